using Tavrin.Core.Utils;
using Tavrin.Services.Models.Leagues;
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Social;

/// <summary>The leagues of one category of record games.</summary>
public sealed class RecordGameLeagueUI : LeagueUI
{
    /// <summary>The category shown; one without an id stands for all of them.</summary>
    public GetCategoriesServiceOutput data { get; private set; } = new();

    /// <summary>Call this before opening the page.</summary>
    public void SetData(GetCategoriesServiceOutput data)
    {
        this.data = data;
        frame.Title = OutsideText.ForDisplay(data.title, OutsideText.Title);
    }

    protected override void GetTopUsers(LeagueType leagueType, PageIndex page)
    {
        // The rows may be another category's. Nor is the league known to be empty until the answer says so.
        leagueScrollController.SetData([]);
        leagueList.Empty?.IsVisible = false;
        base.GetTopUsers(leagueType, page);
    }

    protected override IEnumerator TopUsers(LeagueType leagueType, PageIndex page, Action<ServiceResponse<LeagueServiceOutput>> done) =>
        leagueType switch
        {
            LeagueType.Daily => LeagueService.GetRecordGameDailyTopUsers(data.id, page, done),
            LeagueType.Weekly => LeagueService.GetRecordGameWeeklyTopUsers(data.id, page, done),
            _ => LeagueService.GetRecordGameMonthlyTopUsers(data.id, page, done),
        };
}
