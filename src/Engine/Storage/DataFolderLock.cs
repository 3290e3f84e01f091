namespace Engine.Storage;

/// <summary>
/// An advisory lock on a data folder, held for a run: a second copy of the app on the same folder would
/// otherwise overwrite the first one's files with its own. The lock file stays empty; the operating
/// system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder's lock. False when another process holds it. A folder where the lock file
    /// cannot be made at all (read-only) gives true and no lock: nothing can be saved there to overwrite.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? held)
    {
        ArgumentNullException.ThrowIfNull(folder);
        held = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false; // held by another copy
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose() => _stream.Dispose();
}
