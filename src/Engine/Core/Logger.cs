using System.Globalization;
using System.Text;

using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// The engine's log: to the console and to "log.txt" in the data folder (rolled at a size cap).
/// A development build lets everything through; a release build only errors.
/// </summary>
public sealed class Logger : IDisposable
{
    public const long MaxFileBytes = 2 * 1024 * 1024;

    /// <summary>Lines dropped after a failed write before the file is tried again.</summary>
    public const int RetryAfterLines = 200;

    private readonly object _gate = new();
    private readonly bool _toConsole;
    private readonly string? _path;
    private static readonly UTF8Encoding Utf8 = new(false);

    // Each line is formatted and encoded into these, grown as needed, not into new strings.
    private char[] _lineChars = new char[256];
    private byte[] _lineBytes = new byte[512];

    private FileStream? _file;
    private bool _fileBroken;
    private int _dropped;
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

    /// <summary>Where the one line about a log file that cannot be written goes; the console's error stream by default.</summary>
    internal TextWriter? ProblemOutput { get; set; }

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
            var line = Format(DateTime.Now, Prefix(level), text);
            if (_toConsole)
            {
                try
                {
                    var stream = level >= LogLevel.Error ? Console.Error : Console.Out;
                    stream.WriteLine(line);
                }
                catch (IOException)
                {
                    // A closed console must not stop the game either.
                }
            }

            WriteFile(line);
        }

        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING ",
        LogLevel.Error => "ERROR ",
        LogLevel.Exception => "EXCEPTION ",
        _ => string.Empty,
    };

    private ReadOnlySpan<char> Format(DateTime at, string prefix, string text)
    {
        int written;
        while (!_lineChars.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{at:HH:mm:ss.fff} {prefix}{text}", out written))
        {
            _lineChars = new char[_lineChars.Length * 2];
        }

        return _lineChars.AsSpan(0, written);
    }

    private void WriteFile(ReadOnlySpan<char> line)
    {
        if (_path == null)
        {
            return;
        }

        if (_fileBroken && ++_dropped % RetryAfterLines != 0)
        {
            return;
        }

        try
        {
            if (_file == null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!); // a combined path has a folder
                if (!DataFile.IsAbsentOrRegular(_path))
                {
                    // Opening a pipe with no reader would block the game for ever.
                    throw new IOException("not a regular file");
                }

                // Unbuffered: a write that fails fails here, and closing has nothing left to flush.
                _file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                _fileBytes = _file.Length;
            }

            if (_fileBroken)
            {
                // The disk took the file again: say what went missing, then carry on as before.
                WriteLineBytes(string.Create(CultureInfo.InvariantCulture, $"WARNING {_dropped} log lines were dropped while the log file could not be written"));
                _fileBroken = false;
                _dropped = 0;
            }

            WriteLineBytes(line);
            if (_fileBytes > MaxFileBytes)
            {
                _file.Dispose();
                _file = null;
                File.Move(_path, _path + ".1", overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A full disk or a lost folder must not stop the game: say so once, log to the console only,
            // and try the file again every so many lines.
            CloseFile();
            if (!_fileBroken)
            {
                _fileBroken = true;
                TellConsole($"The log file {_path} cannot be written ({ex.Message}); its lines are dropped until it can be written again.");
            }
        }
    }

    private void WriteLineBytes(ReadOnlySpan<char> line)
    {
        var file = _file!; // opened by the caller
        var need = Utf8.GetMaxByteCount(line.Length) + 1;
        if (_lineBytes.Length < need)
        {
            _lineBytes = new byte[Math.Max(need, _lineBytes.Length * 2)];
        }

        var length = Utf8.GetBytes(line, _lineBytes);
        _lineBytes[length++] = (byte)'\n';
        file.Write(_lineBytes, 0, length);
        _fileBytes += length;
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }

        _file = null;
    }

    private void TellConsole(string line)
    {
        try
        {
            (ProblemOutput ?? Console.Error).WriteLine(line);
        }
        catch (IOException)
        {
        }
    }
}

public readonly record struct LogEntry(LogLevel Level, string Message);
