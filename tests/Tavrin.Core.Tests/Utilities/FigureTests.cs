using CsCheck;
using Tavrin.Core.Utils;

namespace Tavrin.Core.Tests.Utilities;

public sealed class FigureTests
{
    private static readonly Gen<int> Figure = Gen.OneOf(Gen.Int, Gen.Int[-3, 3], Gen.Const(int.MinValue), Gen.Const(int.MaxValue));

    private static readonly Gen<long> Amount = Gen.OneOf(Gen.Long, Gen.Long[-3, 3], Gen.Const(long.MinValue), Gen.Const(long.MaxValue));

    [Fact]
    public void ASumOrADifferenceIsTheExactOneStoppedAtTheTypesEnds()
    {
        Gen.Select(Figure, Amount).Sample((figure, amount) =>
        {
            Assert.Equal(Clamped((Int128)figure + amount), figure.Plus(amount));
            Assert.Equal(Clamped((Int128)figure - amount), figure.Minus(amount));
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

    private static int Clamped(Int128 exact) => (int)Int128.Clamp(exact, int.MinValue, int.MaxValue);
}
