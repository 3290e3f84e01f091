using System.Globalization;

using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

/// <summary>The seat's turn in a trick: the human's legal cards and input, the bot's choice of card.</summary>
public sealed partial class CallBreakPlayer
{
    // A bot's hand in hand order and its chosen card, refilled at each of its turns.
    private readonly List<ICard> _hand = new(13);
    private readonly List<ICard> _answer = new(1);

    public override void GetPlayingCards(List<RoundData> _previousRoundData, RoundData _currentRoundData, Action<List<ICard>> _cardsPlayedCallback)
    {
        ArgumentNullException.ThrowIfNull(_previousRoundData);
        ArgumentNullException.ThrowIfNull(_currentRoundData);
        ArgumentNullException.ThrowIfNull(_cardsPlayedCallback);
        if (playerType == PlayerType.CLIENT)
        {
            HumanTurn(_currentRoundData, _cardsPlayedCallback);
            return;
        }

        Log.Info("CALLBREAK_AI_PLAYER : Player Choosing Card to Play");
        var isTv = game?.isTvMatch ?? false;
        if (isTv)
        {
            uiManager?.ShowPlayThinking(indexInPlayerPool);
        }

        var card = ChooseCard(_previousRoundData, _currentRoundData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"CALLBREAK_AI_PLAYER : Player {indexInPlayerPool} Played {card.Value} of {card.CardType}"));
        var answer = new List<ICard>(1) { card };
        if (!isTv)
        {
            _cardsPlayedCallback(answer);
            return;
        }

        var delay = Rng.Range(0.5f, 2f);
        void Hand()
        {
            uiManager?.HideAvatarLoad(indexInPlayerPool);
            _cardsPlayedCallback(answer);
        }

