/*
 * Checks that a data folder has one holder at a time, both within a process and between processes.
 * TryAcquire gives a disposable lock or null, and disposing it lets the next caller in. Each test
 * gets a temporary folder of its own, deleted afterwards.
 */
using System.Diagnostics;

using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cardgames-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ASecondHolderOfTheFolderIsRefusedUntilTheFirstLetsGo()
    {
        Assert.True(DataFolderLock.TryAcquire(_folder, out var first));
        Assert.NotNull(first);

        Assert.False(DataFolderLock.TryAcquire(_folder, out var second));
        Assert.Null(second);

        first!.Dispose();
        Assert.True(DataFolderLock.TryAcquire(_folder, out var again));
        again!.Dispose();
    }

    [Fact]
    public void AnotherProcessHoldingTheLockIsSeen()
    {
        // flock(1) takes the same advisory lock another copy of the app would hold.
        if (!File.Exists("/usr/bin/flock"))
        {
            // Without the tool the test passes having checked nothing.
            return;
        }

        var path = Path.Combine(_folder, DataFolderLock.FileName);
        using var other = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["-x", path, "-c", "echo held; read _"]) { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        // The shell prints this only once flock has the lock, so reading the line rules out a
        // race.
        Assert.Equal("held", other.StandardOutput.ReadLine());

        Assert.False(DataFolderLock.TryAcquire(_folder, out _));

        // End of input finishes the shell's read; the process exits and its lock goes with it.
        other.StandardInput.Close();
        other.WaitForExit();
        Assert.True(DataFolderLock.TryAcquire(_folder, out var mine));
        mine!.Dispose();
    }
}
