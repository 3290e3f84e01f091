/*
 * Builds the yes/no dialog on its own layer, and makes the object that carries the scene's
 * back-key handler. The dialog goes together from the outside in: layer, blocker, box, texts,
 * buttons, then the component that receives them, and last its animation and click sounds. The
 * buttons get no click listener here; they are only handed to the component.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

public static partial class TablePanelFactory
{
    // ----- ConfirmationPanel -----
    private static readonly Vector2 DialogSize = new(540f, 300f);
    private static readonly Vector2 DialogButtonSize = new(180f, 58f);
    private const float DialogButtonGap = 36f;

    /// <summary>The scene's yes/no dialog, closed until a caller asks.</summary>
    public static ConfirmationPanel AddConfirmationPanel()
    {
        var (panel, holder, fade) = Layer("ConfirmationPanel", DialogLayer);
        UiFactory.Blocker(holder, "Dim");
        var box = Box(holder, "Box", DialogSize).RectTransform!; // made by the factory on a rect transform
        var heading = Header(box, "Confirm");
        var message = UiFactory.Label(box, "Message", "", new Vector2(DialogSize.X - 60f, 110f), new Vector2(0f, 24f), UiPalette.TextHeading);
        message.RichText = false;
        message.Overflow = TextOverflow.Shrink;
        var buttonY = (-DialogSize.Y / 2f) + 58f;
        // Half the distance between the button centres: (180 + 36) / 2 = 108. The buttons then
        // span -198 to -18 and 18 to 198, which leaves the 36 gap in the middle.
        var offset = (DialogButtonSize.X + DialogButtonGap) / 2f;
        var yes = UiFactory.Button(box, "PositiveButton", "Yes", DialogButtonSize, new Vector2(-offset, buttonY), UiPalette.Primary);
        var no = UiFactory.Button(box, "NegativeButton", "No", DialogButtonSize, new Vector2(offset, buttonY), UiPalette.Neutral);

        var dialog = new ConfirmationPanel
        {
            ContentHolder = holder.GameObject,
            HeadingText = heading,
            MessageText = message,
            positiveBtn = yes,
            negativeBtn = no,
        };
        // The animation takes the dialog's own HandleEvent, so the dialog must exist first; anim
        // is filled in before the dialog joins the panel.
        dialog.anim = PanelAnimation.Add(panel, fade, box, dialog.HandleEvent);
        panel.AddComponent(dialog);
        AddClickSounds(panel);
        return dialog;
    }

    /// <summary>The back key of the scene.</summary>
    public static BackButtonPressHandler AddBackButtonHandler() =>
        new GameObject("BackButtonPressHandler").AddComponent<BackButtonPressHandler>();
}
