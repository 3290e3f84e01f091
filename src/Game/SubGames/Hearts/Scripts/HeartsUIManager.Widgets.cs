using Engine.UI;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The seats' side of the Hearts screen: the point texts, the pass words and the saved seat profiles.</summary>
public sealed partial class HeartsUIManager
{
    /// <summary>The words over the pass slots, naming where the cards go.</summary>
    public Label? passIndicatorText;

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count >= playerList.Count)
        {
            return;
        }

        for (var i = 0; i < playerList.Count; i++)
        {
            record.AllPlayerAvatarIndices[i] = profiles.GetPictureIndexInAllAvatars(i);
            record.AllPlayerAvatarNames[i] = profiles.GetNameByIndex(i);
        }
    }

    /// <summary>The saved pictures and names back on the bots' seats, when the record holds one per seat.</summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count != playerList.Count)
        {
            return;
        }

        for (var i = 1; i < playerList.Count; i++)
        {
            SetAvatar(i, profiles.GetSpriteInAllAvatarsByIndex(record.AllPlayerAvatarIndices.GetValueOrDefault(i, -1)), record.AllPlayerAvatarNames.GetValueOrDefault(i, ""));
            TableSeats.ShowSavedBotCoins(AvatarOf(i), record, i);
        }

        AssignPlayersOnScoreBoard();
    }

    /// <summary>Where the human's three cards go this deal.</summary>
    public static string PassText(int dealNumber) => HeartsRules.PassReceiver(0, dealNumber) switch
    {
        3 => "Pass 3 cards to the left",
        1 => "Pass 3 cards to the right",
        2 => "Pass 3 cards across",
        _ => "",
    };

    /// <summary>The seats' point texts are the score boxes of the avatars the profile loader placed.</summary>
    protected override void StartSeats()
    {
        if (TableSeats.ScoreTexts(AvatarPos) is { } texts)
        {
            bidTextList = texts.Cast<Label?>().ToList();
            InitializedBidText(texts);
        }

        foreach (var label in bidTextList)
        {
            if (label != null)
            {
                label.Text = NoPointsText;
            }
        }
    }
}
