namespace Engine.Core;

/// <summary>Log severities, least severe first; the filter lets through its level and above.</summary>
public enum LogLevel
{
    Log = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
