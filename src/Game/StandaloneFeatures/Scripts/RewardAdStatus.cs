namespace StandaloneFeatrues;

/// <summary>How a rewarded ad ended; used by nothing.</summary>
public enum RewardAdStatus
{
    FORCE_CLOSED = 0,
    FULLY_WATCHED = 1,
    NOT_AVAILABLE = 2,
}
