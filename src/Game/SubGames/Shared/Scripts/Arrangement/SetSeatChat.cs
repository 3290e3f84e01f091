using Engine.Core;

using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>The chat of a seat at a set game's table: its emoji replies and its pop-ups on the seat's chat visual.</summary>
public static class SetSeatChat
{
    public static string GetReaction(string message) => Reply(message, Rng.Range(0, 3));

    /// <summary>The reply to another seat's emoji: draws 0 and 1 take the first answer, 2 the second.</summary>
    public static string Reply(string message, int draw)
    {
        var first = draw < 2;
        return message switch
        {
            "Cry" => first ? "Laugh" : "Wink",
            "Laugh" or "Wink" => first ? "Cry" : "Angry",
            "Angry" => first ? "Laugh" : "Wink",
            "Sleep" => first ? "Wink" : "Laugh",
            "Glass" => first ? "Angry" : "Laugh",
            _ => "",
        };
    }

    public static void ShowEmoji(ChatVisual? chat, string emoji, Action callback) =>
        Show(chat, c => c.PlayMessageAnimation(emoji, callback), callback);

    public static void ShowMessage(ChatVisual? chat, LocalizationData message, Action callback) =>
        Show(chat, c => c.ShowPopupMessage(message, callback), callback);

    public static void ShowChatMessage(ChatVisual? chat, string message, Action callback)
    {
        Log.Info("showing text");
        Show(chat, c => c.PlayMessageAnimation(message, callback), callback);
    }

    private static void Show(ChatVisual? chat, Action<ChatVisual> show, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (chat is { } c)
        {
            show(c);
            return;
        }

        callback();
    }
}
