/*
 * Checks both outcomes of AppOptions.Parse: a bad command line gives null and an error naming the
 * option, a good one gives the options and a null error.
 */
namespace App.Tests;

public class AppOptionsTests
{
    /// <summary>
    /// Covers unreadable, out-of-range and missing values, an unknown option, and a pair that can't
    /// be combined.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "x" }, "--seed")]
    [InlineData(new[] { "--run-seconds", "-1" }, "--run-seconds")]
    [InlineData(new[] { "--stats-warmup", "-2" }, "--stats-warmup")]
    [InlineData(new[] { "--tour", "0" }, "--tour")]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--scene" }, "--scene")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot")]
    public void BadOptionsAreRefusedWithAReasonNamingThem(string[] args, string named)
    {
        Assert.Null(AppOptions.Parse(args, out var error));
        Assert.Contains(named, error, StringComparison.Ordinal);
    }

    [Fact]
    public void GoodOptionsParse()
    {
        // The seed -3 shows that a value may begin with a dash without being taken for an option.
        var o = AppOptions.Parse(new[] { "--data-dir", "d", "--seed", "-3", "--scene", "kit_demo", "--headless", "--run-seconds", "2.5", "--dev", "--stats-warmup", "1.5", "--frame-log" }, out var error)!;
        Assert.Null(error);
        Assert.Equal(("d", -3, "kit_demo", true, 2.5f, true, 1.5f, true), (o.DataDir, o.Seed, o.Scene, o.Headless, o.RunSeconds, o.Dev, o.StatsWarmup, o.FrameLog));
    }
}
