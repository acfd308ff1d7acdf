/*
 * Maps the support routes to SupportDesk, which holds the rules and the data access. Each handler
 * passes on the request's world and player, so a call acts for the player who makes it. ToModel
 * shapes reports for the client, and AddToGameData contributes the counts of unseen replies to the
 * game data.
 */
using Tavrin.WebApi.Models.Contents;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Support;

namespace Tavrin.LocalServer.Support;

/// <summary>Reports to support, the rating of the game and complaints about questions.</summary>
internal sealed class SupportArea : Area
{
    public override void Map(Routes routes)
    {
        routes.Post<SendReportApiInput>("Supports/SendReport", (request, input) =>
            SupportDesk.Send(request.World, request.Player, input.reportType, input.description));
        routes.Read("Supports/GetReports", request =>
            SupportDesk.Read(request.World, request.Player, request.Enum<ReportType>("ReportType")).Select(ToModel));
        routes.Post<DeleteReportApiInput>("Supports/DeleteReport", (request, input) =>
            SupportDesk.Delete(request.World, request.Player, input.reportId));
        routes.Post<RateApiInput>("Supports/Rate", (request, input) =>
            SupportDesk.Rate(request.World, request.Player, input.stars, input.description));
        routes.Post<ReportInformativeGameApiInput>("Supports/ReportTriviaQuestion", (request, input) =>
            SupportDesk.Complain(request.World, request.Player, input.id, input.description));
    }

    public override void AddToGameData(Request request, GameDataApiOutput gameData) =>
        gameData.unSeenReportCount = SupportDesk.UnseenReplies(request.World, request.Player);

    /// <summary>
    /// AuthorId, Kind and HasUnseenReply stay out of the model; reply is null until the answer has
    /// been written.
    /// </summary>
    private static ReportApiOutput ToModel(Report report) =>
        new() { id = report.Id, createdDate = report.SentAt, description = report.Text, reply = report.Reply };
}
