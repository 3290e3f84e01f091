using Engine.Core;

namespace Engine.Rendering;

/// <summary>A picture that runs evenly from <paramref name="Top"/> (its top row) to <paramref name="Bottom"/> (straight alpha).</summary>
public readonly record struct TextureRamp(Color Top, Color Bottom);
