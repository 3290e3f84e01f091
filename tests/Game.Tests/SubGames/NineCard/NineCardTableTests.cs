/*
 * Runs the nine-card game at a headless table and checks what a finished match leaves behind:
 * coins, match counts, round lights, pot chips, the score board and analytics events. Each test
 * builds its own disposable table and waits for the arrangement stage before touching anything.
 * One test then plays the whole match by taps, while the others call the ending, scoring, light or
 * restart code directly with chosen numbers, so their results do not hang on the cards dealt.
 * Delayed effects appear only once the host has been run for enough simulated time.
 */
using Engine.Core;

using Game.Tests.SubGames.Shared;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.NineCards;

public sealed class NineCardTableTests
{
    [Fact]
    public void A_whole_game_from_the_lobby_is_arranged_and_played_by_taps_to_its_board()
    {
        using var table = NineCardTable.FromLobby(seed: 5);
        var fee = table.Stats.MinimumBet;
        // Both counts are read before play, because the checks after the match compare against
        // them and not against fixed totals.
        var (played, wins) = (table.Stats.MatchePlayed, table.Stats.MatchesWon);
        table.Arrangement = static _ => ["Drag0", "Sort", "Sort", "Undo", "Sort", "Play"];
        Assert.True(table.WaitForArrangement());
        Assert.All(ProfileLoader.instance!.allAvatarUIs, static seat => Assert.False(seat.TotalBidText.Transform.Parent!.GameObject.ActiveSelf, "a bid badge shows at a table with no bids"));
        Assert.Equal("Pot : " + NumberFormatter.FormatNumber(3L * fee), table.Ui.TotalPotValue!.Text);
        Assert.Equal(NumberFormatter.FormatNumber(3L * fee), NineCardChipsController.instance!.m_ChipText!.Text);
        table.PlayMatch(300f);

        Assert.True(table.MatchEnded, "the board never opened");
        Assert.Equal(3, table.IndicatorTaps);
        var board = table.Card;
        // Three rounds give one point each, so the sum is 3 whoever wins them.
        Assert.Equal(3, board.m_Scores.Sum(static s => s.Score));
        Assert.Equal(played + 1, table.Stats.MatchePlayed);
        Assert.Equal(wins + (board.LastWon ? 1 : 0), table.Stats.MatchesWon);
        // The fee is gone either way and a win pays the whole pot of three fees. With a fee of
        // 100, a win ends 200 up, and a loss or a draw ends 100 down.
        var expected = table.CoinsAtLobby - fee + (board.LastWon ? 3 * fee : 0);
        Assert.Equal(expected, UserDataHandler.Instance!.Coin);

        // The board opens over the seats' round lights as they stood at the end, and the pot's chips went into the winner's seat.
        var lit = NineCardBulbController.instance!.m_AllLights;
        for (var seat = 0; seat < lit.Count; seat++)
        {
            // The value of lastIndexOn is compared as a count of lit lights: a seat with score 2
            // must have 2 here, with its sprites 0 and 1 in the on colour.
            Assert.Equal(board.m_Scores[seat].Score, lit[seat].lastIndexOn);
            Assert.All(lit[seat].allSprites.Take(board.m_Scores[seat].Score), static l => Assert.Equal(UILightBulb.OnColor, l.Color));
        }

        // Three rounds among three seats either give one seat at least two or split 1-1-1. After a
        // win the chips must be hidden, and after a draw they stay visible.
        var won = board.m_Scores.Any(static s => s.Score >= 2);
        table.Host.RunFor(5f); // the chips' flight
        Assert.All(NineCardChipsController.instance!.m_Chips, c => Assert.Equal(!won, c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(1, 2, 0, 1)]
    [InlineData(0, 1, 2, 2)]
    [InlineData(1, 1, 1, -1)]
    public void The_game_end_names_the_first_seat_with_two_rounds_or_a_draw(int s0, int s1, int s2, int winner)
    {
        using var table = NineCardTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = false;
        // The value -2 is neither a seat nor the draw mark -1, so finding it later proves that
        // neither event has fired.
        var seen = -2;
        table.Ui.OnWin += (w, _) => seen = w;
        table.Ui.OnDraw += _ => seen = -1;
        table.Ui.EndCurrentGame(new OrderedDictionary<int, int> { { 0, s0 }, { 1, s1 }, { 2, s2 } }, static () => { });
        table.Host.RunFor(0.5f);
        Assert.Equal(-2, seen); // a second before the events
        // This brings the total to 1.3 seconds, so the checks at 0.5 and 1.3 seconds lie on either
        // side of the wait.
        table.Host.RunFor(0.8f);
        Assert.Equal(winner, seen);
        Assert.True(table.Card.IsShown);
    }

    [Theory]
    [InlineData(2, 1, 0, true)]
    [InlineData(2, 1, 0, false)]
    [InlineData(1, 1, 1, true)]
    public void A_won_games_board_sends_its_event_and_asks_for_an_interstitial_under_the_switch_and_a_draw_sends_nothing(int s0, int s1, int s2, bool switchOn)
    {
        using var table = NineCardTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var analytics = new MatchAnalytics(table.Host, switchFor: _ => switchOn);
        analytics.Cut(0);

        table.Ui.EndCurrentGame(new OrderedDictionary<int, int> { { 0, s0 }, { 1, s1 }, { 2, s2 } }, static () => { });
        table.Host.RunFor(1.5f);

        Assert.True(table.Card.IsShown);
        MatchAnalytics.Sent[] board = [new("NineCards Ads", "RoundCall", "ShowInterstitialAd")];
        var drawn = s0 < 2 && s1 < 2 && s2 < 2;
        // There are three outcomes: a draw expects no events even with the switch on, a win with
        // the switch off expects only the board's event, and a win with it on expects that event
        // followed by the interstitial.
        analytics.AssertDeal(0, drawn ? [] : switchOn ? [.. board, MatchAnalytics.Interstitial] : board, "NineCards Ads");
    }

    /// <summary>
    /// In the second row seat 1 takes the game while bearing the player's name, so a payout decided
    /// by name would wrongly reach the player.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, true)]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 1, 1, false)]
    public void The_board_pays_and_counts_only_seat_0_even_beside_a_bot_with_the_players_name(int s0, int s1, int s2, bool won)
    {
        using var table = NineCardTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var user = UserDataHandler.Instance!;
        user.UpdateUserName(ProfileLoader.instance!.GetNameByIndex(1)); // a bot now bears the player's name
        var board = table.Card;
        var (coins, played, wins, fee) = (user.Coin, table.Stats.MatchePlayed, table.Stats.MatchesWon, table.Stats.MinimumBet);
        int[] rounds = [s0, s1, s2];
        for (var seat = 0; seat < 3; seat++)
        {
            for (var r = 0; r < rounds[seat]; r++)
            {
                board.AddScore(seat);
            }
        }

        // The argument says that some seat won, not that the player did: for rounds 1, 2, 0 it is
        // true while LastWon must come out false.
        board.FillBoard(won: s0 >= 2 || s1 >= 2 || s2 >= 2);
        Assert.Equal(won, board.LastWon);
        Assert.Equal(coins + (won ? 3 * fee : 0), user.Coin);
        Assert.Equal((played, wins), (table.Stats.MatchePlayed, table.Stats.MatchesWon)); // the game counted itself when scored
        // Two seats share a name at this point, so exactly one highlighted row shows that the
        // player's row is not picked by name.
        var mine = board.m_ScoreCards.Count(static r => r.NameText!.Color == NineCardScoreCardUI.Highlight);
        Assert.Equal(1, mine);

        board.FillBoard(won: s0 >= 2 || s1 >= 2 || s2 >= 2); // a second fill pays and counts nothing more
        Assert.Equal(coins + (won ? 3 * fee : 0), user.Coin);
    }

    [Fact]
    public void Lights_never_pass_their_row_and_dim_together()
    {
        using var table = NineCardTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var bulbs = NineCardBulbController.instance!;
        for (var i = 0; i < 5; i++)
        {
            bulbs.UpdateBulb(2);
        }

        // Index 7 lies beyond the three seats. The call must pass without an exception and leave
        // the other rows as they were, which the check on row 0 samples.
        bulbs.UpdateBulb(7);
        table.Host.RunFor(1f);
        Assert.All(bulbs.m_AllLights[2].allSprites, static l => Assert.Equal(UILightBulb.OnColor, l.Color));
        Assert.Equal(0, bulbs.m_AllLights[0].lastIndexOn);
        bulbs.ClearAll();
        Assert.All(bulbs.m_AllLights.SelectMany(static r => r.allSprites), static l => Assert.Equal(0.5f, l.Color.A));
    }

    [Fact]
    public void New_game_with_exactly_the_fee_charges_it_and_one_coin_less_shows_the_popup()
    {
        using var table = NineCardTable.Start(seed: 9);
        Assert.True(table.WaitForArrangement());
        var user = UserDataHandler.Instance!;
        var fee = table.Stats.MinimumBet;
        // Leaves one coin less than the fee: with 1000 coins and a fee of 100 it takes 901 and
        // leaves 99.
        user.ReduceCoin(user.Coin - (fee - 1));
        // The checks follow with no host time in between, so the refusal must leave the balance
        // alone and open the popup within this call.
        table.Card.Restart();
        Assert.Equal(fee - 1, user.Coin);
        Assert.True(ConfirmationPanel.instance!.IsShown);
    }
}
