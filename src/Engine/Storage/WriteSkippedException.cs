namespace Engine.Storage;

/// <summary>A delete the writer left undone because the write it waits on (see <see cref="FileWriter.Delete"/>) failed.</summary>
public sealed class WriteSkippedException : IOException
{
    public WriteSkippedException()
    {
    }

    public WriteSkippedException(string message)
        : base(message)
    {
    }

    public WriteSkippedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
