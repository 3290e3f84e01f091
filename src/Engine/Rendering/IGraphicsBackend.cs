namespace Engine.Rendering;

/// <summary>What the renderer and the texture cache need beyond drawing: making and freeing textures.</summary>
internal interface IGraphicsBackend : IGraphics, IDisposable
{
    /// <summary>Loads a PNG file; throws when it cannot be read.</summary>
    Texture LoadTexture(string path);

    /// <summary>Runs <paramref name="draw"/> once into a new texture (local space: origin bottom-left, y up, texture units).</summary>
    Texture RenderTexture(string name, int width, int height, float pixelsPerUnit, Action<IGraphics> draw);

    /// <summary>
    /// Runs <paramref name="draw"/> now into a new texture of exactly these pixels (local space: pixels,
    /// origin bottom-left, y up), drawn pixel for pixel; null when it cannot be made.
    /// </summary>
    Texture? Snapshot(string name, int pixelWidth, int pixelHeight, Action<IGraphics> draw);

    /// <summary>Makes a texture's pixels now rather than at its first draw, and its mipmaps too when asked.</summary>
    void Prepare(Texture texture, bool mipmaps);

    void Release(Texture texture);
}
