using Engine.Core;
using Engine.Platform.Links;

/// <summary>
/// The table's rate-the-app component. Its prompt is never shown: asking only runs the caller's
/// action. The two answers are kept for a prompt to call; the store page opens through the https
/// link opener only.
/// </summary>
public sealed class RateUs : Component
{
    public const string AlreadyRatedKey = "AlreadeRated";
    public const string AskedToRateKey = "AskedToRate";

    /// <summary>The app's store page (configuration).</summary>
    public string storePage = GameConstants.GAME_URL_GPLAY;

    /// <summary>How often the player put rating off.</summary>
    public int askedToRate;

    public static RateUs? instance => Instances.Of<RateUs>();

    /// <summary>Runs the caller's action at once; no prompt shows.</summary>
    public void ShowRateUSPopup(Action? callback) => callback?.Invoke();

    public void OpenRateUSWindow() => LinkOpener.Current.Open(storePage);

    public void TestRateUsPanel()
    {
    }

    /// <summary>The "rate" answer: remembered, the store page opens, the caller goes on.</summary>
    public void OnRateClicked(Action? callback)
    {
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetInt(AlreadyRatedKey, 1);
        prefs.Save();
        OpenRateUSWindow();
        callback?.Invoke();
    }

    /// <summary>The "later" answer: counted and stored, the caller goes on.</summary>
    public void OnLaterClicked(Action? callback)
    {
        askedToRate++;
        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetInt(AskedToRateKey, askedToRate);
        prefs.Save();
        callback?.Invoke();
    }

    protected override void Awake() => Instances.Set(this);
}
