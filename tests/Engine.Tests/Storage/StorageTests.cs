using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost Host() => new(TestScenes.Registry(("empty", _ => { })), _folder);

    [Fact]
    public void PreferencesRoundTripThroughTheFileAndAKeyHoldsOneType()
    {
        using (var host = Host())
        {
            var p = host.Runtime.Prefs;
            p.SetInt("PlayerCoin", 100000);
            p.SetFloat("timeRemaining", 12.5f);
            p.SetString("PlayerName", "Ann <b>");
            p.SetInt("gone", 1);
            p.DeleteKey("gone");
            p.SetString("retyped", "x");
            p.SetInt("retyped", 3);
            p.Save();
        }

        var text = File.ReadAllText(Path.Combine(_folder, "prefs.json"));
        Assert.Contains("\"ints\"", text, StringComparison.Ordinal);
        using (var host = Host())
        {
            var p = host.Runtime.Prefs;
            Assert.Equal(100000, p.GetInt("PlayerCoin"));
            Assert.Equal(12.5f, p.GetFloat("timeRemaining"));
            Assert.Equal("Ann <b>", p.GetString("PlayerName"));
            Assert.False(p.HasKey("gone"));
            Assert.Equal(3, p.GetInt("retyped"));
            Assert.Equal("dflt", p.GetString("retyped", "dflt"));
            Assert.Equal(7, p.GetInt("absent", 7));
        }
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    public void ACorruptPreferenceFileIsMovedAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), content);
        using var host = Host();
        Assert.Equal(5, host.Runtime.Prefs.GetInt("a", 5));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("preference file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void AnInterruptedAtomicWriteLeavesTheOldFile()
    {
        var path = Path.Combine(_folder, "data", "save.json");
        using var host = Host();
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.BeforeReplaceHook = _ => throw new IOException("power cut");
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        AtomicFile.BeforeReplaceHook = null;
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!)); // no temporary left behind
    }

    [Fact]
    public void LogLinesGoToTheFileAndReleaseBuildsOnlyWriteErrors()
    {
        using (var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { }
        )), _folder, development: false))
        {
            Log.Info("hidden line");
            Log.Error("shown <color=red>error</color>");
        }

        var text = File.ReadAllText(Path.Combine(_folder, "log.txt"));
        Assert.DoesNotContain("hidden line", text, StringComparison.Ordinal);
        Assert.Contains("shown <color=red>error</color>", text, StringComparison.Ordinal);
    }
}
