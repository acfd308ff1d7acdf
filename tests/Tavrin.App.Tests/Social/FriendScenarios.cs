/*
 * Covers friendship from search to removal, the user card and profile, search filters and friendly
 * game requests. A scenario drives one player's screens and checks the outcome on the page, in the
 * requests sent or in the server's account. Where a second person is needed, NewHuman supplies
 * another client on the same server, which acts through its services and not through screens.
 * OpenFriends and AskForGame hold the steps that several scenarios begin with.
 */
using Avalonia.Input;
using Tavrin.App.Tests.Matches;
using Tavrin.Core;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Social;
using Tavrin.Services;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Social;

public class FriendScenarios
{
    private const string FiltersApply = "فیلترهای پیشرفته اعمال می‌شن";

    /// <summary>
    /// The two searches are submitted in different ways, the first with Enter and the second with
    /// the button, so both ways are covered.
    /// </summary>
    [AvaloniaFact]
    public void AUserIsFoundBefriendedAndRemoved()
    {
        using var player = Player.AtHome(account => account.FriendIds = [account.Id - 1, account.Id - 2, account.Id - 3]);
        var friend = player.NewHuman("تهمتن");
        OpenFriends(player, "جستجو");
        player.Screenshot<SearchUsersUI>();

        player.Type("displayNameInputField", "ناپیدا");
        player.Press(PhysicalKey.Enter);
        player.Sees("کسی با این مشخصات پیدا نشد");
        player.Type("displayNameInputField", "تهمتن");
        player.Tap("submitButton");
        player.Click(player.Sees<UserItemView>());
        player.Screenshot<UserDialogBox>();
        player.Tap("addFriendButton");
        player.SeesNo<UserDialogBox>();
        Assert.Contains(friend.Id, player.OnServer.FriendIds);

        player.Tap("دوستان من");
        player.Screenshot<FriendsAndRequestersUI>();
        player.Click("تهمتن");
        var card = player.Sees<UserDialogBox>();
        // The card of someone who is already a friend offers no addFriendButton. The names are
        // sorted ordinally, so the check doesn't depend on the order on screen.
        Assert.Equal(["cancelButton", "profileButton", "requestFriendlyGameButton"], player.ButtonsIn(card).Order(StringComparer.Ordinal));
        player.Screenshot<UserDialogBox>("friend");
        player.Back();

        // The three friends given at the start have rows as well, so the row is picked by the name
        // it shows. No confirmation is answered here, unlike the removal in FriendsUI.
        player.Tap("delete", player.Sees<MyFriendItemView>(row => player.TextsIn(row).Contains("تهمتن")));
        player.SeesNo("تهمتن");
        Assert.DoesNotContain(friend.Id, player.OnServer.FriendIds);
    }

    /// <summary>
    /// These are the two sides of the limit: with 49 friends one more is accepted, with 50 the
    /// player is told that the list is full.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void FiftyFriendsAreTheMost(int friendCount, bool isAdded)
    {
        // Take returns fewer when bots run short, so the second case needs a world with at least
        // fifty of them.
        using var player = Player.AtHome((world, account) =>
            account.FriendIds = [.. world.Players.Where(other => other.IsBot).Take(friendCount).Select(bot => bot.Id)]);

        UserCard.Open(player.NewHuman().Id);
        player.Tap("addFriendButton");

        Assert.Equal(isAdded, player.Network.Sent("Users/AddFriend").Count == 1);
        Assert.Equal(!isAdded, player.Shows("بیشتر از این نمیتونی به لیست دوستات اضافه کنی"));
    }

    [AvaloniaFact]
    public void AProfileOpensOverItsCardAlsoAfterAFailure()
    {
        using var player = Player.AtHome();
        var best = player.OpenFromMenu<RankingUI>("ranksButton").UserScrollController.data[0];
        player.Click(best.DisplayName!);

        // Only the next stats request is dropped. Answering yes to the unreachable message asks
        // again, and that second request brings the profile.
        player.Network.DropNext("Users/GetStats");
        player.Tap("profileButton");
        player.Answer(Strings.ServerIsUnreachable, "yesButton");
        var profile = player.Screenshot<ProfileDialogBox>();
        // The profile's first figure is the number of wins, compared with the server's own count
        // for that user.
        Assert.Equal(player.Server.Player(best.UserId).Wins, player.Shown<StatFigure>(profile).First().Value);

        player.Back();
        player.SeesNo<ProfileDialogBox>();
        // The card was still open beneath the profile. With its buttons reduced to the profile
        // button, and so without cancel, Back no longer closes it.
        var card = player.Sees<UserDialogBox>().SetButtons(UserDialogBox.BTN_PROFILE);
        player.Back();
        Assert.True(card.IsOpenOrOpening);
    }

