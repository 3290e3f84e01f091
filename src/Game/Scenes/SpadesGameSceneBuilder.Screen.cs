using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

public static partial class SpadesGameSceneBuilder
{
    // ----- SpadesUIManager -----
    public const int HudLayer = 10;
    public const int NilLayer = 550;
    private static readonly string[] SeatRoles = ["You", "Right", "Partner", "Left"];

    /// <summary>Where each seat's tricks-won / bid text sits, index = seat.</summary>
    private static readonly Vector2[] BidTextPlaces = [new(-250f, -300f), new(560f, 110f), new(-150f, 300f), new(-560f, 110f)];
    private static readonly Vector2 BidTextSize = new(120f, 40f);
    private static readonly Color BidTextFill = new(0.04f, 0.07f, 0.06f, 0.78f);
    private static readonly Color HeaderFill = new(0.04f, 0.07f, 0.06f, 0.7f);
    private static readonly Vector2 HeaderPlace = new(-540f, 318f);
    private static readonly Vector2 TurnIndicatorPlace = new(0f, -128f);
    private const float MiddleStackSeconds = 5f;

    // ----- NilBidPanel -----
    private static readonly Vector2 NilBoxSize = new(560f, 300f);
    private static readonly Vector2 NilButtonSize = new(190f, 60f);

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(560f, 310f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    /// <summary>A lighter oval of felt where the tricks are played.</summary>
    private static void AddPlayArea(RectTransform felt)
    {
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;
    }

    /// <summary>The seats' "won / bid" plates, index = seat.</summary>
    private static List<Label> AddBidTexts(RectTransform hud)
    {
        var texts = new List<Label>();
        for (var i = 0; i < BidTextPlaces.Length; i++)
        {
            var plate = UiFactory.Panel(hud, "BidText " + i, BidTextSize, BidTextPlaces[i], BidTextFill, BidTextSize.Y / 2f);
            plate.OutlineThickness = 1.5f;
            plate.OutlineColor = UiPalette.Accent.WithAlpha(0.55f);
            plate.RaycastTarget = false;
            var text = UiFactory.Label(plate.RectTransform!, "Text", "--- / ---", BidTextSize, default, UiPalette.TextBody, FontStyle.Bold);
            text.RichText = false;
            text.Color = UiPalette.Text;
            texts.Add(text);
        }

        return texts;
    }

    /// <summary>The bet and pot in the top-left corner.</summary>
    private static (Label Bet, Label Pot) AddHeader(RectTransform hud)
    {
        var box = UiFactory.Panel(hud, "BetPot", new Vector2(180f, 70f), HeaderPlace, HeaderFill, UiPalette.RadiusMedium);
        box.RaycastTarget = false;
        var bet = UiFactory.Label(box.RectTransform!, "Bet", "BET", new Vector2(170f, 30f), new Vector2(0f, 15f), UiPalette.TextSmall, FontStyle.Bold);
        var pot = UiFactory.Label(box.RectTransform!, "Pot", "POT", new Vector2(170f, 30f), new Vector2(0f, -15f), UiPalette.TextSmall, FontStyle.Bold);
        bet.RichText = pot.RichText = false;
        bet.Color = UiPalette.Text;
        pot.Color = UiPalette.Accent;
        return (bet, pot);
    }

    /// <summary>"Your turn" over the human's hand.</summary>
    private static GameObject AddTurnIndicator(RectTransform hud)
    {
        var plate = UiFactory.Panel(hud, "TurnIndicator", new Vector2(170f, 38f), TurnIndicatorPlace, UiPalette.Accent, 19f);
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.RectTransform!, "Text", "Your turn", new Vector2(170f, 38f), default, UiPalette.TextBody, FontStyle.Bold);
        label.Color = UiPalette.TextDark;
        return plate.GameObject;
    }

    /// <summary>A small deck face down in the middle of the table between deals.</summary>
    private static GameObject AddMiddleCardStack(RectTransform hud)
    {
        var stack = UiFactory.Rect(hud, "MiddleCardStack", new Vector2(90f, 120f), new Vector2(0f, 8f));
        for (var i = 0; i < 4; i++)
        {
            var card = UiFactory.Panel(stack, "Card " + i, new Vector2(76f, 106f), new Vector2(i * 2f, i * 2f), Color.FromHex("#7A1F2B"), 8f);
            card.OutlineThickness = 2f;
            card.OutlineColor = Color.FromHex("#F3E9D2");
            card.RaycastTarget = false;
        }

        return stack.GameObject;
    }

    /// <summary>The Blind Nil question over the face-down hand.</summary>
    private static NilBidPanel AddNilBidPanel()
    {
        var layer = UiFactory.CanvasLayer("NilBidPanel", NilLayer);
        var holder = UiFactory.Stretch(layer, "Holder");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.35f));
        var box = UiFactory.Panel(holder, "Box", NilBoxSize, new Vector2(0f, 40f), BoardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "Blind Nil?", new Vector2(500f, 50f), new Vector2(0f, 100f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        var body = UiFactory.Label(rect, "Body", "Bid Nil before you see your cards.\nWin no trick for +200, any trick costs 200.", new Vector2(500f, 90f), new Vector2(0f, 20f), UiPalette.TextBody);
        body.RichText = false;
        body.Color = UiPalette.Text;
        var yes = UiFactory.Button(rect, "YesButton", "Blind Nil", NilButtonSize, new Vector2(-110f, -90f), UiPalette.Danger);
        var no = UiFactory.Button(rect, "NoButton", "See Cards", NilButtonSize, new Vector2(110f, -90f), UiPalette.Primary);
        var panel = new NilBidPanel { m_Holder = holder.GameObject, m_YesButton = yes, m_NoButton = no };
        layer.GameObject.AddComponent(panel);
        return panel;
    }
}
