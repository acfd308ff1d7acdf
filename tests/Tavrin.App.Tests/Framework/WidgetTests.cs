/*
 * Puts buttons, fields, numbers, messages and a long list into a headless window and checks their
 * text, size, focus and reuse of views. Column and Row arrange the controls for the page, while
 * the Gallery types, clicks, scrolls and takes the screenshots. Several tests go through
 * right-to-left text, where digits, signs and direction marks are easily misplaced. Dialogs are
 * opened through Messages, and the tests then check that the keyboard no longer reaches what lies
 * below.
 */
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Tavrin.Core.Utils;

namespace Tavrin.App.Tests.Framework;

public sealed class WidgetTests
{
    /// <summary>
    /// Mixes Persian with Latin and numbers. "+25" and "7:42" are isolated so that their sign and
    /// colon keep their place inside right-to-left text; the bare 3 and 6 have no such mark to
    /// lose.
    /// </summary>
    private static readonly string MixedText =
        $"با Tavrin هر روز {"+25".Isolated()} سکه بگیر؛ تا {"7:42".Isolated()} وقت داری (نوبت 3 از 6).";

    [AvaloniaFact]
    public void TheThemeDressesButtonsFieldsAndMessages()
    {
        var name = new TextField { Name = "name", PlaceholderText = "نام" };
        using var gallery = new Gallery(new PageFrame
        {
            Title = "نمونه‌ها",
            Content = Column(
                new GameButton { Classes = { "primary", "big" }, Icon = "house-fill", Text = "بازی جدید" },
                Row(new GameButton { Classes = { "accent" }, Picture = "trophy", Text = "رکوردی" },
                    new GameButton { Text = "بازی نامحدود" }),
                Row(new GameButton { Classes = { "right" }, Icon = "check-bold", Text = "سعدی", IsEnabled = false },
                    new GameButton { Classes = { "card" }, Text = "حافظ" }),
                Row(new GameButton { Classes = { "tile" }, Picture = "trophy", Text = "لیگ" },
                    new GameButton { Classes = { "tile" }, Picture = "coin", Text = "سکه", IsEnabled = false },
                    new GameButton { Classes = { "round" }, Icon = "arrow-right-bold" },
                    new Border { Classes = { "pill" }, Child = new Amount { Value = 1250 } }),
                new Border { Classes = { "card" }, Child = new TextBlock { Classes = { "wrap" }, Text = MixedText } },
                name,
                new TextField { Kind = TextKind.Digits, Text = "09121234567" },
                new TextField { Classes = { "multiline" }, PlaceholderText = "متن پیام" }),
        });

        gallery.Type("name", "نیلوفر Rose 12");
        gallery.Screenshot("Widgets");
        Assert.Equal("نیلوفر Rose 12", name.Text);

        Messages.Warning(Strings.ExitGame, MessageBox.BTN_YES_NO);
        // Typed without naming a field, so it goes wherever the keyboard focus is. The name must
        // stay as it was, because the open message box holds the focus.
        gallery.Type("x");
        gallery.Screenshot<MessageBox>();
        Assert.Equal("نیلوفر Rose 12", name.Text);

        // Going back closes the box, and the progress box is opened only after that, so the two
        // never share a screenshot.
        gallery.Back();
        gallery.SeesNo<MessageBox>();
        gallery.Get<ServiceRunner>().ShowProgressBox();
        gallery.Screenshot<ProgressBox>();
    }

    /// <summary>
    /// Persian and Arabic digits become ASCII ones and other characters are dropped. Nine nines fit
    /// an Int32, a tenth would pass 2,147,483,647. For Int64 the nineteenth digit, 8, would make
    /// 9223372036854775808, one above the maximum, so eighteen digits stay. A maxLength of 0 sets
    /// no limit. In the last row the direction marks and the control character vanish and the words
    /// remain.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(TextKind.Digits, 0, "۰۹۱۲ a-٣", "09123")]
    [InlineData(TextKind.Int32, 0, "99999999999", "999999999")]
    [InlineData(TextKind.Int64, 0, "92233720368547758089999", "922337203685477580")]
    [InlineData(TextKind.Any, 4, "سلام دنیا", "سلام")]
    [InlineData(TextKind.Any, 0, "\u202Eسلام\u2069 دنیا\u0007", "سلام دنیا")]
    public void AFieldKeepsOnlyWhatItAccepts(TextKind kind, int maxLength, string typed, string kept)
    {
        var field = new TextField { Name = "field", Kind = kind, MaxLength = maxLength };
        using var gallery = new Gallery(Column(field));

        gallery.Type("field", typed);

        Assert.Equal(kept, field.Text);
        // The drawn text is compared as well, since the field's value and what its presenter shows
        // could differ after a rejected character.
        Assert.Equal(kept, gallery.Shown<Avalonia.Controls.Presenters.TextPresenter>().Single().Text);
    }

