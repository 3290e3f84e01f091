namespace MARVIX.Core;

/// <summary>How a line of the ads library's logger is coloured.</summary>
public enum LogSeverity
{
    Low = 0,
    Medium = 1,
    High = 2,
    Critical = 3,
    Ads = 4,
}
