using System.Globalization;

namespace Engine.Platform.Http;

/// <summary>
/// An HTTP client that answers from a script instead of the network, for tests and scripted runs:
/// a fixed answer per address, or requests held until the script releases them. An address with
/// no answer fails as an unknown host would.
/// </summary>
public sealed class ScriptedHttpClient : IHttpClient
{
    public const string UnknownHostError = "Cannot resolve destination host";

    private readonly Dictionary<string, HttpResponse> _answers = new(StringComparer.Ordinal);
    private readonly List<(HttpRequest Request, TaskCompletionSource<HttpResponse> Answer)> _held = new();

    /// <summary>Every request, in order.</summary>
    public List<HttpRequest> Requests { get; } = new();

    /// <summary>On: requests wait for <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    public int HeldCount => _held.Count;

    public ScriptedHttpClient Answer(string url, HttpResponse response)
    {
        _answers[url] = response;
        return this;
    }

    public Task<HttpResponse> GetAsync(HttpRequest request, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        Requests.Add(request);
        if (Hold)
        {
            var answer = new TaskCompletionSource<HttpResponse>();
            _held.Add((request, answer));
            return answer.Task;
        }

        return Task.FromResult(Scripted(request));
    }

    /// <summary>Answers the held requests to <paramref name="url"/> (all when null) from the script.</summary>
    public void Release(string? url = null)
    {
        foreach (var (request, answer) in _held.Where(h => url == null || h.Request.Url == url).ToList())
        {
            _held.RemoveAll(h => ReferenceEquals(h.Answer, answer));
            answer.SetResult(Scripted(request));
        }
    }

    private HttpResponse Scripted(HttpRequest request)
    {
        if (!_answers.TryGetValue(request.Url, out var response))
        {
            return HttpResponse.Failed(UnknownHostError);
        }

        if (response.Body != null && response.Body.Length > request.MaxBytes)
        {
            return HttpResponse.Failed(string.Create(CultureInfo.InvariantCulture, $"The answer is larger than {request.MaxBytes} bytes"), response.StatusCode);
        }

        return response;
    }
}
