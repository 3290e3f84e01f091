using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>A chat-only seat that records what it is asked to show and shows it on its chat display.</summary>
public sealed class ChatSeat : Player, IPlayerChat
{
    public ChatVisual chat = null!; // set by the table

    public List<string> Shown { get; } = new();

    public string GetReaction(string initialMessage) => "Re" + initialMessage;

    public void ShowEmojiReactInUI(string messageToShow, Action callback)
    {
        Shown.Add("emoji " + messageToShow);
        chat.PlayMessageAnimation(messageToShow, callback);
    }

    public void ShowMessageInUI(LocalizationData localizationData, Action callback)
    {
        Shown.Add("phrase " + localizationData.DisplayText);
        chat.ShowPopupMessage(localizationData, callback);
    }

    public void ShowChatMessageInUI(string messageToShow, Action callback) => callback();

    public override void OnCardsSet()
    {
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed) =>
        cardsPlayed(new List<ICard>());
}
