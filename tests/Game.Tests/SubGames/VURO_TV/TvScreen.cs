using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

using Game.Scenes;

using VUROTV;

namespace Game.Tests.SubGames.VURO_TV;

/// <summary>
/// The real TV screen on a headless host, its draws scripted by bounds: the row count, the kind, the
/// past games, every score and bag and every viewer drift are answered by <see cref="Draws"/>.
/// </summary>
internal sealed class TvScreen : IDisposable
{
    private TvScreen(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>Answers a draw between two included bounds; unset bounds take the lower one.</summary>
    public Dictionary<(int Min, int Max), Func<int>> Draws { get; } = new();

    public TvLobbyLoader Screen => GameObject.FindObjectOfType<TvLobbyLoader>()!; // the scene carries one

    public static TvScreen Start(int seed = 4242, LiveMatchData[]? kinds = null, bool online = true)
    {
        var screen = new TvScreen(new HeadlessHost(GameSceneRegistry.Create(), null, seed) { FrameDelta = 0.05f });
        NetworkState.Current.Simulated = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        screen.Host.Boot(VuroTvGameSceneBuilder.Name);
        var loader = screen.Screen;
        if (kinds != null)
        {
            loader.AllMatchData = kinds;
        }

        loader.DrawInt = screen.Draw;
        return screen;
    }

    /// <summary>One Callbreak row with the given past games, listed.</summary>
    public static TvScreen WithCallbreakRow(int pastGames, int seed = 4242)
    {
        var screen = Start(seed, [Kinds.Callbreak()]);
        screen.Draws[(1, TvLobbyLoader.MaxRows)] = static () => 1;
        screen.Draws[(1, Kinds.Callbreak().maxGameCount)] = () => pastGames;
        screen.Draws[(Kinds.Callbreak().minScoreLimit, Kinds.Callbreak().maxScoreLimit)] = static () => 4;
        screen.Draws[(Kinds.Callbreak().minBagScoreLimit, Kinds.Callbreak().maxBagScoreLimit)] = static () => 2;
        Assert.True(screen.Host.RunUntil(() => screen.Screen.IsListed, 10f), "the list was not built");
        return screen;
    }

    public int Draw(int min, int max) => Draws.TryGetValue((min, max), out var answer) ? answer() : min;

    /// <summary>Taps a row the way the player does and waits for the scene it opens.</summary>
    public bool TapRow(int index, string expectScene)
    {
        Assert.True(Host.Tap("Match " + index), "row " + index + " took no tap");
        return Host.RunUntil(() => SceneManager.GetActiveScene()?.Name == expectScene, 5f);
    }

    public void Dispose() => Host.Dispose();
}
