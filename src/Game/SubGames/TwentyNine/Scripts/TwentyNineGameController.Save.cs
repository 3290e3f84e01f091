using CorvaneKit;

using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

// The saved match: the deal's own state at every save, the resume question, and the record's own checks.
public sealed partial class TwentyNineGameController
{
    private TwentyNineGameData Record => (TwentyNineGameData)mGameData;

    /// <summary>The deal's state into the record, after the kit has copied the tricks, the hands and the calls.</summary>
    public override void SetExtraData()
    {
        var record = Record;
        var deal = myGame;
        var teams = deal.allTeamData;
        record.teamData = new BothTeamData
        {
            TopDownTeamData = new TeamData { score = teams.TopDownTeamData.score, gamePoint = teams.TopDownTeamData.gamePoint },
            LeftRightTeamData = new TeamData { score = teams.LeftRightTeamData.score, gamePoint = teams.LeftRightTeamData.gamePoint },
        };
        record.gameChallanges = new Challenges();
        record.gameChallanges.CopyDealFrom(deal.gameChallenges);
        record.hasTrumpRevealed = deal.hasTrumpShown;
        record.trumpCardType = deal.trumpCardType;
        record.MarriageHolderIndex = deal.marriageHolderIndex;
        record.topBidderIndex = deal.highestBidder;
        record.heighestBid = deal.highestBid;
        record.lastDealerIndex = deal.dealerIndex;

        var sevenths = new OrderedDictionary<int, TwentyNineCard?>();
        var notSafe = new OrderedDictionary<int, CardType>();
        foreach (var player in players)
        {
            var seat = (TwentyNinePlayer)player;
            sevenths.Add(seat.indexInPlayerPool, seat.hasSeventhCard ? seat.seventhCard as TwentyNineCard : null);
            notSafe.Add(seat.indexInPlayerPool, seat.notSafeCardType);
        }

        record.seventhCardOfPlayers = sevenths;
        record.notSafeCardType = notSafe;
        uiManager?.RecordSeatProfiles(record);
    }

    /// <summary>
    /// A saved match is offered back only while it is still on: inside the mode's own limit, and never a
    /// Lucky Round with a finished deal. A record that cannot be read is not offered; it starts afresh.
    /// </summary>
    public override void PromptPreviousGameDataLoaded(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Log.Info(TwentyNineResume.FoundLog);
        bool ended;
        try
        {
            // The match has not started yet: its mode is the current game type the table was opened for.
            ended = TwentyNineResume.MatchEnded(mGameData, UserDataHandler.Instance?.CurrentGameType ?? Mode);
        }
        catch (Exception ex) when (ex is InvalidCastException or NullReferenceException or KeyNotFoundException)
        {
            Log.Warning(TwentyNineResume.ErrorLogPrefix + ex.Message);
            callback(false);
            return;
        }

        if (ended)
        {
            Log.Info(TwentyNineResume.ScratchLog);
            callback(false);
            return;
        }

        Log.Info(TwentyNineResume.FoundLog2);
        if (uiManager is not { } table)
        {
            callback(true);
            return;
        }

        Invoke(
            () => table.ResumeWindow(resume =>
            {
                if (resume)
                {
                    table.RestoreSeatProfiles(mGameData);
                }

                callback(resume);
            }),
            TwentyNineResume.PromptDelay);
    }

    /// <summary>A call of the auction: not asked, a pass or a bid up to 28.</summary>
    protected override bool IsValidSavedCall(int seat, int call) => call is >= -1 and <= 28;

    /// <summary>The bidder's seventh card lies apart from its hand while the trump is hidden.</summary>
    protected override IEnumerable<KeyValuePair<int, ICard>> SavedCardsHeldAside(IGameData record) =>
        record is TwentyNineGameData { seventhCardOfPlayers: { } sevenths }
            ? sevenths.Where(static e => e.Value != null).Select(static e => new KeyValuePair<int, ICard>(e.Key, e.Value!))
            : [];

    /// <summary>A single-hand player's partner plays the empty card at each turn and keeps its own.</summary>
    protected override bool IsStandInCard(ICard card) => card is TwentyNineCard { CardType: CardType.NONE, Value: 0 };

    protected override bool IsValidSavedRecord(IGameData record) => record is TwentyNineGameData data && TwentyNineResume.Fits(data);
}
