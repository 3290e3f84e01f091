using Engine.Core;
using Engine.UI;

/// <summary>Shows a backdrop behind a label only while the label has text (the wheel card's countdown).</summary>
public sealed class LabelBackdrop : Component
{
    public Label? label;
    public Image? backdrop;

    protected override void LateUpdate()
    {
        if (label != null && backdrop != null)
        {
            backdrop.Enabled = label.Text.Length > 0;
        }
    }
}
