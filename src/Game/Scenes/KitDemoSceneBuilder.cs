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

    // ----- GameController -----
    public const string SaveFileName = "kit_demo";

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private static readonly string[] SeatNames = ["Mira (bottom)", "Ravi", "Tara", "Kabir"];
    private static readonly float[] SeatTurns = [0f, 90f, 180f, 270f];

    /// <summary>Distance from the table's centre to each seat's hand (its pivot), in the pool's own down direction.</summary>
    private static readonly float[] HandDistance = [238f, 560f, 292f, 560f];

    /// <summary>Distance from the centre to each seat's played card.</summary>
    private static readonly float[] PlayDistance = [78f, 150f, 95f, 150f];

    // The top plate sits clear of the toast, which slides in over the top middle.
    private static readonly Vector2[] PlatePlaces = [new(-395f, -130f), new(530f, 238f), new(400f, 300f), new(-530f, 238f)];
    private static readonly Vector2[] BubblePlaces = [new(-395f, -78f), new(470f, 178f), new(330f, 244f), new(-470f, 178f)];

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(560f, 310f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    // ----- CardPool of the bottom seat (the human's road) -----
    private static readonly Vector3 HandScale = new(0.78f);

    // ----- CardPool of the bots -----
    private const float BotSpacing = 22f;
    private static readonly Vector3 BotScale = new(0.42f);

    // ----- CardPool, all seats -----
    private static readonly Vector3 PlayedScale = new(0.6f);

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
        var pools = AddCardTable(felt);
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

    /// <summary>The card builder in the middle of the table and the four seats' card pools.</summary>
    private static CardPool[] AddCardTable(RectTransform felt)
    {
        var builderObject = new GameObject("CardBuilder", felt, ui: true);
        var builder = builderObject.AddComponent<CardBuilder>();
        builder.UseDrawnPictures();
        builder.m_CardTemplates.Add(CardTemplate.Create(builderObject.Transform));

        var pools = new CardPool[SeatNames.Length];
        for (var i = 0; i < pools.Length; i++)
        {
            var area = new GameObject("CardPool " + i, felt);
            area.Transform.LocalRotationZ = SeatTurns[i];
            var pivot = new GameObject("Pivot", area.Transform);
            pivot.Transform.LocalPosition = new Vector3(0f, -HandDistance[i], 0f);
            var target = new GameObject("Target", area.Transform);
            target.Transform.LocalPosition = new Vector3(0f, -PlayDistance[i], 0f);

            var pool = area.AddComponent<CardPool>();
            pool.pivot = pivot.Transform;
            pool.target = target.Transform;
            pool.CardPlayedScaling = PlayedScale;
            if (i == 0)
            {
                pool.poolStyle = PoolStyle.ROUNDED;
                pool.isPlayerCardPool = true;
                pool.CardScaling = HandScale;
            }
            else
            {
                pool.poolStyle = PoolStyle.STRAIGHT;
                pool.CardSpacing = BotSpacing;
                pool.CardScaling = BotScale;
            }

            pools[i] = pool;
        }

        return pools;
    }

    /// <summary>The game manager, deck, seats, match, deal, trick and the bots' chat.</summary>
    private static void AddMatch(CardPool[] pools, DemoTable view, SceneLoader loader)
    {
        var go = new GameObject("Match");
        var deck = go.AddComponent<DemoDeck>();
        var seats = go.AddComponent<DemoPlayerPool>();
        var chat = go.AddComponent<ChatManager>();
        chat.messagesList = Phrases.Select(p => new LocalizationData { Name = p, GlobalText = p }).ToList();
        var controller = go.AddComponent<DemoGameController>();
        var data = go.AddComponent<DemoGameDataController>();
        var game = go.AddComponent<DemoGame>();
        var round = go.AddComponent<DemoRound>();

        seats.pools = pools;
        seats.table = view;
        seats.game = game;
        controller.m_Game = game;
        controller.gameDataController = data;
        controller.m_saveFilename = SaveFileName;
        controller.resumeGame = true;
        controller.table = view;
        game.m_Round = round;
        game.table = view;
        game.controller = controller;
        round.game = game;

        var manager = go.AddComponent<GameManager>();
        manager.m_Deck = deck;
        manager.m_PlayerPool = seats;
        manager.m_GameController = controller;
        manager.m_SceneReloader = loader;
    }
}
