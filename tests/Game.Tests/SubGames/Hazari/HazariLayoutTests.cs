/*
 * Pins the card positions and angles that HazariLayouts and HazariUiManager compute for a seat and
 * a card count. The expected numbers are written out rather than computed, so a change to a
 * spacing, a gap or a start angle fails here. Most layouts are asked for about a centre away from
 * zero, to show that it is added.
 */
using System.Numerics;

using Hazari;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariLayoutTests
{
    /// <summary>
    /// Cards stand 65 apart and groups 136.5 apart, as from -366.25 to -229.75. Groups hold three
    /// cards and the last holds four, so 13 splits 3, 3, 3, 4 and 7 splits 3, 4; four or five cards
    /// form one row without a gap.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { -496.25f, -431.25f, -366.25f, -229.75f, -164.75f, -99.75f, 36.75f, 101.75f, 166.75f, 303.25f, 368.25f, 433.25f, 498.25f })]
    [InlineData(10, new[] { -356.5f, -291.5f, -226.5f, -90f, -25f, 40f, 176.5f, 241.5f, 306.5f, 371.5f })]
    [InlineData(7, new[] { -240.75f, -175.75f, -110.75f, 25.75f, 90.75f, 155.75f, 220.75f })]
    [InlineData(4, new[] { -97.5f, -32.5f, 32.5f, 97.5f })]
    [InlineData(5, new[] { -162.5f, -97.5f, -32.5f, 32.5f, 97.5f })]
    public void Split_layout_stands_at_the_offsets_with_gaps_between_groups(int count, float[] offsets)
    {
        var slots = HazariLayouts.GetCardSlots_Division(count, new Vector2(100f, -20f));
        Assert.Equal(offsets.Length, slots.Positions.Count);
        for (var i = 0; i < offsets.Length; i++)
        {
            Assert.Equal(100f + offsets[i], slots.Positions[i].X, 3);
            Assert.Equal(-20f, slots.Positions[i].Y);
            Assert.Equal(Vector3.Zero, slots.Rotations[i]);
        }
    }

    /// <summary>
    /// Thirteen cards turn from 12 to -12 degrees in steps of two, so slot 6 stands upright. The
    /// outer cards sit about 43.7 lower, as on a wide arc.
    /// </summary>
    [Theory]
    [InlineData(0, 13, 0, -415.2f, -43.6f, 12f)]
    [InlineData(0, 13, 6, 0.6f, 0f, 0f)]
    [InlineData(0, 13, 12, 416.3f, -43.8f, -12f)]
    [InlineData(0, 1, 0, 0.6f, 0f, 0f)]
    [InlineData(2, 13, 0, 41.6f, -20.6f, 12f)]
    [InlineData(5, 3, 1, 0f, 0f, 0f)]
    public void Round_layout_spreads_two_degrees_about_the_seats_start_angle(int seat, int count, int slot, float x, float y, float angle)
    {
        var slots = HazariLayouts.GetCardSlots_Round(seat, count, Vector2.Zero);
        // The float argument is a tolerance, while the 3 in the angle check is a number of
        // decimals.
        Assert.Equal(x, slots.Positions[slot].X, 0.15f);
        Assert.Equal(y, slots.Positions[slot].Y, 0.15f);
        Assert.Equal(angle, seat is 1 or 3 ? slots.Rotations[slot].Z - 270f : slots.Rotations[slot].Z, 3);
    }

    [Fact]
    public void Straight_rows_columns_and_table_piles()
    {
        // Seat 0 gets a row with steps of 65 and seat 1 a column with steps of 20, both centred on
        // the given point. Seat 7 gets zero positions whatever the centre, and the middle piles
        // use steps of 35.
        var row = HazariLayouts.GetCardSlots_Normal(0, 3, new Vector2(10f, 5f));
        Assert.Equal([new(-55f, 5f), new(10f, 5f), new(75f, 5f)], row.Positions);
        var column = HazariLayouts.GetCardSlots_Normal(1, 3, new Vector2(10f, 5f));
        Assert.Equal([new(10f, -15f), new(10f, 5f), new(10f, 25f)], column.Positions);
        Assert.All(column.Rotations, static r => Assert.Equal(90f, r.Z));
        Assert.All(HazariLayouts.GetCardSlots_Normal(7, 2, new Vector2(10f, 5f)).Positions, static p => Assert.Equal(Vector2.Zero, p));
        Assert.Equal([new(-52.5f, 4f), new(-17.5f, 4f), new(17.5f, 4f), new(52.5f, 4f)], HazariLayouts.GetMidCardSlots(9, 4, new Vector2(0f, 4f)).Positions);
        Assert.Empty(HazariLayouts.GetCardSlots_Division(0, Vector2.Zero).Positions);
    }

    /// <summary>
    /// Seats 0 and 2 step by 42.5, and a fourth card shifts their start back half a step, to
    /// -21.25. Seat 1 starts at 0 even with four. Seat 3 steps by 38.5 and ends at 0, so its row
    /// grows backwards: four cards start at -115.5.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0f, 42.5f, 85f })]
    [InlineData(0, 4, new[] { -21.25f, 21.25f, 63.75f, 106.25f })]
    [InlineData(2, 4, new[] { -21.25f, 21.25f, 63.75f, 106.25f })]
    [InlineData(1, 4, new[] { 0f, 42.5f, 85f, 127.5f })]
    [InlineData(3, 3, new[] { -77f, -38.5f, 0f })]
    [InlineData(3, 4, new[] { -115.5f, -77f, -38.5f, 0f })]
    public void Shown_sets_lie_in_rows_from_the_seats_base_point(int seat, int count, float[] offsets) =>
        Assert.Equal(offsets, HazariUiManager.RowOffsets(seat, count));
}
