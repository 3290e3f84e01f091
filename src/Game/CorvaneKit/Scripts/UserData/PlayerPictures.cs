using System.Globalization;

using Engine.Rendering;

/// <summary>The record's pictures drawn in code, each drawn once and kept in the renderer's texture cache.</summary>
public static class PlayerPictures
{
    /// <summary>The avatars to choose from, index = avatar index.</summary>
    public static List<Texture> LocalAvaters()
    {
        var textures = SceneRenderer.Current.Textures;
        var list = new List<Texture>(AvaterArt.Count);
        for (var i = 0; i < AvaterArt.Count; i++)
        {
            var index = i;
            list.Add(textures.GetOrCreate(string.Create(CultureInfo.InvariantCulture, $"avater_{i}"), AvaterArt.Size, AvaterArt.Size, g => AvaterArt.DrawAvatar(g, index)));
        }

        return list;
    }

    public static Texture DefaultAvater() =>
        SceneRenderer.Current.Textures.GetOrCreate("avater_default", AvaterArt.Size, AvaterArt.Size, AvaterArt.DrawDefault);

    /// <summary>Every drawn flag with its country code, in code order.</summary>
    public static List<CountryFlag> CountryFlags()
    {
        var textures = SceneRenderer.Current.Textures;
        return CountryFlagArt.Codes
            .Select(code => new CountryFlag(code, textures.GetOrCreate("flag_" + code, CountryFlagArt.Width, CountryFlagArt.Height, g => CountryFlagArt.DrawFlag(g, code))))
            .ToList();
    }

    public static Texture DefaultFlag() =>
        SceneRenderer.Current.Textures.GetOrCreate("flag_default", CountryFlagArt.Width, CountryFlagArt.Height, CountryFlagArt.DrawDefault);
}
