using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.KitDemo;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// "kit_demo", reachable only by name: four bots play short matches of a trick game built on the kit,
/// on the kit's card table, with its sounds, saves, chat and screen shake, one match after another.
/// </summary>
public static class KitDemoSceneBuilder
{
    public const string Name = "kit_demo";

    // ----- GameController, GameManager -----
    public const string SaveFileName = "kit_demo";
    public const string AnalyticsPrefix = "kit_demo";

    // ----- seats: bottom (the human's road), right, top, left; each pool is turned to face its seat -----
    private static readonly string[] SeatNames = ["Mira (bottom)", "Ravi", "Tara", "Kabir"];
    private const float PlayedScale = 0.6f;
    private const float BotScale = 0.42f;
    private const float BotSpacing = 22f;

    private static readonly SeatLayout[] Seats =
    [
        new(Turn: 0f, HandDistance: 238f, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: PlayedScale),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 180f, HandDistance: 292f, PlayDistance: 95f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
    ];

    // The top plate sits clear of the toast, which slides in over the top middle.
    private static readonly Vector2[] PlatePlaces = [new(-395f, -130f), new(530f, 238f), new(400f, 300f), new(-530f, 238f)];
    private static readonly Vector2[] BubblePlaces = [new(-395f, -78f), new(470f, 178f), new(330f, 244f), new(-470f, 178f)];

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(560f, 310f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Lucky!", "Hurry up!", "Oops!", "Good game"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var loader = AddServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        AddPlayArea(felt);
        var hud = UiFactory.CanvasLayer("TableHud", 10);
        var overlay = UiFactory.CanvasLayer("TableOverlay", 20);
        var view = DemoTable.Create(hud, overlay, SeatNames, PlatePlaces, BubblePlaces);
        TableWiring.AddCardBuilder(felt);
        var pools = TableWiring.AddSeats(felt, Seats);
        AddMatch(pools, view, loader);
        CommonSceneObjects.AddToast();
        Log.Info("Kit demo scene built");
    }

    /// <summary>The app's kept services, the switches, sounds, scene loader and the camera's shake.</summary>
    private static SceneLoader AddServices()
    {
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        return CommonSceneObjects.AddSceneLoader();
    }

    /// <summary>A lighter oval of felt where the tricks are played.</summary>
    private static void AddPlayArea(RectTransform felt)
    {
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;
    }

    /// <summary>The match's parts, the demo's own references to its table, and the bots' chat.</summary>
    private static void AddMatch(CardPool[] pools, DemoTable view, SceneLoader loader)
    {
        var match = TableWiring.AddMatch<DemoDeck, DemoPlayerPool, DemoGameController, DemoGameDataController, DemoGame, DemoRound>(
            new GameObject("Match"), new MatchSettings(SaveFileName, ResumeGame: true, AnalyticsPrefix, loader));
        match.Pool.pools = pools;
        match.Pool.table = view;
        match.Pool.game = match.Game;
        match.Controller.table = view;
        match.Game.table = view;
        match.Game.controller = match.Controller;
        match.Round.game = match.Game;

        var chat = match.Manager.GameObject.AddComponent<ChatManager>();
        chat.messagesList = Phrases.Select(p => new LocalizationData { Name = p, GlobalText = p }).ToList();
    }
}
