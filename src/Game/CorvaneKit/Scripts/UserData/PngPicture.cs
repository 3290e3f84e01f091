using Engine.Platform.Http;
using Engine.Rendering;
using Engine.Storage;

namespace CorvaneKit;

/// <summary>A downloaded PNG made into a texture: checked against the caps, kept in a file, loaded afresh from it.</summary>
internal static class PngPicture
{
    /// <summary>The texture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture? Load(byte[] bytes, string path, long maxBytes, int maxSide, out string? error)
    {
        error = PngHeader.Check(bytes, maxBytes, maxSide);
        if (error != null)
        {
            return null;
        }

        try
        {
            AtomicFile.WriteAllBytes(path, bytes);

            // The cache would hand back the picture an earlier download left under this path.
            var textures = SceneRenderer.Current.Textures;
            textures.Remove(path);
            return textures.Load(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = "The picture could not be loaded: " + ex.Message;
            return null;
        }
    }
}
