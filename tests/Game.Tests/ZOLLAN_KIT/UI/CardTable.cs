using System.Numerics;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.ZollanKit.UI;

using ZOLLAN_KIT;

/// <summary>A headless table: a card builder with the drawn template, one card pool, the sounds and switches.</summary>
public sealed class CardTable : IDisposable
{
    public const string SceneName = "card_table";

    private CardTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public CardBuilder Builder { get; private set; } = null!; // set when the scene is built

    public CardPool Pool { get; private set; } = null!; // set when the scene is built

    public AudioManager Audio { get; private set; } = null!; // set when the scene is built

    public static CardTable Start(Action<CardPool>? setUp = null, Action<HeadlessHost>? beforeBoot = null, bool activeCards = false)
    {
        var scenes = new SceneRegistry();
        CardTable? table = null;
        scenes.Register(SceneName, 0, _ => table!.Build(setUp, activeCards)); // table is set before the scene is booted
        table = new CardTable(new HeadlessHost(scenes));
        beforeBoot?.Invoke(table.Host);
        table.Host.Boot();
        table.Host.Step();
        return table;
    }

    public static TestCard Card(CardType type, int value) => new() { CardType = type, Value = value };

    /// <summary>A fresh picture of a card, from the scene's template.</summary>
    public CardVisual Visual(CardType type, int value) =>
        Builder.BuildCard(Card(type, value)).GetComponent<CardVisual>()!;

    /// <summary>Adds cards, reveals them at once and lays the hand out, as a deal ends.</summary>
    public List<TestCard> Deal(int count, CardType type = CardType.SPADE)
    {
        var cards = Enumerable.Range(2, count).Select(v => Card(type, v)).ToList();
        Pool.AddCardsInPool(cards.Cast<ICard>().ToList());
        Pool.RevealCardsFromQueue(count, true);
        Pool.UpdateRevealedCardPosition(false);
        Host.RunFor(1f);
        return cards;
    }

    public int Count(string message) => Host.Logs.Count(l => l.Message == message);

    public void Dispose() => Host.Dispose();

    private void Build(Action<CardPool>? setUp, bool activeCards)
    {
        new GameObject("Switches").AddComponent<GlobalSettingsShared>();
        var sounds = new GameObject("Sounds");
        Audio = sounds.AddComponent<AudioManager>();
        sounds.AddComponent<CommonCardGameAudioClipDB>().UseSynthesizedClips();

        var table = new GameObject("Table", ui: true);
        Builder = TableWiring.AddCardBuilder(table.Transform, new Vector3(0f, 300f, 0f));
        Builder.isActiveCardsInFirstTime = activeCards;
        Pool = TableWiring.AddSeat(table.Transform, "Pool", new SeatLayout(Turn: 0f, HandDistance: 250f, PlayDistance: 60f));
        setUp?.Invoke(Pool);
    }

    public sealed class TestCard : ICard
    {
        public CardType CardType { get; set; }

        public int Value { get; set; }

        public override string ToString() => $"{CardType} {Value}";
    }
}

/// <summary>The x and y of a point.</summary>
internal static class PointExtensions
{
    public static Vector2 Flat(this Vector3 v) => new(v.X, v.Y);
}