    /// <summary>
    /// Text set by code is cut as well, but unlike typed text it shows the cut: 31 letters plus the
    /// ellipsis fill the limit of 32. The leading override mark is removed and takes up no place.
    /// </summary>
    [AvaloniaFact]
    public void AFieldFilledByCodeHoldsNoOverridesAndNoMoreThanItsLimit()
    {
        var field = new TextField { MaxLength = 32, Text = "\u202E" + new string('گ', 1_000_000) };
        using var gallery = new Gallery(Column(field));

        Assert.Equal(new string('گ', 31) + OutsideText.Ellipsis, field.Text);
    }

    /// <summary>
    /// The digits are never shortened or rounded; the text shrinks instead. The pill with sixteen
    /// digits is as wide as the one with eight, give or take 1, and the badge grows to at most
    /// twice its height.
    /// </summary>
    [AvaloniaFact]
    public void ANumberOfAnySizeShrinksToItsPlaceAndKeepsItsValue()
    {
        var usual = new Amount { Value = 12_345_678 };
        var absurd = new Amount { Value = 1_000_000_000_000_000 };
        var badge = new Counter { intValue = int.MaxValue };
        using var gallery = new Gallery(Column(
            Row(new Border { Classes = { "pill" }, Child = usual }, new Border { Classes = { "pill" }, Child = absurd }),
            new Panel { Width = 120, Height = 120, Background = Palette.Brush("Card"), Children = { badge } }));
        gallery.Screenshot("Widgets-numbers");

        Assert.Equal("1000000000000000", gallery.Shown<TextBlock>(absurd).Single().Text);
        Assert.InRange(absurd.Bounds.Width, usual.Bounds.Width - 1, usual.Bounds.Width + 1);
        Assert.Equal(int.MaxValue.ToText(), gallery.Shown<TextBlock>(badge).Single().Text);
        Assert.InRange(badge.Bounds.Width, badge.Bounds.Height, 2 * badge.Bounds.Height);
    }

    /// <summary>
    /// Formats negative numbers as int and long, at the start, in the middle and several to a
    /// sentence, because the surrounding right-to-left text can draw a minus sign on the wrong side
    /// of its digits.
    /// </summary>
    [AvaloniaFact]
    public void ASignedNumberKeepsItsSignBeforeItsDigitsInAnySentence()
    {
        var reward = new Tavrin.Core.Reward.TextRewardView();
        reward.SetValue(-5);
        string[] sentences =
        [
            Strings.ScoreGameRules.With(-10, -6, -3, -30, 8),
            Strings.GroupGameRules.With(-5, -2, -1),
            "امتیاز کل: {0}".With(-42L),
            Strings.RewardSeeVideo.With(-40),
            "{0} سکه و {1} امتیاز".With(-1, 7),
        ];
        using var gallery = new Gallery(Column(
            [
                .. sentences.Select(sentence => new TextBlock { Classes = { "wrap" }, Text = sentence }),
                new Border { Classes = { "pill" }, Child = new Amount { Picture = "trophy", Value = -5 } },
                reward,
            ]));

        Assert.Empty(gallery.SignsOutOfPlace());
        // A number that stands alone is just these two characters, with no direction marks added.
        Assert.Equal("-5", reward.text.Text);
    }

