/*
 * Builds the panels that introduce a game mode and the manager component that holds them. AddModes
 * makes one canvas layer, has Intro make the text panels and AddLuckyIntro the richer Lucky Round
 * panel, and attaches the manager once its fields are filled. The text panels are handed over
 * hidden, while AddLuckyIntro does not hide its panel. The Text helper and the box colours are
 * shared with the panels' part of the class.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The modes' part of the table: the intro panels of Mini, Plus, Blind and Double, and the Lucky Round's intro.
public static partial class TwentyNineGameSceneBuilder
{
    // ----- TwentyNineVariationManager -----
    public const int IntroLayer = 560;
    private static readonly Vector2 IntroSize = new(560f, 250f);

    // ----- LuckyRoundIntroPanelHandler -----
    private static readonly Vector2 LuckySize = new(640f, 360f);
    private const float LuckyCardScale = 0.8f;

    private static TwentyNineVariationManager AddModes(BasicFinalScoreBoard final, TwentyNineUIManager screen)
    {
        // Order 560 lies over the panel layer (520) and the input layer (540) and under the boards
        // (600).
        var layer = UiFactory.CanvasLayer("TwentyNineModes", IntroLayer);
        var manager = new TwentyNineVariationManager
        {
            goMiniPanel = Intro(layer, "MiniPanel", "Twenty-Nine Mini", "First side to 3 game points wins.\nA lost bid costs nothing; a made bid takes the other side's points too."),
            goPlusPanel = Intro(layer, "PlusPanel", "Twenty-Nine Plus", "First side to 6 game points wins.\nA lost bid costs nothing; a made bid takes the other side's points too."),
            goDoublePanel = Intro(layer, "DoublePanel", "Double", "Every deal without a challenge is worth 2 game points."),
            goBlindPanel = Intro(layer, "BlindPanel", "Blind", "Nobody chooses the trump:", "it is drawn at random, and hidden as ever."),
            luckyRoundIntroPanel = AddLuckyIntro(layer),
            FinalScoreBoard = final,
            twentyNineUIManager = screen,
        };
        // Attached after the initializer, so the component arrives with its panels, score board
        // and screen already set.
        new GameObject("TwentyNineVariationManager", layer).AddComponent(manager);
        return manager;
    }

    /// <summary>A mode's intro: its content in child 0 (and a second page in child 1).</summary>
    private static GameObject Intro(RectTransform layer, string name, string title, string text, string? secondPage = null)
    {
        var panel = UiFactory.Stretch(layer, name);
        // Blind passes a second text and so gets two pages; the other modes get one. Both pages
        // take the same place and repeat the title, and their child index tells them apart.
        var pages = secondPage == null ? new[] { text } : [text, secondPage];
        for (var i = 0; i < pages.Length; i++)
        {
            var box = UiFactory.Panel(panel, "Page " + (i + 1), IntroSize, new Vector2(0f, 30f), BoxFill, UiPalette.RadiusLarge);
            box.OutlineThickness = 2f;
            box.OutlineColor = BoxEdge;
            box.RaycastTarget = false;
            var b = box.RectTransform!; // made by the factory on a rect transform
            Text(b, "Title", title, new Vector2(500f, 56f), new Vector2(0f, 64f), UiPalette.TextTitle, FontStyle.Bold, UiPalette.Accent);
            var body = Text(b, "Text", pages[i], new Vector2(500f, 110f), new Vector2(0f, -30f), UiPalette.TextBody);
            body.Wrap = true;
        }

        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static LuckyRoundIntroPanelHandler AddLuckyIntro(RectTransform layer)
    {
        var panel = UiFactory.Stretch(layer, "LuckyRoundIntro");
        UiFactory.Blocker(panel, "Dim", new Color(0f, 0f, 0f, 0.45f));
        var box = UiFactory.Panel(panel, "Box", LuckySize, new Vector2(0f, 10f), BoxFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoxEdge;
        var b = box.RectTransform!; // made by the factory on a rect transform
        Text(b, "Title", "Lucky Round", new Vector2(400f, 54f), new Vector2(0f, (LuckySize.Y / 2f) - 40f), UiPalette.TextTitle, FontStyle.Bold, UiPalette.Accent);

        // The drawn trump on a card of the table's own template.
        var cardPlace = UiFactory.Rect(b, "Card", new Vector2(CardArt.CardWidth, CardArt.CardHeight), new Vector2(-190f, -20f));
        // The scale is on the holder, so the card and the joker picture added to it shrink
        // together.
        cardPlace.LocalScale = new Vector3(LuckyCardScale, LuckyCardScale, 1f);
        var card = CardTemplate.Create(cardPlace);
        card.GameObject.SetActive(true);
        // Twenty units smaller than the card each way, which leaves a 10 unit margin around it.
        var joker = Picture(cardPlace, "Joker", CardArt.Picture(CourtPictures.Figure.Joker), new Vector2(CardArt.CardWidth - 20f, CardArt.CardHeight - 20f));

        // Adds a caption and an empty value label on one row. The out value and the return value
        // are the same label, and the calls below use the out one.
        Label Line(string caption, float y, out Label value)
        {
            Text(b, caption, caption, new Vector2(160f, 30f), new Vector2(10f, y), UiPalette.TextSmall, FontStyle.Bold, UiPalette.TextMuted).Alignment = Align.MiddleLeft;
            value = Text(b, caption + "Value", "", new Vector2(220f, 34f), new Vector2(180f, y), UiPalette.TextHeading, FontStyle.Bold);
            value.Alignment = Align.MiddleLeft;
            return value;
        }

        Line("TRUMP", 60f, out var trump);
        Line("YOUR CALL", 10f, out var call);
        Line("ROUND", -40f, out var round);
        var icon = UiFactory.Rect(b, "RoundIcon", new Vector2(44f, 44f), new Vector2(60f, -40f)).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        // Moves the value right to make room for the icon: the icon spans x 38 to 82, and a 220
        // wide label centred on 200 starts at 90 instead of 70.
        round.RectTransform!.AnchoredPosition = new Vector2(200f, -40f);
        var play = UiFactory.Button(b, "PlayButton", "Play", new Vector2(200f, 58f), new Vector2(100f, (-LuckySize.Y / 2f) + 50f), UiPalette.Primary);

        // Both sprite lists are positional: suits run club, diamond, heart, spade, and round
        // badges x2 then 1. Reordering either changes which picture an index gives.
        var handler = new LuckyRoundIntroPanelHandler
        {
            goIntroPanel = panel.GameObject,
            cardVisual = card,
            cardSprites = [CardArt.SuitIcon(CardType.CLUB), CardArt.SuitIcon(CardType.DIAMOND), CardArt.SuitIcon(CardType.HEART), CardArt.SuitIcon(CardType.SPADE)],
            jokerImg = joker.GameObject,
            textTrumpSuit = trump,
            textYourCall = call,
            textRoundType = round,
            roundTypeSprites = [TwentyNineArt.Badge("x2"), TwentyNineArt.Badge("1")],
            roundTypeIcon = icon,
            btnPlay = play,
        };
        // The handler sits on the layer, not on the panel it is given, so deactivating
        // goIntroPanel leaves the handler's own object active.
        layer.GameObject.AddComponent(handler);
        return handler;
    }
}
