using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.Http;

/// <summary>
/// The HTTP client of the running engine: the desktop client in a window, none in the headless host
/// (its runs stay repeatable and its tests never reach the network), or whatever a test sets.
/// </summary>
public sealed class HttpPlatform : IFrameSystem
{
    // One client for the process, as the .NET client wants: it pools its connections.
    private static readonly Lazy<DesktopHttpClient> Desktop = new(() => new DesktopHttpClient());

    private readonly bool _headless;
    private IHttpClient? _client;

    private HttpPlatform(bool headless) => _headless = headless;

    public static HttpPlatform Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new HttpPlatform(runtime.Options.Headless));

    public IHttpClient Client
    {
        get => _client ??= _headless ? NoNetwork.Instance : Desktop.Value;
        set => _client = value;
    }

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 120;

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the platform is a frame system so that each engine run has its own.
    }

    private sealed class NoNetwork : IHttpClient
    {
        public const string Error = "The headless host makes no network requests";

        public static readonly NoNetwork Instance = new();

        public Task<HttpResponse> GetAsync(HttpRequest request, CancellationToken cancellationToken = default) =>
            Task.FromResult(HttpResponse.Failed(Error));
    }
}
