using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>The ad kinds' progress lines: written only while the manager's debug switch is on.</summary>
internal static class AdsDebug
{
    public static void Line(string message, LogSeverity severity = LogSeverity.Ads)
    {
        if (AdsManager.EnableDebug)
        {
            Debug.Log(message, severity, false);
        }
    }
}
