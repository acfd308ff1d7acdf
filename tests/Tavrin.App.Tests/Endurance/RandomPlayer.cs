/*
 * Turns one glance at the screen into one random action on the player. Act first shows the glance
 * to the curiosity, then draws an action; clicks on controls are weighted by that curiosity and
 * reported back to it, so that the next glance can tell where they led. HeadForHome is the simpler
 * step for getting out, and IsAtRoot tells whether a tab's own page is uncovered. Each action is
 * noted as text, and the draws come from the one Random passed in, so adding or reordering draws
 * changes what a seed plays.
 */
using Avalonia.Input;
using Tavrin.Presentation.Home;

namespace Tavrin.App.Tests.Endurance;

/// <summary>Clicks, types, scrolls, waits and goes back by lot, preferring what it has tried least.</summary>
internal sealed class RandomPlayer(Player player, Random random, Action<string> note)
{
    private static readonly string[] PlainTexts = ["نیلوفر", "یاران شب", "این بازی را دوست دارم", "Sara", "12345", "09120000000", "7"];

    private static readonly string[] OddTexts =
    [
        "", " ", "۱۲۳۴۵", "-1", "99999999999999999999", "😀🎉", "سلام 👩‍👩‍👧 hi", "a&b=c#d?e%", "<color=red>{0}</color> \\\"", "خط\nدیگر",
        "\u202Eabc\u200C", string.Concat(Enumerable.Repeat("خیلی طولانی ", 120)), new('w', 700),
    ];

    private readonly Curiosity _curiosity = new();

    // An intent player neither goes back nor changes tabs, and so sees long things through, such as a match.
    private bool _isIntent;

    public void Act(Glance glance)
    {
        _curiosity.Saw(glance);
        // The flag flips with a chance of 1 in 100 per action when off and 2 in 100 when on, so a
        // player is intent about a third of the time.
        _isIntent ^= random.Hits(_isIntent ? 0.02 : 0.01);
        // A roll whose condition fails falls through to clicking: a roll of 20 with no field on
        // screen ends in ClickSomething. On a tab's own page, nine in ten of the rolls for going
        // back do so too.
        switch (random.Next(100))
        {
            case < 8 when !_isIntent && (random.Hits(0.1) || !IsAtRoot(glance)):
                Back();
                break;
            case 8 or 9:
                var point = new Point(random.NextDouble() * player.Window.Width, random.NextDouble() * player.Window.Height);
                note(FormattableString.Invariant($"click at {point.X:f0}, {point.Y:f0}"));
                player.Click(point);
                break;
            case >= 10 and < 14 when player.Shown<Scroller>().Where(Stage.CanReach).ToList() is [_, ..] lists:
                note("scroll");
                player.Scroll(random.OneOf(lists), random.OneOf(-50, -3, 3, 10, 200));
                break;
            case 14 or 15:
                Wait(random.Hits(0.02) ? random.OneOf(3600, 9 * 3600, 3 * 24 * 3600) : random.OneOf(1, 3, 8, 25, 70));
                break;
            case 16 when random.Hits(0.5):
                Minimise();
                break;
            case 17:
                note("Tab and Enter");
                player.Press(PhysicalKey.Tab);
                player.Press(PhysicalKey.Enter);
                break;
            case >= 18 and < 33 when glance.Fields is [_, ..]:
                FillIn(glance);
                break;
            case >= 33 and < 60 when player.WebView.Loaded is [_, ..] && glance.Place.Contains("News", StringComparison.Ordinal):
                note("the web page loads");
                player.WebView.FinishLoading(random.OneOf(200, 200, 404));
                break;
            default:
                ClickSomething(glance);
                break;
        }

        // Now and then the next action comes before anything has had time to settle.
        if (random.Hits(0.85))
        {
            Settle();
        }
    }

