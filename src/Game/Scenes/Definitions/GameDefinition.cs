using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// What a catalog row's game, or Twenty-Nine mode, is: the answers the kit and the shared widgets would
/// otherwise get by testing its game type. The scene builder hands them on as scene values.
/// </summary>
public abstract class GameDefinition
{
    /// <summary>The player record's game type, which indexes its statistics.</summary>
    public abstract GameType GameType { get; }

    /// <summary>The rules page the table's settings and the lobby show.</summary>
    public abstract GameRules Rules { get; }

    /// <summary>The game manager's wait before the match starts (`GameManager.startDelay`).</summary>
    public virtual float StartDelay => GameManager.StartDelay;

    /// <summary>A bot's turn ring shows the thinking words (`AvatarLoader.showThinkingWords`).</summary>
    public virtual bool ThinkingWords => false;
}
