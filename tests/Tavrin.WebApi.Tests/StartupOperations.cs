/*
 * Pairs startup calls with the GET requests they are expected to send.
 */
namespace Tavrin.WebApi.Tests;

public sealed class StartupOperations : OperationTable<StartupOperations>
{
    /// <summary>
    /// The server time path ends in a bare ?=, which is part of the expected text.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<IStartupApi>("Startup/GetGameData", (api, done) => api.GetGameData(done)),
        Get<IStartupApi>("Startup/GetServerTime?=", (api, done) => api.GetServerTime(done)),
        Get<IStartupApi>("Startup/GetStartupData?platform=3", (api, done) => api.GetStartupData(3, done)),
    ];
}
