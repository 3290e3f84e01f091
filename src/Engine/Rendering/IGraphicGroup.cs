namespace Engine.Rendering;

/// <summary>
/// Implemented by a component that fades and gates a whole subtree: its alpha multiplies down the
/// tree, and its flags gate pointer hits. Counts only while the component is enabled.
/// </summary>
public interface IGraphicGroup
{
    float GroupAlpha { get; }

    /// <summary>False: graphics below it take no pointer hits.</summary>
    bool BlocksRaycasts { get; }

    /// <summary>False: controls below it do not respond.</summary>
    bool Interactable { get; }

    /// <summary>True: groups further up are ignored.</summary>
    bool IgnoreParentGroups { get; }
}
