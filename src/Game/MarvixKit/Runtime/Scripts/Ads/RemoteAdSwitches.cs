using Engine.Core;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The remote ad switches as the ads library itself reads them (only the app-open one, on the way back
/// to the foreground): the live <see cref="ApplyRemoteConfigSettings"/>, unless a source is installed
/// here; without either the switch reads on.
/// </summary>
public static class RemoteAdSwitches
{
    private static Sources Run => Instances.PerRun(static () => new Sources());

    /// <summary>Answers <c>REMOTE_SHOW_APPOPEN</c> in place of the remote-settings component.</summary>
    public static Func<bool>? AppOpenSource
    {
        get => Run.AppOpen;
        set => Run.AppOpen = value;
    }

    public static bool ShowAppOpen => AppOpenSource?.Invoke() ?? ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_APPOPEN ?? true;

    private sealed class Sources
    {
        public Func<bool>? AppOpen { get; set; }
    }
}
