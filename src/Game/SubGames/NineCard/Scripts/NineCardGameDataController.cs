using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>Makes the empty Nine Card record.</summary>
public sealed class NineCardGameDataController : GameDataController<NineCardGameData>;
