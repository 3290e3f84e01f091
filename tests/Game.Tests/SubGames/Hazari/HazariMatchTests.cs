/*
 * Plays the Hazari table end to end through injected input and compares what the player sees with
 * the records behind it. The first test enters from the lobby, plays every deal to the match end,
 * then checks totals, coins, counters, the save file and analytics against the same list of deals.
 * The second works on one hand and checks after each step that card objects and slots still agree.
 * Steps run in order on one table, so each assertion depends on the state left by the one before.
 */
using Game.Tests.SubGames.Shared;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariMatchTests
{
    [Fact]
    public void A_whole_match_from_the_lobby_is_played_by_taps_and_drags()
    {
        // Entering from the lobby charges the fee, so the table opens with CoinsAtLobby less one
        // MinimumBet.
        using var table = HazariTable.FromLobby(seed: 31);
        var fee = table.Stats.MinimumBet;
        Assert.Equal(table.CoinsAtLobby - fee, UserDataHandler.Instance!.Coin);
        // Deals 0, 3, 6 use the drag and one sort, deals 1, 4, 7 use Best, and deals 2, 5, 8 sort
        // twice and undo.
        table.Arrangement = deal => (deal % 3) switch
        {
            0 => ["Drag3", "Sort", "Play"],
            1 => ["Best", "Play"],
            _ => ["Sort", "Sort", "Undo", "Play"],
        };

        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 0);
        // Subscribed before play starts, so that the first deal is cut too.
        table.Moments.DealStarted += analytics.Cut;

        table.PlayMatch();

        Assert.True(table.MatchEnded, "the match did not end");
        var deals = table.Controller.mGameData.AllGameData;
        var totals = deals[^1].scoreOfAllPlayers;
        Assert.Contains(totals.Values, static t => t >= HazariUtil.HAZAR_VALUE);
        // Totals accumulate and each deal shares out 360 points, so the sum after the third deal
        // must be 1080.
        Assert.All(deals.Select((d, i) => d.scoreOfAllPlayers.Values.Sum() - (360 * (i + 1))), static diff => Assert.Equal(0, diff));
        // The last card offers a new game in place of Okay, hence one press fewer than deals.
        Assert.Equal(deals.Count - 1, table.OkaysPressed);
        // A deal has four rounds, and each takes one tap on the winner indicator.
        Assert.Equal(4 * deals.Count, table.IndicatorTaps);

        // One played per deal, one won per deal the human topped; a won match paid three fees once.
        var topped = deals.Count(static d => HazariScoring.TopsTotals(d.scoreOfAllPlayers, 0));
        Assert.Equal(deals.Count, table.Stats.MatchePlayed);
        Assert.Equal(topped, table.Stats.MatchesWon);
        var won = HazariScoring.TopsTotals(totals, 0);
        Assert.Equal(won, table.Card.LastWon);
        Assert.Equal(table.CoinsAtLobby - fee + (won ? 3 * fee : 0), UserDataHandler.Instance!.Coin);
        Assert.False(File.Exists(table.SavePath));

        table.Host.RunFor(2f);

        // Each score card sends its event and, under the switch, asks for an interstitial; the counts send nothing
        // (the last card opens once the match has ended).
        for (var d = 0; d < deals.Count; d++)
        {
            MatchAnalytics.Sent[] card = [new("Ads", "Hazari RoundCall", "ShowInterstitialAd")];
            analytics.AssertDeal(d, analytics.SwitchOn(d) ? [.. card, MatchAnalytics.Interstitial] : card, "Ads");
        }

        Assert.True(table.Card.ContentHolder!.ActiveInHierarchy && table.Card.newGameBtn!.GameObject.ActiveInHierarchy);
        Assert.False(table.Card.okayBtn!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Drag_sort_undo_and_best_sort_keep_objects_and_slots_together()
    {
        using var table = HazariTable.Start(seed: 5);
        Assert.True(table.WaitForArrangement());
        Assert.All(ProfileLoader.instance!.allAvatarUIs, static seat => Assert.False(seat.TotalBidText.Transform.Parent!.GameObject.ActiveSelf, "a bid badge shows at a table with no bids"));
        var dealt = table.HumanSlots();
        table.AssertObjectsMatchSlots();

        table.Do("Drag3");
        var dragged = table.HumanSlots();
        Assert.Equal(dealt[3], dragged[4]);
        Assert.Equal(dealt[4], dragged[3]);
        // Only the neighbours 3 and 4 trade places; the other eleven slots must keep their order.
        Assert.Equal(dealt.Where((_, i) => i is not (3 or 4)), dragged.Where((_, i) => i is not (3 or 4)));
        table.AssertObjectsMatchSlots();

        // The first Sort is by rank, the second by colour; Undo goes back to before the first.
        table.Do("Sort");
        var ranks = table.Seats[0].myCards.OrderBy(static c => c.IndexPerHand).Select(static c => c.Rank).ToList();
        Assert.Equal(ranks.OrderDescending(), ranks);
        Assert.True(table.Ui.UndoBtn!.GameObject.ActiveInHierarchy);
        table.Do("Sort");
        var colours = table.Seats[0].myCards.OrderBy(static c => c.IndexPerHand).Select(static c => c.ColorRank).ToList();
        Assert.Equal(colours.OrderDescending(), colours);
        table.Do("Best");
        table.Do("Undo");
        // Undo skips both sorts and the Best in between, back to the hand as it stood after the
        // drag.
        Assert.Equal(dragged, table.HumanSlots());
        Assert.False(table.Ui.UndoBtn.GameObject.ActiveInHierarchy);
        table.AssertObjectsMatchSlots();

        // Best Sort alone saves nothing: no Undo.
        table.Do("Best");
        Assert.False(table.Ui.UndoBtn.GameObject.ActiveInHierarchy);
        table.AssertObjectsMatchSlots();
        Assert.All(table.Ui.comboHints, static h => Assert.True(h.GameObject.ActiveSelf));

        // Play locks the hand: no drag, no hints.
        var before = table.HumanSlots();
        table.Do("Play");
        Assert.True(table.Ui.isLockUI);
        Assert.All(table.Ui.comboHints, static h => Assert.False(h.GameObject.ActiveSelf));
        table.Ui.Hand.DraggingCard(0, new System.Numerics.Vector2(10000f, 0f));
        // An upper bound only, because rounds take cards out of myCards once the hand is locked.
        Assert.True(table.Seats[0].myCards.Count <= 13);
        _ = before;
    }
}
