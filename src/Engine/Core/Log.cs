namespace Engine.Core;

/// <summary>Logging for components; routed to the running engine's logger.</summary>
public static class Log
{
    public static void Info(string message, GameObject? context = null) => Logger?.Info(message, context);

    public static void Warning(string message, GameObject? context = null) => Logger?.Warning(message, context);

    public static void Error(string message, GameObject? context = null) => Logger?.Error(message, context);

    public static void Exception(Exception ex, GameObject? context = null) => Logger?.Exception(ex, context);

    /// <summary>True when a line of this level would be written.</summary>
    public static bool IsEnabled(LogLevel level) => Logger is { Enabled: true } l && level >= l.Filter;

    private static Logger? Logger => EngineRuntime.Current?.Logger;
}
