using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

using Hearts;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Hearts table screen: seats, bet and pot, the pass controls, the message window, boards and dialogs.
public static partial class HeartsGameSceneBuilder
{
    // ----- pass indicator, slots and button -----
    private static readonly Vector2 PassPromptPlace = new(0f, 92f);
    private static readonly Vector2 PassPromptSize = new(360f, 40f);
    private static readonly Vector2 PassButtonSize = new(170f, 54f);
    private static readonly Vector2 SlotFrameSize = new(CardArt.CardWidth * 0.82f, CardArt.CardHeight * 0.82f);
    private static readonly Color SlotFill = new(0f, 0f, 0f, 0.22f);
    private static readonly Color SlotEdge = new(0.96f, 0.91f, 0.78f, 0.55f);

    // ----- HeartsCommonPanel -----
    public const int MessageLayer = 640;
    private static readonly Vector2 MessageBoxSize = new(600f, 300f);
    private static readonly Color MessageFill = Color.FromHex("#1B2430");
    private static readonly Color MessageEdge = Color.FromHex("#C9A24A");

    /// <summary>The shared table screen with the pass controls and the message window, made before the match so the game objects find it by its tag.</summary>
    private static HeartsUIManager AddScreen(RectTransform felt, List<LocalizationData> phrases)
    {
        var screen = new HeartsUIManager();
        var parts = TrickTableBuilder.AddScreen(screen, Definition, Settings, phrases, bidPanel: false);
        screen.ScoreBoard!.rankAscending = true; // the builder makes the shared boards
        screen.FinalScoreBoard!.rankAscending = true;
        (screen.PassIndicator, screen.PassingSlots, screen.passIndicatorText) = AddPassIndicator(parts.Overlay, felt);
        var passButton = UiFactory.Button(parts.Overlay, "PassButton", "Pass", PassButtonSize, PassPromptPlace, UiPalette.Primary);
        passButton.GameObject.SetActive(false);
        screen.PassButton = passButton.GameObject;
        screen.CommonPanel = AddMessageWindow();
        return TrickTableBuilder.Place(screen, parts, "HeartsUIManager");
    }

    /// <summary>The buttons that reach the deal: Pass and the message window's OK; the bots' chat phrases.</summary>
    private static void WireScreen(HeartsUIManager screen, HeartsGame game, List<LocalizationData> phrases)
    {
        screen.PassButton!.GetComponent<Button>()!.OnClick.AddListener(game.ExchangeCardsBetweenPlayers); // made just above with its button
        var panel = screen.CommonPanel!.GetComponent<HeartsCommonPanel>()!; // made just above with its panel
        panel.OkBtn!.OnClick.AddListener(() =>
        {
            screen.HideMessageWindow();
            game.CloseButtonCallBack();
        });
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
    }

    /// <summary>The words naming where the cards go, and three frames where the picked cards land.</summary>
    private static (GameObject Indicator, GameObject Slots, Label Prompt) AddPassIndicator(RectTransform overlay, RectTransform felt)
    {
        var plate = UiFactory.Panel(overlay, "PassIndicator", PassPromptSize, PassPromptPlace, UiPalette.Accent, PassPromptSize.Y / 2f);
        plate.RaycastTarget = false;
        var prompt = UiFactory.Label(plate.RectTransform!, "Text", "", PassPromptSize, default, UiPalette.TextBody, FontStyle.Bold);
        prompt.Color = UiPalette.TextDark;
        prompt.RaycastTarget = false;
        plate.GameObject.SetActive(false);

        // On the felt before the card pools, so the picked cards lie over their frames.
        var slots = UiFactory.Rect(felt, "PassingSlots", Vector2.Zero);
        for (var k = 0; k < 3; k++)
        {
            var frame = UiFactory.Panel(slots, "Slot " + k, SlotFrameSize, new Vector2((k - 1) * Settings.HumanSlotGap, -TableScreen.HumanHandDistance + Settings.HumanSlotRise), SlotFill, UiPalette.RadiusMedium);
            frame.OutlineThickness = 2f;
            frame.OutlineColor = SlotEdge;
            frame.RaycastTarget = false;
        }

        slots.GameObject.SetActive(false);
        return (plate.GameObject, slots.GameObject, prompt);
    }

    /// <summary>The Hearts message window: title, message and OK, closed.</summary>
    private static GameObject AddMessageWindow()
    {
        var layer = UiFactory.CanvasLayer("HeartsMessageWindow", MessageLayer);
        var holder = UiFactory.Stretch(layer, "CommonPanel");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.45f));
        var box = UiFactory.Panel(holder, "Box", MessageBoxSize, new Vector2(0f, 20f), MessageFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = MessageEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "", new Vector2(540f, 50f), new Vector2(0f, 100f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        title.RichText = false;
        var message = UiFactory.Label(rect, "Message", "", new Vector2(540f, 120f), new Vector2(0f, 10f), UiPalette.TextBody);
        message.Color = UiPalette.Text;
        message.RichText = false;
        var ok = UiFactory.Button(rect, "OkButton", "OK", new Vector2(170f, 56f), new Vector2(0f, -100f), UiPalette.Primary);
        ok.GameObject.SetActive(false);
        holder.GameObject.AddComponent(new HeartsCommonPanel { Title = title, Message = message, OkBtn = ok });
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
