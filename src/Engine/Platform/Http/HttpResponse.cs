using System.Text;

namespace Engine.Platform.Http;

/// <summary>The outcome of a GET: the body of a success, or the error text of a failure.</summary>
public sealed record HttpResponse(int StatusCode, byte[]? Body, string? Error)
{
    public const string TimeoutError = "Request timeout";

    public bool Succeeded => Error == null && Body != null;

    /// <summary>The body as UTF-8 text; empty for a failure.</summary>
    public string Text => Body == null ? string.Empty : Encoding.UTF8.GetString(Body);

    public static HttpResponse Ok(byte[] body, int statusCode = 200) => new(statusCode, body, null);

    public static HttpResponse Ok(string body, int statusCode = 200) => Ok(Encoding.UTF8.GetBytes(body), statusCode);

    public static HttpResponse Failed(string error, int statusCode = 0) => new(statusCode, null, error);
}
