/*
 * Checks that TableWiring.AddMatch joins the parts of a match, and that a match with a missing
 * reference reports it and does not start. Both tests go through Run, which registers a one-scene
 * toy table, applies the caller's change to the wired parts, boots the scene and runs it past the
 * start delay. The first test passes an empty change, the other an entry of Unsetters, and both
 * read the count of started deals.
 */
using System.Runtime.CompilerServices;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

using Parts = Game.Scenes.MatchParts<Game.Tests.ZollanKit.Toy.ToyDeck, Game.Tests.ZollanKit.Toy.ToyPlayerPool, Game.Tests.ZollanKit.Toy.ToyGameController, Game.Tests.ZollanKit.Toy.ToyGameDataController, Game.Tests.ZollanKit.Toy.ToyGame, Game.Tests.ZollanKit.Toy.ToyRound>;

namespace Game.Tests.Scenes;

public class TableWiringTests
{
    private const string SceneName = "wiring_scene";

    /// <summary>
    /// Each key is the exact name the error line must give, and each action clears that one
    /// reference. The keys also make the theory's cases, so a new entry is tested without further
    /// work.
    /// </summary>
    private static readonly Dictionary<string, Action<Parts>> Unsetters = new()
    {
        ["GameManager.m_Deck"] = m => m.Manager.m_Deck = null!,
        ["GameManager.m_PlayerPool"] = m => m.Manager.m_PlayerPool = null!,
        ["GameManager.m_GameController"] = m => m.Manager.m_GameController = null!,
        ["ToyGameController.m_Game"] = m => m.Controller.m_Game = null!,
        ["ToyGameController.gameDataController"] = m => m.Controller.gameDataController = null!,
        ["ToyGame.m_Round"] = m => m.Game.m_Round = null!,
    };

    public static TheoryData<string> Fields() => new(Unsetters.Keys);

    [Fact]
    public void TheWiredMatchHasEveryReferenceAndTheScenesValues()
    {
        using var host = Run(_ => { }, out var match, out var dealsStarted);

        Assert.Null(match.Manager.UnsetReference());
        Assert.Same(match.Game, match.Controller.m_Game);
        Assert.Same(match.Round, match.Game.m_Round);
        Assert.Same(match.DataController, match.Controller.gameDataController);
        Assert.Equal(("toy_wired", false, false, "toy"), (match.Controller.m_saveFilename, match.Controller.resumeGame, match.Controller.shouldSaveGameData, match.Manager.AnalyticsPrefix));
        Assert.NotEqual(0, dealsStarted.Value);
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void AMatchWithAnUnsetReferenceNamesItInOneErrorLineAndDoesNotStart(string field)
    {
        using var host = Run(Unsetters[field], out _, out var dealsStarted);

        var errors = host.Logs.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message).ToList();
        // Single fails on a second error, so one missing reference must not set off others.
        Assert.EndsWith($"The match cannot start: {field} is not set", Assert.Single(errors), StringComparison.Ordinal);
        Assert.Equal(0, dealsStarted.Value);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    private static HeadlessHost Run(
        Action<Parts> change,
        out Parts parts,
        out StrongBox<int> dealsStarted)
    {
        // Out parameters cannot be captured by a lambda, so the scene builder fills locals that
        // are handed over at the end.
        Parts? made = null;
        var started = new StrongBox<int>();
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ =>
        {
            var go = new GameObject("Table");
            var table = go.AddComponent<ToyTable>();
            table.Options = new ToyOptions { Instant = true, WithBidding = false, ShouldSave = false, ResumeGame = false };
            made = TableWiring.AddMatch<ToyDeck, ToyPlayerPool, ToyGameController, ToyGameDataController, ToyGame, ToyRound>(
                go, new MatchSettings("toy_wired", ResumeGame: false, "toy", ShouldSaveGameData: false));
            made.Deck.table = table;
            made.Deck.dealIndex = () => 0;
            made.Pool.table = table;
            made.Game.table = table;
            made.Controller.table = table;
            made.Game.Events.DealStarted += _ => started.Value++;
            // Comes last, so the change acts on a match that is otherwise fully wired.
            change(made);
        });
        var host = new HeadlessHost(scenes).Boot();
        // Runs one second beyond the delay, so a deal count of zero means the match refused to
        // start and not that it was too early.
        host.RunFor(GameManager.StartDelay + 1f);
        parts = made!; // the scene was built by Boot
        dealsStarted = started;
        return host;
    }
}
