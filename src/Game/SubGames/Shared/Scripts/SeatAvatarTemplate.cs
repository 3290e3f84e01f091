using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// Builds the seat template the bot-profile loader copies for every seat: a round picture in its turn
/// ring, the name plate with the coins, the score box, the bid badge, the bubbles and the decorations.
/// The template itself stays inactive. A right-side template faces its box and bubbles left.
/// </summary>
public static class SeatAvatarTemplate
{
    public const float PictureSize = 84f;
    public const float RingSize = 104f;
    public const float RingThickness = 6f;

    public static readonly Vector2 PictureCentre = new(0f, 14f);
    public static readonly Vector2 PlateSize = new(156f, 54f);
    public static readonly Vector2 PlateCentre = new(0f, -62f);
    public static readonly Vector2 ScoreBoxSize = new(74f, 32f);
    public static readonly Vector2 SpeechSize = new(168f, 44f);

    /// <summary>The bid bubble's gap from the name plate, and its height (beside the plate's lower edge).</summary>
    public const float SpeechGap = 8f;
    public const float SpeechY = -88f;

    /// <summary>The star's distance right of the picture; the loader turns it left for top and left seats.</summary>
    public const float StarOffsetX = 46f;

    public const float CoinIconSize = 18f;

    public static readonly Color PlateColor = new(0.05f, 0.07f, 0.09f, 0.82f);
    public static readonly Color RingTrack = new(0f, 0f, 0f, 0.4f);
    public static readonly Color RingColor = Color.FromHex("#4CD08A");
    public static readonly Color BorderColor = Color.FromHex("#F4E9C8");
    public static readonly Color IndicatorColor = Color.FromHex("#FF8A3D");
    public static readonly Color BubbleColor = Color.FromHex("#FFF8E1");

    public static GameObject Create(Transform parent, string name, bool rightSide, PlayerType playerType = PlayerType.AI)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var side = rightSide ? -1f : 1f;
        var root = UiFactory.Rect(parent, name, new Vector2(180f, 180f));
        root.GameObject.SetActive(false);

        var glow = Picture(root, "Glow", new Vector2(150f), PictureCentre, TableWidgetArt.Glow(), TableWidgetArt.Gold);
        glow.GameObject.SetActive(false);

        var track = Ring(root, "RingTrack", RingSize, RingThickness, RingTrack, 1f);
        var ring = Ring(root, "Loader", RingSize, RingThickness, RingColor, 0f);

        var picture = Picture(root, "Picture", new Vector2(PictureSize), PictureCentre, null, Color.White);
        picture.Sprite = RoundPortrait.Of(new Sprite(PlayerPictures.DefaultAvater()));
        var border = Ring(root, "Border", PictureSize + 4f, 3.5f, BorderColor, 1f);
        var border2 = Ring(root, "Border2", PictureSize + 10f, 4f, IndicatorColor, 1f);
        border2.GameObject.SetActive(false);
        _ = track;

        // Name and coins on a plate under the picture.
        var plate = UiFactory.Panel(root, "Plate", PlateSize, PlateCentre, PlateColor, 12f);
        plate.OutlineThickness = 1f;
        plate.OutlineColor = BorderColor.WithAlpha(0.25f);
        plate.RaycastTarget = false;
        var nameLabel = UiFactory.Label(plate.RectTransform, "Name", "", new Vector2(PlateSize.X - 14f, 24f), new Vector2(0f, 11f), 17f, FontStyle.Bold);
        nameLabel.RichText = false;
        nameLabel.Wrap = false;
        nameLabel.Overflow = TextOverflow.Ellipsis;
        nameLabel.Color = UiPalette.Text;
        var plateRect = plate.RectTransform!; // a panel is made on a rectangle
        var coinIcon = Picture(plateRect, "CoinIcon", new Vector2(CoinIconSize), new Vector2(-30f, -12f), TableWidgetArt.Coin(), Color.White);
        var coins = UiFactory.Label(plate.RectTransform, "Coins", "", new Vector2(100f, 22f), new Vector2(14f, -12f), 16f, FontStyle.Bold);
        coins.Alignment = Align.MiddleLeft;
        coins.Wrap = false;
        coins.Color = TableWidgetArt.GoldLight;

        // The score box: beside the picture, or above it in the top-down layout.
        var sidePosition = new Vector2(side * 104f, PictureCentre.Y);
        var topDownPosition = new Vector2(0f, PictureCentre.Y + 74f);
        var box = UiFactory.Panel(root, "ScoreBox", ScoreBoxSize, sidePosition, PlateColor, ScoreBoxSize.Y / 2f);
        box.OutlineThickness = 1.5f;
        box.OutlineColor = TableWidgetArt.Gold.WithAlpha(0.7f);
        box.RaycastTarget = false;
        var score = UiFactory.Label(box.RectTransform, "Score", "", ScoreBoxSize - new Vector2(10f, 4f), default, 17f, FontStyle.Bold);
        score.Wrap = false;
        score.Overflow = TextOverflow.Shrink;
        score.Color = UiPalette.Text;
        box.GameObject.SetActive(false);

        // The bid badge at the picture's upper corner on the table side.
        var badge = UiFactory.Panel(root, "BidBadge", new Vector2(50f, 26f), PictureCentre + new Vector2(side * 44f, 38f), TableWidgetArt.Gold, 13f);
        badge.RaycastTarget = false;
        badge.ShadowOffset = new Vector2(0f, -2f);
        var bid = UiFactory.Label(badge.RectTransform, "TotalBid", "", new Vector2(46f, 24f), default, 15f, FontStyle.Bold);
        bid.Wrap = false;
        bid.Overflow = TextOverflow.Shrink;
        bid.Color = UiPalette.TextDark;

