using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>Makes the empty Twenty-Nine record: every map empty, the trick in progress without cards.</summary>
public sealed class TwentyNineGameDataController : GameDataController<TwentyNineGameData>
{
}
