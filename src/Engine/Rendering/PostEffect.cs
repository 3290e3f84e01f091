namespace Engine.Rendering;

/// <summary>
/// The full-screen pass the finished frame goes through on its way to the window: a fragment
/// shader with named float uniforms (screen shake, ripple). The shader also gets
/// <c>uniform vec2 resolution</c> (pixels of the canvas area) and <c>uniform float time</c> (real seconds).
/// Headless, the values are kept but nothing is drawn.
/// </summary>
public sealed class PostEffect
{
    /// <summary>Passes the frame through unchanged (opaque).</summary>
    public const string PassThroughShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private string _fragmentShader = PassThroughShader;

    /// <summary>GLSL 330 fragment shader source; a shader that fails to compile is logged and the previous one kept.</summary>
    public string FragmentShader
    {
        get => _fragmentShader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value != _fragmentShader)
            {
                _fragmentShader = value;
                ShaderVersion++;
            }
        }
    }

    internal int ShaderVersion { get; private set; }

    /// <summary>
    /// Set while the shader would leave the frame as it is (a shake at rest): the frame then goes
    /// straight to the window, a render-target pass cheaper. The pass-through shader never runs.
    /// </summary>
    public bool Idle { get; set; }

    internal bool Bypassed => Idle || _fragmentShader == PassThroughShader;

    internal Dictionary<string, float> Floats => _floats;

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _floats[name] = value;
    }

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Back to the pass-through shader with no values.</summary>
    public void Reset()
    {
        _floats.Clear();
        Idle = false;
        FragmentShader = PassThroughShader;
    }
}
