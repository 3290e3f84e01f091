using Engine.Core;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The remote ad switches as the ads library itself reads them (only the app-open one, on the way back
/// to the foreground): the installed source (the remote settings install theirs as they wake, unless one
/// is there already); without one the switch reads on.
/// </summary>
public static class RemoteAdSwitches
{
    private static Sources Run => Instances.PerRun(static () => new Sources());

    /// <summary>Answers <c>REMOTE_SHOW_APPOPEN</c>.</summary>
    public static Func<bool>? AppOpenSource
    {
        get => Run.AppOpen;
        set => Run.AppOpen = value;
    }

    public static bool ShowAppOpen => AppOpenSource?.Invoke() ?? true;

    private sealed class Sources
    {
        public Func<bool>? AppOpen { get; set; }
    }
}
