/// <summary>Fetches a picture over HTTP; the seam tests replace with a fake.</summary>
public interface IAvaterHttpClient
{
    /// <summary>Gets the body at the address; never throws, a failure comes back as its error text.</summary>
    Task<AvaterDownload> GetImageAsync(string url, long maxBytes, CancellationToken cancellationToken);
}
