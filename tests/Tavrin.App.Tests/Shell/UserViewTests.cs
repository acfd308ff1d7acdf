/*
 * Shows the views that present a player, with avatar, name, level and score, and reads back what
 * they display. The tests cover values set before a view is on stage, a row reused for another
 * player, the layouts side by side and the drawing of the pictures. A Gallery puts the views on
 * stage, and clicks, visible texts and screenshots go through it.
 */
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Platform;

namespace Tavrin.App.Tests.Shell;

public sealed class UserViewTests
{
    [AvaloniaTheory]
    [InlineData("1005-2003-3001", "avatars/1005")]
    [InlineData("2003-1005", "avatars/1005")]
    [InlineData("2003-3001", "avatars/1000")]
    [InlineData("1900", "avatars/unknown")]
    [InlineData("", "avatars/1999")]
    public void AnAvatarSetBeforeItIsOnStageShowsItsPicture(string look, string picture)
    {
        var view = new UserAvatarView();
        // Set while the view has no parent, so the look has to be kept until the view is shown.
        view.Set(look);

        using var gallery = new Gallery(view);

        Assert.Equal(picture, view.Avatar.Asset);
    }

    [AvaloniaFact]
    public void ARecycledRowShowsOnlyItsLatestPlayerAtALevelItCanHaveAndLeavesClicksToTheRow()
    {
        var (rowClicks, avatarClicks) = (0, 0);
        var view = new UserInfoView();
        var row = new GameButton { Classes = { "card", "row" }, Content = view };
        row.Clicked += () => rowClicks++;
        using var gallery = new Gallery(row);

        // A null name gives a guest's name made from the id.
        view.Set(4821, null, "1001", 0.5, 3, 90);
        Assert.Equal("مهمان 4821", view.displayNameView!.text);
        // The same view is filled again, and nothing of the guest may remain. Level -7 is shown as
        // 1, and the emoji is dropped from the name.
        view.Set(7, "سارا😀", "1002", 0.5, -7, 90);
        Assert.Equal(["1", "سارا"], gallery.Texts);
        view.Set(7, "سارا😀", "1002", 0.5, 12, 90);
        Assert.Equal(["12", "سارا"], gallery.Texts);
        // This view was not given HasScore, so the score of 90 and the experience of 0.5 passed to
        // Set are not taken over.
        Assert.Equal((null, false, -1), (view.score, view.scoreVisibility, view.experience));

        // With no handler on the avatar the click counts for the row. Once a handler is added, the
        // avatar keeps the click, so both counters end at 1 and the row's does not reach 2.
        gallery.Click(view.avatarView);
        view.onAvatarViewClick += () => avatarClicks++;
        gallery.Click("avatarViewButton");
        Assert.Equal((1, 1), (rowClicks, avatarClicks));
    }

    [AvaloniaFact]
    public void EveryLayoutShowsAPlayer()
    {
        var header = Filled(new UserInfoView { Layout = UserInfoLayout.Header, HasScore = true }, "نیلوفر");
        var (player, opponent) = (new GameStatusAvatarView(), new GameStatusAvatarView { PointsSide = Dock.Right });
        player.Set(1, "نیلوفر با یک نام خیلی خیلی بلند", "1000", 7, 5);
        opponent.Set(2, "آرش", "1001", 9, 4);
        var detail = new TextBlock { Classes = { "small", "muted" }, Text = "حریف 4 - 5 شما" };
        using var gallery = new Gallery(new StackPanel
        {
            Margin = new Thickness(32),
            Spacing = 16,
            Children =
            {
                header,
                new UniformGrid { Rows = 1, Children = { opponent, player } },
                Card(Filled(new UserInfoView { Detail = detail }, "آرش Arash 77")),
                Card(Filled(new UserInfoView { HasScore = true }, "بهرام با یک نام خیلی خیلی بلند که جا نمی‌شود")),
                Card(Filled(new UserInfoView { HasScore = true }, null)),
                Card(Filled(new UserInfoView { Layout = UserInfoLayout.Stacked, HasScore = true }, "مهسا")),
                Filled(new UserInfoView { Layout = UserInfoLayout.Avatar, HorizontalAlignment = HorizontalAlignment.Left }, "بی‌نام"),
            },
        });

        // Done after the view was filled and shown, so it must replace the name and points and
        // hide the level. Setting a player again further down must bring the level back.
        opponent.SetAsUnspecifiedCompetitor();
        gallery.Screenshot<UserInfoView>();

        Assert.Equal(0.6, header.experience, 3);
        Assert.Equal(("حریف شانسی", "0", false), (opponent.displayNameView!.text, opponent.points, opponent.levelVisibility));
        // The avatar layout leaves the name out, though Set was given one.
        Assert.False(gallery.Shows("بی‌نام"));
        opponent.Set(2, "آرش", "1001", 9, 4);
        Assert.True(opponent.levelVisibility);

        static Border Card(Control child) => new() { Classes = { "card" }, Child = child };

        static UserInfoView Filled(UserInfoView view, string? name)
        {
            // The level comes from the name's length, for numbers of differing width: "مهسا" has 4
            // letters and gets 12. Without a name it is 1.
            view.Set(4821, name, "1003", 0.6, name?.Length * 3 ?? 1, 9120);
            return view;
        }
    }

    [AvaloniaFact]
    public void EveryAvatarBadgeAndStickerCanBeDrawn()
    {
        var sheet = new WrapPanel { ItemSpacing = 6, LineSpacing = 12, Margin = new Thickness(16) };
        foreach (var part in new AvatarDescriptor().Avatars)
        {
            var view = new UserAvatarView { Size = 92 };
            view.SetAvatar(part.Id);
            sheet.Children.Add(view);
        }

        // Frames are drawn over one fixed avatar and badge icons over their background, as they
        // are layered in use.
        sheet.Children.AddRange(new AvatarDescriptor().Frames.Select(frame => Layered("avatars/1000", frame.Sprite)));
        sheet.Children.AddRange(new GroupBadgeDescriptor().groupBadges.Select(badge => Layered(badge.backgroundSprite, badge.iconSprite)));
        // Stickers are listed from the packaged assets themselves, so a new file in that folder is
        // drawn without a change here.
        sheet.Children.AddRange(AssetLoader.GetAssets(new Uri(Art.Folder, "pictures/Stickers"), null)
            .Select(asset => Layered("Stickers/" + Path.GetFileNameWithoutExtension(asset.AbsolutePath))));
        using var gallery = new Gallery(sheet);

        gallery.Screenshot("Pictures");

        // A picture without a source fails too, because comparing null with 0 gives false. The
        // asset's name is the message.
        Assert.All(gallery.Shown<Picture>(), picture => Assert.True(picture.Source?.Size.Width > 0, picture.Asset));

        static Panel Layered(params string[] assets)
        {
            // Children of a Panel share the same space and later ones lie on top, so the order of
            // the arguments is the order of the layers.
            var layers = new Panel();
            layers.Children.AddRange(assets.Select(asset => new Picture { Asset = asset, Size = 92 }));
            return layers;
        }
    }
}
