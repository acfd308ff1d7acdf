/*
 * Checks when a component is injected, created, enabled, disabled and destroyed, and which ways of
 * hiding it stop its work. Each Probe appends its life events to one list shared by the whole
 * test, in the order they happen. Take copies that list and empties it, so an assertion sees only
 * what happened since the Take before it, and leaving one out would shift old events into the next
 * check.
 */
namespace Tavrin.App.Tests.Framework;

public sealed class ComponentTests
{
    private readonly List<string> _events = [];

    [AvaloniaFact]
    public void AnInactiveComponentIsInjectedAndComesAliveWithItsAncestor()
    {
        var box = new Border { IsVisible = false, Child = new Probe("parent", _events) { Content = new Probe("child", _events) } };
        using var gallery = new Gallery(box);
        Assert.Equal(["child injected", "parent injected"], Take());

        box.IsVisible = true;
        Assert.Equal(["child created", "child enabled", "parent created", "parent enabled"], Take());

        box.IsVisible = false;
        box.IsVisible = true;
        // Hiding and showing again yields only disable and enable; created must not appear a
        // second time.
        Assert.Equal(["child disabled", "parent disabled", "child enabled", "parent enabled"], Take());

        gallery.Show();
        // Going away runs from the parent down, the reverse of the order in which the probes came
        // alive.
        Assert.Equal(["parent disabled", "child disabled", "parent destroyed", "child destroyed"], Take());
    }

    [AvaloniaTheory]
    [InlineData("inactive", false)]
    [InlineData("canvas off", true)]
    [InlineData("transparent", true)]
    public void OnlyAnInactiveComponentStopsRunning(string how, bool keepsRunning)
    {
        var button = new GameButton { Text = "دکمه" };
        var probe = new Probe("probe", _events) { Content = button };
        var box = new Border { Child = probe };
        using var gallery = new Gallery(box);
        var job = probe.StartJob(Enumerable.Repeat<object?>(null, 1000).GetEnumerator());
        var loops = 0;
        probe.Animate().To(1, _ => loops++).Loop();
        // Throws the start-up events away, so that an empty list below means the probe was not
        // disabled.
        Take();

        box.IsVisible = how != "inactive";
        box.SetCanvasEnabled(how != "canvas off");
        box.SetTransparent(how == "transparent");
        gallery.Wait(0.2);

        // When inactive, the job has ended and a disabled event was noted, which makes both values
        // false.
        Assert.Equal((keepsRunning, keepsRunning), (!job.IsDone, Take().Count == 0));
        Assert.Equal((false, false, 0), (gallery.Shows("دکمه"), Stage.CanReach(button), loops));
    }

    private List<string> Take()
    {
        List<string> taken = [.. _events];
        _events.Clear();
        return taken;
    }

    private sealed class Probe(string name, List<string> events) : Component
    {
        public void InjectServices(ServiceRunner _) => events.Add($"{name} injected");

        protected override void OnCreate() => events.Add($"{name} created");

        protected override void OnEnable() => events.Add($"{name} enabled");

        protected override void OnDisable() => events.Add($"{name} disabled");

        protected override void OnDestroy() => events.Add($"{name} destroyed");
    }
}
