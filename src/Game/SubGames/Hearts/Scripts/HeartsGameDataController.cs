using ZOLLAN_KIT;

namespace Hearts;

/// <summary>Makes the empty Hearts record.</summary>
public sealed class HeartsGameDataController : GameDataController<HeartsGameData>;
