/*
 * Gives the widget page a player whose chat works without any card play. A received message name
 * is looked up for a reply name, and the show methods pass their text and callback to the seat's
 * ChatVisual, so chat must be set before they run.
 */
using ZOLLAN_KIT;

namespace Game.Scenes.TableWidgets;

/// <summary>A seat of the widget page that plays no cards: it only shows and answers chat through its seat's chat display.</summary>
public sealed class ShowcaseSeat : Player, IPlayerChat
{
    private static readonly Dictionary<string, string> Answers = new(StringComparer.Ordinal)
    {
        ["Angry"] = "Cry",
        ["Cry"] = "Laugh",
        ["Wink"] = "Glass",
        ["Laugh"] = "Wink",
        ["Sleep"] = "Angry",
        ["Glass"] = "Laugh",
    };

    public ChatVisual chat = null!; // scene part

    /// <summary>
    /// Matching is ordinal, so "Angry" gives "Cry", while "angry" or a phrase such as "Oops!" gives
    /// "Laugh".
    /// </summary>
    public string GetReaction(string initialMessage) => Answers.GetValueOrDefault(initialMessage, "Laugh");

    public void ShowEmojiReactInUI(string messageToShow, Action callback) => chat.PlayMessageAnimation(messageToShow, callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action callback) => chat.ShowPopupMessage(localizationData, callback);

    public void ShowChatMessageInUI(string messageToShow, Action callback) =>
        chat.ShowPopupMessage(new LocalizationData { Name = messageToShow, GlobalText = messageToShow }, callback);

    public override void OnCardsSet()
    {
    }

    /// <summary>
    /// Answers at once with an empty list, before returning, so a caller waiting on the callback is
    /// not held up.
    /// </summary>
    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed) =>
        cardsPlayed(new List<ICard>());
}
