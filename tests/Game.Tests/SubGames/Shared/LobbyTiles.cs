using System.Numerics;

using Engine.Hosting;

namespace Game.Tests.SubGames.Shared;

/// <summary>Taps a game's tile in the lobby's grid.</summary>
internal static class LobbyTiles
{
    /// <summary>Taps the tile, scrolling the grid down when it stands past the visible rows; false when no tap took.</summary>
    public static bool Tap(HeadlessHost host, string tile)
    {
        ArgumentNullException.ThrowIfNull(host);
        var tapped = host.Tap(tile);
        for (var i = 0; i < 12 && !tapped; i++)
        {
            host.Scroll(Vector2.Zero, -3f);
            host.RunFor(0.3f);
            tapped = host.Tap(tile);
        }

        return tapped;
    }
}
