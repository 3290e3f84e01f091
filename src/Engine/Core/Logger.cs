using System.Globalization;
using System.Text;

namespace Engine.Core;

/// <summary>
/// The engine's log: to the console and to "log.txt" in the data folder (rolled at a size cap).
/// A development build lets everything through; a release build only errors.
/// </summary>
public sealed class Logger : IDisposable
{
    public const long MaxFileBytes = 2 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly bool _toConsole;
    private readonly string? _path;
    private StreamWriter? _file;
    private long _fileBytes;

    public Logger(bool development, string? dataFolder, bool toConsole)
    {
        Filter = development ? LogLevel.Log : LogLevel.Error;
        _toConsole = toConsole;
        if (dataFolder != null)
        {
            _path = Path.Combine(dataFolder, "log.txt");
        }
    }

    /// <summary>The least severe level that is written.</summary>
    public LogLevel Filter { get; set; }

    /// <summary>Off: nothing is written.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Every line written, for tests and scripted runs (kept only while set).</summary>
    public List<LogEntry>? Capture { get; set; }

    public event Action<LogEntry>? Written;

    public void Info(string message, GameObject? context = null) => Write(LogLevel.Log, message, context);

    public void Warning(string message, GameObject? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, GameObject? context = null) => Write(LogLevel.Error, message, context);

    public void Exception(Exception ex, GameObject? context)
    {
        ArgumentNullException.ThrowIfNull(ex);
        Write(LogLevel.Exception, ex.ToString(), context);
    }

    public void Write(LogLevel level, string message, GameObject? context)
    {
        if (!Enabled || level < Filter)
        {
            return;
        }

        var text = context != null ? $"[{context.Name}] {message}" : message;
        var entry = new LogEntry(level, text);
        lock (_gate)
        {
            Capture?.Add(entry);
            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {Prefix(level)}{text}");
            if (_toConsole)
            {
                var stream = level >= LogLevel.Error ? Console.Error : Console.Out;
                stream.WriteLine(line);
            }

            WriteFile(line);
        }

        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING ",
        LogLevel.Error => "ERROR ",
        LogLevel.Exception => "EXCEPTION ",
        _ => string.Empty,
    };

    private void WriteFile(string line)
    {
        if (_path == null)
        {
            return;
        }

        try
        {
            if (_file == null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!); // a combined path has a folder
                var fs = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                _fileBytes = fs.Length;
                _file = new StreamWriter(fs, new UTF8Encoding(false)) { AutoFlush = true };
            }

            _file.WriteLine(line);
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes > MaxFileBytes)
            {
                _file.Dispose();
                _file = null;
                File.Move(_path, _path + ".1", overwrite: true);
            }
        }
        catch (IOException)
        {
            // The console still has the line; a log that cannot be written must not stop the game.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

public readonly record struct LogEntry(LogLevel Level, string Message);
