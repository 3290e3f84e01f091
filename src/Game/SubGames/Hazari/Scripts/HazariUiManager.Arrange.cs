/*
 * Connects the Best Sort button to the game and labels the groups of the split hand.
 * ShowBestSortButton stores the game's action; a press runs it first, then has Hand bring the
 * shown cards into line. ShowComboHint values the cards by index and places each label from
 * botCardSlots at the same indexes.
 */
namespace Hazari;

// The arrangement phase's own part: Best Sort, and the combination hints over the four groups.
public sealed partial class HazariUiManager
{
    public void ShowBestSortButton(Action action)
    {
        _bestSort = action;
        BestSortBtn?.GameObject.SetActive(true);
        // Cleared first, since each deal calls this again and stacked listeners would sort
        // repeatedly per press.
        BestSortBtn?.OnClick.RemoveAllListeners();
        BestSortBtn?.OnClick.AddListener(OnBestSortPressed);
    }

    /// <summary>Best Sort: the bots' arrangement on the human's hand; nothing saved, no sound.</summary>
    public void OnBestSortPressed()
    {
        if (isLockUI || _bestSort == null)
        {
            return;
        }

        _bestSort();
        Hand.RepositionFixedCards();
        Hand.ReassignCardGoList();
    }

    protected override void HideOwnArrangeButtons() => BestSortBtn?.GameObject.SetActive(false);

    /// <summary>The labels name each group's combination while the split hand is being arranged.</summary>
    public override void ShowComboHint()
    {
        if (SelectedCardView != CardViewOptions.SPLIT || isLockUI || Human is null)
        {
            HideComboHints();
            return;
        }

        var holder = Hand.holder;
        var objects = holder?.ChildCount ?? 0;
        var width = HazariComboUI.CardWidth * defaultCardScale;
        var slots = botCardSlots.Positions;
        // Thirteen cards give g = 0, 3, 6 and 9; the bound keeps g + 2 below the card count.
        for (var g = 0; g < objects - 2 && g / 3 < comboHints.Count; g += 3)
        {
            var a = GetCardsByUniqeID(g);
            var b = GetCardsByUniqeID(g + 1);
            var c = GetCardsByUniqeID(g + 2);
            if (a == null || b == null || c == null || g + 2 >= slots.Count)
            {
                // A skipped group's label stays as it was.
                continue;
            }

            if (g == 9 && GetCardsByUniqeID(12) is { } d && slots.Count > 12)
            {
                var best = HazariUtil.Values.BestOfFour(a, b, c, d);
                // Cards 9 to 12 centre midway between slots 10 and 11, so the label sits half a
                // step past slot 10.
                comboHints[3].ShowCombo(best, width + (3 * HazariUtil.CARD_SPREAD_X) + 10f, slots[10].X + (HazariUtil.CARD_SPREAD_X / 2f));
                break;
            }

            comboHints[g / 3].ShowCombo(HazariUtil.GetCombinationValue(a, b, c, false), width + (2 * HazariUtil.CARD_SPREAD_X) + 7.5f, slots[g + 1].X);
        }
    }

    public override void HideComboHints()
    {
        foreach (var hint in comboHints)
        {
            hint.Hide();
        }
    }
}
