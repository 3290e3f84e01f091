namespace Engine.Platform.Http;

/// <summary>One GET: the address, how long it may take and how many bytes its body may hold.</summary>
public sealed record HttpRequest(string Url, TimeSpan Timeout, long MaxBytes)
{
    /// <summary>The media types asked for, e.g. "image/png"; none: anything.</summary>
    public string? Accept { get; init; }
}
