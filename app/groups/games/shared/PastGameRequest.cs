/*
 * Requests one finished game and hands it to the caller's show action; on failure a prompt offers
 * a retry, which repeats the call with the same arguments.
 */
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>The request behind every click on a finished group game.</summary>
internal static class PastGameRequest
{
    public static void GetGameHistory(
        this ServiceRunner serviceRunner, IGroupGameService service, long gameId, Action<GroupGameServiceOutput> show) =>
        serviceRunner.Request<GroupGameServiceOutput>(done => service.GetGameHistory(gameId, done))
            .OnSuccess(show)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => serviceRunner.GetGameHistory(service, gameId, show));
}
