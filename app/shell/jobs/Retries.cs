namespace Tavrin.Presentation.Shell;

/// <summary>
/// How a request that fails in the background is tried again: a few more times, each after a wait twice the one before, and
/// then left to whatever asks for it next.
/// </summary>
public sealed class Retries(string what, int tries, double firstWait)
{
    /// <summary>
    /// After the given try failed, calls for the next one with the wait before it, unless that was the last; says whether it
    /// did.
    /// </summary>
    public bool After(int failedTry, ServiceResponse failed, Action<int, double> tryAgain)
    {
        if (failedTry >= tries)
        {
            return false;
        }

        Log.Warning($"{what} failed ({failed.resultCode}); try {failedTry} of {tries}");
        tryAgain(failedTry + 1, firstWait * Math.Pow(2, failedTry - 1));
        return true;
    }
}