    /// <summary>One step of a player who only wants to get out of where they are.</summary>
    public void HeadForHome(Glance glance)
    {
        // Half the steps go back. Intent is switched off before a click because it would make the
        // tab bar almost unclickable.
        switch (random.Next(6))
        {
            case < 3:
                Back();
                break;
            case 3 when glance.Fields is [_, ..]:
                FillIn(glance);
                break;
            default:
                _isIntent = false;
                ClickSomething(glance);
                break;
        }

        Settle();
    }

    /// <summary>Whether a tab's own page is on screen with nothing over it.</summary>
    public static bool IsAtRoot(Glance glance) =>
        HomePageUI.instance?.GetActiveRootPage() is { hasChild: false }
        && !glance.Screens.OfType<DialogBox>().Any()
        && glance.Choices.Any(choice => choice.IsInBar);

    private void ClickSomething(Glance glance)
    {
        for (var left = glance.Choices.ToList(); left.Count > 0;)
        {
            var choice = random.ByWeight(left, Appeal);
            var control = random.OneOf(choice.Controls);
            if (player.TryClick(control))
            {
                note($"click {choice.Name}");
                _curiosity.Tried(choice, glance);
                if (control is TextBox)
                {
                    Type();
                }

                return;
            }

            // The glance shares these lists, so the control is gone from it too. A choice left
            // without controls must go before the next draw, since Appeal reads the first control
            // and OneOf needs one to pick.
            choice.Controls.Remove(control);
            left.RemoveAll(tried => tried.Controls.Count == 0);
        }

        note("nothing to click");
        player.Click(new Point(player.Window.Width / 2, player.Window.Height / 2));
        Wait(1);
    }

    /// <summary>
    /// The order matters: a bar choice is held down for an intent player even if it is primary. The
    /// weight of 2 beats the highest curious one, 1.71, and the added 0.01 keeps much-tried choices
    /// in the draw.
    /// </summary>
    private double Appeal(Choice choice) => (_isIntent, choice) switch
    {
        (true, { IsInBar: true }) => 0.002,
        (true, { IsPrimary: true }) => 2,
        _ => _curiosity.Rate(choice) + 0.01,
    };

    private void FillIn(Glance glance)
    {
        // The filter runs lazily, so each field is clicked just before its own text is typed; one
        // that cannot be clicked is skipped.
        foreach (var field in glance.Fields.Where(player.TryClick))
        {
            Type();
        }
    }

    private void Type()
    {
        var text = random.OneOf(random.Hits(0.75) ? PlainTexts : OddTexts);
        note($"type \"{text[..Math.Min(text.Length, 24)].ReplaceLineEndings(" ")}\"");
        (player.Window.FocusManager?.GetFocusedElement() as TextBox)?.SelectAll();
        // The old text is selected by now, so typing replaces it; an empty text has nothing to
        // type and needs a key press to delete the selection.
        if (text.Length == 0)
        {
            player.Press(PhysicalKey.Backspace);
        }
        else
        {
            player.Type(text);
        }
    }

    private void Back()
    {
        note("back");
        player.Press(PhysicalKey.Escape);
    }

    private void Minimise()
    {
        note("minimise");
        player.Engine.Loop.SetPaused(true);
        Wait(random.OneOf(1, 30, 600));
        player.Engine.Loop.SetPaused(false);
    }

    private void Wait(int seconds)
    {
        note(FormattableString.Invariant($"wait {seconds} s"));
        // The time is split over four frames whatever its length: 8 seconds make four frames of 2.
        for (var i = 0; i < 4; i++)
        {
            player.Frame(seconds / 4.0);
        }
    }

    // Few long frames, because frames are what a run costs.
    private void Settle()
    {
        // Runs at least two frames and at most ten, 0.4 to 2 seconds of game time, stopping
        // between them once the service queue is empty. The cap keeps a queue that never drains
        // from hanging the run.
        var frames = 0;
        do
        {
            player.Frame(0.2);
        }
        while (++frames < 2 || (frames < 10 && player.Get<ServiceRunner>().queue.count > 0));
    }
}
