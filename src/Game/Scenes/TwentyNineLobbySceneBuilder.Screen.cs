/*
 * Builds the mode lobby's visible screen and fills a LobbyHandler with the buttons and labels it
 * is to drive. AddScreen lays the backdrop, puts the handler on the screen's layer, then lets
 * AddTopBar and AddModes each store their widgets in it. Button clicks get no action here; the
 * code only makes the buttons and hands them over. The coin button is the exception to the
 * hand-over, as it goes back to the caller through an out parameter. What a mode tile looks like
 * comes from the Modes table, while its place and size come from the layout constants.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

using TwentyNine;

namespace Game.Scenes;

/// <summary>The mode lobby's screen: the top bar and the mode buttons, the two paid modes beside the five free variants.</summary>
public static partial class TwentyNineLobbySceneBuilder
{
    // ----- draw layers -----
    public const int ScreenLayer = 10;

    // ----- top bar: cross, badge, title, wheel, coins, rules, rate-us, settings (the main lobby's strip, badge, pill and shade) -----
    private const float IconButtonSize = 52f;
    /// <summary>
    /// Centred at x -394, the badge covers -544 to -244, which leaves room for the back cross at
    /// -596 and the title from -232 on.
    /// </summary>
    private static readonly Vector2 BadgeSize = new(300f, 68f);
    private static readonly Vector2 WheelPillSize = new(196f, 56f);
    private static readonly Vector2 CoinPillSize = new(196f, 50f);

    // ----- the mode buttons -----
    private static readonly Vector2 PaidTileSize = new(330f, 260f);
    /// <summary>
    /// Three of these at the columns' x values leave gaps of 18: the first ends at 42 and the
    /// second begins at 60.
    /// </summary>
    private static readonly Vector2 VariantTileSize = new(250f, 260f);
    /// <summary>
    /// Two variant tiles and the gap between them: 250 + 18 + 250 = 518. Change it together with
    /// the variant size or the column spacing.
    /// </summary>
    private static readonly Vector2 WideTileSize = new(518f, 260f);
    /// <summary>
    /// The paid tiles reach from -578 to -248, and the last variant column ends at 453 + 125 = 578,
    /// so the whole grid is centred on the screen.
    /// </summary>
    private const float PaidColumnX = -413f;
    private static readonly float[] VariantColumnsX = [-83f, 185f, 453f];
    /// <summary>
    /// Tiles are 260 high, so this row covers -38 to 222 and the second -316 to -56, again 18
    /// apart. The captions at 246 stand just above the first row.
    /// </summary>
    private const float FirstRowY = 92f;
    private const float SecondRowY = -186f;
    private const float CaptionY = 246f;

    /// <summary>One mode button: its title, a line on what it changes, its badge, and its gradient, top to bottom.</summary>
    private sealed record ModeLook(string Title, string Hint, string Badge, string Top, string Bottom);

    /// <summary>
    /// ModeButton looks its mode up here by key, so a tile for a mode without an entry throws while
    /// the lobby is built. The order of the entries has no effect on the layout.
    /// </summary>
    private static readonly Dictionary<GameType, ModeLook> Modes = new()
    {
        [GameType.TwentyNine_Offline] = new("OFFLINE", "You and a partner against two bots, to 6", "29", "#F2994A", "#8A3F06"),
        [GameType.TwentyNine_Online] = new("ONLINE", "Three players found for your table, to 6", "29", "#2F80ED", "#0C3B82"),
        [GameType.TwentyNine_Mini] = new("MINI", "A short match, to 3", "3", "#E2B33C", "#86590A"),
        [GameType.TwentyNine_Plus] = new("PLUS", "Mini's scoring, to 6", "+", "#1FB58F", "#0B5345"),
        [GameType.TwentyNine_Blind] = new("BLIND", "The trump is drawn, not chosen", "?", "#9B51E0", "#45196B"),
        [GameType.TwentyNine_Double] = new("DOUBLE", "A plain deal is worth 2", "x2", "#E0457B", "#7A0F35"),
        [GameType.TwentyNine_LuckyRound] = new("LUCKY ROUND", "One deal under drawn conditions: trump, call and kind of round", "L", "#E2574C", "#6E1B14"),
    };

    private static LobbyHandler AddScreen(out Button addCoin)
    {
        var backdrop = CommonSceneObjects.AddBackdrop("TwentyNineLobbyBackdrop");
        // A picture stretched over the backdrop, which must not catch clicks meant for the
        // buttons.
        var pattern = UiFactory.Stretch(backdrop, "Pattern").GameObject.AddComponent<Image>();
        pattern.Sprite = LobbyArt.Pattern();
        pattern.RaycastTarget = false;

        var screen = UiFactory.CanvasLayer("TwentyNineLobby", ScreenLayer);
        // The handler sits on the layer itself and exists before the two steps below, since both
        // write into it.
        var lobby = screen.GameObject.AddComponent<LobbyHandler>();
        addCoin = AddTopBar(screen, lobby);
        AddModes(screen, lobby);
        return lobby;
    }

    private static Button AddTopBar(RectTransform screen, LobbyHandler lobby)
    {
        var bar = LobbySceneBuilder.TopBarStrip(screen);
        // The cross is made with a zero size and then given its own place, because here it stands
        // at the bar's left end and not in a window's corner.
        var cross = LobbyPanels.CloseButton(bar, Vector2.Zero);
        cross.GameObject.Name = "Back";
        cross.RectTransform!.AnchoredPosition = new Vector2(-596f, 0f);
        lobby.btnBack = cross;

        // The badge opens the profile; its picture is this lobby's own entry.
        var (badge, face, name, rank) = LobbySceneBuilder.ProfileBadge(bar, BadgeSize, -394f);
        // One image serves as both the big and the small face, so whichever of the two the handler
        // sets, the badge shows it.
        var sample = face.GameObject.AddComponent<ProfileAvatarHandler>();
        sample.imgAvatarBigFace = face;
        sample.imgAvatarSmallFace = face;
        // The badge is a plain panel, so a button component is added to make it clickable, with
        // the panel itself as the graphic that shows its state.
        var badgeButton = badge.GameObject.AddComponent<Button>();
        badgeButton.TargetGraphic = badge;
        lobby.userAvatarSample = sample;
        lobby.textUserName = name;
        lobby.textUserRankName = rank;
        lobby.btnProfileSetting = badgeButton;

        var title = UiFactory.Label(bar, "Title", "TWENTY-NINE", new Vector2(270f, 56f), new Vector2(-97f, 2f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = LobbyArt.Cream;
        // One line that shrinks to fit 270, because the wheel's pill begins close to the title's
        // right end.
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;

        // The wheel's button: its picture and caption under the shade the cooldown darkens.
        var pill = UiFactory.Panel(bar, "FortuneWheel", WheelPillSize, new Vector2(152f, 0f), Color.FromHex("#7A2E9E"), WheelPillSize.Y / 2f);
        pill.OutlineThickness = 1.5f;
        pill.OutlineColor = LobbyArt.Gold.WithAlpha(0.7f);
        // Drawn from the same item list the lobby scene builder supplies for the wheel. The icon
        // and the caption must be made before the shade below, which has to lie over both.
        Icon(pill.Transform, "Wheel", FortuneWheel.FaceSprite(LobbySceneBuilder.WheelItems()), 46f, new Vector2(-70f, 0f));
        var caption = UiFactory.Label(pill.Transform, "Caption", "LUCKY SPIN", new Vector2(130f, 30f), new Vector2(24f, 0f), UiPalette.TextBody, FontStyle.Bold);
        caption.Color = LobbyArt.GoldLight;
        caption.Wrap = false;
        caption.Overflow = TextOverflow.Shrink;
        (lobby.btnFortuneWheelMiniButton, lobby.fortuneWheelTimerText) = LobbySceneBuilder.WheelShade(pill.Transform, WheelPillSize.Y / 2f, WheelPillSize - new Vector2(8f, 12f), default, UiPalette.TextSmall);

        // The label goes to the handler, while the add button is only returned, so the caller has
        // to connect it.
        var (coins, add) = LobbySceneBuilder.CoinPill(bar, CoinPillSize, 347f);
        lobby.textUserTotalCoin = coins;

        // Rules shows a question mark as text and has no icon; the next two pass an empty text
        // with an icon. The centres are 61 apart, which leaves 9 between buttons 52 wide.
        lobby.btnRules = IconButton(bar, "Rules", null, "?", 482f);
        lobby.btnRateUs = IconButton(bar, "RateUs", LobbyArt.RatingStar(true), "", 543f);
        lobby.btnSetting = IconButton(bar, "Settings", LobbyArt.Gear(), "", 604f);
        return add;
    }

    private static Button IconButton(RectTransform bar, string name, Sprite? icon, string text, float x)
    {
        var button = UiFactory.Button(bar, name, text, new Vector2(IconButtonSize, IconButtonSize), new Vector2(x, 0f), UiPalette.SurfaceRaised);
        // Half the size as radius turns the square button into a circle.
        button.Image!.CornerRadius = IconButtonSize / 2f;
        // Relies on the factory making a label even when the text is empty, as it is for the
        // rate-us and settings buttons.
        button.Label!.FontSize = 30f;
        if (icon != null)
        {
            Icon(button.Transform, "Icon", icon, 32f, default);
        }

        return button;
    }

    private static void AddModes(RectTransform screen, LobbyHandler lobby)
    {
        Caption(screen, "PaidCaption", "CLASSIC", new Vector2(PaidColumnX, CaptionY), PaidTileSize.X);
        // Centred on the middle variant column, which is also the middle of all three.
        Caption(screen, "FreeCaption", "VARIANTS  -  FREE TO PLAY", new Vector2(VariantColumnsX[1], CaptionY), 600f);
        lobby.btnOfflineGame = ModeButton(screen, lobby, GameType.TwentyNine_Offline, PaidTileSize, new Vector2(PaidColumnX, FirstRowY), paid: true);
        lobby.btnOnlineGame = ModeButton(screen, lobby, GameType.TwentyNine_Online, PaidTileSize, new Vector2(PaidColumnX, SecondRowY), paid: true);
        lobby.btn29MiniGame = ModeButton(screen, lobby, GameType.TwentyNine_Mini, VariantTileSize, new Vector2(VariantColumnsX[0], FirstRowY), paid: false);
        lobby.btn29PlusGame = ModeButton(screen, lobby, GameType.TwentyNine_Plus, VariantTileSize, new Vector2(VariantColumnsX[1], FirstRowY), paid: false);
        lobby.btn29BlindGame = ModeButton(screen, lobby, GameType.TwentyNine_Blind, VariantTileSize, new Vector2(VariantColumnsX[2], FirstRowY), paid: false);
        lobby.btn29DoubleGame = ModeButton(screen, lobby, GameType.TwentyNine_Double, VariantTileSize, new Vector2(VariantColumnsX[0], SecondRowY), paid: false);
        // Midway between the last two columns: (185 + 453) / 2 = 319. With a width of 518 the tile
        // runs from 60 to 578, matching the outer edges of the two tiles above.
        var wideX = (VariantColumnsX[1] + VariantColumnsX[2]) / 2f;
        lobby.btn29LuckyRoundGame = ModeButton(screen, lobby, GameType.TwentyNine_LuckyRound, WideTileSize, new Vector2(wideX, SecondRowY), paid: false);
    }

    private static void Caption(RectTransform screen, string name, string text, Vector2 position, float width)
    {
        var label = UiFactory.Label(screen, name, text, new Vector2(width, 30f), position, UiPalette.TextBody, FontStyle.Bold);
        label.Color = LobbyArt.GoldLight;
    }

    private static Button ModeButton(RectTransform screen, LobbyHandler lobby, GameType mode, Vector2 size, Vector2 position, bool paid)
    {
        // Throws if the mode has no entry in the table, so a new mode needs its look added first.
        var look = Modes[mode];
        // Made with no text, since the title below takes the label's role; white leaves the
        // sprite's own colours as painted.
        var tile = UiFactory.Button(screen, look.Title, "", size, position, Color.White);
        var image = tile.Image!;
        // Painted at the tile's own size so the gradient and badge are not stretched. The casts
        // drop fractions, which costs nothing while the sizes are whole numbers.
        image.Sprite = LobbyArt.ModeTile(look.Badge, Color.FromHex(look.Top), Color.FromHex(look.Bottom), (int)size.X, (int)size.Y);
        image.CornerRadius = UiPalette.RadiusLarge;
        image.OutlineThickness = 2f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.28f);
        // The texts keep to the lower half, title at -44, hint at -70, fee at -107, leaving the
        // upper half to the painted badge.
        var title = UiFactory.Label(tile.Transform, "Title", look.Title, new Vector2(size.X - 24f, 34f), new Vector2(0f, -44f), UiPalette.TextHeading, FontStyle.Bold);
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;
        // Makes the title the button's label, so code that sets the button's text changes the
        // words on view.
        tile.Label = title;
        var hint = UiFactory.Label(tile.Transform, "Hint", look.Hint, new Vector2(size.X - 24f, 24f), new Vector2(0f, -70f), UiPalette.TextSmall - 2f);
        hint.Color = LobbyArt.Cream.WithAlpha(0.85f);
        hint.Wrap = false;
        hint.Overflow = TextOverflow.Shrink;

        var fee = UiFactory.Panel(tile.Transform, "Fee", new Vector2(150f, 34f), new Vector2(0f, -107f), new Color(0f, 0f, 0f, 0.38f), 17f);
        fee.RaycastTarget = false;
        Icon(fee.RectTransform!, "CoinIcon", LobbyArt.Coin(), 26f, new Vector2(-52f, 0f));
        // The amount starts as the free text on paid tiles too, so those show it until the
        // handler's fee label is given a price.
        var amount = UiFactory.Label(fee.Transform, "Amount", LobbySettings.FreeText, new Vector2(100f, 28f), new Vector2(14f, 0f), UiPalette.TextBody, FontStyle.Bold);
        amount.Color = LobbyArt.GoldLight;
        // Only the offline and online tiles enter their label in feeLabels, so a lookup there for
        // a variant finds nothing.
        if (paid)
        {
            lobby.feeLabels[mode] = amount;
        }

        return tile;
    }

    /// <summary>
    /// A short name for the lobby scene builder's helper, used by the matchmaking panel too. The
    /// sprite may be null, as for a seat's flag that gets its picture later.
    /// </summary>
    private static Image Icon(Transform parent, string name, Sprite? sprite, float size, Vector2 position) =>
        LobbySceneBuilder.Icon(parent, name, sprite, size, position);
}
