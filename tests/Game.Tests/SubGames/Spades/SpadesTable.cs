using Spades;

namespace Game.Tests.SubGames.Spades;

using System.Numerics;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

/// <summary>
/// The real "spades_game_scene" on the headless host, with the human's seat answered by taps: the Blind
/// Nil question, the bid panel, the cards (the first enabled one by default) and, now and then, Next Round.
/// </summary>
internal sealed class SpadesTable : IDisposable
{
    /// <summary>Frames a question or an armed hand waits before the tap, so its layout has settled.</summary>
    public const int SettleFrames = 10;

    private int _waited;

    private SpadesTable(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The Blind Nil answer for a deal (by finished deals); No by default.</summary>
    public Func<int, bool> BlindNil { get; set; } = static _ => false;

    /// <summary>The buttons the human taps on the bid panel before Call, e.g. "Hint" or "PlusButton".</summary>
    public Func<int, string[]> BidTaps { get; set; } = static _ => ["Hint"];

    /// <summary>Which of the enabled cards the human taps.</summary>
    public Func<IReadOnlyList<CardVisual>, CardVisual> ChooseCard { get; set; } = static cards => cards[0];

    /// <summary>Next Round is tapped on a deal's board instead of waiting for it.</summary>
    public bool TapNextRound { get; set; }

    public int CardsTapped { get; private set; }

    public int BoardsSeen { get; private set; }

    public SpadesUIManager Screen => SpadesUIManager.instance!; // built with the scene

    public SpadesGame Game => GameObject.FindObjectOfType<SpadesGame>()!; // built with the scene

    public SpadesGameController Controller => GameObject.FindObjectOfType<SpadesGameController>()!; // built with the scene

    public int DealsDone => (Controller.mGameData as SpadesGameData)?.AllGameData.Count ?? 0;

    public List<SpadesPlayer> Seats => Game.players.Cast<SpadesPlayer>().ToList();

    public CardPool HumanPool => (CardPool)GameObject.FindObjectOfType<SpadesPlayerPool>()!.cardPools[0];

    public string SavePath => Path.Combine(Host.DataFolderPath, SpadesGameSceneBuilder.Row.SaveFileName + GameController.SaveFileSuffix);

    public bool MatchEnded => Host.HasLog("Match Ended");

    public static SpadesTable Start(int seed, string? folder = null, Action<HeadlessHost>? beforeBoot = null)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), folder, seed: seed) { FrameDelta = 1f / 30f };
        beforeBoot?.Invoke(host);
        host.Boot(SpadesGameSceneBuilder.Name);
        return new SpadesTable(host);
    }

    /// <summary>Runs the clock, answering every question and turn of the human, until the condition holds.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 4000f)
    {
        var frames = (int)(maxSeconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }

            if (!AnswerOnce())
            {
                Host.Step();
            }
        }

        return done();
    }

    /// <summary>Taps once when the table waits for the human; true when it did (the tap ran frames).</summary>
    public bool AnswerOnce()
    {
        var target = Waiting();
        if (target == null)
        {
            _waited = 0;
            return false;
        }

        if (++_waited < SettleFrames)
        {
            return false;
        }

        _waited = 0;
        target();
        return true;
    }

    /// <summary>A card's point that the hit test gives to the card itself (the fan's cards overlap).</summary>
    public Vector2? VisiblePoint(CardVisual card)
    {
        var rt = card.RectTransform!; // card pictures are rect transforms
        var r = rt.Rect;
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.15f, 0.8f), (0.15f, 0.5f), (0.3f, 0.85f), (0.85f, 0.8f) })
        {
            var world = rt.TransformPoint(new Vector2(r.X + (fx * r.Width), r.Y + (fy * r.Height)));
            if (Host.Input.Raycast(world) is { } hit && hit.Transform.IsChildOf(card.Transform))
            {
                return world;
            }
        }

        return null;
    }

    /// <summary>The human's enabled, armed cards.</summary>
    public List<CardVisual> ArmedCards() =>
        HumanPool.RevealedCards.Where(static c => !c.IsDestroyed && !c.disabled && c.OnPointerClickEvent.ListenerCount > 0).ToList();

    public void Dispose() => Host.Dispose();

    private Action? Waiting()
    {
        if (SpadesUIManager.instance is not { } screen)
        {
            return null;
        }

        if (screen.m_NilBidPanel.IsShown)
        {
            return () => Tap(BlindNil(DealsDone) ? "YesButton" : "NoButton");
        }

        if (screen.bidPanel.GameObject.ActiveSelf)
        {
            return () =>
            {
                foreach (var button in BidTaps(DealsDone))
                {
                    Tap(button);
                }

                Tap("Call");
            };
        }

        var board = screen.spadesScoreBoard;
        if (TapNextRound && board.IsShown && !board.IsFinal && board.btnNextRound.Interactable)
        {
            return () =>
            {
                BoardsSeen++;
                Tap("NextRound");
            };
        }

        var armed = ArmedCards();
        if (armed.Count > 0 && VisiblePoint(ChooseCard(armed)) is { } point)
        {
            return () =>
            {
                Host.Tap(point);
                CardsTapped++;
            };
        }

        return null;
    }

    private void Tap(string name)
    {
        if (!Host.Tap(name))
        {
            throw new InvalidOperationException($"The tap on {name} did not land on it.");
        }
    }
}
