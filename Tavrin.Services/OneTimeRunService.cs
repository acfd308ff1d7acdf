/*
 * Tells whether a milestone is being reached for the first time, and asking is what uses it up: a
 * check that gives true has already stored its flag, so the next one gives false. The flags live
 * in one record, loaded or inserted at construction, and all checks go through Once.
 */
using Tavrin.DataAccess;
using Tavrin.Domain.OneTimeRuns;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class OneTimeRunService(IRepository repository) : IOneTimeRunService
{
    private OneTimeRun _oneTimeRun = repository.GetOrInsert<OneTimeRun>();

    public bool CheckIfGameHub() => Once(_oneTimeRun.hadGameHub, run => run.hadGameHub = true);

    public bool CheckIfHomePageUI() => Once(_oneTimeRun.hadHomePageUI, run => run.hadHomePageUI = true);

    public bool CheckIfSentInstallerName() => Once(_oneTimeRun.hadSentInstallerName, run => run.hadSentInstallerName = true);

    public bool CheckIfStartupData() => Once(_oneTimeRun.hadStartupData, run => run.hadStartupData = true);

    public bool CheckIfStartupUI() => Once(_oneTimeRun.hadStartupUI, run => run.hadStartupUI = true);

    /// <summary>
    /// Keeping the entityId makes the blank record overwrite the stored one instead of standing
    /// beside it.
    /// </summary>
    public void ClearCache() => _oneTimeRun = repository.Update(new OneTimeRun { entityId = _oneTimeRun.entityId });

    private bool Once(bool hasRun, Action<OneTimeRun> markAsRun)
    {
        if (hasRun)
        {
            return false;
        }

        // The flag must be set before the update, or the stored record would still lack it.
        markAsRun(_oneTimeRun);
        repository.Update(_oneTimeRun);
        return true;
    }
}
