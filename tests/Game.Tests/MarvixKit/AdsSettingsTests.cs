/*
 * Holds AdsSettings.Parse to the behaviour of the general serialiser, and checks the settings
 * asset itself. Outcome turns each reading into a string, refusals included, so that the two
 * readers can be compared on the same document.
 */
using System.Text.Json;

using Engine.Storage;

using MARVIX.Core;

namespace Game.Tests.MarvixKit;

public sealed class AdsSettingsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "settings", AdsSettings.ResourceName + ".json");

    /// <summary>
    /// The rows cover unknown keys with nested values, comments and trailing commas, nulls, wrong
    /// types, text after the end, a cut-off document, an empty one and a wrong root.
    /// </summary>
    public static TheoryData<string> Documents() => new()
    {
        File.ReadAllText(Shipped),
        """{"appIdAndroid": {"bannerAd": {"allPrices": "b", "floor": 3}, "extra": [1, {"x": 2}]}, "other": null}""",
        "// a comment\n" + """{"appIdAndroid": {"nativeAd": {"allPrices": null},}, "appIdIOS": null,}""",
        """{"appIdAndroid": {"rewardedAd": null}}""",
        "null",
        "{}",
        """{"appIdAndroid": {"bannerAd": {"allPrices": 5}}}""",
        """{"appIdAndroid": []}""",
        """{"appIdAndroid": {"bannerAd": "x"}}""",
        """{"appIdAndroid": {}} []""",
        """{"appIdAndroid": {""",
        "",
        "[1]",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void The_reader_reads_and_refuses_what_the_serialiser_does(string json)
    {
        // The serialiser supplies the expected result, so a new document needs only a new row.
        var expected = Outcome(() => JsonFile.Deserialize<AdsSettings>(json));
        var actual = Outcome(() => AdsSettings.Parse(json));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_shipped_settings_give_every_kind_an_id()
    {
        var settings = AdsSettings.Parse(File.ReadAllText(Shipped))!;
        foreach (var ids in new[] { settings.appIdAndroid, settings.appIdIOS })
        {
            Assert.All(new[] { ids.bannerAd, ids.interstitialAd, ids.rewardedAd, ids.rewardedInterstitialAd, ids.appOpenAd, ids.nativeAd },
                f => Assert.StartsWith("local/", f.allPrices, StringComparison.Ordinal));
        }
    }

    /// <summary>"refused", or every id in order (a null kind or id shown as "-").</summary>
    private static string Outcome(Func<AdsSettings?> read)
    {
        AdsSettings? s;
        try
        {
            s = read();
        }
        catch (JsonException)
        {
            // Both exception types count as one refusal, so the readers may differ in which they
            // throw. Another type escapes and fails the test.
            return "refused";
        }
        catch (InvalidOperationException)
        {
            return "refused";
        }

        if (s == null)
        {
            return "null";
        }

        // A missing group gives a single dash, while a group with six null kinds gives
        // "-,-,-,-,-,-"; two missing groups therefore read "-|-".
        static string Ids(AdIds? ids) => ids == null ? "-" : string.Join(",", new[] { ids.bannerAd, ids.interstitialAd, ids.rewardedAd, ids.rewardedInterstitialAd, ids.appOpenAd, ids.nativeAd }
            .Select(f => f == null ? "-" : f.allPrices ?? "-"));

        return Ids(s.appIdAndroid) + "|" + Ids(s.appIdIOS);
    }
}
