/*
 * Builds the Call Bridge screen that BuildTable passes to BuildMatch as the match's score table,
 * with a message box that BuildTable hides once the top seat plays a card.
 */
using Engine.Core;

namespace Game.Scenes;

public static partial class CallbridgeGameSceneBuilder
{
    /// <summary>The shared table screen with the bid panel and the message box.</summary>
    private static CallbridgeUIManager AddScreen(List<LocalizationData> phrases)
    {
        var screen = new CallbridgeUIManager();
        var parts = TrickTableBuilder.AddScreen(screen, Definition, Settings, phrases, bidPanel: true);
        screen.bidPanel = parts.BidPanel;
        screen.messageBox = TablePanelFactory.AddMessageBox();
        screen.messageBox.SetMessage(Settings.MessageText);
        return TrickTableBuilder.Place(screen, parts, "CallbridgeUIManager");
    }
}
