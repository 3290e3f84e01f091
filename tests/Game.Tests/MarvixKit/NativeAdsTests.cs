/*
 * Follows native ads from the wait for the network, through loading, to their placement as scene
 * objects. Each test starts a host, calls the manager or the ad pool, runs the host for the load
 * time and then reads the shared NativeAdObjects list. Position in that list matters, because a
 * show takes the first loaded entry for the screen and the next for the world.
 */
using System.Numerics;

using Engine.Core;

using MARVIX.Ads;

namespace Game.Tests.MarvixKit;

public sealed class NativeAdsTests
{
    [Fact]
    public void InitializeNativeAd_waits_for_the_network_in_half_seconds_then_loads_two()
    {
        using var host = AdsHost.Start();
        var manager = AdsHost.Manager;

        manager.InitializeNativeAd();
        host.RunFor(3f);
        Assert.Empty(NativeAds.NativeAdObjects);
        manager.InitializeAdmob();
        // The entries must exist within 1.1 seconds of the network's start; their loads get
        // another 1.1 seconds below.
        host.RunFor(0.5f + 0.6f);
        Assert.Equal(2, NativeAds.NativeAdObjects.Count);
        host.RunFor(1.1f);

        Assert.All(NativeAds.NativeAdObjects, e => Assert.True(e.nativeAdLoaded));
        // Five more seconds show that the waiting has ended: a repeat would add to the two
        // entries.
        host.RunFor(5f);
        Assert.Equal(2, NativeAds.NativeAdObjects.Count);
    }

    [Fact]
    public void ShowNativeAd_places_the_first_loaded_ad_on_the_screen_and_the_next_in_the_world()
    {
        using var host = AdsHost.Initialized();
        NativeAds.InitializeAds(2);
        host.RunFor(1.5f);
        var (first, second) = (NativeAds.NativeAdObjects[0], NativeAds.NativeAdObjects[1]);

        AdsManager.ShowNativeAd();

        var screen = first.PlacedObject!;
        Assert.Equal(NativeAdTemplates.UIObjectName, screen.Name);
        var rect = screen.Transform.GetChild(0).GameObject.RectTransform!;
        Assert.Equal(new Vector2(0f, -200f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 100f), rect.SizeDelta);
        Assert.Same(first.NativeAd!.IconObject, rect.GameObject);
        Assert.Same(first.currentAdTexture, rect.GameObject.GetComponent<NativeAdIcon>()!.Picture);
        var world = second.PlacedObject!.Transform.GetChild(0);
        Assert.Equal(new Vector3(0f, 5f, 1f), world.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), world.LocalScale);
        // Placing an ad uses it up, so neither entry can serve the next show.
        Assert.False(first.nativeAdLoaded || second.nativeAdLoaded);

        // With no loaded entry left, this show adds one for the screen and one for the world: 2 +
        // 2 = 4.
        AdsManager.ShowNativeAd();
        Assert.Equal(4, NativeAds.NativeAdObjects.Count);
    }

    [Fact]
    public void ShowNativeAd_with_none_loaded_adds_one_entry_per_form_and_places_nothing()
    {
        using var host = AdsHost.Initialized();

        // The list goes from no entries to two, and since no time is run, neither has an ad to
        // place.
        AdsManager.ShowNativeAd();

        Assert.Equal(2, NativeAds.NativeAdObjects.Count);
        Assert.All(NativeAds.NativeAdObjects, e => Assert.Null(e.PlacedObject));
        Assert.Null(GameObject.Find(NativeAdTemplates.UIObjectName));
    }
}
