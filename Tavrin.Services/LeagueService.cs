/*
 * Fetches daily, weekly and monthly league tables, either overall or for a record game, through
 * one shared pipeline. Each public method only picks the API request and captures its arguments in
 * a lambda, and GetTable adds the mapping and the reply. The table reaches the caller through the
 * callback, while the returned enumerator drives the request.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Leagues;
using Tavrin.WebApi;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Leagues;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class LeagueService(ILeagueApi leagueApi, ServiceOperations operations) : ILeagueService
{
    public IEnumerator GetDailyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetDailyTopUsers(pageIndex, done), callback);

    public IEnumerator GetWeeklyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetWeeklyTopUsers(pageIndex, done), callback);

    public IEnumerator GetMonthlyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetMonthlyTopUsers(pageIndex, done), callback);

    /// <summary>
    /// A null id is passed to the API as it is.
    /// </summary>
    public IEnumerator GetRecordGameDailyTopUsers(
        int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetRecordGameDailyTopUsers(id, pageIndex, done), callback);

    public IEnumerator GetRecordGameWeeklyTopUsers(
        int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetRecordGameWeeklyTopUsers(id, pageIndex, done), callback);

    public IEnumerator GetRecordGameMonthlyTopUsers(
        int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        GetTable(done => leagueApi.GetRecordGameMonthlyTopUsers(id, pageIndex, done), callback);

    /// <summary>
    /// One mapper serves every table because the requests share LeagueApiOutput. It runs on a
    /// failed answer too if that carries a model, so LeagueMapper.ToTable must not count on
    /// success.
    /// </summary>
    private IEnumerator GetTable(
        Func<Action<HttpResponse<LeagueApiOutput>>, IEnumerator> request, Action<ServiceResponse<LeagueServiceOutput>> callback) =>
        operations.Call(request).Map(LeagueMapper.ToTable).Reply(callback);
}
