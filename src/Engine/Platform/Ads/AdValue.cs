namespace Engine.Platform.Ads;

/// <summary>What an ad earned: micro-units of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
