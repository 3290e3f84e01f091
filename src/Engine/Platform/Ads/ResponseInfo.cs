namespace Engine.Platform.Ads;

/// <summary>Which response filled an ad.</summary>
public sealed record ResponseInfo(string ResponseId, string UnitId)
{
    public override string ToString() => $"{ResponseId} ({UnitId})";
}
