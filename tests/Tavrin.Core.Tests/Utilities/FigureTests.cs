/*
 * Checks the helpers that keep numbers and times within bounds: Plus and Minus on an int figure
 * and a long amount, the lower limits for levels and counts, and Within for durations. The
 * arithmetic is tested with CsCheck properties over random samples, compared with exact checked
 * arithmetic, and the limits with fixed cases.
 */
using CsCheck;
using Tavrin.Core.Utils;

namespace Tavrin.Core.Tests.Utilities;

public sealed class FigureTests
{
    /// <summary>
    /// Plain random ints would seldom hit the type's ends or the values around zero, where clamping
    /// and sign matter, so those are mixed in.
    /// </summary>
    private static readonly Gen<int> Figure = Gen.OneOf(Gen.Int, Gen.Int[-3, 3], Gen.Const(int.MinValue), Gen.Const(int.MaxValue));

    private static readonly Gen<long> Amount = Gen.OneOf(Gen.Long, Gen.Long[-3, 3], Gen.Const(long.MinValue), Gen.Const(long.MaxValue));

    [Fact]
    public void ASumOrADifferenceIsTheCheckedOneOrTheTypesEndTowardsWhichItOverflowed()
    {
        Gen.Select(Figure, Amount).Sample((figure, amount) =>
        {
            // Whichever end a sum passes, the amount points to it: past the most only by adding more than nothing, and so on.
            Assert.Equal(Checked(() => checked(figure + amount)) ?? (amount > 0 ? int.MaxValue : int.MinValue), figure.Plus(amount));
            Assert.Equal(Checked(() => checked(figure - amount)) ?? (amount < 0 ? int.MaxValue : int.MinValue), figure.Minus(amount));
        });
    }

    [Fact]
    public void MoreAddedNeverGivesLessAndMoreTakenNeverGivesMore()
    {
        Gen.Select(Figure, Figure, Amount, Amount).Sample((first, second, one, other) =>
        {
            // Sorting each pair gives the order the property needs. The comparisons allow equality
            // because clamped results coincide: int.MaxValue plus 1 and plus 2 are the same.
            var (low, high) = (Math.Min(first, second), Math.Max(first, second));
            var (less, more) = (Math.Min(one, other), Math.Max(one, other));
            Assert.True(low.Plus(less) <= low.Plus(more) && low.Plus(less) <= high.Plus(less));
            Assert.True(low.Minus(less) >= low.Minus(more) && low.Minus(less) <= high.Minus(less));
        });
    }

    [Theory]
    [InlineData(int.MinValue, 1, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(7, 7, 7)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void ALevelIsAtLeastTheFirstAndACountAtLeastNone(int figure, int level, int count) =>
        Assert.Equal((level, count), (figure.AsLevel(), figure.AsCount()));

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(90, 90)]
    [InlineData(480, 480)]
    [InlineData(481, 480)]
    [InlineData(100_000, 480)]
    public void ATimeLeftLiesBetweenNoneAndItsPeriod(int minutes, int shown) =>
        Assert.Equal(TimeSpan.FromMinutes(shown), TimeSpan.FromMinutes(minutes).Within(TimeSpan.FromHours(8)));

    /// <summary>
    /// Returns null when the result doesn't fit an int. Either step may overflow: 1 + long.MaxValue
    /// already fails as a long inside the lambda, while int.MaxValue + 1 fits a long and fails at
    /// the cast.
    /// </summary>
    private static int? Checked(Func<long> exact)
    {
        try
        {
            return checked((int)exact());
        }
        catch (OverflowException)
        {
            return null;
        }
    }
}
