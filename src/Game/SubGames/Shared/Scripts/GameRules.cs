/// <summary>The rules page of each game, written for the player; a game's definition names its page, every Twenty-Nine mode the one page.</summary>
public sealed record GameRules(string Title, IReadOnlyList<RulesSection> Sections)
{
    /// <summary>
    /// Used by both the Hazari and the Nine Card page, so an edit here changes both. Being a
    /// constant, it can be used by the static fields whatever their order. Each piece but the last
    /// ends in a space because joining adds none. The ace rule makes A-2-3 the second best run: it
    /// loses to A-K-Q and beats K-Q-J.
    /// </summary>
    private const string Sets =
        "From strongest to weakest: a Trio (three cards of one rank, aces highest), a Colour Run (three cards in sequence " +
        "of one suit), a Run (three cards in sequence; A-2-3 counts, with the ace high, and sits just below A-K-Q), a Colour " +
        "(three cards of one suit), a Pair, and last a High Card. Within a kind the higher cards win; when two sets are " +
        "exactly equal, the set shown later takes the round.";

    /// <summary>
    /// Each page is one shared instance, its sections in reading order, each a heading and then its
    /// text. The figures are plain words: changing a game's scoring leaves them as they are, so
    /// page and game must be edited together. Here extra tricks add tenths, 3 + 2 × 0.1 = 3.2, a
    /// miss costs the whole bid however near it was, and a made 8 is a flat 13.
    /// </summary>
    public static readonly GameRules CallBreak = new("Callbreak rules",
    [
        new("The game", "Four players, each on their own, with one deck of 52 cards. Each player gets 13 cards. Spades are always trumps. A match is five deals; the highest total after the fifth deal wins the pot."),
        new("Bidding", "Before the first trick everyone bids, once around the table, how many of the 13 tricks they will take: from 1 to 8. The Hint button suggests a bid for your hand."),
        new("Playing a trick", "The winner of the last trick leads. You must follow the suit that was led, and beat the highest card of that suit so far when you can, unless someone has already trumped. Without that suit you must trump with a spade, higher than any spade already played when you can. With neither, play any card. The highest spade wins the trick; with no spade in it, the highest card of the suit led."),
        new("Scoring", "Take at least your bid and you score your bid, plus one tenth of a point for every extra trick: bid 3, take 5, score 3.2. Take fewer and you lose your bid: bid 4, take 3, score -4. A bid of 8 that makes 8 or more tricks scores 13."),
    ]);

    /// <summary>
    /// Unlike Callbreak, a bid here also has an upper limit: a bid of 4 scores 4 with 4 or 5 tricks
    /// and -4 with 3 or with 6. The limit holds for a bid of 8 too, where 10 tricks cost 8. A made
    /// 8 brings 13, the target itself, so from a total of zero or more it ends the match.
    /// </summary>
    public static readonly GameRules CallBridge = new("Call Bridge rules",
    [
        new("The game", "Four players, each on their own, with one deck of 52 cards and 13 cards each. Spades are always trumps. Deals go on until someone's total reaches 13, thirty deals at most; then the highest total wins the pot."),
        new("Bidding", "The first deal is played without bids. From the second deal on, everyone bids from 2 to 8 tricks before the first trick."),
        new("Playing a trick", "Follow the suit that was led if you can. When you cannot, you must trump with a spade while no spade is in the trick yet. Spades may not be led until a spade has been played in an earlier trick. The highest spade wins; with no spade, the highest card of the suit led."),
        new("Scoring", "In the first deal every trick you take is a point. Later, taking exactly your bid or one trick more scores your bid; any other number of tricks loses your bid. A bid of 8 that takes 8 or 9 tricks scores 13."),
    ]);

    /// <summary>
    /// Partners' bids of 3 and 4 make one contract of 7: 9 tricks score 70 and leave 2 bags, 6
    /// tricks cost 70. With 12 bags gathered, the partnership loses 10 points and keeps 2. "Yours"
    /// in the tie rule is the reader's own side, the human's.
    /// </summary>
    public static readonly GameRules Spades = new("Spades rules",
    [
        new("The game", "Four players in two partnerships: you and the player opposite you against the other two. One deck of 52 cards, 13 each. Spades are always trumps. The first partnership to reach 250 points ends the match; the higher total wins."),
        new("Bidding", "Everyone bids how many tricks they expect to take. A bid of 0 is Nil: you promise to take no trick at all. Before you see a fresh hand you may bid Blind Nil, which counts double. The partners' bids are added together."),
        new("Playing a trick", "Follow the suit that was led if you can; otherwise play any card. You may not lead a spade until spades are broken (a spade was played in an earlier trick), unless you hold nothing else. The highest spade wins; with no spade, the highest card of the suit led."),
        new("Scoring", "Make your partnership's bid and score ten times the bid; every extra trick is a bag worth nothing yet. Fall short and you lose ten times the bid. A Nil made scores 100 and a Nil failed costs 100 (200 for Blind Nil). When your partnership's bags pile up past ten, you lose 10 points and keep only the bags beyond each ten. When both partnerships finish level, yours wins."),
    ]);

