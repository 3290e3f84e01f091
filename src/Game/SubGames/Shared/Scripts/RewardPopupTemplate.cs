using System.Numerics;


using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The reward-video popup every screen shows: the offer, the not-ready and the confirmation panels
/// with a cross, closed until a video is asked for. A table adds it with its reward button in one
/// call (<see cref="AddTableButton"/>); both run <see cref="RewardPopupHandler.ShowCoinRewardVideo"/>.
/// </summary>
public static class RewardPopupTemplate
{
    /// <summary>Above a table's boards and dialogs' dim, below the toast.</summary>
    public const int DefaultLayer = 850;

    public static readonly Vector2 Size = new(540f, 320f);

    // ----- the table's reward button: right side, between the right seat's cards and the bet box -----
    public static readonly Vector2 TableButtonPlace = new(560f, -164f);
    public static readonly Vector2 TableButtonSize = new(132f, 52f);
    private const float ButtonIconSize = 34f;

    private static readonly Color Gold = Color.FromHex("#F2B640");
    private static readonly Color GoldLight = Color.FromHex("#FFE08A");
    private static readonly Color ButtonFill = Color.FromHex("#1B2430");

    public static RewardPopupHandler Create(out Button watch, int sortingOrder = DefaultLayer)
    {
        var layer = UiFactory.CanvasLayer("RewardPopup", sortingOrder);
        UiFactory.Blocker(layer, "Dim");
        var popup = layer.GameObject.AddComponent<RewardPopupHandler>();
        var frame = Window(layer);

        var offer = Page(frame, "Offer", "FREE COINS", "Watch a short video and earn coins for your next game.");
        Picture(offer, Video(), 80f, new Vector2(0f, 10f));
        watch = UiFactory.Button(offer, "Watch", "WATCH VIDEO", new Vector2(260f, 58f), new Vector2(0f, -100f), UiPalette.Primary);
        var notReady = Page(frame, "NotReady", "NO VIDEO YET", "No video is ready right now. Please try again in a little while.");
        Picture(notReady, Video(), 80f, new Vector2(0f, -42f)).Color = new Color(1f, 1f, 1f, 0.45f);
        var confirm = Page(frame, "Confirm", "COINS ADDED", "Thanks for watching! The coins are in your balance.");
        Picture(confirm, TableWidgetArt.Coin(), 86f, new Vector2(0f, -42f));

        var cross = CloseButton(frame);
        cross.OnClick.AddListener(popup.ClosePopup);
        popup.goCrossButton = cross.GameObject;
        popup.goRewardShowPanel = offer.GameObject;
        popup.goRewardNotReady = notReady.GameObject;
        popup.goRewardConfirmPanel = confirm.GameObject;
        popup.HideRewardPopup();
        layer.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// A table's reward button (a video mark and the coins it pays) under <paramref name="parent"/>, and
    /// the popup it drives: the button and the offer's watch button both run the coin video logged as
    /// <paramref name="eventName"/>.
    /// </summary>
    public static RewardPopupHandler AddTableButton(RectTransform parent, string eventName, Vector2? place = null) =>
        AddTableButton(parent, eventName, out _, place);

    /// <summary>The same, handing back the table's button.</summary>
    public static RewardPopupHandler AddTableButton(RectTransform parent, string eventName, out Button button, Vector2? place = null)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        var popup = AddTableButtons(parent, out button, out var watch, place);
        button.OnClick.AddListener(() => popup.ShowCoinRewardVideo(eventName));
        watch.OnClick.AddListener(() => popup.ShowCoinRewardVideo(eventName));
        return popup;
    }

    /// <summary>The popup and the table's button with no listeners: the table screen wires them and the popup's <paramref name="watch"/> (<see cref="RewardButtons"/>).</summary>
    public static RewardPopupHandler AddTableButtons(RectTransform parent, out Button button, out Button watch, Vector2? place = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var popup = Create(out watch);
        button = UiFactory.Button(parent, "RewardButton", "", TableButtonSize, place ?? TableButtonPlace, ButtonFill);
        button.Image!.CornerRadius = TableButtonSize.Y / 2f;
        button.Image.OutlineThickness = 2f;
        button.Image.OutlineColor = Gold.WithAlpha(0.8f);
        Picture(button.RectTransform!, Video(), ButtonIconSize, new Vector2((-TableButtonSize.X / 2f) + 30f, 0f));
        var amount = UiFactory.Label(button.RectTransform!, "Amount", "", new Vector2(80f, 40f), new Vector2(22f, 0f), UiPalette.TextBody, FontStyle.Bold);
        amount.Color = GoldLight;
        amount.GameObject.AddComponent<RewardCoinLabel>().label = amount;
        if (button.GetComponent<ButtonSound>() == null)
        {
            button.GameObject.AddComponent<ButtonSound>();
        }

        return popup;
    }

    /// <summary>A play triangle in a rounded screen, the reward-video mark.</summary>
    public static Sprite Video() => Sprite.Draw("reward.video", 64, 64, static g =>
    {
        var m = Matrix3x2.Identity;
        g.FillRoundedRect(new Rect(4f, 12f, 56f, 40f), 9f, UiPalette.Text, m);
        Span<Vector2> play = [new(26f, 22f), new(26f, 42f), new(42f, 32f)];
        g.FillConvexPolygon(play, UiPalette.Danger, m);
    });

    private static RectTransform Window(RectTransform layer)
    {
        var frame = UiFactory.Panel(layer, "Frame", Size, default, UiPalette.Surface, UiPalette.RadiusLarge);
        frame.OutlineThickness = 2f;
        frame.OutlineColor = Gold.WithAlpha(0.65f);
        frame.ShadowOffset = new Vector2(0f, -8f);
        return frame.RectTransform!;
    }

    private static RectTransform Page(RectTransform frame, string name, string heading, string message)
    {
        var page = UiFactory.Stretch(frame, name);
        var title = UiFactory.Label(page, "Heading", heading, new Vector2(460f, 44f), new Vector2(0f, 116f), UiPalette.TextTitle - 6f, FontStyle.Bold);
        title.Color = GoldLight;
        var text = UiFactory.Label(page, "Message", message, new Vector2(440f, 70f), new Vector2(0f, 58f), UiPalette.TextBody);
        text.Color = UiPalette.Text;
        return page;
    }

    private static Button CloseButton(RectTransform frame)
    {
        var cross = UiFactory.Button(frame, "Cross", "✕", new Vector2(46f, 46f), new Vector2((Size.X / 2f) - 8f, (Size.Y / 2f) - 8f), UiPalette.Danger);
        cross.Image!.CornerRadius = 23f;
        cross.Image.OutlineThickness = 2f;
        cross.Image.OutlineColor = UiPalette.Text;
        cross.Label!.FontSize = 22f;
        return cross;
    }

    private static Image Picture(Transform parent, Sprite sprite, float size, Vector2 position)
    {
        var image = UiFactory.Rect(parent, "Picture", new Vector2(size, size), position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
