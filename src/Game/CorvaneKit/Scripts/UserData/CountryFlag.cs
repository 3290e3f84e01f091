using Engine.Rendering;

/// <summary>A flag picture and its country code.</summary>
public sealed record CountryFlag(string CountryCode, Texture CountryImg);
