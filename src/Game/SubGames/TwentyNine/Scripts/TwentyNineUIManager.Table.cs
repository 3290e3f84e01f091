using System.Numerics;

using Engine.Core;
using Engine.Tweening;

using ZOLLAN_KIT;

namespace TwentyNine;

// What the rules ask of the screen (ITwentyNineTable), over the screen's own operations; and the trump's card on the table.
public sealed partial class TwentyNineUIManager : ITwentyNineTable
{
    public const float IndicatorScale = 0.55f;
    public const float IndicatorRevealScale = 0.6f;
    public const float IndicatorPopSeconds = 0.5f;
    public const float IndicatorFlipSeconds = 0.25f;
    public const float IndicatorHoldSeconds = 2f;
    public static readonly Vector3 IndicatorPlace = new(0f, -7f, 0f);
    public static readonly Vector3 IndicatorRevealPlace = new(0f, 55f, 0f);

    /// <summary>Where the face-down trump lies.</summary>
    public Transform? TrumpSuitPos;

    /// <summary>The trump's card on the table, while one lies there.</summary>
    public GameObject? Trumpcard;


    /// <summary>The seats, before the first bid is asked: the bid texts read their calls.</summary>
    public void RegisterPlayers(List<TwentyNinePlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        players = [.. seats];
    }

    /// <summary>Refreshes every seat's bid text.</summary>
    public void RevealAllBid() => ShowBidInUI(0, false);

    /// <summary>A seat's bid turn at the lowest bid.</summary>
    public void ExposeBid(int seat, Action callback) => HandleBidSequence(seat, TwentyNineNewCommonPanel.LowestBid, callback, false, false);

