/*
 * Builds the profile part of the lobby in code and hands the finished controls to the handlers
 * that run it. AddProfile is the entry point: it puts a manager on the lobby and a button on the
 * badge, builds the profile panel and the avatar picker, then registers both with the back key.
 * Both windows start hidden and share one grid container layout and one tile look, each with its
 * own hidden template tile. The layout methods only create and place controls; apart from the name
 * editor's cancel button, clicks are left to the handlers that receive the buttons.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

namespace Game.Scenes;

/// <summary>The lobby's profile: the badge's manager, the first-run avatar picker and the profile panel.</summary>
public static partial class LobbySceneBuilder
{
    // ----- draw layers -----
    public const int ProfileLayer = 65;
    /// <summary>
    /// Higher than ProfileLayer, so the picker's canvas sorts above the profile panel's if both are
    /// open.
    /// </summary>
    public const int AvatarPickerLayer = 75;

    // ----- AvatarSample -----
    private const float AvatarTileSize = 72f;
    /// <summary>
    /// Added to the tile size for the chosen ring: 72 + 14 = 86, which is 7 past the tile on each
    /// side. That stays inside the gap of 10, so a ring does not touch the neighbouring tile; keep
    /// half of this below AvatarTileGap.
    /// </summary>
    private const float HighlightWidth = 14f;
    private const float AvatarTileGap = 10f;
    private const int AvatarColumns = 8;

    // ----- the panels -----
    private static readonly Vector2 PickerSize = new(820f, 560f);
    /// <summary>
    /// The children are placed by fixed offsets from the centre, so a change of size means checking
    /// them. Across, the card spans -495 to -165 and the grid -143 to 503, inside the half width of
    /// 520.
    /// </summary>
    private static readonly Vector2 ProfileSize = new(1040f, 620f);

    /// <summary>The short names of the statistics rows, index = game type 0 to 5.</summary>
    private static readonly string[] StatisticsGames = ["Hazari", "Nine Card", "Callbreak", "Call Bridge", "Hearts", "Spades"];

    /// <summary>The profile manager on the lobby, its badge, the picker and the profile panel.</summary>
    public static ProfileManager AddProfile(LobbySettings lobby, RectTransform badge, Image badgeAvatar, LobbyBackKey back)
    {
        // All four checks run before anything is added, so a null argument leaves the lobby and
        // the badge unchanged.
        ArgumentNullException.ThrowIfNull(lobby);
        ArgumentNullException.ThrowIfNull(badge);
        ArgumentNullException.ThrowIfNull(badgeAvatar);
        ArgumentNullException.ThrowIfNull(back);
        var manager = lobby.GameObject.AddComponent<ProfileManager>();
        // The badge has a single picture, so the same image serves as both the small and the big
        // face.
        var sample = badgeAvatar.GameObject.AddComponent<AvatarSample>();
        sample.imgAvatarSmallFace = badgeAvatar;
        sample.imgAvatarBigFace = badgeAvatar;
        // The button goes on the badge and not on the avatar, so the whole badge opens to a click,
        // with the badge's own image as the button's graphic.
        var button = badge.GameObject.AddComponent<Button>();
        button.TargetGraphic = badge.GameObject.GetComponent<Image>();
        manager.userAvatarSample = sample;
        manager.textUserName = lobby.m_userName;
        manager.textUserRank = lobby.m_userRank;
        manager.buttonProfileSetting = button;

        // Both windows must exist before the manager and the back key can be given them. Each
        // handler sits on its window's canvas layer, so its GameObject is the whole window, dim
        // included.
        var profile = AddProfilePanel(manager);
        var picker = AddAvatarPicker();
        manager.goProfileSettingPanel = profile.GameObject;
        manager.goCharacterSelectorPanel = picker.GameObject;
        AddProfileBack(back, profile);
        // The condition is a lambda because the picker is hidden at this point; its state has to
        // be read when the back key is pressed, not now.
        back.Add(() => picker.GameObject.ActiveSelf, picker.OnClickCrossButton);
        return manager;
    }

    /// <summary>The back key's entry for the profile panel: the name editor closes first, then the panel, as their crosses would.</summary>
    internal static void AddProfileBack(LobbyBackKey back, ProfileSettingHandler profile)
    {
        // The editor is a child of the panel's frame, so this one entry covers both. With the
        // editor open, the first press hides only the editor and leaves the panel active, and the
        // second press closes the panel.
        back.Add(() => profile.GameObject.ActiveSelf, () =>
        {
            if (profile.goNameEditPanel is { ActiveSelf: true } editor)
            {
                editor.SetActive(false);
            }
            else
            {
                profile.OnClickCrossButton();
            }
        });
    }

    /// <summary>The first-run picker's window, hidden until a lobby shows it; the lobby adds its own picker component to <c>Layer</c>.</summary>
    internal static (GameObject Layer, RectTransform Frame, RectTransform Content, InputField Name, Button Save, Button Cross) AvatarPickerLayout()
    {
        var layer = UiFactory.CanvasLayer("AvatarPicker", AvatarPickerLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", PickerSize);
        var title = UiFactory.Label(frame, "Title", "WELCOME!", new Vector2(600f, 50f), new Vector2(0f, 232f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var about = UiFactory.Label(frame, "About", "Pick a picture and tell the table your name.", new Vector2(700f, 30f), new Vector2(0f, 190f), UiPalette.TextBody);
        about.Color = UiPalette.TextMuted;
        var content = AvatarGridContent(frame, new Vector2(0f, 60f));
        var name = UiFactory.InputField(frame, "Name", new Vector2(420f, 56f), "Your name (3 to 16 letters)", new Vector2(0f, -112f));
        name.CharacterLimit = 32;
        var save = UiFactory.Button(frame, "Save", "SAVE", new Vector2(260f, 60f), new Vector2(0f, -200f), UiPalette.Primary);
        // The look component gets its button in the initializer, so the reference is already set
        // when the component is attached.
        save.GameObject.AddComponent(new DisabledButtonLook { button = save });
        var cross = LobbyPanels.CloseButton(frame, PickerSize);
        layer.GameObject.SetActive(false);
        return (layer.GameObject, frame, content, name, save, cross);
    }

    /// <summary>
    /// Turns the bare layout into a working picker by adding the handler and passing it each
    /// control. The layer is already inactive when the handler is added, because the layout hides
    /// it before returning.
    /// </summary>
    private static AvatarSelectHandler AddAvatarPicker()
    {
        var (layer, frame, content, name, save, cross) = AvatarPickerLayout();
        var picker = layer.AddComponent<AvatarSelectHandler>();
        picker.avatarsContent = content;
        // The template hangs on the frame and not in the grid's content, so it takes no cell and
        // the content holds no tile of its own.
        picker.avatarTemplate = AvatarTile(frame);
        picker.inputUserName = name;
        picker.buttonSave = save;
        picker.buttonCross = cross;
        return picker;
    }

    /// <summary>
    /// Builds the panel from back to front: dim, window, left card, right column, name editor,
    /// cross. The handler comes last because its fields need the finished controls, and the layer
    /// is hidden only after all of them are set.
    /// </summary>
    internal static ProfileSettingHandler AddProfilePanel(ProfileManager manager)
    {
        var layer = UiFactory.CanvasLayer("ProfilePanel", ProfileLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", ProfileSize);
        var title = UiFactory.Label(frame, "Title", "PROFILE", new Vector2(400f, 50f), new Vector2(0f, 272f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;

        // Left: the picture, id, name, coins and level.
        var card = UiFactory.Panel(frame, "Card", new Vector2(330f, 500f), new Vector2(-330f, -32f), UiPalette.SurfaceSunken, UiPalette.RadiusLarge);
        // A corner radius of 75 is half of the 150 side, which makes the panel a circle. The frame
        // icon is 160 wide, so it reaches 5 past the picture all round.
        var face = UiFactory.Panel(card.Transform, "Avatar", new Vector2(150f, 150f), new Vector2(0f, 150f), Color.White, 75f);
        face.RaycastTarget = false;
        Icon(face.Transform, "Frame", LobbyArt.RoundFrame(UiPalette.SurfaceSunken, LobbyArt.Gold), 160f, default);
        var big = face.GameObject.AddComponent<AvatarSample>();
        big.imgAvatarSmallFace = face;
        big.imgAvatarBigFace = face;
        var uid = UiFactory.Label(card.Transform, "UID", "", new Vector2(300f, 26f), new Vector2(0f, 52f), UiPalette.TextSmall);
        uid.Color = UiPalette.TextMuted;
        uid.RichText = false;
        var name = UiFactory.Label(card.Transform, "Name", "", new Vector2(220f, 40f), new Vector2(-30f, 12f), UiPalette.TextHeading, FontStyle.Bold);
        // Player names are shown literally: with rich text off, a tag typed into a name is not
        // read as markup.
        name.RichText = false;
        // The name stays on one line and ends in an ellipsis when too long. Its box ends at x = 80
        // (-30 + 110) and the edit button starts at 90 (122 - 32), so a wider box would run under
        // the button.
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        var edit = UiFactory.Button(card.Transform, "EditName", "EDIT", new Vector2(64f, 36f), new Vector2(122f, 12f), UiPalette.Secondary);
        edit.Image!.CornerRadius = 18f;
        var coinRow = UiFactory.Panel(card.Transform, "Coins", new Vector2(220f, 46f), new Vector2(0f, -50f), UiPalette.Surface, 23f);
        coinRow.RaycastTarget = false;
        Icon(coinRow.Transform, "CoinIcon", LobbyArt.Coin(), 34f, new Vector2(-82f, 0f));
        var coins = UiFactory.Label(coinRow.Transform, "Amount", "", new Vector2(150f, 34f), new Vector2(16f, 0f), UiPalette.TextHeading, FontStyle.Bold);
        coins.Color = LobbyArt.GoldLight;
        var levelCaption = UiFactory.Label(card.Transform, "LevelCaption", "LEVEL", new Vector2(120f, 26f), new Vector2(-90f, -112f), UiPalette.TextSmall, FontStyle.Bold);
        levelCaption.Color = UiPalette.TextMuted;
        levelCaption.Alignment = Align.MiddleLeft;
        var level = UiFactory.Label(card.Transform, "Level", "", new Vector2(120f, 26f), new Vector2(90f, -112f), UiPalette.TextBody, FontStyle.Bold);
        level.Alignment = Align.MiddleRight;
        var slider = UiFactory.Slider(card.Transform, "LevelBar", 270f, new Vector2(0f, -145f));
        // The bar only displays the level; the player must not be able to drag it.
        slider.Interactable = false;
        var save = UiFactory.Button(card.Transform, "SaveProfile", "SAVE", new Vector2(260f, 58f), new Vector2(0f, -206f), UiPalette.Primary);
        save.GameObject.AddComponent(new DisabledButtonLook { button = save });

        // Right: the pictures to choose from, then the statistics.
        var pick = UiFactory.Label(frame, "PickCaption", "CHOOSE A PICTURE", new Vector2(600f, 28f), new Vector2(180f, 206f), UiPalette.TextSmall, FontStyle.Bold);
        pick.Color = UiPalette.TextMuted;
        var content = AvatarGridContent(frame, new Vector2(180f, 112f));
        var rows = StatisticsTable(frame, new Vector2(180f, -150f));

        // Made after the grid and the table so that its dim lies over them, and before the cross,
        // which therefore stays above the dim.
        var editor = AddNameEditor(frame, out var input, out var saveName);
        var cross = LobbyPanels.CloseButton(frame, ProfileSize);
        var panel = layer.GameObject.AddComponent<ProfileSettingHandler>();
        panel.goProfileSettingPanel = layer.GameObject;
        panel.goNameEditPanel = editor;
        panel.userAvatarSample = big;
        panel.textUserID = uid;
        panel.textUserName = name;
        panel.textUserTotalCoin = coins;
        panel.sliderUserLevel = slider;
        panel.textUserLevel = level;
        panel.avatarsContent = content;
        panel.buttonNameEdit = edit;
        panel.buttonSaveUserData = save;
        panel.buttonCross = cross;
        panel.inputUserName = input;
        panel.buttonSaveUserName = saveName;
        panel.gameDataRowList = rows;
        panel.avatarTemplate = AvatarTile(frame);
        layer.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the name dialog inside the profile window and returns its root, hidden. The input and
    /// the OK button go out to the caller for the handler, while cancel is wired here.
    /// </summary>
    private static GameObject AddNameEditor(RectTransform frame, out InputField input, out Button save)
    {
        var editor = UiFactory.Stretch(frame, "NameEditor");
        var dim = editor.GameObject.AddComponent<Image>();
        dim.Color = UiPalette.Overlay;
        // Same radius as the window behind it, so the stretched dim does not stick out at the
        // rounded corners.
        dim.CornerRadius = UiPalette.RadiusLarge;
        var box = UiFactory.Panel(editor, "Box", new Vector2(520f, 260f), default, UiPalette.SurfaceRaised, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = LobbyArt.Gold.WithAlpha(0.6f);
        var heading = UiFactory.Label(box.Transform, "Heading", "YOUR NAME", new Vector2(440f, 40f), new Vector2(0f, 90f), UiPalette.TextHeading, FontStyle.Bold);
        heading.Color = LobbyArt.GoldLight;
        input = UiFactory.InputField(box.Transform, "NameInput", new Vector2(420f, 56f), "3 to 16 letters", new Vector2(0f, 20f));
        input.CharacterLimit = 32;
        save = UiFactory.Button(box.Transform, "SaveName", "OK", new Vector2(180f, 56f), new Vector2(-100f, -80f), UiPalette.Primary);
        save.GameObject.AddComponent(new DisabledButtonLook { button = save });
        var cancel = UiFactory.Button(box.Transform, "CancelName", "CANCEL", new Vector2(180f, 56f), new Vector2(100f, -80f), UiPalette.Neutral);
        var go = editor.GameObject;
        // Cancel only hides the dialog; the text typed so far is not cleared here.
        cancel.OnClick.AddListener(() => go.SetActive(false));
        go.SetActive(false);
        return go;
    }

    /// <summary>The avatar grid's container: eight tiles a row.</summary>
    private static RectTransform AvatarGridContent(RectTransform frame, Vector2 centre)
    {
        // Eight tiles and the seven gaps between them: 8 × 72 + 7 × 10 = 646. The height below
        // holds two rows, 2 × 72 + 10 = 154, so 16 tiles fit and a 17th would start a row below
        // the container.
        var width = (AvatarColumns * AvatarTileSize) + ((AvatarColumns - 1) * AvatarTileGap);
        var content = UiFactory.Rect(frame, "Avatars", new Vector2(width, (2f * AvatarTileSize) + AvatarTileGap), centre);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(AvatarTileSize, AvatarTileSize);
        grid.Spacing = new Vector2(AvatarTileGap, AvatarTileGap);
        // The column count is fixed so that the ninth tile starts the second row, in step with the
        // width worked out above.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = AvatarColumns;
        return content;
    }

    /// <summary>The tile the grids copy, hidden, with the lobby's own entry component on it.</summary>
    private static AvatarSample AvatarTile(RectTransform frame)
    {
        var (tile, face, highlight) = AvatarTileLayout(frame);
        var sample = tile.GameObject.AddComponent<AvatarSample>();
        sample.imgAvatarSmallFace = face;
        sample.imgAvatarBigFace = face;
        sample._goHighLight = highlight;
        sample.btnAvatar = tile;
        // Hidden so that the template itself does not show as a stray tile in the middle of the
        // frame.
        tile.GameObject.SetActive(false);
        return sample;
    }

    /// <summary>The look of a grid tile: a round face on a button, with a gold frame when chosen.</summary>
    internal static (Button Tile, Image Face, GameObject Highlight) AvatarTileLayout(RectTransform frame)
    {
        var tile = UiFactory.Button(frame, "AvatarTemplate", "", new Vector2(AvatarTileSize, AvatarTileSize), default, UiPalette.SurfaceRaised);
        // Half the tile size, 36, gives a round button. The face on it is 64 wide and its frame
        // 66, which leaves a rim of 3 of the button visible.
        tile.Image!.CornerRadius = AvatarTileSize / 2f;
        var face = UiFactory.Panel(tile.Transform, "Face", new Vector2(AvatarTileSize - 8f, AvatarTileSize - 8f), default, Color.White, 0f);
        face.RaycastTarget = false;
        Icon(face.Transform, "Round", LobbyArt.RoundFrame(UiPalette.Surface, UiPalette.Border), AvatarTileSize - 6f, default);
        // The chosen tile's ring, drawn over the face's round frame just outside it (a disc behind the
        // face showed only past the frame's square corners).
        var highlight = Icon(tile.Transform, "Highlight", LobbyArt.RoundFrame(Color.Clear, LobbyArt.Gold), AvatarTileSize + HighlightWidth, default);
        highlight.GameObject.SetActive(false);
        return (tile, face, highlight.GameObject);
    }

    /// <summary>The header and one row per main game: a label, then played, won and win %.</summary>
    private static List<Transform> StatisticsTable(RectTransform frame, Vector2 centre)
    {
        var table = UiFactory.Panel(frame, "Statistics", new Vector2(640f, 270f), centre, UiPalette.SurfaceSunken.WithAlpha(0.8f), UiPalette.RadiusMedium);
        table.RaycastTarget = false;
        string[] header = ["GAME", "PLAYED", "WON", "WIN %"];
        // The x centre of each column, matched to the header by index. Both loops run to the
        // header's length, so a new heading needs an entry here too.
        float[] columns = [-200f, 30f, 150f, 260f];
        for (var c = 0; c < header.Length; c++)
        {
            var h = UiFactory.Label(table.Transform, header[c], header[c], new Vector2(180f, 28f), new Vector2(columns[c], 110f), UiPalette.TextSmall, FontStyle.Bold);
            h.Color = LobbyArt.Gold;
        }

        var rows = new List<Transform>();
        for (var r = 0; r < StatisticsGames.Length; r++)
        {
            // Rows step down by 36 from y = 72, so the sixth is at 72 - 5 × 36 = -108. Its lower
            // edge, -125, is still inside the panel's -135; a seventh row would not fit without a
            // taller panel.
            var row = UiFactory.Rect(table.Transform, StatisticsGames[r], new Vector2(620f, 34f), new Vector2(0f, 72f - (r * 36f)));
            for (var c = 0; c < header.Length; c++)
            {
                // Column 0 holds the game's name and the others start at "0". Rows are centred in
                // the table, so the header's x values line up here as well. Cells are the row's
                // only children and are made in column order, so child index equals column.
                var cell = UiFactory.Label(row, "Cell" + c, c == 0 ? StatisticsGames[r] : "0", new Vector2(180f, 30f), new Vector2(columns[c], 0f), UiPalette.TextBody - 1f, c == 0 ? FontStyle.Bold : FontStyle.Regular);
                cell.Color = c == 0 ? UiPalette.Text : UiPalette.TextMuted;
            }

            rows.Add(row);
        }

        // The list keeps the order of StatisticsGames, so the index of a row is its game type.
        return rows;
    }
}
