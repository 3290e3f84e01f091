using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;

namespace Game.Bench;

/// <summary>
/// Bot-only kit demo matches through the real scene on one headless host, one after another as the
/// scene plays them (each new match reloads the scene in the same run).
/// </summary>
public sealed class KitDemoMatch : IDisposable
{
    public const float FrameDelta = 1f / 30f;
    private const int MaxFramesPerMatch = 60 * 60 * 30;

    private readonly HeadlessHost _host;
    private DemoGame? _game;

    public KitDemoMatch(int seed = 7)
    {
        _host = new HeadlessHost(GameSceneRegistry.Create(), seed: seed, logToConsole: false) { FrameDelta = FrameDelta };
        _host.Boot(KitDemoSceneBuilder.Name);
    }

    public HeadlessHost Host => _host;

    /// <summary>Runs frames until the next "Match Ended"; calls <paramref name="frame"/> after each with its seconds.</summary>
    public int PlayNext(Action<DemoGame?, double>? frame = null)
    {
        _host.Runtime.Enter();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = 1; frames <= MaxFramesPerMatch; frames++)
        {
            var start = clock.Elapsed.TotalSeconds;
            _host.Step();
            var seconds = clock.Elapsed.TotalSeconds - start;
            if (frame != null)
            {
                _game = _game is { IsDestroyed: false } ? _game : GameObject.FindObjectOfType<DemoGame>();
                frame(_game, seconds);
            }

            if (BotMatchRun.EndedSinceLastCheck(_host))
            {
                return frames;
            }
        }

        throw new InvalidOperationException("No match ended.");
    }

    public void Dispose() => _host.Dispose();
}
