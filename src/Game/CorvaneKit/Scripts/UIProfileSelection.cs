using Engine.Core;

namespace CorvaneKit;

/// <summary>Marks the template of the profile-selection window.</summary>
public sealed class UIProfileSelection : Component
{
}
