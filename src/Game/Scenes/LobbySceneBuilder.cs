using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using IdentityAndSocial;

using MARVIX.Ads;

using StandaloneFeatrues;

namespace Game.Scenes;

/// <summary>
/// "lobby_scene", build index 0, where the app starts: the launch objects, the common services and,
/// for now, a placeholder of the lobby screen. Each group of objects has its own method, so the
/// services of later issues join the scene as groups of their own.
/// </summary>
public static class LobbySceneBuilder
{
    // ----- lobby placeholder -----
    private static readonly Vector2 TileSize = new(150f, 96f);
    private const float TileGap = 16f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AddLaunch();
        AddCommonServices();
        AddServices();
        AddLobbyPlaceholder();
        AddOverlays();
        Log.Info("Lobby scene built");
    }

    /// <summary>Logging and frame rate first, then the launch loader and the scene loader.</summary>
    public static void AddLaunch()
    {
        new GameObject("VuroPrerequisite").AddComponent<VuroPrerequisite>();
        new GameObject("AuthenticationManager").AddComponent<AuthenticationManager>();
        CommonSceneObjects.AddSceneLoader();
    }

    /// <summary>The sound and vibration switches and the scene's sounds.</summary>
    public static void AddCommonServices()
    {
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
    }

    /// <summary>The app's kept services (made only when missing), then this lobby's connectivity poll.</summary>
    public static void AddServices()
    {
        CommonSceneObjects.EnsureAppServices();
        new GameObject("InternetChecker").AddComponent<CorvaneKit.InternetChecker>();
    }

    /// <summary>Stands in for the lobby screen: the app's name and the seven games, not playable yet.</summary>
    public static void AddLobbyPlaceholder()
    {
        var root = CommonSceneObjects.AddBackdrop("Lobby");
        var title = UiFactory.Label(root, "Title", "Card Games", new Vector2(800f, 80f), new Vector2(0f, 200f), UiPalette.TextTitle + 22f, FontStyle.Bold);
        title.Color = Color.FromHex("#F4E9C8");
        var heading = UiFactory.Label(root, "Heading", "LOBBY", new Vector2(800f, 36f), new Vector2(0f, 130f), UiPalette.TextBody, FontStyle.Bold);
        heading.Color = UiPalette.Accent;

        var games = GameCatalog.LobbyGames().ToList();
        var row = UiFactory.Rect(root, "Games", new Vector2((games.Count * TileSize.X) + ((games.Count - 1) * TileGap), TileSize.Y), new Vector2(0f, 0f));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = TileGap;
        foreach (var game in games)
        {
            var tile = UiFactory.Panel(row, game, TileSize, default, UiPalette.Surface.WithAlpha(0.85f), UiPalette.RadiusMedium);
            tile.OutlineThickness = 1f;
            tile.OutlineColor = UiPalette.Border;
            tile.RaycastTarget = false;
            var name = UiFactory.Label(tile.RectTransform, "Name", game, TileSize - new Vector2(16f, 16f), default, UiPalette.TextBody, FontStyle.Bold);
            name.Wrap = false;
            name.Overflow = TextOverflow.Shrink;
        }

        var note = UiFactory.Label(root, "Note", "The tables open here once the lobby is built.", new Vector2(900f, 30f), new Vector2(0f, -110f), UiPalette.TextSmall);
        note.Color = UiPalette.TextMuted;
    }

    /// <summary>The toast and the loading cover, shown at launch until the launch loader lifts it.</summary>
    public static void AddOverlays()
    {
        CommonSceneObjects.AddToast();
        CommonSceneObjects.AddLoadingCover(shown: true);
    }
}
