/// <summary>A table screen that pops a seat's emoji and quick-chat phrases; each answers false when the seat has nowhere to show them.</summary>
public interface ISeatChatScreen
{
    bool ShowEmoji(int seat, string message, Action callback);

    bool ShowPhrase(int seat, LocalizationData phrase, Action callback);
}
