using System.Globalization;

using Engine.Core;

namespace Game.Scenes.TableWidgets;

/// <summary>
/// Drives the widgets of the "table_widgets" page so that every state can be seen: the turn ring passes
/// round the table, bots announce bids, the top scorer carries the star and the bid panel stays open.
/// </summary>
public sealed class TableWidgetsShowcase : Component
{
    /// <summary>Seconds between the starts of two seats' rings, so that they stand at different fills.</summary>
    public float ringStagger = 1.2f;
    public int[] bids = [3, 2, 4, 1];
    public int[] scores = [12, -3, 27, 8];

    /// <summary>Seconds between two emoji the bots send each other.</summary>
    public float chatEvery = 1.4f;

    public ProfileLoader profiles = null!; // scene part
    public BidPanel bidPanel = null!; // scene part
    public EmojiPanel emojiPanel = null!; // scene part
    public List<ChatVisual> chats = new();
    public List<LocalizationData> phrases = new();

    private int _chatTurn;

    protected override void Start()
    {
        var seats = profiles.allAvatarUIs;
        for (var i = 0; i < seats.Count; i++)
        {
            seats[i].totalBidText.Text = string.Create(CultureInfo.InvariantCulture, $"0/{bids[i]}");
            profiles.UpdateScore(i, scores[i]);
        }

        for (var i = 0; i < seats.Count; i++)
        {
            var loader = Loader(i);
            Invoke(() => RunRing(loader), ringStagger * (seats.Count - 1 - i));
        }

        for (var i = 1; i < seats.Count; i++)
        {
            seats[i].ShowSpeechBubble(0.4f + (0.3f * i), bids[i]);
        }

        Loader(0).ShowGlow(true);
        Loader(3).ShowDealer(true);
        Loader(2).ShowTopScorerIndication(true, isOnRight: true);

        bidPanel.Init(1, 8);
        bidPanel.ApplyPlusBtn(() => bidPanel.StepBid(1));
        bidPanel.ApplyMinusBtn(() => bidPanel.StepBid(-1));
        bidPanel.ApplyHintBtn(() => bidPanel.ApplyBidText(bids[0].ToString(CultureInfo.InvariantCulture)));
        bidPanel.ApplyConfirmBtn(() => Invoke(bidPanel.ShowPanel, 1f));
        bidPanel.ShowPanel();
        bidPanel.ApplyBidText("3");
        emojiPanel.ShowPanel();
        InvokeRepeating(Chat, 0.4f, chatEvery);
    }

    private AvatarLoader Loader(int seat) => profiles.allAvatarUIs[seat].GetComponent<AvatarLoader>()!; // on every seat template

    /// <summary>A bot pops an emoji, and every other time another says a phrase.</summary>
    private void Chat()
    {
        var turn = _chatTurn++;
        var seat = 1 + (turn % (chats.Count - 1));
        chats[seat].PlayMessageAnimation(ChatVisual.EmojiNames[(turn * 5) % ChatVisual.EmojiNames.Length], null);
        if (turn % 2 == 1 && phrases.Count > 0)
        {
            var other = 1 + ((turn + 1) % (chats.Count - 1));
            chats[other].ShowPopupMessage(phrases[turn / 2 % phrases.Count], null);
        }
    }

    // A drained ring starts again from its own end callback.
    private static void RunRing(AvatarLoader loader) => loader.StartLoad(() => RunRing(loader));
}
