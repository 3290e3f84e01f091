namespace Engine.Storage;

/// <summary>
/// One file written atomically again and again (a match saves after every card): its full path, folder
/// and temporary file are worked out once, not at every write.
/// </summary>
public sealed class AtomicFileTarget
{
    private readonly string _full;
    private readonly string _folder;
    private readonly string _temp;

    public AtomicFileTarget(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        (_full, _folder, _temp) = AtomicFile.PathsOf(path);
    }

    /// <summary>True when the writer's last write of the file failed (set on the writer's thread).</summary>
    public bool LastWriteFailed
    {
        get => Volatile.Read(ref _lastWriteFailed);
        internal set => Volatile.Write(ref _lastWriteFailed, value);
    }

    private bool _lastWriteFailed;

    /// <summary>The file's full path.</summary>
    public string FullPath => _full;

    /// <summary>The path as given.</summary>
    public string Path { get; }

    /// <summary>The same write as <see cref="AtomicFile.WriteAllBytes(string, ReadOnlySpan{byte})"/>.</summary>
    public void WriteAllBytes(ReadOnlySpan<byte> bytes) => AtomicFile.Write(_full, _folder, _temp, bytes, beforeReplace: null);
}
