namespace Engine.Platform.Links;

/// <summary>Hands a checked address to the desktop; tests put a fake in its place.</summary>
public interface ILinkLauncher
{
    /// <summary>False when the desktop's handler could not be started.</summary>
    bool Launch(Uri address);
}
