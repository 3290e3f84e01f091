/*
 * Checks the card positions and angles that NineCardLayouts works out for the split, fan and row
 * layouts. The calls need no host or scene: they take a card count and a pivot, and the fan and
 * row a seat as well.
 */
using System.Numerics;

using NineCardGame;

namespace Game.Tests.SubGames.NineCards;

public sealed class NineCardLayoutTests
{
    /// <summary>
    /// Cards stand 65 apart within a group of three and 136.5 apart across a gap, as from -201 to
    /// -64.5. The offsets are added to the pivot's x.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { -331f, -266f, -201f, -64.5f, 0.5f, 65.5f, 202f, 267f, 332f })]
    [InlineData(6, new[] { -198f, -133f, -68f, 68.5f, 133.5f, 198.5f })]
    [InlineData(3, new[] { -62f, 3f, 68f })]
    [InlineData(8, new[] { -292.5f, -227.5f, -162.5f, -26f, 39f, 104f, 240.5f, 305.5f })] // no start correction
    [InlineData(0, new float[0])]
    public void Split_layout_stands_at_the_offsets_with_gaps_between_groups(int count, float[] offsets)
    {
        var slots = NineCardLayouts.GetCardSlots_Division(count, new Vector2(100f, -20f));
        Assert.Equal(offsets.Length, slots.Positions.Count);
        for (var i = 0; i < offsets.Length; i++)
        {
            Assert.Equal(100f + offsets[i], slots.Positions[i].X, 3);
            Assert.Equal(-20f, slots.Positions[i].Y);
            Assert.Equal(Vector3.Zero, slots.Rotations[i]);
        }
    }

    /// <summary>
    /// With nine cards slot 4 is the middle, so slot 0 turns 4 * 2 = 8 degrees and slot 8 turns -8.
    /// Positions may differ by 0.15; angles are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0, -277.7f, -19.4f, 8f)]
    [InlineData(0, 9, 4, 0.6f, 0f, 0f)]
    [InlineData(0, 9, 8, 278.9f, -19.5f, -8f)]
    [InlineData(4, 3, 1, 0f, 0f, 0f)]
    public void Fan_spreads_two_degrees_about_the_seats_angle(int seat, int count, int slot, float x, float y, float angle)
    {
        var slots = NineCardLayouts.GetCardSlots_Round(seat, count, Vector2.Zero);
        Assert.Equal(x, slots.Positions[slot].X, 0.15f);
        Assert.Equal(y, slots.Positions[slot].Y, 0.15f);
        Assert.Equal(angle, slots.Rotations[slot].Z, 3);
    }

    [Fact]
    public void An_even_fan_has_no_middle_card_and_the_row_runs_about_the_pivot()
    {
        // With six cards the middle falls between two slots, so none stands upright.
        Assert.DoesNotContain(NineCardLayouts.GetCardSlots_Round(0, 6, Vector2.Zero).Rotations, static r => r.Z == 0f);
        var row = NineCardLayouts.GetCardSlots_Normal(0, 9, new Vector2(10f, 5f));
        // Nine cards 65 apart span 520, which is 260 to either side of the pivot's x of 10.
        Assert.Equal(-250f, row.Positions[0].X, 3);
        Assert.Equal(270f, row.Positions[8].X, 3);
    }
}
