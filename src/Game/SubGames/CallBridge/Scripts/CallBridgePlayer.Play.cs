using System.Globalization;

using Engine.Core;
using Engine.Platform;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>The seat's turn in a trick: the human's legal cards and input, the bot's choice of card.</summary>
public sealed partial class CallBridgePlayer
{
    /// <summary>A bot's card that the rule would refuse; a fault in the bot, logged and replaced by a legal card.</summary>
    public const string IllegalBotCardLog = "CallBridge_AI_PLAYER : illegal card chosen";

    /// <summary>The seat needs tricks while it has no bid or has not won one more than its bid.</summary>
    public bool NeedsTricks => CallBridgeRules.NeedsTricks(Call, winCount);

    // A bot's hand in hand order and its chosen card, refilled at each of its turns.
    private readonly List<ICard> _hand = new(13);
    private readonly List<ICard> _answer = new(1);

    public override void GetPlayingCards(List<RoundData> _previousRoundData, RoundData _currentRoundData, Action<List<ICard>> _cardsPlayedCallback)
    {
        ArgumentNullException.ThrowIfNull(_previousRoundData);
        ArgumentNullException.ThrowIfNull(_currentRoundData);
        ArgumentNullException.ThrowIfNull(_cardsPlayedCallback);
        isBreakingSpade = !CallBridgeRules.SpadesBroken(_previousRoundData);
        if (playerType == PlayerType.CLIENT)
        {
            HumanTurn(_currentRoundData, _cardsPlayedCallback);
            return;
        }

        Log.Info("CallBridge_AI_PLAYER : Player Choosing Card to Play");
        var card = ChooseCard(_previousRoundData, _currentRoundData);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"CallBridge_AI_PLAYER : Player {indexInPlayerPool} Played {card.Value} of {card.CardType}"));
        _cardsPlayedCallback(new List<ICard>(1) { card });
    }

    public override void OnCardsPlayed(List<ICard> _playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(_playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (playerType == PlayerType.CLIENT)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Played cards count {0}", _playedCards.Count));
            foreach (var card in _playedCards)
            {
                distributedCards.Remove(card);
                SuitList(card.CardType).Remove(card);
                Log.Info("Removing cards " + card);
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
        var legal = CallBridgeRules.LegalCards(distributedCards, trick, !isBreakingSpade);
        if (Pool is not { } pool)
        {
            // No table to tap on: the seat plays its first legal card.
            Chosen(new List<ICard> { legal[0] });
            return;
        }

        pool.ArmHumanTurn(legal, Chosen);

        void Chosen(List<ICard> chosen)
        {
            uiManager?.SetTurnIndicator(false);
            if (chosen.Count > 0 && TrumpHand.IsSpade(chosen[0]) && isBreakingSpade)
            {
                CardBreak();
            }

            cardsPlayed(chosen);
        }
    }

    // ----- the bot -----

    /// <summary>
    /// The bot's card for the trick, taken out of its suit list. It is checked against the rule the human
    /// plays by; a card the rule refuses is logged as a fault and the lowest legal card goes instead.
    /// </summary>
    public ICard ChooseCard(List<RoundData> _previousRoundData, RoundData _currentRoundData)
    {
        ArgumentNullException.ThrowIfNull(_previousRoundData);
        ArgumentNullException.ThrowIfNull(_currentRoundData);
        var hand = _hand;
        Suits.CopyTo(hand);
        var answer = _answer;
        answer.Clear();
        if (_currentRoundData.playedCards.Count == 0)
        {
            Lead(_previousRoundData, hand, answer);
        }
        else
        {
            var (led, hasTrump, value) = TrickState(_currentRoundData);
            PlayLogicalCard(_previousRoundData, SuitList(led), answer, value, hasTrump, _currentRoundData.playedCards.Count);
        }

        var card = answer[0];
        if (!CallBridgeRules.IsLegal(card, hand, _currentRoundData, !isBreakingSpade))
        {
            Log.Error(IllegalBotCardLog + ": " + card);
            SuitList(card.CardType).Insert(0, card);
            SortSuit(card.CardType);
            card = CallBridgeRules.LegalCards(hand, _currentRoundData, !isBreakingSpade)[^1];
            SuitList(card.CardType).Remove(card);
        }

        return card;
    }

    /// <summary>The lead: from the suit of the highest card; a spade only once spades are broken or nothing else is left.</summary>
    private void Lead(List<RoundData> previous, List<ICard> hand, List<ICard> answer)
    {
        var top = hand[CallBridgeUtility.GetMaxCardIndex(hand)];
        if (!TrumpHand.IsSpade(top))
        {
            PlayFirstLogicalCard(SuitList(top.CardType), answer, previous, top.CardType);
            return;
        }

        if (isBreakingSpade && clubList.Count + diamondList.Count + heartList.Count > 0)
        {
            var longest = LongestSideSuit();
            PlayFirstLogicalCard(longest, answer, previous, longest[0].CardType);
            return;
        }

        PlayFirstLogicalCard(spadeList, answer, previous, CardType.SPADE);
    }

    /// <summary>A lead from one suit: an ace on top, or a boss while tricks are needed; else the third card, else any lowest card.</summary>
    public void PlayFirstLogicalCard(List<ICard> cardFrom, List<ICard> cardTo, List<RoundData> prevData, CardType maxCardType)
    {
        ArgumentNullException.ThrowIfNull(cardFrom);
        ArgumentNullException.ThrowIfNull(cardTo);
        var top = cardFrom[0];
        if (top.Value == TrumpHand.Ace || (IsBoss(cardFrom, prevData, maxCardType) && NeedsTricks))
        {
            TrumpHand.Take(cardFrom, 0, cardTo);
        }
        else if (cardFrom.Count >= 3)
        {
            TrumpHand.Take(cardFrom, 2, cardTo);
        }
        else
        {
            cardTo.Add(PlayAnyLowestCard());
        }
    }

    /// <summary>
    /// An answer to the led suit: the cheapest winner while tricks are needed, the top card when it is the
    /// boss early in an untrumped trick, else the lowest card of the suit; void, a spade while the trick
    /// holds none (the lowest when no tricks are needed), an over-trump when one is needed, else any lowest card.
    /// </summary>
    public void PlayLogicalCard(List<RoundData> prevData, List<ICard> playingTypeCards, List<ICard> playedCard, int heighestCardVal, bool hasTrump, int totalPlayingCards)
    {
        ArgumentNullException.ThrowIfNull(playingTypeCards);
        ArgumentNullException.ThrowIfNull(playedCard);
        var index = GetPlayCardIndex(playingTypeCards, hasTrump, heighestCardVal);
        if (index >= 0)
        {
            if (totalPlayingCards >= 3)
            {
                if (NeedsTricks)
                {
                    TrumpHand.Take(playingTypeCards, index, playedCard);
                }
                else
                {
                    PlayLowestCard(playingTypeCards, playedCard);
                }
            }
            else if (IsBoss(playingTypeCards, prevData, playingTypeCards[0].CardType) && NeedsTricks && !hasTrump)
            {
                TrumpHand.Take(playingTypeCards, 0, playedCard);
            }
            else
            {
                PlayLowestCard(playingTypeCards, playedCard);
            }

            return;
        }

        if (playingTypeCards.Count > 0)
        {
            PlayLowestCard(playingTypeCards, playedCard);
            return;
        }

        if (spadeList.Count == 0)
        {
            playedCard.Add(PlayAnyLowestCard());
            return;
        }

        // Void with a spade in hand: while the trick holds no spade the rule asks for one.
        if (!hasTrump)
        {
            PlayLowestCard(spadeList, playedCard);
            if (isBreakingSpade)
            {
                CardBreak();
            }

            return;
        }

        if (NeedsTricks)
        {
            for (var i = spadeList.Count - 1; i >= 0; i--)
            {
                if (spadeList[i].Value > heighestCardVal)
                {
                    TrumpHand.Take(spadeList, i, playedCard);
                    return;
                }
            }
        }

        playedCard.Add(PlayAnyLowestCard());
    }

    /// <summary>Over the finished tricks, the played cards of a suit above the list's top card.</summary>
    public static int CheckPrevData(List<ICard> cardFrom, List<RoundData> prevData, CardType maxCardType)
    {
        ArgumentNullException.ThrowIfNull(cardFrom);
        ArgumentNullException.ThrowIfNull(prevData);
        if (cardFrom.Count == 0)
        {
            return 0;
        }

        return PlayedTricks.CountAbove(prevData, maxCardType, cardFrom[0].Value);
    }

    /// <summary>
    /// The card of a suit list that can take the trick: -1 for an empty list; the lowest card of a side
    /// suit that was trumped; else the lowest card above the value to beat, -1 when none is.
    /// </summary>
    public static int GetPlayCardIndex(List<ICard> cards, bool hasTrump, int heighestValue) =>
        TrumpHand.FollowIndex(cards, hasTrump, heighestValue);

    /// <summary>Moves the last (lowest) card of one list to the other.</summary>
    public static void PlayLowestCard(List<ICard> cardsFrom, List<ICard> cardsTo)
    {
        ArgumentNullException.ThrowIfNull(cardsFrom);
        TrumpHand.Take(cardsFrom, cardsFrom.Count - 1, cardsTo);
    }

    /// <summary>The lowest card of the longest side suit (clubs, diamonds, hearts on equal lengths), else the lowest spade.</summary>
    public ICard PlayAnyLowestCard()
    {
        var longest = LongestSideSuit();
        var from = longest.Count > 0 ? longest : spadeList;
        var card = from[^1];
        from.RemoveAt(from.Count - 1);
        return card;
    }

    /// <summary>The led suit, whether a spade is on a side-suit lead, and the value to beat.</summary>
    public static (CardType Led, bool HasTrump, int HighestValue) TrickState(RoundData trick) => TrumpHand.TrickState(trick);

    public List<ICard> SuitList(CardType suit) => Suits.Of(suit);

    private List<ICard> LongestSideSuit() => TrumpHand.LongestSideSuit(clubList, diamondList, heartList);

    private void SortSuit(CardType suit) => SuitList(suit).Sort(static (a, b) => b.Value.CompareTo(a.Value));

    private static bool IsBoss(List<ICard> cardFrom, List<RoundData> prevData, CardType suit) =>
        cardFrom.Count > 0 && CheckPrevData(cardFrom, prevData, suit) == TrumpHand.Ace - cardFrom[0].Value;
}
