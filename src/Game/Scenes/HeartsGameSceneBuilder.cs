using System.Numerics;

using Engine.Core;
using Engine.UI;

using Hearts;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"hearts_game_scene": the Hearts table, the human at the bottom against three bots, to 100 points.</summary>
public static partial class HeartsGameSceneBuilder
{
    public const string Name = SceneNames.Hearts;

    // ----- HeartsGameController -----
    public static readonly string SaveFileName = GameCatalog.For(GameType.Hearts).SaveFileName;

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private static readonly SeatLayout[] Seats =
    [
        new(Turn: 0f, HandDistance: 238f, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: 0.6f),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
        new(Turn: 180f, HandDistance: 292f, PlayDistance: 95f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
    ];

    /// <summary>The top seat's hand sits right of centre, leaving room for its avatar (its pool faces down, so x runs the other way).</summary>
    private const float TopHandShift = 110f;

    // ----- HeartsCardPool: the pass slots, in the pool's own space -----
    private const float HumanSlotRise = 218f;
    private const float HumanSlotGap = 132f;
    private const float BotSlotDistance = 230f;
    private const float BotSlotGap = 46f;
    private const float PickScale = 0.42f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        AddPlayArea(felt);
        var phrases = ChatPhrases();
        var screen = AddScreen(felt, phrases);
        var game = BuildMatch(felt, botsOnly: false, screen);
        WireScreen(screen, game, phrases);
        CommonSceneObjects.AddToast();
        Log.Info("Hearts scene built");
    }

    /// <summary>
    /// The card table and the match on it, with <paramref name="screen"/> as its table screen (a bare one
    /// when none is given); <paramref name="botsOnly"/> seats a bot at the bottom too.
    /// </summary>
    public static HeartsGame BuildMatch(RectTransform felt, bool botsOnly, HeartsUIManager? screen = null)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        if (screen == null)
        {
            new GameObject("HeartsUIManager", felt, ui: true) { Tag = HeartsUIManager.MY_TAG_NAME }.AddComponent<HeartsUIManager>();
        }

        TableWiring.AddCardBuilder(felt);
        var pools = TableWiring.AddSeats<HeartsCardPool>(felt, Seats);
        var top = pools[2].pivot;
        top.LocalPosition = new Vector3(-TopHandShift, top.LocalPosition.Y, 0f);
        for (var i = 0; i < pools.Length; i++)
        {
            AddPassSlots(pools[i], human: i == 0);
        }

        var row = GameCatalog.For(GameType.Hearts);
        var go = new GameObject("Match") { Tag = HeartsGame.MY_TAG_NAME };
        var match = TableWiring.AddMatch<HeartsDeck, HeartsPlayerPool, HeartsGameController, HeartsGameDataController, HeartsGame, HeartsRound>(go, MatchSettings.For(row, loader));
        match.Pool.allCardPools = pools.Cast<ICardPool>().ToList();
        match.Pool.botsOnly = botsOnly;
        go.AddComponent<ChatManager>();
        return match.Game;
    }

    /// <summary>Three slots in a row: above the human's hand, in front of a bot's.</summary>
    private static void AddPassSlots(HeartsCardPool pool, bool human)
    {
        var y = human ? -238f + HumanSlotRise : -BotSlotDistance;
        var gap = human ? HumanSlotGap : BotSlotGap;
        var slots = new Transform[3];
        for (var k = 0; k < slots.Length; k++)
        {
            var slot = new GameObject("PassSlot " + k, pool.Transform);
            slot.Transform.LocalPosition = new Vector3((k - 1) * gap, y, 0f);
            slots[k] = slot.Transform;
        }

        pool.pickedTargets = slots;
        pool.pickScale = PickScale;
    }
}
