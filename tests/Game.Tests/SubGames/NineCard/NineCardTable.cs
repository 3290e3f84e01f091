using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.NineCards;

/// <summary>
/// The real Nine Card scene on a headless host. The human's seat is played by injected taps and drags: the
/// arrangement buttons, a drag of one card past its neighbour, the winner indicator and the score card.
/// </summary>
internal sealed class NineCardTable : IDisposable
{
    private NineCardTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public NineCardUiManager Ui => GameObject.FindObjectOfType<NineCardUiManager>()!; // the scene carries one

    public NineCardGame.NineCardGame Game => GameObject.FindObjectOfType<NineCardGame.NineCardGame>()!; // the scene carries one

    public NineCardGameController Controller => GameObject.FindObjectOfType<NineCardGameController>()!; // the scene carries one

    public NineCardScoreCardUI Card => GameObject.FindObjectOfType<NineCardScoreCardUI>()!; // the scene carries one

    public List<NineCardPlayer> Seats => GameObject.FindObjectOfType<NineCardPlayerPool>()!.Seats.ToList();

    public PlayerDataModel Stats => UserDataHandler.Instance!.GameData[(int)GameType.NineCards].PlayerStats;

    public string SavePath => Path.Combine(Host.DataFolderPath, GameCatalog.For(GameType.NineCards).SaveFileName + GameController.SaveFileSuffix);

    public bool MatchEnded => Card.IsShown;

    public int CoinsAtLobby { get; private set; }

    /// <summary>What the human does in each deal's arrangement before Play, by deal index.</summary>
    public Func<int, IEnumerable<string>> Arrangement { get; set; } = static _ => ["Play"];

    public int IndicatorTaps { get; private set; }

    public static NineCardTable Start(string? dataFolder = null, int seed = 777)
    {
        var table = new NineCardTable(new HeadlessHost(GameSceneRegistry.Create(), dataFolder, seed) { FrameDelta = 0.05f });
        table.Host.Boot(NineCardSceneBuilder.Name);
        return table;
    }

    public static NineCardTable FromLobby(int seed = 777)
    {
        var table = new NineCardTable(new HeadlessHost(GameSceneRegistry.Create(), null, seed) { FrameDelta = 0.05f });
        table.Host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1);
        table.Host.Boot();
        table.Host.RunFor(0.5f);
        table.CoinsAtLobby = UserDataHandler.Instance!.Coin; // the lobby makes the record
        // The tile may stand past the lobby's visible row: scroll the row until it takes the tap.
        var tapped = table.Host.Tap("Nine Card");
        for (var i = 0; i < 12 && !tapped; i++)
        {
            table.Host.Scroll(Vector2.Zero, -3f);
            table.Host.RunFor(0.3f);
            tapped = table.Host.Tap("Nine Card");
        }

        Assert.True(tapped, "the NineCard tile took no tap");
        Assert.True(table.Host.RunUntil(() => GameObject.FindObjectOfType<NineCardPlayerPool>() != null, 5f), "no NineCard table opened");
        return table;
    }

    /// <summary>Waits until the human may arrange: the Play button is up and the hand unlocked.</summary>
    public bool WaitForArrangement(float seconds = 30f) =>
        Host.RunUntil(() => Ui is { } ui && ui.PlayBtn is { } play && play.GameObject.ActiveInHierarchy && !ui.isLockUI && ui.Hand.CardTransformList.Count == 9 && !ui.Hand.CardTransformList.Any(static c => c.GameObject.GetComponent<CardVisual>()!.flipped), seconds);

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

    /// <summary>Plays the game to its board: the arrangement actions, then the indicator by taps.</summary>
    public void PlayMatch(float seconds = 3000f)
    {
        var deal = 0;
        var frames = (int)(seconds / Host.FrameDelta);
        for (var i = 0; i < frames && !MatchEnded; i++)
        {
            if (Ui.PlayBtn is { } play && play.GameObject.ActiveInHierarchy && !Ui.isLockUI && WaitForArrangement(1f))
            {
                foreach (var step in Arrangement(deal))
                {
                    Do(step);
                }

                deal++;
                continue;
            }

            if (Ui.Indicator is { Interactable: true } indicator && indicator.GameObject.ActiveInHierarchy)
            {
                Press(indicator);
                IndicatorTaps++;
                continue;
            }

            Host.Step();
        }
    }

    public void Do(string step)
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
