/*
 * Checks the in-game settings panel: closing by a background tap, the sound and vibration
 * switches, the way to the rules panel, and restarting with and without a game manager. Most tests
 * share Start, which builds a game scene holding both panels and hands back the running host. They
 * open the panel, let it settle for half a second, tap buttons by name, and then read sprites,
 * stored preferences, active objects or the scene's handle.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.SubGames.Shared;

public class BasicSettingsPanelTests
{
    // A point of the dark background outside the panel's box.
    private static readonly Vector2 Background = new(-560f, 300f);

    /// <summary>
    /// The panels are created inside the callback while the scene is being built, so both variables
    /// are filled by the time the host is returned. The rules panel must come first because the
    /// settings panel takes it as an argument. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, BasicSettingsPanel Settings, RulesPanel Rules) Start()
    {
        BasicSettingsPanel? settings = null;
        RulesPanel? rules = null;
        var host = PanelScenes.Start(PanelScenes.Game, () =>
        {
            CommonSceneObjects.AddSettingsSwitches();
            rules = TablePanelFactory.AddRulesPanel(GameRules.CallBreak);
            settings = TablePanelFactory.AddSettingsPanel(rules);
        });
        return (host, settings!, rules!);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, false)]
    public void ABackgroundTapClosesThePanelOnlyOnceItHasBeenOpenLongEnough(float after, bool stillOpen)
    {
        var (host, settings, _) = Start();
        // Here the underscore is a real variable, unlike the discard above it, and it disposes the
        // host when the test ends.
        using var _ = host;
        settings.LoadSettingsPanel();
        // Stops two frames of a sixtieth of a second short of the given time, so the tap lands
        // close to it.
        host.RunFor(after - (2f / 60f));

        host.Tap(Background);
        Assert.Equal(stillOpen, settings.shown);
        // The second tap must change nothing: in the early row it still comes too soon to close
        // the panel, and in the later row it must not open the closed one again.
        host.Tap(Background);
        // Gives a closing panel time to finish, since its content is checked for being inactive
        // only after this wait.
        host.RunFor(0.5f);

        Assert.Equal(stillOpen, settings.ContentHolder.ActiveSelf);
        Assert.Equal(stillOpen, settings.shown);
    }

    [Fact]
    public void TheSoundButtonShowsTheStateItEntersAndStoresIt()
    {
        var (host, settings, _) = Start();
        using var _ = host;
        settings.LoadSettingsPanel();
        host.RunFor(0.5f);
        var image = settings.buttonSound!.Image!;
        Assert.Same(settings.spriteSounds[0], image.Sprite);

        Assert.True(host.Tap("SoundButton"));
        // Sprite 1 goes with the stored value 0, and sprite 0 with 1. The default of -1 tells a
        // value that was never stored from a stored 0.
        Assert.Equal((settings.spriteSounds[1], 0), (image.Sprite, host.Runtime.Prefs.GetInt("Sound", -1)));
        Assert.True(host.Tap("SoundButton"));
        Assert.Equal((settings.spriteSounds[0], 1), (image.Sprite, host.Runtime.Prefs.GetInt("Sound", -1)));

        Assert.True(host.Tap("VibrationButton"));
        Assert.Equal((settings.spriteVibrations[1], 0), (settings.buttonVibration!.Image!.Sprite, host.Runtime.Prefs.GetInt("Vib", -1)));
    }

    [Fact]
    public void TheRulesButtonOpensTheRulesAndClosesTheSettingsInOneTapAndTheCrossClosesTheRules()
    {
        var (host, settings, rules) = Start();
        using var _ = host;
        settings.LoadSettingsPanel();
        host.RunFor(0.5f);

        Assert.True(host.Tap("RulesButton"));
        host.RunFor(0.5f);
        Assert.Equal((false, true), (settings.ContentHolder.ActiveSelf, rules.ContentHolder.ActiveSelf));

        Assert.True(host.Tap("CrossButton"));
        host.RunFor(0.5f);
        Assert.False(rules.ContentHolder.ActiveSelf);
    }

    [Fact]
    public void RestartWithoutAGameManagerReloadsTheScene()
    {
        var (host, settings, _) = Start();
        using var _ = host;
        // The reloaded scene has the same name, so only a different handle proves that it was
        // loaded again.
        var before = SceneManager.GetActiveScene()!.Handle;
        settings.LoadSettingsPanel();
        host.RunFor(0.5f);

        Assert.True(host.Tap("RestartButton"));
        host.Step(2);

        Assert.Equal(PanelScenes.Game, SceneManager.GetActiveScene()!.Name);
        Assert.NotEqual(before, SceneManager.GetActiveScene()!.Handle);
        // With no game manager there is no saved match to delete, so the log line must be absent.
        Assert.False(host.HasLog("Trying to delete saved gamedata"));
    }

    [Fact]
    public void RestartWithAGameManagerDeletesTheSavedMatchAndReloadsWithoutACharge()
    {
        var scenes = new SceneRegistry();
        scenes.Register(KitDemoSceneBuilder.Name, 0, s =>
        {
            KitDemoSceneBuilder.Build(s);
            TablePanelFactory.AddSettingsPanel(null);
        });
        using var host = new HeadlessHost(scenes);
        host.Boot(KitDemoSceneBuilder.Name);
        var save = Path.Combine(host.DataFolderPath, KitDemoSceneBuilder.SaveFileName + "_sessionData.sav");
        // Waits for the match to write its save, for up to 120 seconds of running. Without this
        // the check that the file is gone would prove nothing.
        Assert.True(host.RunUntil(() => File.Exists(save), 120f));
        var before = SceneManager.GetActiveScene()!.Handle;

        var settings = GameObject.FindObjectOfType<BasicSettingsPanel>()!;
        settings.LoadSettingsPanel();
        host.RunFor(0.5f);
        Assert.True(host.Tap("RestartButton"));
        host.Step(2);

        Assert.False(File.Exists(save));
        Assert.NotEqual(before, SceneManager.GetActiveScene()!.Handle);
    }
}
