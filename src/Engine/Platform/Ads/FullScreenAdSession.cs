namespace Engine.Platform.Ads;

/// <summary>
/// One full-screen ad on the screen: it counts down on the unscaled clock; an app-open ad or an
/// interstitial may close when the count ends, a rewarded ad at any time but earns only at the end.
/// </summary>
public sealed class FullScreenAdSession
{
    private readonly LocalAdNetwork _network;
    private readonly Action<Reward>? _onReward;

    internal FullScreenAdSession(LocalAdNetwork network, FullScreenAd ad, float seconds, Action<Reward>? onReward)
    {
        _network = network;
        Ad = ad;
        Seconds = Math.Max(0f, seconds);
        _onReward = onReward;
    }

    public FullScreenAd Ad { get; }

    public AdFormat Format => Ad.Format;

    /// <summary>Length of the countdown.</summary>
    public float Seconds { get; }

    public float Elapsed { get; private set; }

    public float Remaining => Math.Max(0f, Seconds - Elapsed);

    public bool CountdownComplete { get; private set; }

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Whether the close button is offered now.</summary>
    public bool CanClose => !IsClosed && (CountdownComplete || Format == AdFormat.Rewarded);

    /// <summary>The player's close; false when the ad may not close yet.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        _network.EndSession(this);
        return true;
    }

    /// <summary>The player clicked the ad's content.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            Ad.RaiseClicked();
        }
    }

    internal void MarkClosed() => IsClosed = true;

    /// <summary>Moves the countdown on; at its end a rewarded ad's reward goes out.</summary>
    internal void Advance(float seconds)
    {
        if (IsClosed)
        {
            return;
        }

        Elapsed += seconds;
        if (!CountdownComplete && Elapsed >= Seconds)
        {
            CountdownComplete = true;
            if (Format == AdFormat.Rewarded && _onReward != null)
            {
                RewardEarned = true;
                var reward = new Reward(LocalAdNetwork.RewardType, LocalAdNetwork.RewardAmount);
                var onReward = _onReward;
                // Posted, like every event: the app's handler runs from the frame loop, where a throw is only logged.
                _network.Post(() => onReward(reward));
            }
        }
    }
}
