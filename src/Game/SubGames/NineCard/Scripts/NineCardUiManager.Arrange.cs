namespace NineCardGame;

// The arrangement phase's own part: the hand names over the three groups.
public sealed partial class NineCardUiManager
{
    /// <summary>The labels name each group's combination while the split hand is being arranged.</summary>
    public override void ShowComboHint()
    {
        if (SelectedCardView != CardViewOptions.SPLIT || isLockUI || Human is null)
        {
            HideComboHints();
            return;
        }

        var width = NineCardComboUI.CardWidth * defaultCardScale;
        var slots = botCardSlots.Positions;
        for (var g = 0; g < Hand.CardTransformList.Count - 2 && g / 3 < comboHints.Count && g + 1 < slots.Count; g += 3)
        {
            var a = GetCardsByUniqeID(g);
            var b = GetCardsByUniqeID(g + 1);
            var c = GetCardsByUniqeID(g + 2);
            if (a == null || b == null || c == null)
            {
                continue;
            }

            comboHints[g / 3].ShowCombo(NineCardUtil.GetCombinationValue(a, b, c, false), width + (2 * NineCardUtil.CARD_SPREAD_X) + 7.5f, slots[g + 1].X);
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
