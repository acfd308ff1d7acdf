using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Domain.Games;
using Tavrin.Domain.Levels;
using Tavrin.Domain.PendingRequests;
using Tavrin.Domain.Shops;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.Startup;

/// <summary>
/// The requests between launch and play, each started by the success of the one before: start-up data and the version gate,
/// the tokens, the copies that the last run left, and then either the account scene or the game data, the shop, the levels
/// and home.
/// </summary>
internal sealed class LoadingChain(
    StartupUI page,
    ServiceRunner serviceRunner,
    IApplicationService applicationService,
    IStartupService startupService,
    GameDataReader gameDataReader,
    IAccountService accountService,
    IClientService clientService,
    IUserTokenService userTokenService,
    IPingService pingService,
    IPendingRequestService pendingRequestService,
    IGameHelperService gameHelperService,
    IShopService shopService,
    ILevelService levelService,
    IMessagingService messagingService,
    ITutorialService tutorialService,
    InternetReachabilityChecker reachability,
    IDevice device,
    ILinkOpener linkOpener)
{
    private const int MostRepeatsOfSlowAnswer = 3;
    private const int ReplayTokenSeconds = 120;
    private const int SessionTokenSeconds = 2 * 24 * 60 * 60;

    // All the copies left together get as long as one request may take.
    private static readonly TimeSpan ReplayTime = TimeSpan.FromSeconds(15);

    // The server's clock is set from this answer, and a slow one sets it badly.
    private static readonly TimeSpan SlowAnswer = TimeSpan.FromSeconds(2);

    private int _startUpDataConsecutiveRun;

    public void StartLoading()
    {
        page.ResetProgress();
        GetStartUpData();
    }

    private void GetStartUpData()
    {
        var requestTime = DeviceClock.Now;
        Step<StartupDataServiceOutput>(startupService.GetStartupData, retry: StartLoading)
            .OnSuccess(data =>
            {
                if (DeviceClock.Now - requestTime >= SlowAnswer && _startUpDataConsecutiveRun++ < MostRepeatsOfSlowAnswer)
                {
                    GetStartUpData();
                }
                else
                {
                    CheckVersion(data);
                }
            })
            .Otherwise(PromptStartUpFailure);
    }

    private void PromptStartUpFailure(ServiceResponse response)
    {
        if (response is { isNetworkError: true, isInternetNotReachable: false, isAnswerOverLimit: false })
        {
            var hasInternet = true;
            serviceRunner.Run(pingService.Echo(replied => hasInternet = replied), true, AsyncTaskPriority.High).onFinish = () =>
            {
                var message = hasInternet ? Strings.ServerIsUnreachableTemporarily : Strings.NetworkError;
                serviceRunner.PromptRetryOrQuit(message, StartLoading);
                return true;
            };
        }
        else
        {
            var message = response.httpStatusCode == 404 ? Strings.ServerIsUnreachableTemporarily : serviceRunner.MessageOf(response);
            serviceRunner.PromptRetryOrQuit(message, StartLoading);
        }
    }

    private void CheckVersion(StartupDataServiceOutput data)
    {
        if (!PlatformVersion.IsUpToDate(device.AppVersion, data.minVersion))
        {
            PromptNecessaryUpdate(data.updateMessage, data.updateLink);
            shopService.ClearCache();
            gameHelperService.DeleteAllGames();
        }
        else if (PlatformVersion.IsUpToDate(device.AppVersion, data.targetVersion))
        {
            OnStartUpDataDone();
        }
        else
        {
            PromptOptionalUpdate(data.updateMessage, data.updateLink, onIgnore: OnStartUpDataDone);
        }
    }

    private void PromptNecessaryUpdate(string? updateMessage, string? updateLink) =>
        Messages.Show(Strings.NecessaryUpdate, updateMessage, MessageBox.BTN_OK_CANCEL, MessageType.Error)
            .On(MessageBox.BTN_OK, () => OpenUpdateLink(updateLink))
            .On(MessageBox.BTN_CANCEL, applicationService.Quit);

    private void PromptOptionalUpdate(string? updateMessage, string? updateLink, Action onIgnore) =>
        Messages.Show(Strings.OptionalUpdate, updateMessage, MessageBox.BTN_YES_NO, MessageType.Warning)
            .On(MessageBox.BTN_YES, () => OpenUpdateLink(updateLink))
            .On(MessageBox.BTN_NO, onIgnore);

    private void OpenUpdateLink(string? updateLink)
    {
        linkOpener.Open(updateLink);
        page.ShowWaitingForUpdate();
    }

    private void OnStartUpDataDone()
    {
        Log.Info("GetStartUpData done");
        page.Advance();
        ValidateTokens();
    }

    private void ValidateTokens()
    {
        var result = accountService.ValidateTokens(SessionTokenSeconds);
        if (result != OAuthTokensValidationResult.RefreshTokensNeeded)
        {
            OnTokensValidated(loginNeeded: result == OAuthTokensValidationResult.LogingNeeded);
            return;
        }

        Log.Info("Refreshing Tokens");

        // Unlike in the other steps, an answer that the app has already reacted to is prompted here as well.
        serviceRunner.Request<OAuthTokens>(clientService.RefreshTokens, silentMode: true).OnAnswer(response =>
        {
            if (response.isSucceeded || response.resultCode == ApiResultCode.InvalidRefreshToken)
            {
                OnTokensValidated(loginNeeded: !response.isSucceeded);
            }
            else
            {
                serviceRunner.PromptRestartOrQuit(response, retryIfOffline: StartLoading);
            }
        });
    }

    private void OnTokensValidated(bool loginNeeded)
    {
        Log.Info("ValidateTokens done");
        page.Advance();
        RunPendingRequests(then: () =>
        {
            if (loginNeeded)
            {
                page.Advance();
                page.OnLoadingDone(loginNeeded: true);
            }
            else
            {
                GetGameData();
            }
        });
    }

    // The copies that the last run's end cut off are sent again once each, oldest first, one after another so that each
    // arrives after those it may rest on, all within one short time. Answered or not, each is then let go: the game data is
    // read next, and shows what the server made of them. One kept for a later launch could go after the same choice was
    // made anew meanwhile, under an id of its own.
    private void RunPendingRequests(Action then)
    {
        var left = new Queue<PendingRequest>(pendingRequestService.leftBehind);
        if (left.Count == 0)
        {
            OnPendingRequestsDone(then);
            return;
        }

        // The tokens were refreshed before, if they needed it: one that the server would refuse even so sends nothing.
        if (accountService.ValidateTokens(ReplayTokenSeconds) != OAuthTokensValidationResult.Valid)
        {
            Log.Warning($"{left.Count} kept copies were dropped unsent: there is no token that the server takes");
            DropAll(left);
            OnPendingRequestsDone(then);
        }
        else if (reachability.IsNotReachable())
        {
            serviceRunner.PromptRetryOrQuit(Strings.NetworkError, () => RunPendingRequests(then));
        }
        else
        {
            page.ShowSendingLeftChoices();
            page.StartJob(SendPendingRequests(left, DeviceClock.UtcNow + ReplayTime, then));
        }
    }

    private IEnumerator SendPendingRequests(Queue<PendingRequest> left, DateTime deadline, Action then)
    {
        while (left.TryDequeue(out var record))
        {
            var timeLeft = deadline - DeviceClock.UtcNow;
            if (timeLeft <= TimeSpan.Zero)
            {
                Log.Warning($"{left.Count + 1} kept copies were dropped unsent: the time for them ran out");
                left.Enqueue(record);
                DropAll(left);
                break;
            }

            // A copy that cannot go (too old for the server to know its id, made for another server) is dropped by it.
            if (pendingRequestService.Restore(record) is { } request)
            {
                request.Timeout = request.Timeout is { } own && own < timeLeft ? own : timeLeft;
                yield return request.Send();
                pendingRequestService.DeleteIfRequestSucceeded(request);
            }

            pendingRequestService.Release(record.id);
        }

        page.ShowPreparing();
        OnPendingRequestsDone(then);
    }

    private static void OnPendingRequestsDone(Action then)
    {
        Log.Info("RunPersistentRequest done");
        then();
    }

    private void DropAll(IEnumerable<PendingRequest> records)
    {
        foreach (var record in records.ToList())
        {
            pendingRequestService.Release(record.id);
        }
    }

    private void GetGameData()
    {
        gameHelperService.DeleteAllGames();
        Step<GameServiceOutput[]>(gameDataReader.Read, retry: GetGameData)
            .OnSuccess(OnGameDataDone)
            .On(ApiResultCode.InvalidPlatform, () =>
            {
                shopService.ClearCache();
                userTokenService.InvalidateAccessToken();
                applicationService.Restart();
            })
            .Otherwise(response => gameDataReader.PromptFailure(response, retry: GetGameData));
    }

    private void OnGameDataDone()
    {
        if (!tutorialService.isTutorialCompleted)
        {
            tutorialService.CreateCacheIfNotExists();
        }

        Log.Info("GetGameData done");
        page.Advance();
        messagingService.LoadStickers("Stickers");
        LoadShops();
    }

    private void LoadShops() => Step<Shop>(shopService.GetAll, retry: LoadShops)
        .OnSuccess(() =>
        {
            Log.Info("LoadShops done");
            page.Advance();
            LoadLevelDescriptors();
        })
        .OtherwisePrompt(RetryMode.RetryOrQuit, retry: LoadShops);

    private void LoadLevelDescriptors() => Step<LevelDescriptor[]>(levelService.GetAll, retry: LoadLevelDescriptors)
        .OnSuccess(() => page.OnLoadingDone(loginNeeded: false))
        .OtherwisePrompt(RetryMode.RetryOrQuit, retry: LoadLevelDescriptors);

    /// <summary>A silent request that does not strand the player here when the app as a whole handles its answer.</summary>
    private PageRequest<ServiceResponse<T>> Step<T>(Func<Action<ServiceResponse<T>>, IEnumerator> operation, Action retry) =>
        serviceRunner.Request(operation, silentMode: true).OnAnswer(response =>
        {
            // The reaction to a refused token is a prompt to retry or quit already.
            if (response is { isHandled: true, httpStatusCode: not 401, resultCode: not ApiResultCode.InvalidToken })
            {
                page.StartJob(PromptOnceMessageIsRead(retry));
            }
        });

    private IEnumerator PromptOnceMessageIsRead(Action retry)
    {
        yield return Wait.Until(() => DialogBoxManager.current?.dialogBoxStack is []);
        serviceRunner.PromptRetryOrQuit(Strings.UnknownError, retry);
    }
}
