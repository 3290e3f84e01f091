namespace Game.Scenes.Lobby;

/// <summary>The rules pages of the lobby, one per game, index = game type 0 to 6, written for a player.</summary>
public static class LobbyRules
{
    public static readonly (string Title, string Text)[] Pages =
    [
        ("Hazari", """
            Four players, one deck, thirteen cards each. Before play you arrange your hand into three sets of three cards and a last set of four.

            In each of the four rounds every player shows a set. The best set takes the round: a trail (three of a kind) beats a colour run (a run in one suit), which beats a run, then a colour (one suit), then a pair, then the highest card.

            The round's winner scores the points of every card shown in it. Deals go on until a player reaches 1000 points and wins the match.

            Tip: a strong four-card set in the last round is worth the most cards.
            """),
        ("Nine Card", """
            Three players, one deck, nine cards each. Arrange your cards into three sets of three.

            Each round every player shows one set, and the best set wins the round: a trail beats a colour run, then a run, a colour, a pair and the highest card.

            Take the most rounds to win the game and its chips. Think about where your strongest set goes: winning two rounds out of three is enough.
            """),
        ("Callbreak", """
            Four players, one deck, thirteen cards each. Spades are always trumps.

            After the deal every player calls how many tricks they will take, at least one. You must follow the suit that was led; if you cannot, you must play a spade when you have one. Whenever you can, you must play a card that beats the best card on the table.

            The highest spade takes the trick, otherwise the highest card of the suit led. Take at least your call to score it as points, and each extra trick adds a tenth of a point; take fewer and you lose your call.

            A match is five deals. The highest total wins the pot.
            """),
        ("Call Bridge", """
            Four players, one deck, thirteen cards each. Spades are always trumps.

            The first deal is played without calls: every trick you take counts. From the second deal on, each player calls from 2 to 8 tricks before the first card.

            Follow the suit led when you can; otherwise you may trump with a spade. The highest spade wins the trick, or else the highest card of the suit led.

            Make your call to score it, miss it and it counts against you. The first player whose total reaches 13 wins the match.
            """),
        ("Hearts", """
            Four players, one deck, thirteen cards each. Before most deals you pass three cards to another player.

            The player holding the two of clubs leads first. Follow the suit led when you can; the highest card of that suit takes the trick. Hearts cannot be led until one has been played.

            Every heart you take costs a point and the queen of spades costs thirteen. Take every heart and the queen, and you shoot the moon: the others take the points instead.

            When a player reaches 100 points the match ends, and the lowest score wins.
            """),
        ("Spades", """
            Four players in two teams, partners sitting across. One deck, thirteen cards each; spades are always trumps.

            Every player bids how many tricks they will take; the team adds its bids together. You may bid Nil (no tricks at all) or, before looking at your cards, Blind Nil for a bigger prize.

            Follow the suit led when you can. Spades cannot be led until one has been played. The highest spade wins, or else the highest card of the suit led.

            A team that makes its bid scores ten points per trick bid, and one point per extra trick. Extra tricks are bags: ten bags cost a hundred points. The first team to 250 wins.
            """),
        ("Twenty-Nine", """
            Four players in two teams, with the 32 cards from seven to ace. Cards rank jack, nine, ace, ten, king, queen, eight, seven.

            Points are in the cards: each jack is worth 3, each nine 2, each ace and each ten 1. Players bid for the right to choose the trump suit, which stays hidden until someone cannot follow suit and asks for it.

            Holding the king and queen of trumps is a marriage and moves the target by four points. The bidding team must win at least its bid in card points to win the deal.

            Mini, Plus, Blind, Double and Lucky Round are variations on the same game.
            """),
    ];
}
