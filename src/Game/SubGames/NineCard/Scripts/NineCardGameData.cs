using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>The saved Nine Card game: the kit's record; its one finished game holds the round-win table. Never read back.</summary>
public sealed class NineCardGameData : SavedMatchRecord;
