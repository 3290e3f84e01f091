using System.Globalization;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace TwentyNine;

// Bid turns, the seats' bid texts, and the bid and decision panel's wiring.
public sealed partial class TwentyNineUIManager
{
    public const string NotAskedText = "--";
    public const string HumanTurnText = "---";
    public const string ThinkingText = "...";
    public const string PassText = "PASS";
    public const float HumanPanelDelay = 0.35f;
    public const float BotBidMin = 1f;
    public const float BotBidMax = 2.5f;
    public const float WatchedBidMin = 1.5f;
    public const float WatchedBidMax = 3f;

    /// <summary>The auction's continuation, held while the human chooses.</summary>
    public Action? onPlayerBid;

    private TimerHandle? _pendingBidDisplay;

    /// <summary>The bid text of a call: "--" not asked, "PASS" below 16, else the bid.</summary>
    public static string BidText(int call) => call < 0 ? NotAskedText : call < 16 ? PassText : call.ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes the seats' bid texts; the human's own text replaces entry 0.</summary>
    public void AssignBitText(List<Label> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var list = texts.ToList();
        if (playerBidText != null && list.Count > 0)
        {
            list[0] = playerBidText;
        }

        bidTextList = list;
        ShowBidInUI(0, false);
    }

    public void ActivateBidIndicators(bool state) => bidTextHolder?.SetActive(state);

    /// <summary>Writes every seat's bid text, or only <paramref name="seat"/>'s with <paramref name="only"/>.</summary>
    public void ShowBidInUI(int seat, bool only)
    {
        var seats = Seats;
        for (var i = 0; i < seats.Count && i < bidTextList.Count; i++)
        {
            if ((!only || i == seat) && seats[i] is IPlayerCall caller)
            {
                bidTextList[i].Text = BidText(caller.Call);
            }
        }
    }

    /// <summary>One bid turn: the bots think for a while, the human gets the bid grid; seat -1 closes the auction's display.</summary>
    public void HandleBidSequence(int seat, int minimum, Action continuation, bool isTvMatch, bool hasWaitTime)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        float delay;
        if (isTvMatch)
        {
            NewCommonPanel.DisableSelf();
            _pendingBidDisplay?.Cancel();
            ShowBidInUI(0, false);
            delay = 0f;
            if (seat >= 0 && hasWaitTime)
            {
                SetBidText(seat, ThinkingText);
                ShowAvatarLoad(seat);
                delay = Rng.Range(WatchedBidMin, WatchedBidMax);
            }
        }
        else if (seat == 0 && IsHuman(seat))
        {
            // A Lucky Round keeps the continuation too, so its auction goes on after the human's turn.
            onPlayerBid = continuation;
            if (!IsLuckyRound)
            {
                ShowBidInUI(0, false);
                SetBidText(0, HumanTurnText);
            }

            Invoke(() => SetBidButtonState(minimum), HumanPanelDelay);
            return;
        }
        else
        {
            _pendingBidDisplay?.Cancel();
            ShowBidInUI(0, false);
            delay = 0f;
            if (seat >= 1)
            {
                SetBidText(seat, ThinkingText);
                ShowAvatarLoad(seat);
                delay = Rng.Range(BotBidMin, BotBidMax);
            }
        }

        _pendingBidDisplay = Invoke(
            () =>
            {
                if (seat >= 0)
                {
                    HideAvatarLoad(seat);
                }

                ShowBidInUI(0, false);
                continuation();
            },
            delay);
    }

    /// <summary>Opens the human's bid grid at <paramref name="minimum"/> (16 at least); a Lucky Round's fixed call bids at once.</summary>
    public void SetBidButtonState(int minimum)
    {
        if (minimum <= 15)
        {
            minimum = 16;
        }

        void Bid(int value)
        {
            if (Seats.Count > 0 && Seats[0] is IPlayerCall human)
            {
                human.Call = value;
            }

            Log.Info("BID - " + value.ToString(CultureInfo.InvariantCulture));
            var next = onPlayerBid;
            onPlayerBid = null;
            next?.Invoke();
        }

        if (IsLuckyRound)
        {
            // A fixed call is the human's bid; without one the human passes and the bots bid on.
            if (TwentyNineVariationManager.Instance?.LuckyRoundRandomData is { CallType: CallTypes.FixedCall } data)
            {
                Log.Info("FIXED call " + data.CallValue.ToString(CultureInfo.InvariantCulture));
                Bid(data.CallValue);
            }
            else
            {
                Bid(0);
            }

            return;
        }

        NewCommonPanel.SetBidButton(minimum, Bid, () => ShowBidInUI(0, true), false);
        NewCommonPanel.SetPassButton(() => Bid(0));
    }

    /// <summary>Opens the decision face for one offer: "DOUBLE", "REDOUBLE", "SET" or "SINGLE".</summary>
    public void SetNewCommonPanel(string kind, Action accept, Action decline)
    {
        ArgumentNullException.ThrowIfNull(accept);
        ArgumentNullException.ThrowIfNull(decline);
        switch (kind)
        {
            case TwentyNineDRSS.DOUBLE:
                NewCommonPanel.SetDoubleButton(accept);
                break;
            case TwentyNineDRSS.REDOUBLE:
                NewCommonPanel.SetReDoubleButton(accept);
                break;
            case TwentyNineDRSS.SET:
                NewCommonPanel.SetFullSetButton(accept);
                break;
            case TwentyNineDRSS.SINGLE:
                NewCommonPanel.SetSingleButton(accept);
                break;
        }

        NewCommonPanel.SetPassButton(decline);
    }

    private bool IsHuman(int seat) => seat < Seats.Count ? Seats[seat].playerType == PlayerType.CLIENT : seat == 0;

    private void SetBidText(int seat, string text)
    {
        if (seat >= 0 && seat < bidTextList.Count)
        {
            bidTextList[seat].Text = text;
        }
    }
}
