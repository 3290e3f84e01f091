/*
 * Checks who answers an emoji or a phrase at a toy table where seat 0 is the human and the other
 * seats are bots. ChatTable builds the scene, and its Exchange clears the seats, reseeds the
 * random source, starts one message and runs frames until the manager's sequence ends, then
 * returns what each seat showed. Rules that depend on chance are tested over many seeds, both to
 * catch a forbidden answer and to see that each allowed outcome does occur.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

public class ChatManagerTests
{
    /// <summary>
    /// The emojis allowed as an answer to a phrase. They are compared with ReactedTo, which holds
    /// the bare name, while Shown holds an answer with "Re" in front.
    /// </summary>
    private static readonly string[] AnswerEmojis = ["Angry", "Cry", "Laugh", "Wink"];

    [Fact]
    public void TheHumansEmojiGetsExactlyOneAnswerFromARandomBot()
    {
        using var chat = ChatTable.Start();
        var answeredBy = new HashSet<int>();
        // Enough seeds for each of the three bots to be picked at least once, which the last
        // assertion needs.
        for (var seed = 1; seed <= 40; seed++)
        {
            var shown = chat.Exchange(seed, () => Assert.True(chat.Manager.TrytoBroadcastEmojiReact(0, "Wink", null)));

            Assert.Equal(("emoji", "Wink"), Assert.Single(shown[0]));
            // Single with a condition fails on a second answering seat as well as on none, and
            // hands back the one that matched.
            var (seat, lines) = Assert.Single(shown, s => s.Key != 0 && s.Value.Count > 0);
            Assert.Equal(("emoji", "ReWink"), Assert.Single(lines));
            Assert.Equal("Wink", chat.Seats[seat].ReactedTo.Single());
            answeredBy.Add(seat);
        }

        Assert.Equal([1, 2, 3], answeredBy.Order());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ABotsEmojiIsAnsweredByThePreferredBotOrNotAtAll(float reactionChance)
    {
        using var chat = ChatTable.Start();
        // At 0 the bot answers on each seed and at 0.5 it is sometimes silent, so tests that need
        // a certain answer set 0.
        chat.Manager.m_ReactionChance = reactionChance;
        var outcomes = new HashSet<string>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var shown = chat.Exchange(seed, () => Assert.True(chat.Manager.TrytoBroadcastEmojiReact(2, "Angry", chat.Seats[3])));

            Assert.Empty(shown[0]);
            // Seat 1 is a bot that could answer, but with seat 3 preferred it must stay quiet even
            // when seat 3 does.
            Assert.Empty(shown[1]);
            outcomes.Add(shown[3].Count == 1 ? "answered" : "silent");
        }

        Assert.Equal(reactionChance == 0f ? ["answered"] : ["answered", "silent"], outcomes.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APreferredSeatThatIsTheHumanOrTheSenderIsPassedOver(int preferred)
    {
        using var chat = ChatTable.Start();
        chat.Manager.m_ReactionChance = 0f;
        for (var seed = 1; seed <= 20; seed++)
        {
            var shown = chat.Exchange(seed, () => chat.Manager.TrytoBroadcastEmojiReact(1, "Cry", chat.Seats[preferred]));

            Assert.Empty(shown[0]);
            Assert.Single(shown[1]);
            // Seat 0 is the human and seat 1 the sender, so the answer falls to seat 2 or 3, and
            // to one of them only.
            Assert.Equal(1, shown[2].Count + shown[3].Count);
        }
    }

    [Fact]
    public void ABotsEmojiIsRefusedWhileAnExchangeRunsUnlessSeveralAreAllowed()
    {
        using var chat = ChatTable.Start();
        // Started without Exchange, and no frame is run between the calls below, so this sequence
        // is still open for all of them.
        Assert.True(chat.Manager.TrytoBroadcastEmojiReact(1, "Laugh", null));

        Assert.False(chat.Manager.TrytoBroadcastEmojiReact(2, "Cry", null));
        Assert.Empty(chat.Seats[2].Shown);
        // The human's emoji gets through during a running exchange, where the bot's was just
        // refused.
        Assert.True(chat.Manager.TrytoBroadcastEmojiReact(0, "Wink", null));

        chat.Manager.m_AllowMultipleAtATime = true;
        Assert.True(chat.Manager.TrytoBroadcastEmojiReact(2, "Cry", null));
        Assert.Equal(("emoji", "Cry"), chat.Seats[2].Shown[^1]);
    }

    [Fact]
    public void APhraseIsAnsweredWithAPhraseOrOneOfFourEmojisNeverByItsSender()
    {
        using var chat = ChatTable.Start();
        chat.Manager.m_ReactionChance = 0f;
        chat.Manager.messagesList = [Phrase("hi"), Phrase("wow"), Phrase("gg")];
        var kinds = new HashSet<string>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var shown = chat.Exchange(seed, () => chat.Manager.TrytoBroadcastMessage(2, Phrase("nice"), null));

            Assert.Equal(("phrase", "nice"), Assert.Single(shown[2]));
            // The sender is left out of the search, since it holds its own phrase; exactly one
            // other seat may have a line.
            var (seat, lines) = Assert.Single(shown, s => s.Key != 2 && s.Value.Count > 0);
            Assert.NotEqual(0, seat);
            var answer = Assert.Single(lines);
            kinds.Add(answer.Kind);
            if (answer.Kind == "emoji")
            {
                Assert.Contains(chat.Seats[seat].ReactedTo.Single(), AnswerEmojis);
            }
            else
            {
                // "nice" is not in the list, so a bot that merely echoed the sender would fail
                // here.
                Assert.Contains(answer.Name, new[] { "hi", "wow", "gg" });
            }
        }

        Assert.Equal(["emoji", "phrase"], kinds.Order());
    }

    [Fact]
    public void WithNoBotToAnswerOrNoPhraseToSendNothingMoreHappens()
    {
        // Two seats: the human and the one bot, which sends.
        using (var lone = ChatTable.Start(seats: 2))
        {
            // With 0 a bot able to answer would do so, so silence here comes from the lack of one
            // and not from chance.
            lone.Manager.m_ReactionChance = 0f;
            var shown = lone.Exchange(1, () => Assert.True(lone.Manager.TrytoBroadcastEmojiReact(1, "Angry", null)));
            Assert.Empty(shown[0]);
        }

        using var chat = ChatTable.Start();
        for (var seed = 1; seed <= 30; seed++)
        {
            var lines = chat.Exchange(seed, () => chat.Manager.TrytoBroadcastMessage(0, Phrase("hey"), null));
            // No phrases were given to the manager, so only emoji answers may appear; Exchange
            // itself checks that the sequence still ends.
            Assert.DoesNotContain(lines.Where(s => s.Key != 0).SelectMany(s => s.Value), l => l.Kind == "phrase");
        }

        // The runtime counts exceptions it caught, which would otherwise leave the test green.
        Assert.Equal(0, chat.Host.Runtime.CaughtExceptions);
    }

    private static LocalizationData Phrase(string name) => new() { Name = name, GlobalText = name };

    /// <summary>A scene with a seat pool and the chat manager on one object.</summary>
    private sealed class ChatTable : IDisposable
    {
        private ChatTable(HeadlessHost host) => Host = host;

        public HeadlessHost Host { get; }

        public ChatManager Manager { get; private set; } = null!; // set when the scene is built

        public List<ToyPlayer> Seats { get; private set; } = null!; // set when the scene is built

        public static ChatTable Start(int seats = 4)
        {
            var scenes = new SceneRegistry();
            // The scene callback captures this variable and reads it only during Boot, so it must
            // be assigned before that call.
            ChatTable? table = null;
            scenes.Register("chat_scene", 0, _ =>
            {
                var go = new GameObject("Table");
                var toy = go.AddComponent<ToyTable>();
                toy.Options = new ToyOptions { SeatCount = seats };
                var pool = go.AddComponent<ToyPlayerPool>();
                pool.table = toy;
                table!.Manager = go.AddComponent<ChatManager>(); // set before the scene is booted
                pool.InitAllPlayers();
                // Read after InitAllPlayers, which fills the pool; the cast relies on the toy pool
                // seating ToyPlayer objects.
                table.Seats = pool.players.Cast<ToyPlayer>().ToList();
            });
            table = new ChatTable(new HeadlessHost(scenes) { FrameDelta = 0.05f });
            table.Host.Boot();
            return table;
        }

        /// <summary>Runs one exchange from a seed to its end; what each seat showed.</summary>
        public Dictionary<int, List<(string Kind, string Name)>> Exchange(int seed, Action start)
        {
            // Seats live as long as the table, so lines from the previous seed would otherwise be
            // counted again.
            foreach (var seat in Seats)
            {
                seat.Shown.Clear();
                seat.ReactedTo.Clear();
            }

            // Reseeded right before the start, so that a failing seed named in the message can be
            // replayed alone.
            Host.Runtime.Random.Reseed(seed);
            start();
            Assert.True(Host.RunUntil(() => !Manager.emojiSequenceRunning, 10f), $"seed {seed}: the exchange never ended");
            // Copies each list, because the next exchange clears the seats' own lists.
            return Seats.ToDictionary(s => s.indexInPlayerPool, s => s.Shown.ToList());
        }

        public void Dispose() => Host.Dispose();
    }
}
