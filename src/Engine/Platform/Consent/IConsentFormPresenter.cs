namespace Engine.Platform.Consent;

/// <summary>Puts the consent form on the screen; the headless host has none (tests answer the session).</summary>
public interface IConsentFormPresenter
{
    void FormShown(ConsentFormSession form);

    void FormHidden(ConsentFormSession form);
}