    /// <summary>
    /// Thirteen hearts and the queen make 13 + 13 = 26 points a deal; a shot moon hands out 3 × 26
    /// = 78 instead. The passing cycle is four deals long, so the fifth deal passes left again. The
    /// lowest total wins, the reverse of Callbreak, Call Bridge and Spades.
    /// </summary>
    public static readonly GameRules Hearts = new("Hearts rules",
    [
        new("The game", "Four players, each on their own, one deck of 52 cards, 13 each. You want as few points as you can. When a total reaches 100 at the end of a deal the match is over and the lowest total wins."),
        new("Passing", "Before play everyone passes three cards: to the left in the first deal, to the right in the second, across the table in the third, and nobody passes in the fourth. Then it starts over."),
        new("Playing a trick", "The 2 of clubs leads the first trick. Follow the suit that was led if you can; otherwise play any card, except that nobody may give points on the first trick. Hearts cannot be led until a heart has been played. The highest card of the suit led takes the trick. There are no trumps."),
        new("Scoring", "Every heart you take is 1 point and the queen of spades is 13. Take all 26 points and you shoot the moon: you score 0 and every other player scores 26."),
    ]);

    /// <summary>
    /// Each suit holds 3 + 2 + 1 + 1 = 7 points, 28 over four suits, which is also the highest bid.
    /// Two lots of four cards for four players use up all 32. A team that bid 16 has failed once
    /// the others hold 13, since only 15 are left. The text names both targets because it has to
    /// fit each mode.
    /// </summary>
    public static readonly GameRules TwentyNine = new("Twenty-Nine rules",
    [
        new("The game", "Four players in two teams: you and the player opposite you against the other two. The deck has 32 cards, seven to ace in each suit. Each player gets four cards, the auction is held, then four more cards follow."),
        new("Card points", "Jack 3, nine 2, ace 1, ten 1; the other cards are worth nothing, 28 points in all. In each suit the order is J, 9, A, 10, K, Q, 8, 7."),
        new("Auction and trump", "Players bid from 16 up to 28 for the points their team will take. The highest bidder secretly picks the trump suit, or the seventh card, or no trump. The trump stays hidden until a player who cannot follow suit asks to see it. The other team may double, the bidder may redouble, and each challenge raises what the deal is worth."),
        new("Playing", "Follow the suit that was led if you can. The highest trump wins once the trump is shown; otherwise the best card of the suit led. Holding both the king and the queen of trumps is a marriage: once trumps are shown it moves the bid by 4, in your team's favour."),
        new("Scoring", "The bidder's team wins game points when its card points reach the bid and loses them when they fall short. Reach the mode's target (6 game points, 3 in Mini) to win the match. After all eight cards you may also play a single hand: you alone must win every trick, for 3 game points."),
    ]);

    /// <summary>
    /// Three sets of three and one of four use all 13 cards. The 20 cards from ten to ace are worth
    /// 200 points and the other 32 are worth 160, so a deal holds 360 and reaching 1000 takes at
    /// least three deals. The shared ranking speaks of three-card sets, so the last-round sentence
    /// is needed to cover the set of four.
    /// </summary>
    public static readonly GameRules Hazari = new("Hazari rules",
    [
        new("The game", "Four players, one deck of 52 cards, 13 cards each. Arrange your hand into three sets of three cards and one set of four, then play them in four rounds. The first to reach 1000 points wins the match."),
        new("Rounds", "In each round every player shows one set, in order. The strongest set takes the round and scores the cards of all sets shown in it: 10 points for each 10, jack, queen, king and ace, 5 for each other card. In the last round the best three of your four cards count."),
        new("Sets", Sets),
        new("Arranging", "Drag cards to swap them, use Sort for a quick order or Best Sort for the strongest arrangement, and Undo to step back. Press Play when your sets are ready."),
    ]);

    /// <summary>
    /// Ranks sets by the same text as Hazari but has no card points: rounds won decide. Three hands
    /// take 27 cards and 25 stay out of the game. Three rounds among three players leave either
    /// someone with at least two or everyone with one, so win and draw cover all outcomes.
    /// </summary>
    public static readonly GameRules NineCard = new("Nine Card rules",
    [
        new("The game", "Three players, one deck of 52 cards, 9 cards each. Arrange your hand into three sets of three and play one set per round."),
        new("Winning", "The strongest set takes the round. Win two of the three rounds to win the game and the pot; with one round each the game is a draw."),
        new("Sets", Sets),
        new("Arranging", "Drag cards to swap them, sort them, and press Play when your three sets are ready."),
    ]);
}
