using System.Numerics;

using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Takes every pointer hit over the whole canvas, so nothing drawn under it responds; optionally dims
/// what is under it. A tap on it (outside whatever is drawn over it) raises <see cref="OnClick"/>.
/// The ads' banner, drawn above every layer, asks <see cref="AnyDimming"/> to dim itself too.
/// </summary>
public sealed class InputBlocker : Graphic, IPointerClickHandler
{
    public InputBlocker()
    {
        Color = Engine.Core.Color.Clear;
    }

    public UiEvent OnClick { get; } = new();

    public override bool ContainsWorldPoint(Vector2 world) => true;

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Color.A > 0f)
        {
            g.FillRect(Viewport.WorldBounds, Color, Matrix3x2.Identity);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick.Invoke();

    /// <summary>True while an active blocker of the current run dims what is under it.</summary>
    public static bool AnyDimming()
    {
        foreach (var blocker in Engine.Core.Instances.PerRun(static () => new Live()).Blockers)
        {
            if (blocker.Color.A > 0f && blocker.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Engine.Core.Instances.PerRun(static () => new Live()).Blockers.Add(this);
    }

    protected internal override void OnDisable()
    {
        Engine.Core.Instances.PerRun(static () => new Live()).Blockers.Remove(this);
        base.OnDisable();
    }

    /// <summary>The run's enabled blockers.</summary>
    private sealed class Live
    {
        public HashSet<InputBlocker> Blockers { get; } = new();
    }
}
