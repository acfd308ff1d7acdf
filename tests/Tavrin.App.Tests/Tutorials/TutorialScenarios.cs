/*
 * Plays the guided tour through the game's pages against a local server, for newcomers and for
 * returning players, and checks where it leads, when it waits and when it ends early. A test sets
 * the account's starting state through Player.AtHome, then alternates Step, which waits for a tour
 * step by its id, with the click that brings the next one, so the ids must appear in the tour's
 * own order. Director and Menu read static state, so they are of use only once a player is at
 * home. NewcomerOnTour and FollowThePointerIntoTheFirstMatch hold the opening moves that several
 * tests share.
 */
using Tavrin.App.Tests.Matches;
using Tavrin.Core;
using Tavrin.Core.Tutorials;
using Tavrin.LocalServer.Rewards;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Tavrin.Services;
using static Tavrin.Presentation.Home.TutorialDirector;

namespace Tavrin.App.Tests.Tutorials;

public sealed class TutorialScenarios
{
    /// <summary>
    /// Looked up at each use rather than kept in a local, so a check made after a relaunch asks
    /// whichever director is current then.
    /// </summary>
    private static TutorialDirector Director => instance!;

    private static GameMenuUI Menu => HomePageUI.Current.homeUI.gameMenuUI;

    [AvaloniaFact]
    public void AReturningPlayerIsLedToTheFreeCoinsOnceTheDailyRewardIsClaimed()
    {
        using var player = Player.AtHome((world, account) =>
        {
            account.HasCompletedTutorial = false;
            // With no claim on record the daily reward is due, so its dialog comes up ahead of the
            // tour.
            RewardLedger.Of(world, account).LastDailyClaim = null;
        });
        var reward = player.Sees<DailyRewardDialogBox>();
        Assert.False(Director.isPlaying);
        player.Click(player.Shown<GameButton>(reward).First(button => button.Classes.Contains("primary")));

        Step(player, GameMenuUI_NavigateToShop_Tutorial);
        // Taken after the daily reward is claimed, so the 300 checked further down can come only
        // from the free pack.
        var coins = player.Account.coins;
        player.Back();
        // While a step points at the shop, the back key opens no dialog. After the last step it
        // asks about leaving the game again, as the end of this test shows.
        Assert.Empty(DialogBoxManager.current!.dialogBoxStack);
        player.Click("فروشگاه");
        Step(player, ShopUI_Purchase_Tutorial);
        player.Click("رایگان");
        Step(player, ShopUI_NavigateToGameMenuUI_Tutorial);
        Assert.Equal((coins + 300, coins + 300), (player.Account.coins, player.OnServer.Coins));
        player.Click("خانه");
        Step(player, GameMenuUI_FAQ_Tutorial);
        player.Click("تنظیمات");
        player.Back();
        player.Sees(Strings.ExitGame);

        // A tour that has been finished must stay finished, so the next launch may not start it
        // again.
        player.Relaunch();
        Assert.False(Director.isPlaying);
    }

    [AvaloniaTheory]
    [InlineData("yesButton")]
    [InlineData("noButton")]
    public void ANewcomerIsTakenOnTheTourWhetherOrNotTheyWatchTheVideo(string answer)
    {
        using var player = Player.AtHome((world, account) =>
        {
            (account.FirstName, account.LastName, account.Grade) = ("", "", Domain.Enums.Grade.None);
            account.HasCompletedTutorial = account.HasPlayedFirstGame = false;
        });
        player.Type("firstName", "سام");
        player.Type("lastName", "راد");
        player.Click("gradeDropdown");
        player.Click("پایه سوم");
        player.Click("submitFullNameAndGradeButton");
        player.Sees(Strings.TutorialMessage);
        player.Click(answer);
        if (answer == "yesButton")
        {
            player.Sees<TesmoVideoPlayer>();
            player.Wait(2);
            // The tour must not start behind the video. It begins once the back key has closed the
            // player, or straight away after "noButton".
            Assert.False(Director.isPlaying);
            player.Back();
        }

        // The pointer leads through the match types into the first match.
        Step(player, GameMenuUI_NewGame_Tutorial);
        FollowThePointerIntoTheFirstMatch(player);

        // The question screen's own walk-through comes first, and the tour waits for it.
        for (var page = 0; page < 4; page++)
        {
            // Pages 0 and 2 are passed by a click on the background and pages 1 and 3 by the
            // button, so both ways onward are tried.
            player.Click(page % 2 == 0 ? "BackgroundImage" : "nextButton", player.Sees<MiniGames.Tutorial>());
        }

        for (var question = 0; question < 3; question++)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        Step(player, GameStatusUI_ViewAnswers_Tutorial);
    }

