namespace Engine.Platform.Ads;

/// <summary>The reward of a watched rewarded ad.</summary>
public sealed record Reward(string Type, double Amount);
