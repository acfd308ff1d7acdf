/*
 * Checks the engine's frame loop: the order of its phases, and the lifetimes of objects, jobs,
 * delayed calls and tweens. Tests set work going, advance a TestEngine by chosen steps in seconds,
 * and mostly compare what was written to _events with an expected list. After supplies jobs that
 * log a name once their wait is over, and Probe logs its lifecycle hooks into the same list, so
 * both appear in one sequence. xUnit creates a new instance for each test case, so the engine and
 * the list start fresh.
 */
using System.Collections;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests;

public sealed class EngineTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _events = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // The work is set up in a different order from the one expected, so the phases alone can
        // explain the result. Destroy takes effect at the frame's end, which is why the doomed
        // probe still gets its first frame and runs its jobs.
        var doomed = new Probe(_events);
        doomed.SetActive(true);
        doomed.Destroy();
        doomed.StartJob(After(Wait.EndOfFrame, "end of frame"));
        doomed.Animate().OnComplete(() => _events.Add("tween"));
        doomed.StartJob(After(Wait.NextFrame, "job"));
        doomed.CallAfter(0, () => _events.Add("call"));
        _engine.Loop.Post(() => _events.Add("posted"));
        _engine.Loop.LayoutPass += () => _events.Add("layout");

        _engine.Frame();

        Assert.Equal(
            ["create", "enable", "posted", "first frame", "frame", "call", "job", "tween", "layout", "end of frame", "disable", "destroy"],
            _events);
    }

    [Fact]
    public void AJobStartsAtOnceAndANestedOneCostsNoFrame()
    {
        var steps = Outer();
        // Calling an iterator method runs none of its body. The first entry appears only when
        // StartJob advances it to its first yield.
        Assert.Empty(_events);

        var job = _engine.Owner.StartJob(steps);
        _engine.Frame(0.9);
        Assert.Equal(["outer"], _events);

        // The inner wait began at the start, so it is over at 0.9 + 0.1 = 1 second, and the outer
        // job resumes within that same frame.
        _engine.Frame(0.1);
        Assert.Equal(["outer", "inner", "outer again"], _events);
        Assert.True(job.IsDone);

        IEnumerator Outer()
        {
            _events.Add("outer");
            yield return After(Wait.Seconds(1), "inner");
            _events.Add("outer again");
        }
    }

    [Fact]
    public void DeactivationEndsJobsForGoodButOnlyDestructionEndsCalls()
    {
        var owner = new AppObject();
        owner.SetActive(true);
        owner.StartJob(After(Wait.Seconds(1), "job"));
        owner.CallRepeating(1, 1, () => _events.Add("call"));
        owner.CallAfter(1, () => _events.Add("cancelled")).Cancel();

        // The job is dropped here and does not return on reactivation. The repeating call still
        // runs at 1 while the owner is inactive and once more at 6; its next turn, at 7, is
        // prevented by the destruction.
        owner.SetActive(false);
        _engine.Frame(1);
        owner.SetActive(true);
        _engine.Frame(5);
        _engine.Frame(0.5);
        owner.Destroy();
        _engine.Frame();
        _engine.Frame(5);

        Assert.Equal(["call", "call"], _events);
    }

    [Fact]
    public void ADelayedCallRunsOnceWhenDueAndARepeatingOneKeepsItsBeatThroughALateFrameButSkipsWhatALongOneMissed()
    {
        var times = new List<double>();
        _engine.Owner.CallAfter(2, () => _events.Add($"once at {_engine.Loop.Time}"));
        var repeating = _engine.Owner.CallRepeating(1, 1, () => times.Add(_engine.Loop.Time));

        // The frame at 3.3 comes late for the call due at 3, which is still due again at 4, not at 4.3.
        foreach (var step in new[] { 0.9, 0.1, 0.5, 0.4, 0.1, 1.3, 0.7, 5.5, 0.9, 0.1, 0.5 })
        {
            _engine.Frame(step);
        }

        Assert.Equal(["once at 2"], _events);
        Assert.Equal([1, 2, 3.3, 4, 9.5, 10.5], times);
        Assert.True(repeating.IsPending);
        repeating.Cancel();
        _engine.Frame(5);
        Assert.Equal(6, times.Count);
        Assert.False(repeating.IsPending);
    }

    [Fact]
    public void ADestroyedObjectEndsItsCallsJobsAndHooksOnceAndForGood()
    {
        var doomed = new Probe(_events);
        doomed.SetActive(true);
        _engine.Frame();
        var call = doomed.CallAfter(1, () => _events.Add("call"));
        var job = doomed.StartJob(After(Wait.Seconds(1), "job"));

        doomed.Destroy();
        // Destroy only marks the object. It still gets the frame that follows, hence the second
        // "frame" in the expected list.
        Assert.False(doomed.Life.IsDestroyed);
        _engine.Frame();
        Assert.True(doomed.Life.IsDestroyed);
        Assert.False(call.IsPending);
        Assert.True(job.IsDone);

        // Neither call may have an effect on a destroyed object: a second "enable" or "destroy"
        // would show in the list.
        doomed.SetActive(true);
        doomed.Life.DestroyNow();
        _engine.Frame(5);

        Assert.Equal(["create", "enable", "first frame", "frame", "frame", "disable", "destroy"], _events);
        Assert.False(doomed.Life.IsActive);
    }

    [Fact]
    public void AnObjectSwitchedOffAndOnAgainIsEnabledAgainButNeverCreatedTwice()
    {
        var probe = new Probe(_events);
        probe.SetActive(true);
        _engine.Frame();
        probe.SetActive(false);
        _engine.Frame();
        // Switching off what is already off must not log a second "disable".
        probe.SetActive(false);
        probe.SetActive(true);
        _engine.Frame();

        Assert.Equal(["create", "enable", "first frame", "frame", "disable", "enable", "frame"], _events);
    }

    [Fact]
    public void AnExceptionEndsOnlyWhatThrewIt()
    {
        var failing = _engine.Owner.StartJob(After(Wait.Until(() => throw new InvalidOperationException("job")), "never"));
        _engine.Owner.CallAfter(0, () => throw new InvalidOperationException("call"));
        _engine.Owner.StartJob(After(Wait.NextFrame, "other job"));

        _engine.Frame();

        // The call's exception comes first although the job was started earlier, because calls run
        // before jobs within a frame.
        Assert.EndsWith("call", _engine.TakeException().Message);
        Assert.EndsWith("job", _engine.TakeException().Message);
        Assert.True(failing.IsDone);
        Assert.Equal(["other job"], _events);
    }

    [Fact]
    public void ATweenReachesEveryStepsEndEvenInOneLongFrame()
    {
        // No step of the tween sets -1 here, so that value shows that a step has not begun.
        var (first, second) = (-1.0, -1.0);
        _engine.Owner.Animate().To(1, t => first = t, Ease.Linear).Call(() => _events.Add("between")).To(1, t => second = t, Ease.OutBack)
            .OnComplete(() => _events.Add("complete"));

        _engine.Frame(0.25);
        Assert.Equal((0.25, -1), (first, second));

        // One frame outlasts both one-second steps, yet each must finish at exactly 1, even with
        // OutBack, which overshoots on its way. The frame after it shows that completion is not
        // reported twice.
        _engine.Frame(60);
        _engine.Frame(1);
        Assert.Equal((1, 1), (first, second));
        Assert.Equal(["between", "complete"], _events);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        _engine.Owner.StartJob(After(Wait.Until(() => false), "never"));
        _engine.Owner.CallRepeating(60, 60, () => { });
        // A first tick lets one-time allocations happen before the measurement, with a waiting job
        // and a pending call in place.
        _engine.Loop.Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Loop.Tick();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Being an iterator, it logs the name only when resumed after the wait, so a job ended early
    /// leaves no entry.
    /// </summary>
    private IEnumerator After(object? wait, string name)
    {
        yield return wait;
        _events.Add(name);
    }

    private sealed class Probe(List<string> events) : AppObject
    {
        protected override void OnCreate() => events.Add("create");

        protected override void OnEnable() => events.Add("enable");

        protected override void OnFirstFrame() => events.Add("first frame");

        protected override void OnFrame() => events.Add("frame");

        protected override void OnDisable() => events.Add("disable");

        protected override void OnDestroy() => events.Add("destroy");
    }
}
