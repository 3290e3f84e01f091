using Engine.Core;
using Engine.Hosting;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// The match events of whatever table is open on a host, followed across scene loads (a lobby opening a
/// table, a table loaded anew): what the tests wait on instead of the log's lines.
/// </summary>
internal sealed class MatchMoments
{
    private GameController? _controller;
    private int _matchesEnded;
    private int _dealsStarted;
    private int _dealsDismissed;
    private int _tricksWon;

    public MatchMoments(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Runtime.Scenes.SceneLoaded += (_, _) => Follow();
        Follow();
    }

    /// <summary>Every deal as its bidding or first trick begins: (deal index).</summary>
    public event Action<int>? DealStarted;

    /// <summary>Every trick's winner as it is named: (winner, the trick).</summary>
    public event Action<int, RoundData>? TrickWon;

    /// <summary>Every deal as it is scored: (deal index, its record).</summary>
    public event Action<int, GameData>? DealScored;

    public int MatchesEnded
    {
        get
        {
            Follow();
            return _matchesEnded;
        }
    }

    public bool MatchEnded => MatchesEnded > 0;

    /// <summary>Deals whose play began, a deal dealt again after a dismissal counted again.</summary>
    public int DealsStarted
    {
        get
        {
            Follow();
            return _dealsStarted;
        }
    }

    /// <summary>Deals dismissed unscored, to be dealt again.</summary>
    public int DealsDismissed
    {
        get
        {
            Follow();
            return _dealsDismissed;
        }
    }

    public int TricksWon
    {
        get
        {
            Follow();
            return _tricksWon;
        }
    }

    private void Follow()
    {
        if (GameObject.FindObjectOfType<GameController>() is not { } controller || ReferenceEquals(controller, _controller))
        {
            return;
        }

        _controller = controller;
        var events = controller.Events;
        events.MatchEnded += () => _matchesEnded++;
        events.DealDismissed += _ => _dealsDismissed++;
        events.DealStarted += deal =>
        {
            _dealsStarted++;
            DealStarted?.Invoke(deal);
        };
        events.TrickWon += (winner, trick) =>
        {
            _tricksWon++;
            TrickWon?.Invoke(winner, trick);
        };
        events.DealScored += (deal, record) => DealScored?.Invoke(deal, record);
    }
}