    [AvaloniaFact]
    public void TheTourEndsInAShopWithoutTheFreeProduct()
    {
        using var player = Player.AtHome(account => account.HasCompletedTutorial = false);
        // Taken out of the list the game holds, before the shop is opened, so the purchase step
        // finds no product to point at.
        player.Get<IShopService>().shop!.hardCurrencyShop!.coins!.RemoveAll(pack => pack.id == ShopUI.TUTORIAL_FREE_PRODUCT_ID);
        player.Click("فروشگاه");
        // The short limit matters: the tour has to give up almost at once instead of leaving the
        // player waiting in the shop.
        player.Until(() => !Director.isPlaying, seconds: 0.5);
        Assert.Empty(player.Shown<Tutorial>());
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTourEndsWhenItsNextStepCannotComeOrItsTargetGoes(bool followsThePointer)
    {
        using var player = NewcomerOnTour();
        if (followsThePointer)
        {
            // With the match types gone from under it, the next step has nothing to point at.
            player.Click("بازی جدید");
            Step(player, SelectGameTypeUI_RankedMatch_Tutorial);
            PageHost.Of(Menu).Get<SelectGameTypeUI>().Close();
        }
        else
        {
            // The newcomer is at the new game step, and this page covers the menu without the
            // pointer having been followed.
            OpenOnMenu<AvatarShopUI>();
        }

        player.Until(() => !Director.isPlaying);
        Assert.Empty(player.Shown<Tutorial>());
        player.Back();
        // Seeing the menu's new game button again proves that the abandoned tour left nothing in
        // the way of the back key.
        player.Sees("بازی جدید");
    }

    [AvaloniaFact]
    public void TheFirstSegmentLeadsFromTheFirstMatchToTheShop()
    {
        using var player = NewcomerOnTour();
        FollowThePointerIntoTheFirstMatch(player);
        for (var question = 0; question < 3; question++)
        {
            player.NextQuestion();
            player.Wait(2);
            player.AnswerQuestion();
        }

        var viewAnswers = (SimpleTutorial)Step(player, GameStatusUI_ViewAnswers_Tutorial);
        // The refresh comes between finding the step and comparing its target, so the pointer must
        // match the button the list gives afterwards. Index 1 is the middle of the round's three
        // answers.
        Menu.gameStatusUI.Refresh();
        var middle = Menu.gameStatusUI.roundListUI.roundListView.GetAnswerResultIndicatorsForCurrentPlayer()![1].button;
        Assert.Same(middle, viewAnswers.pointerTarget);
        player.Click(middle);
        LeaveAfterAWhile<QuestionUI>(player);
        Step(player, GameStatusUI_BackToGameMenuUI_Tutorial);
        player.Click("بازگشت");
        player.Sees<SelectGameTypeUI>();
        player.Wait(2);
        // The same step is expected twice, first on the match's page and then on the match type
        // page, because two pages have to be left to reach the menu.
        Step(player, GameStatusUI_BackToGameMenuUI_Tutorial);
        player.Click("بازگشت");

        Step(player, GameMenuUI_SecondNewGame_Tutorial);
        player.Click("بازی جدید");
        var second = (SecondRankedMatchTutorial)Step(player, SelectGameTypeUI_SecondRankedMatch_Tutorial);
        player.Click(second.energiesHeaderTextbox);
        player.Screenshot<SecondRankedMatchTutorial>();
        player.Click("رقابت فردی");

        // No step shows on the second match, and the back key leaves it as its button does.
        player.Sees<GameStatusUI>();
        player.Wait(2);
        Assert.Empty(player.Shown<Tutorial>());
        player.Back();
        player.SeesNo<GameStatusUI>();
        LeaveAfterAWhile<SelectGameTypeUI>(player);

        var general = (GeneralGameMenuUITutorial)Step(player, GameMenuUI_General_Tutorial);
        player.Drag(general.changeDisplayNameButton!, default);
        player.Screenshot<GeneralGameMenuUITutorial>();
        player.Click("نام کاربری");
        LeaveAfterAWhile<ChangeDisplayNameUI>(player);
        Step(player, GameMenuUI_Avatar_Tutorial);
        player.Click("آواتار");
        LeaveAfterAWhile<AvatarShopUI>(player);
        // The segment ends on the step from which a returning player's tour starts, so the rest of
        // the way is covered by the first test.
        Step(player, GameMenuUI_NavigateToShop_Tutorial);
    }

    private static Player NewcomerOnTour()
    {
        var player = Player.AtHome(account => account.HasCompletedTutorial = account.HasPlayedFirstGame = false);
        // Marks the question screen's own walk-through as seen, so the tests that start here can
        // answer questions without clicking through its pages.
        player.Get<ITutorialService>().SetQuestionTutorialAsSeen(null);
        Step(player, GameMenuUI_NewGame_Tutorial);
        return player;
    }

    /// <summary>Waits for a step, checks that its rings stand wholly on the surface, and pictures it at the window's extremes.</summary>
    private static void FollowThePointerIntoTheFirstMatch(Player player)
    {
        player.Click("بازی جدید");
        Step(player, SelectGameTypeUI_RankedMatch_Tutorial);
        player.Click("رقابت فردی");
        Step(player, GameStatusUI_Play_Tutorial);
        // The cards must be dealt before the category step can be awaited, since that step points
        // into them.
        var cards = player.DealCategories().categoryCards;
        Step(player, SelectGameCategoryUI_Tutorials);
        player.Click(cards[0]);
    }

    private static Tutorial Step(Player player, string id)
    {
        var tutorial = player.Sees<Tutorial>(shown => shown.id == id);
        // The rings are read only after this settling time, when the step has had 0.7 seconds to
        // come to rest.
        player.Screenshot(id, settleSeconds: 0.7);
        // Only a StandardTutorial has a dim with rings. Other kinds of step are pictured but not
        // measured.
        if (tutorial is StandardTutorial { dim: var dim })
        {
            Assert.Equal(new Size(Stage.SurfaceWidth, Stage.SurfaceHeight), dim.size);
            Assert.All(dim.rings, ring => Assert.True(new Rect(dim.size).Contains(ring), $"{id} draws a ring at {ring}."));
        }

        foreach (var (size, name) in new[] { (new Size(225, 400), "smallest"), (new Size(1920, 1080), "largest") })
        {
            (player.Window.Width, player.Window.Height) = (size.Width, size.Height);
            player.Screenshot($"{id}-{name}", settleSeconds: 0.1);
        }

        (player.Window.Width, player.Window.Height) = (450, 800);
        player.Frame();
        return tutorial;
    }

    /// <summary>
    /// Opens the page through the menu's own host instead of by a click, which lets a test leave
    /// the path the pointer shows.
    /// </summary>
    private static void OpenOnMenu<T>()
        where T : Page, new() => PageHost.Of(Menu).Get<T>().Open(Menu);

    // For longer than the director waits on a page that leads nowhere.
    private static void LeaveAfterAWhile<T>(Player player)
        where T : Page
    {
        player.Sees<T>();
        player.Wait(2);
        player.Click("بازگشت");
    }
}
