using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Ramps: a texture whose rows go evenly from one colour to another is drawn as a quad shaded by its
// corners' colours, with a shader that samples nothing. A software renderer fills a full-window
// backdrop that way in about half the time it takes to sample it, and in less again when it is
// opaque and need not blend.
internal sealed unsafe partial class RaylibGraphics
{
    private const string FlatFragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Shader _flat;
    private bool _flatLoaded;
    private bool _flatFailed;

    /// <summary>
    /// Draws a ramp texture's quad (corners as <see cref="TexturedQuad"/> takes them) from its colours;
    /// false when it must be sampled after all (inside a mask, or without the shader).
    /// </summary>
    private bool RampQuad(Texture texture, TextureRamp ramp, RlColor tint, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float v0, float v1)
    {
        if (_drawingMask || !FlatShader())
        {
            return false;
        }

        // The ramp runs down the image; a painted texture holds its rows bottom-up.
        if (texture.FlipY)
        {
            v0 = 1f - v0;
            v1 = 1f - v1;
        }

        var top = Shade(ramp, v0, tint);
        var bottom = Shade(ramp, v1, tint);
        var opaque = top.A == 255 && bottom.A == 255;

        Flushing();
        Raylib.BeginShaderMode(_flat);
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }

        Drew();
        Rlgl.SetTexture(_white);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);

        // Ending the shader draws the quad, while blending is still off.
        Flushing();
        Raylib.EndShaderMode();
        if (opaque)
        {
            Rlgl.EnableColorBlend();
        }

        return true;
    }

    /// <summary>The ramp's colour at <paramref name="v"/> (0 the top row), premultiplied and tinted, as the sampled pixel would be.</summary>
    private static RlColor Shade(TextureRamp ramp, float v, RlColor tint)
    {
        var c = Color.Lerp(ramp.Top, ramp.Bottom, Math.Clamp(v, 0f, 1f));
        var a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(
            ToByte(Math.Clamp(c.R, 0f, 1f) * a * tint.R / 255f),
            ToByte(Math.Clamp(c.G, 0f, 1f) * a * tint.G / 255f),
            ToByte(Math.Clamp(c.B, 0f, 1f) * a * tint.B / 255f),
            ToByte(a * tint.A / 255f));
    }

    private bool FlatShader()
    {
        if (_flatLoaded || _flatFailed)
        {
            return _flatLoaded;
        }

        _flat = Raylib.LoadShaderFromMemory(null, FlatFragmentShader);
        _flatLoaded = _flat.Id != 0 && _flat.Id != Rlgl.GetShaderIdDefault() && _flat.Locs != null;
        if (!_flatLoaded)
        {
            _flatFailed = true;
            Log.Warning("The flat shader did not compile; ramps are sampled as textures.");
        }

        return _flatLoaded;
    }

    private void UnloadFlatShader()
    {
        if (_flatLoaded)
        {
            Raylib.UnloadShader(_flat);
            _flatLoaded = false;
        }
    }
}
