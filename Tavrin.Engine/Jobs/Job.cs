using System.Collections;

namespace Tavrin.Engine;

/// <summary>
/// A started stepwise job. A nested job that it yields begins at once, and when that ends the outer one goes on in the
/// same frame. An exception in any step is logged and ends the whole job.
/// </summary>
public sealed class Job : IWait
{
    private readonly Stack<IEnumerator> _steps = new();
    private readonly FrameLoop _loop = FrameLoop.Current;
    private readonly LifeCycle _owner;
    private readonly int _generation;
    private object? _wait;
    private long _yieldedInFrame;
    private bool _hasEnded;

    private Job(LifeCycle owner)
    {
        _owner = owner;
        _generation = owner.JobGeneration;
    }

    /// <summary>Whether the job ran to its end, failed or was stopped.</summary>
    public bool IsDone => _hasEnded || _generation != _owner.JobGeneration;

    public void Stop() => _hasEnded = true;

    internal static Job Start(LifeCycle owner, IEnumerator steps)
    {
        var job = new Job(owner);
        if (!owner.IsActive)
        {
            Log.Error($"{steps.GetType().Name} was not started: its owner is inactive");
            job.Stop();
            return job;
        }

        job._steps.Push(steps);
        job._loop.Add(job);
        job.RunUntilWait();
        return job;
    }

    internal void Resume()
    {
        if (!IsDone && _yieldedInFrame != _loop.FrameCount && _wait != Wait.EndOfFrame)
        {
            RunUntilWait();
        }
    }

    internal void ResumeAtEndOfFrame()
    {
        if (!IsDone && _wait == Wait.EndOfFrame)
        {
            RunUntilWait();
        }
    }

    private void RunUntilWait()
    {
        try
        {
            if (_wait is IWait { IsDone: false })
            {
                return;
            }

            _loop.KeepAwake();
            while (!IsDone && _steps.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                {
                    _steps.Pop();
                }
                else if (steps.Current is IEnumerator nested)
                {
                    _steps.Push(nested);
                }
                else
                {
                    WaitFor(steps.Current);
                    return;
                }
            }

            Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void WaitFor(object? wait)
    {
        if (wait is not (null or IWait) && wait != Wait.EndOfFrame)
        {
            throw new InvalidOperationException($"A job cannot wait for a {wait.GetType().Name}.");
        }

        _wait = wait;
        _yieldedInFrame = _loop.FrameCount;
    }
}
