/*
 * Drives the real panels of each table and, after each press of back, writes down what is still
 * open as one string, then compares the three strings at the end.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>The back key at the four tables: the open panel closes first, and only then does it ask to leave.</summary>
public class TableBackKeyTests
{
    [Theory]
    [InlineData(SceneNames.CallBreak)]
    [InlineData(SceneNames.CallBridge)]
    [InlineData(SceneNames.Spades)]
    [InlineData(SceneNames.Hearts)]
    public void BackClosesTheSettingsOrTheRulesBeforeItAsks(string scene)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 5).Boot(scene);
        host.RunFor(2f);
        var settings = GameObject.FindObjectOfType<BasicSettingsPanel>()!;
        var rules = GameObject.FindObjectOfType<RulesPanel>()!;
        var dialog = ConfirmationPanel.instance!;

        var seen = new List<string>();
        void Back()
        {
            host.PressBack();
            host.RunFor(0.5f);
            // A lone dash means no panel and no dialog; an open settings panel would give
            // "settings -", and the question stands by itself only when both panels are down.
            seen.Add((rules.IsShown ? "rules " : "") + (settings.shown ? "settings " : "") + (dialog.IsShown ? dialog.MessageText.Text : "-"));
        }

        settings.LoadSettingsPanel();
        host.RunFor(1f);
        Back();

        settings.LoadSettingsPanel();
        host.RunFor(1f);
        Assert.True(host.Tap("RulesButton"), scene);
        host.RunFor(0.5f);
        Assert.True(rules.IsShown, scene);
        // A single press must leave both the rules and the settings closed; the next one brings
        // the question.
        Back();
        Back();

        Assert.Equal(["-", "-", BackButtonPressHandler.MainMenuQuestion], seen);
    }
}
