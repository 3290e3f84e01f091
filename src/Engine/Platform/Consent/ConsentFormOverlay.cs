using Engine.Core;

namespace Engine.Platform.Consent;

/// <summary>Draws the consent form on the canvas while it waits for its answer; taps come through the pointer input.</summary>
public sealed class ConsentFormOverlay : IConsentFormPresenter
{
    public ConsentFormView? View { get; private set; }

    public void FormShown(ConsentFormSession form)
    {
        ArgumentNullException.ThrowIfNull(form);
        GameObject.Destroy(View?.GameObject);
        View = ConsentFormView.Build(form);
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
