using Engine.Core;

namespace Engine.Platform.Http;

/// <summary>The HTTP client of the running engine: the desktop client unless a test sets a fake.</summary>
public sealed class HttpPlatform : IFrameSystem
{
    // One client for the process, as the .NET client wants: it pools its connections.
    private static readonly Lazy<DesktopHttpClient> Desktop = new(() => new DesktopHttpClient());

    private IHttpClient? _client;

    private HttpPlatform()
    {
    }

    public static HttpPlatform Current
    {
        get
        {
            var runtime = EngineRuntime.Require();
            var platform = runtime.GetSystem<HttpPlatform>();
            if (platform == null)
            {
                platform = new HttpPlatform();
                runtime.AddSystem(platform);
            }

            return platform;
        }
    }

    public IHttpClient Client
    {
        get => _client ??= Desktop.Value;
        set => _client = value;
    }

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 120;

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the platform is a frame system so that each engine run has its own.
    }
}
