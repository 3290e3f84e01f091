namespace TwentyNine;

/// <summary>The auction's holder: the seat and its bid; -1 and 0 while nobody has bid.</summary>
public sealed class CallData
{
    public int playerIndex = -1;

    public int call;
}
