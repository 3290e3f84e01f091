using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Writes a file so that a crash mid-write never leaves it half written: the text goes to a temporary
/// file beside it, is flushed to the disk, then renamed over the old one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, beforeReplace: null);

    /// <summary>The same, calling <paramref name="beforeReplace"/> between the flush and the rename: tests stop it there.</summary>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace)
    {
        var (full, folder, temp) = PathsOf(path);
        Write(full, folder, temp, bytes, beforeReplace);
    }

    /// <summary>The file's full path, its folder and the temporary file written beside it.</summary>
    internal static (string Full, string Folder, string Temp) PathsOf(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!; // a full path has a folder
        return (full, folder, Path.Combine(folder, TempName(Path.GetFileName(full), Environment.ProcessId)));
    }

    /// <summary>For tests (a full disk cannot be made at will): a fault to raise on writing a path, as a real write would.</summary>
    internal static readonly AsyncLocal<Func<string, Exception?>?> WriteFault = new();

    internal static void Write(string full, string folder, string temp, ReadOnlySpan<byte> bytes, Action<string>? beforeReplace)
    {
        if (WriteFault.Value?.Invoke(full) is { } fault)
        {
            throw fault;
        }

        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }

        try
        {
            // A bare handle: a match saves after every card, and a FileStream adds its strategy objects to each write.
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }

            beforeReplace?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes killed mid-way left in a folder: ours by their name, from
    /// this process or one no longer running (another copy of the game may be writing its own). Returns the count.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (WriterOf(Path.GetFileName(path)) is { } pid && !IsOtherLiveProcess(pid))
                {
                    TryDelete(path);
                    removed += File.Exists(path) ? 0 : 1;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }

        return removed;
    }

    private static string TempName(string fileName, int pid) => string.Create(CultureInfo.InvariantCulture, $".{fileName}.{pid}.tmp");

    /// <summary>The writer's process id of one of our temporary names (".name.pid.tmp"), else null.</summary>
    private static int? WriterOf(string name)
    {
        if (!name.StartsWith('.') || !name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            return null;
        }

        var stem = name[..^4];
        var dot = stem.LastIndexOf('.');
        return dot > 1 && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool IsOtherLiveProcess(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return false; // nothing of ours is being written while the runtime starts
        }

        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
