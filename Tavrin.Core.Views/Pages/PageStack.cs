/*
 * Keeps open pages in a list and raises an event after each push or removal, so that listeners can
 * recompute what depends on their place in the stack.
 */
using System.Collections;

namespace Tavrin.Core;

/// <summary>The pages opened on one another. It enumerates from the top.</summary>
public sealed class PageStack : IEnumerable<IPage>
{
    /// <summary>
    /// Bottom page first; the top is the last element.
    /// </summary>
    private readonly List<IPage> _pages = [];

    internal event Action? Changed;

    public int depth => _pages.Count;

    public void Push(IPage page)
    {
        _pages.Add(page);
        Changed?.Invoke();
    }

    public IPage Pop()
    {
        var top = Peek();
        Remove(top);
        return top;
    }

    public IPage Peek() => depth > 0 ? _pages[^1] : throw new InvalidOperationException("The page stack is empty.");

    public IPage[] ToArray() => [.. Enumerable.Reverse(_pages)];

    /// <summary>
    /// Walks a reversed copy, so the stack may change during enumeration.
    /// </summary>
    public IEnumerator<IPage> GetEnumerator() => ToArray().AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Takes a page out from any depth. Changed is raised even when the page was not there.
    /// </summary>
    internal void Remove(IPage page)
    {
        _pages.Remove(page);
        Changed?.Invoke();
    }
}
