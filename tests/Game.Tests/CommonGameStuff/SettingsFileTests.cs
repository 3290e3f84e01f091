/*
 * Checks how settings are stored as JSON files in the host's data folder, through the
 * GlobalSettings singleton and through PlayerSettings directly. GlobalSettings reads its file on
 * first use of instance, so tests prepare the file in the hook before boot and touch instance only
 * afterwards. Missing or damaged files lead to defaults that are written back, and each toggle
 * saves the whole record.
 */
using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Tests.CommonGameStuff;

public class SettingsFileTests
{
    /// <summary>
    /// The exact text written for defaults: compact, with members in this order. Tests compare
    /// whole files with it, so a change of format breaks them.
    /// </summary>
    private const string DefaultText = """{"MusicOn":true,"SFXOn":true,"VibrationOn":true}""";

    [Fact]
    public void TheFirstUseWithoutAFileWritesEverySwitchOn()
    {
        using var host = CommonScene.Start(() => { });
        var path = Path.Combine(host.DataFolderPath, "GlobalSettingsData.settings");
        Assert.False(PlayerSettings.HasKey("GlobalSettingsData"));

        // This first access creates the file; the check above shows that booting alone does not.
        var data = GlobalSettings.instance.globalSettingsData;

        Assert.True(data.MusicOn && data.SFXOn && data.VibrationOn);
        Assert.Equal(DefaultText, File.ReadAllText(path));
        Assert.Same(GlobalSettings.instance, GlobalSettings.instance);
    }

    /// <summary>
    /// An absent member reads as false, not as its default of true, and unknown members are
    /// ignored. The defaults apply only when the file yields no record at all.
    /// </summary>
    [Theory]
    [InlineData("""{"MusicOn":false}""", false, false, false)]
    [InlineData("""{"SFXOn":true,"Other":3}""", false, true, false)]
    [InlineData("""{"MusicOn":true,"SFXOn":false,"VibrationOn":true}""", true, false, true)]
    public void AWellFormedFileReadsItsMembersAndAbsentOnesAsOff(string text, bool music, bool sfx, bool vibration)
    {
        using var host = CommonScene.Start(() => { }, h => File.WriteAllText(Path.Combine(h.DataFolderPath, "GlobalSettingsData.settings"), text));

        var data = GlobalSettings.instance.GetGlobalSettingsData();

        Assert.Equal((music, sfx, vibration), (data.MusicOn, data.SFXOn, data.VibrationOn));
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The cases null and [true] are valid JSON but hold no settings object, so they are treated
    /// like broken text.
    /// </summary>
    [Theory]
    [InlineData("""{"MusicOn":fal""")]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[true]")]
    public void ADamagedOrCutShortFileGivesTheDefaultsWithAWarningAndIsRewritten(string text)
    {
        using var host = CommonScene.Start(() => { }, h => File.WriteAllText(Path.Combine(h.DataFolderPath, "GlobalSettingsData.settings"), text));

        var data = GlobalSettings.instance.globalSettingsDataObject;

        Assert.True(data.MusicOn && data.SFXOn && data.VibrationOn);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("GlobalSettingsData.settings", StringComparison.Ordinal));
        Assert.Equal(DefaultText, File.ReadAllText(Path.Combine(host.DataFolderPath, "GlobalSettingsData.settings")));
    }

    // A folder where the file should be stands in for a read-only data folder (the tests run as root).
    [Fact]
    public void ASettingsFileThatCannotBeWrittenLogsAnErrorPerWriteAndPlayGoesOn()
    {
        using var host = CommonScene.Start(() => { }, h => Directory.CreateDirectory(Path.Combine(h.DataFolderPath, "GlobalSettingsData.settings")));

        var first = GlobalSettings.instance;
        Assert.Same(first, GlobalSettings.instance);
        Assert.True(first.globalSettingsData.MusicOn);
        // One error after several uses of instance shows that the failed write is not retried on
        // each access.
        Assert.Single(host.Logs, l => l.Level >= LogLevel.Error);

        first.ToggleMusic();

        // The switch changes in memory even though saving it fails.
        Assert.False(first.globalSettingsData.MusicOn);
        Assert.Equal(2, host.Logs.Count(l => l.Level == LogLevel.Error && l.Message.Contains("GlobalSettingsData.settings", StringComparison.Ordinal)));
        Assert.DoesNotContain(host.Logs, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void TogglesFlipOneSwitchAndSaveTheWholeRecord()
    {
        using var host = CommonScene.Start(() => { });
        var settings = GlobalSettings.instance;

        settings.ToggleMusic();
        settings.ToggleVibration();

        Assert.Equal("""{"MusicOn":false,"SFXOn":true,"VibrationOn":false}""", File.ReadAllText(Path.Combine(host.DataFolderPath, "GlobalSettingsData.settings")));
        settings.ToggleSFX();
        // Loads from disk instead of asking the singleton, so it proves that the third toggle was
        // saved.
        Assert.False(PlayerSettings.Load<GlobalSettingsData>("GlobalSettingsData")!.SFXOn);
    }

    [Fact]
    public void ANewRunReadsItsOwnFolder()
    {
        // The first host is disposed before the second starts. The second gets its own data folder
        // and a fresh singleton, so music is on again despite the earlier toggle.
        using (var first = CommonScene.Start(() => { }))
        {
            GlobalSettings.instance.ToggleMusic();
        }

        using var second = CommonScene.Start(() => { });
        Assert.True(GlobalSettings.instance.globalSettingsData.MusicOn);
    }

    [Fact]
    public void AnyRecordRoundTripsThroughItsKey()
    {
        using var host = CommonScene.Start(() => { });
        // Loading a key that has no file gives null, not an empty record.
        Assert.Null(PlayerSettings.Load<Sample>("Sample"));

        PlayerSettings.Save("Sample", new Sample { Name = "Ann", Level = 3 });

        Assert.True(PlayerSettings.HasKey("Sample"));
        Assert.Equal("""{"Name":"Ann","Level":3}""", File.ReadAllText(PlayerSettings.PathOf("Sample")));
        var back = PlayerSettings.Load<Sample>("Sample")!;
        Assert.Equal(("Ann", 3), (back.Name, back.Level));
        Assert.Equal([1, 2], JsonHelper.GetJsonArray<int>("[1,2]"));
    }

    /// <summary>
    /// Uses public fields like the settings record members it stands beside, and the expected JSON
    /// lists them in declaration order.
    /// </summary>
    public sealed class Sample
    {
        public string Name = "";
        public int Level;
    }
}
