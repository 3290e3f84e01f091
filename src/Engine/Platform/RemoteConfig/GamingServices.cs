using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.RemoteConfig;

/// <summary>
/// The desktop's stand-in for a gaming-services platform: initialisation and anonymous sign-in, which
/// always succeed unless a test says otherwise. Each answers on the next frame. One per engine run.
/// </summary>
public sealed class GamingServices : IFrameSystem
{
    private readonly EngineRuntime _runtime;

    private GamingServices(EngineRuntime runtime) => _runtime = runtime;

    public static GamingServices Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new GamingServices(runtime));

    /// <summary>Test hook: initialisation fails with this message.</summary>
    public string? InitializeError { get; set; }

    /// <summary>Test hook: sign-in fails with this message.</summary>
    public string? SignInError { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn => PlayerId != null;

    /// <summary>The anonymous player's id once signed in.</summary>
    public string? PlayerId { get; private set; }

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 123;

    public Task InitializeAsync() => Answer(() =>
    {
        if (InitializeError != null)
        {
            throw new GamingServicesException(InitializeError);
        }

        IsInitialized = true;
    });

    public Task SignInAnonymouslyAsync() => Answer(() =>
    {
        if (!IsInitialized)
        {
            throw new GamingServicesException("The gaming services are not initialised.");
        }

        if (SignInError != null)
        {
            throw new GamingServicesException(SignInError);
        }

        PlayerId ??= "anonymous-" + Guid.NewGuid().ToString("N"); // not the game's seeded random source
    });

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the platform is a frame system so that each engine run has its own.
    }

    /// <summary>Runs the step when the next frame begins and completes the task with its outcome.</summary>
    internal Task Answer(Action step)
    {
        var done = new TaskCompletionSource();
        _runtime.Context.Post(_ =>
        {
            try
            {
                step();
                done.SetResult();
            }
            catch (Exception ex)
            {
                // A fault of the step or of a handler it raised reaches the awaiting caller.
                done.SetException(ex);
            }
        }, null);
        return done.Task;
    }
}
