using Avalonia.LogicalTree;
using Tavrin.Core.Views;

namespace Tavrin.Core;

/// <summary>
/// A full-screen screen that opens on a parent page and closes back to it. It is inactive while closed, and while other
/// pages lie over it it keeps running unseen.
/// </summary>
public abstract class Page : Component, IPage
{
    private Tween? _entrance;

    protected Page() => IsVisible = false;

    public static event Action<Page>? onEachPageOpened;

    public static event Action<Page>? onEachPageClosed;

    public event Action? onClose;

    public bool isOpen { get; private set; }

    public IPage? parent { get; private set; }

    /// <summary>The stack shared with the parent; an empty one until the page is first opened.</summary>
    public PageStack stack { get; private set; } = new();

    public virtual bool hasChild => stack.depth > 1;

    public bool isHead => stack.depth > 0 && stack.Peek() == this;

    /// <summary>Whether the pages beneath are hidden while this one is open.</summary>
    protected virtual bool CoversParent => true;

    /// <summary>Opens the page on another, or as the root of a new stack.</summary>
    public void Open(IPage? parent)
    {
        if (parent != this)
        {
            Enter(parent, isPushed: true);
        }
    }

    /// <summary>Opens the page as the owner of a new, empty stack that it is not on itself.</summary>
    public void OpenAsPrimary() => Enter(parent: null, isPushed: false);

    public void Close()
    {
        if (isOpen)
        {
            CloseQuery();
        }
    }

    /// <inheritdoc/>
    public virtual void OnOpen(bool initial)
    {
    }

    /// <summary>Closes the page without asking it.</summary>
    public void AllowClose()
    {
        if (isOpen)
        {
            OnClose();
            onEachPageClosed?.Invoke(this);
        }
    }

    /// <summary>Decides on a request to close: override to refuse or to ask first, and call the base to close.</summary>
    protected virtual void CloseQuery() => AllowClose();

    /// <summary>Deactivates the page, leaves the stack and reopens the parent. Overrides clean up first.</summary>
    protected virtual void OnClose()
    {
        IsVisible = false;
        isOpen = false;
        stack.Changed -= FollowStack;
        onClose?.Invoke();

        // A handler may have opened this very page again, and that opening must survive.
        if (!isOpen)
        {
            stack.Remove(this);
            ReopenParent();
        }
    }

    /// <summary>A close query that passes the request to the page on top, and closes this one only when it is that page.</summary>
    protected void CloseTopOfStack()
    {
        if (isHead)
        {
            AllowClose();
        }
        else
        {
            stack.Peek().Close();
        }
    }

    protected void ReopenParent() => parent?.OnOpen(false);

    /// <summary>The one page of a type in the same tab as this one, made when it is first asked for.</summary>
    protected T Sibling<T>()
        where T : Page, new() => PageHost.Of(this).Get<T>();

    private void Enter(IPage? parent, bool isPushed)
    {
        IsVisible = true;
        stack.Changed -= FollowStack;
        stack.Remove(this);
        this.parent = parent;
        stack = parent?.stack ?? new PageStack();
        stack.Changed += FollowStack;
        if (isPushed)
        {
            stack.Push(this);
        }

        FollowStack();
        isOpen = true;
        if (parent is not null)
        {
            _entrance?.Stop();
            _entrance = this.Animate().SlideIn(this, 0, 28, 0.18);
        }

        OnOpen(true);
        onEachPageOpened?.Invoke(this);
    }

    private void FollowStack()
    {
        var above = stack.TakeWhile(page => page != this).ToList();
        ZIndex = stack.depth - above.Count;
        this.SetCovered(above.OfType<Page>().Any(page => page.CoversParent && !this.IsLogicalAncestorOf(page)));
    }
}
