/*
 * Draws either a focused input field's selection or its caret, using offsets the field computes
 * and the label's font size for the height.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws an input field's selection and caret over its text; sits in the text area after the label.</summary>
public sealed class InputFieldCaret : Graphic
{
    public InputFieldCaret()
    {
        RaycastTarget = false;
    }

    public InputField? Field { get; set; }

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Field is not { IsFocused: true } field || field.TextComponent is not { } label)
        {
            return;
        }

        var (caret, selStart, selEnd, caretOn) = field.CaretGeometry();
        var rect = LocalRect;
        var m = Transform.LocalToWorld;
        // A label at size 20 in a box 60 high gives a bar of 25, centred vertically; a box 18 high
        // caps it at 18.
        var height = Math.Min(rect.Height, label.FontSize * 1.25f);
        var y = rect.Center.Y - (height / 2f);
        var x0 = rect.XMin;
        // A non-empty selection replaces the caret, even while the caret is in its visible phase.
        if (selEnd > selStart)
        {
            g.FillRect(new Rect(x0 + selStart, y, selEnd - selStart, height), field.SelectionColor, m);
        }
        else if (caretOn)
        {
            g.FillRect(new Rect(x0 + caret - (field.CaretWidth / 2f), y, field.CaretWidth, height), field.CaretColor, m);
        }
    }
}
