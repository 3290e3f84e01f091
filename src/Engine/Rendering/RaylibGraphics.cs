using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>
/// The window's drawing surface. Geometry is transformed on the CPU into target pixels and fed to
/// raylib's batch; edges get a one-pixel alpha fringe (render targets have no MSAA), and every
/// colour and texture is premultiplied so that drawing into transparent textures composes right.
/// </summary>
internal sealed unsafe partial class RaylibGraphics : IGraphicsBackend
{
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    private const int Quads = 0x0007; // RL_QUADS

    private readonly PixelClips _clips;
    private readonly uint _white;
    private readonly Vector2 _whiteUv;

    private Matrix3x2 _toPixels = Matrix3x2.Identity;
    private float _pixelsPerUnit = 1f;
    private long _frame;
    private bool _batchDirty;

    public RaylibGraphics(FontSet fonts)
    {
        Fonts = fonts;
        _clips = new PixelClips(SetScissor);
        var shapes = Raylib.GetShapesTexture();
        var rec = Raylib.GetShapesTextureRectangle();
        _white = shapes.Id;
        _whiteUv = new Vector2((rec.X + (rec.Width / 2f)) / shapes.Width, (rec.Y + (rec.Height / 2f)) / shapes.Height);
    }

    public float Alpha { get; set; } = 1f;

    public FontSet Fonts { get; }

    public float PixelsPerUnit => _pixelsPerUnit;

    /// <summary>Times raylib's batch was drawn with something in it: each costs a draw submission.</summary>
    internal long BatchFlushes { get; private set; }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        _atlases.Clear();
        ReleaseMasks();
        if (_hasCanvas)
        {
            Raylib.UnloadRenderTexture(_canvas);
            _hasCanvas = false;
        }

        UnloadPostShader();
        UnloadFlatShader();
        _postVersion = -1;
    }

    /// <summary>Geometry went into the batch.</summary>
    private void Drew() => _batchDirty = true;

    /// <summary>Raylib is about to draw its batch (a scissor, target, shader or limit change does).</summary>
    private void Flushing()
    {
        if (_batchDirty)
        {
            BatchFlushes++;
            _batchDirty = false;
        }
    }

    /// <summary>The window's frame ends: raylib draws what is left.</summary>
    internal void EndDrawing()
    {
        Flushing();
        Raylib.EndDrawing();
    }

    private bool Visible(Color color, out RlColor premultiplied)
    {
        var a = Math.Clamp(color.A * Alpha, 0f, 1f);
        premultiplied = new RlColor(
            ToByte(Math.Clamp(color.R, 0f, 1f) * a),
            ToByte(Math.Clamp(color.G, 0f, 1f) * a),
            ToByte(Math.Clamp(color.B, 0f, 1f) * a),
            ToByte(a));
        return premultiplied.A > 0;
    }

    private static RlColor Fade(RlColor c, float f) =>
        new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), (byte)(c.A * f));

    private static byte ToByte(float v) => (byte)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);

    private static RlColor ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Pixels per local unit of a transform (its area scale).</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs((m.M11 * m.M22) - (m.M12 * m.M21)));
}
