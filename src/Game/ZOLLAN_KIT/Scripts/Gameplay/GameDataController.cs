using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>Makes the game's empty saved-match record.</summary>
public abstract class GameDataController : Component
{
    public IGameData? gameData;

    public IGameData? mGameData => gameData;

    /// <summary>
    /// A new record of the game's class: the kit's maps and lists created empty, the current trick a new
    /// trick record with an empty map, and the game's own collections created.
    /// </summary>
    public abstract IGameData PrepareData();

    public void Init() => gameData = PrepareData();
}
