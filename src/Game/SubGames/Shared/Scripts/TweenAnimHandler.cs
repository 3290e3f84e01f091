using System.Numerics;

using Engine.Core;
using Engine.Tweening;

/// <summary>
/// A move, scale (with an optional overshoot) and turn set up with the scene, played each time the
/// component is enabled. Playing again first stops the sequence it played before, so two runs never
/// fight over the same object.
/// </summary>
public sealed class TweenAnimHandler : Component
{
    public const float BounceOvershoot = 1.2f;

    /// <summary>The object to animate; none: this component's own object.</summary>
    public GameObject? targetObject;

    public bool playOnEnable = true;
    public bool loopAnimation;
    public LoopStyle loopType = LoopStyle.Yoyo;

    public bool moveEnabled;
    public bool moveLocally = true;
    public Vector3 moveDestination;
    public float moveDuration = 1f;
    public Easing moveEase = Easing.Linear;

    public bool scaleEnabled;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public float scaleDuration = 1f;
    public Easing scaleEase = Easing.Linear;
    public bool scaleBounceEffect;

    /// <summary>Only the z angle turns: the tables are flat.</summary>
    public bool rotateEnabled;
    public Vector3 rotationAngles;
    public float rotateDuration = 1f;
    public Easing rotateEase = Easing.Linear;

    public float startDelay;

    /// <summary>The object animated, resolved at each enabling.</summary>
    public GameObject? animTarget;

    private Tween _sequence;

    /// <summary>Builds the sequence and plays it once more.</summary>
    public void PlayAnimation()
    {
        animTarget ??= targetObject ?? GameObject;
        if (_sequence.IsAlive)
        {
            _sequence.Stop();
        }

        var t = animTarget.Transform;
        if (scaleEnabled)
        {
            t.LocalScale = startScale;
        }

        var seq = Tweens.NewSequence().WithTarget(t);
        if (moveEnabled)
        {
            seq.Then((moveLocally ? t.MoveLocalTo(moveDestination, moveDuration) : t.MoveTo(moveDestination, moveDuration)).WithEase(moveEase));
        }

        if (scaleEnabled)
        {
            if (scaleBounceEffect)
            {
                seq.Then(t.ScaleTo(endScale * BounceOvershoot, scaleDuration * 0.5f).WithEase(scaleEase));
                seq.Then(t.ScaleTo(endScale, scaleDuration * 0.5f).WithEase(scaleEase));
            }
            else
            {
                seq.Then(t.ScaleTo(endScale, scaleDuration).WithEase(scaleEase));
            }
        }

        if (rotateEnabled)
        {
            seq.With(t.RotateLocalTo(rotationAngles.Z, rotateDuration, shortestPath: false).WithEase(rotateEase));
        }

        seq.WaitFirst(startDelay);
        if (loopAnimation)
        {
            seq.LoopForever(loopType);
        }

        _sequence = seq.Play();
    }

    protected override void OnEnable()
    {
        animTarget = targetObject ?? GameObject;
        if (playOnEnable && (animTarget == GameObject || animTarget.ActiveInHierarchy))
        {
            PlayAnimation();
        }

        if (targetObject != null && targetObject.ActiveInHierarchy)
        {
            PlayAnimation();
        }
    }
}
