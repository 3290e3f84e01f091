using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace VUROTV;

/// <summary>
/// Builds what a table needs to play a watched match: the injector with its loading cover, the overlay
/// that offers to play for real, the viewer counter and the not-enough-coins notice. All stay hidden
/// unless a live match is carried in.
/// </summary>
public static class TvOverlayTemplate
{
    // ----- draw layers: above the table, under its boards and dialog -----
    public const int OverlayLayer = 500;
    public const int NoticeLayer = 560;

    private static readonly Color CoverFill = Color.FromHex("#0A0B1E");
    private static readonly Color LiveRed = Color.FromHex("#E5384B");
    private static readonly Color PillFill = new(0.04f, 0.05f, 0.1f, 0.78f);
    private static readonly Vector2 CounterSize = new(210f, 40f);
    private static readonly Vector2 CounterPlace = new(-520f, 322f);
    private static readonly Vector2 HintSize = new(236f, 34f);
    // Left of the table's reward button and above the bottom hand.
    private static readonly Vector2 HintPlace = new(352f, -112f);
    private static readonly Vector2 NoticeSize = new(520f, 220f);

    /// <param name="holders">The table's seat holders, in seat order.</param>
    /// <param name="backButton">The table's own back button, replaced by one that asks before leaving.</param>
    /// <param name="game">Whose entry fee playing for real costs.</param>
    /// <param name="toDeactivate">The table's buttons a watcher has no use for.</param>
    public static TV_MatchUIDataInjector AddInjector(IReadOnlyList<GameObject> holders, Button? backButton, GameType game, string analyticsPrefix, IEnumerable<Button>? toDeactivate = null)
    {
        ArgumentNullException.ThrowIfNull(holders);
        var layer = UiFactory.CanvasLayer("TvOverlay", OverlayLayer);
        var templates = UiFactory.Rect(layer, "TvTemplates", Vector2.Zero);
        templates.GameObject.SetActive(false);
        var place = UiFactory.Stretch(layer, "FakeLoaderHolder");
        place.GameObject.SetActive(false);

        var injector = new GameObject("TV_MatchUIDataInjector").AddComponent<TV_MatchUIDataInjector>();
        injector.AllAvatarHolders = holders.ToList();
        injector.FakeLoaderHolder = place.GameObject;
        injector.BackButton = backButton;
        injector.TV_Analytics_Prefix = analyticsPrefix;
        injector.PlayForRealGame = game;
        injector.AllButtonsToDeactivate = toDeactivate?.ToList() ?? new();
        injector.FakeLoader = Loader(templates);
        injector.OverlayButton = Overlay(templates);
        injector.ViewCountText = Counter(layer);
        injector.NotEnoughCoinPanel = Notice();
        return injector;
    }

    private static FakeLoaderController Loader(RectTransform templates)
    {
        var cover = UiFactory.Panel(templates, "FakeLoader", new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight), default, CoverFill, 0f);
        var fade = cover.GameObject.AddComponent<CanvasGroup>();
        var pill = Pill(cover.Transform, "Live", new Vector2(120f, 44f), new Vector2(0f, 90f), LiveRed, 22f);
        pill.RaycastTarget = false;
        var text = UiFactory.Label(cover.Transform, "LoadingText", "Joining the live match…", new Vector2(700f, 50f), new Vector2(0f, 20f), UiPalette.TextTitle, FontStyle.Bold);
        text.Color = UiPalette.Text;
        var slider = UiFactory.Slider(cover.Transform, "LoadingSlider", 520f, new Vector2(0f, -50f));
        slider.Interactable = false;
        var loader = cover.GameObject.AddComponent<FakeLoaderController>();
        loader.LoadingBG = fade;
        loader.LoadingTxt = text;
        loader.LoadingSlider = slider;
        return loader;
    }

    /// <summary>A clear button over the whole table, with a hint that it plays the game for real.</summary>
    private static Button Overlay(RectTransform templates)
    {
        var button = UiFactory.Button(templates, "OverlayButton", "", new Vector2(Viewport.CanvasWidth, Viewport.CanvasHeight), default, Color.Clear);
        button.Image!.ShadowOffset = Vector2.Zero; // a factory button draws on its image
        var hint = UiFactory.Panel(button.Transform, "Hint", HintSize, HintPlace, PillFill, HintSize.Y / 2f);
        hint.RaycastTarget = false;
        hint.OutlineThickness = 1.5f;
        hint.OutlineColor = UiPalette.Accent.WithAlpha(0.7f);
        var text = UiFactory.Label(hint.Transform, "Text", "Tap to play this game", HintSize, default, 15f, FontStyle.Bold);
        text.Color = UiPalette.Accent;
        return button;
    }

    /// <summary>"LIVE" and the viewer count in the top-left corner; the panel shows only for a watched match.</summary>
    private static Label Counter(RectTransform layer)
    {
        var panel = UiFactory.Panel(layer, "ViewCountPanel", CounterSize, CounterPlace, PillFill, CounterSize.Y / 2f);
        panel.RaycastTarget = false;
        Pill(panel.Transform, "Live", new Vector2(72f, 28f), new Vector2(-62f, 0f), LiveRed, 15f);
        var count = UiFactory.Label(panel.Transform, "ViewCount", "", new Vector2(60f, 30f), new Vector2(8f, 0f), 18f, FontStyle.Bold);
        count.Alignment = Align.MiddleRight;
        count.Color = UiPalette.Text;
        var caption = UiFactory.Label(panel.Transform, "Caption", "watching", new Vector2(70f, 30f), new Vector2(74f, 0f), 14f);
        caption.Alignment = Align.MiddleLeft;
        caption.Color = UiPalette.TextMuted;
        panel.GameObject.SetActive(false);
        return count;
    }

    private static GameObject Notice()
    {
        var layer = UiFactory.CanvasLayer("TvNotEnoughCoin", NoticeLayer);
        var dim = layer.GameObject.AddComponent<Image>();
        dim.Color = UiPalette.Overlay;
        var box = UiFactory.Panel(layer, "Box", NoticeSize, default, UiPalette.Surface, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = UiPalette.Accent;
        var text = UiFactory.Label(box.Transform, "Text", "Not enough coins to play this game. Earn more in the lobby.", new Vector2(NoticeSize.X - 60f, 100f), new Vector2(0f, 30f), UiPalette.TextBody);
        text.Color = UiPalette.Text;
        var ok = UiFactory.Button(box.Transform, "NotEnoughCoinOkButton", "OK", new Vector2(160f, 52f), new Vector2(0f, -62f), UiPalette.Primary);
        ok.OnClick.AddListener(() => layer.GameObject.SetActive(false));
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    private static Image Pill(Transform parent, string name, Vector2 size, Vector2 place, Color color, float fontSize)
    {
        var pill = UiFactory.Panel(parent, name, size, place, color, size.Y / 2f);
        pill.RaycastTarget = false;
        var dot = fontSize * 0.5f;
        UiFactory.Panel(pill.Transform, "Dot", new Vector2(dot), new Vector2((-size.X / 2f) + (size.Y / 2f) + 2f, 0f), UiPalette.Text, dot / 2f).RaycastTarget = false;
        UiFactory.Label(pill.Transform, "Text", "LIVE", size, new Vector2((dot / 2f) + 2f, 0f), fontSize, FontStyle.Bold).Color = UiPalette.Text;
        return pill;
    }
}
