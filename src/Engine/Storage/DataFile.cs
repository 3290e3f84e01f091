using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>What a read of a kept file came to.</summary>
public enum DataFileRead
{
    /// <summary>The content is in hand.</summary>
    Read,

    /// <summary>No file there: nothing to warn about.</summary>
    Absent,

    /// <summary>Not a regular file (a folder, a pipe, a device) or larger than the cap: never opened, treated as damaged.</summary>
    Refused,

    /// <summary>A regular file the system would not let us read (no permission, an I/O error).</summary>
    Unreadable,
}

/// <summary>
/// Reads the files the game keeps. Only a regular file (links followed) of a sane size is opened: a named
/// pipe would block the main thread for ever and a link to a device could feed it without end.
/// </summary>
public static class DataFile
{
    /// <summary>A real saved match is about 4 KB; this is plenty for every kept file.</summary>
    public const int MaxReadBytes = 1024 * 1024;

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>For tests (root reads any file): a fault to raise on opening a path, as a real open would.</summary>
    internal static readonly AsyncLocal<Func<string, Exception?>?> OpenFault = new();

    /// <summary>Reads a kept file's bytes; the reason for anything but <see cref="DataFileRead.Read"/> in <paramref name="problem"/>.</summary>
    public static DataFileRead TryReadBytes(string path, out byte[] bytes, out string? problem, int maxBytes = MaxReadBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        bytes = Array.Empty<byte>();
        var kind = Inspect(path, maxBytes, out problem);
        if (kind != DataFileRead.Read)
        {
            return kind;
        }

        try
        {
            if (OpenFault.Value?.Invoke(path) is { } fault)
            {
                throw fault;
            }

            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);

            // The size was checked, but a file can grow; read one byte past the cap to see it.
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(fs.Length + 1, 4096))];
            var total = 0;
            int n;
            while (total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += n;
                if (total == buffer.Length && total <= maxBytes)
                {
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
            }

            if (total > maxBytes)
            {
                problem = $"larger than {maxBytes} bytes";
                return DataFileRead.Refused;
            }

            bytes = buffer.AsSpan(0, total).ToArray();
            return DataFileRead.Read;
        }
        catch (FileNotFoundException)
        {
            problem = "absent";
            return DataFileRead.Absent;
        }
        catch (DirectoryNotFoundException)
        {
            problem = "absent";
            return DataFileRead.Absent;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = ex.Message;
            return DataFileRead.Unreadable;
        }
    }

    /// <summary>The same as text: UTF-8, a byte order mark skipped, bad bytes as U+FFFD.</summary>
    public static DataFileRead TryReadText(string path, out string text, out string? problem, int maxBytes = MaxReadBytes)
    {
        var kind = TryReadBytes(path, out var bytes, out problem, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith(Utf8.Preamble))
        {
            span = span[Utf8.Preamble.Length..];
        }

        text = kind == DataFileRead.Read ? Utf8.GetString(span) : string.Empty;
        return kind;
    }

    /// <summary>True when the path is absent or a regular file (links followed): safe to open for appending.</summary>
    public static bool IsAbsentOrRegular(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Directory.Exists(path))
        {
            return false;
        }

        if (!File.Exists(path))
        {
            return true;
        }

        return FileTypeAndSize(path) is not var (mode, _) || (mode & FileTypeMask) == RegularFile;
    }

    private static DataFileRead Inspect(string path, int maxBytes, out string? problem)
    {
        problem = null;
        if (Directory.Exists(path))
        {
            problem = "a folder, not a file";
            return DataFileRead.Refused;
        }

        if (!File.Exists(path))
        {
            // A link to nothing reads as absent too.
            problem = "absent";
            return DataFileRead.Absent;
        }

        if (FileTypeAndSize(path) is var (mode, size))
        {
            if ((mode & FileTypeMask) != RegularFile)
            {
                problem = "not a regular file";
                return DataFileRead.Refused;
            }

            if (size > maxBytes)
            {
                problem = $"larger than {maxBytes} bytes";
                return DataFileRead.Refused;
            }
        }

        return DataFileRead.Read;
    }

    /// <summary>The file's type bits and size, links followed; null where the system call is not there (not Linux).</summary>
    private static (int Mode, long Size)? FileTypeAndSize(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            // statx's buffer layout is the same on every Linux architecture: mode at 28, size at 40.
            var buffer = new byte[256];
            if (Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer) != 0)
            {
                return null;
            }

            return (BitConverter.ToUInt16(buffer, 28), BitConverter.ToInt64(buffer, 40));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Statx(int dirFd, string path, int flags, uint mask, byte[] buffer);
}
