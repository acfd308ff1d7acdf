/*
 * Drives the queue that runs the game's background work and server requests, and the prompts it
 * shows when they fail. The first tests queue small coroutines and compare the order in which they
 * finish, with or without a progress box. The later ones send real service calls to a scripted
 * server, with answers that are missing, broken or refused, and check which handler, message or
 * button follows. The longest test follows one player's choice through failed answers and
 * read-backs, and tells a retry from a new request by the headers that were sent. Outcomes are
 * mostly noted in one list, whose order is part of what is checked.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.App.Tests.Shell;

public sealed class ServiceRunnerTests
{
    /// <summary>
    /// What happened, in order. xUnit makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    [AvaloniaFact]
    public void TasksRunOneAtATimeByPriorityThenInOrderBehindOneProgressBox()
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();

        // Queued first but expected last, since the high-priority tasks overtake it. It is given
        // as a function that makes the work, whereas Run takes work already made.
        runner.RunAsLowPriority(() => Work("low", runner), "low");
        runner.Run(Work("silent", runner), silentMode: true, AsyncTaskPriority.High);
        // The box that this task asks for is already up while the silent one ahead of it runs,
        // hence "silent with box".
        runner.Run(Work("first", runner), silentMode: false, AsyncTaskPriority.High).onFinish = () =>
        {
            // Zero dialogs here shows that the progress box is closed before onFinish is asked, so
            // a finish handler can open a dialog of its own. Returning false does not bring this
            // task back: its name is in the list once.
            _events.Add($"asked with {DialogBoxManager.current!.dialogBoxStack.Count} dialogs");
            return false;
        };
        runner.Run(Work("second", runner), silentMode: false, AsyncTaskPriority.High);
        gallery.Until(() => runner.queue.count == 0);

        Assert.Equal(["silent with box", "first with box", "asked with 0 dialogs", "second", "low"], _events);
    }

    [AvaloniaFact]
    public void ATaskThatIsNotDoneRunsAgainLaterWithoutHoldingUpOthers()
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();

        // onFinish decides whether the task is done. After the first run the list has one entry,
        // so 1 > 2 is false and the task is put off; "other" then runs, and the second run makes
        // it three, which ends it.
        runner.RunAsLowPriority(() => Work("stubborn", runner), "stubborn").onFinish = () => _events.Count > 2;
        runner.RunAsLowPriority(() => Work("other", runner), "other");
        gallery.Wait(1);
        Assert.Equal(["stubborn", "other"], _events);

        // The second run is not there after one second but is there after six, so a task that is
        // not done waits before its next turn.
        gallery.Wait(5);
        Assert.Equal(["stubborn", "other", "stubborn"], _events);
    }

    [AvaloniaFact]
    public void TheQueueSurvivesASceneLoadAndItsAnswerIsNotShownInTheNextScene()
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();
        // The answer is held back until release is called, so the scene can change while the
        // request is still under way.
        var release = gallery.Network.HoldNext("ClaimDailyReward");
        runner.Request(gallery.Get<IDailyRewardsService>().Claim).Otherwise(_ => _events.Add("stale answer"));
        // Waiting for the progress box makes sure that the request has begun before the scene is
        // replaced.
        gallery.Sees<ProgressBox>();

        gallery.Show();
        release();
        // Queued behind the released request, so its entry shows both that the queue went on and
        // that the old scene's handler kept quiet. The bare name also shows that no progress box
        // was left up.
        runner.RunAsLowPriority(() => Work("next", runner), "next");
        gallery.Until(() => runner.queue.count == 0);

        Assert.Equal(["next"], _events);
    }

    /// <summary>
    /// A null button stands for the back key. Back means cancel where the prompt offers ok or
    /// cancel, and quit where the other choice is to quit.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(RetryMode.NoRetry, "okButton", "ok", "باشه بی‌خیال")]
    [InlineData(RetryMode.NoRetry, null, "cancel", "باشه بی‌خیال")]
    [InlineData(RetryMode.RetryOrCancel, "yesButton", "retry", "تلاش دوباره بی‌خیال")]
    [InlineData(RetryMode.RetryOrCancel, "noButton", "cancel", "تلاش دوباره بی‌خیال")]
    [InlineData(RetryMode.RetryOrCancel, null, "cancel", "تلاش دوباره بی‌خیال")]
    [InlineData(RetryMode.RetryOrQuit, "yesButton", "retry", "تلاش دوباره خروج از بازی")]
    [InlineData(RetryMode.RetryOrQuit, "noButton", "quit", "تلاش دوباره خروج از بازی")]
    [InlineData(RetryMode.RetryOrQuit, null, "quit", "تلاش دوباره خروج از بازی")]
    public void APromptCallsTheOneActionItsAnswerMeansAndItsButtonsSaySo(
        RetryMode mode, string? button, string expected, string labels)
    {
        using var gallery = new Gallery();
        var prompt = gallery.Get<ServiceRunner>().Prompt(Strings.UnknownError, mode);
        prompt.onOK = () => _events.Add("ok");
        prompt.onCancel = () => _events.Add("cancel");
        prompt.onRetry = () => _events.Add("retry");
        prompt.onQuit = () => _events.Add("quit");
        prompt.onClose = () => _events.Add("close");
        // The question whether to try again stands on a last line of its own, and just in the
        // modes that offer a retry.
        Assert.Equal(mode != RetryMode.NoRetry, prompt.messageBox.message!.EndsWith("\n" + Strings.Retry, StringComparison.Ordinal));
        Assert.Equal(labels, string.Join(' ', FailurePromptScenarios.Labels(prompt.messageBox)));

        if (button is null)
        {
            gallery.Back();
        }
        else
        {
            gallery.Click(button);
        }

        gallery.Wait(1);
        // One action and then close: an action that ran twice, a second action or an early close
        // would change the list.
        Assert.Equal([expected, "close"], _events);
    }

    /// <summary>
    /// Status 0 means that no answer is scripted. The device's network then decides the message:
    /// without it the network is named, with it the server. A message in the body is shown for code
    /// 24 but not for code 23, and code 2 takes the text given to On.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, 0, "", Strings.NetworkError)]
    [InlineData(true, 0, "", Strings.ServerIsUnreachable)]
    [InlineData(true, 503, "", Strings.ServerIsBusy)]
    [InlineData(true, 500, "trace", Strings.UnknownError)]
    [InlineData(true, 200, """{"code":24,"message":"تعمیرات"}""", "تعمیرات")]
    [InlineData(true, 200, """{"code":23,"message":"x"}""", Strings.UnknownError)]
    [InlineData(true, 200, """{"code":2}""", "پیدا نشد")]
    public void AFailedRequestSaysWhy(bool hasNetwork, int status, string body, string message)
    {
        using var gallery = new Gallery();
        gallery.Device.IsNetworkReachable = hasNetwork;
        if (status != 0)
        {
            gallery.Server.Answers(status, body);
        }

        gallery.Get<ServiceRunner>().Request(gallery.Get<IDailyRewardsService>().Claim)
            .OnSuccess(() => Assert.Fail("A failure was taken for a success."))
            .On(ApiResultCode.NotFound, "پیدا نشد")
            .OtherwisePrompt(RetryMode.NoRetry);

        Assert.Equal(message, gallery.Sees<MessageBox>().message);
    }

    /// <summary>
    /// Without a network the failure is told at once, with no read-back. No answer, a 503 and a
    /// page of HTML leave open whether the server made the change, so they are read back first.
    /// Codes 0, 1 and 2 settle the matter and go straight to their handlers.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, 0, "", "failure")]
    [InlineData(true, 0, "", "re-read failure")]
    [InlineData(true, 503, "", "re-read failure")]
    [InlineData(true, 200, "<html></html>", "re-read failure")]
    [InlineData(true, 200, """{"code":0}""", "success")]
    [InlineData(true, 200, """{"code":37,"message":"x"}""", "re-read failure")]
    [InlineData(true, 200, """{"code":2,"message":"x"}""", "not found")]
    [InlineData(true, 200, """{"code":1,"message":"x"}""", "handled")]
    public void OnlyAnAnswerThatLeavesTheChangeUnknownOrSaysItWasMadeIsReadBackBeforeItsFailure(
        bool hasNetwork, int status, string body, string expected)
    {
        using var gallery = new Gallery();
        gallery.Device.IsNetworkReachable = hasNetwork;
        if (status != 0)
        {
            gallery.Server.Answers(status, body);
        }

        gallery.Get<ServiceRunner>().Request(gallery.Get<IDailyRewardsService>().Claim)
            .OnHandled(() => _events.Add("handled"))
            .OnSuccess(() => _events.Add("success"))
            .ReReadIfUnsure(
                (otherwise, _) =>
                {
                    // Calling otherwise says that the reading did not show the change, which
                    // passes the failure on to the handlers below. That is why "failure" follows
                    // "re-read" in the expected text.
                    _events.Add("re-read");
                    otherwise();
                },
                ApiResultCode.RewardAlreadyClaimed)
            .On(ApiResultCode.NotFound, () => _events.Add("not found"))
            .Otherwise(_ => _events.Add("failure"));
        // Waiting for the first event alone could stop at "re-read", before the failure behind it
        // is told, so the queue must be empty as well.
        gallery.Until(() => _events.Count > 0 && gallery.Get<ServiceRunner>().queue.count == 0);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// Every answer is lost here, the read-backs' own included. The copy of a request lives as long as the player's choice: the
    /// same choice sent again by the prompt's retry is that request's retry, which the server answers once; a reading that
    /// shows the page's own change, the player's no, a branch that does not offer the choice again, a read-back that fails and
    /// is cancelled or quit, or a page gone before an answer ends it, and the same choice made after that is new. A reading
    /// that shows another change leaves it.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("its own change, shown", "new")]
    [InlineData("not shown, then retry", "retry")]
    [InlineData("not shown, then cancel", "new")]
    [InlineData("not shown, then back", "new")]
    [InlineData("not shown, no prompt", "new")]
    [InlineData("not shown, retry once the page is gone", "new")]
    [InlineData("read, and not told", "new")]
    [InlineData("read, and offered again, then retry", "retry")]
    [InlineData("another change, shown", "retry")]
    [InlineData("the reading fails, then cancel", "new")]
    [InlineData("the reading fails, then quit", "new")]
    [InlineData("the reading's page is gone", "new")]
    [InlineData("the page is gone before the answer", "new")]
    public void TheCopyOfARequestLivesAsLongAsThePlayersChoice(string reading, string next)
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();
        var account = gallery.Get<IAccountService>();
        // Four lost answers cover a case such as "the reading fails, then cancel": the change and
        // its read-back, then both again when the choice is made anew.
        gallery.Server.Answers(503, "").Answers(503, "").Answers(503, "").Answers(503, "");
        // isShown is what the page's reading says about the change, and isWanted is whether the
        // page is still there. The local functions read both at the time of the call, so changing
        // them later steers requests already set up.
        var isShown = reading == "its own change, shown";
        var isWanted = true;

        Send(done => account.EnableChat(true, done));
        switch (reading)
        {
            case "not shown, then retry" or "read, and offered again, then retry":
                gallery.Click("yesButton");
                // The prompt's retry calls Send again, so this case has its second request here
                // and is left out of the sending further down.
                gallery.Until(() => gallery.Server.Requests.Count(IsTheChange) == 2 && runner.queue.count == 0);
                break;
            case "not shown, then cancel" or "the reading fails, then cancel":
                gallery.Click("noButton");
                break;
            case "the reading fails, then quit":
                gallery.Click("noButton");
                gallery.Until(() => gallery.HasQuit);
                break;
            case "not shown, then back":
                gallery.Back();
                break;
            case "not shown, no prompt":
                gallery.Settles();
                Assert.Empty(gallery.Shown<MessageBox>());
                break;
            case "not shown, retry once the page is gone":
                // The page goes before the button is pressed, so this retry ends the choice
                // instead of carrying it on.
                isWanted = false;
                gallery.Click("yesButton");
                break;
            case "another change, shown":
                // Another operation is sent and read back as made, then the flag is put back so
                // that the first change still reads as not made. The first choice must stay open
                // through this.
                isShown = true;
                Send(account.CompleteTutorial);
                isShown = false;
                break;
        }

        gallery.Wait(1);
        // One choice is still open where the next request must be a retry, and none where it must
        // be new. After a prompt's retry it is one as well, because that second answer was lost
        // too.
        Assert.Equal(next == "new" ? 0 : 1, runner.openChoices);
        isWanted = true;
        // The cases that end in a retry have already sent the change twice. The others make the
        // same choice again here, with the page back in place.
        if (!reading.EndsWith("then retry", StringComparison.Ordinal))
        {
            Send(done => account.EnableChat(true, done));
        }

        var (first, again) = (gallery.Server.Requests.First(IsTheChange).Headers, gallery.Server.Requests.Last(IsTheChange).Headers);
        // A retry carries the first request's id and says so, and a new request has another id and
        // says it is not one. A mix of the two, such as the same id marked "false", is printed as
        // it is, so the failure shows both values.
        Assert.Equal(next, (again["RequestId"] == first["RequestId"], again["IsRetry"]) switch
        {
            (true, "true") => "retry",
            (false, "false") => "new",
            var other => $"{other}",
        });

        // Sends the operation with the read-back that the case calls for, and returns once a
        // request has gone out and the queue is empty. A prompt may still be open then, for the
        // switch above to answer.
        void Send(Func<Action<ServiceResponse>, IEnumerator> operation)
        {
            var sent = gallery.Server.Requests.Count;
            var request = runner.Request(operation).While(() => isWanted);
            switch (reading)
            {
                case "read, and not told":
                    // The reading takes the second way out, goOn, which ends the matter without
                    // telling a failure, so no prompt comes up.
                    request.ReReadIfUnsure((_, goOn) =>
                    {
                        _events.Add("read");
                        goOn();
                    }).OtherwiseRestartOrCancel(() => { });
                    break;
                case "read, and offered again, then retry":
                    request.ReReadIfUnsure((then, _) => then()).OtherwiseRestartOrCancel(() => Send(operation));
                    break;
                case "the reading fails, then cancel" or "the reading's page is gone":
                    // This reading needs an answer of its own, which is lost as well. Its prompt
                    // is then the one that the player cancels, unless its page is gone.
                    request.ReReadIfUnsure(ReadBlocked, () => isShown, () => _events.Add("shown")).OtherwiseRestartOrCancel(() => { });
                    break;
                case "the reading fails, then quit":
                    request.ReReadIfUnsure(gallery.Get<GameDataReader>().ReRead, () => isShown, () => { }).OtherwiseRestartOrCancel(() => { });
                    break;
                default:
                    // The reading itself succeeds at once, and isShown then decides between
                    // telling the change as made and going on to the failure.
                    request.ReReadIfUnsure((then, _) => then(), () => isShown, () => _events.Add("shown"));
                    if (reading == "not shown, no prompt")
                    {
                        request.Otherwise(_ => _events.Add("not shown"));
                    }
                    else
                    {
                        request.OtherwiseRestartOrCancel(() => Send(operation));
                    }

                    break;
            }

            // This holds just for the first send, before the server has seen a request. The
            // request still goes out, and its answer finds the page gone; the later send of the
            // same choice finds it present.
            if (reading == "the page is gone before the answer" && gallery.Server.Requests.Count == 0)
            {
                isWanted = false;
            }

            // The count must grow as well, since an empty queue alone does not show that this
            // operation reached the server.
            gallery.Until(() => gallery.Server.Requests.Count > sent && runner.queue.count == 0);
        }

        // A reading of the page's own, which prompts when it fails, or is dropped with its page.
        void ReadBlocked(Action then, Action giveUp) => runner.Request<UserServiceModel[]>(account.GetBlockedUsers)
            .While(() => reading != "the reading's page is gone")
            .OnSuccess(then)
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReadBlocked(then, giveUp));

        // The first request sent is the change itself, so its path tells it from the read-backs
        // and from the other operation.
        bool IsTheChange(SentRequest sent) => sent.Path.StartsWith(gallery.Server.Requests[0].Path, StringComparison.Ordinal);
    }

    // Once read back as not made, a change is offered again with what came back in place of the server's answer.
    [AvaloniaTheory]
    [InlineData(true, 0, "", Strings.AnswerDidNotCome, true)]
    [InlineData(true, 503, "", Strings.ServerIsBusy, true)]
    [InlineData(true, 200, "<html></html>", Strings.UnknownError, true)]
    [InlineData(true, 0, "", Strings.ServerIsUnreachable, false)]
    public void AChangeReadBackAsNotMadeSaysWhatCameBackAndOffersItAgain(
        bool hasNetwork, int status, string body, string message, bool isReadBack)
    {
        using var gallery = new Gallery();
        gallery.Device.IsNetworkReachable = hasNetwork;
        if (status != 0)
        {
            gallery.Server.Answers(status, body);
        }

        var request = gallery.Get<ServiceRunner>().Request(gallery.Get<IDailyRewardsService>().Claim);
        if (isReadBack)
        {
            // The reading answers at once that the change was not made. Without it the same
            // missing answer is told differently: the first and last cases both have status 0, but
            // give AnswerDidNotCome and ServerIsUnreachable.
            request.ReReadIfUnsure((otherwise, _) => otherwise());
        }

        request.OtherwiseRestartOrQuit(() => _events.Add("retry"));

        var prompt = gallery.Sees<MessageBox>();
        // After a read-back the prompt asks about a retry and its second button cancels, although
        // OtherwiseRestartOrQuit was called. Without one it asks about a restart and the second
        // button quits.
        Assert.Equal(
            isReadBack ? ($"{message}\n{Strings.Retry}", Strings.CancelButton) : ($"{message}\n{Strings.RestartQuestion}", Strings.QuitButton),
            (prompt.message, FailurePromptScenarios.Labels(prompt)[1]));
    }

    /// <summary>
    /// The name is noted after the pause, so the list shows the order in which tasks finish, and
    /// whether a progress box was up at that moment.
    /// </summary>
    private IEnumerator Work(string name, ServiceRunner runner)
    {
        yield return Wait.Seconds(0.1);
        _events.Add(runner.currentProgressBox is null ? name : $"{name} with box");
    }
}
