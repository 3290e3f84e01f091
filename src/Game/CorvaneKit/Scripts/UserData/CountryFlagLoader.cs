using Engine.Core;
using Engine.Rendering;

/// <summary>Finds a flag picture by country code; the flags drawn in code unless the scene gives others.</summary>
public sealed class CountryFlagLoader : Component
{
    public List<CountryFlag> CountryFlags = new();

    public Texture? m_defalultFlag;

    /// <summary>The flag of the first entry whose code equals <paramref name="countryCode"/> exactly (case counts), else the default.</summary>
    public Texture? GetValue(string countryCode)
    {
        foreach (var flag in CountryFlags)
        {
            if (string.Equals(flag.CountryCode, countryCode, StringComparison.Ordinal))
            {
                return flag.CountryImg;
            }
        }

        return m_defalultFlag;
    }

    protected override void Awake()
    {
        if (CountryFlags.Count == 0)
        {
            CountryFlags = PlayerPictures.CountryFlags();
        }

        m_defalultFlag ??= PlayerPictures.DefaultFlag();
    }
}
