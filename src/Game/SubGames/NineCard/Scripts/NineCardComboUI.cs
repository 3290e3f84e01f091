using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace NineCardGame;

/// <summary>The label over one group of the human's split hand, naming its hand of three.</summary>
public sealed class NineCardComboUI : Component
{
    /// <summary>The card picture's width before scaling.</summary>
    public const float CardWidth = 150f;

    public Label? ComboNameText;

    public RectTransform? myTransform;

    /// <summary>The band a three-card value falls in.</summary>
    public static string GetNameByCombo(int value) => value switch
    {
        > 1999999 => "Troy",
        > 199999 => "Color-Run",
        > 19999 => "Run",
        >= 2000 => "Color",
        < 100 => "High-Card",
        _ => "Pair",
    };

    /// <summary>Shows the value's name, the label as wide as its group and centred over it.</summary>
    public void ShowCombo(int value, float width, float x)
    {
        GameObject.SetActive(true);
        if (ComboNameText != null)
        {
            ComboNameText.Text = GetNameByCombo(value);
        }

        if (myTransform != null)
        {
            myTransform.SizeDelta = new Vector2(width, myTransform.SizeDelta.Y);
            myTransform.LocalPosition = new Vector3(x - 1f, myTransform.LocalPosition.Y, 0f);
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
