/*
 * Checks the emoji and phrase popups of a seat's ChatVisual by starting them and moving the host's
 * clock to chosen moments. An emoji is fully shown for about a second, shrinks, is deactivated and
 * then calls its callback; a phrase stays a little longer and runs on real time. The time steps in
 * each test add up, so changing one shifts the later checks.
 */
using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace Game.Tests.SubGames.Shared;

public class ChatVisualTests
{
    [Theory]
    [InlineData("Angry", 0)]
    [InlineData("Cry", 1)]
    [InlineData("Wink", 2)]
    [InlineData("Laugh", 3)]
    [InlineData("Sleep", 4)]
    [InlineData("Glass", 5)]
    public void AnEmojiPopsUpStaysASecondShrinksAndThenCompletes(string name, int index)
    {
        using var table = WidgetTable.Start();
        // The emoji sound depends on this setting, so it has to be on before the animation starts.
        GlobalSettings.instance.globalSettingsData.MusicOn = true;
        var chat = table.Chats[2];
        var done = 0;

        chat.PlayMessageAnimation(name, () => done++);
        var emoji = chat.chatAnimators[index]!;
        table.Host.Step();
        Assert.Contains(AudioManager.instance!.audioSources, s => s.IsPlaying);
        table.Host.RunFor(0.25f);
        Assert.True(emoji.ActiveSelf);
        Assert.Equal(Vector3.One, emoji.Transform.LocalScale);
        // The order of EmojiKind must match the order of chatAnimators: index 5 is Glass in both.
        Assert.Equal(EmojiKind.Angry + index, emoji.GetComponent<EmojiFace>()!.Kind);
        Assert.Single(chat.chatAnimators, a => a!.ActiveSelf);

        // About 1.2 seconds have now passed: the shrink has begun but not ended. The next 0.1
        // seconds carry it past the end.
        table.Host.RunFor(0.95f);
        Assert.True(emoji.ActiveSelf);
        Assert.True(emoji.Transform.LocalScale.X < 1f);
        Assert.Equal(0, done);
        table.Host.RunFor(0.1f);
        Assert.False(emoji.ActiveSelf);
        Assert.Equal(1, done);
        // The extra wait would expose a callback that runs a second time.
        table.Host.RunFor(2f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void WithMusicOffAnEmojiAnimatesWithoutSoundAndAnUnknownNameShowsNothingButCompletes()
    {
        using var table = WidgetTable.Start();
        GlobalSettings.instance.globalSettingsData.MusicOn = false;
        var chat = table.Chats[1];
        var done = new List<string>();

        chat.PlayMessageAnimation("Glass", () => done.Add("glass"));
        table.Host.RunFor(0.3f);
        Assert.True(chat.chatAnimators[5]!.ActiveSelf);
        Assert.DoesNotContain(AudioManager.instance!.audioSources, s => s.IsPlaying);

        // This starts 0.3 seconds after Glass. At 1.3 seconds Glass has completed, while the
        // unknown name is only 1.0 seconds in. It completes by 1.4, so callers waiting on the
        // callback are not left hanging.
        var other = table.Chats[3];
        other.PlayMessageAnimation("Smile", () => done.Add("smile"));
        table.Host.RunFor(0.3f);
        Assert.All(other.chatAnimators, a => Assert.False(a!.ActiveSelf));
        table.Host.RunFor(0.7f);
        Assert.Equal(["glass"], done);
        table.Host.RunFor(0.4f);
        Assert.Equal(["glass", "smile"], done);
    }

    [Fact]
    public void TwoCloseShowingsAtOneSeatEachCompleteOnceAndTheLaterOneIsNotCutShort()
    {
        using var table = WidgetTable.Start();
        var chat = table.Chats[1];
        var done = new List<string>();

        chat.PlayMessageAnimation("Angry", () => done.Add("angry"));
        table.Host.RunFor(0.5f);
        chat.PlayMessageAnimation("Laugh", () => done.Add("laugh"));
        chat.ShowPopupMessage(table.Phrases[0], () => done.Add("phrase"));
        // Angry is now 1.35 seconds old and done, while Laugh and the phrase are 0.85 seconds old.
        // Angry's ending must not shrink or hide the emoji that followed it at the same seat.
        table.Host.RunFor(0.85f);

        Assert.Equal(["angry"], done);
        Assert.True(chat.chatAnimators[3]!.ActiveSelf);
        Assert.Equal(Vector3.One, chat.chatAnimators[3]!.Transform.LocalScale);
        Assert.False(chat.chatAnimators[0]!.ActiveSelf);
        // Laugh and the phrase both reach 1.35 seconds here, enough for the emoji but not for the
        // phrase, which needs the next 0.3.
        table.Host.RunFor(0.5f);
        Assert.Equal(["angry", "laugh"], done);
        table.Host.RunFor(0.3f);
        Assert.Equal(["angry", "laugh", "phrase"], done);
        table.Host.RunFor(3f);
        Assert.Equal(3, done.Count);
    }

    [Fact]
    public void ThePhrasePopupRunsOnRealTimeWhileTheGameIsPaused()
    {
        using var table = WidgetTable.Start();
        var chat = table.Chats[0];
        var done = new List<string>();
        // Game time stands still from here, so the emoji cannot advance while the phrase, on real
        // time, still can.
        Time.TimeScale = 0f;

        chat.ShowPopupMessage(table.Phrases[1], () => done.Add("phrase"));
        chat.PlayMessageAnimation("Cry", () => done.Add("emoji"));
        var text = chat.goMessagePopUp!.GetComponentInChildren<Label>()!;
        Assert.Equal("Namaste", text.Text);
        table.Host.RunFor(1.4f);
        Assert.Empty(done);
        table.Host.RunFor(0.2f);

        Assert.Equal(["phrase"], done);
        Assert.False(chat.goMessagePopUp.ActiveSelf);
        Assert.True(chat.chatAnimators[1]!.ActiveSelf);
        // Once game time runs again the emoji plays its full length from where it stopped, instead
        // of jumping to the end.
        Time.TimeScale = 1f;
        table.Host.RunFor(1.3f);
        Assert.Equal(["phrase", "emoji"], done);

        // A null callback is allowed, and the popup reuses the same label, so the text found
        // earlier shows the new phrase.
        chat.ShowPopupMessage(table.Phrases[0], null);
        Assert.Equal("Good game", text.Text);
    }
}
