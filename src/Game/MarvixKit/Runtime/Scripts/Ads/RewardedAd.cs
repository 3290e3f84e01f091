using Engine.Core;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The pool of rewarded ads. <see cref="ShowAd"/> shows the first ready entry; its callback hears
/// exactly once: true when the user earned the reward, false when none was ready or the ad ended
/// without it. The pool grows when a show finds none ready, up to <see cref="MaxPoolSize"/>.
/// </summary>
public static class RewardedAd
{
    public const int MaxPoolSize = 5;
    public const int GrowBy = 2;

    private static List<RewardedAdObject> Run => Instances.PerRun(static () => new List<RewardedAdObject>());

    public static List<RewardedAdObject> RewardsAdObjects => Run;

    public static void InitializeAds(int numberOfAds)
    {
        var pool = Run;
        for (var i = 0; i < numberOfAds && pool.Count < MaxPoolSize; i++)
        {
            var entry = new RewardedAdObject();
            entry.LoadAd();
            pool.Add(entry);
        }
    }

    public static bool CanShowRewardAd() => Run.Exists(static e => e.CanShow);

    public static void ShowAd(Action<bool>? hasRewarded)
    {
        var entry = Run.Find(static e => e.CanShow);
        if (entry == null)
        {
            InitializeAds(GrowBy);
            hasRewarded?.Invoke(false);
            return;
        }

        entry.Show(hasRewarded);
    }
}
