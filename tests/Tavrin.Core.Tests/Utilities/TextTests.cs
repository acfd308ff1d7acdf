/*
 * Checks the text and date helpers one by one: elapsed time in Persian, email validation,
 * surrogate stripping, shortening, Arabic letter normalisation and adding hours within the
 * calendar. The cases sit at the borders where the wording or the result changes.
 */
using System.Globalization;
using Tavrin.Core.Extentions;
using Tavrin.Core.Utils;

namespace Tavrin.Core.Tests.Utilities;

public sealed class TextTests
{
    private const int Day = 86400;

    /// <summary>
    /// Months count as 30 days, so 359 days give 11 months, and day 360 would be a twelfth month
    /// and reads as a year.
    /// </summary>
    [Theory]
    [InlineData(59, "لحظاتی پیش")]
    [InlineData(60, "یک دقیقه پیش")]
    [InlineData(120, "2 دقیقه پیش")]
    [InlineData(3599, "59 دقیقه پیش")]
    [InlineData(3600, "یک ساعت پیش")]
    [InlineData(Day - 1, "23 ساعت پیش")]
    [InlineData(Day, "دیروز")]
    [InlineData(2 * Day, "2 روز پیش")]
    [InlineData(30 * Day, "یک ماه پیش")]
    [InlineData(61 * Day, "2 ماه پیش")]
    [InlineData(359 * Day, "11 ماه پیش")]
    [InlineData(360 * Day, "یک سال پیش")]
    [InlineData(800 * Day, "2 سال پیش")]
    public void ElapsedTimeCountsThePastAndAFutureMomentHasJustHappened(int seconds, string expected)
    {
        var start = new DateTime(2025, 1, 1);

        Assert.Equal(expected, DateTimeUtils.ToPersianElapsedTimeString(start, start.AddSeconds(seconds)));
        // With the arguments swapped the moment lies in the future, which reads as just now.
        Assert.Equal("لحظاتی پیش", DateTimeUtils.ToPersianElapsedTimeString(start.AddSeconds(seconds), start));
    }

    /// <summary>
    /// The first case spans 739,251 days, and dividing by 365 gives 2025, one more than the
    /// calendar years passed.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00", "2025 سال پیش")]
    [InlineData("9999-12-31T23:59:59", "لحظاتی پیش")]
    [InlineData("2025-01-01T00:00:30", "لحظاتی پیش")]
    public void AMomentAtTheCalendarsEndsReadsAsWhatItIs(string moment, string expected) =>
        Assert.Equal(
            expected, DateTimeUtils.ToPersianElapsedTimeString(DateTime.Parse(moment, CultureInfo.InvariantCulture), new DateTime(2025, 1, 1)));

    /// <summary>
    /// The newline case matters because $ in a .NET pattern also matches before a final newline, so
    /// it alone wouldn't enforce a whole match.
    /// </summary>
    [Theory]
    [InlineData("a@example.com", true)]
    [InlineData("first.last-1@mail.example.info", true)]
    [InlineData("سارا@example.ir", true)]
    [InlineData("me@10.0.0.255", true)]
    [InlineData("me@10.0.0.256", false)]
    [InlineData("1@example.com", false)]
    [InlineData("me@example.museum", false)]
    [InlineData("me@example", false)]
    [InlineData("me@example.com\n", false)]
    [InlineData(null, false)]
    public void EmailAddressesMustMatchAsAWhole(string? email, bool isValid) => Assert.Equal(isValid, EmailValidator.Verifies(email));

    [Fact]
    public void AnAddressThatWouldBacktrackForEverIsRefused() =>
        Assert.False(EmailValidator.Verifies("me@" + string.Concat(Enumerable.Repeat("abcdefgh.", 30)) + "!"));

    [Fact]
    public void StrippingDropsEmojiAndLoneSurrogates()
    {
        Assert.Equal("aبc", StringUtils.StripSurrogatePairs("a\U0001F600ب\uD83Dc"));
        Assert.Equal("", StringUtils.StripSurrogatePairs("\U0001F600"));
        // Empty input gives null, whereas input that becomes empty by stripping gives an empty
        // string.
        Assert.Null(StringUtils.StripSurrogatePairs(""));
    }

    /// <summary>
    /// A right length of -1 takes as many characters as the left, here "ef". With 4 and 2 the ends
    /// cover all six characters, so nothing is cut and no dots appear.
    /// </summary>
    [Theory]
    [InlineData(2, -1, "ab..ef")]
    [InlineData(1, 0, "a..")]
    [InlineData(4, 2, "abcdef")]
    public void ShrinkingKeepsBothEnds(int left, int right, string expected) =>
        Assert.Equal(expected, StringUtils.Shrink("abcdef", left, "..", right));

    /// <summary>
    /// The presentation form U+FE8F becomes the plain letter U+0628 and U+00A1 is dropped, but the
    /// shadda U+0651 stays, whatever the method's name suggests.
    /// </summary>
    [Fact]
    public void QuestionTextsAreNormalisedAndKeepTheirShadda() => Assert.Equal("\u0628\u0651", "\uFE8F\u00A1\u0651".RemoveTashdid());

    /// <summary>
    /// Results past either end stop at DateTime.MaxValue or MinValue instead of throwing, and NaN
    /// leaves the start unchanged.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29T10:00:00", 8, "2026-12-29T18:00:00")]
    [InlineData("2026-12-29T10:00:00", -10, "2026-12-29T00:00:00")]
    [InlineData("9999-12-31T20:00:00", 24, "9999-12-31T23:59:59.9999999")]
    [InlineData("2026-12-29T10:00:00", 2147483647, "9999-12-31T23:59:59.9999999")]
    [InlineData("0001-01-01T05:00:00", -987654321, "0001-01-01T00:00:00")]
    [InlineData("2026-12-29T10:00:00", double.NaN, "2026-12-29T10:00:00")]
    public void HoursFromTheServerNeverRunPastTheCalendar(string start, double hours, string end) =>
        Assert.Equal(
            DateTime.Parse(end, CultureInfo.InvariantCulture),
            DateTime.Parse(start, CultureInfo.InvariantCulture).AddHoursWithin(hours));
}
