using Engine.Core;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// Bot-only matches of one table, one after another on one headless host: each match ends at "Match
/// Ended" and the next loads the table scene again, as the app does when a table is entered anew, so
/// what a run makes once (sounds, fonts, card art) is not counted in every match.
/// </summary>
public sealed class TableMatches : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly string _sceneName;
    private readonly Func<bool>? _ended;
    private bool _started;

    /// <param name="ended">The table's own end, for a table that never logs "Match Ended".</param>
    public TableMatches(string sceneName, Action<Scene> build, float frameDelta, int seed = 7, Func<bool>? ended = null)
    {
        _sceneName = sceneName;
        _ended = ended;
        var scenes = new SceneRegistry();
        scenes.Register(sceneName, 0, build);
        _host = new HeadlessHost(scenes, seed: seed, logToConsole: false) { FrameDelta = frameDelta };
    }

    /// <summary>The matches of a game's table by the bench's name for it: callbreak, callbridge, spades, hearts, hazari, ninecard, twentynine.</summary>
    public static TableMatches Of(string game) => game switch
    {
        "callbreak" => new TableMatches(CallbreakMatch.SceneName, CallbreakMatch.BuildBotsOnly, CallbreakMatch.FrameDelta),
        "callbridge" => new TableMatches(CallBridgeMatch.SceneName, CallBridgeMatch.Build, CallBridgeMatch.FrameDelta),
        "spades" => new TableMatches(SpadesMatch.SceneName, SpadesMatch.Build, SpadesMatch.FrameDelta),
        "hearts" => new TableMatches(HeartsMatch.SceneName, HeartsMatch.Build, HeartsMatch.FrameDelta),
        "hazari" => new TableMatches(HazariMatch.SceneName, Scenes.HazariSceneBuilder.BuildBotsOnly, HazariMatch.FrameDelta),
        "ninecard" => new TableMatches(NineCardMatch.SceneName, Scenes.NineCardSceneBuilder.BuildBotsOnly, NineCardMatch.FrameDelta, ended: NineCardMatch.Ended),
        "twentynine" => new TableMatches(TwentyNineMatch.SceneName, TwentyNineMatch.Build, TwentyNineMatch.FrameDelta),
        _ => throw new ArgumentException($"no table '{game}' (callbreak, callbridge, spades, hearts, hazari, ninecard, twentynine)", nameof(game)),
    };

    /// <summary>Loads the table (boots the host the first time) and runs it to the match's end; returns the frames it took.</summary>
    public int PlayNext()
    {
        if (_started)
        {
            _host.Runtime.Enter();
            _host.Runtime.Scenes.Load(_sceneName);
        }
        else
        {
            _host.Boot(_sceneName);
            _started = true;
        }

        // The table's own end counts once it has been seen not to hold: the last match's board may stand
        // until the new scene replaces it.
        var playing = false;
        for (var frames = 1; frames <= BotMatchRun.MaxFrames; frames++)
        {
            _host.Step();
            var logged = BotMatchRun.EndedSinceLastCheck(_host); // read every frame, so the log does not grow
            var ownEnd = _ended?.Invoke() ?? false;
            if (logged || (playing && ownEnd))
            {
                return frames;
            }

            playing |= _ended != null && !ownEnd;
        }

        throw new InvalidOperationException("No " + _sceneName + " match ended.");
    }

    public void Dispose() => _host.Dispose();
}
