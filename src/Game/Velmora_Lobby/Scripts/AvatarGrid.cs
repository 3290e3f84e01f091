using Engine.Core;
using Engine.Rendering;

/// <summary>What the picker and the profile panel share: the grid of avatar tiles and its highlight.</summary>
public static class AvatarGrid
{
    /// <summary>One tile per picture under <paramref name="content"/>, in list order; each tap runs <paramref name="onTap"/>.</summary>
    public static List<AvatarSample> Fill(Transform content, AvatarSample template, IReadOnlyList<Texture> pictures, Action<AvatarSample> onTap)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(pictures);
        var tiles = new List<AvatarSample>(pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var tile = GameObject.Instantiate(template, content);
            tile.GameObject.Name = "Avatar " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.GameObject.SetActive(true);
            tile.InitAvatarFace(pictures[i], i);
            tile.InitButtonAction(onTap);
            tile.HightLightAvatar(false);
            tiles.Add(tile);
        }

        return tiles;
    }

    /// <summary>Frames the chosen tile only.</summary>
    public static void Highlight(IEnumerable<AvatarSample> tiles, AvatarSample? chosen)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        foreach (var tile in tiles)
        {
            tile.HightLightAvatar(ReferenceEquals(tile, chosen));
        }
    }
}
