namespace Tavrin.Presentation.Shell;

/// <summary>
/// Tells, once a chat has been read again after a line went out without a verdict, whether that line is there: among the
/// player's own lines that say the same, one that was not there when it was sent. They are matched one for one, since the
/// player may have said the same before.
/// </summary>
/// <typeparam name="TKey">What tells such lines apart where the chat has it, such as their ids.</typeparam>
public sealed class SentLine<TKey>
    where TKey : notnull
{
    private readonly Func<IEnumerable<TKey>> _sameLines;
    private readonly List<TKey> _before;

    /// <param name="sameLines">The player's own lines in the chat as shown that say what the line sent says.</param>
    public SentLine(Func<IEnumerable<TKey>> sameLines)
    {
        _sameLines = sameLines;
        _before = [.. sameLines()];
    }

    public bool IsThere()
    {
        var known = new List<TKey>(_before);
        return _sameLines().Any(line => !known.Remove(line));
    }
}
