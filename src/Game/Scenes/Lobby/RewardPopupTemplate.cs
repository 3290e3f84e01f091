using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace Game.Scenes.Lobby;

/// <summary>
/// The reward-video popup every screen shows: the offer, the not-ready and the confirmation panels
/// with a cross, closed until a video is asked for. A table adds one and calls
/// <see cref="RewardPopupHandler.ShowCoinRewardVideo"/> with its event name from its reward button
/// and from the offer's <c>watch</c> button.
/// </summary>
public static class RewardPopupTemplate
{
    /// <summary>Above a table's boards and dialogs' dim, below the toast.</summary>
    public const int DefaultLayer = 850;

    public static readonly Vector2 Size = new(540f, 320f);

    public static RewardPopupHandler Create(out Button watch, int sortingOrder = DefaultLayer)
    {
        var layer = UiFactory.CanvasLayer("RewardPopup", sortingOrder);
        UiFactory.Blocker(layer, "Dim");
        var popup = layer.GameObject.AddComponent<RewardPopupHandler>();
        var frame = LobbyPanels.Window(layer, "Frame", Size);

        var offer = LobbyPanels.Page(frame, "Offer", "FREE COINS", "Watch a short video and earn coins for your next game.");
        Picture(offer, LobbyArt.Video(), 80f, new Vector2(0f, 10f));
        watch = UiFactory.Button(offer, "Watch", "WATCH VIDEO", new Vector2(260f, 58f), new Vector2(0f, -100f), UiPalette.Primary);
        var notReady = LobbyPanels.Page(frame, "NotReady", "NO VIDEO YET", "No video is ready right now. Please try again in a little while.");
        Picture(notReady, LobbyArt.Video(), 80f, new Vector2(0f, -42f)).Color = new Color(1f, 1f, 1f, 0.45f);
        var confirm = LobbyPanels.Page(frame, "Confirm", "COINS ADDED", "Thanks for watching! The coins are in your balance.");
        Picture(confirm, LobbyArt.Coin(), 86f, new Vector2(0f, -42f));

        var cross = LobbyPanels.CloseButton(frame, Size);
        cross.OnClick.AddListener(popup.ClosePopup);
        popup.goCrossButton = cross.GameObject;
        popup.goRewardShowPanel = offer.GameObject;
        popup.goRewardNotReady = notReady.GameObject;
        popup.goRewardConfirmPanel = confirm.GameObject;
        popup.HideRewardPopup();
        layer.GameObject.SetActive(false);
        return popup;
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