    /// <summary>
    /// The first click opens the dialog from within the button's own handler. If Enter or Space
    /// still reached the button, clicks would rise above 1 and a further dialog would open.
    /// </summary>
    [AvaloniaFact]
    public void ADialogKeepsTheKeyboardToItself()
    {
        var clicks = 0;
        var button = new GameButton { Text = "خرید" };
        button.Clicked += () =>
        {
            clicks++;
            Messages.Info("انجام شد");
        };
        using var gallery = new Gallery(Column(button));

        gallery.Click("خرید");
        gallery.Press(PhysicalKey.Enter);
        gallery.Press(PhysicalKey.Space);

        Assert.Equal(1, clicks);

        // Two tabs bring the focus to a button of the dialog, which Enter then presses.
        gallery.Press(PhysicalKey.Tab);
        gallery.Press(PhysicalKey.Tab);
        gallery.Press(PhysicalKey.Enter);
        gallery.SeesNo<MessageBox>();
        // Closing returns the focus to the button that opened the dialog, without clicking it
        // again.
        Assert.Equal((1, true), (clicks, button.IsFocused));
    }

    /// <summary>
    /// Follows one list of a thousand rows through scrolling, reloading, jumping and emptying,
    /// while made counts the views created, clicks the rows pressed by accident and ends the times
    /// the end was reached.
    /// </summary>
    [AvaloniaFact]
    public void ALongListKeepsFewViewsAndTheReadersPlace()
    {
        var rows = Enumerable.Range(1, 1000).Select(number => new Line(number)).ToList();
        var (made, clicks, ends) = (0, 0, 0);
        var list = new RecyclingList { Inset = new Thickness(32), Empty = new EmptyState { Picture = "trophy", Text = "چیزی نیست" } };
        // The first function fills a view that may have shown another row before, so it must set
        // everything that depends on the row. The second runs only when a new view is needed,
        // which is why the click handler is attached there and not on each refill.
        list.AddTemplate<Line, GameButton>((view, line, _) => ((TextBlock)view.Content!).Text = line.Text, create: () =>
        {
            made++;
            var view = new GameButton { Classes = { "card", "row" }, Content = new TextBlock { Classes = { "wrap" } } };
            view.Clicked += () => clicks++;
            return view;
        });
        list.EndReached += () => ends++;
        using var gallery = new Gallery(list);
        list.Reload(rows);

        gallery.Scroll(list, 20);
        gallery.Drag(list, new Vector(0, -200));
        gallery.Screenshot<RecyclingList>();
        // A drag that begins on a row scrolls the list and must not count as a click on it.
        Assert.Equal(0, clicks);
        var place = Top();
        Assert.NotEqual(rows[0].Text, place.Text);

        // Position null keeps the reader's place. Both rows added in front are divisible by 3 and
        // therefore tall, so the list has to make up for their height to leave the top row at the
        // same text and the same Y.
        list.Reload([new Line(-3), new Line(-6), .. rows, new Line(1001)], position: null);
        gallery.Frame();
        Assert.Equal(place, Top());

        // Two rows now precede row 1, so index 501 holds row 500.
        list.JumpTo(501);
        gallery.Sees("ردیف 500 ");
        Assert.Equal(0, ends);

        list.Reload(rows, position: 1);
        gallery.Wait(0.2);
        // Position 1 means the very end, reported once. The last row stops at 1440 - 32, which
        // leaves the inset free below it.
        Assert.Equal((1, true, 1440 - 32), (ends, list.IsAtEnd, list.Views.Last().Bounds.Bottom));
        // All the reloads and jumps over a thousand rows have made at most twenty views.
        Assert.InRange(made, 1, 20);

        list.Reload([]);
        gallery.Sees("چیزی نیست");

        (string? Text, double Y) Top() => (((TextBlock)((GameButton)list.Views.First()).Content!).Text, list.Views.First().Bounds.Y);
    }

    private static StackPanel Column(params Control[] children)
    {
        var column = new StackPanel { Spacing = 16 };
        column.Children.AddRange(children);
        return column;
    }

    private static UniformGrid Row(params Control[] children)
    {
        var row = new UniformGrid { Rows = 1, ColumnSpacing = 16 };
        row.Children.AddRange(children);
        return row;
    }

    /// <summary>
    /// Every third row is long enough to wrap, so the heights differ and a list that assumed one
    /// fixed height would lose its place. Negative multiples of 3 count too.
    /// </summary>
    private sealed class Line(int number)
    {
        public string Text => $"ردیف {number} "
            + (number % 3 == 0 ? "متنی بلند با Latin که در یک خط جا نمی‌شود و به خط‌های بعدی می‌رود تا بلندی ردیف‌ها یکی نباشد." : "");
    }
}
