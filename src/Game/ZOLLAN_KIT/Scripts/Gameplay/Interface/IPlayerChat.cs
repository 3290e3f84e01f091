namespace ZOLLAN_KIT;

/// <summary>A seat that shows and answers emoji and quick-chat phrases.</summary>
public interface IPlayerChat
{
    /// <summary>The emoji name this seat answers the emoji or phrase name with.</summary>
    string GetReaction(string initialMessage);

    void ShowEmojiReactInUI(string messageToShow, Action callback);

    void ShowMessageInUI(LocalizationData localizationData, Action callback);

    /// <summary>Shows free text; the kit never calls it.</summary>
    void ShowChatMessageInUI(string messageToShow, Action callback);
}
