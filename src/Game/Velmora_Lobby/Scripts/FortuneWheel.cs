using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The fortune wheel: segments drawn in code with their coin amounts, on this object, which turns.
/// A spin picks a segment with the run's random source, turns several times with an ease-out and
/// stops with that segment under the pointer at the top, then raises the segment's event.
/// </summary>
public sealed class FortuneWheel : Component
{
    public const int FullTurns = 6;
    public const float SpinSeconds = 4.5f;

    /// <summary>Pixels of the drawn face; the object's size scales it.</summary>
    public const int FaceSize = 512;

    private Tween _spin;

    public List<FortuneWheelItem> items = new();

    /// <summary>The face picture, set by <see cref="DrawFace"/>.</summary>
    public Image? face;

    /// <summary>Raised when a spin starts (the panel locks its buttons).</summary>
    public UiEvent OnSpinStarted { get; } = new();

    public bool IsSpinning => _spin.IsAlive;

    /// <summary>The segment the last spin stopped on, -1 before any.</summary>
    public int LastIndex { get; private set; } = -1;

    /// <summary>Degrees from the pointer (straight up) to the middle of segment <paramref name="index"/>, turning clockwise.</summary>
    public float SegmentAngle(int index) => (index + 0.5f) * 360f / Math.Max(1, items.Count);

    /// <summary>Starts a spin; ignored while one runs or without segments.</summary>
    public void Spin()
    {
        if (IsSpinning || items.Count == 0)
        {
            return;
        }

        var index = EngineRuntime.Require().Random.Range(0, items.Count);
        LastIndex = index;

        // Turning by angle(i) brings segment i under the pointer; whole turns come on top.
        var start = Transform.LocalRotationZ % 360f;
        Transform.LocalRotationZ = start;
        var target = SegmentAngle(index) + (FullTurns * 360f);
        while (target <= start + 360f)
        {
            target += 360f;
        }

        OnSpinStarted.Invoke();
        _spin = Transform.RotateLocalTo(target, SpinSeconds, shortestPath: false)
            .WithEase(Easing.QuartOut)
            .WhenDone(() => Stop(index));
    }

    /// <summary>Draws the face for the current segments into the face image.</summary>
    public void DrawFace()
    {
        if (face == null)
        {
            return;
        }

        face.Sprite = FaceSprite(items);
    }

    /// <summary>The face of a wheel with these segments, drawn once per set of segments.</summary>
    public static Sprite FaceSprite(IReadOnlyList<FortuneWheelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var key = "lobby.wheel." + string.Join('.', items.Select(i => i.Amount.ToString(CultureInfo.InvariantCulture) + i.Color));
        var segments = items.Select(i => (i.Amount, i.Color)).ToArray();
        return Sprite.Draw(key, FaceSize, FaceSize, g => Paint(g, segments));
    }

    protected override void OnDestroy() => _spin.Stop();

    private void Stop(int index)
    {
        if (index < items.Count)
        {
            var item = items[index];
            item.OnChosen.Invoke(item.Amount);
        }
    }

    private static void Paint(IGraphics g, (int Amount, Color Color)[] segments)
    {
        var m = Matrix3x2.Identity;
        var c = new Vector2(FaceSize / 2f, FaceSize / 2f);
        var outer = (FaceSize / 2f) - 4f;
        var rim = outer - 26f;
        g.FillCircle(c, outer, Color.FromHex("#6B3F12"), m);
        g.FillCircle(c, outer - 5f, Color.FromHex("#E9B84A"), m);
        g.FillCircle(c, rim + 3f, Color.FromHex("#8A5716"), m);
        var sweep = 360f / segments.Length;
        for (var i = 0; i < segments.Length; i++)
        {
            // Segment i is centred i+0.5 sweeps clockwise of the top (90 degrees).
            var from = 90f - ((i + 1) * sweep);
            g.FillArc(c, 0f, rim, from, sweep, segments[i].Color, m);
            g.FillArc(c, rim - 10f, rim, from, sweep, Color.Lerp(segments[i].Color, Color.Black, 0.18f), m);
        }

        for (var i = 0; i < segments.Length; i++)
        {
            var a = (90f - (i * sweep)) * MathF.PI / 180f;
            g.DrawLine(c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * rim), 3f, Color.FromHex("#F7E2A8"), m);
        }

        // Bulbs round the rim.
        var bulbs = segments.Length * 3;
        for (var i = 0; i < bulbs; i++)
        {
            var a = i * MathF.PI * 2f / bulbs;
            var p = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (outer - 15f));
            g.FillCircle(p, 5.5f, i % 2 == 0 ? Color.FromHex("#FFF6D8") : Color.FromHex("#FFC94A"), m);
        }

        for (var i = 0; i < segments.Length; i++)
        {
            var mid = 90f - ((i + 0.5f) * sweep);
            var text = NumberFormatter.FormatNumber(segments[i].Amount);
            var size = 40f;
            var width = g.MeasureText(text, g.Fonts.Bold, size).X;

            // The amount reads outwards along the segment's middle.
            var turn = Matrix3x2.CreateRotation(mid * MathF.PI / 180f) * Matrix3x2.CreateTranslation(c);
            var topLeft = new Vector2(rim - 30f - width, size * 0.55f);
            g.DrawText(text, g.Fonts.Bold, size, topLeft + new Vector2(2f, -2f), new Color(0f, 0f, 0f, 0.35f), turn);
            g.DrawText(text, g.Fonts.Bold, size, topLeft, Color.White, turn);
        }

        g.FillCircle(c, 58f, Color.FromHex("#8A5716"), m);
        g.FillCircle(c, 52f, Color.FromHex("#E9B84A"), m);
    }
}
