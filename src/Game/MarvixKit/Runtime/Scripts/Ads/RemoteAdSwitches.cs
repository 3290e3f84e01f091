using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The remote ad switches as the ads library itself reads them (only the app-open one, on the way back
/// to the foreground). The remote-settings component installs its answer here when it starts; until
/// it does, or when it is gone, the switch reads on.
/// </summary>
public static class RemoteAdSwitches
{
    private static readonly PerRun<Sources> Run = new(() => new Sources());

    /// <summary>Answers <c>REMOTE_SHOW_APPOPEN</c>.</summary>
    public static Func<bool>? AppOpenSource
    {
        get => Run.Value.AppOpen;
        set => Run.Value.AppOpen = value;
    }

    public static bool ShowAppOpen => AppOpenSource?.Invoke() ?? true;

    private sealed class Sources
    {
        public Func<bool>? AppOpen { get; set; }
    }
}