namespace ZOLLAN_KIT;

/// <summary>
/// The flag of a match the player only watches, set on its controller by the code that opened it: every
/// seat a bot, hands face up, boards that close by themselves, nothing saved, paid or counted.
/// </summary>
public sealed class WatchedMatch
{
    private Action? _viewerReady;

    /// <param name="pastDeals">The deals played before the viewer came, taken into the record before the first deal.</param>
    public WatchedMatch(IReadOnlyList<GameData>? pastDeals = null) => PastDeals = pastDeals ?? [];

    public IReadOnlyList<GameData> PastDeals { get; }

    /// <summary>True once the viewer sees the table (its loading cover is gone): the bots take their time from then on.</summary>
    public bool ViewerReady { get; private set; }

    /// <summary>Runs the action when the viewer is ready, at once if they are already.</summary>
    public void OnViewerReady(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (ViewerReady)
        {
            action();
            return;
        }

        _viewerReady += action;
    }

    public void MarkViewerReady()
    {
        ViewerReady = true;
        var ready = _viewerReady;
        _viewerReady = null;
        ready?.Invoke();
    }
}
