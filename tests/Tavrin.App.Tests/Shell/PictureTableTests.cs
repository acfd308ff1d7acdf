/*
 * Checks the lookups that turn ids and names into picture paths for avatar parts, group badges and
 * categories. The first three tests feed in known, unknown and missing keys and compare the
 * fallback. The last gathers the paths that the tables hold and looks for the files on disk. The
 * lookup objects are built directly, without a running user interface, and xUnit makes a new
 * instance of the class for each case.
 */
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Shell;

namespace Tavrin.App.Tests.Shell;

public sealed class PictureTableTests
{
    private readonly AvatarService _avatars = new(new AvatarDescriptor(), new UnspecifiedCompetitor());
    private readonly GroupBadgeDescriptor _badges = new();
    private readonly CategoryDescriptor _categories = new();

    [Theory]
    [InlineData("1005-2003-3001", "avatars/1005")]
    [InlineData("2000-999-1005-1006", "avatars/1005")]
    [InlineData("2003-3001", "avatars/1000")]
    [InlineData("owl--99999999999-1007", "avatars/1007")]
    [InlineData("1500", "avatars/unknown")]
    [InlineData("", "avatars/1999")]
    [InlineData(null, "avatars/1999")]
    public void ALookShowsItsFirstAvatarPart(string? look, string picture)
    {
        // The range takes 1000 but not 2000: "2000-999-1005-1006" passes over 2000 and 999 and
        // gives 1005. Text, an empty piece and a number too big for an int are passed over too.
        // With no part in range the answer is 1000, but an empty or null look gives 1999.
        var id = _avatars.PartId(_avatars.GetAvatarPartIds(look), 1000, 2000);
        Assert.Equal(picture, _avatars.AvatarSprite(id));
    }

    /// <summary>
    /// Index 11 is still found as itself, while 12 and -1 fall back to entry 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(11, 11)]
    [InlineData(12, 0)]
    [InlineData(-1, 0)]
    public void ABadgeIdOutsideTheTableGivesTheFirstBadge(int id, int index) =>
        Assert.Same(_badges.groupBadges[index], _badges.Get(id));

    [Theory]
    [InlineData("history", "categories/history")]
    [InlineData("History", "categories/default")]
    public void ACategoryIsFoundByItsExactName(string uniqueName, string picture) =>
        Assert.Equal(picture, _categories.Get(new Category { uniqueName = uniqueName }).Sprite);

    [Fact]
    public void EveryPictureInTheTablesIsShipped()
    {
        var avatars = new AvatarDescriptor();
        string[] pictures =
        [
            avatars.Temp, avatars.NotSupport, _categories.Get(new Category()).Sprite,
            .. avatars.Avatars.Select(part => part.Sprite),
            .. Enum.GetValues<ShopAvatarType>().Select(_avatars.Frame),
            .. _badges.groupBadges.SelectMany(badge => new[] { badge.backgroundSprite, badge.iconSprite }),
            .. _categories.details.Select(detail => detail.Sprite),
        ];

        // The path doubles as the assertion's message, so a failure names the missing picture.
        Assert.All(pictures, picture => Assert.True(File.Exists(ShippedAssets.PathOf($"pictures/{picture}.svg")), picture));
    }
}
