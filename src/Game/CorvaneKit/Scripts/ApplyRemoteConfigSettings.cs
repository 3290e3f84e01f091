using System.Reflection;

using Engine.Core;
using Engine.Platform.Reachability;
using Engine.Platform.RemoteConfig;

using MARVIX.Ads;
using MARVIX.Core;

/// <summary>
/// The four remote ad switches. At launch, when the device reports a network, it signs in to the
/// gaming services and fetches the remote configuration; the fetch's origin decides the switches
/// (remote: the four keys, absent meaning off; cached: unchanged; default: all on). Until an answer
/// comes, and for the whole run when offline at launch, the switches keep their scene values.
/// Kept across scenes; a later copy destroys itself.
/// </summary>
public sealed class ApplyRemoteConfigSettings : Component
{
    public const string RemoteLoadedLog = "New settings loaded this session; update values accordingly.";
    public const string CachedLog = "No settings loaded this session; using cached values from a previous session.";
    public const string DefaultLog = "No settings loaded this session and no local cache file exists; using default values.";

    private RemoteConfigService? _subscribed;

    /// <summary>On: the lobby shows an app-open ad when it opens and the games on the way back to it.</summary>
    public bool REMOTE_SHOW_APPOPEN;

    /// <summary>On: each game table shows the banner when it opens.</summary>
    public bool REMOTE_SHOW_BANNER;

    /// <summary>On: score boards show an interstitial.</summary>
    public bool REMOTE_SHOW_INTERSTIAL;

    /// <summary>Off: reward-video buttons show the not-ready panel instead of an ad.</summary>
    public bool REMOTE_SHOW_REWARD;

    /// <summary>Read by nothing.</summary>
    public string assignmentId = "";

    /// <summary>The live component; empty before one has woken and for one of an engine run that has ended.</summary>
    public static ApplyRemoteConfigSettings? Instance => Instances.Of<ApplyRemoteConfigSettings>();

    /// <summary>Hands a fetched configuration to the switches, by its origin.</summary>
    public void ApplyRemoteConfig(ConfigResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        switch (response.RequestOrigin)
        {
            case ConfigOrigin.Remote:
                Log.Info(RemoteLoadedLog);
                var config = RemoteConfigService.Current.AppConfig;
                REMOTE_SHOW_APPOPEN = config.GetBool(nameof(REMOTE_SHOW_APPOPEN));
                REMOTE_SHOW_BANNER = config.GetBool(nameof(REMOTE_SHOW_BANNER));
                REMOTE_SHOW_INTERSTIAL = config.GetBool(nameof(REMOTE_SHOW_INTERSTIAL));
                REMOTE_SHOW_REWARD = config.GetBool(nameof(REMOTE_SHOW_REWARD));
                break;
            case ConfigOrigin.Cached:
                Log.Info(CachedLog);
                break;
            case ConfigOrigin.Default:
                Log.Info(DefaultLog);
                REMOTE_SHOW_APPOPEN = true;
                REMOTE_SHOW_BANNER = true;
                REMOTE_SHOW_INTERSTIAL = true;
                REMOTE_SHOW_REWARD = true;
                break;
        }
    }

    protected override void Awake()
    {
        // The ads library reads the live copy's switch through its source; a source set before (a test's) stays.
        if (Instances.Claim(this))
        {
            RemoteAdSwitches.AppOpenSource ??= static () => Instance?.REMOTE_SHOW_APPOPEN ?? true;
        }
    }

    protected override void Start()
    {
        if (ReferenceEquals(Instances.Of<ApplyRemoteConfigSettings>(), this))
        {
            _ = FetchSwitches();
        }
    }

    protected override void OnDestroy() => Forget();

    internal static string AppVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(ApplyRemoteConfigSettings).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "0";

        // The build adds "+<commit>" to the informational version; the environment is the version alone.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }

    private static bool Online() => NetworkState.Current.InternetReachability != NetworkReachability.NotReachable;

    private async Task FetchSwitches()
    {
        try
        {
            if (Online())
            {
                var services = GamingServices.Current;
                await services.InitializeAsync();
                if (IsDestroyed)
                {
                    return;
                }

                if (!services.IsSignedIn)
                {
                    await services.SignInAnonymouslyAsync();
                    if (IsDestroyed)
                    {
                        return;
                    }
                }
            }

            var remote = RemoteConfigService.Current;
            remote.FetchCompleted += ApplyRemoteConfig;
            _subscribed = remote;
            remote.SetEnvironmentID(AppVersion());
            if (Online())
            {
                await remote.FetchConfigsAsync(new userAttributes(), new appAttributes());
            }
        }
        catch (Exception ex)
        {
            // Nothing is fetched; the switches keep the values they had.
            Log.Error("The remote settings could not be fetched: " + ex.Message, IsDestroyed ? null : GameObject);
        }
    }

    private void Forget()
    {
        if (_subscribed != null)
        {
            _subscribed.FetchCompleted -= ApplyRemoteConfig;
            _subscribed = null;
        }
    }

    /// <summary>The player attributes sent with a fetch: none.</summary>
    public struct userAttributes
    {
    }

    /// <summary>The app attributes sent with a fetch; the version is left empty.</summary>
    public struct appAttributes
    {
        public string appVersion;
    }
}
