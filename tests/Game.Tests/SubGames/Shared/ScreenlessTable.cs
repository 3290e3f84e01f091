using Engine.Core;
using Engine.Hosting;
using Engine.UI;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// A headless table with four bots and only what its builder makes: the real match, deal, trick and seat
/// classes of a game, with a recording table or no screen at all.
/// </summary>
internal sealed class ScreenlessTable : IDisposable
{
    public const string SceneName = "screenless_table";

    private ScreenlessTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
    }

    public HeadlessHost Host { get; }

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public GameController Controller => GameObject.FindObjectOfType<GameManager>()!.m_GameController;

    /// <summary>Finished deals of the match; 0 before the match has started.</summary>
    public IReadOnlyList<GameData> Deals => Controller.mGameData?.AllGameData ?? [];

    /// <summary>Boots a scene that <paramref name="buildMatch"/> fills on a felt.</summary>
    public static ScreenlessTable Start(int seed, Action<RectTransform> buildMatch)
    {
        ArgumentNullException.ThrowIfNull(buildMatch);
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, _ => buildMatch(CommonSceneObjects.AddBackdrop("Table")));
        var table = new ScreenlessTable(new HeadlessHost(scenes, null, seed: seed) { FrameDelta = 0.05f });
        table.Host.Boot();
        return table;
    }

    public bool RunToEnd(float maxSeconds = 3000f) => Host.RunUntil(() => Moments.MatchEnded, maxSeconds);

    public void Dispose() => Host.Dispose();
}
