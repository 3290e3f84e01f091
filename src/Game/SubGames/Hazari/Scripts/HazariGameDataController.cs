using ZOLLAN_KIT;

namespace Hazari;

/// <summary>Makes the empty Hazari record.</summary>
public sealed class HazariGameDataController : GameDataController<HazariGameData>;
