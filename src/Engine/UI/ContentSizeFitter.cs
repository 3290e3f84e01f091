/*
 * Resizes its object along the axes set to PreferredSize, taking the wanted size from a layout
 * group or, failing that, a label. While enabled it is registered with the runtime's UiSystem, and
 * Fit can also be called directly.
 */
using System.Numerics;

using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its object to what its layout group or label asks for (a scroll view's content, a chip around its text).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>Sizes the object now.</summary>
    public void Fit()
    {
        if (RectTransform is not { } rt)
        {
            return;
        }

        Vector2 preferred;
        // An enabled layout group wins over a label on the same object; a disabled one is passed
        // over.
        if (GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            preferred = group.PreferredSize;
        }
        else if (GetComponent<Label>() is { } label)
        {
            preferred = label.PreferredSize;
            if (HorizontalFit == FitMode.Unconstrained)
            {
                // The width stays as it is, so the height has to be measured for that width.
                preferred.Y = label.PreferredHeight(rt.Size.X);
            }
        }
        else
        {
            return;
        }

        var size = rt.Size;
        // An unconstrained axis gets its present size back.
        rt.Size = new Vector2(
            HorizontalFit == FitMode.PreferredSize ? preferred.X : size.X,
            VerticalFit == FitMode.PreferredSize ? preferred.Y : size.Y);
    }

    protected internal override void OnEnable() => UiSystem.For(GameObject.Runtime).Register(this);

    protected internal override void OnDisable() => UiSystem.For(GameObject.Runtime).Unregister(this);
}
