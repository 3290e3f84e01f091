using Engine.Core;

using TwentyNine;

namespace Game.Scenes;

/// <summary>
/// "twentynine_lobby_scene": the Twenty-Nine mode lobby, reached from the main lobby's Twenty-Nine tile. It
/// carries the mode holder, which the Twenty-Nine tables carry too (the first one kept wins).
/// </summary>
public static partial class TwentyNineLobbySceneBuilder
{
    // ----- TwentyNineGameMoodHandler -----
    public const float InternetCheckingInterval = 5f;
    public const bool IsInternetActive = true;

    /// <summary>The mode holder; a copy made while one is kept destroys itself.</summary>
    public static void AddModeHolder()
    {
        var holder = new GameObject(nameof(TwentyNineGameMoodHandler)).AddComponent<TwentyNineGameMoodHandler>();
        if (!holder.IsDestroyed)
        {
            holder.internetCheckingInterval = InternetCheckingInterval;
            holder.isInternetActive = IsInternetActive;
        }
    }
}
