/// <summary>A seat's chat through its table screen: the callback runs at once when there is no screen or no place to show it.</summary>
public static class SeatChat
{
    public static void Emoji(ISeatChatScreen? screen, int seat, string message, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (screen == null || !screen.ShowEmoji(seat, message, callback))
        {
            callback();
        }
    }

    public static void Phrase(ISeatChatScreen? screen, int seat, LocalizationData phrase, Action callback)
    {
        ArgumentNullException.ThrowIfNull(phrase);
        ArgumentNullException.ThrowIfNull(callback);
        if (screen == null || !screen.ShowPhrase(seat, phrase, callback))
        {
            callback();
        }
    }
}
