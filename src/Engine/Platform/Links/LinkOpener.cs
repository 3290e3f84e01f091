using Engine.Core;
using Engine.Platform.Ads;

namespace Engine.Platform.Links;

/// <summary>
/// Opens store pages and web links outside the app. Only an absolute https address of plain
/// printable characters is handed to the desktop; anything else is logged and refused. The headless
/// host opens nothing and only logs. One opener per engine run.
/// </summary>
public sealed class LinkOpener : IFrameSystem
{
    public const int MaxLength = 2048;

    private LinkOpener(bool headless) => Launcher = headless ? null : new DesktopLinkLauncher();

    public static LinkOpener Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new LinkOpener(runtime.Options.Headless));

    /// <summary>What starts the handler; none: the address is only logged.</summary>
    public ILinkLauncher? Launcher { get; set; }

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 126;

    /// <summary>
    /// True when <paramref name="url"/> is an absolute https address with a host, no user part, and
    /// only printable ASCII without blanks, quotes, backslashes or angle brackets.
    /// </summary>
    public static bool IsAllowed(string? url, out Uri? address, out string reason)
    {
        address = null;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }

        if (url.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }

        foreach (var c in url)
        {
            if (c <= ' ' || c >= 0x7F || c is '"' or '\'' or '`' or '\\' or '<' or '>' or '{' or '}' or '|' or '^')
            {
                reason = "the address holds a blank, a quote or another character links never need";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "only absolute https addresses are opened";
            return false;
        }

        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0)
        {
            reason = "the address has no host, or has a user part";
            return false;
        }

        address = uri;
        reason = string.Empty;
        return true;
    }

    /// <summary>Opens the address in the desktop's browser or store handler; false when refused or not started.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var address, out var reason))
        {
            Log.Warning($"Link refused ({reason}): {Printable(url)}");
            return false;
        }

        if (Launcher == null)
        {
            Log.Info("Link not opened in this host: " + address!.AbsoluteUri); // allowed means an address
            return false;
        }

        if (!Launcher.Launch(address!))
        {
            Log.Warning("The desktop could not open the link: " + address!.AbsoluteUri);
            return false;
        }

        Log.Info("Link opened: " + address!.AbsoluteUri);
        return true;
    }

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the opener is a frame system so that each engine run has its own.
    }

    // A refused address goes to the log with its control characters shown, never acted on.
    private static string Printable(string? url)
    {
        if (url == null)
        {
            return "(none)";
        }

        var s = url.Length > 200 ? url[..200] + "…" : url;
        return string.Concat(s.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
    }
}
