/*
 * Checks how pages stack on a parent, what closing returns to, and who is told. Three probes share
 * one host and one event list: a probe notes its own callbacks, and the handlers of the static
 * Page events note each page opened or closed. The constructor leaves the root open with the list
 * empty, so a test finds only its own events there. Slides take time, hence the waits before the
 * visible texts are checked.
 */
using Tavrin.Core;

namespace Tavrin.App.Tests.Framework;

public sealed class PageTests : IDisposable
{
    private readonly List<string> _events = [];
    private readonly Gallery _gallery;
    private readonly Probe _root;
    private readonly Probe _child;
    private readonly Probe _grandchild;

    public PageTests()
    {
        (_root, _child, _grandchild) = (new Probe("root", _events), new Probe("child", _events), new Probe("grandchild", _events));

        // Against the order of opening, which alone must decide what lies on top.
        _gallery = new Gallery(new PageHost { Children = { _grandchild, _child, _root } });
        _root.Open(null);
        // Drops the root's own opening; the static handlers are attached only after this for the
        // same reason.
        _events.Clear();
        Page.onEachPageOpened += NoteOpened;
        Page.onEachPageClosed += NoteClosed;
    }

    public void Dispose()
    {
        // Static events outlive the test. Without this, pages of later tests would still call into
        // this instance and keep it alive.
        Page.onEachPageOpened -= NoteOpened;
        Page.onEachPageClosed -= NoteClosed;
        _gallery.Dispose();
    }

    [AvaloniaFact]
    public void AChildHidesItsParentAndClosesBackToItOnce()
    {
        Assert.False(_root.hasChild);

        _child.Open(_root);
        _gallery.Wait(0.3);

        Assert.Equal(["child"], _gallery.Texts);
        // hasChild is true for the child too, although nothing lies on it, so it does not mean
        // that a page has another above it.
        Assert.True(_root.IsActive && _root.hasChild && _child.hasChild && _child.isHead);

        _child.Close();
        // The page is already closed, so this and AllowClose must add no event.
        _child.Close();
        _child.AllowClose();

        Assert.Equal(["child OnOpen(True)", "opened child", "child onClose", "root OnOpen(False)", "closed child"], _events);
        Assert.Equal(["root"], _gallery.Texts);
        Assert.Equal([_root], _root.stack);
        Assert.False(_child.IsActive);
    }

    [AvaloniaFact]
    public void ARefusedCloseAndAnOpeningOnItselfChangeNothing()
    {
        _child.Open(_root);
        // From here CloseQuery stops short of its base, which is what would carry the close
        // through.
        _child.Refuses = true;
        _events.Clear();

        _child.Close();
        _child.Open(_child);

        Assert.Empty(_events);
        Assert.Equal([_child, _root], _root.stack);
        Assert.Same(_root, _child.parent);
    }

    [AvaloniaFact]
    public void APageClosedWhileItStillSlidesInCanBeOpenedAgainAndClicked()
    {
        _child.Open(_root);
        _grandchild.Open(_child);
        _gallery.Frame();
        // One frame after opening, the slide is still running, so the close cuts it off.
        _grandchild.Close();
        _gallery.Wait(0.3);
        Assert.Equal(["child"], _gallery.Texts);

        _grandchild.Open(_child);
        // The click must reach the page, so nothing of the broken slide may still block its input
        // or hide it later.
        _gallery.Click("grandchild");
        _gallery.Wait(0.3);

        Assert.Equal(["grandchild"], _gallery.Texts);
    }

    [AvaloniaFact]
    public void APrimaryPageOwnsAStackThatItIsNotOn()
    {
        _child.OpenAsPrimary();
        _grandchild.Open(_child);

        // Head first and without the owner: the primary page is not listed in its own stack,
        // whereas the root is listed in its own.
        Assert.Equal([_grandchild], _child.stack);
        Assert.Equal([_root], _root.stack);
        Assert.False(_child.IsShown());

        _grandchild.Close();

        Assert.True(_child.IsShown());
        // False marks a return to a page that was already open, as against its first opening.
        Assert.Contains("child OnOpen(False)", _events);
    }

    private void NoteOpened(Page page) => _events.Add($"opened {page.Tag}");

    private void NoteClosed(Page page) => _events.Add($"closed {page.Tag}");

    private sealed class Probe : Page
    {
        private readonly List<string> _events;

        public Probe(string name, List<string> events)
        {
            (Tag, Content, _events) = (name, new GameButton { Text = name }, events);
            onClose += () => events.Add($"{name} onClose");
        }

        public bool Refuses { get; set; }

        public override void OnOpen(bool initial) => _events.Add($"{Tag} OnOpen({initial})");

        /// <summary>
        /// Has the last word on closing: when it does not call its base, the page stays open and no
        /// event is raised.
        /// </summary>
        protected override void CloseQuery()
        {
            if (!Refuses)
            {
                base.CloseQuery();
            }
        }
    }
}
