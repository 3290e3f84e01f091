/*
 * Fills the table with the number of seats in ToyOptions, each with its own FakeCardPool 100 units
 * from the last. Seat 0 is the client and the others are AI, though ToyPlayer plays them by one
 * rule.
 */
using Engine.Core;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public sealed class ToyPlayerPool : PlayerPool
{
    public ToyTable table = null!; // set by the scene builder

    public override void InitAllPlayers()
    {
        for (var i = 0; i < table.Options.SeatCount; i++)
        {
            var area = new GameObject("Pool " + i, Transform);
            area.Transform.LocalPosition = new System.Numerics.Vector3(i * 100, 0, 0);
            var pool = area.AddComponent<FakeCardPool>();
            pool.Instant = table.Options.Instant;
            AddPlayer(typeof(ToyPlayer), i == 0 ? PlayerType.CLIENT : PlayerType.AI, pool);
        }
    }
}
