using ZOLLAN_KIT;

namespace Spades;

/// <summary>Makes the empty Spades record.</summary>
public sealed class SpadesGameDataController : GameDataController<SpadesGameData>;
