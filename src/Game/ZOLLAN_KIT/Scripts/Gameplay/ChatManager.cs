using Engine.Core;

using ZOLLAN_KIT;

/// <summary>
/// Bot emoji and quick-chat reactions: shows a sender's emoji or phrase at its seat, then lets one bot
/// answer. Sits on the same object as the game's seat pool.
/// </summary>
public sealed class ChatManager : Component
{
    /// <summary>Below this draw (out of 15) a phrase is answered with a phrase, otherwise with an emoji.</summary>
    public const int PhraseAnswerChances = 7;
    public const int PhraseDrawRange = 15;

    private static readonly string[] AnswerEmojis = ["Angry", "Cry", "Laugh", "Wink"];

    /// <summary>When true, bot-started emoji exchanges are never refused (scene value).</summary>
    public bool m_AllowMultipleAtATime;

    /// <summary>The chance that an exchange started by a bot gets no answer (scene value).</summary>
    public float m_ReactionChance = 0.5f;

    /// <summary>The seats; taken from the seat pool at the first exchange.</summary>
    public List<Player>? players;

    /// <summary>The phrases bots send; the emoji panel replaces the list with its own.</summary>
    public List<LocalizationData> messagesList = new();

    /// <summary>An exchange is running.</summary>
    public bool emojiSequenceRunning;

    public static ChatManager? instance => Instances.Of<ChatManager>();

    /// <summary>Starts an emoji exchange; false when refused. <paramref name="player"/> is the preferred answering seat.</summary>
    public bool TrytoBroadcastEmojiReact(int senderIndex, string message, Player? player)
    {
        InitPlayersToChat();

        // The human is never refused.
        if (!m_AllowMultipleAtATime && emojiSequenceRunning && senderIndex != 0)
        {
            return false;
        }

        if (Seat(senderIndex) is not IPlayerChat sender)
        {
            return false;
        }

        emojiSequenceRunning = true;
        sender.ShowEmojiReactInUI(message, () =>
        {
            Log.Info(message);
            AnswerWithEmoji(senderIndex, message, player);
        });
        return true;
    }

    /// <summary>Starts a phrase exchange; never refused. The preferred seat is passed on to an emoji answer.</summary>
    public void TrytoBroadcastMessage(int senderIndex, LocalizationData messageData, Player? player)
    {
        InitPlayersToChat();
        if (Seat(senderIndex) is not IPlayerChat sender)
        {
            return;
        }

        emojiSequenceRunning = true;
        sender.ShowMessageInUI(messageData, () =>
        {
            if (Rng.Range(0, PhraseDrawRange) < PhraseAnswerChances)
            {
                AnswerWithPhrase(senderIndex);
            }
            else
            {
                AnswerWithEmoji(senderIndex, AnswerEmojis[Rng.Range(0, AnswerEmojis.Length)], player);
            }
        });
    }

    /// <summary>Takes the seat list from the seat pool on the same object when none is set.</summary>
    public void InitPlayersToChat()
    {
        if (players == null || players.Count == 0)
        {
            players = GetComponent<PlayerPool>()?.GetPlayers();
        }
    }

    protected override void Awake() => Instances.Set(this);

    private Player? Seat(int index) => players != null && index >= 0 && index < players.Count ? players[index] : null;

    /// <summary>The bots that may answer: seats of kind AI other than the sender, in seat order.</summary>
    private List<Player> Candidates(int senderIndex) =>
        players?.Where(p => p.playerType == PlayerType.AI && p.indexInPlayerPool != senderIndex && p is IPlayerChat).ToList() ?? new List<Player>();

    private void AnswerWithEmoji(int senderIndex, string initialMessage, Player? preferred)
    {
        if (senderIndex != 0 && Rng.Value < m_ReactionChance)
        {
            EndExchange();
            return;
        }

        var candidates = Candidates(senderIndex);
        if (candidates.Count == 0)
        {
            EndExchange();
            return;
        }

        var answering = preferred != null && candidates.Contains(preferred) ? preferred : candidates[Rng.Range(0, candidates.Count)];
        var chat = (IPlayerChat)answering; // candidates are chat seats
        chat.ShowEmojiReactInUI(chat.GetReaction(initialMessage), EndExchange);
    }

    private void AnswerWithPhrase(int senderIndex)
    {
        var candidates = Candidates(senderIndex);
        if (candidates.Count == 0 || messagesList.Count == 0)
        {
            EndExchange();
            return;
        }

        var phrase = messagesList[Rng.Range(0, messagesList.Count)];
        var chat = (IPlayerChat)candidates[Rng.Range(0, candidates.Count)]; // candidates are chat seats
        chat.ShowMessageInUI(phrase, EndExchange);
    }

    private void EndExchange() => emojiSequenceRunning = false;
}