        var dealer = Picture(root, "Dealer", new Vector2(30f), PictureCentre + new Vector2(-side * 40f, 36f), TableWidgetArt.DealerBadge(), Color.White);
        dealer.GameObject.SetActive(false);
        var star = Picture(root, "Star", new Vector2(36f), PictureCentre + new Vector2(StarOffsetX, -30f), TableWidgetArt.Star(), Color.White);
        star.GameObject.SetActive(false);

        // The thinking bubble (Twenty-Nine) rises above the score box on the table side; the bid one (the
        // bidding games) sits beside the name plate, low enough to stay off the top seat's face (for the
        // left seat) and out of the banner's strip (for the top one). The two never show together.
        var thinking = Bubble(root, "ThinkingBubble", new Vector2(128f, 40f), new Vector2(side * 132f, PictureCentre.Y + 56f), side, FontStyle.Oblique);
        var speech = Bubble(root, "SpeechBubble", SpeechSize, new Vector2(side * (((PlateSize.X + SpeechSize.X) / 2f) + SpeechGap), SpeechY), side, FontStyle.Bold);

        var avatar = root.GameObject.AddComponent<AvatarUI>();
        avatar.AvatarImage = picture;
        avatar.BorderImage = border;
        avatar.avatarName = nameLabel;
        avatar.textCoin = coins;
        avatar.ScoreText = score;
        avatar.totalBidText = bid;
        avatar.SidePanelPosition = sidePosition;
        avatar.TopDownPosition = topDownPosition;
        avatar.TopDownSpeechPosition = topDownPosition + new Vector2(side * (((ScoreBoxSize.X + SpeechSize.X) / 2f) + SpeechGap), SpeechGap);
        avatar.playerType = playerType;
        avatar.goSpeechBubble = speech.GameObject;
        avatar.coinIcon = coinIcon;

        var anim = root.GameObject.AddComponent<Animator>();
        anim.AddState(AvatarLoader.GlowState, () =>
        {
            glow.Transform.LocalScale = new Vector3(0.92f);
            return glow.Transform.ScaleTo(1.08f, 0.7f).WithEase(Easing.SineInOut).LoopForever(LoopStyle.Yoyo);
        });
        anim.AddState(AvatarLoader.DealerTrigger, () =>
        {
            dealer.Transform.LocalScale = new Vector3(0.2f);
            return dealer.Transform.ScaleTo(1f, 0.35f).WithEase(Easing.BackOut);
        });
        anim.AddState(AvatarLoader.TopperTrigger, () =>
        {
            star.Transform.LocalScale = new Vector3(0.2f);
            star.Transform.LocalRotationZ = -40f;
            return Tweens.NewSequence()
                .Then(star.Transform.ScaleTo(1f, 0.4f).WithEase(Easing.BackOut))
                .With(star.Transform.RotateLocalTo(0f, 0.4f).WithEase(Easing.QuadOut))
                .WithTarget(star.Transform);
        });
        anim.AddTrigger(AvatarLoader.DealerTrigger, AvatarLoader.DealerTrigger);
        anim.AddTrigger(AvatarLoader.TopperTrigger, AvatarLoader.TopperTrigger);

        var decorations = root.GameObject.AddComponent<AvatarLoader>();
        decorations.loader = ring;
        decorations.Border2 = border2;
        decorations.Glow = glow.GameObject;
        decorations.Dealer = dealer.GameObject;
        decorations.StarImage = star.GameObject;
        decorations.goThinkingBubble = thinking.GameObject;
        decorations.anim = anim;
        return root.GameObject;
    }

    private static Image Picture(RectTransform parent, string name, Vector2 size, Vector2 position, Sprite? sprite, Color color)
    {
        var image = UiFactory.Rect(parent, name, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Image Ring(RectTransform parent, string name, float diameter, float thickness, Color color, float fill)
    {
        var ring = UiFactory.Rect(parent, name, new Vector2(diameter), PictureCentre).GameObject.AddComponent<Image>();
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RingThickness = thickness;
        ring.Color = color;
        ring.FillAmount = fill;
        ring.RaycastTarget = false;
        return ring;
    }

    /// <summary>A cream bubble with a small tail pointing back at the picture.</summary>
    private static Image Bubble(RectTransform parent, string name, Vector2 size, Vector2 position, float side, FontStyle style)
    {
        var bubble = UiFactory.Panel(parent, name, size, position, BubbleColor, size.Y / 2f);
        bubble.RaycastTarget = false;
        bubble.ShadowOffset = new Vector2(0f, -3f);
        var tail = UiFactory.Panel(bubble.RectTransform, "Tail", new Vector2(14f), new Vector2(-side * ((size.X / 2f) - 6f), -6f), BubbleColor, 2f);
        tail.Transform.LocalRotationZ = 45f;
        tail.RaycastTarget = false;
        tail.Transform.SetAsFirstSibling();
        var text = UiFactory.Label(bubble.RectTransform, "Text", "", size - new Vector2(20f, 6f), default, 17f, style);
        text.RichText = false;
        text.Wrap = false;
        text.Overflow = TextOverflow.Shrink;
        text.Color = UiPalette.TextDark;
        bubble.GameObject.SetActive(false);
        return bubble;
    }
}
