using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace Hazari;

/// <summary>The label over one group of the human's split hand, naming its combination.</summary>
public sealed class HazariComboUI : Component
{
    /// <summary>The card picture's width before scaling.</summary>
    public const float CardWidth = 150f;

    public Label? ComboNameText;

    public RectTransform? myTransform;

    public static string GetNameByCombo(int value) => HazariUtil.Values.NameOf(value);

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
