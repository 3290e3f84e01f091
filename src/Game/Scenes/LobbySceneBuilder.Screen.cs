/*
 * Builds the lobby's home screen in code and leaves its behaviour to the components it attaches.
 * AddLobbyScreen creates the canvas layer and its LobbySettings first, then hands both to the
 * builders of the top bar, the bonus column and the grid, which draw their part and store the
 * controls in that controller. The grid is driven by Launches, filtered once from the game
 * catalog, so the catalog's order decides the order of the tiles. The internal helpers for the
 * strip, badge, coin pill, wheel shade and icons return what they made instead of writing to the
 * lobby, so the caller decides where the controls go.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

namespace Game.Scenes;

/// <summary>The lobby's home screen: the top bar, the bonus column and the grid of game tiles.</summary>
public static partial class LobbySceneBuilder
{
    // ----- draw layers -----
    public const int ScreenLayer = 10;
    /// <summary>
    /// These three layers sit above ScreenLayer, so the panels on them cover the home screen. The
    /// settings, rules and rating layers (62 to 68) fit between NotEnoughCoinLayer and
    /// RewardPopupLayer; a new value has to keep that order.
    /// </summary>
    public const int WheelLayer = 50;
    public const int NotEnoughCoinLayer = 60;
    public const int RewardPopupLayer = 70;

    // ----- top bar: profile badge, title, coins, settings -----
    private const float TopBarHeight = 88f;
    /// <summary>
    /// Half of this is used as the picture's corner radius, which makes it a circle, and
    /// ProfileBadge also derives the gold ring's size and the start of the text from it.
    /// </summary>
    private const float AvatarSize = 64f;
    private static readonly Vector2 CoinPillSize = new(230f, 50f);

    // ----- bonus column: wheel, free coins, share and the TV -----
    private const float ColumnX = -468f;
    /// <summary>
    /// Together with the button sizes below, this fills a column 300 wide: the card runs from y 264
    /// to -108, free coins from -135 to -259 and the small buttons from -286 to -348, with gaps of
    /// 27. Changing one height means moving what lies under it.
    /// </summary>
    private static readonly Vector2 WheelCardSize = new(300f, 372f);
    private static readonly Vector2 FreeCoinsSize = new(300f, 124f);
    private static readonly Vector2 SmallButtonSize = new(142f, 62f);

    // ----- LobbyGridView: rows of three tiles, a thin separator under each row -----
    private static readonly Vector2 GridViewSize = new(904f, 612f);
    /// <summary>
    /// With a height of 612 this centre puts the view between y 264 and -348, level with the top of
    /// the wheel card and the bottom of the small buttons.
    /// </summary>
    private static readonly Vector2 GridViewPosition = new(172f, -42f);
    private static readonly Vector2 TileSize = new(276f, 272f);
    private const float GridMargin = 12f;
    private const float GridSpacingV = 6f;
    /// <summary>
    /// The spacing applies above and below the line, so two rows are 6 + 2 + 6 = 14 apart.
    /// AddGameGrid uses the same three constants for the content's height and for the grid's own
    /// settings, and the two must agree or the last row won't end at the margin.
    /// </summary>
    private const float SeparatorHeight = 2f;

    // ----- the Twenty-Nine modes tile -----
    public const string ModesTileTitle = "Twenty-Nine";
    /// <summary>
    /// Fixed text, not counted from a list, so it has to be edited by hand when the number of modes
    /// changes.
    /// </summary>
    public const string ModesTileCaption = "7 MODES";

    // ----- AndroidShare -----
    public const string ShareMessage = "Play Callbreak, Spades, Hearts, Twenty-Nine and more card games with me!";
    public const string ShareUrl = GameConstants.GAME_URL_GPLAY;

    // ----- LobbySettings: the pages its links open -----
    public const string PrivacyPolicyUrl = "https://tavrel.games/privacy";
    public const string AboutUrl = "https://tavrel.games/about";
    /// <summary>
    /// Used twice: the lobby controller gets it here, and the settings panel opens it from its MORE
    /// GAMES button.
    /// </summary>
    public const string DeveloperPageUrl = "https://play.google.com/store/apps/dev?id=tavrel";

    /// <summary>How each game's tile looks: its emblem and its gradient, top to bottom.</summary>
    private static readonly Dictionary<GameType, (LobbyArt.Emblem Emblem, string Top, string Bottom)> TileLooks = new()
    {
        [GameType.CallBreak] = (LobbyArt.Emblem.CallBreak, "#2F80ED", "#0C3B82"),
        [GameType.CallBridge] = (LobbyArt.Emblem.CallBridge, "#9B51E0", "#45196B"),
        [GameType.Spades] = (LobbyArt.Emblem.Spades, "#3E5367", "#121C27"),
        [GameType.Hearts] = (LobbyArt.Emblem.Hearts, "#E0457B", "#7A0F35"),
        [GameType.TwentyNine_Offline] = (LobbyArt.Emblem.TwentyNine, "#F2994A", "#8A3F06"),
        [GameType.TwentyNine_Mini] = (LobbyArt.Emblem.TwentyNineMini, "#E2B33C", "#86590A"),
        [GameType.Hazari] = (LobbyArt.Emblem.Hazari, "#1FB58F", "#0B5345"),
        [GameType.NineCards] = (LobbyArt.Emblem.NineCard, "#E2574C", "#6E1B14"),
    };

    /// <summary>
    /// Used by AddGameGrid for a game that has a lobby button in the catalog but no row in
    /// TileLooks, so a newly added game still gets a drawn tile.
    /// </summary>
    private static readonly (LobbyArt.Emblem Emblem, string Top, string Bottom) DefaultLook = (LobbyArt.Emblem.CallBreak, "#2F9E6E", "#0F4A33");

    /// <summary>What each tile starts, in the lobby's order: the catalog's rows that have a lobby button.</summary>
    public static IReadOnlyList<LobbyGameLaunch> Launches { get; } = GameCatalog.All
        .Where(e => e.Lobby != null)
        .Select(e => new LobbyGameLaunch(e.Lobby!.Title, e.GameType, e.FeeSource, e.Lobby.EventName, e.Lobby.Scene, e.Lobby.ClickSound, GameCatalog.HasTable(e.Lobby.Scene))) // filtered above
        .ToList();

    /// <summary>The lobby's backdrop, top bar, bonus column and game grid, with their controller.</summary>
    public static LobbySettings AddLobbyScreen()
    {
        var backdrop = CommonSceneObjects.AddBackdrop("LobbyBackdrop");
        // The pattern is a child of the backdrop and stretched over it, and it takes no raycasts,
        // so it can't catch a click.
        var pattern = UiFactory.Stretch(backdrop, "Pattern").GameObject.AddComponent<Image>();
        pattern.Sprite = LobbyArt.Pattern();
        pattern.RaycastTarget = false;

        var screen = UiFactory.CanvasLayer("Lobby", ScreenLayer);
        // The controller has to exist before the three Add methods below run, because they write
        // their buttons, labels and dictionaries straight into it.
        var lobby = screen.GameObject.AddComponent<LobbySettings>();
        screen.GameObject.AddComponent<LobbyManager>();
        lobby.m_PolicyURL = PrivacyPolicyUrl;
        lobby.m_AboutURL = AboutUrl;
        lobby.m_DeveloperPageURL = DeveloperPageUrl;
        AddTopBar(screen, lobby);
        AddBonusColumn(screen, lobby);
        AddGameGrid(screen, lobby);
        // Created empty and handed over as m_UpdateText; nothing in this builder writes its text.
        var version = UiFactory.Label(screen, "Version", "", new Vector2(200f, 24f), new Vector2(530f, -346f), UiPalette.TextSmall);
        version.Alignment = Align.MiddleRight;
        version.Color = UiPalette.TextMuted.WithAlpha(0.8f);
        lobby.m_UpdateText = version;
        return lobby;
    }

    /// <summary>
    /// Places the bar's four groups from left to right and passes each control to the lobby. The
    /// names, rank and balance start as empty labels, so the bar shows no player data until the
    /// controller fills them.
    /// </summary>
    private static void AddTopBar(RectTransform screen, LobbySettings lobby)
    {
        var bar = TopBarStrip(screen);
        var (_, avatar, name, rank) = ProfileBadge(bar, new Vector2(330f, 68f), -455f);
        lobby.m_userAvatar = avatar;
        lobby.m_userName = name;
        lobby.m_userRank = rank;

        var title = UiFactory.Label(bar, "Title", "Card Games", new Vector2(360f, 60f), new Vector2(-40f, 2f), UiPalette.TextTitle + 4f, FontStyle.Bold);
        title.Color = LobbyArt.Cream;

        (lobby.m_userTotalCoin, lobby.addCoinButton) = CoinPill(bar, CoinPillSize, 380f);

        var settings = UiFactory.Button(bar, "Settings", "", new Vector2(54f, 54f), new Vector2(584f, 0f), UiPalette.SurfaceRaised);
        // Half of the 54 unit side, which turns the square button into a circle. The button has no
        // text of its own; the gear icon is its face.
        settings.Image!.CornerRadius = 27f;
        Icon(settings.RectTransform!, "Gear", LobbyArt.Gear(), 34f, default);
        lobby.m_settingsButton = settings;
    }

    /// <summary>A lobby's top bar: a dark strip across the top of the screen with a gold edge.</summary>
    internal static RectTransform TopBarStrip(RectTransform screen)
    {
        // Positions count from the parent's centre, so half the canvas height minus half the bar's
        // height makes the bar's top meet the top of the canvas. The width follows the canvas as
        // well.
        var bar = UiFactory.Panel(screen, "TopBar", new Vector2(Viewport.CanvasWidth, TopBarHeight), new Vector2(0f, (Viewport.CanvasHeight - TopBarHeight) / 2f), UiPalette.SurfaceSunken.WithAlpha(0.72f), 0f);
        bar.RaycastTarget = false;
        // Centred on the bar's lower border at y -44, so one unit of the line lies inside the bar
        // and one below it.
        var edge = UiFactory.Panel(bar.RectTransform, "Edge", new Vector2(Viewport.CanvasWidth, 2f), new Vector2(0f, -TopBarHeight / 2f), LobbyArt.Gold.WithAlpha(0.55f), 0f);
        edge.RaycastTarget = false;
        return bar.RectTransform!; // made by the factory on a rect transform
    }

    /// <summary>The profile badge: the picture in a gold ring, the name, and the title with the level.</summary>
    internal static (Image Badge, Image Avatar, Label Name, Label Rank) ProfileBadge(RectTransform bar, Vector2 size, float x)
    {
        var badge = UiFactory.Panel(bar, "ProfileBadge", size, new Vector2(x, 0f), UiPalette.Surface, size.Y / 2f);
        badge.OutlineThickness = 1.5f;
        badge.OutlineColor = UiPalette.Border;
        // The picture's centre is 36 from the badge's left end. For the lobby's badge, 330 wide,
        // that is -(165 - 36) = -129.
        var avatarX = -((size.X / 2f) - 36f);
        var avatar = UiFactory.Panel(badge.RectTransform, "Avatar", new Vector2(AvatarSize, AvatarSize), new Vector2(avatarX, 0f), Color.White, AvatarSize / 2f);
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        Icon(avatar.Transform, "Frame", LobbyArt.RoundFrame(UiPalette.Surface, LobbyArt.Gold), AvatarSize + 2f, default);
        // The text takes what the picture and margins leave: 330 - 110 = 220. Its centre is then
        // -129 + 32 + 15 + 110 = 28, so the text starts at -82, 15 to the right of the picture. A
        // badge of 110 or narrower would leave no room for text.
        var width = size.X - 110f;
        var textX = avatarX + (AvatarSize / 2f) + 15f + (width / 2f);
        var name = UiFactory.Label(badge.RectTransform, "Name", "", new Vector2(width, 30f), new Vector2(textX, 12f), UiPalette.TextHeading - 2f, FontStyle.Bold);
        name.Alignment = Align.MiddleLeft;
        // The name is a player's text: with rich text off, markup in it is shown as typed, and
        // without wrapping a long name ends in an ellipsis instead of running out of the badge.
        name.RichText = false;
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        var rank = UiFactory.Label(badge.RectTransform, "Rank", "", new Vector2(width, 24f), new Vector2(textX, -15f), UiPalette.TextSmall);
        rank.Alignment = Align.MiddleLeft;
        rank.Color = LobbyArt.GoldLight;
        return (badge, avatar, name, rank);
    }

    /// <summary>The coins: the balance in a pill whose plus opens a reward video.</summary>
    internal static (Label Amount, Button Add) CoinPill(RectTransform bar, Vector2 size, float x)
    {
        var pill = UiFactory.Panel(bar, "Coins", size, new Vector2(x, 0f), UiPalette.Surface.WithAlpha(0.95f), size.Y / 2f);
        pill.OutlineThickness = 1.5f;
        pill.OutlineColor = LobbyArt.Gold.WithAlpha(0.6f);
        // Icon, amount and plus share the width through offsets from the pill's ends. With 230 the
        // icon's centre is at -89, the amount spans -68 to 52 and the plus, centred at 90, begins
        // at 70. The amount's width is the pill's minus 110, so a caller's pill must be wider than
        // that.
        Icon(pill.Transform, "CoinIcon", LobbyArt.Coin(), 44f, new Vector2(-((size.X / 2f) - 26f), 0f));
        var coins = UiFactory.Label(pill.RectTransform, "Amount", "", new Vector2(size.X - 110f, 36f), new Vector2(-8f, 0f), UiPalette.TextHeading, FontStyle.Bold);
        coins.Color = LobbyArt.GoldLight;
        coins.Wrap = false;
        // A large balance is drawn smaller instead of being cut, so the digits stay complete.
        coins.Overflow = TextOverflow.Shrink;
        var add = UiFactory.Button(pill.RectTransform, "AddCoin", "+", new Vector2(40f, 40f), new Vector2((size.X / 2f) - 25f, 0f), UiPalette.Primary);
        add.Image!.CornerRadius = 20f;
        add.Label!.FontSize = 30f;
        return (coins, add);
    }

    /// <summary>
    /// The wheel button's shade over its card (clear while the wheel is free; the cooldown darkens it and
    /// locks it) and the countdown badge on top, shown while its label has text.
    /// </summary>
    internal static (Button Button, Label Timer) WheelShade(Transform card, float radius, Vector2 badgeSize, Vector2 badgePosition, float fontSize)
    {
        var shadeRect = UiFactory.Stretch(card, "Shade");
        var shade = shadeRect.GameObject.AddComponent<Image>();
        // Transparent, but still the image the button uses as its target, so the whole card can be
        // clicked while the wheel's picture shows through.
        shade.Color = Color.Clear;
        shade.CornerRadius = radius;
        // The group's alpha multiplies the shade's colour, so even a fully opaque tint lets the
        // card show through at this strength. The badge is made on the card and not under the
        // shade, which keeps the countdown out of this fading.
        shadeRect.GameObject.AddComponent<CanvasGroup>().Alpha = WheelShadeAlpha;
        var button = shadeRect.GameObject.AddComponent<Button>();
        button.TargetGraphic = shade;
        var badge = UiFactory.Panel(card, "TimerBadge", badgeSize, badgePosition, UiPalette.SurfaceSunken.WithAlpha(0.92f), badgeSize.Y / 2f);
        badge.OutlineThickness = 1.5f;
        badge.OutlineColor = LobbyArt.Gold.WithAlpha(0.7f);
        badge.RaycastTarget = false;
        // Only the badge's image is switched off, not its object, so the label and the
        // LabelBackdrop on it stay active. LabelBackdrop gets both the label and this image below,
        // which is how the badge follows the text.
        badge.Enabled = false;
        var timer = UiFactory.Label(badge.Transform, "Timer", "", badgeSize - new Vector2(16f, 10f), default, fontSize, FontStyle.Bold);
        timer.Color = LobbyArt.GoldLight;
        timer.Wrap = false;
        timer.Overflow = TextOverflow.Shrink;
        var backdrop = badge.GameObject.AddComponent<LabelBackdrop>();
        backdrop.label = timer;
        backdrop.backdrop = badge;
        return (button, timer);
    }

    /// <summary>
    /// Builds the column from top to bottom. The wheel, its timer and the free coins button are
    /// handed to the lobby controller, while share and the TV get their click handlers here and
    /// don't appear in its fields.
    /// </summary>
    private static void AddBonusColumn(RectTransform screen, LobbySettings lobby)
    {
        // The wheel card: its picture and caption, under a shade that the cooldown darkens, with the countdown on top.
        var card = UiFactory.Panel(screen, "FortuneWheelCard", WheelCardSize, new Vector2(ColumnX, 78f), UiPalette.Surface.WithAlpha(0.92f), UiPalette.RadiusLarge);
        card.OutlineThickness = 2f;
        card.OutlineColor = LobbyArt.Gold.WithAlpha(0.7f);
        card.ShadowOffset = new Vector2(0f, -5f);
        // The face is drawn from WheelItems, so the card's picture follows the list of prizes. The
        // hint's amount below is fixed text and doesn't.
        Icon(card.Transform, "Wheel", FortuneWheel.FaceSprite(WheelItems()), 218f, new Vector2(0f, 42f));
        Icon(card.Transform, "Pointer", LobbyArt.Pointer(), 38f, new Vector2(0f, 154f));
        var caption = UiFactory.Label(card.Transform, "Caption", "LUCKY SPIN", new Vector2(280f, 36f), new Vector2(0f, -108f), UiPalette.TextHeading + 2f, FontStyle.Bold);
        caption.Color = LobbyArt.GoldLight;
        var hint = UiFactory.Label(card.Transform, "Hint", "Win up to 5K coins", new Vector2(280f, 26f), new Vector2(0f, -142f), UiPalette.TextSmall);
        hint.Color = UiPalette.TextMuted;

        // Made after the picture and captions so that it lies over them. The badge's position (0,
        // 42) is the wheel's own centre, which puts the countdown across the middle of the wheel.
        var (wheelButton, timer) = WheelShade(card.Transform, UiPalette.RadiusLarge, new Vector2(264f, 50f), new Vector2(0f, 42f), UiPalette.TextBody);
        lobby.buttonFortuenWheel = wheelButton;
        lobby.fortuneWheelTimerText = timer;

        // Free coins: a reward video at once.
        var free = UiFactory.Button(screen, "FreeCoins", "", FreeCoinsSize, new Vector2(ColumnX, -197f), Color.FromHex("#1F8A5B"));
        free.Image!.CornerRadius = UiPalette.RadiusLarge;
        free.Image.OutlineThickness = 2f;
        free.Image.OutlineColor = Color.FromHex("#5FD39A").WithAlpha(0.7f);
        Icon(free.Transform, "Video", RewardPopupTemplate.Video(), 64f, new Vector2(-100f, 0f));
        var freeTitle = UiFactory.Label(free.Transform, "Title", "FREE COINS", new Vector2(190f, 34f), new Vector2(40f, 17f), UiPalette.TextHeading, FontStyle.Bold);
        freeTitle.Alignment = Align.MiddleLeft;
        var freeHint = UiFactory.Label(free.Transform, "Hint", "Watch a video", new Vector2(190f, 26f), new Vector2(40f, -18f), UiPalette.TextSmall);
        freeHint.Alignment = Align.MiddleLeft;
        freeHint.Color = Color.FromHex("#D5F5E3");
        // The button was made with empty text because its title sits beside an icon; setting Label
        // lets code that goes through the button reach the visible title.
        free.Label = freeTitle;
        lobby.earnCoinButton = free;

        // The two small buttons are offset 79 to either side of the column's centre. Each is 142
        // wide, so they leave a gap of 16 and span 300, the card's width.
        var share = SmallButton(screen, "Share", "SHARE", LobbyArt.Share(), new Vector2(ColumnX - 79f, -317f), UiPalette.Secondary);
        var sharing = share.GameObject.AddComponent<AndroidShare>();
        sharing.m_Message = ShareMessage;
        sharing.m_AppUrl = ShareUrl;
        share.OnClick.AddListener(sharing.OnAndroidShareButtonClicked);

        // The TV screen is reached by a control of the scene, not by the lobby's controller.
        var tv = SmallButton(screen, "LiveTv", "LIVE TV", LobbyArt.Tv(), new Vector2(ColumnX + 79f, -317f), UiPalette.Danger);
        // The loader is looked up at the click, not while the screen is built. If there is none at
        // that moment, the click does nothing.
        tv.OnClick.AddListener(() => SceneLoader.instance?.LoadGameScene(SceneNames.VuroTv, Engine.Platform.ScreenOrientation.Portrait));
    }

    /// <summary>
    /// Makes a pill-shaped button with an icon on the left and a caption of up to 84 units, which
    /// shrinks when it is longer. The caller adds the click handler.
    /// </summary>
    private static Button SmallButton(RectTransform screen, string name, string text, Sprite icon, Vector2 position, Color color)
    {
        var button = UiFactory.Button(screen, name, "", SmallButtonSize, position, color);
        button.Image!.CornerRadius = SmallButtonSize.Y / 2f;
        Icon(button.Transform, "Icon", icon, 30f, new Vector2(-44f, 0f));
        var label = UiFactory.Label(button.Transform, "Label", text, new Vector2(84f, 30f), new Vector2(20f, 0f), UiPalette.TextBody - 3f, FontStyle.Bold);
        label.Wrap = false;
        label.Overflow = TextOverflow.Shrink;
        button.Label = label;
        return button;
    }

    /// <summary>
    /// Turns a scroll view's content into the game grid. The order of m_Elements is the order of
    /// the layout, so tiles and separators have to be added through Place, which keeps the count
    /// that decides where a row ends.
    /// </summary>
    private static void AddGameGrid(RectTransform screen, LobbySettings lobby)
    {
        var view = UiFactory.ScrollView(screen, "Games", GridViewSize, out var content, GridViewPosition, spacing: 0f);
        var frame = view.GetComponent<Image>()!; // the scroll view is drawn on its own image
        frame.Color = new Color(0f, 0f, 0f, 0.18f);
        frame.CornerRadius = UiPalette.RadiusLarge;

        // The grid places its children itself: no stacking layout, a fixed height for three rows.
        Component.Destroy(content.GameObject.GetComponent<VerticalLayoutGroup>());
        Component.Destroy(content.GameObject.GetComponent<ContentSizeFitter>());
        // The extra tile is placed only when the loop meets TwentyNine_Offline, so this count
        // relies on the catalog giving that game a lobby button.
        var tiles = Launches.Count + 1; // with the Twenty-Nine modes tile
        // Integer division rounded up: 9 tiles give 11 / 3 = 3 rows, 10 tiles give 12 / 3 = 4. The
        // height below adds a margin at both ends and a 14 unit gap between rows, so three rows
        // take 24 + 28 plus three default tile sizes.
        var rows = (tiles + 2) / 3;
        content.SizeDelta = new Vector2(0f, (2f * GridMargin) + (rows * LobbyGridView.DefaultTileSize) + ((rows - 1) * ((2f * GridSpacingV) + SeparatorHeight)));
        var grid = content.GameObject.AddComponent<LobbyGridView>();
        grid.m_Margin = GridMargin;
        grid.m_SpacingV = GridSpacingV;
        grid.m_SeparatorHeight = SeparatorHeight;
        content.GameObject.AddComponent<GridConfigurator>();
        lobby.m_ContentButtons = content;
        // An empty marker next to the content in the viewport that records where the content rests
        // before any scrolling. It copies the anchors and pivot first, so that the same
        // AnchoredPosition means the same place.
        var start = UiFactory.Rect(view.Viewport, "ContentStart", Vector2.Zero);
        start.SetAnchors(content.AnchorMin, content.AnchorMax, content.Pivot);
        start.AnchoredPosition = content.AnchoredPosition;
        lobby.m_ContentInitPos = start;

        var placed = 0;
        void Place(Button tile)
        {
            // A line goes in before the 4th, 7th, 10th tile and so on, thus between rows and never
            // after the last one. Nine tiles give eleven elements, with lines at indexes 3 and 7.
            if (placed > 0 && placed % 3 == 0)
            {
                var line = UiFactory.Panel(content, "Separator", new Vector2(0f, SeparatorHeight), default, LobbyArt.Gold.WithAlpha(0.22f), 0f);
                line.RaycastTarget = false;
                line.RectTransform!.SizeDelta = new Vector2(-80f, SeparatorHeight);
                grid.m_Elements.Add(line.RectTransform);
            }

            grid.m_Elements.Add(tile.RectTransform!);
            placed++;
        }

        foreach (var launch in Launches)
        {
            if (launch.GameType == GameType.TwentyNine_Offline)
            {
                // The Twenty-Nine mode lobby first, where every mode starts; Offline and Mini keep their own tiles.
                Place(AddModesTile(content));
            }

            var tile = AddTile(content, lobby, launch, TileLooks.GetValueOrDefault(launch.GameType, DefaultLook));
            Place(tile);
            // Keyed by game type, as feeLabels is in AddTile. If two catalog rows shared a type,
            // both tiles would be drawn but the later one would replace the earlier in these
            // dictionaries.
            lobby.launches[launch.GameType] = launch;
            SetGameButton(lobby, launch.GameType, tile);
        }

        AddScrollThumb(view, content);
    }

    /// <summary>A thin thumb at the grid's right edge, so the rows below the fold are known to be there.</summary>
    private static void AddScrollThumb(ScrollRect view, RectTransform content)
    {
        // Leaves 12 units free at the top and at the bottom of the view.
        var track = GridViewSize.Y - 24f;
        var shown = GridViewSize.Y - 12f;
        // The thumb's share of the track equals the visible share of the content: at a content
        // height of 900 it is 588 * 600 / 900 = 392. Content that fits gives the full 588, and
        // very long content stops at 40 so the thumb stays visible.
        var length = Math.Clamp(track * shown / Math.Max(shown, content.SizeDelta.Y), 40f, track);
        var thumb = UiFactory.Panel(view.Transform, "ScrollThumb", new Vector2(5f, length), default, LobbyArt.Gold.WithAlpha(0.5f), 2.5f);
        thumb.RaycastTarget = false;
        // Maps 1 to the top of the track and 0 to the bottom. With a length of 392 the spare room
        // is 196, so the centre moves from 98 to -98; a thumb of full length doesn't move.
        void Place(float normalized) =>
            thumb.RectTransform!.AnchoredPosition = new Vector2((GridViewSize.X / 2f) - 7f, ((track - length) / 2f) - ((1f - normalized) * (track - length)));
        Place(1f);
        // The position is read from the view, not from the event's argument, and clamped so that
        // scrolling past an end can't push the thumb off its track.
        view.OnValueChanged.AddListener(_ => Place(Math.Clamp(view.VerticalNormalizedPosition, 0f, 1f)));
    }

    /// <summary>The tile that opens the Twenty-Nine mode lobby (a control of the scene, as the TV button is).</summary>
    private static Button AddModesTile(RectTransform content)
    {
        var tile = UiFactory.Button(content, ModesTileTitle, "", TileSize, default, Color.White);
        var image = tile.Image!;
        image.Sprite = LobbyArt.Tile(LobbyArt.Emblem.TwentyNine, Color.FromHex("#23407A"), Color.FromHex("#0B1530"), (int)TileSize.X, (int)TileSize.Y);
        image.CornerRadius = UiPalette.RadiusLarge;
        image.OutlineThickness = 3f;
        image.OutlineColor = LobbyArt.Gold.WithAlpha(0.85f);
        var title = UiFactory.Label(tile.Transform, "Title", ModesTileTitle, new Vector2(TileSize.X - 24f, 36f), new Vector2(0f, -46f), UiPalette.TextHeading, FontStyle.Bold);
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;
        tile.Label = title;
        var modes = UiFactory.Panel(tile.Transform, "Modes", new Vector2(150f, 38f), new Vector2(0f, -102f), new Color(0f, 0f, 0f, 0.38f), 19f);
        modes.RaycastTarget = false;
        var text = UiFactory.Label(modes.Transform, "Text", ModesTileCaption, new Vector2(140f, 30f), default, UiPalette.TextBody, FontStyle.Bold);
        text.Color = LobbyArt.GoldLight;
        // The handler captures nothing and bypasses the lobby controller: this tile is not in
        // launches, has no fee label and loads its scene directly. Without a clip database or
        // audio manager the click is silent, but the scene still loads.
        tile.OnClick.AddListener(static () =>
        {
            if (CommonCardGameAudioClipDB.instance is { } clips)
            {
                AudioManager.instance?.PlayAudioClip(clips.BUTTON_CLICK);
            }

            SceneManager.LoadScene(SceneNames.TwentyNineLobby);
        });
        return tile;
    }

    /// <summary>
    /// Draws one game's tile and registers its fee label, but adds no click handler. The button
    /// reaches the controller through SetGameButton, called by the grid's loop.
    /// </summary>
    private static Button AddTile(RectTransform content, LobbySettings lobby, LobbyGameLaunch launch, (LobbyArt.Emblem Emblem, string Top, string Bottom) look)
    {
        var tile = UiFactory.Button(content, launch.Title, "", TileSize, default, Color.White);
        var image = tile.Image!;
        // The art is drawn at the tile's own size, 276 by 272, so it needs no scaling.
        image.Sprite = LobbyArt.Tile(look.Emblem, Color.FromHex(look.Top), Color.FromHex(look.Bottom), (int)TileSize.X, (int)TileSize.Y);
        image.CornerRadius = UiPalette.RadiusLarge;
        image.OutlineThickness = 2f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.28f);
        var title = UiFactory.Label(tile.Transform, "Title", launch.Title, new Vector2(TileSize.X - 24f, 36f), new Vector2(0f, -46f), UiPalette.TextHeading, FontStyle.Bold);
        title.Wrap = false;
        title.Overflow = TextOverflow.Shrink;
        tile.Label = title;

        var fee = UiFactory.Panel(tile.Transform, "Fee", new Vector2(150f, 38f), new Vector2(0f, -102f), new Color(0f, 0f, 0f, 0.38f), 19f);
        fee.RaycastTarget = false;
        Icon(fee.RectTransform!, "CoinIcon", LobbyArt.Coin(), 28f, new Vector2(-52f, 0f));
        var amount = UiFactory.Label(fee.Transform, "Amount", "", new Vector2(100f, 30f), new Vector2(14f, 0f), UiPalette.TextBody, FontStyle.Bold);
        amount.Color = LobbyArt.GoldLight;
        // The label starts empty; the controller finds it here by game type when it has a fee to
        // show.
        lobby.feeLabels[launch.GameType] = amount;
        return tile;
    }

    /// <summary>
    /// Stores the tile in the controller's field for its game. A type without a case is passed over
    /// in silence: its tile is still in the grid and in launches, but no field points to it, so a
    /// new game needs its case here.
    /// </summary>
    private static void SetGameButton(LobbySettings lobby, GameType type, Button button)
    {
        switch (type)
        {
            case GameType.Hazari:
                lobby.m_hazari = button;
                break;
            case GameType.NineCards:
                lobby.m_nineCard = button;
                break;
            case GameType.CallBreak:
                lobby.m_callBreak = button;
                break;
            case GameType.CallBridge:
                lobby.m_callBridge = button;
                break;
            case GameType.Hearts:
                lobby.m_hearts = button;
                break;
            case GameType.Spades:
                lobby.m_spadee = button;
                break;
            case GameType.TwentyNine_Offline:
                lobby.m_29Classic = button;
                break;
            case GameType.TwentyNine_Mini:
                lobby.m_29Mini = button;
                break;
        }
    }

    /// <summary>
    /// Adds a square image that keeps the sprite's proportions. It ignores raycasts because icons
    /// are laid over buttons, where they would otherwise take the click.
    /// </summary>
    internal static Image Icon(Transform parent, string name, Sprite? sprite, float size, Vector2 position)
    {
        var icon = UiFactory.Rect(parent, name, new Vector2(size, size), position).GameObject.AddComponent<Image>();
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }
}
