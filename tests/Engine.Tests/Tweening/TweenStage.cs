using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A headless host with one empty scene and an object to move, stepped in exact quarter seconds.</summary>
internal sealed class TweenStage : IDisposable
{
    public TweenStage(float frameDelta = 0.25f)
    {
        Host = TestScenes.EmptyHost();
        Host.FrameDelta = frameDelta;
        Card = new GameObject("Card");
    }

    public HeadlessHost Host { get; }

    public GameObject Card { get; }

    public TweenRunner Tweens => TweenRunner.For(Host.Runtime);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
