namespace Engine.Tweening;

/// <summary>The shape of a tween's progress over time.</summary>
public enum Easing
{
    /// <summary>Fast start, gentle stop: the default of every tween.</summary>
    QuadOut,
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    QuartIn,
    QuartOut,
    QuartInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,

    /// <summary>Pulls back a little before it leaves.</summary>
    BackIn,

    /// <summary>Overshoots the end, then settles.</summary>
    BackOut,
    BackInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,
    BounceIn,
    BounceOut,
    BounceInOut,
}
