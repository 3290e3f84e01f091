/*
 * Records every requested address and the latest token, and returns the same task each time, so
 * one answer completes all requests.
 */
using Engine.Platform.Http;

namespace Game.Tests.CorvaneKit;

/// <summary>An HTTP stand-in whose answer the test decides; pending until answered unless given one up front.</summary>
internal sealed class FakeAvaterHttpClient : IHttpClient
{
    private readonly TaskCompletionSource<HttpResponse> _answer = new();

    public FakeAvaterHttpClient(HttpResponse? answer = null)
    {
        if (answer != null)
        {
            _answer.SetResult(answer);
        }
    }

    public List<string> Requests { get; } = new();

    public CancellationToken LastToken { get; private set; }

    /// <summary>
    /// Works once only: SetResult throws if an answer was already given, here or in the
    /// constructor.
    /// </summary>
    public void Answer(HttpResponse answer) => _answer.SetResult(answer);

    public Task<HttpResponse> GetAsync(HttpRequest request, CancellationToken cancellationToken = default)
    {
        Requests.Add(request.Url);
        LastToken = cancellationToken;
        // Cancelling the token does not end this task, so a caller must stop waiting by itself.
        return _answer.Task;
    }
}
