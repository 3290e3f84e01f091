namespace Engine.Platform.Consent;

/// <summary>Debug settings of a consent request.</summary>
public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; set; } = DebugGeography.Disabled;

    public IList<string> TestDeviceHashedIds { get; } = new List<string>();
}
