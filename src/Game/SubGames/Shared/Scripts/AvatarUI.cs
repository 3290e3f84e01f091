using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// A seat's picture with its border, name, coins, score box, total-bid text and speech bubble. A passive
/// widget: the table screen pushes what it shows. Names are plain text, never markup.
/// </summary>
public sealed class AvatarUI : Component
{
    /// <summary>A bot seat's invented balance is drawn from this range (upper bound excluded).</summary>
    public const int BotCoinMin = 50_000;
    public const int BotCoinMax = 200_000;

    public Image AvatarImage = null!; // scene part
    public Label avatarName = null!; // scene part
    public Label ScoreText = null!; // scene part
    public Label textCoin = null!; // scene part
    public Label totalBidText = null!; // scene part
    public Image BorderImage = null!; // scene part
    public Vector2 SidePanelPosition;
    public Vector2 TopDownPosition;

    /// <summary>Where the bid bubble goes when the score box sits on top: beside the box, off the hand fanned beside the plate.</summary>
    public Vector2? TopDownSpeechPosition;
    public PlayerType playerType;
    public GameObject? goSpeechBubble;
    public Transform? scoreBox;

    /// <summary>The coin picture left of the amount; the two are kept centred together under the name.</summary>
    public Image? coinIcon;

    private bool _coinsDrawn;
    private Sprite? _shownPicture;
    private string? _placedCoins;

    public Label TotalBidText => totalBidText;

    public void SetPlayerProfile(string name, string coin)
    {
        avatarName.RichText = false;
        avatarName.Text = name ?? "";
        textCoin.Text = coin ?? "";
    }

    public void SetPlayerAvatar(Sprite face)
    {
        AvatarImage.Sprite = face;
        ShowRound();
    }

    /// <summary>The player record keeps its pictures as textures.</summary>
    public void SetPlayerAvatar(Texture face)
    {
        ArgumentNullException.ThrowIfNull(face);
        SetPlayerAvatar(new Sprite(face));
    }

    public void UpdateUserTotalCoin()
    {
        // A listener of a record from a screen that has gone must not touch it.
        if (IsDestroyed || UserDataHandler.Instance is not { } record)
        {
            return;
        }

        textCoin.Text = NumberFormatter.FormatNumber(record.Coin);
    }

    public Image GetProfilePicImage() => AvatarImage;

    public Label GetAvatarText() => avatarName;

    public Label GetScoreText() => ScoreText;

    public void ShowProfilePic() => SetPictureShown(true);

    public void HideProfilePic() => SetPictureShown(false);

    public void SetScoreboxView(ProfileViewOptions option)
    {
        if (scoreBox == null)
        {
            return;
        }

        scoreBox.GameObject.SetActive(true);
        if (option == ProfileViewOptions.TOP_DOWN)
        {
            scoreBox.LocalPosition = new Vector3(TopDownPosition.X, TopDownPosition.Y, 0f);
            if (TopDownSpeechPosition is { } speech && goSpeechBubble != null)
            {
                goSpeechBubble.Transform.LocalPosition = new Vector3(speech.X, speech.Y, 0f);
            }
        }
        else if (option == ProfileViewOptions.SIDE_BY_SIDE)
        {
            scoreBox.LocalPosition = new Vector3(SidePanelPosition.X, SidePanelPosition.Y, 0f);
        }
    }

    /// <summary>After <paramref name="exposedTime"/> seconds shows "My bid is N." in the bubble; nothing for a seat without one.</summary>
    public void ShowSpeechBubble(float exposedTime, int bid)
    {
        if (goSpeechBubble == null)
        {
            return;
        }

        var bubble = goSpeechBubble;
        Invoke(
            () =>
            {
                if (bubble.GetComponentInChildren<Label>(includeInactive: true) is { } text)
                {
                    text.RichText = false;
                    text.Text = BidSentence(bid);
                }

                bubble.SetActive(true);
            },
            exposedTime);
    }

    public bool IsSpeechBubbleShown => goSpeechBubble is { ActiveSelf: true };

    public void HideSpeechBubble(float hideTime)
    {
        if (goSpeechBubble == null)
        {
            return;
        }

        var bubble = goSpeechBubble;
        Invoke(() => bubble.SetActive(false), hideTime);
    }

    public void HideScorePanel()
    {
    }

    /// <summary>
    /// A bot's balance, from its seat, picture and name: a saved match keeps those, so the resumed table
    /// shows the balance the bot had (a drawn one would change at every resume).
    /// </summary>
    public static int BotCoins(int seat, int pictureIndex, string name)
    {
        ArgumentNullException.ThrowIfNull(name);

        // FNV-1a over the three, the same in every run (a string's own hash is not).
        var hash = 2166136261u;
        void Mix(int value)
        {
            hash = (hash ^ (uint)value) * 16777619u;
        }

        Mix(seat);
        Mix(pictureIndex);
        foreach (var c in name)
        {
            Mix(c);
        }

        return BotCoinMin + (int)(hash % (uint)(BotCoinMax - BotCoinMin));
    }

    /// <summary>Shows a bot seat's balance for its profile; the human's seat keeps the player's own.</summary>
    public void ShowBotCoins(int seat, int pictureIndex, string name)
    {
        if (playerType != PlayerType.AI || textCoin == null)
        {
            return;
        }

        _coinsDrawn = true;
        textCoin.Text = NumberFormatter.FormatNumber(BotCoins(seat, pictureIndex, name ?? ""));
    }

    public static string BidSentence(int bid) => "My bid is " + bid.ToString(CultureInfo.InvariantCulture) + ".";

    protected override void Awake()
    {
        scoreBox = ScoreText != null ? ScoreText.Transform.Parent : null;
        if (avatarName != null)
        {
            avatarName.RichText = false;
        }
    }

    protected override void OnEnable()
    {
        if (_coinsDrawn)
        {
            return;
        }

        _coinsDrawn = true;
        if (playerType == PlayerType.AI && textCoin != null)
        {
            textCoin.Text = NumberFormatter.FormatNumber(Rng.Range(BotCoinMin, BotCoinMax));
        }
    }

    // Games and the TV screens write the picture straight into the image; keep it round.
    protected override void LateUpdate()
    {
        ShowRound();
        PlaceCoins();
    }

    private void PlaceCoins()
    {
        if (coinIcon == null || textCoin == null || textCoin.Text == _placedCoins)
        {
            return;
        }

        _placedCoins = textCoin.Text;
        const float Gap = 5f;
        var icon = coinIcon.RectTransform!.Size.X; // a widget's rectangle
        var text = textCoin.RectTransform!; // a widget's rectangle
        var width = icon + Gap + textCoin.PreferredSize.X;
        var left = -width / 2f;
        var y = text.AnchoredPosition.Y;
        coinIcon.RectTransform.AnchoredPosition = new Vector2(left + (icon / 2f), coinIcon.RectTransform.AnchoredPosition.Y);
        text.AnchoredPosition = new Vector2(left + icon + Gap + (text.Size.X / 2f), y);
    }

    private void ShowRound()
    {
        if (AvatarImage == null || ReferenceEquals(AvatarImage.Sprite, _shownPicture))
        {
            return;
        }

        if (AvatarImage.Sprite is { } picture && !RoundPortrait.IsRound(picture))
        {
            AvatarImage.Sprite = RoundPortrait.Of(picture);
        }

        _shownPicture = AvatarImage.Sprite;
    }

    private void SetPictureShown(bool shown)
    {
        AvatarImage.GameObject.SetActive(shown);
        BorderImage.GameObject.SetActive(shown);
    }
}
