/*
 * Covers the sound and vibration switches, the audio manager that obeys them, and the tables of
 * synthesized clips. A switch has a live value on the component and a stored one in the
 * preferences, and the playback tests set the two apart to see which one each form of
 * PlayAudioClip reads. The pool tests depend on time: sounds started without a host step between
 * them overlap, and running the host past the clip's length frees their sources.
 */
using Engine.Audio;
using Engine.Core;

namespace Game.Tests.CommonGameStuff;

public class SoundSwitchTests
{
    /// <summary>
    /// Half a second keeps a clip busy across calls made in the same frame, yet lets it end within
    /// the one-second run of the pool test.
    /// </summary>
    private static readonly AudioClip Beep = SoundSynth.Tone(new Tone { Duration = 0.5f });

    [Fact]
    public void TheSwitchesReadOnWhenAbsentAndEachChangeIsStored()
    {
        GlobalSettingsShared? switches = null;
        using var host = CommonScene.Start(() => switches = new GameObject("Switches").AddComponent<GlobalSettingsShared>());
        var prefs = host.Runtime.Prefs;
        Assert.True(switches!.IsSoundOn);
        Assert.True(switches.IsVibrationOn);

        switches.ChangeSoundState();
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((false, 0), (switches.IsSoundOn, prefs.GetInt("Sound", -1)));
        switches.ChangeSoundState();
        Assert.Equal((true, 1), (switches.IsSoundOn, prefs.GetInt("Sound", -1)));
        switches.ChangeVibrationState();
        Assert.Equal((false, 0), (switches.IsVibrationOn, prefs.GetInt("Vib", -1)));
        Assert.Same(switches, GlobalSettingsShared.Instance);
    }

    [Fact]
    public void ALaterCopyArrivingWithAnotherSceneRemovesItselfAndTheFirstKeepsItsSwitches()
    {
        GlobalSettingsShared? first = null;
        GlobalSettingsShared? second = null;
        using var host = CommonScene.Start(
            () => first = new GameObject("Switches").AddComponent<GlobalSettingsShared>(),
            null,
            null,
            ("second", () => second = new GameObject("Switches").AddComponent<GlobalSettingsShared>()));
        // Vibration is moved off its default of on, so the last check would notice the first copy
        // falling back to defaults.
        first!.ChangeVibrationState();

        SceneManager.LoadScene("second");
        // The frames let the scene load run its callback, which sets second, and let the extra
        // copy remove itself.
        host.Step(2);

        Assert.True(second!.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, GlobalSettingsShared.Instance);
        Assert.False(first.IsVibrationOn);
    }

    [Fact]
    public void TheRecordFormPlaysOnlyWhileTheLiveSwitchIsOnAndTheClipFormReadsOnlyTheStoredOne()
    {
        GlobalSettingsShared? switches = null;
        AudioManager? audio = null;
        using var host = CommonScene.Start(() =>
        {
            switches = new GameObject("Switches").AddComponent<GlobalSettingsShared>();
            audio = new GameObject("Audio").AddComponent<AudioManager>();
        });
        var record = new CustomAudioClip(Beep, 0.5f);
        Assert.NotNull(audio!.PlayAudioClip(record));

        // Live off, stored on: the record is silent, the clip form still plays.
        switches!.IsSoundOn = false;
        Assert.Null(audio.PlayAudioClip(record));
        Assert.NotNull(audio.PlayAudioClip(Beep, 1f));

        // Stored off: the clip form gives none but has already taken a source, here a new one (both are busy).
        switches.IsSoundOn = true;
        // Writing the preference directly leaves the live switch on, so only the stored value can
        // silence the next two calls.
        host.Runtime.Prefs.SetInt("Sound", 0);
        var sources = audio.audioSources.Count;
        Assert.Null(audio.PlayAudioClip(Beep, 1f));
        // The record stays silent although the live switch is on, so it needs both values on. The
        // two refused calls together add one source, not two.
        Assert.Null(audio.PlayAudioClip(record));
        Assert.Equal(sources + 1, audio.audioSources.Count);
    }

    [Fact]
    public void ThePoolGrowsWhileSoundsOverlapAndReusesSilentSources()
    {
        AudioManager? audio = null;
        using var host = CommonScene.Start(() =>
        {
            new GameObject("Switches").AddComponent<GlobalSettingsShared>();
            audio = new GameObject("Audio").AddComponent<AudioManager>();
        });
        Assert.Single(audio!.audioSources);

        var a = audio.PlayAudioClip(Beep, 1f);
        var b = audio.PlayAudioClip(Beep, 1f);
        var c = audio.PlayAudioClip(Beep, 1f);
        // No frame runs between the three calls, so each finds the earlier sources busy and must
        // get one of its own: the pool grows from one to three.
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Equal(3, audio.audioSources.Count);

        host.RunFor(1f);
        // After one second the half-second clips are over. The search starts at the front of the
        // list: the first call gets index 0, and the second gets index 1 because 0 is busy again.
        Assert.Same(audio.audioSources[0], audio.PlayAudioClip(Beep, 1f));
        Assert.Same(audio.audioSources[1], audio.PlayAudioClip(Beep, 1f));
        Assert.Equal(3, audio.audioSources.Count);
        Assert.All(audio.audioSources, s => Assert.Same(audio.Transform, s.Transform.Parent));
    }

    [Fact]
    public void EveryNamedSlotOfTheTableHasASoundOfItsOwn()
    {
        CommonCardGameAudioClipDB? db = null;
        AudioClipDatabase? holder = null;
        using var host = CommonScene.Start(() =>
        {
            db = new GameObject("Sounds").AddComponent<CommonCardGameAudioClipDB>();
            db.UseSynthesizedClips();
            holder = new GameObject("Holder").AddComponent<AudioClipDatabase>();
            holder.UseSynthesizedClips();
        });

        // Slots are found by field type, so a new CustomAudioClip field joins these checks by
        // itself. The name list below is compared in order and must be updated along with the
        // fields.
        var slots = typeof(CommonCardGameAudioClipDB).GetFields().Where(f => f.FieldType == typeof(CustomAudioClip)).ToList();
        Assert.Equal(["TRUMP_BREAK", "LOSE_MATCH", "CLIENT_TURN", "MATCH_WIN", "CARD_DEAL", "CARD_SORT", "BET_MINUS", "WIN", "LOSE", "BUTTON_CLICK"], slots.Select(f => f.Name));
        var clips = slots.Select(f => ((CustomAudioClip)f.GetValue(db)!).Clip!).ToList();
        Assert.All(clips, c => Assert.InRange(c.Length, 0.03f, 2f));
        // One sample beyond 0.05 in either direction is enough to show that a clip is not silence.
        Assert.All(clips, c => Assert.Contains(c.Samples.ToArray(), s => Math.Abs(s) > 0.05f));
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.Same(db, CommonCardGameAudioClipDB.instance);
        // For this second table the check is only that no slot was left without a clip.
        Assert.All(
            typeof(AudioClipDatabase).GetFields().Where(f => f.FieldType == typeof(CustomAudioClip)),
            f => Assert.NotNull(((CustomAudioClip)f.GetValue(holder)!).Clip));
    }
}
