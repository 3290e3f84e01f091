using System.Numerics;

namespace NineCardGame;

// The deal's layouts: the human's hand as the settings panel keeps it, the bots' fans.
public sealed partial class NineCardUiManager
{
    protected override void ChooseDealView() =>
        SelectedCardView = SettingsView is { } view ? (CardViewOptions)view.GetCurrentCardViewSetting() : CardViewOptions.SPLIT;

    protected override CardSlotUI SeatSlots(int seat, int count) => NineCardLayouts.GetCardSlots_Round(seat, count, Vector2.Zero);

    /// <summary>The human's slots for the layout in use and the hand's size.</summary>
    public override CardSlotUI GetPlayerCardSlotsBySettings()
    {
        var n = Human?.myCards.Count ?? 0;
        if (SelectedCardView == CardViewOptions.SPLIT)
        {
            return NineCardLayouts.GetCardSlots_Division(n, Vector2.Zero);
        }

        HideComboHints();
        return SelectedCardView == CardViewOptions.ROUND
            ? NineCardLayouts.GetCardSlots_Round(0, n, Vector2.Zero)
            : NineCardLayouts.GetCardSlots_Normal(0, n, Vector2.Zero);
    }

    /// <summary>Switches the human's layout: at once while arranging, at the next re-centring during the rounds.</summary>
    public void ChangeView(CardViewOptions view)
    {
        SelectedCardView = view;
        RelayHumanHand();
    }
}
