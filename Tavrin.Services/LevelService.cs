/*
 * Keeps the level table in memory and in the repository, and answers GetAll from the stored copy
 * unless the game data names a later levels date. Assigning levels also rebuilds the lookup that
 * GetExperienceCapacity reads. Fetch asks the server and changes neither copy.
 */
using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain.Levels;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Levels;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Levels;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class LevelService(
    IStartupService startupService, ILevelApi levelsApi, IRepository repository, ServiceOperations operations) : ILevelService
{
    private Dictionary<int, int> _capacities = [];

    public LevelDescriptor[]? levels
    {
        get;
        // The first row of a repeated level wins, since ToDictionary would throw on a second one.
        // Rows edited in place do not reach the lookup.
        private set
        {
            field = value;
            _capacities = (value ?? []).DistinctBy(row => row.level).ToDictionary(row => row.level, row => row.capacity);
        }
    }

    public void ClearCache() => repository.DeleteAll<LevelDescriptorsCache>();

    public IEnumerator Fetch(Action<ServiceResponse<LevelDescriptor[]>> callback) => TableRequest().Reply(callback);

    public IEnumerator GetAll(Action<ServiceResponse<LevelDescriptor[]>> callback)
    {
        var serverDate = startupService.RequireGameData().levelsModifiedDate;
        var cache = StoredCopy();
        if (cache?.levels is not null && cache.modifiedDate >= serverDate)
        {
            levels = cache.levels;
            callback(ServiceResponse<LevelDescriptor[]>.CreateSucceededResponse(levels));
            yield break;
        }

        yield return TableRequest()
            .RequireModel()
            .OnSuccess(table => cache = repository.InsertOrUpdate(
                new LevelDescriptorsCache { entityId = cache?.entityId, modifiedDate = serverDate, levels = table }))
            .Reply(response =>
            {
                // After a failure cache is still the outdated copy, if there was one, so its
                // levels are used while the callback gets the failure.
                levels = cache?.levels ?? levels;
                callback(response);
            });
    }

    /// <summary>
    /// A level without a row takes the capacity of the nearest one: with rows 1 and 10, level 12
    /// reads row 10. The cast to long keeps the subtraction from overflowing, and an empty or
    /// missing table gives 0.
    /// </summary>
    public int GetExperienceCapacity(int level) =>
        _capacities.TryGetValue(level, out var capacity)
            ? capacity
            : levels?.MinBy(row => Math.Abs((long)row.level - level))?.capacity ?? 0;

    public void UpdateCache()
    {
        if (StoredCopy() is { } cache)
        {
            cache.levels = levels;
            repository.Update(cache);
        }
    }

    private ServiceOperation<LevelApiModel[], LevelDescriptor[]> TableRequest() =>
        operations.Call<LevelApiModel[]>(levelsApi.GetAll).Map(LevelMapper.ToTable);

    private LevelDescriptorsCache? StoredCopy() => repository.GetFirst<LevelDescriptorsCache>();
}
