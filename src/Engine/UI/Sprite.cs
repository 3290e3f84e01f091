using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A picture: a texture, or part of one (texture units from the top-left, y down).</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? source = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Source = source ?? texture.Bounds;
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }

    public Rect Source { get; }

    public string Name { get; }

    /// <summary>Width over height of the picture.</summary>
    public float Aspect => Source.Height > 0f ? Source.Width / Source.Height : 1f;

    /// <summary>A sprite drawn once in code and kept in the texture cache under its key (see <see cref="TextureCache.GetOrCreate"/>).</summary>
    public static Sprite Draw(string key, int width, int height, Action<IGraphics> draw, float pixelsPerUnit = TextureCache.DefaultPixelsPerUnit)
    {
        var texture = SceneRenderer.Current.Textures.GetOrCreate(key, width, height, draw, pixelsPerUnit);
        return new Sprite(texture, null, key);
    }

    /// <summary>A PNG file from the assets folder, loaded once.</summary>
    public static Sprite Load(string path) => new(SceneRenderer.Current.Textures.Load(path));

    public override string ToString() => Name;
}
