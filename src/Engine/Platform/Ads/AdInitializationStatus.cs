namespace Engine.Platform.Ads;

/// <summary>What the network reports when its initialisation completes.</summary>
public sealed record AdInitializationStatus(string AdapterName, bool Ready);
