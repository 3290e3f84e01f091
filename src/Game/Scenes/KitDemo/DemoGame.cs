/*
 * Runs one deal of the demo's trick game: the table displays it and the controller adds up points
 * across deals. DistributeCards gives each player a sorted hand, and ShowDeal, started by
 * OnGameInitialized, lays the hands out and calls StartGame once the animations have had their
 * time. During play, OnCardPlayed and OnTrickWon add sounds, toasts and chat. Tricks are counted
 * from previousRoundData, both to end the deal and to score it. Seat 0 is treated as the viewer:
 * its hand is flipped and its result picks the sound.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;

using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>
/// One deal of the demo: thirteen cards each, dealt onto the table, thirteen tricks, scored by the
/// tricks won. Spades are trumps; the first spade of a deal breaks them with a crunch and a shake.
/// </summary>
public sealed class DemoGame : ZOLLAN_KIT.Game
{
    public const int HandSize = 13;
    public const float BoardSeconds = 3.2f;
    public const float TrickChatChance = 0.35f;

    public DemoTable table = null!; // scene reference
    public DemoGameController controller = null!; // scene reference

    /// <summary>
    /// The cast needs the match to be set up with DemoGameData as its record; another type would
    /// throw here.
    /// </summary>
    private DemoGameData Record => (DemoGameData)gameData;

    /// <summary>
    /// Counted afresh from the recorded tricks on each call, so there is no separate tally to keep
    /// in step.
    /// </summary>
    public int TricksWon(int seat) => previousRoundData.Count(t => t.winnerPlayerIndex == seat);

    public override void OnGameInitialized()
    {
        base.OnGameInitialized();
        StartCoroutine(ShowDeal());
    }

    public override void DistributeCards()
    {
        // The flag lives in the match's record, which outlasts a deal. Left set, it would make
        // OnCardPlayed ignore the next deal's first spade.
        Record.trumpsBroken = false;
        for (var i = 0; i < players.Count; i++)
        {
            // Seat i takes 13 cards from i * 13, so seat 2 gets positions 26 to 38. GetRange
            // returns a new list, so sorting a hand leaves the order of cards alone.
            var hand = cards.GetRange(i * HandSize, HandSize);
            DemoRules.Sort(hand);
            players[i].SetCards(hand);
        }
    }

    /// <summary>
    /// At 12 recorded tricks one more is played; at 13 the deal ends.
    /// </summary>
    public override bool ProceedToNextRound() => previousRoundData.Count < HandSize;

    public override OrderedDictionary<int, int> CalculateScore(List<RoundData> allRoundDatas)
    {
        var scores = new OrderedDictionary<int, int>();
        foreach (var seat in players)
        {
            // A seat without tricks still gets an entry of 0, so the scoreboard lists it too.
            scores.Add(seat.indexInPlayerPool, allRoundDatas.Count(t => t.winnerPlayerIndex == seat.indexInPlayerPool));
        }

        return scores;
    }

    public override void ShowScoreboard(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        table.SetTurn(-1);
        var deal = currentGameData.scoreOfAllPlayers;
        // MaxBy keeps the first of equals: with 4, 4, 3 and 2 tricks, the earlier of the two seats
        // with 4 is named.
        var best = deal.MaxBy(static e => e.Value).Key;
        var body = new StringBuilder();
        foreach (var (seat, tricks) in deal)
        {
            body.Append(CultureInfo.InvariantCulture, $"{table.SeatName(seat)}:  {tricks} tricks,  {controller.Points(seat)} points\n");
        }

        table.ShowBoard(string.Create(CultureInfo.InvariantCulture, $"Deal {currentGameIndex + 1} to {table.SeatName(best)}"), body.ToString().TrimEnd());
        Play(best == 0 ? Sounds?.WIN : Sounds?.LOSE);
        // The callback waits until the board is hidden, so whatever it continues starts on a clear
        // table.
        Invoke(
            () =>
            {
                table.HideBoard();
                callback();
            },
            BoardSeconds);
    }

    /// <summary>A seat has played a card: the first spade of the deal breaks trumps.</summary>
    public void OnCardPlayed(int seat, ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        // Once the flag is set, later spades return here, so the sound, shake and toast come once
        // per deal.
        if (card.CardType != DemoRules.Trump || Record.trumpsBroken)
        {
            return;
        }

        Record.trumpsBroken = true;
        Play(Sounds?.TRUMP_BREAK);
        ShakeController.instance?.SetRippleEffect(Vector3.Zero, 1f);
        ToastNotification.instance?.Show(table.SeatName(seat) + " breaks the spades!", true, 1.2f);
    }

    /// <summary>The trick is decided: the plate counts it and the table may chat about it.</summary>
    public void OnTrickWon(int winner)
    {
        table.SetTurn(-1);
        table.AddTrick(winner);
        // A draw above 0.35 ends it here, as does a missing chat manager; the trick is already
        // counted by then.
        if (ChatManager.instance is not { } chat || Rng.Value > TrickChatChance)
        {
            return;
        }

        if (winner != 0)
        {
            chat.TrytoBroadcastEmojiReact(winner, Rng.Value < 0.7f ? "Laugh" : "Wink", null);
        }
        else if (chat.messagesList.Count > 0 && !chat.emojiSequenceRunning)
        {
            // The range starts at 1, so a bot speaks when seat 0 wins and never seat 0 itself.
            var bot = Rng.Range(1, players.Count);
            chat.TrytoBroadcastMessage(bot, chat.messagesList[Rng.Range(0, chat.messagesList.Count)], null);
        }
    }

    private static CommonCardGameAudioClipDB? Sounds => CommonCardGameAudioClipDB.instance;

    private static void Play(CustomAudioClip? clip)
    {
        // A missing clip or audio manager means silence, so callers can pass Sounds?.WIN
        // unchecked.
        if (clip != null && AudioManager.instance is { } audio)
        {
            audio.PlayAudioClip(clip);
        }
    }

    /// <summary>The hands onto the table: dealt one by one from the middle, or laid straight down when resumed.</summary>
    private IEnumerator ShowDeal()
    {
        table.SetStatus(string.Create(CultureInfo.InvariantCulture, $"Deal {currentGameIndex + 1} of {DemoGameController.DealsPerMatch}   ·   Spades are trumps"));
        var tricks = players.Select(p => TricksWon(p.indexInPlayerPool)).ToList();
        table.SetScores(tricks, players.Select(p => controller.Points(p.indexInPlayerPool)).ToList());
        if (!resumeGameState)
        {
            ToastNotification.instance?.Show(string.Create(CultureInfo.InvariantCulture, $"Deal {currentGameIndex + 1}: {table.SeatName(gameStarterIndex)} leads"), true, 1.4f);
        }

        var pools = players.Select(static p => (CardPool)p.cardPool).ToList();
        for (var i = 0; i < players.Count; i++)
        {
            // The count taken before adding lets Skip style just the visuals that joined the end
            // of the queue.
            var before = pools[i].CardsInQueue.Count;
            pools[i].AddCardsInPool(players[i].distributedCards.ToList());
            foreach (var visual in pools[i].CardsInQueue.Skip(before))
            {
                visual.SetCardStyle(CardStyle.DETAILED);
            }
        }

        if (resumeGameState)
        {
            foreach (var pool in pools)
            {
                pool.RevealCardsFromQueue(pool.CardsInQueue.Count, false);
            }

            yield return new WaitForSeconds(pools[0].RevealTime(HandSize, oneByOne: false));
        }
        else
        {
            foreach (var pool in pools)
            {
                pool.RevealAllCardsFromQueue(false);
            }

            // Every pool starts revealing in the same step, so the first pool's time stands for
            // all of them.
            yield return new WaitForSeconds(pools[0].RevealTime(HandSize, oneByOne: true));
        }

        for (var i = 0; i < pools.Count; i++)
        {
            pools[i].UpdateRevealedCardPosition(i == 0);
        }

        pools[0].FlipAllCards();
        yield return new WaitForSeconds(pools[0].UpdatePosMoveDuration + 0.3f);
        // Play starts only after the waits above; started sooner, cards could be played while the
        // hands are still moving. The extra 0.3 seconds is slack beyond the move itself.
        StartGame();
    }
}
