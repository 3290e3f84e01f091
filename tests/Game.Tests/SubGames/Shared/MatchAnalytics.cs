using Engine.Hosting;
using Engine.Platform.Analytics;

using MARVIX.Ads;

namespace Game.Tests.SubGames.Shared;

/// <summary>
/// What a table sends while its match runs, cut into one part per deal: the analytics events as they
/// are sent, and every interstitial asked of the ads library (shown, or not ready), from its own lines.
/// The remote interstitial switch is set per deal by the given rule, and, when a final value is given,
/// to that value once each deal's board has asked (so the match's end sees it).
/// </summary>
internal sealed class MatchAnalytics
{
    /// <summary>Stands for an interstitial asked for.</summary>
    public static readonly Sent Interstitial = new("(interstitial)", "", "");

    private readonly SortedDictionary<int, List<Sent>> _deals = new() { [-1] = new() };
    private readonly Func<int, bool> _switchFor;
    private int _deal = -1;

    /// <param name="switchFor">Whether the interstitial switch is on for the board of a deal (by index).</param>
    /// <param name="finalSwitch">The switch for the match's end, set half a second after every deal board's
    /// "RoundCall" event (the board reads the switch right after it); null leaves the last deal's.</param>
    public MatchAnalytics(HeadlessHost host, Func<int, bool> switchFor, bool? finalSwitch = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        _switchFor = switchFor;
        FinalSwitch = finalSwitch;

        // The interstitial's lines say every request, shown or not; they are written only with debug on.
        AdsManager.Instance!.enableDebug = true; // every table scene ensures the app's ads manager
        AnalyticsPlatform.Current.Sent += (name, parameter, value) =>
        {
            _deals[_deal].Add(new Sent(name, parameter, value));
            if (finalSwitch is { } last && parameter.EndsWith("RoundCall", StringComparison.Ordinal))
            {
                host.Runtime.Scheduler.Delay(0.5f, () => ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = last, unscaled: true);
            }
        };
        host.Runtime.Logger.Written += e =>
        {
            if (e.Message.Contains("Showing interstitial ad.", StringComparison.Ordinal) || e.Message.Contains("Interstitial ad is not ready yet.", StringComparison.Ordinal))
            {
                _deals[_deal].Add(Interstitial);
            }
        };
    }

    /// <summary>One analytics event: its name, its one parameter and the parameter's value.</summary>
    internal sealed record Sent(string Name, string Parameter, string Value)
    {
        public override string ToString() => this == Interstitial ? Name : $"\"{Name}\" {Parameter}={Value}";
    }

    /// <summary>What was sent during each deal (from its start to the next one's), by deal index; -1 before the first.</summary>
    public IReadOnlyDictionary<int, List<Sent>> Deals => _deals;

    /// <summary>The switch at the match's end; null when it is the last deal's.</summary>
    public bool? FinalSwitch { get; }

    /// <summary>Whether the switch was on for the deal's board.</summary>
    public bool SwitchOn(int deal) => _switchFor(deal);

    /// <summary>
    /// Before boot: the remote settings the table will fetch, every ad switch on but the interstitial's
    /// as given (without the file the fetch turns them all on, whatever was set before it answered).
    /// </summary>
    public static void WriteRemoteSwitch(HeadlessHost host, bool interstitial)
    {
        ArgumentNullException.ThrowIfNull(host);
        var json = $$"""{"REMOTE_SHOW_APPOPEN":true,"REMOTE_SHOW_BANNER":true,"REMOTE_SHOW_INTERSTIAL":{{(interstitial ? "true" : "false")}},"REMOTE_SHOW_REWARD":true}""";
        File.WriteAllText(Path.Combine(host.DataFolderPath, Engine.Platform.RemoteConfig.RemoteConfigService.FileName), json);
    }

    /// <summary>A deal starts: what comes from now on is its own. A deal dealt again keeps its part.</summary>
    public void Cut(int deal)
    {
        _deal = deal;
        _deals.TryAdd(deal, new List<Sent>());
        SetSwitch(deal);
    }

    /// <summary>Sets the switch for the deal's board (the remote settings may have answered since the deal began).</summary>
    public void SetSwitch(int deal) => ApplyRemoteConfigSettings.Instance!.REMOTE_SHOW_INTERSTIAL = _switchFor(deal); // every table scene ensures it

    /// <summary>
    /// Checks one deal's part against what it should hold, in any order, and, when events that ask for
    /// an interstitial are named, that every interstitial was asked for right after one of them.
    /// </summary>
    public void AssertDeal(int deal, IEnumerable<Sent> expected, params string[] askedBy)
    {
        var got = _deals.GetValueOrDefault(deal) ?? new List<Sent>();
        Assert.True(
            Sorted(expected).SequenceEqual(Sorted(got)),
            $"deal {deal}: expected [{string.Join(", ", Sorted(expected))}]\n got [{string.Join(", ", got)}]");
        for (var i = 0; i < got.Count; i++)
        {
            if (got[i] == Interstitial && askedBy.Length > 0)
            {
                Assert.True(i > 0 && (askedBy.Contains(got[i - 1].Name) || got[i - 1] == Interstitial), $"deal {deal}: an interstitial after {(i > 0 ? got[i - 1] : "nothing")}");
            }
        }
    }

    private static IEnumerable<string> Sorted(IEnumerable<Sent> sent) => sent.Select(static s => s.ToString()).Order(StringComparer.Ordinal);
}
