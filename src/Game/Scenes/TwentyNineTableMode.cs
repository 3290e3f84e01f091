using CorvaneKit;

using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// Settles which Twenty-Nine mode a table scene plays before the match wakes: the current game type when
/// it is one of the scene's modes (the lobby sets it), else the scene's first mode (a scene opened by name);
/// then hands the mode's catalog row to the scene, which takes its saved-match file from it.
/// </summary>
public sealed class TwentyNineTableMode : Component
{
    /// <summary>The modes the scene plays, its own first.</summary>
    public GameType[] modes = [GameType.TwentyNine_Offline];

    /// <summary>Runs with the settled mode's row as the scene wakes.</summary>
    public Action<GameCatalogEntry>? apply;

    public GameType Mode { get; private set; }

    protected override void Awake()
    {
        Mode = modes[0];
        if (UserDataHandler.Instance is { } player)
        {
            if (Array.IndexOf(modes, player.CurrentGameType) >= 0)
            {
                Mode = player.CurrentGameType;
            }
            else
            {
                player.CurrentGameType = Mode;
            }
        }

        apply?.Invoke(GameCatalog.For(Mode));
    }
}
