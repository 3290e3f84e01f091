using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>Seats the four bots at their card pools: the bottom seat on the human's road, the others as bots.</summary>
public sealed class DemoPlayerPool : PlayerPool
{
    public CardPool[] pools = [];
    public DemoTable table = null!; // scene reference
    public DemoGame game = null!; // scene reference

    public override void InitAllPlayers()
    {
        for (var i = 0; i < pools.Length; i++)
        {
            var seat = (DemoPlayer)AddPlayer(typeof(DemoPlayer), i == 0 ? PlayerType.CLIENT : PlayerType.AI, pools[i]);
            seat.table = table;
            seat.game = game;
        }
    }
}
