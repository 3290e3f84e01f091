namespace Engine.Platform.RemoteConfig;

/// <summary>The answer to one fetch, handed to the fetch-completed handlers.</summary>
public sealed record ConfigResponse(ConfigOrigin RequestOrigin);
