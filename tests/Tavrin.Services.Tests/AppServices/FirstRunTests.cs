/*
 * Checks two kinds of stored marks for things shown or done once: the question tutorial and the
 * one-time runs. Both must survive Relaunch, so the tests read them again afterwards, and both
 * become due again once their record is cleared.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.OneTimeRuns;

namespace Tavrin.Services.Tests.AppServices;

public sealed class FirstRunTests : LoadedServiceTest<ITutorialService>
{
    private IOneTimeRunService OneTimeRuns => Client.Get<IOneTimeRunService>();

    [Fact]
    public void TheQuestionTutorialIsDueOnceAndOnlyWhileItsCacheExists()
    {
        // Without a cache record, marking does nothing and the tutorial counts as seen, so it is
        // never due before CreateCacheIfNotExists has run.
        Service.SetQuestionTutorialAsSeen(new Category());
        Assert.True(Service.IsSeenQuestionTutorial(new Category()));
        Assert.Empty(Stored<TutorialCache>());

        Service.CreateCacheIfNotExists();
        Service.CreateCacheIfNotExists();
        Relaunch();
        Assert.False(Service.IsSeenQuestionTutorial(new Category()));

        // The category makes no difference: after marks for 1 and 2 the stored value is 1, and
        // category 3 counts as seen too.
        Service.SetQuestionTutorialAsSeen(new Category { id = 1 });
        Service.SetQuestionTutorialAsSeen(new Category { id = 2 });
        Assert.True(Service.IsSeenQuestionTutorial(new Category { id = 3 }));
        Assert.Equal(1, Assert.Single(Stored<TutorialCache>()).seenQuestionTypes);

        Service.ClearCache();
        Service.CreateCacheIfNotExists();
        Assert.Equal(0, Assert.Single(Stored<TutorialCache>()).seenQuestionTypes);
    }

    [Fact]
    public void EachCheckIsTrueOnceUntilTheRecordIsReset()
    {
        Assert.DoesNotContain(false, AllChecks());
        Relaunch();
        Assert.DoesNotContain(true, AllChecks());

        OneTimeRuns.ClearCache();
        Relaunch();

        Assert.DoesNotContain(false, AllChecks());
        Assert.Single(Stored<OneTimeRun>());
    }

    /// <summary>
    /// A check also records that it was made, so calling this uses up all five. A second call gives
    /// only false until the record is cleared.
    /// </summary>
    private bool[] AllChecks() =>
    [
        OneTimeRuns.CheckIfGameHub(),
        OneTimeRuns.CheckIfHomePageUI(),
        OneTimeRuns.CheckIfSentInstallerName(),
        OneTimeRuns.CheckIfStartupData(),
        OneTimeRuns.CheckIfStartupUI(),
    ];
}
