namespace Engine.Platform.RemoteConfig;

/// <summary>Where a fetched configuration came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing fetched and no cache: the app's own defaults.</summary>
    Default = 0,

    /// <summary>Nothing fetched: the last good copy from an earlier fetch.</summary>
    Cached = 1,

    /// <summary>Fetched now.</summary>
    Remote = 2,
}
