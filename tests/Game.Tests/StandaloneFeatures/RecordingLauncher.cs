using Engine.Platform.Links;

namespace Game.Tests.StandaloneFeatures;

/// <summary>Stands in for the desktop's URL handler: keeps what it was asked to open.</summary>
internal sealed class RecordingLauncher : ILinkLauncher
{
    public List<Uri> Opened { get; } = new();

    public bool Launch(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
