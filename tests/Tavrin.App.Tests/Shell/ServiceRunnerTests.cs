using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.Shell;

public sealed class ServiceRunnerTests
{
    private readonly List<string> _events = [];

    [AvaloniaFact]
    public void TasksRunOneAtATimeByPriorityThenInOrderBehindOneProgressBox()
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();

        runner.RunAsLowPriority(() => Work("low", runner), "low");
        runner.Run(Work("silent", runner), silentMode: true, AsyncTaskPriority.High);
        runner.Run(Work("first", runner), silentMode: false, AsyncTaskPriority.High).onFinish = () =>
        {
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

        runner.RunAsLowPriority(() => Work("stubborn", runner), "stubborn").onFinish = () => _events.Count > 2;
        runner.RunAsLowPriority(() => Work("other", runner), "other");
        gallery.Wait(1);
        Assert.Equal(["stubborn", "other"], _events);

        gallery.Wait(5);
        Assert.Equal(["stubborn", "other", "stubborn"], _events);
    }

    [AvaloniaFact]
    public void TheQueueSurvivesASceneLoadAndItsAnswerIsNotShownInTheNextScene()
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();
        var release = gallery.Network.HoldNext("ClaimDailyReward");
        runner.Request(gallery.Get<IDailyRewardsService>().Claim).Otherwise(_ => _events.Add("stale answer"));
        gallery.Sees<ProgressBox>();

        gallery.Show();
        release();
        runner.RunAsLowPriority(() => Work("next", runner), "next");
        gallery.Until(() => runner.queue.count == 0);

        Assert.Equal(["next"], _events);
    }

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
        Assert.Equal([expected, "close"], _events);
    }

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
                otherwise =>
                {
                    _events.Add("re-read");
                    otherwise();
                },
                ApiResultCode.RewardAlreadyClaimed)
            .On(ApiResultCode.NotFound, () => _events.Add("not found"))
            .Otherwise(_ => _events.Add("failure"));
        gallery.Until(() => _events.Count > 0 && gallery.Get<ServiceRunner>().queue.count == 0);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// Every answer is lost here. The copy of a request lives as long as the player's choice: the same choice sent again by the
    /// prompt's retry is that request's retry, which the server answers once; a reading that shows the page's own change, or
    /// the player's no, or a branch that does not offer the choice again ends it, and the same choice made after that is new.
    /// A reading that shows another change leaves it.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("its own change, shown", "new")]
    [InlineData("not shown, then retry", "retry")]
    [InlineData("not shown, then cancel", "new")]
    [InlineData("not shown, then back", "new")]
    [InlineData("not shown, no prompt", "new")]
    [InlineData("read, and not told", "new")]
    [InlineData("another change, shown", "retry")]
    public void TheCopyOfARequestLivesAsLongAsThePlayersChoice(string reading, string next)
    {
        using var gallery = new Gallery();
        var runner = gallery.Get<ServiceRunner>();
        var account = gallery.Get<IAccountService>();
        gallery.Server.Answers(503, "").Answers(503, "").Answers(503, "").Answers(503, "");
        var isShown = reading == "its own change, shown";

        Send(done => account.EnableChat(true, done));
        switch (reading)
        {
            case "not shown, then retry":
                gallery.Click("yesButton");
                gallery.Until(() => gallery.Server.Requests.Count == 2 && runner.queue.count == 0);
                break;
            case "not shown, then cancel":
                gallery.Click("noButton");
                break;
            case "not shown, then back":
                gallery.Back();
                break;
            case "another change, shown":
                isShown = true;
                Send(account.CompleteTutorial);
                isShown = false;
                break;
        }

        gallery.Wait(1);
        if (reading != "not shown, then retry")
        {
            Send(done => account.EnableChat(true, done));
        }

        var (first, again) = (gallery.Server.Requests[0].Headers, gallery.Server.Requests[^1].Headers);
        Assert.Equal(next, (again["RequestId"] == first["RequestId"], again["IsRetry"]) switch
        {
            (true, "true") => "retry",
            (false, "false") => "new",
            var other => $"{other}",
        });

        void Send(Func<Action<ServiceResponse>, IEnumerator> operation)
        {
            var sent = gallery.Server.Requests.Count;
            var request = runner.Request(operation);
            if (reading == "read, and not told")
            {
                request.ReReadIfUnsure(_ => _events.Add("read")).OtherwiseRestartOrCancel(() => { });
            }
            else
            {
                request.ReReadIfUnsure(then => then(), () => isShown, () => _events.Add("shown"));
                if (reading == "not shown, no prompt")
                {
                    request.Otherwise(_ => _events.Add("not shown"));
                }
                else
                {
                    request.OtherwiseRestartOrCancel(() => Send(operation));
                }
            }

            gallery.Until(() => gallery.Server.Requests.Count > sent && runner.queue.count == 0);
        }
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
            request.ReReadIfUnsure(otherwise => otherwise());
        }

        request.OtherwiseRestartOrQuit(() => _events.Add("retry"));

        var prompt = gallery.Sees<MessageBox>();
        Assert.Equal(
            isReadBack ? ($"{message}\n{Strings.Retry}", Strings.CancelButton) : ($"{message}\n{Strings.RestartQuestion}", Strings.QuitButton),
            (prompt.message, FailurePromptScenarios.Labels(prompt)[1]));
    }

    private IEnumerator Work(string name, ServiceRunner runner)
    {
        yield return Wait.Seconds(0.1);
        _events.Add(runner.currentProgressBox is null ? name : $"{name} with box");
    }
}
