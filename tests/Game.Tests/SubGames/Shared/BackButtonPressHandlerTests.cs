/*
 * Checks what the back key does in the lobby, in a game and in other scenes, in the presence of
 * open panels, custom actions and questions already on screen. The table-driven tests split a
 * string into steps, run each against a headless scene, and record what is showing afterwards,
 * joined with "|" for comparison. The confirmation dialog is shared: the handler asks its own
 * questions in it, and so do the game and custom actions. The custom action is static, so its life
 * across scene loads is tested as well.
 */
namespace Game.Tests.SubGames.Shared;

public class BackButtonPressHandlerTests
{
    private const string Resume = "Resume Last Game ?";

    /// <summary>
    /// Steps: "back" presses Escape, "no" and "yes" tap the dialog's buttons, "custom" sets a custom action,
    /// "resume" opens the game's resume prompt. After each step the dialog shows the expected message ("-": closed).
    /// </summary>
    [Theory]
    [InlineData(PanelScenes.Lobby, "back back back", "Exit game?|-|Exit game?", 0)]
    [InlineData(PanelScenes.Lobby, "back no back", "Exit game?|-|Exit game?", 0)]
    [InlineData(PanelScenes.Game, "back back back", "Go to Main Menu?|-|Go to Main Menu?", 0)]
    [InlineData(PanelScenes.Game, "back no back", "Go to Main Menu?|-|Go to Main Menu?", 0)]
    [InlineData(PanelScenes.Game, "custom back back back", "-|-|-|Go to Main Menu?", 1)]
    [InlineData(PanelScenes.Other, "custom back back back", "-|-|-|-", 0)]
    [InlineData(PanelScenes.Game, "resume back back", Resume + "|" + Resume + "|" + Resume, 0)]
    [InlineData(PanelScenes.Game, "custom resume back back", "-|" + Resume + "|" + Resume + "|" + Resume, 0)]
    [InlineData(PanelScenes.Game, "back resume back back", "Go to Main Menu?|" + Resume + "|" + Resume + "|" + Resume, 0)]
    [InlineData(PanelScenes.Game, "resume no back", Resume + "|-|Go to Main Menu?", 0)]
    public void TheBackKeyAsksClosesAndLeavesOtherQuestionsAlone(string scene, string steps, string expected, int customRuns)
    {
        using var host = PanelScenes.Start(scene);
        var dialog = ConfirmationPanel.instance!;
        var runs = 0;
        // Both resume buttons raise this one counter, so a back press wrongly taken as either
        // answer would show up.
        var resumeAnswers = 0;
        var shown = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "back":
                    host.PressBack();
                    break;
                case "no":
                    Assert.True(host.Tap("NegativeButton"));
                    break;
                case "custom":
                    // In the game scene the action runs on the first press only: the second shows
                    // nothing and the third asks about the main menu. In the Other scene it never
                    // runs.
                    BackButtonPressHandler.CustomAction = () => runs++;
                    break;
                case "resume":
                    dialog.ShowConfirmationPanel(Resume, () => resumeAnswers++, () => resumeAnswers++, "Resume", "New Game", "Confirm");
                    break;
            }

            // Half a second lets the dialog finish opening or closing before its state is
            // recorded.
            host.RunFor(0.5f);
            shown.Add(PanelScenes.Showing(dialog));
        }

        Assert.Equal(expected, string.Join("|", shown));
        Assert.Equal(customRuns, runs);
        // Only the row that taps "no" on the resume prompt may answer it; back presses must leave
        // it unanswered.
        Assert.Equal(steps.Contains("resume no", StringComparison.Ordinal) ? 1 : 0, resumeAnswers);
        if (shown[^1] == Resume)
        {
            // The labels must still be those of the resume prompt, which shows that the back key
            // did not reuse the open dialog for its own question.
            Assert.Equal(("Resume", "New Game"), (dialog.positiveBtn.Label!.Text, dialog.negativeBtn.Label!.Text));
        }
    }

    [Fact]
    public void YesToTheMainMenuQuestionLoadsTheLobby()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        host.PressBack();
        host.RunFor(0.5f);

        Assert.True(host.Tap("PositiveButton"));
        host.Step(2);

        Assert.Equal(PanelScenes.Lobby, Engine.Core.SceneManager.GetActiveScene()!.Name);
        Assert.True(host.HasLog(BackButtonPressHandler.BackPressedLog));
    }

    [Fact]
    public void ACustomActionSetInOneGameNeverReachesTheNextScene()
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var runs = 0;
        BackButtonPressHandler.CustomAction = () => runs++;

        // Back is not pressed in the first scene, so only the scene change can have cleared the
        // static action.
        Engine.Core.SceneManager.LoadScene(PanelScenes.OtherGame);
        host.Step(2);
        host.PressBack();
        host.RunFor(0.5f);

        Assert.Equal(0, runs);
        Assert.Null(BackButtonPressHandler.CustomAction);
        Assert.Equal("Go to Main Menu?", PanelScenes.Showing(ConfirmationPanel.instance));
    }

    /// <summary>
    /// Steps: "rules" and "settings" open two panels of the scene (rules above settings), "back" presses
    /// Escape, "ask" sets a custom action that asks "Leave?". After each step: the open panels and the dialog.
    /// </summary>
    [Theory]
    [InlineData("settings rules back back back", "settings -|settings rules -|settings -|-|Go to Main Menu?")]
    [InlineData("rules back back", "rules -|-|Go to Main Menu?")]
    [InlineData("back settings back", "Go to Main Menu?|settings Go to Main Menu?|settings -")]
    [InlineData("ask back back back", "-|Leave?|-|Go to Main Menu?")]
    public void TheBackKeyClosesTheTopPanelFirstAndAnswersItsOwnCustomQuestion(string steps, string expected)
    {
        using var host = PanelScenes.Start(PanelScenes.Game);
        var dialog = ConfirmationPanel.instance!;
        var key = Engine.Core.GameObject.FindObjectOfType<BackButtonPressHandler>()!;
        // The set sorts "rules" before "settings", and reversing it when recording gives the
        // "settings rules" order of the expected strings.
        var open = new SortedSet<string>(StringComparer.Ordinal);
        // Each panel is registered with a test for being open and an action that closes it. The
        // rules are added after the settings and count as lying above them, so with both open the
        // first back press closes only the rules.
        key.AddPanel(() => open.Contains("settings"), () => open.Remove("settings"));
        key.AddPanel(() => open.Contains("rules"), () => open.Remove("rules"));
        var declined = 0;
        var shown = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "back":
                    host.PressBack();
                    break;
                case "ask":
                    // Pressing back on this question counts as its "no", so the counter must reach
                    // 1 in the "ask" row.
                    BackButtonPressHandler.CustomAction = () => dialog.ShowConfirmationPanel("Leave?", null, () => declined++);
                    break;
                default:
                    open.Add(step);
                    break;
            }

            // In the row "back settings back" the main menu question is still open when the
            // settings appear, and the last press closes the question and leaves the settings
            // open.
            host.RunFor(0.5f);
            shown.Add(string.Join(" ", open.Reverse().Append(PanelScenes.Showing(dialog))));
        }

        Assert.Equal(expected, string.Join("|", shown));
        Assert.Equal(steps.StartsWith("ask", StringComparison.Ordinal) ? 1 : 0, declined);
    }
}
