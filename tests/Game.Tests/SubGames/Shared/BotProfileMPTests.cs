/*
 * Checks how BotProfileMP draws names and pictures for bots. One drawer is asked for many profiles
 * in a row, and the tests look at the sequence, because each draw depends on the names and picture
 * numbers already used and on whether a female bot has appeared.
 */
using Engine.Core;

namespace Game.Tests.SubGames.Shared;

public class BotProfileMPTests
{
    [Fact]
    public void AfterAFemaleBotEveryBotIsMaleAndNoPictureNumberRepeats()
    {
        var firstMale = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            using var table = WidgetTable.Start(seed, build: _ => AddDrawer());
            var drawer = BotProfileMP.instance!;
            var bots = Enumerable.Range(0, 12).Select(_ => drawer.GetRandomProfileMP()).ToList();

            var female = bots.FindIndex(b => b.PictureUrl.Contains("/female/", StringComparison.Ordinal));
            // FindIndex gives -1 when no female was drawn, which passes. If the first is at index
            // 3, bots 4 to 11 must all be male.
            Assert.True(female < 0 || bots.Skip(female + 1).All(b => b.PictureUrl.Contains("/male/male_image_", StringComparison.Ordinal)), $"seed {seed}");
            Assert.True(drawer._imageIndex.Distinct().Count() == drawer._imageIndex.Count, $"seed {seed}: a picture number repeated");
            Assert.True(bots.Select(b => b.Name).Distinct().Count() == bots.Count, $"seed {seed}: a name repeated");
            Assert.All(bots, b => Assert.StartsWith(BotProfileMP.BotPictureEndpoint, b.PictureUrl, StringComparison.Ordinal));
            firstMale += bots[0].PictureUrl.Contains("/male/", StringComparison.Ordinal) ? 1 : 0;
        }

        // The first bot's gender is random, so the count over 40 seeds is held to a band: at least
        // half male, but not always.
        Assert.InRange(firstMale, 20, 36);
    }

    [Fact]
    public void RunningOutOfNamesOrPicturesStartsOverInsteadOfDrawingForEver()
    {
        using var table = WidgetTable.Start(build: _ => AddDrawer().AllNames = [new("Aarav", true), new("Kabir", true), new("Priya", false)]);
        var drawer = BotProfileMP.instance!;
        // With a girl already present only male names qualify, which leaves two names for
        // MalePictureCount + 5 draws and forces both the names and the pictures to run out.
        drawer._girlPresent = true;

        var bots = Enumerable.Range(0, BotProfileMP.MalePictureCount + 5).Select(_ => drawer.GetRandomProfileMP()).ToList();

        Assert.Equal(["Aarav", "Kabir"], bots.Take(2).Select(b => b.Name).Order());
        Assert.All(bots, b => Assert.Contains(b.Name, new[] { "Aarav", "Kabir" }));
        // Each male picture is used once before any number comes back; the five extra draws are
        // the repeats.
        Assert.Equal(BotProfileMP.MalePictureCount, drawer._imageIndex.Take(BotProfileMP.MalePictureCount).Distinct().Count());
    }

    private static BotProfileMP AddDrawer()
    {
        var drawer = new GameObject("BotProfileMP").AddComponent<BotProfileMP>();
        drawer.AllNames = BotRoster.Names();
        return drawer;
    }
}
