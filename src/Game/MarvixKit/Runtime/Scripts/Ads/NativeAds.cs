using System.Numerics;

using Engine.Core;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>The pool of native-ad loaders; nothing in the app starts it.</summary>
public static class NativeAds
{
    private static List<NativeAdObject> Run => Instances.PerRun(static () => new List<NativeAdObject>());

    public static List<NativeAdObject> NativeAdObjects => Run;

    public static void InitializeAds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var entry = new NativeAdObject();
            entry.CreateAdBuilder();
            entry.RequestAd();
            Run.Add(entry);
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

    private static NativeAdObject? FirstLoaded() => Run.Find(static e => e.nativeAdLoader != null && e.nativeAdLoaded);
}
