using System.Globalization;
using System.Reflection;

using Engine.Core;
using Engine.Platform.RemoteConfig;

/// <summary>Compares the build's version with the remote setting "game_version" and announces a newer one with the remote message.</summary>
public sealed class UpdateChecker : Component
{
    public const string RemoteVersionKey = "game_version";
    public const string RemoteMessageKey = "update_message";
    public const string ParseErrorLog = "Version code parsing error!";

    /// <summary>Raised with the update message when the remote version is newer; nothing in the app listens yet.</summary>
    public static event Action<string>? OnNewUpdateAvaiable
    {
        add => Listeners.Add(value);
        remove => Listeners.Remove(value);
    }

    private static ListenerSlot Listeners => Instances.PerRun(static () => new ListenerSlot());

    /// <summary>The version this build carries (the informational version without its commit suffix).</summary>
    public static string BuildVersion
    {
        get
        {
            var assembly = Assembly.GetEntryAssembly() ?? typeof(UpdateChecker).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "0";
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? version[..plus] : version;
        }
    }

    /// <summary>True when the remote version is higher, part by part as integers; a missing build part counts as 0.</summary>
    public static bool IsNewVersionAvailable(string versionInBuild, string versionInRemote)
    {
        if (!TryParts(versionInRemote, out var remote) || !TryParts(versionInBuild, out var build))
        {
            Log.Error(ParseErrorLog);
            return false;
        }

        for (var i = 0; i < remote.Length; i++)
        {
            var mine = i < build.Length ? build[i] : 0;
            if (remote[i] < mine)
            {
                return false;
            }

            if (remote[i] > mine)
            {
                return true;
            }
        }

        return false;
    }

    public void OnRemoteVersionGet() => Check(BuildVersion);

    /// <summary>The check against a given build version.</summary>
    public static void Check(string buildVersion)
    {
        var config = RemoteConfigService.Current.AppConfig;
        var remote = config.GetString(RemoteVersionKey, buildVersion);
        var newer = IsNewVersionAvailable(buildVersion, remote);
        Log.Info("NewVersionAvail " + (newer ? "True" : "False") + " , current version: " + buildVersion + ", remote vesrion: " + remote);
        if (newer)
        {
            Listeners.Raise(config.GetString(RemoteMessageKey, buildVersion));
        }
    }

    protected override void Start() => OnRemoteVersionGet();

    private static bool TryParts(string? version, out int[] parts)
    {
        var texts = (version ?? "").Split('.');
        parts = new int[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The run's listeners of the update event.</summary>
    private sealed class ListenerSlot
    {
        private Action<string>? _listeners;

        public void Add(Action<string>? listener) => _listeners += listener;

        public void Remove(Action<string>? listener) => _listeners -= listener;

        public void Raise(string message) => _listeners?.Invoke(message);
    }
}
