using Tavrin.Presentation.WebSocket.Models;

namespace Tavrin.Presentation.WebSocket;

/// <summary>Turns the game hub's messages into changes of the services and of the home scene's pages.</summary>
public sealed class GameHubBinder(
    IGameHub gameHub,
    ServiceRunner serviceRunner,
    IGameHelperService gameHelperService,
    IStartupService startupService,
    IAccountService accountService,
    GameDataReader gameDataReader)
{
    /// <summary>How many times a match is fetched after its push when the fetch fails, and the first of the growing waits between.</summary>
    public const int FetchTries = 5;

    public const double FirstFetchWait = 2;

    private static readonly Retries FetchRetries = new("A fetch of a match", FetchTries, FirstFetchWait);

    // The latest fetch of each match: a push fetches it afresh, and the tries still due for an earlier one are dropped.
    private readonly Dictionary<long, int> _latestFetches = [];
    private int _fetches;
    private GameMenuUI _gameMenuUI = null!;
    private HomePageUI _homePageUI = null!;
    private GroupContainerUI _groupContainerUI = null!;

    /// <summary>Whether a match is being fetched after its push, or will be fetched again after a failure.</summary>
    public bool IsFetching => _latestFetches.Count > 0;

    public void Bind()
    {
        gameHub.onPrivateMessageReceived += OnPrivateMessageReceived;
        gameHub.onGameUpdated += OnGameUpdated;
        gameHub.onJoinedGroup += OnJoinedGroup;
        gameHub.onKickedFromGroup += OnKickedFromGroup;
        gameHub.onInboxMessage += OnInboxMessage;
        gameHub.onReportReplied += OnReportReplied;
        gameHub.onFinishedFriendlyGameTimeForWinner += OnGameTimeFinished;
        gameHub.onFinishedFriendlyGameTimeForLoser += OnGameTimeFinished;
        gameHub.onFinishedRankedGameTimeForWinner += OnGameTimeFinished;
        gameHub.onFinishedRankedGameTimeForLoser += OnGameTimeFinished;
        gameHub.onUserDetailsUpdated += OnUserDetailsUpdated;
    }

    public void Unbind()
    {
        gameHub.onPrivateMessageReceived -= OnPrivateMessageReceived;
        gameHub.onGameUpdated -= OnGameUpdated;
        gameHub.onJoinedGroup -= OnJoinedGroup;
        gameHub.onKickedFromGroup -= OnKickedFromGroup;
        gameHub.onInboxMessage -= OnInboxMessage;
        gameHub.onReportReplied -= OnReportReplied;
        gameHub.onFinishedFriendlyGameTimeForWinner -= OnGameTimeFinished;
        gameHub.onFinishedFriendlyGameTimeForLoser -= OnGameTimeFinished;
        gameHub.onFinishedRankedGameTimeForWinner -= OnGameTimeFinished;
        gameHub.onFinishedRankedGameTimeForLoser -= OnGameTimeFinished;
        gameHub.onUserDetailsUpdated -= OnUserDetailsUpdated;
    }

    public void SetDependencies(GameMenuUI gameMenuUI, HomePageUI homePageUI, GroupContainerUI groupContainerUI)
    {
        (_gameMenuUI, _homePageUI, _groupContainerUI) = (gameMenuUI, homePageUI, groupContainerUI);
        NotificationManager.SetHomePageUI(homePageUI.IsMatchTurnPlaying);
    }

    private void OnPrivateMessageReceived(long senderUserId, long messageId, string message) =>
        _gameMenuUI.OnNewChatMessage(senderUserId, messageId, message);

    private void OnGameUpdated(long gameId) => Fetch(gameId, _latestFetches[gameId] = ++_fetches, attempt: 1);

    // A fetch that fails is tried again a few times, each after a longer wait, and then left to the match's next push.
    private void Fetch(long gameId, int fetch, int attempt)
    {
        if (_latestFetches.GetValueOrDefault(gameId) != fetch)
        {
            return;
        }

        ServiceResponse? response = null;
        var isPutOff = false;
        var reload = serviceRunner.RunAsLowPriority(Reload, "_gameHelperService.GetGame");
        reload.onFinish = () =>
        {
            if (isPutOff)
            {
                return false;
            }

            // The task outlives a restart, and with it the menu that it was queued for.
            if (response is { isSucceeded: true } && !_gameMenuUI.IsDestroyed)
            {
                _gameMenuUI.RebindUI();
            }
            else if (response is { isHandled: true })
            {
                // Not asked again, so that what handled it does not come back; the game data brings the match instead.
                gameDataReader.ReadQuietly();
            }
            else if (response is { isSucceeded: false, httpStatusCode: not 400 } failed
                && FetchRetries.After(attempt, failed, (next, wait) => serviceRunner.CallAfter(wait, () => Fetch(gameId, fetch, next))))
            {
                return true;
            }

            // A later push's fetch has put its own mark in place of this one's, and its tries still to come go by it.
            if (_latestFetches.GetValueOrDefault(gameId) == fetch)
            {
                _latestFetches.Remove(gameId);
            }

            return true;
        };

        // When the reply to a turn's last answer is lost, the match moves on while its question is still open here.
        IEnumerator Reload()
        {
            isPutOff = StatusPageOf(gameId) is { roundListUI.isPlaying: true } status
                && status.stack.Peek() is GetReadyUI or QuestionUI;
            if (!isPutOff)
            {
                yield return gameHelperService.GetGame(gameId, answer => response = answer);
            }
        }
    }

    private void OnJoinedGroup()
    {
        NotificationManager.Enqueue(NotificationColor.Green, Strings.YourJoingRequestAccepted);
        _groupContainerUI.JoinCurrentGroup();
    }

    private void OnKickedFromGroup()
    {
        NotificationManager.Enqueue(NotificationColor.Red, Strings.YouAreNotInGroup);
        _groupContainerUI.LeaveGroupAsTheServerHasIt();
    }

    private void OnInboxMessage() => accountService.RequireData().newInboxMessageCount++;

    private void OnReportReplied(ReportType reportType)
    {
        if (startupService.gameData?.notSeenReportCount is not { } unseen)
        {
            return;
        }

        unseen[reportType]++;
        _homePageUI.UpdateUnreadSettingsCounter();
    }

    private void OnGameTimeFinished(long gameId)
    {
        if (!CloseQuestionUIIfPlaying(gameId))
        {
            OnGameUpdated(gameId);
        }
    }

    private bool CloseQuestionUIIfPlaying(long gameId)
    {
        switch (StatusPageOf(gameId)?.stack.Peek())
        {
            case GetReadyUI getReady:
                getReady.ForceClose();
                return true;
            case QuestionUI question:
                question.ForceClose();
                return true;
            default:
                return false;
        }
    }

    private GameStatusUI? StatusPageOf(long gameId) =>
        !_gameMenuUI.IsDestroyed
        && PageHost.Of(_gameMenuUI).Find<GameStatusUI>() is { isOpen: true } status
        && status.game.id == gameId
            ? status
            : null;

    private void OnUserDetailsUpdated(UserDetailsModel userDetails)
    {
        var account = accountService.RequireData();
        account.coins = userDetails.coins;
        account.experience = userDetails.experience;
        account.level = userDetails.level;
        account.score = userDetails.score;
    }
}
