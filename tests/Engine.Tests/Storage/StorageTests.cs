/*
 * Tests what the engine keeps in its data folder: preferences, temporary files and the log. Most
 * tests prepare a folder, construct a HeadlessHost over it, and look at the values, log entries
 * and files that result; constructing the host is enough to read the preferences and sweep the
 * folder, with no Boot call. To prove that something reached the disk, a test disposes one host
 * and opens another on the same folder. Damaged content is moved aside, while a file that could
 * not be opened is left as it is.
 */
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
            // A key lives under one type: setting it as an int drops the string, so the later
            // GetString falls back to its default.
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

    /// <summary>
    /// Each row breaks the format in its own way: bad syntax, a wrong root, a value of the wrong
    /// type, text after the end, a missing brace, or no content.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"floats\":{\"a\":\"many\"}}")]
    [InlineData("{\"strings\":{\"a\":3}}")]
    [InlineData("{\"ints\":[1]}")]
    [InlineData("{\"ints\":{\"a\":1}} {}")]
    [InlineData("{\"ints\":{\"a\":1}")]
    [InlineData("null")]
    [InlineData("")]
    public void ACorruptPreferenceFileIsMovedAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), content);
        using var host = Host();
        // Some rows hold a readable "a": 1, yet the default 5 comes back: a damaged file is
        // dropped whole, not used up to the point of damage.
        Assert.Equal(5, host.Runtime.Prefs.GetInt("a", 5));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("preference file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void APreferenceFileIsReadWithCommentsTrailingCommasUnknownMembersAndNamedFloats()
    {
        // Reading is lenient where the meaning is clear: unknown members are skipped with all they
        // contain, the last of two equal keys wins, so "a" is 2, and a null section counts as
        // empty.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), """
            // written by hand
            {
              "version": {"of": [1, 2]},
              "ints": {"a": 1, "a": 2, "b": -7,},
              "floats": {"nan": "NaN", "big": "-Infinity", "x": 0.25},
              "strings": null,
            }
            """);
        using var host = Host();
        var p = host.Runtime.Prefs;
        Assert.Equal(2, p.GetInt("a"));
        Assert.Equal(-7, p.GetInt("b"));
        Assert.True(float.IsNaN(p.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, p.GetFloat("big"));
        Assert.Equal(0.25f, p.GetFloat("x"));
        Assert.Equal("none", p.GetString("s", "none"));
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void PreferencesAreWrittenAsTheSerialiserWritesThemNonFiniteFloatsIncluded()
    {
        using (var host = Host())
        {
            var p = host.Runtime.Prefs;
            p.SetInt("coins", -5);
            p.SetFloat("nan", float.NaN);
            p.SetFloat("up", float.PositiveInfinity);
            p.SetFloat("down", float.NegativeInfinity);
            p.SetFloat("third", 1f / 3f);
            p.SetString("name", "Zoë <\"quoted\"> \n");
            p.Save();
        }

        // The texts are compared exactly, so the section order ints, floats, strings matters, and
        // so does the order of keys, which is the order they were set in.
        var expected = JsonFile.Serialize(new
        {
            ints = new Dictionary<string, int> { ["coins"] = -5 },
            floats = new Dictionary<string, float> { ["nan"] = float.NaN, ["up"] = float.PositiveInfinity, ["down"] = float.NegativeInfinity, ["third"] = 1f / 3f },
            strings = new Dictionary<string, string> { ["name"] = "Zoë <\"quoted\"> \n" },
        });
        Assert.Equal(expected, File.ReadAllText(Path.Combine(_folder, "prefs.json")));

        using var again = Host();
        Assert.True(float.IsNaN(again.Runtime.Prefs.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, again.Runtime.Prefs.GetFloat("down"));
        // A third has no exact decimal form; exact equality shows that enough digits are written
        // to get the same float back.
        Assert.Equal(1f / 3f, again.Runtime.Prefs.GetFloat("third"));
        Assert.Equal("Zoë <\"quoted\"> \n", again.Runtime.Prefs.GetString("name"));
    }

    [Fact]
    public void TwoDamagedPreferenceFilesInOneSecondAreBothKeptAside()
    {
        var path = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(path, "{first");
        // Constructing the host is what moves the damaged file aside, so the body has nothing to
        // do.
        using (Host())
        {
        }

        File.WriteAllText(path, "{second");
        using (Host())
        {
        }

        // Directory listings have no promised order, so the contents are sorted before comparing.
        // Two entries show that the second file took a free name and did not overwrite the first.
        var aside = Directory.GetFiles(_folder, "prefs.json.corrupt-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(new[] { "{first", "{second" }, aside);
    }

    // Root reads any file, so the refusal is raised where the open would raise it.
    [Fact]
    public void AnUnreadablePreferenceFileGivesDefaultsWithAnErrorAndIsNeverOverwritten()
    {
        var path = Path.Combine(_folder, "prefs.json");
        const string stored = """{"ints":{"PlayerCoin":777}}""";
        File.WriteAllText(path, stored);
        // The fault is limited to this path, so the host can still open its other files.
        DataFile.OpenFault.Value = p => p == path ? new UnauthorizedAccessException("Access to the path is denied.") : null;
        try
        {
            using var host = Host();
            Assert.Equal(5, host.Runtime.Prefs.GetInt("PlayerCoin", 5));
            Assert.Contains(host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("preference file", StringComparison.Ordinal));
            // Saving after a failed read would replace 777 with a file built from defaults; the
            // check on the stored text below shows that this save leaves the file alone.
            host.Runtime.Prefs.SetInt("PlayerCoin", 1);
            host.Runtime.Prefs.Save();
        }
        finally
        {
            // The host is disposed at the end of the try block, so the fault is still in place
            // during its shutdown. Clearing it here keeps it from reaching other tests.
            DataFile.OpenFault.Value = null;
        }

        Assert.Equal(stored, File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    /// <summary>
    /// Opening a pipe that has no writer can block, and a device such as /dev/zero has no end, so
    /// these kinds must be recognised before any read.
    /// </summary>
    public static TheoryData<string> NotAFileToRead => new() { "pipe", "device", "oversize", "folder" };

    [Theory]
    [MemberData(nameof(NotAFileToRead))]
    public void APreferenceFileThatIsNotASaneRegularFileIsRefusedUnopened(string kind)
    {
        var path = Path.Combine(_folder, "prefs.json");
        Make(kind, path, """{"ints":{"PlayerCoin":777}}""");

        using var host = Host();

        // The oversize file is valid and holds 777, so getting 5 shows that its content was not
        // used.
        Assert.Equal(5, host.Runtime.Prefs.GetInt("PlayerCoin", 5));
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("preference file", StringComparison.Ordinal));
    }

    /// <summary>Puts something other than a plain small file where a kept file belongs.</summary>
    internal static void Make(string kind, string path, string validJson)
    {
        switch (kind)
        {
            case "pipe":
                // Waiting for the command makes sure the pipe exists before a host looks at the
                // path.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            // Cuts off the closing brace, adds as many blanks as the cap allows bytes, and closes
            // again, so the length is the cap plus that of the original text.
            case "oversize":
                // Valid JSON, padded past the cap with blanks.
                File.WriteAllText(path, validJson[..^1] + new string(' ', DataFile.MaxReadBytes) + "}");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    [Fact]
    public void StaleTemporaryFilesOfKilledWritesAreRemovedAtStart()
    {
        // Looks for a process id that is not running, by the absence of its /proc entry, so that
        // the file's owner counts as dead.
        var dead = Enumerable.Range(3_000_000, 1000).First(pid => !Directory.Exists($"/proc/{pid}"));
        // A leftover that carries this process's own id is stale as well: at start the host has no
        // write under way.
        var stale = new[] { $".prefs.json.{dead}.tmp", $".poker_sessionData.sav.{Environment.ProcessId}.tmp" };
        // Each name misses the pattern of dot, name, process id and final ".tmp" in one respect,
        // so the sweep must match the whole name and not just a part.
        var kept = new[] { $".prefs.json.{dead}.tmp.bak", "notes.12.tmp", ".x.tmp", $".log.{dead}.tmp.d" };
        foreach (var name in stale.Concat(kept))
        {
            File.WriteAllText(Path.Combine(_folder, name), "half");
        }

        using var host = Host();

        Assert.All(stale, n => Assert.False(File.Exists(Path.Combine(_folder, n)), n));
        Assert.All(kept, n => Assert.True(File.Exists(Path.Combine(_folder, n)), n));
    }

    [Fact]
    public void AnInterruptedAtomicWriteLeavesTheOldFile()
    {
        var path = Path.Combine(_folder, "save.json");
        AtomicFile.WriteAllText(path, "old");
        // The callback throws before the new content takes the file's place, so the old text must
        // survive and the temporary file must be cleaned up.
        Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, "new"u8, _ => throw new IOException("power cut")));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Single(Directory.GetFiles(_folder)); // no temporary left behind
    }

    [Fact]
    public void LogLinesGoToTheFileAndReleaseBuildsOnlyWriteErrors()
    {
        using (var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { }
        )), _folder, development: false))
        {
            // Log is static and writes to the host constructed last, so both calls belong inside
            // the using block; the file is read only after the host is disposed.
            Log.Info("hidden line");
            Log.Error("shown <color=red>error</color>");
        }

        var text = File.ReadAllText(Path.Combine(_folder, "log.txt"));
        Assert.DoesNotContain("hidden line", text, StringComparison.Ordinal);
        Assert.Contains("shown <color=red>error</color>", text, StringComparison.Ordinal);
    }
}
