namespace Engine.Platform.Ads;

/// <summary>A plain ad request; the local network takes no extras.</summary>
public sealed class AdRequest
{
}
