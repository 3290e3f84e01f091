namespace Engine.Platform.Consent;

/// <summary>A pretended region for testing the form: off, inside or outside the consent region.</summary>
public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}
