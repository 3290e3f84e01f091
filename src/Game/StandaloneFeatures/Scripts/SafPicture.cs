using System.Collections;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

namespace StandaloneFeatrues;

/// <summary>The features' pictures: downloaded as PNG, kept in the record's bytes, shown from a file beside the caches.</summary>
internal static class SafPicture
{
    /// <summary>
    /// Loads the picture at <paramref name="url"/>. A download is stored in the record and its cache;
    /// a failed one falls back to the cached record. The result is the record's picture, or
    /// <paramref name="fallback"/> when it has none or it cannot be made.
    /// </summary>
    public static IEnumerator Load(SAFManager hub, string url, Action<byte[]> downloaded, Action readCache, Func<byte[]?> recordBytes, Sprite? fallback, string picturePath, Action<Sprite?> done)
    {
        byte[]? bytes = null;
        string? error = null;
        yield return hub.DownloadPicture(url, (b, e) => (bytes, error) = (b, e));
        if (bytes == null)
        {
            Log.Warning(error ?? string.Empty);
            readCache();
        }
        else
        {
            downloaded(bytes);
        }

        done(FromPng(recordBytes(), picturePath) ?? fallback);
    }

    /// <summary>A sprite of the whole picture; null when there are no bytes or they are not a picture within the caps.</summary>
    public static Sprite? FromPng(byte[]? bytes, string path)
    {
        if (bytes is not { Length: > 0 })
        {
            return null;
        }

        if (PngPicture.Load(bytes, path, SAFManager.MaxPictureBytes, SAFManager.MaxPictureSide, out var error) is not { } texture)
        {
            Log.Warning(error ?? string.Empty);
            return null;
        }

        return new Sprite(texture);
    }
}