    [AvaloniaFact]
    public void FiltersStayOrderedAndOnlyChangedOnesAreSent()
    {
        using var player = Player.AtHome();
        OpenFriends(player, "جستجو");
        player.Click("advancedSearchButton");
        var filters = player.Sees<AdvancedSearchUI>();
        var start = player.Sees<Stepper>(stepper => stepper.Name == "levelStartStepper");
        var end = player.Sees<Stepper>(stepper => stepper.Name == "levelEndStepper");

        start.intValue = 8;
        // An end below the start pulls the start down with it: 8 and 5 become 5 and 5.
        end.intValue = 5;
        Assert.Equal(5, filters.levelStart);
        // Raising the start from 5 to 6 pushes the end up to 6 in the same way. The score limits
        // were not touched and stay null.
        player.Click(start.increaseButton);
        Assert.Equal((6, 6, null, null), (filters.levelStart, filters.levelEnd, filters.scoreStart, filters.scoreEnd));

        player.Tap("submitButton");
        var found = player.Sees<SearchUsersUI>().scrollController.data;
        Assert.Equal([6], found.Select(user => user.level).Distinct());
        player.Screenshot<AdvancedSearchUI>();

        // Out of sight, the filters still apply, and the search says so until they are cleared.
        player.Click("closeButton");
        player.Sees(FiltersApply);
        player.Screenshot<SearchUsersUI>("filtered");
        // Counted before the filters are cleared, so that the search which clearing sets off shows
        // as exactly one more.
        var searches = player.Network.Sent("Users/Search").Count;
        player.Click("حذف فیلترها");
        player.SeesNo(FiltersApply);
        player.Until(() => player.Network.Sent("Users/Search").Count == searches + 1);
        Assert.DoesNotContain("minLevel", player.Network.Sent("Users/Search")[^1].Url, StringComparison.Ordinal);
        player.Click("advancedSearchButton");

        // Letters and the space are dropped and Persian digits count as digits. Of the 32 nines
        // typed 18 are kept, a number that still fits a long.
        player.Type("userIdInputField", "id ۹۹" + new string('9', 30));
        Assert.Equal(999_999_999_999_999_999, filters.userId);

        player.Click("defaultValuesButton");
        Assert.Equal((null, null, null), (filters.userId, filters.levelStart, filters.levelEnd));
        // The player's own card offers neither friendship nor a game.
        Assert.Equal(["cancelButton", "profileButton"], player.ButtonsIn(player.OpenCardOf(player.Id)));
    }

    [AvaloniaFact]
    public void FriendlyGamesCanBeBlockedOnEitherSide()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        OpenFriends(player, "دوستان من");

        player.Choose("friendlyGameStateSliderDropDown", "هیچ‌کس");
        Assert.Contains(player.Sound.Started, sound => sound.Clip.Contains("slider-deactivate"));
        // The player's setting acts on requests coming in: the other client asks through its
        // service and gets the refusal as a result code.
        var refusal = other.IsRefused(done => other.Get<IGameService>().RequestFriendlyGame(player.Id, done));
        Assert.Equal(ApiResultCode.FriendlyGameBlocked, refusal);

