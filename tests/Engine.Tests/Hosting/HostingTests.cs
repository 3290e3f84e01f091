using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class HostingTests
{
    private sealed class Roller : Component
    {
        public List<int> Draws = new();

        protected internal override void Update() => Draws.Add(Rng.Range(0, 1000));
    }

    private static List<int> RunSeeded(int seed)
    {
        var registry = TestScenes.Registry(("r", _ => { new GameObject("roller").AddComponent<Roller>(); }));
        using var host = new HeadlessHost(registry, seed: seed).Boot();
        host.RunFor(1f);
        return GameObject.FindObjectOfType<Roller>()!.Draws;
    }

    [Fact]
    public void AHeadlessRunWithASeedIsRepeatable()
    {
        var a = RunSeeded(7);
        Assert.Equal(a, RunSeeded(7));
        Assert.NotEqual(a, RunSeeded(8));
        Assert.Equal(60, a.Count);
    }

    [Fact]
    public void RandomRangesExcludeTheIntegerTopAndIncludeTheRealEnds()
    {
        var r = new RandomSource(1);
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        Assert.Equal(4, r.Range(4, 4));
        var reals = Enumerable.Range(0, 200_000).Select(_ => r.Range(0f, 1f)).ToList();
        Assert.All(reals, v => Assert.InRange(v, 0f, 1f));
    }

    [Theory]
    [InlineData(new[] { "--seed", "x" }, "--seed")]
    [InlineData(new[] { "--run-seconds", "-1" }, "--run-seconds")]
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
        var o = AppOptions.Parse(new[] { "--data-dir", "d", "--seed", "-3", "--scene", "kit_demo", "--headless", "--run-seconds", "2.5", "--release" }, out var error)!;
        Assert.Null(error);
        Assert.Equal(("d", -3, "kit_demo", true, 2.5f, true), (o.DataDir, o.Seed, o.Scene, o.Headless, o.RunSeconds, o.Release));
    }
}
