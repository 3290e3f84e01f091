namespace MARVIX.Ads;

/// <summary>How a rewarded ad ended; nothing reads it.</summary>
public enum RewardAdStatus
{
    FORCE_CLOSED = 0,
    FULLY_WATCHED = 1,
    NOT_AVAILABLE = 2,
}
