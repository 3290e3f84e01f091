/*
 * Checks the cross promotion: when its button gets a picture, how the show budget is spent, what
 * is cached on disk and where a press leads. Each test starts a hub host, has Promotion initialise
 * the manager and build the widgets, hands them to ShowPromo, and then calls InitializeData and
 * steps the host so that the document and picture arrive. Tests about the cache start several
 * hosts one after another on the same temporary folder, so that a later run finds what an earlier
 * one wrote.
 */
using System.Text.Json;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Http;
using Engine.Platform.Links;
using Engine.UI;

using Game.Tests.CorvaneKit;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public sealed class CrossPromotionTests
{
    private const string StoreUrl = "https://store.example.com/other";

    [Fact]
    public void The_promotion_waits_for_its_picture_and_shows_no_more_often_than_the_budget()
    {
        var http = Scripted(appearCount: 1).Answer(HubHost.PictureUrl, HttpResponse.Ok(HubHost.Png(64, 32)));
        using var host = HubHost.Start(http);
        var promo = Promotion(out var button, out var label);

        // This call comes before any data; the manager keeps the widgets and fills them once the
        // picture is there, without a second call.
        promo.ShowPromo(button, null, label, null);
        Assert.Null(button.Image!.Sprite); // no picture yet: the widgets are only kept

        HubHost.Hub.InitializeData();
        host.Step(3);

        // Promotion created the panel inactive, so the manager must have switched on the button's
        // parent.
        Assert.True(button.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(64, button.Image.Sprite!.Texture.Width);
        Assert.Equal("Try\nOur other game", label.Text);
        // The budget of 1 is used up by the show that followed the picture's arrival.
        Assert.Equal(0, HubHost.Hub.CrossPromoShowCount);
        Assert.True(host.HasLog("LoadImage web"));

        // Clearing the sprite makes a second show visible; with the budget at 0 the call must
        // leave it null.
        button.Image.Sprite = null;
        promo.ShowPromo(button, null, label, null);
        Assert.Null(button.Image.Sprite);
    }

    /// <summary>
    /// Three runs share one folder. The first has no picture answer and no cache, so the default
    /// appears; the second downloads the picture; the third fails again but now finds the cached
    /// one.
    /// </summary>
    [Fact]
    public void A_failed_picture_shows_the_default_at_first_and_the_cached_picture_after_an_earlier_success()
    {
        using var folder = new TempFolder();
        using (var first = HubHost.Start(Scripted(appearCount: 5), folder.Path))
        {
            var promo = Promotion(out var button, out _);
            promo.defaultPromoSprite = Sprite.Draw("default_promo", 10, 10, _ => { });
            promo.ShowPromo(button, null, null, null);
            HubHost.Hub.InitializeData();
            first.Step(3);

            Assert.Same(promo.defaultPromoSprite, button.Image!.Sprite);
            Assert.True(first.HasLog(ScriptedHttpClient.UnknownHostError));
        }

        // Nothing calls ShowPromo in this run: fetching alone is enough to fill the cache.
        using (var second = HubHost.Start(Scripted(appearCount: 5).Answer(HubHost.PictureUrl, HttpResponse.Ok(HubHost.Png(64, 32))), folder.Path))
        {
            Promotion(out _, out _);
            HubHost.Hub.InitializeData();
            second.Step(3);
        }

        using var third = HubHost.Start(Scripted(appearCount: 5), folder.Path);
        var cachedPromo = Promotion(out var cachedButton, out _);
        cachedPromo.defaultPromoSprite = Sprite.Draw("default_promo", 10, 10, _ => { });
        cachedPromo.ShowPromo(cachedButton, null, null, null);
        HubHost.Hub.InitializeData();
        third.Step(3);

        // A width of 64 marks the cached picture, as the default sprite is 10 wide. The document's
        // budget of 5 less this one show leaves 4.
        Assert.Equal(64, cachedButton.Image!.Sprite!.Texture.Width);
        Assert.Equal(4, HubHost.Hub.CrossPromoShowCount);
    }

    /// <summary>
    /// The new section has a title and a budget of 9 but no appStoreURL, so it is passed over as a
    /// whole: title, budget and picture come from the record cached by the first run.
    /// </summary>
    [Fact]
    public void A_section_without_a_store_address_takes_the_cached_record_and_its_budget()
    {
        using var folder = new TempFolder();
        using (var first = HubHost.Start(Scripted(appearCount: 2).Answer(HubHost.PictureUrl, HttpResponse.Ok(HubHost.Png(64, 32))), folder.Path))
        {
            Promotion(out _, out _);
            HubHost.Hub.InitializeData();
            first.Step(3);
        }

        // The cache is a JSON file in the data folder that holds the picture as base64 next to the
        // texts.
        var cache = Path.Combine(folder.Path, "tavrel" + CrossPromotionManager.CacheFileName);
        using (var json = JsonDocument.Parse(File.ReadAllText(cache)))
        {
            Assert.Equal(HubHost.Png(64, 32), json.RootElement.GetProperty("ImageBytes").GetBytesFromBase64());
            Assert.Equal(StoreUrl, json.RootElement.GetProperty("AppUrl").GetString());
        }

        // The picture address has no scripted answer in this run, so a sprite 64 wide can only
        // come from the cache.
        var http = new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok("""{"cross_promo_info": {"title": "New", "appearCountPerUser": 9}}"""));
        using var host = HubHost.Start(http, folder.Path);
        var promo = Promotion(out var button, out var label);
        promo.ShowPromo(button, null, label, null);
        HubHost.Hub.InitializeData();
        host.Step(3);

        Assert.Equal("Try", promo.GetPromoData().Title);
        Assert.Equal(1, HubHost.Hub.CrossPromoShowCount); // the cached budget of 2, one show used
        Assert.Equal(64, button.Image!.Sprite!.Texture.Width);
    }

    /// <summary>
    /// The rows are no file, JSON cut off in the middle, and valid JSON of the wrong shape. Each
    /// ends with the same null-data line, but only an existing file that cannot be used adds the
    /// damage warning.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"Title\": \"half a reco")]
    [InlineData("[1, 2, 3]")]
    public void Without_a_section_a_missing_or_damaged_cache_stops_the_promotion(string? cacheText)
    {
        using var folder = new TempFolder();
        // WriteAllText does not create directories, so the folder must exist before the damaged
        // cache is written.
        Directory.CreateDirectory(folder.Path);
        if (cacheText != null)
        {
            File.WriteAllText(Path.Combine(folder.Path, "tavrel" + CrossPromotionManager.CacheFileName), cacheText);
        }

        using var host = HubHost.Start(new ScriptedHttpClient(), folder.Path);
        Promotion(out _, out _);
        HubHost.Hub.InitializeData();
        host.Step(3);

        Assert.True(host.HasLog("Cross Promo Data null !"));
        Assert.Equal(cacheText != null, host.Logs.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("is damaged", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last argument of ShowPromo decides what a press does: with null the store page opens at
    /// once, with a popup the press shows that popup and passes it the address. The budget of 3
    /// leaves room for both shows.
    /// </summary>
    [Fact]
    public void The_button_opens_the_store_page_through_the_https_opener_or_shows_the_popup()
    {
        using var host = HubHost.Start(Scripted(appearCount: 3).Answer(HubHost.PictureUrl, HttpResponse.Ok(HubHost.Png(64, 32))));
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;
        var promo = Promotion(out var button, out _);
        promo.ShowPromo(button, null, null, null);
        HubHost.Hub.InitializeData();
        host.Step(3);

        button.Press();
        Assert.Equal(StoreUrl, Assert.Single(launcher.Opened).AbsoluteUri);

        var popup = new GameObject("popup", ui: true).AddComponent<SAFPopUp>();
        // Only the title is wired up; the popup's other widgets stay unset when the press shows
        // it.
        popup.m_Title = popup.GameObject.AddComponent<Label>();
        popup.GameObject.SetActive(false);
        promo.ShowPromo(button, null, null, popup);
        button.Press();
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("Try", popup.m_Title.Text);
        Assert.Equal(StoreUrl, popup.appUrl);
    }

    /// <summary>
    /// With three dollar signs a value needs three braces, so the JSON's own braces stay literal.
    /// Of the five at the end, three close the value and two close the objects.
    /// </summary>
    private static ScriptedHttpClient Scripted(int appearCount) =>
        new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok($$$"""
            {"cross_promo_info": {"title": "Try", "message": "Our other game", "imageURL": "{{{HubHost.PictureUrl}}}", "appStoreURL": "{{{StoreUrl}}}", "appearCountPerUser": {{{appearCount}}}}}
            """));

    /// <summary>
    /// Initialises the hub's manager and builds an inactive panel holding the button. Tests call it
    /// before InitializeData, and some only for the Init, dropping the widgets.
    /// </summary>
    private static CrossPromotionManager Promotion(out Button button, out Label label)
    {
        var promo = HubHost.Hub.CrosspromoManager!;
        promo.Init();
        var panel = new GameObject("promo_panel", ui: true);
        panel.SetActive(false);
        var b = new GameObject("promo_button", panel.Transform, ui: true);
        b.AddComponent<Image>();
        button = b.AddComponent<Button>();
        label = new GameObject("promo_text", ui: true).AddComponent<Label>();
        return promo;
    }
}