        if (game?.hasWaitTime ?? false)
        {
            DelayedAction(Hand, delay);
        }
        else
        {
            Log.Info("Not waiting");
            Hand();
        }
    }

    public override void OnCardsPlayed(List<ICard> _playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(_playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (playerType == PlayerType.CLIENT)
        {
            foreach (var card in _playedCards)
            {
                distributedCards.Remove(card);
                SuitList(card.CardType).Remove(card);
            }
        }
        else
        {
            Suits.CopyTo(distributedCards);
        }

        if (Pool is { } pool)
        {
            pool.PlayCards(_playedCards, finishCallback, true);
        }
        else
        {
            finishCallback();
        }
    }

    // ----- the human -----

    /// <summary>
    /// The cards the human may play into the trick. The trick's highest spade and highest led-suit card
    /// decide: with a spade in the trick any card of the led suit goes (a spade lead need not be beaten),
    /// else a higher spade, else anything; without one a higher card of the led suit, else any of it,
    /// else a spade, else anything.
    /// </summary>
    public static List<ICard> LegalCards(IReadOnlyList<ICard> hand, RoundData trick)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(trick);
        return CallBreakRound.Rules.LegalCards(hand, trick, leadBroken: true);
    }

    private void HumanTurn(RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.CLIENT_TURN);
        }

        if (GlobalSettingsShared.Instance?.IsVibrationOn ?? false)
        {
            Haptics.MediumTap();
        }

        uiManager?.SetTurnIndicator(true);
        if (Pool is not { } pool)
        {
            // No table to tap on: the seat plays the first legal card.
            Chosen(new List<ICard> { LegalCards(distributedCards, trick)[0] });
            return;
        }

        // A lead may be any card, spades included; a follow only what the rules allow.
        pool.ArmHumanTurn(LegalCards(distributedCards, trick), Chosen, dragToPlay: true);

        void Chosen(List<ICard> chosen)
        {
            uiManager?.SetTurnIndicator(false);
            cardsPlayed(chosen);
        }
    }

    // ----- the bot -----

    /// <summary>The bot's card for the trick; it leaves the bot's suit list.</summary>
    public ICard ChooseCard(List<RoundData> _previousRoundData, RoundData _currentRoundData)
    {
        ArgumentNullException.ThrowIfNull(_previousRoundData);
        ArgumentNullException.ThrowIfNull(_currentRoundData);
        var answer = _answer;
        answer.Clear();
        if (_currentRoundData.playedCards.Count == 0)
        {
            PlayFirstLogicalCard(_previousRoundData, answer);
        }
        else
        {
            PlayLogicalCard(_previousRoundData, _currentRoundData, answer);
        }

        return answer[0];
    }

    /// <summary>The lead: the top card when it is an ace or a boss, else the lowest card of the longest side suit.</summary>
    public void PlayFirstLogicalCard(List<RoundData> _previousRoundData, List<ICard> _answer)
    {
        ArgumentNullException.ThrowIfNull(_answer);
        var hand = _hand;
        Suits.CopyTo(hand);
        var top = hand[CallBreakUtility.GetMaxCardIndex(hand)];
        var suit = SuitList(top.CardType);
        var card = suit[0];
        if (card.Value == CallBreakUtility.Ace || IsBoss(card, _previousRoundData))
        {
            TrumpHand.Take(suit, 0, _answer);
            return;
        }

        PlayAnyLowestCard(_answer);
    }

    /// <summary>Following: win cheaply when it can, cash a boss early, else the lowest legal card.</summary>
    public void PlayLogicalCard(List<RoundData> _previousRoundData, RoundData _currentRoundData, List<ICard> _answer)
    {
        ArgumentNullException.ThrowIfNull(_currentRoundData);
        ArgumentNullException.ThrowIfNull(_answer);
        var (led, _hasTrump, _heighestCardVal) = TrickState(_currentRoundData);
        var list = SuitList(led);
        var index = GetPlayCardIndex(list, _hasTrump, _heighestCardVal);
        if (index >= 0)
        {
            if (_currentRoundData.playedCards.Count >= 3)
            {
                TrumpHand.Take(list, index, _answer);
            }
            else if (!_hasTrump && IsBoss(list[0], _previousRoundData))
            {
                TrumpHand.Take(list, 0, _answer);
            }
            else
            {
                TrumpHand.Take(list, index, _answer);
            }

            return;
        }

        if (list.Count > 0)
        {
            PlayLowestCard(list, _answer);
            return;
        }

        if (spadeList.Count == 0)
        {
            PlayAnyLowestCard(_answer);
            return;
        }

        if (!_hasTrump)
        {
            PlayLowestCard(spadeList, _answer);
            return;
        }

        for (var i = spadeList.Count - 1; i >= 0; i--)
        {
            if (spadeList[i].Value > _heighestCardVal)
            {
                TrumpHand.Take(spadeList, i, _answer);
                return;
            }
        }

        PlayAnyLowestCard(_answer);
    }

    /// <summary>
    /// The card of <paramref name="list"/> to follow with: its lowest when a side suit was trumped, else
    /// its lowest above the value to beat; -1 for none.
    /// </summary>
    public static int GetPlayCardIndex(List<ICard> list, bool _hasTrump, int _heighestCardVal) =>
        TrumpHand.FollowIndex(list, _hasTrump, _heighestCardVal);

    /// <summary>The suit list's lowest card.</summary>
    public static void PlayLowestCard(List<ICard> list, List<ICard> _answer)
    {
        ArgumentNullException.ThrowIfNull(list);
        TrumpHand.Take(list, list.Count - 1, _answer);
    }

    /// <summary>The lowest card of the longest side suit (clubs, diamonds, hearts on equal lengths), else the lowest spade.</summary>
    public void PlayAnyLowestCard(List<ICard> _answer)
    {
        var longest = TrumpHand.LongestSideSuit(clubList, diamondList, heartList);
        PlayLowestCard(longest.Count > 0 ? longest : spadeList, _answer);
    }

    /// <summary>How many cards of the card's suit above it went in earlier tricks.</summary>
    public static int CheckPrevData(ICard card, List<RoundData> _previousRoundData)
    {
        ArgumentNullException.ThrowIfNull(card);
        return PlayedTricks.CountAbove(_previousRoundData, card.CardType, card.Value);
    }

    /// <summary>
    /// The led suit, whether a spade is winning a side-suit lead, and the value of the winning card.
    /// </summary>
    public static (CardType Led, bool HasTrump, int HighestValue) TrickState(RoundData trick) => TrumpHand.TrickState(trick);

    public List<ICard> SuitList(CardType suit) => Suits.Of(suit);

    private static bool IsBoss(ICard card, List<RoundData> previous) =>
        CheckPrevData(card, previous) == CallBreakUtility.Ace - card.Value;
}
