namespace Engine.Platform.Analytics;

/// <summary>The analytics platform's answer whether it can be used.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
