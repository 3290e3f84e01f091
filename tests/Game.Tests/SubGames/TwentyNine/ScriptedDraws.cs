using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>Draws given in advance: integers and reals from two queues; an empty queue gives the low end.</summary>
internal sealed class ScriptedDraws(IEnumerable<int>? ints = null, IEnumerable<float>? reals = null) : ITwentyNineDraws
{
    private readonly Queue<int> _ints = new(ints ?? []);
    private readonly Queue<float> _reals = new(reals ?? []);

    public List<(int Min, int Max)> Asked { get; } = new();

    public float Value => _reals.Count > 0 ? _reals.Dequeue() : 0f;

    public int Range(int min, int max)
    {
        Asked.Add((min, max));
        return _ints.Count > 0 ? _ints.Dequeue() : min;
    }
}
