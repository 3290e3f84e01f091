using System.Numerics;

namespace Hazari;

// The deal's layouts: the split hand of four groups at every deal, Round or Straight when chosen.
public sealed partial class HazariUiManager
{
    protected override void ChooseDealView() => SelectedCardView = CardViewOptions.SPLIT;

    protected override CardSlotUI SeatSlots(int seat, int count) => HazariLayouts.GetCardSlots_Round(seat, count, Vector2.Zero);

    /// <summary>The human's slots for the layout in use and the hand's size.</summary>
    public override CardSlotUI GetPlayerCardSlotsBySettings()
    {
        var n = Human?.myCards.Count ?? 0;
        if (SelectedCardView == CardViewOptions.SPLIT)
        {
            return HazariLayouts.GetCardSlots_Division(n, Vector2.Zero);
        }

        HideComboHints();
        return SelectedCardView == CardViewOptions.ROUND
            ? HazariLayouts.GetCardSlots_Round(0, n, Vector2.Zero)
            : HazariLayouts.GetCardSlots_Normal(0, n, Vector2.Zero);
    }

    /// <summary>Switches the human's layout: at once while arranging, at the next re-centring during the rounds.</summary>
    public void ChangeView(CardViewOptions view)
    {
        SelectedCardView = view;
        RelayHumanHand();
    }
}
