using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Platform.Links;

/// <summary>
/// Starts the desktop's URL handler (xdg-open, open on macOS, explorer on Windows) with the address
/// as its one argument: no shell is involved, so nothing in the address is ever run as a command.
/// </summary>
public sealed class DesktopLinkLauncher : ILinkLauncher
{
    public bool Launch(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var start = new ProcessStartInfo(Handler())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static string Handler()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
