using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.Consent;

/// <summary>Draws the consent form on the canvas while it waits for its answer.</summary>
public sealed class ConsentFormOverlay : IConsentFormPresenter
{
    private readonly Func<Vector2?> _pointer;

    /// <param name="pointer">Where a press landed this frame (world units), or null; the window's mouse by default.</param>
    public ConsentFormOverlay(Func<Vector2?>? pointer = null) => _pointer = pointer ?? WindowPointer.PressedThisFrame;

    public ConsentFormView? View { get; private set; }

    public void FormShown(ConsentFormSession form)
    {
        ArgumentNullException.ThrowIfNull(form);
        GameObject.Destroy(View?.GameObject);
        View = ConsentFormView.Build(form, _pointer);
    }

    public void FormHidden(ConsentFormSession form)
    {
        if (View != null && View.Form == form)
        {
            GameObject.Destroy(View.GameObject);
            View = null;
        }
    }
}
