namespace Engine.Platform.Http;

/// <summary>HTTP GET as the game uses it; tests put a fake in its place.</summary>
public interface IHttpClient
{
    /// <summary>Never throws for a network or HTTP fault: that comes back as the response's error text.</summary>
    Task<HttpResponse> GetAsync(HttpRequest request, CancellationToken cancellationToken = default);
}
