using Engine.Core;
using Engine.Platform.Analytics;

using MARVIX.Core;

/// <summary>
/// The one call through which every screen sends an analytics event: a name, one parameter name and
/// one text value. Events are dropped until the analytics platform has said it can be used; a failed
/// check leaves them dropped for the whole run. The first copy to start is <see cref="Instance"/>
/// and is kept across scenes, so that every screen reaches it.
/// </summary>
public sealed class FirebaseAnalyticsController : Component
{
    /// <summary>Read by nothing.</summary>
    public const string EventSessionEnd = "SessionStart_";

    /// <summary>The platform's default application object, kept once it is ready.</summary>
    public AnalyticsApp? app;

    public bool isFirebaseReady;

    /// <summary>The live controller; empty until one has started, and for one of an engine run that has ended.</summary>
    public static FirebaseAnalyticsController? Instance => Instances.Of<FirebaseAnalyticsController>();

    /// <summary>Sends the event when the platform is ready; otherwise does nothing (no queue, no log).</summary>
    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!isFirebaseReady)
        {
            return;
        }

        AnalyticsPlatform.Current.LogEvent(name, parameterName, parameterValue);
    }

    protected override void Start()
    {
        if (Instances.TrySet(this))
        {
            GameObject.DontDestroyOnLoad(GameObject);
        }

        _ = CheckDependencies();
    }

    private async Task CheckDependencies()
    {
        var status = await AnalyticsPlatform.Current.CheckAndFixDependenciesAsync();
        if (IsDestroyed)
        {
            return;
        }

        if (status == DependencyStatus.Available)
        {
            app = AnalyticsPlatform.Current.DefaultInstance;
            isFirebaseReady = true;
            Log.Info("<color=green>Analytics is ready</color>");
        }
        else
        {
            Log.Error("Could not resolve all analytics dependencies: " + status);
        }
    }
}
