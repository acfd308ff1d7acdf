using System.Collections;

namespace Tavrin.Engine;

/// <summary>Something whose life bounds the jobs, delayed calls and tweens that are started on it.</summary>
public interface IJobOwner
{
    LifeCycle Life { get; }
}

/// <summary>Starts timed work on an owner.</summary>
public static class JobOwnerExtensions
{
    /// <summary>Runs the job's first step at once. The job ends for good when its owner is deactivated or destroyed.</summary>
    public static Job StartJob(this IJobOwner owner, IEnumerator steps) => Job.Start(owner.Life, steps);

    public static void StopAllJobs(this IJobOwner owner) => owner.Life.StopJobs();

    /// <summary>Calls once after a delay, even if the owner is inactive by then, unless cancelled or destroyed.</summary>
    public static DelayedCall CallAfter(this IJobOwner owner, double seconds, Action action) =>
        new(owner.Life, action, seconds, interval: null);

    /// <summary>Calls after a delay and then at every interval, until cancelled or destroyed.</summary>
    public static DelayedCall CallRepeating(this IJobOwner owner, double delay, double interval, Action action) =>
        new(owner.Life, action, delay, interval);

    public static void CancelCalls(this IJobOwner owner) => owner.Life.CancelCalls();

    /// <summary>Starts an empty tween; add its steps in the same statement.</summary>
    public static Tween Animate(this IJobOwner owner) => new(owner.Life);
}
