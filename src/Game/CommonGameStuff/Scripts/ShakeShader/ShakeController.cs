using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Shakes the picture: every frame the full-screen ripple pass gets a random offset while the shake's
/// strength lasts, then rests at 0. Four games start a shake when the trump is broken or revealed.
/// </summary>
public sealed class ShakeController : Component
{
    public const string AmountProperty = "_Amount";
    public const string CenterXProperty = "_CenterX";
    public const string CenterYProperty = "_CenterY";
    public const float MaxAmount = 30f;

    /// <summary>
    /// The ripple: the frame is displaced by "_Amount" canvas units, sideways and in rings that spread from
    /// the centre ("_CenterX", "_CenterY", world units from the canvas centre).
    /// </summary>
    public static readonly string RippleShader = string.Create(CultureInfo.InvariantCulture, $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform float _Amount;
        uniform float _CenterX;
        uniform float _CenterY;
        out vec4 finalColor;
        void main()
        {
            vec2 canvas = vec2({{Viewport.CanvasWidth}}.0, {{Viewport.CanvasHeight}}.0);
            vec2 uv = fragTexCoord;
            vec2 centre = vec2(0.5, 0.5) + vec2(_CenterX, _CenterY) / canvas;
            vec2 d = (uv - centre) * canvas;
            float dist = length(d);
            vec2 dir = dist > 0.001 ? d / dist : vec2(0.0);
            float ring = sin(dist * 0.06 - time * 28.0);
            vec2 offset = (vec2(0.45, 0.3) * _Amount + dir * ring * _Amount * 0.35) / canvas;
            uv = clamp(uv + offset, vec2(0.001), vec2(0.999));
            finalColor = vec4(texture(texture0, uv).rgb, 1.0);
        }
        """);

    /// <summary>The full-screen pass the camera image is drawn through (the renderer's, unless set with the scene).</summary>
    public PostEffect RippleMaterial = null!; // taken from the renderer in Awake when not set

    /// <summary>The shake's remaining strength.</summary>
    public float Friquency;

    /// <summary>The offset written to "_Amount" on the next frame.</summary>
    public float Amount;

    public float DecrementAmount = 0.05f;

    public static ShakeController? instance => Instances.Of<ShakeController>();

    /// <summary>Starts a shake of the strength (a positive one replaces what is left) and centres the ripple.</summary>
    public void SetRippleEffect(Vector3 position, float strength)
    {
        if (strength > 0f)
        {
            Friquency = strength;
        }

        RippleMaterial.SetFloat(CenterXProperty, position.X);
        RippleMaterial.SetFloat(CenterYProperty, position.Y);
    }

    protected override void Awake()
    {
        Instances.Set(this);
        RippleMaterial ??= SceneRenderer.Current.PostEffect;
        RippleMaterial.FragmentShader = RippleShader;
        RippleMaterial.SetFloat(AmountProperty, 0f);
        RippleMaterial.Idle = true;
    }

    protected override void Update()
    {
        RippleMaterial.SetFloat(AmountProperty, Amount);
        RippleMaterial.Idle = Amount == 0f; // no offset: the pass would change nothing

        if (Friquency > 0f)
        {
            Amount = Rng.Range(-MaxAmount, MaxAmount);
            Friquency -= DecrementAmount;
        }
        else
        {
            Amount = 0f;
        }
    }

    protected override void OnDestroy()
    {
        // The pass belongs to the renderer, which outlives the scene: leave it plain.
        RippleMaterial?.Reset();
    }
}
