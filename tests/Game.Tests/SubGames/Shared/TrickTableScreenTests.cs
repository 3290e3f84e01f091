/*
 * Boots real table scenes on a headless host and checks what they share, by looking up the screen,
 * labels and dialogs in the live scene. The fee tests sample the flying texts early and again
 * after the animation must have ended. The exit tests tap buttons by name and read the dialog, the
 * active scene and the side effects of leaving. Most tests start through Open, but the match test
 * builds its own host because its seating and event recording must be in place before boot.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Platform.Analytics;
using Engine.UI;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>What the four trick tables' shared screen does the same way at every table: the bet and the pot, the fee leaving the seats and the way out.</summary>
public sealed class TrickTableScreenTests
{
    public static TheoryData<string> Tables => new() { SceneNames.CallBreak, SceneNames.CallBridge, SceneNames.Spades, SceneNames.Hearts };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seats_fee_rises_away_and_hides_back_at_its_seat(string scene)
    {
        using var host = Open(scene);
        var screen = Screen();
        Assert.Equal(4, screen.betFlyTexts.Length);
        // Read before the clock moves, while the texts still stand at their seats, and compared
        // with the positions after the flight.
        var starts = screen.betFlyTexts.Select(static t => t.Transform.LocalPosition).ToArray();
        host.RunFor(0.2f);
        Assert.All(screen.betFlyTexts, t => Assert.True(t.GameObject.ActiveSelf, scene));
        Assert.All(screen.betFlyTexts, t => Assert.StartsWith("-", t.Text, StringComparison.Ordinal));

        // Covers the whole flight and the shrinking after it, with half a second to spare.
        host.RunFor(screen.animBetTextFlyDuration + TableSeats.FeeShrinkSeconds + 0.5f);

        Assert.All(screen.betFlyTexts, t => Assert.False(t.GameObject.ActiveSelf, scene));
        Assert.Equal(starts, screen.betFlyTexts.Select(static t => t.Transform.LocalPosition));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_bet_and_the_pot_read_the_fee_and_four_fees_and_each_seat_loses_the_fee(string scene)
    {
        using var host = Open(scene);
        host.RunFor(0.3f);

        // Every trick game's entry fee is 1000 coins.
        Assert.Equal(1000, UserDataHandler.Instance!.GameData[(int)GameCatalog.All.Single(r => r.SceneName == scene).GameType].PlayerStats.MinimumBet);
        // A fee of 1000 reads as 1K, and the pot is the four seats' fees, 4 x 1000, read as 4K.
        // The run of spaces is part of the label text.
        Assert.Equal("BET     1K", LabelNamed("TextBet").Text);
        Assert.Equal("POT     4K", LabelNamed("TextPot").Text);
        Assert.All(Screen().betFlyTexts, static t => Assert.Equal("-1K", t.Text));
    }

    /// <summary>The tables whose exit question is the shared screen's: the four and Twenty-Nine's.</summary>
    public static TheoryData<string> ExitTables => new() { SceneNames.CallBreak, SceneNames.CallBridge, SceneNames.Spades, SceneNames.Hearts, SceneNames.TwentyNine };

    [Theory]
    [MemberData(nameof(ExitTables))]
    public void Yes_to_the_exit_question_drops_the_back_keys_one_shot_action_and_leaves_for_the_lobby(string scene)
    {
        using var host = Open(scene);
        host.RunFor(3f); // past Twenty-Nine's loading cover, which takes no taps
        // An action is planted so that the null check below proves leaving cleared it, not that it
        // was never set.
        BackButtonPressHandler.CustomAction = static () => { };

        Assert.True(host.Tap("ExitButton"));
        Assert.Equal(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, ConfirmationPanel.instance!.MessageText.Text);
        Assert.True(host.Tap("PositiveButton"));
        // Gives the scene change time to finish before the active scene is read.
        host.RunFor(1f);

        Assert.Null(BackButtonPressHandler.CustomAction);
        Assert.Equal(SceneNames.Lobby, SceneManager.GetActiveScene()?.Name);
    }

    /// <summary>
    /// One run covers both answers in order: No first, with play going on, then Yes from the same
    /// match. The second value is the name the exit event carries.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.CallBridge, "CallBridge")]
    [InlineData(SceneNames.Hearts, "Hearts")]
    public void No_keeps_the_match_going_and_yes_leaves_for_the_lobby_with_its_event_and_keeps_the_saved_match(string scene, string game)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 3, logToConsole: false) { FrameDelta = 1f / 30f };
        // Bots take the seats, so tricks are played without any input from the test. This comes
        // before boot, when the table is not yet built.
        PlayerPool.SeatBotsOnly(host.Runtime);
        var moments = new MatchMoments(host);
        host.Boot(scene);
        var sent = new List<(string, string, string)>();
        AnalyticsPlatform.Current.Sent += (name, parameter, value) => sent.Add((name, parameter, value));
        // At least one trick must be complete before leaving, so there is a match under way to
        // keep.
        Assert.True(host.RunUntil(() => moments.TricksWon >= 1, 120f), "no trick was played");

        Assert.True(host.Tap("ExitButton"));
        var dialog = ConfirmationPanel.instance!; // every table scene carries one
        Assert.True(dialog.IsShown);
        Assert.Equal("Are you sure you want to exit?", dialog.MessageText.Text);
        Assert.True(host.Tap("NegativeButton"));
        host.RunFor(1f);
        Assert.False(dialog.IsShown);
        Assert.Equal(scene, SceneManager.GetActiveScene()?.Name);
        // Counted after No has closed the dialog, so a higher number later can only come from play
        // that went on.
        var tricks = moments.TricksWon;
        Assert.True(host.RunUntil(() => moments.TricksWon > tricks, 60f), "the match stopped after No");
        // Answering No must not send the exit event. The later Single check then shows that Yes
        // sent it exactly once.
        Assert.DoesNotContain(("Ads", game, "ShowInterstitialAd"), sent);

        Assert.True(host.Tap("ExitButton"));
        Assert.True(host.Tap("PositiveButton"));
        host.RunFor(1f);

        Assert.Equal(SceneNames.Lobby, SceneManager.GetActiveScene()?.Name);
        Assert.Single(sent, ("Ads", game, "ShowInterstitialAd"));
        // The event is named for an interstitial, but the ad on screen after leaving has the
        // app-open format.
        Assert.Equal(AdFormat.AppOpen, LocalAdNetwork.Current.ShowingAd?.Format);
        var row = GameCatalog.All.Single(r => r.SceneName == scene);
        // The save file's name is the catalogue row's name plus the shared suffix, inside the
        // host's data folder.
        Assert.True(File.Exists(Path.Combine(host.DataFolderPath, row.SaveFileName + GameController.SaveFileSuffix)), "leaving deleted the saved match");
        // Exceptions the runtime caught would not fail the test by themselves, so their count is
        // checked.
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    /// <summary>
    /// The fixed seed makes runs repeatable, and each step is a thirtieth of a second. The host is
    /// returned already booted into the scene, and the caller must dispose it.
    /// </summary>
    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), seed: 3, logToConsole: false) { FrameDelta = 1f / 30f };
        host.Boot(scene);
        return host;
    }

    private static TrickTableScreen Screen() => GameObject.FindObjectOfType<TrickTableScreen>()!; // every trick table has one

    /// <summary>
    /// Throws with the name when the object is missing or carries no Label, so a renamed label
    /// fails clearly instead of as a null reference.
    /// </summary>
    private static Label LabelNamed(string name) => GameObject.Find(name)?.GetComponent<Label>() ?? throw new InvalidOperationException("no label " + name);
}
