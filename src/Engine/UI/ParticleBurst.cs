using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A burst of particles from the object's centre (win celebrations): they fly out, fall under gravity,
/// spin, shrink and fade. <see cref="Play"/> emits a burst (again and again while <see cref="Loop"/>);
/// <see cref="Stop"/> ends it. Random draws come from the engine's seeded source.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;
    private float _clock;

    public ParticleBurst()
    {
        RaycastTarget = false;
    }

    public int Count { get; set; } = 48;

    /// <summary>Seconds between bursts while looping.</summary>
    public float Interval { get; set; } = 1.2f;

    public bool Loop { get; set; }

    /// <summary>Starts when the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.9f, 1.6f);

    /// <summary>World units per second at launch.</summary>
    public Vector2 Speed { get; set; } = new(220f, 520f);

    public Vector2 Size { get; set; } = new(7f, 14f);

    /// <summary>Launch direction in degrees (90 up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>World units per second squared, negative pulls down.</summary>
    public float Gravity { get; set; } = -700f;

    /// <summary>Share of the speed lost per second to air.</summary>
    public float Drag { get; set; } = 0.9f;

    public ParticleShape Shape { get; set; } = ParticleShape.Confetti;

    /// <summary>Each particle takes one of these, tinted by <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = new[] { UiPalette.Accent, UiPalette.Primary, UiPalette.Secondary, UiPalette.Danger, Color.White };

    public bool IsPlaying { get; private set; }

    /// <summary>Particles in flight.</summary>
    public int AliveCount => _alive;

    public void Play()
    {
        IsPlaying = true;
        _clock = 0f;
        Emit();
    }

    /// <summary>Stops emitting; with clear, the particles in flight vanish too.</summary>
    public void Stop(bool clear = true)
    {
        IsPlaying = false;
        if (clear)
        {
            _alive = 0;
        }
    }

    /// <summary>Moves the particles on by a time, as frames would (for a fixed picture).</summary>
    public void Simulate(float seconds, float step = 1f / 60f)
    {
        for (var t = 0f; t < seconds; t += step)
        {
            Advance(Math.Min(step, seconds - t));
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update() => Advance(Time.DeltaTime);

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        var m = Transform.LocalToWorld;
        var centre = LocalRect.Center;
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Age / p.Life;
            var fade = life < 0.7f ? 1f : 1f - ((life - 0.7f) / 0.3f);
            var c = p.Color * Color;
            c = c with { A = c.A * fade };
            var size = p.Size * (1f - (0.35f * life));
            var at = centre + p.Position;
            switch (Shape)
            {
                case ParticleShape.Circle:
                    g.FillCircle(at, size / 2f, c, m);
                    break;
                case ParticleShape.Spark:
                    var local = Matrix3x2.CreateRotation(p.Angle);
                    local.Translation = at;
                    var lm = local * m;
                    g.FillRoundedRect(new Rect(-size / 2f, -size / 8f, size, size / 4f), size / 8f, c, lm);
                    g.FillRoundedRect(new Rect(-size / 8f, -size / 2f, size / 4f, size), size / 8f, c, lm);
                    break;
                default:
                    var spin = Matrix3x2.CreateRotation(p.Angle);
                    spin.Translation = at;

                    // A flat piece turning over: its height swings with a second angle.
                    var h = size * 0.55f * MathF.Abs(MathF.Cos(p.Angle * 1.7f));
                    g.FillRect(new Rect(-size / 2f, -h / 2f, size, Math.Max(h, 1f)), c, spin * m);
                    break;
            }
        }
    }

    private void Advance(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var keepAir = MathF.Pow(Math.Clamp(1f - Drag, 0.0001f, 1f), dt);
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }

            p.Velocity = new Vector2(p.Velocity.X * keepAir, (p.Velocity.Y * keepAir) + (Gravity * dt));
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }

        if (!IsPlaying)
        {
            return;
        }

        _clock += dt;
        if (Loop && _clock >= Interval)
        {
            _clock -= Interval;
            Emit();
        }
        else if (!Loop && _alive == 0)
        {
            IsPlaying = false;
        }
    }

    private void Emit()
    {
        var random = GameObject.Runtime.Random;
        if (_particles.Length < _alive + Count)
        {
            // Doubling: overlapping looped bursts stop growing the array after a few rounds.
            Array.Resize(ref _particles, Math.Max(_alive + Count, _particles.Length * 2));
        }

        for (var i = 0; i < Count; i++)
        {
            var angle = (Direction + ((random.Value - 0.5f) * Spread)) * (MathF.PI / 180f);
            var speed = random.Range(Speed.X, Speed.Y);
            _particles[_alive++] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = random.Range(Lifetime.X, Lifetime.Y),
                Size = random.Range(Size.X, Size.Y),
                Angle = random.Range(0f, MathF.Tau),
                Spin = random.Range(-9f, 9f),
                Color = Colors.Count > 0 ? Colors[random.Range(0, Colors.Count)] : Color.White,
            };
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
