/*
 * Opens single dialog boxes in a Gallery, without a player or a server, and checks their limits,
 * texts and buttons. A test gets its dialog from DialogBoxManager, sets its fields directly to
 * reach an edge case quickly, then clicks or goes back and looks at the screen or at what the
 * dialog reports.
 */
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.App.Tests.Home;

public sealed class HomeDialogTests
{
    [AvaloniaFact]
    public void AChallengeHasTwoToTwentyPlayersAtAHundredCoinsEach()
    {
        using var gallery = new Gallery();
        var dialog = DialogBoxManager.Get<NewChallengeDialogBox>(Strings.NewChallengeDialogBox);
        var prices = new List<int>();
        // The price is read when the callback runs, so the list records both how often a challenge
        // was made and at what price.
        dialog.onNewChallenge = () => prices.Add(dialog.price);
        dialog.Open();
        gallery.Screenshot<NewChallengeDialogBox>();
        gallery.Sees("400");

        var (increase, decrease) = (Button("increaseButton"), Button("decreaseButton"));
        // Starts one below the top: a click makes 20 players, 20 x 100 = 2000 coins, and the
        // button then refuses. From 3 the other button stops at 2 in the same way.
        dialog.numberOfPlayers = 19;
        gallery.Click(increase);
        Assert.False(gallery.TryClick(increase));
        gallery.Sees("2000");
        gallery.Screenshot<NewChallengeDialogBox>("most");
        dialog.numberOfPlayers = 3;
        gallery.Click(decrease);
        Assert.False(gallery.TryClick(decrease));
        gallery.Screenshot<NewChallengeDialogBox>("least");
        gallery.Click(increase);
        gallery.Click(decrease);
        gallery.Click("newChallengeButton");

        gallery.SeesNo<NewChallengeDialogBox>();
        // From 2 players up to 3 and back to 2 gives 2 x 100 = 200.
        Assert.Equal([200], prices);

        DialogBoxManager.Get<NewChallengeDialogBox>(Strings.NewChallengeDialogBox).Open();
        gallery.Sees<NewChallengeDialogBox>();
        gallery.Wait(0.5);
        // Escaping closes the dialog without making a challenge, so the list still holds one
        // price.
        Assert.True(DialogBoxManager.current!.EscapeCurrentDialogBox());
        gallery.SeesNo<NewChallengeDialogBox>();
        Assert.Equal([200], prices);

        GameButton Button(string name) => gallery.Sees<GameButton>(button => button.Name == name);
    }

    [AvaloniaTheory]
    [InlineData(true, "میخوای رقابت رو ادامه بدی ؟")]
    [InlineData(false, "فرصت ادامه رقابت نداری")]
    public void ARecordGameIsOfferedToGoOnOnlyIfItCan(bool canContinue, string message)
    {
        using var gallery = new Gallery();
        // The fields are set after Open, so SetValues has to follow to bring them to the screen.
        // The price of 35 appears just when going on is possible.
        var dialog = DialogBoxManager.Get<RecordGameDialogbox>(Strings.RecordGameDialogBox).Open(new GetStepServiceOutput());
        (dialog.canContinue, dialog.continueCoin, dialog.stepCount) = (canContinue, 35, 7);
        dialog.SetValues();

        gallery.Screenshot<RecordGameDialogbox>(canContinue ? null : "over");
        gallery.Sees(message);
        gallery.Sees("رکورد شما : 7");
        Assert.Equal(canContinue, gallery.Shows("35"));
    }

    [AvaloniaFact]
    public void TheFullGameDialogWithoutCancelIgnoresTheBackKey()
    {
        using var gallery = new Gallery();
        var dialog = DialogBoxManager.Get<FullGameDialogBox>(Strings.FullGameDialogBox).Open("", "", FullGameDialogBox.BTN_SINGLE_GAME);
        gallery.Back();
        Assert.True(dialog.opened);

        // The same open dialog now gets a cancel button, and going back counts as choosing it.
        // Before, with the single game button alone, going back left the dialog open.
        dialog.SetButtons(FullGameDialogBox.BTN_CANCEL);
        gallery.Back();
        Assert.Equal(FullGameDialogBox.BTN_CANCEL, dialog.selectedButton);
    }
}
