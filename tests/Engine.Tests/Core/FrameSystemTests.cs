/*
 * Checks when a frame system that is added in the middle of a frame first runs. A recording system
 * notes the frame number of its ticks and, through a callback, adds further systems while the
 * frame is under way. Lookup must see the new ones immediately, while their ticks wait for the
 * next frame.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class FrameSystemTests
{
    private sealed class Recorder : IFrameSystem
    {
        public Recorder(FramePhase phase, int order = 0)
        {
            Phase = phase;
            Order = order;
        }

        public FramePhase Phase { get; }

        public int Order { get; }

        public List<long> Frames { get; } = new();

        public Action<EngineRuntime>? OnTick { get; set; }

        public void Tick(EngineRuntime runtime)
        {
            Frames.Add(runtime.Time.FrameCount);
            OnTick?.Invoke(runtime);
        }
    }

    private sealed class Marker : IFrameSystem
    {
        public FramePhase Phase => FramePhase.EndOfFrame;

        public int Order => 0;

        public int Ticks { get; private set; }

        public void Tick(EngineRuntime runtime) => Ticks++;
    }

    [Fact]
    public void A_system_added_during_a_frame_starts_on_the_next_frame_and_is_found_at_once()
    {
        using var host = TestScenes.EmptyHost();
        var runtime = host.Runtime;
        var later = new Recorder(FramePhase.AfterUpdate);
        // Shares the adder's phase with a different order, so it covers an insertion into the very
        // phase that is being run.
        var samePhase = new Recorder(FramePhase.BeforeUpdate, order: 100);
        var marker = new Marker();
        Marker? found = null;
        var adder = new Recorder(FramePhase.BeforeUpdate)
        {
            OnTick = r =>
            {
                if (r.Time.FrameCount == 2)
                {
                    r.AddSystem(later);
                    r.AddSystem(samePhase);

                    r.AddSystem(marker);

                    // One per run, even before the first frame it runs in.
                    found = r.GetOrAddSystem(_ => new Marker());
                }
            },
        };

        // Frame 1 passes without the adder, so it ticks on frames 2, 3 and 4 and makes its
        // additions on its first tick.
        host.Step();
        runtime.AddSystem(adder);
        host.Step(3);

        Assert.False(runtime.FatalErrorSeen);
        Assert.Same(marker, found);
        // Added in frame 2, so it ticks in frames 3 and 4.
        Assert.Equal(2, marker.Ticks);
        Assert.Equal(new long[] { 2, 3, 4 }, adder.Frames);
        Assert.Equal(new long[] { 3, 4 }, later.Frames);
        Assert.Equal(new long[] { 3, 4 }, samePhase.Frames);
    }
}
