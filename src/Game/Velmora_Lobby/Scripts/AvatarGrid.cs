using Engine.Core;
using Engine.Rendering;

/// <summary>What the pickers and the profile panel share: the grid of avatar tiles and its highlight.</summary>
public static class AvatarGrid
{
    /// <summary>One tile per picture under <paramref name="content"/>, in list order; each tap runs <paramref name="onTap"/>.</summary>
    public static List<T> Fill<T>(Transform content, T template, IReadOnlyList<Texture> pictures, Action<T> onTap)
        where T : Component, IAvatarTile<T>
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(pictures);
        var tiles = new List<T>(pictures.Count);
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
    public static void Highlight<T>(IEnumerable<T> tiles, T? chosen)
        where T : Component, IAvatarTile<T>
    {
        ArgumentNullException.ThrowIfNull(tiles);
        foreach (var tile in tiles)
        {
            tile.HightLightAvatar(ReferenceEquals(tile, chosen));
        }
    }
}
