/*
 * Runs small interface pieces on a headless host with simulated time. Each test builds its objects
 * in a callback given to PanelScenes.Start, keeps them in captured locals, then acts on them
 * between calls that advance the clock. The message box tests depend on the exact order of show,
 * hide and elapsed time, while the switch and sound tests check state straight after an action.
 */
using Engine.Core;

using Game.Scenes;

namespace Game.Tests.SubGames.Shared;

/// <summary>The message box, the on/off switch and the click sound.</summary>
public class SmallPanelTests
{
    [Fact]
    public void AHideAskedDuringThePopInWaitsForItThenPlaysItBackwards()
    {
        BasicMessageBox? box = null;
        using var host = PanelScenes.Start(PanelScenes.Game, () => box = TablePanelFactory.AddMessageBox());
        // Nothing has been shown yet, so this hide must log nothing. Otherwise the log check at
        // the end could pass without the later hide.
        box!.HideMessage();
        Assert.False(host.HasLog(BasicMessageBox.HiddenLog));

        box.SetMessage("Partner's turn");
        // The empty text must not replace the earlier one, as the last assertion confirms.
        box.SetMessage("");
        box.ShowMessage();
        host.RunFor(0.1f);
        box.HideMessage();
        // The hide was asked 0.1 s into the pop-in. At 0.6 s the box must still be active at full
        // scale, and by 1.3 s it must be gone.
        host.RunFor(0.5f);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);

        host.RunFor(0.7f);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(host.HasLog(BasicMessageBox.HiddenLog));
        Assert.Equal("Partner's turn", box.Message.Text);
    }

    [Fact]
    public void ShowingAgainCancelsAHideThatWasWaitingForThePopIn()
    {
        BasicMessageBox? box = null;
        using var host = PanelScenes.Start(PanelScenes.Game, () => box = TablePanelFactory.AddMessageBox());
        box!.ShowMessage();
        host.RunFor(0.1f);
        box.HideMessage();
        box.ShowMessage();
        // Two seconds is longer than the previous test needs for a complete hide, so a hide still
        // pending would show here.
        host.RunFor(2f);

        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(1f, box.Message.Alpha, 3);
    }

    [Fact]
    public void TheSwitchShowsOneLookPerStateAndItsListenerIsReplacedNotAdded()
    {
        ToggleSlider? toggle = null;
        using var host = PanelScenes.Start(PanelScenes.Other, () =>
        {
            toggle = new GameObject("Toggle").AddComponent<ToggleSlider>();
            toggle.m_OnState = new GameObject("On");
            toggle.m_OffState = new GameObject("Off");
        });
        var calls = new List<string>();
        toggle!.AddEventListener(() => calls.Add("first"));
        toggle.AddEventListener(() => calls.Add("second"));

        toggle.OnToggleClicked();
        Assert.Equal((true, true, false), (toggle.value, toggle.m_OnState!.ActiveSelf, toggle.m_OffState!.ActiveSelf));
        toggle.SetValue(false);
        Assert.Equal((false, true), (toggle.m_OnState.ActiveSelf, toggle.m_OffState.ActiveSelf));
        // One entry after both a click and a SetValue: the first listener is gone, and the two
        // changes together make a single call.
        Assert.Equal(["second"], calls);
    }

    /// <summary>
    /// Each silent row turns off just one of the two settings, so neither alone is enough for the
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    public void AButtonWithAClickSoundPlaysOnlyWhileTheMusicSettingAndTheSoundSwitchAreOn(bool music, int sound, bool plays)
    {
        Engine.UI.Button? button = null;
        AudioManager? audio = null;
        using var host = PanelScenes.Start(PanelScenes.Other, () =>
        {
            CommonSceneObjects.AddSettingsSwitches();
            audio = CommonSceneObjects.AddSounds();
            button = Engine.UI.UiFactory.Button(Engine.UI.UiFactory.CanvasLayer("Layer", 1), "Click", "Click", new System.Numerics.Vector2(200f, 60f));
            button.GameObject.AddComponent<ButtonSound>();
        }, h =>
        {
            h.Runtime.Prefs.SetInt("Sound", sound);
        });
        // The setting is flipped only when it differs from the wanted value, so the test does not
        // rely on its starting state.
        if (GlobalSettings.instance.globalSettingsData.MusicOn != music)
        {
            GlobalSettings.instance.ToggleMusic();
        }

        Assert.True(host.Tap("Click"));

        Assert.Equal(plays, audio!.audioSources.Any(s => s.IsPlaying));
    }
}
