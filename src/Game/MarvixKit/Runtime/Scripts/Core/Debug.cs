using System.Globalization;
using System.Text.Json;

using Engine.Core;
using Engine.Storage;

namespace MARVIX.Core;

/// <summary>
/// The ads library's logger: lines coloured by severity into the engine's log, and on request into
/// "gameLogs.varnodel", a JSON array of entries in the data folder, oldest first.
/// </summary>
public static class Debug
{
    public const string LogsFileName = "gameLogs.varnodel";

    /// <summary>The log file is read back whole before each save; one larger than this is kept aside and begun anew.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static LogState Run => Instances.PerRun(static () => new LogState());

    /// <summary>The log file of this run's data folder; null with no engine running.</summary>
    public static string? LogsFilesPath => Run.Path;

    /// <summary>Entries not written to the file yet.</summary>
    public static List<LogsData> LogsList => Run.Pending;

    /// <summary>The colour of a severity as hex text; empty for a value outside the table.</summary>
    public static string ColorOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Low => "B5B2B2",
        LogSeverity.Medium => "666DFF",
        LogSeverity.High => "FF66E2",
        LogSeverity.Critical => "FF0000",
        LogSeverity.Ads => "66FFFA",
        _ => "",
    };

    public static void Log(string message, LogSeverity severity, bool doLogInFile)
    {
        Engine.Core.Log.Info("<color=#" + ColorOf(severity) + ">" + message + "</color>");
        if (doLogInFile)
        {
            LogMessageToFile(message);
        }
    }

    /// <summary>Appends one entry, stamped with the UTC time, to the log file.</summary>
    public static void LogMessageToFile(string message)
    {
        var now = EngineRuntime.Current != null ? Time.UtcNow : DateTime.UtcNow;
        // Invariant, not the device's culture: the file is read back by machines in any locale.
        LogsList.Add(new LogsData(message ?? "", now.ToString("G", CultureInfo.InvariantCulture)));
        SaveLogsToJson();
    }

    /// <summary>Writes the pending entries after those in the file, atomically.</summary>
    public static void SaveLogsToJson()
    {
        var state = Run;
        if (state.Path == null || state.Saving || state.Pending.Count == 0)
        {
            return; // an entry logged while saving waits for the next save
        }

        state.Saving = true;
        try
        {
            var entries = ReadLogs(state.Path, out var damaged);
            if (damaged)
            {
                KeepAside(state.Path);
            }

            var count = state.Pending.Count;
            entries.AddRange(state.Pending);
            JsonFile.Write(state.Path, entries);
            state.Pending.RemoveRange(0, count);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Core.Log.Warning($"The ads log file {LogsFileName} could not be written ({ex.Message}); its entries wait for the next save.");
        }
        finally
        {
            state.Saving = false;
        }
    }

    /// <summary>The entries in the log file; none when it is absent, and none (with a warning) when it is damaged.</summary>
    public static List<LogsData> ReadLogsFile()
    {
        var path = LogsFilesPath;
        return path == null ? new List<LogsData>() : ReadLogs(path, out _);
    }

    /// <summary>From now on every engine log line is also written to the file.</summary>
    public static void ListenLogEvents()
    {
        var logger = EngineRuntime.Current?.Logger;
        if (logger != null)
        {
            logger.Written -= OnLogEntry;
            logger.Written += OnLogEntry;
        }
    }

    public static void UnListenLogEvents()
    {
        var logger = EngineRuntime.Current?.Logger;
        if (logger != null)
        {
            logger.Written -= OnLogEntry;
        }
    }

    public static void OnLogMessageReceived(string message, string stacktrace, LogLevel type) =>
        LogMessageToFile("Log type: \n" + type + "\n Log: \n" + message + "\n Stack: \n" + stacktrace);

    private static void OnLogEntry(LogEntry entry) => OnLogMessageReceived(entry.Message, "", entry.Level);

    private static List<LogsData> ReadLogs(string path, out bool damaged)
    {
        damaged = false;
        var result = DataFile.TryReadText(path, out var text, out var problem, MaxFileBytes);
        if (result == DataFileRead.Absent)
        {
            return new List<LogsData>();
        }

        try
        {
            if (result != DataFileRead.Read)
            {
                throw new IOException(problem);
            }

            var read = JsonFile.Deserialize<List<LogsData?>>(text);
            if (read == null)
            {
                throw new JsonException("the file holds no array");
            }

            return read.Where(static e => e != null)
                .Select(static e => new LogsData(e!.logMessage ?? "", e.logTimestamp ?? "")) // nulls filtered above
                .ToList();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            damaged = true;
            Engine.Core.Log.Warning($"The ads log file {LogsFileName} is damaged ({ex.Message}); it is read as empty.");
            return new List<LogsData>();
        }
    }

    // The damaged file is kept beside the new one rather than overwritten unseen.
    private static void KeepAside(string path)
    {
        try
        {
            // Moved, not copied: copying would open it, and a pipe in its place would never answer.
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private sealed class LogState
    {
        public string? Path { get; } = EngineRuntime.Current is { } runtime ? System.IO.Path.Combine(runtime.Options.DataFolder, LogsFileName) : null;

        public List<LogsData> Pending { get; } = new();

        public bool Saving { get; set; }
    }
}
