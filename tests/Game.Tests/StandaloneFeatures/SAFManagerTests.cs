/*
 * Checks the hub that fetches one JSON document and hands its sections to the promotion, update
 * and notification features. Subscribe records what each feature's subscribers receive,
 * InitializeData starts the fetch, and the host steps let it finish. Each subscriber is called
 * even when its section is unusable or the fetch fails, and then gets null. Further tests cover
 * the single hub kept across scenes and the limits on picture downloads.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Http;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public class SAFManagerTests
{
    /// <summary>
    /// The empty appStoreURL and the empty notification title are deliberate parts of the case: a
    /// key with an empty value still makes its section present.
    /// </summary>
    private const string FullDocument = """
        {
          "cross_promo_info": { "title": "Try", "message": "Our other game", "imageURL": "https://cdn.example.com/promo.png", "appStoreURL": "https://store.example.com/other", "appearCountPerUser": 4 },
          "app_update_info": { "title": "Update", "message": "A new version", "version": 2.5, "cancelable": false, "appStoreURL": "", "appearCountPerUser": 3 },
          "notification_info": { "title": "", "message": "Come back", "largeIcon": "icon_big", "fireTime": 24 }
        }
        """;

    [Fact]
    public void TheFirstHubSurvivesSceneChangesAndALaterCopyRemovesItself()
    {
        SAFManager? second = null;
        var scenes = new SceneRegistry();
        scenes.Register("first", 0, _ => AddHub());
        // The second scene's hub is captured here because SAFManager.instance will keep pointing
        // at the first one.
        scenes.Register("second", 1, _ => second = AddHub());
        using var host = new HeadlessHost(scenes);
        host.Boot();
        host.Step();
        var first = SAFManager.instance;
        Assert.NotNull(first);

        SceneManager.LoadScene("second");
        host.Step(2);

        Assert.Same(first, SAFManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.NotNull(second);
        Assert.True(second.IsDestroyed);
        Assert.NotNull(first.AnalyticsManager);
        // There is no assertion on this call; it has to run without throwing on the hub that
        // outlived its scene.
        first.AnalyticsManager.LogEvents("toy_match_restart", "gameplay", 1, "toy", "match_restart", "", "", "", false);
    }

    [Fact]
    public void A_full_document_hands_each_feature_its_section_and_sets_both_show_counts()
    {
        var http = new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok(FullDocument));
        using var host = HubHost.Start(http);
        var got = Subscribe();

        HubHost.Hub.InitializeData();
        host.Step(2);

        // Subscribers are called in the order promotion, update, notification. The bare
        // "notification:" is a section with an empty title, which differs from the "-" of a
        // missing one.
        Assert.Equal(["promo:Try", "update:Update", "notification:"], got);
        Assert.Equal(4, HubHost.Hub.CrossPromoShowCount);
        Assert.Equal(3, HubHost.Hub.UpdatePopupShowCount);
        Assert.True(host.HasLog("GetRequest"));
        Assert.True(host.HasLog("jsonData  Load"));
        // One request serves all three sections, and it carries a timeout of three seconds.
        Assert.Equal(TimeSpan.FromSeconds(3), Assert.Single(http.Requests).Timeout);
    }

    /// <summary>
    /// The deciding key is appStoreURL for the promotion and the update, and title for the
    /// notification. In the first row the promotion lacks it, so its appearCountPerUser of 4 is
    /// ignored and the count stays 10. In the second it is present without a count, which sets 0.
    /// </summary>
    public static TheoryData<string, string[], int> Documents => new()
    {
        // A section without the key that makes it present goes to its subscribers as nothing and leaves the show count.
        { """{"cross_promo_info": {"title": "Try", "imageURL": "https://cdn.example.com/p.png", "appearCountPerUser": 4}, "app_update_info": {"appStoreURL": "https://store.example.com/me"}, "notification_info": {"title": "Hi"}}""", ["promo:-", "update:", "notification:Hi"], 10 },
        { """{"cross_promo_info": {"appStoreURL": "https://store.example.com/other"}, "app_update_info": {"title": "Update"}}""", ["promo:", "update:-", "notification:-"], 0 },
        { "{}", ["promo:-", "update:-", "notification:-"], 10 },
        { """{"cross_promo_info": null, "app_update_info": null, "notification_info": null}""", ["promo:-", "update:-", "notification:-"], 10 },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_section_lacking_its_key_goes_out_as_nothing(string document, string[] expected, int showCount)
    {
        var http = new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok(document));
        using var host = HubHost.Start(http);
        var got = Subscribe();

        HubHost.Hub.InitializeData();
        host.Step(2);

        Assert.Equal(expected, got);
        Assert.Equal(showCount, HubHost.Hub.CrossPromoShowCount);
    }

    /// <summary>
    /// One wrongly typed value, such as the count "many", makes the whole document invalid, so the
    /// other sections are lost as well. The last two rows are refused for their address, before any
    /// request.
    /// </summary>
    public static TheoryData<string, HttpResponse?, string> Failures => new()
    {
        // The document address, its answer (none: no answer scripted) and what the log must say.
        { HubHost.DocumentUrl, null, ScriptedHttpClient.UnknownHostError },
        { HubHost.DocumentUrl, HttpResponse.Failed(HttpResponse.TimeoutError), HttpResponse.TimeoutError },
        { HubHost.DocumentUrl, HttpResponse.Failed("HTTP/1.1 404 Not Found", 404), "HTTP/1.1 404 Not Found" },
        { HubHost.DocumentUrl, HttpResponse.Ok("<html>not json</html>"), "not valid" },
        { HubHost.DocumentUrl, HttpResponse.Ok("""["cross_promo_info"]"""), "not a JSON object" },
        { HubHost.DocumentUrl, HttpResponse.Ok("""{"cross_promo_info": {"appearCountPerUser": "many"}}"""), "not valid" },
        { "", null, "Refused address" },
        { "http://features.example.com/saf.json", null, "Refused address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_or_a_bad_document_calls_every_subscriber_with_nothing(string url, HttpResponse? answer, string logged)
    {
        var http = new ScriptedHttpClient();
        if (answer != null)
        {
            http.Answer(url, answer);
        }

        using var host = HubHost.Start(http);
        // HubHost.Start sets the document address itself, so the row's address must be assigned
        // after it and before InitializeData.
        HubHost.Hub.dataUrl = url;
        var got = Subscribe();

        HubHost.Hub.InitializeData();
        host.Step(2);

        Assert.Equal(["promo:-", "update:-", "notification:-"], got);
        Assert.True(host.HasLog(logged), $"no log line with '{logged}'");
        // A refused address must not reach the HTTP client at all, while subscribers are still
        // called.
        if (!url.StartsWith("https://", StringComparison.Ordinal))
        {
            Assert.Empty(http.Requests);
        }
    }

    /// <summary>
    /// One picture passes. The others fail for different reasons: one pixel over the side limit,
    /// content that is not a PNG, and an address that is not https.
    /// </summary>
    [Fact]
    public void Picture_bytes_come_only_as_a_png_within_the_caps()
    {
        var http = new ScriptedHttpClient()
            .Answer(HubHost.PictureUrl, HttpResponse.Ok(HubHost.Png(64, 32)))
            .Answer("https://cdn.example.com/huge.png", HttpResponse.Ok(HubHost.Png(SAFManager.MaxPictureSide + 1, 10)))
            .Answer("https://cdn.example.com/page.png", HttpResponse.Ok("<html></html>"));
        using var host = HubHost.Start(http);
        var got = new Dictionary<string, byte[]?>();

        foreach (var url in new[] { HubHost.PictureUrl, "https://cdn.example.com/huge.png", "https://cdn.example.com/page.png", "javascript:alert(1)" })
        {
            HubHost.Hub.GetImageBytes(url, bytes => got[url] = bytes);
        }

        host.Step(2);

        // Every caller gets an answer, the refused address included: four callbacks, three of them
        // with null and each of those with its log line.
        Assert.Equal(4, got.Count);
        Assert.NotNull(got[HubHost.PictureUrl]);
        Assert.Equal(3, got.Values.Count(b => b == null));
        Assert.Equal(3, host.Lines("GetBytes  isNetworkError"));
        // The byte limit travels with the request, so the client is told of it before any content
        // arrives.
        Assert.All(http.Requests, r => Assert.Equal(SAFManager.MaxPictureBytes, r.MaxBytes));
    }

    /// <summary>
    /// Adds one recorder per section to the hub's static lists, all writing to the same list so
    /// that the order of calls shows too. A null section is written as "-", which keeps it apart
    /// from an empty title.
    /// </summary>
    private static List<string> Subscribe()
    {
        var got = new List<string>();
        SAFManager.CrossPromotionData.Add(s => got.Add("promo:" + (s == null ? "-" : s.title)));
        SAFManager.AppUpdateData.Add(s => got.Add("update:" + (s == null ? "-" : s.title)));
        SAFManager.NotificationData.Add(s => got.Add("notification:" + (s == null ? "-" : s.title)));
        return got;
    }

    /// <summary>
    /// A smaller hub than the one HubHost builds: only analytics is attached, which is all the
    /// scene-change test uses.
    /// </summary>
    private static SAFManager AddHub()
    {
        var go = new GameObject("SAFManager");
        var analytics = go.AddComponent<AnalyticsManager>();
        var hub = go.AddComponent<SAFManager>();
        hub.AnalyticsManager = analytics;
        return hub;
    }
}
