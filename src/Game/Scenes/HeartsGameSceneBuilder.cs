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

    public static HeartsDefinition Definition => GameCatalog.DefinitionOf<HeartsDefinition>();

    // ----- HeartsGameController -----
    public static readonly string SaveFileName = GameCatalog.For(GameType.Hearts).SaveFileName;

    private static HeartsSettings Settings => Definition.Settings;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Settings.Phrases);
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
    public static HeartsGame BuildMatch(RectTransform felt, bool botsOnly, IHeartsTable? screen = null)
    {
        ArgumentNullException.ThrowIfNull(felt);
        screen ??= new GameObject("HeartsUIManager", felt, ui: true) { Tag = HeartsUIManager.MY_TAG_NAME }.AddComponent<HeartsUIManager>();

        var (loader, pools) = TableScreen.AddCardTable<HeartsCardPool>(felt);
        for (var i = 0; i < pools.Length; i++)
        {
            AddPassSlots(pools[i], i);
        }

        var go = new GameObject("Match") { Tag = HeartsGame.MY_TAG_NAME };
        var match = Definition.AddMatch(go, loader);
        match.Pool.allCardPools = pools.Cast<ICardPool>().ToList();
        match.Pool.botsOnly = botsOnly;
        match.Game.uiManager = screen;
        match.Round.uiManager = screen;
        go.AddComponent<ChatManager>();
        return match.Game;
    }

    /// <summary>Three slots in a row: above the human's hand, in front of a bot's.</summary>
    private static void AddPassSlots(HeartsCardPool pool, int seat)
    {
        var human = seat == 0;
        var y = human ? -TableScreen.HumanHandDistance + Settings.HumanSlotRise : -(seat == 2 ? Settings.TopSlotDistance : Settings.BotSlotDistance);
        var gap = human ? Settings.HumanSlotGap : Settings.BotSlotGap;
        var slots = new Transform[3];
        for (var k = 0; k < slots.Length; k++)
        {
            var slot = new GameObject("PassSlot " + k, pool.Transform);
            slot.Transform.LocalPosition = new Vector3((k - 1) * gap, y, 0f);
            slots[k] = slot.Transform;
        }

        pool.pickedTargets = slots;
        pool.pickScale = Settings.PickScale;
    }
}
