using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>Fades and gates everything below it: alpha, whether controls respond, whether it takes pointer hits at all.</summary>
public sealed class CanvasGroup : Component, IGraphicGroup, IFadable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: controls below it do not respond (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    float IGraphicGroup.GroupAlpha => _alpha;

    /// <summary>Whether the groups over an object let its controls respond.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (var t = transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }

                    if (g.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }
}
