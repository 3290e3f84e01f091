/*
 * Builds the object trees for the score board of a deal and the board at the end of a match, and
 * returns the component that drives each. Both take their rows from AddScoreRow: the first leaves
 * placing them to a layout group, the second sets their positions by hand. Each builder makes the
 * visual parts first, then a board object holding references to them, then the animator, and
 * attaches the board once it is filled. Name and score texts start empty, for later code to fill
 * through the returned component.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

public static partial class TablePanelFactory
{
    // ----- BasicScoreBoard -----
    private static readonly Vector2 BoardSize = new(700f, 560f);
    private static readonly Vector2 NextRoundSize = new(250f, 60f);
    private const string BoardTitle = "Scoreboard";

    // ----- BasicScoreHandler rows -----
    public static readonly Vector2 RowSize = new(640f, 84f);
    private const float RowGap = 10f;
    private const float RowPictureSize = 64f;
    private static readonly Color RowFill = Color.FromHex("#2A3645");
    private static readonly Color PlayerRowFill = Color.FromHex("#24573F");
    /// <summary>
    /// Indexed by rank - 1. AddScoreRow clamps that index to 0 to 3, a range that must change
    /// together with the number of entries here.
    /// </summary>
    private static readonly Color[] RankColors = [Color.FromHex("#E9B949"), Color.FromHex("#B9C3CF"), Color.FromHex("#C98B52"), Color.FromHex("#5B6778")];

    // ----- BasicFinalScoreBoard -----
    private static readonly Vector2 FinalSize = new(720f, 560f);
    private const float FinalBoxY = -50f;
    private static readonly Vector2 FinalButtonSize = new(220f, 62f);
    private const float GlowSize = 600f;
    /// <summary>
    /// Puts the title on the top edge of the box: the box is centred at -50 and half its height of
    /// 560 is 280, which gives 230. The 280 is written out, so a change to FinalSize.Y must be
    /// carried over here by hand.
    /// </summary>
    private const float FinalTitleY = FinalBoxY + 280f;
    private const string WonTitle = "You Won!";
    private const string LostTitle = "You Lost";
    private static readonly Color WinGlow = new(1f, 0.84f, 0.35f, 0.32f);
    private static readonly Color LoseGlow = new(0.55f, 0.65f, 0.8f, 0.4f);

    /// <summary>The deal score board with four rows, closed; <paramref name="scoreButton"/> is the table's score button, if any.</summary>
    public static BasicScoreBoard AddScoreBoard(Button? scoreButton = null)
    {
        var (panel, holder, fade) = Layer("ScoreBoard", BoardLayer);
        UiFactory.Blocker(holder, "Dim");
        var box = Box(holder, "Box", BoardSize).RectTransform!; // made by the factory on a rect transform
        Header(box, BoardTitle);
        var cross = CloseCross(box);
        // Starts hidden, and nothing in this method shows it again; the board gets it as
        // crossButton.
        cross.GameObject.SetActive(false);
        ColumnCaptions(box, 176f);

        // Four rows and the three gaps between them: 4 * 84 + 3 * 10 = 366. Centred at y 2, the
        // column ends at -181, 19 units above the top of the Next Round button at -200.
        var rowsHeight = (4 * RowSize.Y) + (3 * RowGap);
        var content = UiFactory.Rect(box, "Content", new Vector2(RowSize.X, rowsHeight), new Vector2(0f, 2f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowGap;
        layout.ChildAlignment = Align.UpperCenter;
        var rows = new List<BasicScoreHandler>();
        for (var i = 0; i < 4; i++)
        {
            rows.Add(AddScoreRow(content, i + 1));
        }

        var next = UiFactory.Button(box, "NextRoundButton", "Next Round", NextRoundSize, new Vector2(0f, (-BoardSize.Y / 2f) + 50f), UiPalette.Primary);
        // The board must exist before the animation is added, because its HandleEvent is the
        // callback passed there. It is attached only after anim is set too, so code that runs on
        // attachment finds its references filled; ScoreBtn stays null when no button was passed.
        var board = new BasicScoreBoard
        {
            Content = content,
            ContentHolder = holder.GameObject,
            playersScoreCardList = rows,
            btnNextRound = next,
            crossButton = cross,
            ScoreBtn = scoreButton,
        };
        board.anim = PanelAnimation.Add(panel, fade, box, board.HandleEvent);
        panel.AddComponent(board);
        AddClickSounds(panel);
        return board;
    }

    /// <summary>One score row under a parent; rank 1 to 4 colours its badge (a row added later takes rank 4's).</summary>
    public static BasicScoreHandler AddScoreRow(Transform parent, int rank)
    {
        var rt = UiFactory.Rect(parent, "ScoreRow" + rank.ToString(System.Globalization.CultureInfo.InvariantCulture), RowSize);
        // Two backgrounds of the same size lie on each other. The player's one is made second, so
        // it covers the plain one once switched on; in the component's array the plain one is
        // index 0 and the player's index 1.
        var other = UiFactory.Panel(rt, "OtherBackground", RowSize, default, RowFill, UiPalette.RadiusMedium);
        other.RaycastTarget = false;
        var mine = UiFactory.Panel(rt, "PlayerBackground", RowSize, default, PlayerRowFill, UiPalette.RadiusMedium);
        mine.OutlineThickness = 2f;
        mine.OutlineColor = UiPalette.Accent;
        mine.RaycastTarget = false;
        mine.GameObject.SetActive(false);

        var left = -RowSize.X / 2f;
        // Rank 1 takes colour 0 and rank 4 colour 3; rank 6 would give index 5, which is clamped
        // back to 3. The radius of 23 is half of 46, so the badge is a circle.
        var badge = UiFactory.Panel(rt, "RankBadge", new Vector2(46f, 46f), new Vector2(left + 44f, 0f), RankColors[Math.Clamp(rank - 1, 0, 3)], 23f);
        badge.RaycastTarget = false;
        var serial = UiFactory.Label(badge.RectTransform, "Rank", rank.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(46f, 46f), default, UiPalette.TextHeading, FontStyle.Bold);
        serial.Color = rank <= 3 ? UiPalette.TextDark : UiPalette.Text;

        // 70 units square with a radius of 35, so a circle, leaving a rim of 3 units around the
        // 64-unit picture.
        var frame = UiFactory.Panel(rt, "PictureFrame", new Vector2(RowPictureSize + 6f, RowPictureSize + 6f), new Vector2(left + 120f, 0f), UiPalette.SurfaceSunken, (RowPictureSize + 6f) / 2f);
        frame.OutlineThickness = 2f;
        frame.OutlineColor = UiPalette.Accent.WithAlpha(0.7f);
        frame.RaycastTarget = false;
        var picture = UiFactory.Rect(frame.RectTransform, "Picture", new Vector2(RowPictureSize, RowPictureSize)).GameObject.AddComponent<Image>();
        picture.Color = Color.White;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        // The x is the label's centre: the text begins at left + 170, and 150 is half the width of
        // 300.
        var name = UiFactory.Label(rt, "Name", "", new Vector2(300f, 40f), new Vector2(left + 170f + 150f, 0f), UiPalette.TextHeading, FontStyle.Bold);
        name.Alignment = Align.MiddleLeft;
        // With rich text off, a name that holds markup is shown as typed instead of being styled.
        name.RichText = false;
        name.Overflow = TextOverflow.Ellipsis;
        name.Wrap = false;
        var score = UiFactory.Label(rt, "Score", "", new Vector2(150f, 44f), new Vector2((RowSize.X / 2f) - 100f, 0f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        score.Alignment = Align.MiddleRight;
        score.Color = UiPalette.Accent;
        score.RichText = false;
        // A long total is made smaller rather than cut, since a number missing its last digits
        // would read as a different total.
        score.Overflow = TextOverflow.Shrink;
        score.Wrap = false;

        return rt.GameObject.AddComponent(new BasicScoreHandler
        {
            backgrounds = [other.GameObject, mine.GameObject],
            textSerialNo = serial,
            imgAvatarFace = picture,
            textUserName = name,
            textUserScore = score,
        });
    }

    /// <summary>
    /// The match-end board, hidden until the game fills it; play again charges <paramref name="gameType"/>'s
    /// fee. With <paramref name="watchVideo"/> its not-enough-coins notice offers a reward video
    /// (<see cref="BasicFinalScoreBoard.WatchVideoButton"/>, for the table screen to wire).
    /// </summary>
    public static BasicFinalScoreBoard AddFinalScoreBoard(GameType gameType, bool isTwentyNine = false, bool watchVideo = false)
    {
        var layer = UiFactory.CanvasLayer("FinalScoreBoardLayer", BoardLayer + 10);
        var dim = UiFactory.Blocker(layer, "Dim");
        // The dim is a child of the layer, not of root, so switching root off does not hide it. It
        // is hidden separately and handed to the board as its backdrop.
        dim.GameObject.SetActive(false);
        var root = UiFactory.Stretch(layer, "FinalScoreBoard");
        var effect = UiFactory.Rect(root, "WinEffect", new Vector2(10f, 10f), new Vector2(0f, FinalTitleY)).GameObject.AddComponent<ParticleBurst>();
        effect.Loop = true;
        effect.Count = 60;
        effect.Interval = 1.4f;

        // Made before the box, so the glows lie behind it, and centred on the title, so their rays
        // spread out from behind the plate.
        var glows = UiFactory.Rect(root, "Glows", new Vector2(GlowSize, GlowSize), new Vector2(0f, FinalTitleY));
        var glow1 = GlowImage(glows, "WinGlow1", WinGlow, 12);
        // Nine rays stand 40 degrees apart and twelve stand 30 apart, so while neither glow is
        // turned only the rays at 0, 120 and 240 degrees coincide.
        var glow2 = GlowImage(glows, "WinGlow2", WinGlow with { A = 0.35f }, 9);
        var loseGlow = GlowImage(glows, "LoseGlow", LoseGlow, 10);

        var box = Box(root, "Box", FinalSize, new Vector2(0f, FinalBoxY)).RectTransform!; // made by the factory on a rect transform
        var titlePlate = UiFactory.Panel(root, "TitlePlate", new Vector2(380f, 86f), new Vector2(0f, FinalTitleY), PanelHeader, 43f);
        titlePlate.OutlineThickness = 3f;
        titlePlate.OutlineColor = PanelEdge;
        titlePlate.ShadowOffset = new Vector2(0f, -5f);
        titlePlate.RaycastTarget = false;
        var title = UiFactory.Label(titlePlate.RectTransform, "Title", WonTitle, new Vector2(360f, 80f), default, UiPalette.TextTitle + 8f, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        title.RichText = false;

        var rowsTop = (FinalSize.Y / 2f) - 100f;
        var rows = new BasicScoreHandler[4];
        for (var i = 0; i < 4; i++)
        {
            rows[i] = AddScoreRow(box, i + 1);
            // There is no layout group here. The step is 84 + 10, so the rows sit at y 180, 86, -8
            // and -102; the last ends at -144, 49 units above the buttons.
            rows[i].RectTransform!.AnchoredPosition = new Vector2(0f, rowsTop - (i * (RowSize.Y + RowGap)));
        }

        var buttonsY = (-FinalSize.Y / 2f) + 56f;
        var again = UiFactory.Button(box, "PlayAgainButton", "Play Again", FinalButtonSize, new Vector2(-(FinalButtonSize.X / 2f) - 16f, buttonsY), UiPalette.Primary);
        var lobby = UiFactory.Button(box, "LobbyButton", "Lobby", FinalButtonSize, new Vector2((FinalButtonSize.X / 2f) + 16f, buttonsY), UiPalette.Neutral);
        // Made after the box and the title, so the notice and its blocker lie over them and over
        // both buttons.
        var (notice, watch) = NotEnoughCoins(root, watchVideo);

        var board = new BasicFinalScoreBoard
        {
            gameType = gameType,
            isTwentyNine = isTwentyNine,
            goNotEnoughCoin = notice,
            WatchVideoButton = watch,
            playerScoreHandlers = rows,
            win_glow1 = glow1,
            win_glow2 = glow2,
            lose_glow = loseGlow,
            winEffect = effect,
            playAgainButton = again,
            backdrop = dim.GameObject,
        };
        board.anim = FinalTitleClips(root.GameObject, title, titlePlate.Transform, glow1, glow2, loseGlow);
        again.OnClick.AddListener(board.LoadCurrentGameScene);
        lobby.OnClick.AddListener(board.LoadMainMenu);
        root.GameObject.AddComponent(board);
        AddClickSounds(layer.GameObject);
        root.GameObject.SetActive(false);
        return board;
    }

    /// <summary>
    /// Uses the column offsets of AddScoreRow, so the two must change together. RANK shares the
    /// badge's centre at left + 44; TOTAL shares the score label's centre and width, so both end at
    /// x 295. PLAYER begins at left + 92, as 130 is half its width.
    /// </summary>
    private static void ColumnCaptions(RectTransform box, float y)
    {
        var left = -RowSize.X / 2f;
        foreach (var (text, x, align) in new[] { ("RANK", left + 44f, Align.Center), ("PLAYER", left + 92f + 130f, Align.MiddleLeft), ("TOTAL", (RowSize.X / 2f) - 100f, Align.MiddleRight) })
        {
            // The width depends on the caption's text: renaming PLAYER without changing this test
            // would narrow the label to 150 and move its start 55 units right.
            var caption = UiFactory.Label(box, "Caption" + text, text, new Vector2(text == "PLAYER" ? 260f : 150f, 24f), new Vector2(x, y), 14f, FontStyle.Bold);
            caption.Alignment = align;
            caption.Color = UiPalette.TextMuted;
        }
    }

    /// <summary>The "Win" and "Lose" states: the title's text, colour and glows, popped in.</summary>
    private static Animator FinalTitleClips(GameObject host, Label title, Transform plate, RectTransform glow1, RectTransform glow2, RectTransform loseGlow)
    {
        var anim = host.AddComponent<Animator>();
        // Sets the text, the colour and all three glows for either result, so nothing of an
        // earlier result stays visible. These change at once; only the plate's scale is animated.
        Tween Pop(bool won)
        {
            title.Text = won ? WonTitle : LostTitle;
            title.Color = won ? UiPalette.Accent : UiPalette.TextMuted;
            glow1.GameObject.SetActive(won);
            glow2.GameObject.SetActive(won);
            loseGlow.GameObject.SetActive(!won);
            // The last run left the plate at full size, so without this reset a repeat would have
            // nothing to grow. The title is a child of the plate and scales with it; BackOut goes
            // slightly past 1 before settling.
            plate.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            return plate.ScaleTo(1f, 0.45f).WithEase(Easing.BackOut);
        }

        anim.AddState("Win", () => Pop(true));
        anim.AddState("Lose", () => Pop(false));
        anim.AddTrigger("Win", "Win");
        anim.AddTrigger("Lose", "Lose");
        return anim;
    }

    private static RectTransform GlowImage(RectTransform parent, string name, Color color, int rays)
    {
        var image = UiFactory.Rect(parent, name, new Vector2(GlowSize, GlowSize)).GameObject.AddComponent<Image>();
        // The key carries the ray count because the drawing is kept under its key: with one shared
        // key, glows of 12, 9 and 10 rays would show the same picture. Anything else that comes to
        // alter the drawing must go into the key too. The rays are white, so the image's colour
        // tints them.
        image.Sprite = Sprite.Draw("panel.glow.soft." + rays.ToString(System.Globalization.CultureInfo.InvariantCulture), 256, 256, g => DrawRays(g, rays));
        image.Color = color;
        image.RaycastTarget = false;
        return image.RectTransform!; // made on a rect transform
    }

    private static void DrawRays(IGraphics g, int rays)
    {
        // Each ray is laid in shorter, stacked layers, so it fades out towards its tip.
        var m = Matrix3x2.Identity;
        var c = new Vector2(128f, 128f);
        for (var layer = 0; layer < 5; layer++)
        {
            // The lengths are 126, 104.6, 83.2, 61.7 and 40.3, so the longest ray ends 2 units
            // inside the texture's edge. Only the first layer reaches the tip, while all five
            // overlap near the centre, where the ray is brightest.
            var length = 126f * (1f - (layer * 0.17f));
            var white = new Color(1f, 1f, 1f, 0.3f);
            for (var i = 0; i < rays; i++)
            {
                var a = i * (MathF.Tau / rays);
                // Half a ray's angle. With 12 rays, PI / rays is 15 degrees and 0.4 of that is 6,
                // so a ray fills 12 of its 30 degrees; the shortest layer narrows to 3.6 on each
                // side.
                var half = MathF.PI / rays * 0.4f * (1f - (layer * 0.1f));
                var tip1 = c + (new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * length);
                var tip2 = c + (new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * length);
                g.FillConvexPolygon([c, tip1, tip2], white, m);
            }
        }

        // Covers the hub where the rays meet; its radius almost equals the shortest layer's
        // length.
        g.FillCircle(c, 40f, new Color(1f, 1f, 1f, 0.45f), m);
    }

    /// <summary>The notice play again shows when the balance is below the fee: OK closes it, the other button is the table's to wire to a reward video.</summary>
    private static (GameObject Notice, Button? Watch) NotEnoughCoins(RectTransform root, bool watchVideo)
    {
        var holder = UiFactory.Stretch(root, "NotEnoughCoins");
        UiFactory.Blocker(holder, "Dim");
        var box = Box(holder, "Box", new Vector2(460f, 230f)).RectTransform!; // made by the factory on a rect transform
        Header(box, "Not enough coins", 56f);
        var text = UiFactory.Label(box, "Message", "You need more coins to play again. Watch a video or win a match to earn some.", new Vector2(400f, 80f), new Vector2(0f, 4f), UiPalette.TextBody);
        text.RichText = false;
        // Beside the video button, OK moves to x 100 and turns neutral, leaving 30 units between
        // the two; alone, it is centred and takes the primary colour.
        var ok = UiFactory.Button(box, "NotEnoughCoinsOkButton", "OK", new Vector2(160f, 52f), new Vector2(watchVideo ? 100f : 0f, -74f), watchVideo ? UiPalette.Neutral : UiPalette.Primary);
        ok.OnClick.AddListener(() => holder.GameObject.SetActive(false));
        // Stays null when no video is offered, so callers must test it before adding a listener.
        Button? watch = null;
        if (watchVideo)
        {
            watch = UiFactory.Button(box, "NotEnoughCoinsWatchButton", "Watch Video", new Vector2(180f, 52f), new Vector2(-100f, -74f), UiPalette.Primary);
            watch.OnClick.AddListener(() => holder.GameObject.SetActive(false));
        }

        // Switched off on its own, so that showing the final board does not bring up the notice
        // with it.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, watch);
    }
}
