/*
 * Builds the live TV screen in code: the shared app services first, then a gradient canvas, a
 * scrolling match list and the TvLobbyLoader that gets them. Build makes what the loader needs,
 * among them a hidden row template, the list's content, the waiting and empty messages and the
 * seat counts, and hands it over through the loader's members. AddRowTemplate makes one MatchInfo
 * row carrying five alternative seat layouts from AddLayout, all inactive, so one has to be
 * switched on before a row shows its seats. Positions are measured from the parent's centre and
 * many derive from shared constants, so moving one constant shifts several parts.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using VUROTV;

namespace Game.Scenes;

/// <summary>"vurotv_game_scene": the TV screen, a list of invented live matches the player can watch.</summary>
public static class VuroTvGameSceneBuilder
{
    public const string Name = SceneNames.VuroTv;

    // ----- TvLobbyLoader -----
    /// <summary>The tables that play a watched match, with their seat count.</summary>
    public static readonly IReadOnlyDictionary<string, int> WatchableSeats = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [SceneNames.CallBreak] = CallBreakGameController.SeatCount,
    };

    // ----- draw layers -----
    public const int ScreenLayer = 10;

    // ----- screen -----
    private static readonly Color BackTop = Color.FromHex("#23194A");
    private static readonly Color BackBottom = Color.FromHex("#0A0B1E");
    private static readonly Vector2 TitlePlace = new(0f, 318f);
    private static readonly Vector2 BackPlace = new(-570f, 318f);
    private static readonly Vector2 BackSize = new(110f, 48f);
    /// <summary>
    /// Five rows with their gaps take 5 × 104 + 4 × 10 = 560 of the 586 units; a sixth needs
    /// scrolling.
    /// </summary>
    private static readonly Vector2 ListSize = new(1200f, 586f);
    private static readonly Vector2 ListPlace = new(0f, -36f);
    private const float RowSpacing = 10f;

    // ----- MatchInfo row -----
    private static readonly Vector2 RowSize = new(1176f, 104f);
    private static readonly Color RowFill = Color.FromHex("#1E2244");
    private static readonly Color RowEdge = Color.FromHex("#4B4F8C");
    private static readonly Color LiveRed = Color.FromHex("#E5384B");
    private const float GameBlockX = -478f;
    private const float SeatsLeft = -330f;
    private const float SeatWidth = 168f;
    private const float PictureSize = 58f;
    private const float WatchX = 520f;
    private const float TeamScoreWidth = 170f;
    private const float TeamSeatWidth = 150f;

    /// <summary>
    /// The scene argument is only checked for null and not used again.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        CommonSceneObjects.AddSceneLoader();
        var root = UiFactory.CanvasLayer("TvScreen", ScreenLayer);
        var back = root.GameObject.AddComponent<GradientBackground>();
        back.ColorTop = BackTop;
        back.ColorBottom = BackBottom;

        var profiles = new GameObject("ProfileLoader").AddComponent<ProfileLoader>();
        profiles.AllAvatars = BotRoster.Pictures();
        profiles.AllNames = BotRoster.Names();

        AddTitle(root);
        var scroll = UiFactory.ScrollView(root, "MatchList", ListSize, out var content, ListPlace, RowSpacing);
        scroll.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.25f); // the scroll view is a panel
        // The waiting and empty messages share one place, so they are meant to be shown in turn.
        // The empty one starts hidden and blank; the loader gets its label rather than just its
        // object, and so can set the words too.
        var wait = UiFactory.Label(root, "WaitText", "Looking for live matches…", new Vector2(700f, 50f), ListPlace, UiPalette.TextTitle, FontStyle.Bold);
        wait.Color = UiPalette.TextMuted;
        var empty = UiFactory.Label(root, "EmptyText", "", new Vector2(800f, 50f), ListPlace, UiPalette.TextTitle, FontStyle.Bold);
        empty.Color = UiPalette.TextMuted;
        empty.GameObject.SetActive(false);

        var loader = new GameObject("TvLobbyLoader").AddComponent<TvLobbyLoader>();
        loader.AllMatchData = LiveMatchKinds.Load();
        // The template hangs from the canvas root, not from content, so it is not itself an entry
        // of the list.
        loader.RowTemplate = AddRowTemplate(root);
        loader.Content = content;
        loader.WaitTxt = wait.GameObject;
        loader.EmptyText = empty;
        // Copied entry by entry into the loader's map. A further watchable table needs its entry
        // in WatchableSeats, not here.
        foreach (var (sceneName, seats) in WatchableSeats)
        {
            loader.WatchableSeats[sceneName] = seats;
        }

        // Made after the loader, because its click is bound to the loader's GoBack.
        var backButton = UiFactory.Button(root, "BackButton", "Lobby", BackSize, BackPlace, UiPalette.Neutral);
        backButton.OnClick.AddListener(loader.GoBack);
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        CommonSceneObjects.AddToast();
        Log.Info("TV screen built");
    }

    private static void AddTitle(RectTransform root)
    {
        // The pill and the title side by side, a gap between them, the pair centred.
        LivePill(root, "LivePill", new Vector2(92f, 36f), TitlePlace + new Vector2(-84f, 0f), 18f);
        // Measured from TitlePlace, the pill spans -130 to -38 and this box -22 to 178, a gap of
        // 16. The text is left-aligned, so it starts at that gap whatever its length.
        var title = UiFactory.Label(root, "Title", "TV", new Vector2(200f, 56f), TitlePlace + new Vector2(78f, 0f), UiPalette.TextTitle, FontStyle.Bold);
        title.Alignment = Align.MiddleLeft;
        title.Color = UiPalette.Text;
        title.Text = "Live TV";
    }

    /// <summary>The row copied for every match: the game's block, the five seat layouts and the watch mark.</summary>
    private static MatchInfo AddRowTemplate(RectTransform root)
    {
        var button = UiFactory.Button(root, "MatchRow", "", RowSize, default, RowFill);
        var row = button.GameObject;
        var image = button.Image!; // a factory button draws on its image
        image.CornerRadius = UiPalette.RadiusLarge;
        image.OutlineThickness = 1.5f;
        image.OutlineColor = RowEdge;
        var info = row.AddComponent<MatchInfo>();
        info.MainButton = button;

        var name = UiFactory.Label(row.Transform, "GameName", "", new Vector2(200f, 34f), new Vector2(GameBlockX, 20f), 24f, FontStyle.Bold);
        name.Color = UiPalette.Accent;
        name.Alignment = Align.MiddleLeft;
        name.Wrap = false;
        name.Overflow = TextOverflow.Shrink;
        info.GameName = name;
        // The pill shares the game name's left edge: -478 - 68 - 32 = -578, the same as -478 -
        // 100.
        LivePill(row.Transform, "Live", new Vector2(64f, 24f), new Vector2(GameBlockX - 68f, -20f), 13f);
        // The count's box starts at -508 and the caption's at -462, so the number has 46 units
        // before it runs into "watching".
        var views = UiFactory.Label(row.Transform, "Views", "0", new Vector2(120f, 24f), new Vector2(GameBlockX + 30f, -20f), 16f, FontStyle.Bold);
        views.Alignment = Align.MiddleLeft;
        views.Color = UiPalette.TextMuted;
        info.Views = views;
        var caption = UiFactory.Label(row.Transform, "ViewsCaption", "watching", new Vector2(90f, 24f), new Vector2(GameBlockX + 61f, -20f), 14f);
        caption.Alignment = Align.MiddleLeft;
        caption.Color = UiPalette.TextMuted;

        // The five layouts cover the same area of the row, so only one can be active at a time.
        // The team layout has no score per seat and gets a single TeamScore label instead.
        info.TwoPlayerConfig = AddLayout(row.Transform, "TwoPlayers", 2, scores: true);
        info.ThreePlayerConfig = AddLayout(row.Transform, "ThreePlayers", 3, scores: true);
        info.FourPlayerConfig = AddLayout(row.Transform, "FourPlayers", 4, scores: true);
        info.FivePlayerConfig = AddLayout(row.Transform, "FivePlayers", 5, scores: true);
        info.TeamConfig = AddLayout(row.Transform, "Team", 4, scores: false);
        // The box ends 16 units left of the watch mark, at 520 - 52 - 16 = 452, and so starts at
        // 282, just past the team seats, which end at 279. A wider score or wider team seats would
        // make them overlap.
        var teamScore = UiFactory.Label(info.TeamConfig.Transform, "TeamScore", "", new Vector2(TeamScoreWidth, 34f), new Vector2(WatchX - 52f - 16f - (TeamScoreWidth / 2f), 0f), 20f, FontStyle.Bold);
        teamScore.Overflow = TextOverflow.Shrink;
        teamScore.Wrap = false;
        teamScore.GameObject.Tag = MatchInfo.SCORE_TAG;
        teamScore.Color = TableWidgetArt.GoldLight;
        // The four-seat layout is the starting choice only; it is still inactive like the others.
        info.ConfigurationObj = info.FourPlayerConfig;

        // A mark and not a button: with no raycast target of its own, it leaves the press to the
        // row, which is the MainButton.
        var watch = UiFactory.Panel(row.Transform, "Watch", new Vector2(104f, 44f), new Vector2(WatchX, 0f), UiPalette.Primary, 22f);
        watch.RaycastTarget = false;
        UiFactory.Label(watch.Transform, "Text", "WATCH", new Vector2(104f, 44f), default, 16f, FontStyle.Bold).Color = UiPalette.Text;
        info.WatchMark = watch.GameObject;
        row.SetActive(false);
        return info;
    }

    /// <summary>A red "LIVE" pill with a white dot.</summary>
    private static void LivePill(Transform parent, string name, Vector2 size, Vector2 place, float fontSize)
    {
        var pill = UiFactory.Panel(parent, name, size, place, LiveRed, size.Y / 2f);
        pill.RaycastTarget = false;
        // The dot is half the font size, 9 for size 18. Its centre lies 2 units right of the
        // centre of the pill's left round end: -46 + 18 + 2 = -26 for the 92 by 36 pill.
        var dot = fontSize * 0.5f;
        UiFactory.Panel(pill.Transform, "Dot", new Vector2(dot), new Vector2((-size.X / 2f) + (size.Y / 2f) + 2f, 0f), UiPalette.Text, dot / 2f).RaycastTarget = false;
        // The text box is as large as the pill, moved right by half the dot plus 2 to make up for
        // the dot on the left.
        var text = UiFactory.Label(pill.Transform, "Text", "LIVE", size, new Vector2(dot / 2f + 2f, 0f), fontSize, FontStyle.Bold);
        text.Color = UiPalette.Text;
    }

    /// <summary>One seat layout: the seats side by side, each a round picture with the name and the total beside it.</summary>
    private static GameObject AddLayout(Transform row, string name, int seats, bool scores)
    {
        var layout = UiFactory.Rect(row, name, RowSize);
        // Five seats share the room left of the watch mark; the first picture stands where every layout's does.
        var width = scores ? Math.Min(SeatWidth, (WatchX - 68f - SeatsLeft) / seats) : TeamSeatWidth;
        // Starting later by half the lost width keeps the first cell's centre at -246 for each
        // width: -330 + 84 at full width, -324.2 + 78.2 with five seats.
        var left = SeatsLeft + ((SeatWidth - width) / 2f);
        for (var k = 0; k < seats; k++)
        {
            var x = left + (k * width);
            var cell = UiFactory.Rect(layout, "Seat " + k, new Vector2(width, RowSize.Y), new Vector2(x + (width / 2f), 0f));
            // The ring is 64 across behind a 58 picture, which leaves a rim of 3 units.
            var ring = UiFactory.Panel(cell, "Ring", new Vector2(PictureSize + 6f), new Vector2(-50f, 0f), TableWidgetArt.GoldLight, (PictureSize + 6f) / 2f);
            ring.RaycastTarget = false;
            var picture = UiFactory.Panel(cell, "Picture", new Vector2(PictureSize), new Vector2(-50f, 0f), Color.White, PictureSize / 2f);
            picture.RaycastTarget = false;
            // With scores the name moves up by 12 to make room for the total under it; without, it
            // stays level with the picture.
            var label = UiFactory.Label(cell, "Name", "", new Vector2(96f, 24f), new Vector2(30f, scores ? 12f : 0f), 16f, FontStyle.Bold);
            label.Alignment = Align.MiddleLeft;
            label.Wrap = false;
            label.Overflow = TextOverflow.Ellipsis;
            label.Color = UiPalette.Text;
            var view = cell.GameObject.AddComponent<TvSeatView>();
            view.Picture = picture;
            view.NameText = label;
            if (scores)
            {
                var score = UiFactory.Label(cell, "Score", "", new Vector2(96f, 24f), new Vector2(30f, -14f), 18f, FontStyle.Bold);
                score.Alignment = Align.MiddleLeft;
                score.Color = TableWidgetArt.GoldLight;
                // TvSeatView is given the picture and the name but not this label; the tag is what
                // marks it as a score, as on the team score.
                score.GameObject.Tag = MatchInfo.SCORE_TAG;
            }
        }

        layout.GameObject.SetActive(false);
        return layout.GameObject;
    }
}
