using ZOLLAN_KIT;

namespace Hazari;

/// <summary>The saved Hazari match: the kit's record; each finished deal holds the match totals after it.</summary>
public sealed class HazariGameData : SavedMatchRecord;
