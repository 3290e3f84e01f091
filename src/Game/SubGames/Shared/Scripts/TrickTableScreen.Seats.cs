using Engine.Core;
using Engine.UI;

/// <summary>The seats' side of the shared table screen: avatars, thinking rings, bubbles, stars, chat and the fee animation.</summary>
public abstract partial class TrickTableScreen : ISeatChatScreen
{
    public const float HideBubbleDelay = 1f;

    /// <summary>The human's avatar; seat 0's when the scene sets none.</summary>
    public AvatarUI? playerAvatar;

    /// <summary>The seats' avatar places, index = seat; each holds the seat's avatar and its thinking ring.</summary>
    public GameObject[] AvatarPos = [];

    /// <summary>Each seat's "-bet" text that flies off when the match starts, index = seat.</summary>
    public Label[] betFlyTexts = [];

    /// <summary>Each seat's emoji and quick-message display, index = seat.</summary>
    public ChatVisual?[] seatChats = [];

    /// <summary>How far the fee texts rise.</summary>
    public float animBetTextMaxHeight = 1.5f;

    /// <summary>How long the fee texts rise, in seconds.</summary>
    public float animBetTextFlyDuration = 1.5f;

    /// <summary>A bot's bid bubble was shown: the next turn-indicator change hides the speech bubbles.</summary>
    public bool isFirstTimeUserTurn;

    /// <summary>Sets the picture (none keeps the current one) and name of a seat's avatar.</summary>
    public void SetAvatar(int seat, Sprite? picture, string name)
    {
        if (AvatarOf(seat) is not { } avatar)
        {
            return;
        }

        if (picture != null)
        {
            avatar.SetPlayerAvatar(picture);
        }

        avatar.avatarName.Text = name ?? "";
    }

    /// <summary>Hides the top-scorer star of every seat that has an avatar ring.</summary>
    public void HideAllTopScorerIndications() => TableSeats.HideTopScorers(AvatarPos);

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => TableSeats.ShowEmoji(seatChats, seat, message, callback);

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => TableSeats.ShowPhrase(seatChats, seat, phrase, callback);

    protected AvatarUI? AvatarOf(int seat) => TableSeats.AvatarOf(AvatarPos, seat);

    protected AvatarLoader? AvatarLoaderOf(int seat) => TableSeats.AvatarLoaderOf(AvatarPos, seat);

    /// <summary>Every seat's speech bubble goes <see cref="HideBubbleDelay"/> from now.</summary>
    protected void HideSpeechBubbles() => TableSeats.HideSpeechBubbles(AvatarPos, HideBubbleDelay);

    /// <summary>The star on each seat whose total is <paramref name="isTop"/>, after every star is hidden; the top and left seats carry it on their other side.</summary>
    protected void ShowTopScorers(IReadOnlyList<float> bySeat, Func<float, bool> isTop)
    {
        ArgumentNullException.ThrowIfNull(bySeat);
        ArgumentNullException.ThrowIfNull(isTop);
        HideAllTopScorerIndications();
        for (var seat = 0; seat < bySeat.Count; seat++)
        {
            if (isTop(bySeat[seat]))
            {
                AvatarLoaderOf(seat)?.ShowTopScorerIndication(true, seat is 2 or 3);
            }
        }
    }

    /// <summary>The player's own name, coins and picture on the human's seat.</summary>
    protected virtual void SetUpHumanProfile()
    {
        playerAvatar ??= AvatarOf(0);
        if (playerAvatar != null)
        {
            ProfileLoaderTemplate.ShowPlayer(playerAvatar);
        }
    }

    /// <summary>"-bet" rises from every seat and shrinks away; the coins sound follows.</summary>
    protected void ReduseBetAmountAnim(string betAmount) => TableSeats.FlyFee(this, betFlyTexts, betAmount, animBetTextMaxHeight, animBetTextFlyDuration);
}
