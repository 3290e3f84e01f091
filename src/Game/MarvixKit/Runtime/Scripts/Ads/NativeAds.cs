using System.Numerics;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>The pool of native-ad loaders; nothing in the app starts it.</summary>
public static class NativeAds
{
    private static readonly PerRun<List<NativeAdObject>> Run = new(static () => new List<NativeAdObject>());

    public static List<NativeAdObject> NativeAdObjects => Run.Value;

    public static void InitializeAds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var entry = new NativeAdObject();
            entry.CreateAdBuilder();
            entry.RequestAd();
            Run.Value.Add(entry);
        }
    }

    /// <summary>Places the first loaded entry as a screen element; with none loaded, adds an entry and shows nothing.</summary>
    public static void ShowAd(Vector2 position, Vector2 size)
    {
        var entry = FirstLoaded();
        if (entry == null)
        {
            InitializeAds(1);
            return;
        }

        entry.ShowAd(position, size);
    }

    /// <summary>Places the first loaded entry as a world object.</summary>
    public static void ShowAd(Vector3 position, Vector3 scale)
    {
        var entry = FirstLoaded();
        if (entry == null)
        {
            InitializeAds(1);
            return;
        }

        entry.ShowAd(position, scale);
    }

    private static NativeAdObject? FirstLoaded() => Run.Value.Find(static e => e.nativeAdLoader != null && e.nativeAdLoaded);
}
