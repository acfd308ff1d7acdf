/*
 * Sends requests twice under one id and checks that the second gets the first answer and changes
 * no stored row. Arrangements maps an operation to a function that builds a world for it and
 * returns the request, still unsent. A test then takes a picture of the database with Stored,
 * sends the request, and compares pictures with Changes. Stored stops and starts the server, so a
 * repeat sent after it must be answered from the disk. Requests that merely arrange a world go
 * through Model, which uses no id and throws if they are refused.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Http;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.Support;
using Tavrin.LocalServer.Tests.Groups;
using Tavrin.LocalServer.Tests.RecordGames;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.LocalServer.Tests;

/// <summary>
/// A client that never heard an answer sends the same request again under its id. Every operation that changes the world
/// acts on the first and gives the second the very same answer, however the two arrive.
/// </summary>
public sealed class RepeatedRequestTests : GroupScenario
{
    /// <summary>
    /// The id under which a tested request goes out both times. Arranging requests carry no id, so
    /// they cannot clash with it.
    /// </summary>
    private const string Id = "first";

    /// <summary>
    /// Static, so that the many cases of the theories share one client.
    /// </summary>
    private static readonly HttpClient Http = new();

    /// <summary>Operations declared as changing the world that no world here lets act.</summary>
    private static readonly string[] NeverAct =
    [
        // Nothing on offer has this kind, so every purchase is refused.
        "Shops/BuyExperienceAccelerator",
    ];

    /// <summary>For each operation that changes the world, a world in which it acts, and the request that makes it act.</summary>
    private static readonly Dictionary<string, Func<RepeatedRequestTests, Sent>> Arrangements = new()
    {
        ["Accounts/Create"] = test => Anonymous("Accounts/Create", new { encryptedDeviceId = EncryptedId(test.NewDevice()) }),
        ["Auth/LoginAsGuest"] = test =>
        {
            // The account and the device have to belong together, so both ids come from the same
            // player.
            var player = test.NewPlayer();
            return Anonymous("Auth/LoginAsGuest", new { userId = player.Id, encryptedDeviceId = EncryptedId(player), platform = 1 });
        },
        ["Auth/GetMobileLoginCode"] = _ => Anonymous("Auth/GetMobileLoginCode", new { mobile = "09121110000" }),
        ["Auth/LoginByMobile"] = test =>
        {
            var device = test.NewDevice();
            // Sent at once, because the login must name the id that this answer gives.
            var login = test.Model(Anonymous("Auth/GetMobileLoginCode", new { mobile = "09121110000" }));
            return Anonymous("Auth/LoginByMobile", new
            {
                loginId = (long)login["loginId"]!,
                code = test.Server.Options.VerificationCode,
                encryptedDeviceId = EncryptedId(device),
                platform = 1,
            });
        },
        ["Auth/RefreshTokens"] = test => Anonymous(
            "Auth/RefreshTokens", new { refreshToken = test.NewPlayer().Get<IUserTokenService>().tokens!.refreshToken }),
        ["Clients/Log"] = _ => Anonymous("Clients/Log", new { message = "خطا", type = "NullReferenceException", stackTrace = "at" }),

        ["Accounts/RegisterEmail"] = test => Post(test.NewPlayer(), "Accounts/RegisterEmail", new { email = "sara@example.ir" }),
        ["Accounts/ConfirmEmailRegistration"] = test => test.Confirmed("Email", new { email = "sara@example.ir" }),
        ["Accounts/RegisterMobile"] = test => Post(test.NewPlayer(), "Accounts/RegisterMobile", new { mobile = "09121110000" }),
        ["Accounts/ConfirmMobileRegistration"] = test => test.Confirmed("Mobile", new { mobile = "09121110000" }),
        ["Accounts/ChangeDisplayName"] = test => Post(test.NewPlayer(), "Accounts/ChangeDisplayName", new { displayName = "سارا" }),
        ["Accounts/SetAvatar"] = test =>
        {
            var player = test.NewPlayer();
            // The avatar has to be bought before it can be set, so the purchase is part of the
            // arrangement.
            test.Model(Post(player, "Shops/BuyAvatar", new { shopItemId = 2 }));
            return Post(player, "Accounts/SetAvatar", new { avatar = Avatars.First + 1 });
        },
        ["Accounts/SetGrade"] = test => Post(test.NewPlayer(), "Accounts/SetGrade", new { grade = Grade.B }),
        ["Accounts/SetFullName"] = test =>
            Post(test.NewPlayer(), "Accounts/SetFullName", new { firstName = "سارا", lastName = "نیک" }),
        ["Accounts/SetFullNameAndGrade"] = test =>
            Post(test.NewPlayer(), "Accounts/SetFullNameAndGrade", new { firstName = "سارا", lastName = "نیک", grade = Grade.C }),
        ["Accounts/CompleteTutorial"] = test => Post(test.NewPlayer(), "Accounts/CompleteTutorial"),
        ["Accounts/RedeemInviterCode"] = test =>
            Post(test.NewPlayer(), "Accounts/RedeemInviterCode", new { code = Text(test.NewPlayer().Id) }),
        ["Settings/SetChatStatus"] = test => Post(test.NewPlayer(), "Settings/SetChatStatus", new { enabled = false }),
        ["Settings/SetFriendlyGameRequestStatus"] = test => Post(
            test.NewPlayer(), "Settings/SetFriendlyGameRequestStatus", new { friendlyGameRequestStatus = FriendlyGameRequest.Close }),
        ["Settings/SetGameTurnNotificationStatus"] = test =>
            Post(test.NewPlayer(), "Settings/SetGameTurnNotificationStatus", new { enabled = false }),
        ["Startup/SetNotificationToken"] = test => Post(test.NewPlayer(), "Startup/SetNotificationToken", new { token = "device-7" }),

        ["Contents/AddTriviaQuestion"] = test => Post(test.NewPlayer(), "Contents/AddTriviaQuestion", new
        {
            categoryId = QuestionBank.Categories[0].Id,
            question = "بلندترین کوه ایران کدام است؟",
            choiceA = "دنا",
            choiceB = "دماوند",
            choiceC = "سبلان",
            choiceD = "تفتان",
            answerKey = MultipleChoice.B,
            descriptiveAnswer = "دماوند بیش از پنج هزار و ششصد متر بلندی دارد.",
            source = "اطلس ایران",
            time = 20,
        }),

        ["Users/AddFriend"] = test => Post(test.NewPlayer(), "Users/AddFriend", new { userId = test.NewPlayer().Id }),
        ["Users/RemoveFriend"] = test => test.Undone("Users/AddFriend", "Users/RemoveFriend"),
        ["Users/Block"] = test => Post(test.NewPlayer(), "Users/Block", new { userId = test.NewPlayer().Id }),
        ["Users/Unblock"] = test => test.Undone("Users/Block", "Users/Unblock"),
        ["Users/GetChat"] = test =>
        {
            var (player, other) = (test.NewPlayer(), test.NewPlayer());
            // The other player writes first, so that opening the chat has something to change.
            // That is why this GET counts among the operations that change the world.
            test.Model(Post(other, "Users/SendMessage", new { userId = player.Id, message = ChatText.Encode("سلام") }));
            return Get(player, $"Users/GetChat?UserId={other.Id}");
        },
        ["Users/SendMessage"] = test =>
            Post(test.NewPlayer(), "Users/SendMessage", new { userId = test.NewPlayer().Id, message = ChatText.Encode("سلام") }),

        ["TurnBasedGames/NewRankedGame"] = test => Post(test.NewPlayer(), "TurnBasedGames/NewRankedGame"),
        ["TurnBasedGames/NewRankedGameByCoin"] = test => Post(test.NewPlayer(), "TurnBasedGames/NewRankedGameByCoin"),
        ["TurnBasedGames/ActiveUnlimitedGame"] = test =>
            Post(test.RichPlayer(Economy.UnlimitedMatches), "TurnBasedGames/ActiveUnlimitedGame"),
        ["TurnBasedGames/RequestFriendlyGame"] = test =>
            Post(test.NewPlayer(), "TurnBasedGames/RequestFriendlyGame", new { userId = test.NewPlayer().Id }),
        ["TurnBasedGames/AcceptFriendlyGame"] = test => test.FriendlyAnswer("TurnBasedGames/AcceptFriendlyGame"),
        ["TurnBasedGames/RejectFriendlyGame"] = test => test.FriendlyAnswer("TurnBasedGames/RejectFriendlyGame"),
        ["TurnBasedGames/SelectCategory"] = test => test.CategoryChoice().Choice,
        ["TurnBasedGames/ChangeCategories"] = test =>
        {
            var player = test.NewPlayer();
            // In a new match the categories are still to be chosen, so they can be changed.
            return Post(player, "TurnBasedGames/ChangeCategories", new { gameId = player.NewRankedMatch().Id });
        },
        ["TurnBasedGames/GetStep"] = test =>
        {
            var (player, matchId, choice) = test.CategoryChoice();
            // The choice comes back unsent, and the first question can be fetched just after it is
            // made.
            test.Model(choice);
            return Get(player, $"TurnBasedGames/GetStep?gameId={matchId}&index=0");
        },
        ["TurnBasedGames/GetGameChat"] = test =>
        {
            var (player, other) = (test.NewPlayer(), test.NewPlayer());
            // The match is made in two steps, the request by one player and its acceptance by the
            // other, because a game chat needs a match between the two who write.
            test.Model(Post(other, "TurnBasedGames/RequestFriendlyGame", new { userId = player.Id }));
            test.Model(Post(player, "TurnBasedGames/AcceptFriendlyGame", new { userId = other.Id }));
            // Single holds because the player has just this one match, and it throws if the
            // arrangement ever makes another.
            var match = test.Server.Read(world => world.Table<Matches.Match>().Single(match => match.HasPlayer(player.Id)).Id);
            test.Model(Post(other, "Users/SendMessage", new { userId = player.Id, message = ChatText.Encode("سلام") }));
            return Get(player, $"TurnBasedGames/GetGameChat?gameId={match}");
        },
        ["TurnBasedGames/Answer"] = test =>
        {
            var (player, match) = test.OpenQuestion();
            // A wrong choice serves as well as a right one: what matters is that the answer is
            // accepted and stored.
            return Post(player, "TurnBasedGames/Answer", new { gameId = match.Id, index = 0, userAnswer = match.WrongChoice });
        },
        ["TurnBasedGames/GetCorrectAnswer"] = test =>
        {
            var (player, match) = test.OpenQuestion();
            // The question is open and unanswered, so asking for its answer has an effect on the
            // match.
            return Get(player, $"TurnBasedGames/GetCorrectAnswer?gameId={match.Id}&index=0");
        },
        ["TurnBasedGames/UseTwoWrongChoicesHint"] = test => test.MatchHint("UseTwoWrongChoicesHint"),
        ["TurnBasedGames/AllowAnsweringMultipleTime"] = test => test.MatchHint("AllowAnsweringMultipleTime"),
        ["TurnBasedGames/UseExtraTime"] = test => test.MatchHint("UseExtraTime"),
        ["TurnBasedGames/DeleteFinishedGames"] = test =>
        {
            var player = test.NewPlayer();
            var match = player.NewRankedMatch();
            // Sets an ended state directly instead of playing the match to its end, so that there
            // is something to delete.
            test.Server.Arrange(world => world.Table<Matches.Match>()[match.Id].State = GameState.FirstPlayerTimeIsUp);
            return Post(player, "TurnBasedGames/DeleteFinishedGames");
        },

        ["RecordGames/NewRecordGame"] = test => Post(test.NewPlayer(), "RecordGames/NewRecordGame", new { categoryId = (int?)null }),
        ["RecordGames/GetStep"] = test =>
        {
            var player = test.NewPlayer();
            // The run is started but its first question is not asked for, so this request is the
            // one that opens it.
            return Get(player, $"RecordGames/GetStep?gameId={new RecordPlay(player).Id}&index=0");
        },
        ["RecordGames/Answer"] = test =>
        {
            var (player, run) = test.AskedRecord();
            // The right choice is looked up in the question bank through the run.
            return Post(player, "RecordGames/Answer", new { gameId = run.Id, index = 0, userAnswer = run.Question.Answer });
        },
        ["RecordGames/GetCorrectAnswer"] = test =>
        {
            var (player, run) = test.AskedRecord();
            return Get(player, $"RecordGames/GetCorrectAnswer?gameId={run.Id}&index=0");
        },
        ["RecordGames/Continue"] = test =>
        {
            var player = test.NewPlayer();
            // Just a run stopped by a wrong answer can be continued.
            var run = new RecordPlay(player).AnswerWrongly();
            return Post(player, "RecordGames/Continue", new { gameId = run.Id, index = 0 });
        },
        ["RecordGames/Finish"] = test =>
        {
            var (player, run) = test.AskedRecord();
            return Post(player, "RecordGames/Finish", new { gameId = run.Id, index = 0 });
        },
        ["RecordGames/UseTwoWrongChoicesHint"] = test => test.RecordHint("UseTwoWrongChoicesHint"),
        ["RecordGames/AllowAnsweringMultipleTime"] = test => test.RecordHint("AllowAnsweringMultipleTime"),
        ["RecordGames/UseExtraTime"] = test => test.RecordHint("UseExtraTime"),

        ["GroupGames/SetReadyState"] = test =>
            Post(test.NewLeader(GroupJoiningState.Close), "GroupGames/SetReadyState", new { isReady = false }),
        ["GroupGames/StartSearching"] = test => Search(test.NewGroup(2)),
        ["GroupGames/StopSearching"] = test =>
        {
            var party = test.NewGroup(2);
            // A search must be under way before it can be stopped.
            test.Model(Search(party));
            return Post(party[0], "GroupGames/StopSearching");
        },
        ["GroupGames/StartGame"] = test =>
        {
            var (player, board) = test.GroupGame();
            // The category has to be one of those on the board, so the first of them is taken.
            return Post(player, "GroupGames/StartGame", new { categoryId = board.categories[0].id });
        },
        ["GroupGames/GetStep"] = test =>
        {
            var (player, board) = test.GroupGame();
            // The game must be started with a category before it has a first question to give.
            test.Model(Post(player, "GroupGames/StartGame", new { categoryId = board.categories[0].id }));
            return Get(player, $"GroupGames/GetStep?gameId={board.id}&index=0");
        },
        ["GroupGames/Answer"] = test =>
        {
            var (player, gameId, right) = test.GroupQuestion();
            // The name right is the bank's answer to the open question, as found by GroupQuestion.
            return Post(player, "GroupGames/Answer", new { gameId, index = 0, userAnswer = right });
        },
        ["GroupGames/GetCorrectAnswer"] = test =>
        {
            var (player, gameId, _) = test.GroupQuestion();
            return Get(player, $"GroupGames/GetCorrectAnswer?gameId={gameId}&index=0");
        },
        ["GroupGames/UseTwoWrongChoicesHint"] = test => test.GroupHint("UseTwoWrongChoicesHint"),
        ["GroupGames/AllowAnsweringMultipleTime"] = test => test.GroupHint("AllowAnsweringMultipleTime"),
        ["GroupGames/UseExtraTime"] = test => test.GroupHint("UseExtraTime"),

        ["Groups/Create"] = test => Post(
            test.RichPlayer(Economy.CreateGroup),
            "Groups/Create",
            new { title = "دانایان", joiningStatus = GroupJoiningState.Open, minLevelToJoin = 1 }),
        ["Groups/Edit"] = test => Post(
            test.NewLeader(GroupJoiningState.Open),
            "Groups/Edit",
            new { title = "دانایان", joiningStatus = GroupJoiningState.Close }),
        ["Groups/Join"] = test => Post(test.NewPlayer(), "Groups/Join", new { groupId = test.SeededGroup(GroupJoiningState.Open) }),
        ["Groups/RequestJoining"] = test => Post(
            test.NewPlayer(),
            "Groups/RequestJoining",
            new { groupId = test.SeededGroup(GroupJoiningState.RequestOnly), message = "سلام" }),
        ["Groups/SetJoiningResult"] = test =>
        {
            var leader = test.NewLeader(GroupJoiningState.RequestOnly);
            // Somebody else applies, since the leader decides about an application and does not
            // make one.
            test.Model(Post(test.NewPlayer(), "Groups/RequestJoining", new { groupId = leader.GroupId }));
            // The result names the event of the application and not the applicant, so its id is
            // read from the store. Last takes the newest one.
            var application = test.Server.Read(world =>
                world.Table<GroupEvent>().Untracked.Last(line => line.Type == GroupEventType.RequestJoining).Id);
            return Post(leader, "Groups/SetJoiningResult", new { groupEventId = application, accepted = true });
        },
        ["Groups/ChangeGroupRole"] = test =>
        {
            var (leader, member) = test.Pair();
            // The leader changes the role of the other member, not the leader's own.
            return Post(leader, "Groups/ChangeGroupRole", new { userId = member.Id, role = GroupRole.CoLeader });
        },
        ["Groups/Kick"] = test =>
        {
            var (leader, member) = test.Pair();
            return Post(leader, "Groups/Kick", new { userId = member.Id });
        },
        ["Groups/Leave"] = test => Post(test.NewGroup(2)[1], "Groups/Leave"),
        ["Groups/SendMessage"] = test =>
            Post(test.NewLeader(GroupJoiningState.Close), "Groups/SendMessage", new { message = ChatText.Encode("سلام") }),
        ["Groups/DeleteMessage"] = test =>
        {
            var leader = test.NewLeader(GroupJoiningState.Close);
            // Say gives the id of the event that holds the message, which is what the request has
            // to name.
            return Post(leader, "Groups/DeleteMessage", new { groupEventId = leader.Say("سلام") });
        },
        ["Groups/ReportChat"] = test =>
        {
            var (leader, member) = test.Pair();
            // The message is the leader's and the report the member's, so nobody reports a message
            // of their own.
            return Post(member, "Groups/ReportChat", new { groupEventId = leader.Say("سلام") });
        },
        ["Groups/RequestDonation"] = test => Post(
            test.NewLeader(GroupJoiningState.Close), "Groups/RequestDonation", new { donationType = GroupDonationType.Coins }),
        ["Groups/Donate"] = test =>
        {
            var (leader, member) = test.Pair();
            // The member asks and the leader gives, so that asker and giver are two players.
            return Post(leader, "Groups/Donate", new { groupEventId = member.AskForCoins() });
        },

        ["Rewards/ClaimDailyReward"] = test => Post(test.NewPlayer(), "Rewards/ClaimDailyReward"),
        ["Ads/RewardedVideoWereSeen"] = test => Post(test.NewPlayer(), "Ads/RewardedVideoWereSeen", new { id = 1 }),
        ["Rewards/ClaimInvitationReward"] = test =>
        {
            var inviter = test.NewPlayer();
            var invited = test.NewPlayer();
            // The code of an inviter is the player id written as text. It must be redeemed first,
            // as the reward is claimed for the player who did so.
            test.Model(Post(invited, "Accounts/RedeemInviterCode", new { code = Text(inviter.Id) }));
            return Post(inviter, "Rewards/ClaimInvitationReward", new { userId = invited.Id });
        },
        ["Shops/BuyAvatar"] = test => Post(test.NewPlayer(), "Shops/BuyAvatar", new { shopItemId = 2 }),
        ["Shops/BuyRenameAbility"] = test => Post(test.NewPlayer(), "Shops/BuyRenameAbility"),
        ["Inboxes/GetMessages"] = test => Get(test.NewPlayer(), "Inboxes/GetMessages"),
        ["TurnBasedGames/GetDescriptiveAnswer"] = test => Get(test.NewPlayer(), "TurnBasedGames/GetDescriptiveAnswer?id=1001"),

        ["Supports/SendReport"] = test =>
            Post(test.NewPlayer(), "Supports/SendReport", new { reportType = ReportType.Bug, description = "صفحه سفید شد" }),
        ["Supports/DeleteReport"] = test =>
        {
            var player = test.NewPlayer();
            test.Model(Post(player, "Supports/SendReport", new { reportType = ReportType.Bug, description = "صفحه سفید شد" }));
            // The report just sent is the last row, and its id is needed to delete it.
            var report = test.Server.Read(world => world.Table<Report>().Untracked[^1].Id);
            return Post(player, "Supports/DeleteReport", new { reportId = report });
        },
        ["Supports/Rate"] = test => Post(test.NewPlayer(), "Supports/Rate", new { stars = 4, description = "خوب است" }),
        ["Supports/ReportTriviaQuestion"] = test => Post(
            test.NewPlayer(),
            "Supports/ReportTriviaQuestion",
            new { id = QuestionBank.Categories[0].Questions[0].Id, description = "دو گزینه درست است" }),
    };

    /// <summary>
    /// One case per operation. Sorting gives the cases a fixed order, which a dictionary does not
    /// promise.
    /// </summary>
    public static TheoryData<string> Operations => [.. Arrangements.Keys.Order(StringComparer.Ordinal)];

    [Fact]
    public void EveryOperationThatChangesTheWorldIsCheckedForRepeats()
    {
        var operations = AllAreas.Operations();
        // Operations that cannot be made to act are taken out, as they need no arrangement.
        var changing = operations.Keys.Where(path => operations[path].ChangesWorld).Except(NeverAct).ToList();

        // Fails when an operation that changes the world has no arrangement, so a new one cannot
        // go unchecked.
        Assert.Empty(changing.Except(Arrangements.Keys));
        // Fails when an arrangement is for an operation that is gone, is declared as a reading, or
        // is listed in NeverAct.
        Assert.Empty(Arrangements.Keys.Except(changing));
        // Keeps the list of exceptions free of paths that no longer exist.
        Assert.Empty(NeverAct.Except(operations.Keys));
    }

    /// <summary>
    /// Each operation that is declared as a reading is sent in two worlds: one whose games each wait for their next question,
    /// and one whose games each show a question. Whatever a reading answers, it leaves every stored row as it was.
    /// </summary>
    [Fact]
    public void NoReadingChangesTheWorld()
    {
        var operations = AllAreas.Operations();
        // Sorted so that the readings run in the same order each time.
        var readings = operations.Keys.Where(path => !operations[path].ChangesWorld).Order(StringComparer.Ordinal).ToList();
        foreach (var scene in Scenes())
        {
            foreach (var reading in readings)
            {
                // Taken anew before each reading, so that a change is put down to the reading that
                // made it.
                var before = Stored();
                // A GET gets a query with the ids of the scene, and any other method an empty
                // object.
                var request = operations[reading].Method == "GET"
                    ? new Sent($"{reading}?{scene.Query(reading)}", null, scene.Player.AccessToken)
                    : new Sent(reading, "{}", scene.Player.AccessToken);
                // Goes without an id, as a repeat is not what is tested here.
                var (status, text) = Send(request, requestId: null);
                // Just the status is checked: a reading that is refused in its envelope also
                // passes, as long as it changes nothing.
                Assert.True(status == 200, $"{reading} answered {status}: {text}");
                var changes = Changes(before, Stored()).ToList();
                Assert.True(changes.Count == 0, $"{reading} changed {string.Join(", ", changes)}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void ARepeatGetsTheFirstAnswerAndChangesNothing(string operation)
    {
        // Builds the world now but leaves the request itself unsent.
        var request = Arrangements[operation](this);
        // Taken after the arrangement, so that its rows do not count as changes of the request.
        var before = Stored();

        var first = Send(request, Id);
        Assert.Equal(200, first.Status);
        // A refusal would be easy to repeat and prove nothing, so the first request must succeed.
        Assert.True((int)JObject.Parse(first.Text)["code"]! == 0, $"Refused: {first.Text}");
        var acted = Stored();
        // A row is named by its kind and id, so the receipts can be told by how the name begins.
        // Some other row must have changed too, or the operation did not act and its arrangement
        // is of no use.
        Assert.Contains(Changes(before, acted), row => !row.StartsWith(nameof(Receipt), StringComparison.Ordinal));

        // The server has been stopped and started since the first answer, by Stored.
        Assert.Equal(first, Send(request, Id, isRetry: true));
        // Here receipts count too: the repeat must not even store another one.
        Assert.Empty(Changes(acted, Stored()));
    }

    /// <summary>A question asked again under its id, some seconds on, is given as it was first given, its time running from then.</summary>
    [Theory]
    [InlineData("TurnBasedGames/GetStep")]
    [InlineData("RecordGames/GetStep")]
    [InlineData("GroupGames/GetStep")]
    public void AQuestionAskedAgainKeepsItsClock(string operation)
    {
        var request = Arrangements[operation](this);
        var first = Send(request, Id);
        // Lets the clock of the question run, so that an answer worked out anew would show less
        // time left.
        Wait(seconds: 5);
        // Taken after the wait, so that what the passing time itself changes is not blamed on the
        // repeat.
        var asked = Stored();

        Assert.Equal(first, Send(request, Id, isRetry: true));
        Assert.Empty(Changes(asked, Stored()));
    }

    [Fact]
    public void CopiesOfARequestThatArriveTogetherActOnce()
    {
        const int Purchases = 8;
        // Adds the price of exactly eight matches to the starting coins. If each pair of copies is
        // charged once, the starting coins are what is left.
        var player = RichPlayer(Purchases * Economy.AdditionalMatch);
        var request = Post(player, "TurnBasedGames/NewRankedGameByCoin");

        for (var purchase = 0; purchase < Purchases; purchase++)
        {
            // Each purchase has an id of its own, and its two copies share it.
            var id = Text(purchase);
            // Each thread writes just its own element, so no lock is needed.
            var answers = new (int Status, string Text)[2];
            // Holds both threads until the two are ready, so that their requests go out as close
            // together as possible.
            using var start = new Barrier(answers.Length);
            var copies = Enumerable.Range(0, answers.Length).Select(copy => new Thread(() =>
            {
                start.SignalAndWait();
                answers[copy] = Send(request, id);
            })).ToList();
            copies.ForEach(copy => copy.Start());
            // Both answers are read just after both threads have ended.
            copies.ForEach(copy => copy.Join());

            Assert.Equal(answers[0], answers[1]);
        }

        // A copy that acted a second time would leave fewer coins here and more matches below.
        Assert.Equal(Economy.StartingCoins, player.OnServer.Coins);
        Assert.Equal(Purchases, Server.Read(world => world.Table<Matches.Match>().Count(match => match.HasPlayer(player.Id))));
    }

    /// <summary>
    /// A client holds up to 32 copies whose answers it has not heard, none older than a day. Each answer is kept for a day
    /// however many requests come meanwhile, and then forgotten: the same id acts anew, and the day's receipts are all that is stored.
    /// </summary>
    [Fact]
    public void EveryAnswerIsKeptForADayWhateverIsSentMeanwhileAndThenForgotten()
    {
        const int Held = 32;
        const int Meanwhile = 100;
        var leader = NewLeader(GroupJoiningState.Close);
        var say = Post(leader, "Groups/SendMessage", new { message = ChatText.Encode("سلام") });
        // Ids 0 to 31 at the start of the day. ToList sends them now; without it they would go out
        // when first compared, after the waits.
        var unheard = Enumerable.Range(0, Held).Select(line => Send(say, Text(line))).ToList();
        Wait(hours: 12);
        // Ids 32 to 131, sent twelve hours later, so that many newer receipts exist beside the
        // unheard ones.
        Enumerable.Range(Held, Meanwhile).ToList().ForEach(line => Send(say, Text(line)));
        // Brings the first answers to an age of 23 hours and 59 minutes, still within the day.
        Wait(hours: 11, minutes: 59);

        // Each line acted on is numbered anew, so an answer of its own would tell a second line.
        Assert.Equal(unheard, Enumerable.Range(0, Held).Select(line => Send(say, Text(line), isRetry: true)));

        // Now the first answers are a full day old.
        Wait(minutes: 1);
        // The id is no longer known, so the same request writes a new line, which has a new
        // number.
        Assert.NotEqual(unheard[0], Send(say, Text(0), isRetry: true));
        // What is left is the 100 receipts from the middle of the day and the one just made. The
        // 32 from its start are gone, and the total is 101.
        Assert.Equal(Meanwhile + 1, Server.Read(world => world.Table<Receipt>().Count(receipt => receipt.PlayerId == leader.Id)));
    }

    /// <summary>
    /// With no body given it sends a blank, because a null body would turn the request into a GET.
    /// </summary>
    private static Sent Post(OnlinePlayer player, string path, object? body = null) =>
        new(path, body is null ? " " : Wire.Write(body), player.AccessToken);

    /// <summary>
    /// Has no token, for operations that are called before a login.
    /// </summary>
    private static Sent Anonymous(string path, object body) => new(path, Wire.Write(body), null);

    private static Sent Get(OnlinePlayer player, string pathAndQuery) => new(pathAndQuery, null, player.AccessToken);

    /// <summary>
    /// Taken from the player's own client, so the id is encrypted just as the client would send it.
    /// </summary>
    private static string EncryptedId(OnlinePlayer device) => device.Get<DeviceIdentity>().GetEncryptedDeviceId();

    /// <summary>
    /// Invariant, so that ids and codes do not depend on the culture of the machine.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rows that differ between two readings of the store.</summary>
    private static IEnumerable<string> Changes(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Keys.Union(after.Keys).Where(row => before.GetValueOrDefault(row) != after.GetValueOrDefault(row)).Order();

    /// <summary>
    /// Returns the status and the text together, so that Assert.Equal compares whole answers.
    /// Without an id neither of the two repeat headers is sent, and isRetry has no effect.
    /// </summary>
    private (int Status, string Text) Send(Sent request, string? requestId, bool isRetry = false)
    {
        var url = $"{Server.Address}/api/v1/{request.Path}";
        using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, url);
        message.Content = new StringContent(request.Body ?? "", Encoding.UTF8, "application/json");
        message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + request.Token);
        if (requestId is not null)
        {
            message.Headers.TryAddWithoutValidation("RequestId", requestId);
            message.Headers.TryAddWithoutValidation("IsRetry", isRetry ? "true" : "false");
        }

        using var response = Http.Send(message);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        // An error status is returned like any other and left to the caller to judge.
        return ((int)response.StatusCode, reader.ReadToEnd());
    }

    /// <summary>The model of a request sent to arrange the world, which must succeed.</summary>
    private JObject Model(Sent request)
    {
        // Judges the envelope and not the status: a code other than 0 ends the test with the path
        // and the answer, so a broken arrangement is not taken for a failed repeat.
        var envelope = JObject.Parse(Send(request, requestId: null).Text);
        return (int)envelope["code"]! == 0
            ? envelope["model"] as JObject ?? []
            : throw new InvalidOperationException($"{request.Path} was refused: {envelope}");
    }

    /// <summary>Every stored row, read from the database while the server is stopped.</summary>
    private Dictionary<string, string> Stored()
    {
        // Stopped first, so that the file does not change while it is read. Every call is
        // therefore a restart of the server as well.
        Server.Stop();
        var rows = new Dictionary<string, string>();
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(Server.Options.DataFolder, "world.db"),
            Pooling = false,
        };
        using (var connection = new SqliteConnection(file.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT kind, id, json FROM rows";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // The key joins kind and id, as in "Receipt 7", and the value is the stored JSON,
                // decoded from bytes. Two pictures can so be compared as plain text.
                rows[$"{reader.GetString(0)} {reader.GetInt64(1)}"] = Encoding.UTF8.GetString((byte[])reader.GetValue(2));
            }
        }

        // Comes after the using block, when the connection is closed. The tests go on talking to
        // the server, so it must run again.
        Server.Start();
        return rows;
    }

    private OnlinePlayer RichPlayer(int coins)
    {
        var player = NewPlayer();
        // Adds to what the player has, so the given sum is there on top of the starting coins.
        Server.Arrange(player.Id, account => account.Coins += coins);
        return player;
    }

    /// <summary>A player who began confirming a contact, and the confirmation.</summary>
    private Sent Confirmed(string contact, object begin)
    {
        var player = NewPlayer();
        // The contact's name completes both paths: "Email" gives RegisterEmail here and
        // ConfirmEmailRegistration below. Registering comes first, since there is otherwise
        // nothing to confirm.
        Model(Post(player, $"Accounts/Register{contact}", begin));
        // The server's options hold the code that it expects, so no message has to be read.
        return Post(player, $"Accounts/Confirm{contact}Registration", new { code = Server.Options.VerificationCode });
    }

    /// <summary>Two players between whom something was done, and its undoing.</summary>
    private Sent Undone(string done, string undo)
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        // Must be done before it can be undone. Both requests name the other player in the same
        // way.
        Model(Post(player, done, new { userId = other.Id }));
        return Post(player, undo, new { userId = other.Id });
    }

    private Sent FriendlyAnswer(string path)
    {
        var (player, requester) = (NewPlayer(), NewPlayer());
        // The requester asks first; the answer then comes from the player who was asked and names
        // the requester.
        Model(Post(requester, "TurnBasedGames/RequestFriendlyGame", new { userId = player.Id }));
        return Post(player, path, new { userId = requester.Id });
    }

    /// <summary>
    /// The first of the party sends the search, and the list of ids includes that player too.
    /// </summary>
    private static Sent Search(OnlinePlayer[] party) =>
        Post(party[0], "GroupGames/StartSearching", new { userIds = party.Select(player => player.Id) });

    /// <summary>The choice of the first category offered in a new match.</summary>
    private (OnlinePlayer Player, long MatchId, Sent Choice) CategoryChoice()
    {
        var player = NewPlayer();
        var match = player.NewRankedMatch();
        // Read from the server's own state, because just a category that was offered can be
        // chosen.
        var offered = Server.Match(match.Id).LatestRound.OfferedCategoryIds;
        var choice = Post(player, "TurnBasedGames/SelectCategory", new { gameId = match.Id, categoryId = offered[0] });
        // The choice is handed back unsent: one arrangement tests the choice itself, another sends
        // it to reach the first question.
        return (player, match.Id, choice);
    }

    /// <summary>A match whose first question is on the player's screen.</summary>
    private (OnlinePlayer Player, MatchPlay Match) OpenQuestion()
    {
        var player = NewPlayer();
        var match = player.NewRankedMatch();
        // Puts question 0 on the screen, which is the index the callers use.
        match.NextQuestion();
        return (player, match);
    }

    private Sent MatchHint(string hint)
    {
        var (player, match) = OpenQuestion();
        // The hints differ just in the last part of the path, so one arrangement serves them all.
        // A hint needs an open question.
        return Post(player, $"TurnBasedGames/{hint}", new { gameId = match.Id, index = 0 });
    }

    /// <summary>A record game whose first question is on the player's screen.</summary>
    private (OnlinePlayer Player, RecordPlay Run) AskedRecord()
    {
        var player = NewPlayer();
        // Unlike a run that is merely started, this one has been asked, so question 0 is open.
        return (player, new RecordPlay(player).Ask());
    }

    private Sent RecordHint(string hint)
    {
        var (player, run) = AskedRecord();
        return Post(player, $"RecordGames/{hint}", new { gameId = run.Id, index = 0 });
    }

    /// <summary>The leader and the member of a group of two.</summary>
    private (OnlinePlayer Leader, OnlinePlayer Member) Pair()
    {
        // The leader is the first in the array, and the callers rely on that order.
        var group = NewGroup(2);
        return (group[0], group[1]);
    }

    /// <summary>A member picked for a group game that is under way against bots.</summary>
    private (OnlinePlayer Player, GroupGameServiceOutput Board) GroupGame()
    {
        var party = NewGroup(2);
        Model(Search(party));
        // Gives the search time to end in a game; asking for the current game sooner could find
        // none.
        Wait(seconds: 10);
        return (party[0], party[0].Succeeds<GroupGameServiceOutput>(party[0].Games.GetCurrentGame));
    }

    /// <summary>A group game whose first question is on the player's screen, and its right choice.</summary>
    private (OnlinePlayer Player, long GameId, MultipleChoice Right) GroupQuestion()
    {
        var (player, board) = GroupGame();
        // The category comes before the question: until the game is started there is no step 0 to
        // fetch.
        Model(Post(player, "GroupGames/StartGame", new { categoryId = board.categories[0].id }));
        var question = Model(Get(player, $"GroupGames/GetStep?gameId={board.id}&index=0"));
        // The answer sent to the client is not needed: the question's id is enough to look the
        // right choice up in the bank.
        return (player, board.id, QuestionBank.Question((int)question["triviaQuestionId"]!).Answer);
    }

    private Sent GroupHint(string hint)
    {
        // The right choice is not used, as a hint names just the game and the index.
        var (player, gameId, _) = GroupQuestion();
        return Post(player, $"GroupGames/{hint}", new { gameId, index = 0 });
    }

    /// <summary>
    /// Two players in a group game, a match and a record game each, who have said something to each other and been asked to
    /// play: the first waits for the first question of each game, the second has it on the screen.
    /// </summary>
    private Scene[] Scenes()
    {
        // Two separate group games, so that what is done in one leaves the other as it is.
        var (waiting, waitingBoard) = GroupGame();
        var (showing, showingBoard) = GroupGame();
        Model(Post(waiting, "GroupGames/StartGame", new { categoryId = waitingBoard.categories[0].id }));
        Model(Post(showing, "GroupGames/StartGame", new { categoryId = showingBoard.categories[0].id }));
        // Just the second player fetches the question; the first game is started but still waits
        // for it.
        Model(Get(showing, $"GroupGames/GetStep?gameId={showingBoard.id}&index=0"));

        Model(Post(showing, "TurnBasedGames/RequestFriendlyGame", new { userId = waiting.Id }));
        Model(Post(waiting, "TurnBasedGames/AcceptFriendlyGame", new { userId = showing.Id }));
        // The match made by the acceptance above is the newest one of this player.
        var friendly = Server.Read(world => world.Table<Matches.Match>().Last(match => match.HasPlayer(waiting.Id)).Id);
        var offered = Server.Match(friendly).LatestRound.OfferedCategoryIds;
        // Choosing a category brings the first player's match to the point where the first
        // question is due, and it is left there.
        Model(Post(waiting, "TurnBasedGames/SelectCategory", new { gameId = friendly, categoryId = offered[0] }));
        var ranked = showing.NewRankedMatch();
        // The second player has a ranked match of their own, with its question on the screen.
        ranked.NextQuestion();

        // A third player makes the requests that stay unanswered, so that both players have one
        // waiting.
        var asker = NewPlayer();
        foreach (var (player, other) in new[] { (waiting, showing), (showing, waiting) })
        {
            Model(Post(player, "Users/SendMessage", new { userId = other.Id, message = ChatText.Encode("سلام") }));
            Model(Post(asker, "TurnBasedGames/RequestFriendlyGame", new { userId = player.Id }));
        }

        return
        [
            Scene(waiting, showing, friendly, new RecordPlay(waiting).Id, waitingBoard.id),
            Scene(showing, waiting, ranked.Id, new RecordPlay(showing).Ask().Id, showingBoard.id),
        ];

        // Gathers the ids that the queries need. The games are filed under the first part of a
        // path, so that "RecordGames/GetStep" is given the record game's id; a path of another
        // area falls back to the match.
        Scene Scene(OnlinePlayer player, OnlinePlayer other, long matchId, long recordId, long groupGameId) => new(
            player,
            other.Id,
            player.GroupId,
            Server.Read(world => world.Table<GroupGame>()[groupGameId].Rounds[0].Id),
            new() { ["TurnBasedGames"] = matchId, ["RecordGames"] = recordId, ["GroupGames"] = groupGameId });
    }

    /// <summary>A player in the midst of things, and the ids that a reading of them names.</summary>
    private sealed record Scene(OnlinePlayer Player, long OtherId, long GroupId, long RoundId, Dictionary<string, long> GameIds)
    {
        /// <summary>Every value that some reading asks for; each ignores those it does not.</summary>
        public string Query(string path) =>
            $"gameId={GameIds.GetValueOrDefault(path.Split('/')[0], GameIds["TurnBasedGames"])}&index=0&userId={OtherId}" +
            $"&groupId={GroupId}&roundId={RoundId}&id=1001&Page=1&ReportType=1&deviceId=device&displayName=a";
    }

    /// <summary>What is sent: a body makes it a POST.</summary>
    private sealed record Sent(string Path, string? Body, string? Token);
}