        // Now the block lies on the other side. It has to be in place before the player asks, and
        // the refused request leaves the card open.
        other.Succeeds(done => other.Get<IAccountService>().Block(player.Id, done));
        player.Tap("جستجو");
        var card = player.OpenCardOf(other.Id);
        player.Tap("requestFriendlyGameButton");
        player.Answer("این کاربر رقابت دوستانه را مسدود کرده");
        Assert.True(card.IsOpenOrOpening);
    }

    [AvaloniaFact]
    public void ARequestedFriendlyGameIsPlayedOnceItIsAccepted()
    {
        using var player = Player.AtHome();
        // The bot must have its friendly games open, or the request would be refused. The test
        // takes no step to accept on its behalf.
        var bot = player.Server.Read(world =>
            world.Players.First(it => it is { IsBot: true, AcceptsFriendlyGames: FriendlyGameRequest.Open }));
        OpenFriends(player, "جستجو");

        player.OpenCardOf(bot.Id);
        player.Tap("requestFriendlyGameButton");
        player.SeesNo<UserDialogBox>();
        // The friends pages have to be left before the game can be picked from the home page.
        player.Back();
        player.SeesNo<AdvancedSearchUI>();
        player.Back();

        player.Click(player.Sees<CurrentUserTurnGameView>());
        player.BeginTurn();
        player.NextQuestion();
        // The game must be the only one and of the friendly type, so a match begun in another way
        // would not pass.
        Assert.Equal(GameType.FriendlyMatch, Assert.Single(player.Get<IGameHelperService>().games!).type);
    }

    [AvaloniaFact]
    public void RequestsAreRejectedAndAcceptedWithoutLeavingThePage()
    {
        using var player = Player.AtHome();
        // Both requests are made before the page opens, so its list holds them from the start.
        AskForGame(player, "آرش");
        AskForGame(player, "منیژه");
        var page = OpenFriends(player, "درخواست‌ها");
        player.Screenshot<FriendlyGameRequestsUI>();

        player.Tap("rejectButton", RequestOf("آرش"));
        player.Tap("acceptButton", RequestOf("منیژه"));

        Assert.DoesNotContain(player.TextsIn(page), text => text is "آرش" or "منیژه");
        // The page is still the foremost one after both answers, so accepting did not lead into
        // the game. The accepted game waits on the home page.
        Assert.True(page.isHead);
        player.Back();
        Assert.Contains("منیژه", player.TextsIn(player.Sees<CurrentUserTurnGameView>()));
        Assert.Single(player.Get<IGameHelperService>().games!);

        // Looks the row up by name at the moment of each tap, as answering one request changes the
        // list.
        Control RequestOf(string name) => player.Sees<FriendlyGameRequestsItemView>(row => player.TextsIn(row).Contains(name));
    }

    [AvaloniaFact]
    public void AnAnswerWithoutAListShowsAsEmpty()
    {
        using var player = Player.AtHome();
        // The answers are set before the page opens, since opening is what uses them up. A body of
        // null stands for a missing list and has to look the same as an empty one.
        player.Network.SucceedNextWith("Users/GetFriends", "null");
        player.Network.SucceedNextWith("Users/GetGameRequesters", "null");

        OpenFriends(player, "دوستان من");
        player.Sees("هنوز دوستی نداری");
        player.Screenshot<FriendsAndRequestersUI>("empty");
        player.Tap("درخواست‌ها");
        player.Sees("درخواست رقابت دوستانه‌ای نداری");
    }

    [AvaloniaFact]
    public void TheRequestDialogBefriendsWithoutClosingAndClosesOnAnAnswer()
    {
        using var player = Player.AtHome();
        var requester = AskForGame(player, "آرش");
        // Collects what the dialog reports, in order, over both openings.
        List<string> events = [];

        var dialog = OpenDialog();
        player.Screenshot<RequestFriendlyGameDialogBox>();
        player.Tap("addFriendButton");
        // Befriending removes only its own button; the dialog stays open with the other three.
        Assert.Equal(["acceptButton", "cancelButton", "rejectButton"], player.ButtonsIn(dialog));
        player.Back();
        player.SeesNo<RequestFriendlyGameDialogBox>();

        Assert.Equal(14, OpenDialog().buttonFlags);
        player.Tap("acceptButton");
        // Back counts as cancel, and accepting reports no cancel when it closes the dialog. Each
        // event occurs once, so handlers added at the first opening must not fire again at the
        // second.
        Assert.Equal(["friend", "cancel", "accept"], events);
        player.Sees<CurrentUserTurnGameView>();

        RequestFriendlyGameDialogBox OpenDialog()
        {
            var box = DialogBoxManager.Get<RequestFriendlyGameDialogBox>(Strings.RequestFriendlyGameDialogBox);
            box.onAddFriendDone += () => events.Add("friend");
            box.onCancel += () => events.Add("cancel");
            box.onAcceptDone += () => events.Add("accept");
            return box.Open(requester.Id, "آرش", requester.Account.avatarPartIds, level: 3, score: 120);
        }
    }

    [AvaloniaFact]
    public void TheTwoPageScreenResetsItsSearchAndConfirmsARemoval()
    {
        using var player = Player.AtHome(account => account.FriendIds = [account.Id - 1]);
        var menu = player.Sees<GameMenuUI>();
        // The screen is taken from the menu's page host and opened directly, without a menu
        // button.
        var page = PageHost.Of(menu).Get<FriendsUI>();
        page.Open(menu);
        player.Tap("submitButton");
        Assert.NotEmpty(page.searchUsersUI.scrollController.data);

        player.Tap("دوستان من");
        // Puts one known row in the list. Its id is that of the friend given to the account above,
        // so removing the row also empties the server's list.
        page.friendListUI.scrollController.SetData([new() { id = player.Id - 1, displayName = "بیژن", avatarPartIds = "1004" }]);
        player.Screenshot<FriendsUI>();
        player.Click("بیژن");
        Assert.DoesNotContain("addFriendButton", player.ButtonsIn(player.Sees<UserDialogBox>()));
        player.Back();
        player.Click("removeButton");
        // Answering no must leave the friendship on the server; only the second round, answered
        // with yes, ends it.
        player.Answer(Strings.AreYouSure, "noButton");
        Assert.NotEmpty(player.OnServer.FriendIds);
        player.Click("removeButton");
        player.Answer(Strings.AreYouSure, "yesButton");
        Assert.Empty(player.OnServer.FriendIds);

        player.Tap("جستجو");
        // Coming back to the search tab finds the earlier results gone.
        Assert.Empty(page.searchUsersUI.scrollController.data);
    }

    /// <summary>
    /// Opens the page from the menu and then taps the tab with the given label. The page is
    /// returned for scenarios that check it later.
    /// </summary>
    private static FriendsAndRequestersUI OpenFriends(Player player, string tab)
    {
        var page = player.OpenFromMenu<FriendsAndRequestersUI>("friendsAndRequestersButton");
        player.Tap(tab);
        return page;
    }

    /// <summary>
    /// Creates a person and has them ask the player for a game through their own client. Succeeds
    /// expects the server to take the request, which then waits for the player's answer. The
    /// requester is returned because the dialog needs their id and avatar.
    /// </summary>
    private static OnlinePlayer AskForGame(Player player, string requesterName)
    {
        var requester = player.NewHuman(requesterName);
        requester.Succeeds(done => requester.Get<IGameService>().RequestFriendlyGame(player.Id, done));
        return requester;
    }
}
