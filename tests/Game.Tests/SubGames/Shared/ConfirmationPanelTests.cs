/*
 * Checks the shared yes/no dialog inside a headless game scene, reached through
 * ConfirmationPanel.instance. A question is opened with its texts and two optional actions, the
 * host runs until the opening animation is over, and a button is then tapped by name. The tests
 * cover the order of closing and acting, questions that overlap, and which dialog the static
 * instance points to.
 */
using Engine.Core;

namespace Game.Tests.SubGames.Shared;

public class ConfirmationPanelTests
{
    [Fact]
    public void TheResumePromptShowsItsTextsAndItsButtonClosesTheDialogBeforeTheActionRunsOnce()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var dialog = ConfirmationPanel.instance!;
        var seen = new List<bool>();
        // The negative action records whether the dialog is still shown, so the expected false
        // proves it closed first. An action can therefore open another question without having it
        // closed again.
        dialog.ShowConfirmationPanel("Resume Last Game ?", () => seen.Add(true), () => seen.Add(dialog.IsShown), "Resume", "New Game", "Confirm");
        host.RunFor(0.5f);
        Assert.Equal(
            ("Resume Last Game ?", "Confirm", "Resume", "New Game"),
            (dialog.MessageText.Text, dialog.HeadingText.Text, dialog.positiveBtn.Label!.Text, dialog.negativeBtn.Label!.Text));

        Assert.True(host.Tap("NegativeButton"));
        // Further presses during the closing animation must do nothing: seen keeps its one entry,
        // and the positive action would have added a true.
        dialog.negativeBtn.Press();
        dialog.positiveBtn.Press();
        host.RunFor(0.5f);

        Assert.Equal([false], seen);
        Assert.False(dialog.ContentHolder.ActiveSelf);
    }

    [Fact]
    public void MissingActionsOnlyCloseTheDialog()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var dialog = ConfirmationPanel.instance!;
        dialog.ShowConfirmationPanel(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, null, null);
        host.RunFor(0.5f);

        Assert.True(host.Tap("PositiveButton"));
        host.RunFor(0.5f);

        Assert.False(dialog.IsShown);
        // The runtime catches exceptions and counts them, so an action that failed on null would
        // show up in this number.
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void AQuestionAskedWhileTheLastOneClosesStaysOpenAndAnEarlierOpeningsCloseIsIgnored()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var dialog = ConfirmationPanel.instance!;
        dialog.ShowConfirmationPanel("first", null, null);
        // Opening identifies this showing of the dialog. Whoever asked the question can pass it
        // back later to close that question and no other.
        var first = dialog.Opening;
        host.RunFor(0.5f);

        dialog.HideConfirmationPanel();
        // Stops in the middle of the closing animation, so the second question has to cancel the
        // deactivation still to come.
        host.RunFor(0.05f);
        dialog.ShowConfirmationPanel("second", null, null);
        host.RunFor(1f);
        Assert.True(dialog.ContentHolder.ActiveSelf);

        // The first question is long gone, so its number no longer matches and the second stays
        // open.
        dialog.HideConfirmationPanel(first);
        host.RunFor(1f);
        Assert.Equal("second", PanelScenes.Showing(dialog));
        Assert.True(dialog.ContentHolder.ActiveSelf);
    }

    [Fact]
    public void TheInstanceIsTheLastDialogCreatedAndIsClearedWhenItIsDestroyed()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var first = ConfirmationPanel.instance!;
        var second = TablePanelFactory.AddConfirmationPanel();
        host.Step();
        Assert.Same(second, ConfirmationPanel.instance);

        GameObject.Destroy(second.GameObject);
        host.Step();

        // The instance does not fall back to the earlier dialog, even though that one still
        // exists, so callers must expect null.
        Assert.Null(ConfirmationPanel.instance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void TheButtonsKeepTheirClickSoundFromOneQuestionToTheNext()
    {
        AudioManager? audio = null;
        using var host = PanelScenes.Start(PanelScenes.Game, () =>
        {
            Game.Scenes.CommonSceneObjects.AddSettingsSwitches();
            audio = Game.Scenes.CommonSceneObjects.AddSounds();
        });
        var dialog = ConfirmationPanel.instance!;
        var answers = 0;
        for (var question = 0; question < 2; question++)
        {
            dialog.ShowConfirmationPanel("Question " + question, () => answers++, null);
            // The two seconds give the previous click time to end, so a sound playing after the
            // tap belongs to this question.
            host.RunFor(2f);
            Assert.True(host.Tap("PositiveButton"));
            Assert.True(audio!.audioSources.Any(s => s.IsPlaying), "no click on question " + question);
        }

        Assert.Equal(2, answers);
    }
}
