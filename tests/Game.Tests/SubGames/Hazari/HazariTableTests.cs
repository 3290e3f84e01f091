/*
 * Drives the score card, the new game charge, the saved match and the view setting on a live
 * Hazari table. The score card tests feed it chosen totals directly, so match ends can be tried
 * without playing to them. The save and settings tests start a table on a folder of their own,
 * which they delete at the end. The resume test opens two tables on that folder in turn, and the
 * first must be disposed before the second reads what it left.
 */
using Engine.Core;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariTableTests
{
    /// <summary>
    /// Seats are inserted in order 0 to 3.
    /// </summary>
    private static OrderedDictionary<int, int> Totals(int s0, int s1, int s2, int s3) => new() { { 0, s0 }, { 1, s1 }, { 2, s2 }, { 3, s3 } };

    [Fact]
    public void Score_card_runs_a_deals_continuation_once_and_a_reopened_card_only_closes()
    {
        using var table = HazariTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());

        // No interstitial: it would pause the table's clock over the card.
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = false;
        var card = table.Card;
        var runs = 0;
        // With the match not over, the continuation is held back until Okay is pressed.
        card.LoadScoreCard(Totals(120, 90, 80, 70), false, () => runs++);
        card.ShowScoreCard();
        table.Host.RunFor(0.2f);
        table.Press(card.okayBtn);
        Assert.Equal(1, runs);
        Assert.False(card.ContentHolder!.ActiveInHierarchy);

        table.Ui.ReopenScoreCard();
        table.Host.RunFor(0.5f);
        Assert.True(card.ContentHolder.ActiveInHierarchy);
        Assert.Equal("120", card.cards[0].ScoreText!.Text);
        table.Press(card.okayBtn);
        // The count stays at 1: the reopened card must not start the next deal a second time.
        Assert.Equal(1, runs);
        Assert.False(card.ContentHolder.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1000, 400, 300, 200, true)]        // exactly 1000 ends the match, the player on top
    [InlineData(1000, 1000, 0, 0, true)]           // a tie at the top goes to seat order: the player
    [InlineData(1005, 1030, 0, 0, false)]          // at 1000 or more behind a bot: no prize
    [InlineData(600, 1000, 100, 20, false)]
    public void At_the_match_end_only_the_player_on_top_is_paid_three_fees(int s0, int s1, int s2, int s3, bool won)
    {
        using var table = HazariTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var card = table.Card;
        var fee = table.Stats.MinimumBet;
        // Coins and counters are read before the card loads, because loading is what pays the
        // prize.
        var coins = UserDataHandler.Instance!.Coin;
        var (played, wins) = (table.Stats.MatchePlayed, table.Stats.MatchesWon);
        var ran = 0;
        // Each row has a total of at least 1000, so the match counts as over and the continuation
        // runs inside this call, without a press.
        card.LoadScoreCard(Totals(s0, s1, s2, s3), HazariScoring.IsMatchOver([s0, s1, s2, s3]), () => ran++);

        Assert.Equal(1, ran);
        Assert.Equal(won, card.LastWon);
        Assert.Equal(won, card.WinGO!.ActiveSelf);
        Assert.Equal(!won, card.LooseGO!.ActiveSelf);
        Assert.Equal(coins + (won ? 3 * fee : 0), UserDataHandler.Instance.Coin);
        Assert.True(card.newGameBtn!.GameObject.ActiveSelf && !card.okayBtn!.GameObject.ActiveSelf);

        // The score card counts nothing itself: the deal was counted when it was scored.
        Assert.Equal((played, wins), (table.Stats.MatchePlayed, table.Stats.MatchesWon));
        // Loading the same final result again must not pay the prize twice.
        card.LoadScoreCard(Totals(s0, s1, s2, s3), true, () => ran++);
        Assert.Equal(coins + (won ? 3 * fee : 0), UserDataHandler.Instance.Coin);
    }

    [Fact]
    public void New_game_without_the_fee_shows_the_popup_and_charges_nothing()
    {
        using var table = HazariTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var user = UserDataHandler.Instance!;
        // Leaves the player one coin below the fee.
        user.ReduceCoin(user.Coin - (table.Stats.MinimumBet - 1));
        var coins = user.Coin;
        table.Card.NewGame();
        Assert.Equal(coins, user.Coin);
        Assert.True(ConfirmationPanel.instance!.IsShown);
    }

    [Fact]
    public void A_match_stopped_inside_a_deal_resumes_at_that_deals_start_with_the_totals_so_far()
    {
        // A fresh folder name keeps runs from finding each other's saves.
        var folder = Path.Combine(Path.GetTempPath(), "hazari-resume-" + Guid.NewGuid().ToString("N"));
        OrderedDictionary<int, int> afterFirst;
        using (var table = HazariTable.Start(folder, seed: 21))
        {
            table.PlayMatch(1f);
            var frames = 0;
            // Short slices stop play soon after the first deal is recorded; the frame limit keeps
            // a stuck table from looping forever.
            while ((table.Controller.mGameData?.AllGameData.Count ?? 0) < 1 && frames++ < 8000)
            {
                table.PlayMatch(0.05f);
            }

            // Copied, so that the comparison further down does not depend on the first table's own
            // dictionary.
            afterFirst = new OrderedDictionary<int, int>(table.Controller.mGameData!.AllGameData[0].scoreOfAllPlayers);

            // Into the second deal: Play, and a round or two shown.
            while (!(table.Ui.isLockUI && table.Game.roundCounter >= 1) && frames++ < 16000)
            {
                table.PlayMatch(0.05f);
            }

            // An unfinished match keeps its save, whereas a finished one leaves none.
            Assert.True(File.Exists(table.SavePath));
        }

        // The seed differs from the first table's, so matching totals must come from the save and
        // not from a repeated shuffle.
        using (var again = HazariTable.Start(folder, seed: 22))
        {
            Assert.True(again.Host.RunUntil(() => ConfirmationPanel.instance is { IsShown: true }, 10f), "no resume question");
            Assert.Equal("Resume Last Game?", ConfirmationPanel.instance!.MessageText.Text);
            again.Press(ConfirmationPanel.instance.positiveBtn);
            Assert.True(again.WaitForArrangement());
            // Full hands show that the deal starts over, although at least one of its rounds had
            // been counted.
            Assert.All(again.Seats, static s => Assert.Equal(13, s.myCards.Count));
            Assert.Single(again.Controller.mGameData.AllGameData);
            Assert.Equal(afterFirst, again.Game.playerScoreTab);
            // One deal is finished, so the start has moved on from seat 0 to seat 1.
            Assert.Equal(1, again.Controller.gameStarterIndex);
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_view_setting_starts_split_survives_damage_and_round_is_not_stored()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hazari-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "HazariSettingsData.settings");
        // The JSON is cut off after the colon, so it cannot be parsed.
        File.WriteAllText(file, "{\"currentCardSetting\":");
        using (var table = HazariTable.Start(folder))
        {
            // The damaged file is replaced during start with a valid one holding the split view.
            Assert.Equal("{\"currentCardSetting\":3}", File.ReadAllText(file));
            Assert.True(table.WaitForArrangement());
            var panel = GameObject.FindObjectOfType<HazariSettingsPanel>()!;
            Assert.False(panel.m_DivisionSettingBtn!.Interactable);
            panel.OnRound();
            table.Host.RunFor(0.6f);
            Assert.Equal(CardViewOptions.ROUND, table.Ui.SelectedCardView);
            Assert.All(table.Ui.comboHints, static h => Assert.False(h.GameObject.ActiveSelf));
            // Round changes the view on the table only; the file still holds 3.
            Assert.Equal("{\"currentCardSetting\":3}", File.ReadAllText(file));
            panel.OnSplit();
            table.Host.RunFor(0.6f);
            Assert.All(table.Ui.comboHints, static h => Assert.True(h.GameObject.ActiveSelf));
        }

        Directory.Delete(folder, true);
    }
}
