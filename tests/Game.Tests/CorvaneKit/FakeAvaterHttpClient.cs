namespace Game.Tests.CorvaneKit;

/// <summary>An HTTP stand-in whose answer the test decides; pending until answered unless given one up front.</summary>
internal sealed class FakeAvaterHttpClient : IAvaterHttpClient
{
    private readonly TaskCompletionSource<AvaterDownload> _answer = new();

    public FakeAvaterHttpClient(AvaterDownload? answer = null)
    {
        if (answer != null)
        {
            _answer.SetResult(answer);
        }
    }

    public List<string> Requests { get; } = new();

    public CancellationToken LastToken { get; private set; }

    public void Answer(AvaterDownload answer) => _answer.SetResult(answer);

    public Task<AvaterDownload> GetImageAsync(string url, long maxBytes, CancellationToken cancellationToken)
    {
        Requests.Add(url);
        LastToken = cancellationToken;
        return _answer.Task;
    }
}