    /// <summary>Twenty-Nine has no board between deals: the match goes on at once.</summary>
    public void ShowPlayersScore(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    /// <summary>On the first save of a match: each seat's picture, as an index into the table's avatar list, and its name.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count >= 4)
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            record.AllPlayerAvatarIndices[i] = profiles.GetPictureIndexInAllAvatars(i);
            record.AllPlayerAvatarNames[i] = profiles.GetNameByIndex(i);
        }
    }

    /// <summary>A resumed match's bots come back with their saved pictures and names, except at the Offline table, which shows its own.</summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (CurrentType == GameType.TwentyNine_Offline || record.AllPlayerAvatarIndices.Count < 4 || ProfileLoader.instance is not { } profiles)
        {
            return;
        }

        for (var i = 1; i < 4; i++)
        {
            SetAvatar(i, profiles.GetSpriteInAllAvatarsByIndex(record.AllPlayerAvatarIndices.GetValueOrDefault(i, -1)), record.AllPlayerAvatarNames.GetValueOrDefault(i, ""));
            TableSeats.ShowSavedBotCoins(AvatarOf(i), record, i);
        }
    }

    public void PlayClip(string clip) => TwentyNineSounds.Play(s => clip switch
    {
        nameof(TwentyNineSounds.PASS) => s.PASS,
        nameof(TwentyNineSounds.DOUBLE) => s.DOUBLE,
        nameof(TwentyNineSounds.REDOUBLE) => s.REDOUBLE,
        nameof(TwentyNineSounds.SET) => s.SET,
        nameof(TwentyNineSounds.SINGLE) => s.SINGLE,
        nameof(TwentyNineSounds.TRUMP_REVEAL) => s.TRUMP_REVEAL,
        nameof(TwentyNineSounds.OHNO) => s.OHNO,
        _ => null,
    });

    public void PlayBidClip(int bid) => TwentyNineSounds.Play(s => s.CallOf(bid));

    public void ShowTrumpPanel(Action<TNCardType> chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        ShowBidInUI(0, false);
        trumpPanel.RunAnim(PanelAnimation.Forward, v => chosen((TNCardType)v));
    }

    public void ShowSeventhCardAnnouncement(Action done) => AnnounceSeventhCard(done);

    public void ShowSeventhCardPanel(ICard card, Action done)
    {
        ArgumentNullException.ThrowIfNull(card);
        SetSeventhCardInPanel(card.Value, (int)card.CardType, done);
    }

    public void ShowMarriagePanel(string title, string message, Action closed) => ShowMarriagePanel(title, message, closed, false);

    public void SetMarriageIcon(int seat, bool on)
    {
        if (on)
        {
            ShowMarriageIcon(seat);
        }
        else
        {
            HideAllMarriageIcons();
        }
    }

    public void SetTopBidderIndication(int seat, bool on) => SetTopBidderIndicator(seat, on, 0);

    public void ShowDealer(int seat, bool on) => SetDealerIndicator(seat, on);

    public void SetGameScoreUI(string text, int label, bool mark)
    {
        SetGameScoreUI(text, label);
        if (mark && label == 0 && BidderOf(text) is { } seat)
        {
            SetGameScoreUI(seat, 0, true);
        }
    }

    public void SetTeamState(bool topDown, string text)
    {
        if (topDown)
        {
            SetStateInTopDownTeam(text, !string.IsNullOrEmpty(text));
        }
        else
        {
            SetStateInLeftRightTeam(text, !string.IsNullOrEmpty(text));
        }
    }

    public void SetTeamPointInUI(bool topDown, int points, bool gained, bool animate)
    {
        if (topDown)
        {
            SetTopDownTeamPointInUI(points, gained, animate, animate);
        }
        else
        {
            SetLeftRightTeamPointInUI(points, gained, animate, animate);
        }
    }

    public void ShowLastHandPanel(ICard?[] cards) => SetLastHandPanel(cards);

    public void ShowScoreBoard(bool won) => ShowScoreBoard(won ? 1 : 0);

    public void ShowFinalScoreAfterResult(int topDown, int leftRight) =>
        TwentyNineVariationManager.Instance?.ShowFinalScoreAfterResult(topDown, leftRight);

    /// <summary>A lost single hand's board; the match ends behind it, and its end removes the saved match.</summary>
    public void ShowFinalScoreOfLuckyRound() => TwentyNineVariationManager.Instance?.ShowFinalScoreOfLuckyRound();

    /// <summary>The face-down trump: a suit card, or the joker for no trump; face up at once for a trump already shown.</summary>
    public void ShowTrumpIndicator(TNCardType kind, bool shown)
    {
        RemoveTrumpIndicator();
        trumpButton?.GameObject.SetActive(!shown); // asking is for a trump still face down
        if (TrumpSuitPos == null || CardBuilder.instance is not { } builder)
        {
            return;
        }

        TrumpSuitPos.GameObject.SetActive(true);
        var suit = kind is >= TNCardType.CLUB and <= TNCardType.SPADE;
        var card = new TwentyNineCard { CardType = suit ? (CardType)(int)kind : CardType.NONE, Value = suit ? 2 : 0 };
        Trumpcard = builder.BuildCard(card, TrumpSuitPos);
        Trumpcard.SetActive(true);
        var visual = Trumpcard.GetComponent<CardVisual>()!; // a built card carries its visual
        visual.SetCardStyle(suit ? CardStyle.SIMPLE : CardStyle.JOKER);

        // The indicator stands for a suit, not a card: the placeholder's rank would read as a two, which no deck holds.
        visual.m_Text0.GameObject.SetActive(false);
        visual.m_Text1.GameObject.SetActive(false);
        visual.Flip(0f);
        var t = Trumpcard.Transform;
        t.LocalPosition = IndicatorPlace;
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(IndicatorScale, IndicatorPopSeconds).Play();
        if (shown)
        {
            visual.Flip(IndicatorFlipSeconds);
        }
    }

    /// <summary>The trump shown to all: turned up with the trump-break sound and a ripple, lifted a moment, then laid back.</summary>
    public void RevealTrumpIndicator()
    {
        trumpButton?.GameObject.SetActive(false); // nothing is left to ask for
        if (Trumpcard == null)
        {
            return;
        }

        var visual = Trumpcard.GetComponent<CardVisual>()!; // a built card carries its visual
        if (visual.Flipped)
        {
            visual.Flip(IndicatorFlipSeconds);
        }

        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.TRUMP_BREAK);
        }

        ShakeController.instance?.SetRippleEffect(Vector3.Zero, 1f);
        var t = Trumpcard.Transform;
        Tweens.StopForTarget(t);
        Tweens.NewSequence()
            .WithTarget(t)
            .Then(t.ScaleTo(IndicatorRevealScale, IndicatorFlipSeconds))
            .With(t.MoveLocalTo(IndicatorRevealPlace, IndicatorFlipSeconds))
            .ThenWait(IndicatorHoldSeconds)
            .Then(t.ScaleTo(IndicatorScale, IndicatorFlipSeconds))
            .With(t.MoveLocalTo(IndicatorPlace, IndicatorFlipSeconds))
            .Play();
        TwentyNineSounds.Play(static s => s.TRUMP_REVEAL);
    }

    public void RemoveTrumpIndicator()
    {
        if (Trumpcard != null)
        {
            Tweens.StopForTarget(Trumpcard.Transform);
            GameObject.Destroy(Trumpcard);
            Trumpcard = null;
        }

        TrumpSuitPos?.GameObject.SetActive(false);
        trumpButton?.GameObject.SetActive(false);
    }

    /// <summary>The seat a bid label names ("You (", "Right (", "Top (", "Left (").</summary>
    private static int? BidderOf(string label) =>
        label.StartsWith("You", StringComparison.Ordinal) ? 0
        : label.StartsWith("Right", StringComparison.Ordinal) ? 1
        : label.StartsWith("Top", StringComparison.Ordinal) ? 2
        : label.StartsWith("Left", StringComparison.Ordinal) ? 3
        : null;
}
