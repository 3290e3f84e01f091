namespace Engine.UI;

public enum ParticleShape
{
    Circle,

    /// <summary>Small spinning rectangles.</summary>
    Confetti,

    /// <summary>Four-pointed sparkles.</summary>
    Spark,
}
