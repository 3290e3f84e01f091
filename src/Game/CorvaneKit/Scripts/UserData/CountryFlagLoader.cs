using Engine.Core;

/// <summary>Finds a flag picture by country code.</summary>
public sealed class CountryFlagLoader : Component
{
}