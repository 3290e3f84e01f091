/*
 * Builds the matchmaking panel as one hidden canvas layer with a TwentyNineMatchmaking component
 * that receives every widget made here. AddMatchmaking lays out the window, the table and the
 * countdown, then adds a card for each seat and a bubble for each seat but the player's, and last
 * the connection window on top. Seat numbers tie it together: the place and offset tables and the
 * component's two lists share the same index. The layer is switched off before the component is
 * added, so the component can be filled before its search begins.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

using TwentyNine;

namespace Game.Scenes;

/// <summary>The Online mode's matchmaking panel: four seat cards around a table, the bubbles, the countdown and the connection window.</summary>
public static partial class TwentyNineLobbySceneBuilder
{
    // ----- draw layers -----
    public const int MatchmakingLayer = 56;

    // ----- TwentyNineMatchmaking -----
    public const int MinTimeOfMatchmaking = 6;
    public const int MaxTimeOfMatchmaking = 10;
    public const float PlayerFindingInterval = 0.25f;
    private static readonly Vector2 MatchmakingSize = new(1000f, 600f);
    /// <summary>
    /// With the table centred at y -10 it reaches from -130 to 110 and from -280 to 280. The
    /// player's card ends at -132 and the side cards begin at 300, so a larger table would run
    /// under them.
    /// </summary>
    private static readonly Vector2 TableSize = new(560f, 240f);
    /// <summary>
    /// Half of this, 52, rounds the face, and the ring is 4 wider at 108, so the ring still covers
    /// the face's edge if the size changes.
    /// </summary>
    private const float SeatFaceSize = 104f;

    /// <summary>Where each seat's card sits on the panel, index = seat (0 the player, 1 right, 2 top, 3 left).</summary>
    private static readonly Vector2[] SeatPlaces = [new(0f, -212f), new(400f, -22f), new(0f, 150f), new(-400f, -22f)];

    /// <summary>Where each seat's "Searching" bubble sits against its card (the top one beside it, under the title).</summary>
    private static readonly Vector2[] BubbleOffsets = [default, new(0f, 98f), new(196f, 18f), new(0f, 98f)];

    /// <summary>
    /// Given to both the window and its close button, so the two must keep using the same value.
    /// </summary>
    private static readonly Vector2 PopupSize = new(520f, 240f);

    private static TwentyNineMatchmaking AddMatchmaking()
    {
        var layer = UiFactory.CanvasLayer("Matchmaking", MatchmakingLayer);
        layer.GameObject.SetActive(false); // shown by the Online button only: its search starts as it shows
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", MatchmakingSize);
        var title = UiFactory.Label(frame, "Title", "FINDING PLAYERS", new Vector2(500f, 48f), new Vector2(0f, 252f), UiPalette.TextTitle - 4f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var felt = UiFactory.Panel(frame, "Table", TableSize, new Vector2(0f, -10f), Color.FromHex("#0F5A3A"), TableSize.Y / 2f);
        felt.OutlineThickness = 6f;
        felt.OutlineColor = Color.FromHex("#6B3E1E");
        felt.RaycastTarget = false;
        // A child of the table at its centre, so the message moves with the table. It stays hidden
        // until there is something to say.
        var message = UiFactory.Label(felt.Transform, "Countdown", "", new Vector2(560f, 48f), default, UiPalette.TextTitle - 6f, FontStyle.Bold);
        message.Color = LobbyArt.Cream;
        message.GameObject.SetActive(false);

        // The layer is already inactive here, which leaves time to fill the fields below before it
        // is shown.
        var matchmaking = layer.GameObject.AddComponent<TwentyNineMatchmaking>();
        matchmaking.minTimeOfMatchmaking = MinTimeOfMatchmaking;
        matchmaking.maxTimeOfMatchmaking = MaxTimeOfMatchmaking;
        matchmaking.playerFindingInterval = PlayerFindingInterval;
        matchmaking.AllAvatars = BotRoster.Pictures();
        matchmaking.AllNames = BotRoster.Names();
        matchmaking.txtMessage = message;
        matchmaking.waitingFace = new Sprite(PlayerPictures.DefaultAvater());
        matchmaking.waitingFlag = new Sprite(PlayerPictures.DefaultFlag());
        // Both lists are filled in seat order, one entry each per turn, so position and seat
        // number stay equal.
        for (var seat = 0; seat < SeatPlaces.Length; seat++)
        {
            matchmaking.playersAvatar.Add(SeatCard(frame, seat));
            // The player needs no search, but a null still takes slot 0. Without it the right
            // seat's bubble would slide to index 0; readers of the list must allow for the null.
            matchmaking.playersSerchingBubbleList.Add(seat == 0 ? null : Bubble(frame, seat));
        }

        (matchmaking.goPopupPanel, matchmaking.txtPopupTitle, matchmaking.txtPopupMessageBody, matchmaking.btnPopupCross) = ConnectionPopup(layer);
        return matchmaking;
    }

    private static AvatarData SeatCard(RectTransform frame, int seat)
    {
        // The card is the parent of the face, ring, flag and plate, so moving a seat takes only a
        // change in SeatPlaces.
        var place = UiFactory.Rect(frame, "Seat " + seat, new Vector2(200f, 160f), SeatPlaces[seat]);
        var face = UiFactory.Panel(place, "Face", new Vector2(SeatFaceSize, SeatFaceSize), new Vector2(0f, 18f), Color.White, SeatFaceSize / 2f);
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        Icon(place, "Ring", LobbyArt.RoundFrame(UiPalette.Surface, seat == 0 ? LobbyArt.Gold : UiPalette.Border), SeatFaceSize + 4f, new Vector2(0f, 18f)); // rounds the face on the window
        // Made without a picture, to be set when a player is found. It comes after the ring so
        // that it draws over the ring's lower right.
        var flag = Icon(place, "Flag", null, 40f, new Vector2(42f, -22f));
        // The player's own card shows no flag, though the image is still made and handed over.
        flag.GameObject.SetActive(seat != 0);
        var plate = UiFactory.Panel(place, "NamePlate", new Vector2(180f, 34f), new Vector2(0f, -58f), UiPalette.SurfaceSunken.WithAlpha(0.92f), 17f);
        plate.RaycastTarget = false;
        var name = UiFactory.Label(plate.Transform, "Name", "", new Vector2(168f, 28f), default, UiPalette.TextBody, FontStyle.Bold);
        // Names are shown letter for letter, so markup inside one is not acted on. With wrapping
        // off, a name wider than 168 ends in an ellipsis instead of leaving its plate.
        name.RichText = false;
        name.Wrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        return new AvatarData { objectName = "Seat " + seat, imgAvatarFace = face, txtAvatarName = name, imgCountryFlag = flag };
    }

    private static GameObject Bubble(RectTransform frame, int seat)
    {
        // The place is the card's plus the offset: seat 2 gives (0, 150) + (196, 18) = (196, 168),
        // beside the card. The 98 upward used for the side seats would put it at 248, on the
        // title.
        var bubble = UiFactory.Panel(frame, "Searching " + seat, new Vector2(180f, 40f), SeatPlaces[seat] + BubbleOffsets[seat], UiPalette.Text, 20f);
        bubble.RaycastTarget = false;
        var text = UiFactory.Label(bubble.Transform, "Text", TwentyNineMatchmaking.SearchingText, new Vector2(152f, 30f), new Vector2(4f, 0f), UiPalette.TextBody, FontStyle.Bold);
        // Left aligned so the first letter stays put when the text changes length.
        text.Alignment = Align.MiddleLeft;
        text.Wrap = false;
        text.Color = UiPalette.TextDark;
        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }

    private static (GameObject Window, Label Title, Label Body, Button Cross) ConnectionPopup(RectTransform layer)
    {
        // Inside the matchmaking layer and made last, so its dim covers the seats and the window
        // beneath, and it can show only while that layer does.
        var holder = UiFactory.Stretch(layer, "ConnectionLost");
        UiFactory.Blocker(holder, "Dim");
        var frame = LobbyPanels.Window(holder, "Frame", PopupSize);
        var title = UiFactory.Label(frame, "Title", "", new Vector2(460f, 48f), new Vector2(0f, 30f), UiPalette.TextTitle - 6f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var body = UiFactory.Label(frame, "Body", "", new Vector2(440f, 40f), new Vector2(0f, -30f), UiPalette.TextBody);
        var cross = LobbyPanels.CloseButton(frame, PopupSize);
        holder.GameObject.SetActive(false);
        return (holder.GameObject, title, body, cross);
    }
}
