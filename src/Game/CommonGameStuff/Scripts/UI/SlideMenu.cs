/*
 * Moves an object between a rest pose, read from its transform in Start, and a target pose held
 * per property. Show and Hide share one path: Replace completes a running tween, then SetAt writes
 * the end pose at once, or Animate builds a sequence that is kept in showHideSequence for the next
 * call to check. Hide relies on Start having run, because until then the rest pose is position
 * zero, rotation zero and scale one.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

/// <summary>A panel that tweens between its rest pose, recorded when it starts, and a shown pose.</summary>
public class SlideMenu : Component
{
    public AnimationProperty m_PositionAnimationProp = new();
    public AnimationProperty m_RotationAnimationProp = new();
    /// <summary>
    /// A new property is enabled with a zero target, so unless the scale gets a target or is
    /// disabled, Show shrinks the object to nothing.
    /// </summary>
    public AnimationProperty m_ScaleAnimationProp = new();

    public Vector3 initialPosition;

    /// <summary>Euler angles in degrees, each from 0 to 360 (only z turns on a flat screen).</summary>
    public Vector3 initialRotation;

    public Vector3 initialScale = Vector3.One;

    public Tween showHideSequence;

    public virtual void Show(bool instant)
    {
        // Needed before an instant show too: a tween left running would go on overwriting the pose
        // that SetAt writes.
        Replace();
        if (instant)
        {
            SetAt(m_PositionAnimationProp.m_Target, m_RotationAnimationProp.m_Target, m_ScaleAnimationProp.m_Target);
            return;
        }

        showHideSequence = Animate(
            m_PositionAnimationProp.m_Target,
            m_RotationAnimationProp.m_Target,
            m_ScaleAnimationProp.m_Target,
            static p => (p.m_ShowDelay, p.m_ShowDuration, p.m_ShowEase));
    }

    public virtual void Hide(bool instant)
    {
        Replace();
        if (instant)
        {
            SetAt(initialPosition, initialRotation, initialScale);
            return;
        }

        showHideSequence = Animate(initialPosition, initialRotation, initialScale, static p => (p.m_HideDelay, p.m_HideDuration, p.m_HideEase));
    }

    protected override void Start()
    {
        initialPosition = Transform.Position;
        var z = Transform.RotationZ % 360f;
        // The % operator keeps the sign of the angle, so a negative remainder gets a full turn
        // added: -90 becomes 270, while 450 becomes 90.
        initialRotation = new Vector3(0f, 0f, z < 0f ? z + 360f : z);
        initialScale = Transform.LocalScale;
    }

    /// <summary>A show or hide still running is completed before the next one begins.</summary>
    private void Replace()
    {
        if (showHideSequence.IsAlive)
        {
            showHideSequence.Finish();
        }
    }

    private void SetAt(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        if (m_PositionAnimationProp.m_Enabled)
        {
            Transform.Position = position;
        }

        if (m_RotationAnimationProp.m_Enabled)
        {
            Transform.RotationZ = rotation.Z;
        }

        if (m_ScaleAnimationProp.m_Enabled)
        {
            Transform.LocalScale = scale;
        }
    }

    /// <summary>
    /// The timing function is called once per enabled property, so one method serves both
    /// directions and each property keeps its own delay, duration and ease. Each tween is placed at
    /// its own delay: delays of 0 and 0.2 with durations of 0.3 overlap and end at 0.5.
    /// </summary>
    private Tween Animate(Vector3 position, Vector3 rotation, Vector3 scale, Func<AnimationProperty, (float Delay, float Duration, Easing Ease)> timing)
    {
        var sequence = Tweens.NewSequence().WithTarget(this);
        if (m_PositionAnimationProp.m_Enabled)
        {
            var (delay, duration, ease) = timing(m_PositionAnimationProp);
            sequence.At(delay, Transform.MoveLocalTo(position, duration).WithEase(ease));
        }

        if (m_RotationAnimationProp.m_Enabled)
        {
            var (delay, duration, ease) = timing(m_RotationAnimationProp);
            sequence.At(delay, Transform.RotateLocalTo(rotation.Z, duration).WithEase(ease));
        }

        if (m_ScaleAnimationProp.m_Enabled)
        {
            var (delay, duration, ease) = timing(m_ScaleAnimationProp);
            sequence.At(delay, Transform.ScaleTo(scale, duration).WithEase(ease));
        }

        return sequence;
    }

    /// <summary>How one property (position, rotation or scale) moves between the two poses.</summary>
    public sealed class AnimationProperty
    {
        /// <summary>
        /// When off, Show and Hide both leave this property of the transform untouched, instant or
        /// not.
        /// </summary>
        public bool m_Enabled = true;

        /// <summary>The shown pose: a position, Euler angles in degrees, or a scale.</summary>
        public Vector3 m_Target;

        public float m_ShowDelay;
        public float m_ShowDuration = 0.3f;
        public float m_HideDelay;
        public float m_HideDuration = 0.3f;
        public Easing m_ShowEase = Easing.QuadOut;
        public Easing m_HideEase = Easing.QuadOut;
    }
}
