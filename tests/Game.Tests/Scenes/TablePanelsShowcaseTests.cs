/*
 * Opens the table widgets page and taps its buttons, checking that each brings up its panel and
 * that the deal board lists the seats the page shows. The theory waits half a second after a tap,
 * then reads the panel's state through a switch on the button's name.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.Scenes;

public class TablePanelsShowcaseTests
{
    [Theory]
    [InlineData("ShowDialog")]
    [InlineData("ShowDealboard")]
    [InlineData("ShowFinalwon")]
    [InlineData("ShowFinallost")]
    [InlineData("ShowMessage")]
    [InlineData("ShowSettings")]
    public void EachButtonOfTheTableWidgetsPageOpensItsPanel(string button)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(TableWidgetsSceneBuilder.Name);
        host.RunFor(1f);

        Assert.True(host.Tap(button));
        host.RunFor(0.5f);

        // Both final-score buttons open the same board, told apart by status, 1 for won and 0 for
        // lost. The last arm serves ShowSettings, so a new button needs its own arm or it is
        // judged by the settings panel.
        var shown = button switch
        {
            "ShowDialog" => ConfirmationPanel.instance!.IsShown,
            "ShowDealboard" => GameObject.FindObjectOfType<BasicScoreBoard>()!.IsShown,
            "ShowFinalwon" => GameObject.FindObjectOfType<BasicFinalScoreBoard>()!.status == 1,
            "ShowFinallost" => GameObject.FindObjectOfType<BasicFinalScoreBoard>()!.status == 0,
            "ShowMessage" => GameObject.FindObjectOfType<BasicMessageBox>()!.GameObject.ActiveSelf,
            _ => GameObject.FindObjectOfType<BasicSettingsPanel>()!.shown,
        };
        Assert.True(shown, button + " opened nothing");
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void TheDealBoardShowsTheSeatsOfThePage()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(TableWidgetsSceneBuilder.Name);
        host.RunFor(1f);

        Assert.True(host.Tap("ShowDealboard"));
        host.RunFor(0.5f);

        var seats = GameObject.FindObjectOfType<ProfileLoader>()!.allAvatarUIs.Select(a => a.avatarName.Text).ToHashSet();
        var rows = GameObject.FindObjectOfType<BasicScoreBoard>()!.PlayerScoresHandlers;
        // Compared as sets, so row order does not matter.
        Assert.Equal(seats, rows.Select(r => r.UserName).ToHashSet());
        Assert.All(rows, r => Assert.NotNull(r.AvatarFace));
    }
}
