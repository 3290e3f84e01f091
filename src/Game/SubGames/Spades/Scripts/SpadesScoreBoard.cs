using System.Globalization;

using CorvaneKit;

using Engine.Core;

using MARVIX.Ads;

using GameData = ZOLLAN_KIT.GameData;

namespace Spades;

/// <summary>
/// The Spades board on the shared team board: the partnerships' totals with their carried bags, the deal's
/// interstitial before the deal's board opens, and the final board's interstitial.
/// </summary>
public sealed class SpadesScoreBoard : TeamScoreBoard
{
    public SpadesScoreboardItem m_SpadesScoreboardItem = null!; // scene part

    public SpadesScoreBoard() => gameType = GameType.Spades;

    public static SpadesScoreBoard? instance => Instances.Of<SpadesScoreBoard>();

    /// <summary>A partnership's running total with its carried bags.</summary>
    public static string TotalText(int total, float bags) =>
        "<b><size=25>" + Number(total) + "</size></b>\nBAG <size=20>" + Number((int)bags) + "</size>";

    /// <summary>Fills the rows and totals of a deal and offers the deal's interstitial, before the board opens.</summary>
    public void SetScoreToBoard(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_SpadesScoreboardItem.Setup(record, team1, team2);
        UpdateTotalScore(record);
        FirebaseAnalyticsController.Instance?.LogEvent("Ads", "Spade RoundCall", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(false);
        }
    }

    public void UpdateTotalScore(GameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        textTeam1FianlResult.Text = TotalText(record.scoreOfAllPlayers.GetValueOrDefault(SpadesScoring.Team1Total), record.extraDataOfAllPlayers?.GetValueOrDefault(SpadesScoring.Team1Total) ?? 0f);
        textTeam2FianlResult.Text = TotalText(record.scoreOfAllPlayers.GetValueOrDefault(SpadesScoring.Team2Total), record.extraDataOfAllPlayers?.GetValueOrDefault(SpadesScoring.Team2Total) ?? 0f);
    }

    /// <summary>Behind the remote switch like every other interstitial.</summary>
    protected override void FinalShown()
    {
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true } && InterstitialAd.IsADLoaded())
        {
            InterstitialAd.ShowAd();
        }
    }

    protected override void Awake()
    {
        Instances.Set(this);
        base.Awake();
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
