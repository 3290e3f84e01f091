using System.Text;

using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Writes a file so that a crash mid-write never leaves it half written: the text goes to a temporary
/// file beside it, is flushed to the disk, then renamed over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>For tests: called after the temporary file is written and before the rename, in the current run.</summary>
    internal static Action<string>? BeforeReplaceHook
    {
        get => Instances.Of<ReplaceHook>()?.Call;
        set => EngineRuntime.Require().Instances.Set(new ReplaceHook(value));
    }

    public static void WriteAllText(string path, string text)
    {
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!; // a full path has a folder
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }

            BeforeReplaceHook?.Invoke(temp);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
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

    private sealed record ReplaceHook(Action<string>? Call);
}
