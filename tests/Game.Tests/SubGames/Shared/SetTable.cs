using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// A set table's real scene on a headless host, its human seat played by injected taps and drags: the
/// arrangement buttons, a drag of one card past its neighbour, the winner indicator, the resume question
/// and whatever panel of its own the game's table answers.
/// </summary>
internal abstract class SetTable<TScreen, TCard, TSeat, TSlots> : IDisposable
    where TScreen : SetTableScreen<TCard, TSeat, TSlots>
    where TCard : class, IArrangeCard
    where TSeat : SetSeat<TCard>
    where TSlots : class, ISetSlots
{
    public const float FrameDelta = 0.05f;

    protected SetTable(HeadlessHost host)
    {
        Host = host;
        Moments = new MatchMoments(host);
    }

    /// <summary>The match's events as they come.</summary>
    public MatchMoments Moments { get; }

    public HeadlessHost Host { get; }

    public TScreen Ui => GameObject.FindObjectOfType<TScreen>()!; // the scene carries one

    public abstract List<TSeat> Seats { get; }

    public abstract bool MatchEnded { get; }

    public int CoinsAtLobby { get; private set; }

    /// <summary>What the human does in each deal's arrangement before Play, by deal index.</summary>
    public Func<int, IEnumerable<string>> Arrangement { get; set; } = static _ => ["Play"];

    /// <summary>The answer to the resume question, when the table asks it.</summary>
    public bool Resume { get; set; } = true;

    /// <summary>Arrangements played, one a deal.</summary>
    public int DealsArranged { get; private set; }

    public int IndicatorTaps { get; private set; }

    /// <summary>The human's hand size at the deal.</summary>
    protected abstract int HandSize { get; }

    /// <summary>The table's resume question, or none for a table that never resumes.</summary>
    protected virtual string? ResumeQuestion => null;

    protected static HeadlessHost NewHost(string? dataFolder, int seed) =>
        new(GameSceneRegistry.Create(), dataFolder, seed) { FrameDelta = FrameDelta };

    /// <summary>Boots the lobby past the first start's picker, notes the coins and taps the game's tile until its table opens.</summary>
    protected void EnterFromLobby(string tile, Func<bool> opened)
    {
        Host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
        Host.Boot();
        Host.RunFor(0.5f);
        CoinsAtLobby = UserDataHandler.Instance!.Coin; // the lobby makes the record
        Assert.True(LobbyTiles.Tap(Host, tile), $"the {tile} tile took no tap");
        Assert.True(Host.RunUntil(opened, 5f), $"no {tile} table opened");
    }

    /// <summary>Waits until the human may arrange: the Play button is up, the hand unlocked, dealt and face up.</summary>
    public bool WaitForArrangement(float seconds = 30f) =>
        Host.RunUntil(() => Ui is { } ui && ui.PlayBtn is { } play && play.GameObject.ActiveInHierarchy && !ui.isLockUI && ui.Hand.CardTransformList.Count == HandSize && !ui.Hand.CardTransformList.Any(static c => c.GameObject.GetComponent<CardVisual>()!.flipped), seconds);

    /// <summary>Taps a named button of the table where it shows.</summary>
    public void Press(Engine.UI.Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not shown");
        Assert.Same(button.GameObject, Host.Tap(HeadlessHost.WorldCenterOf(button.GameObject)));
        Host.RunFor(0.6f);
    }

    /// <summary>Drags the card object at a list position past its right neighbour's slot, and lets go.</summary>
    public void DragRight(int index)
    {
        var hand = Ui.Hand;
        var from = HeadlessHost.WorldCenterOf(hand.CardTransformList[index].GameObject);
        var holder = hand.holder;
        var past = holder.TransformPoint(hand.slotPositions[index + 1] + new Vector2(10f, 0f));
        Host.Drag([from, from + new Vector2(8f, 0f), past], 4);
        Host.RunFor(1.2f);
    }

    /// <summary>Plays the match to its end: the arrangement actions each deal, then the indicator and the table's own panels by taps.</summary>
    public void PlayMatch(float seconds = 3000f) => RunUntil(() => MatchEnded, seconds);

    /// <summary>Runs the clock, answering every question and turn of the human, until the condition holds.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 3000f)
    {
        ArgumentNullException.ThrowIfNull(done);
        var frames = (int)(maxSeconds / Host.FrameDelta);
        for (var i = 0; i < frames && !done(); i++)
        {
            if (ResumeQuestion is { } question && ConfirmationPanel.instance is { IsShown: true } dialog && dialog.MessageText.Text == question)
            {
                Press(Resume ? dialog.positiveBtn : dialog.negativeBtn);
                continue;
            }

            if (Ui is { } ui && ui.PlayBtn is { } play && play.GameObject.ActiveInHierarchy && !ui.isLockUI && WaitForArrangement(1f))
            {
                foreach (var step in Arrangement(DealsArranged))
                {
                    Do(step);
                }

                DealsArranged++;
                continue;
            }

            if (Ui is { Indicator: { Interactable: true } indicator } && indicator.GameObject.ActiveInHierarchy)
            {
                Press(indicator);
                IndicatorTaps++;
                continue;
            }

            if (AnswerOwnPanel())
            {
                continue;
            }

            Host.Step();
        }

        return done();
    }

    /// <summary>Answers a panel of the game's own (a score card's Okay); false when none waits.</summary>
    protected virtual bool AnswerOwnPanel() => false;

    public virtual void Do(string step)
    {
        switch (step)
        {
            case "Sort":
                Press(Ui.SortBtn);
                break;
            case "Undo":
                Press(Ui.UndoBtn);
                break;
            case "Play":
                Press(Ui.PlayBtn);
                break;
            case var drag when drag.StartsWith("Drag", StringComparison.Ordinal):
                DragRight(int.Parse(drag[4..], System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                throw new ArgumentException(step, nameof(step));
        }
    }

    /// <summary>The human's card ids by slot, as the hand stands.</summary>
    public int[] HumanSlots() => Seats[0].myCards.OrderBy(static c => c.IndexPerHand).Select(static c => c.ColorRank).ToArray();

    /// <summary>Every card object stands on its card's slot: list position, id, child order and slot agree.</summary>
    public void AssertObjectsMatchSlots()
    {
        var hand = Ui.Hand;
        var cards = Seats[0].myCards;
        for (var i = 0; i < hand.CardTransformList.Count; i++)
        {
            var obj = hand.CardTransformList[i];
            var card = cards.Single(c => c.ColorRank == obj.uniqueID);
            Assert.Equal(i, card.IndexPerHand);
            Assert.Equal(i, obj.indexID);
            Assert.Equal(i, obj.Transform.SiblingIndex);
        }
    }

    public void Dispose() => Host.Dispose();
}
