using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using Engine.Core;
using Engine.Hosting;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>
/// One Twenty-Nine deal object with its trick, auction and four seats on stand-in card pools, the human at seat
/// 0, no match around it: a test deals the hands and sets the deal's state, then calls one step of the deal.
/// </summary>
internal sealed class TwentyNineDealFixture : IDisposable
{
    private TwentyNineDealFixture(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public RecordingTwentyNineTable Table { get; } = new();

    public TwentyNineGame Game { get; private set; } = null!; // set when the scene is built

    public IReadOnlyList<TwentyNinePlayer> Seats => Game.Seats;

    public int Dismissals { get; private set; }

    public static TwentyNineDealFixture Start()
    {
        var scenes = new SceneRegistry();
        TwentyNineDealFixture? fixture = null;
        scenes.Register("deal", 0, _ => fixture!.Build()); // set before the scene is booted
        fixture = new TwentyNineDealFixture(new HeadlessHost(scenes, seed: 1));
        fixture.Host.Boot();
        fixture.Host.RunUntil(() => fixture.Game != null, 1f);
        if (fixture.Game == null)
        {
            throw new InvalidOperationException(string.Join("\n", fixture.Host.Logs.Select(static l => l.ToString())));
        }
        return fixture;
    }

    /// <summary>Gives seats 0 to 3 these hands, sorted, as the deal would.</summary>
    public void Deal(params string[] hands)
    {
        for (var i = 0; i < hands.Length; i++)
        {
            Seats[i].distributedCards = Cards.Hand(hands[i]);
            Seats[i].SortCards(false);
        }
    }

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var host = new GameObject(TwentyNineStrings.GameObjectName) { Tag = TwentyNineStrings.GameTagName };
        var game = host.AddComponent<TwentyNineGame>();
        game.m_Round = host.AddComponent<TwentyNineRound>();
        game.m_CallSystemObject = host.AddComponent<TwentyNineCallSystem>();
        var pool = host.AddComponent<TwentyNinePlayerPool>();
        pool.TNcardPool_0 = new GameObject("Pool 0").AddComponent<FakeCardPool>();
        pool.TNcardPool_1 = new GameObject("Pool 1").AddComponent<FakeCardPool>();
        pool.TNcardPool_2 = new GameObject("Pool 2").AddComponent<FakeCardPool>();
        pool.TNcardPool_3 = new GameObject("Pool 3").AddComponent<FakeCardPool>();
        pool.InitAllPlayers();
        game.players = pool.players;
        game.cards = TwentyNineDeck.NewCards(new TwentyNineDeck().points);
        game.gameData = new TwentyNineBotTable.TestRecord();
        game.uiManager = Table;
        game.gameDismissCallback = () => Dismissals++;
        game.InitRoundFromHand(0);
        Game = game;
    }
}
