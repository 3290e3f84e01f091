/// <summary>The outcome of one picture download: the body, or the error text.</summary>
public sealed record AvaterDownload(byte[]? Bytes, string? Error)
{
    public bool Succeeded => Bytes != null && Error == null;

    public static AvaterDownload Ok(byte[] bytes) => new(bytes, null);

    public static AvaterDownload Failed(string error) => new(null, error);
}
