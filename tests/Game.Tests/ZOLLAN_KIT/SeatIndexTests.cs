/*
 * Checks that SeatIndex.Wrap brings negative and too-large indices into 0 to count - 1, so -5 with
 * 4 seats gives 3.
 */
namespace Game.Tests.ZollanKit;

using ZOLLAN_KIT;

public class SeatIndexTests
{
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(-5, 4, 3)]
    [InlineData(4, 4, 0)]
    [InlineData(7, 3, 1)]
    [InlineData(int.MinValue, 4, 0)]
    public void WrapIsNeverNegative(int index, int count, int expected) => Assert.Equal(expected, SeatIndex.Wrap(index, count));
}
