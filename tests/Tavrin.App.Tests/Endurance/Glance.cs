using Avalonia.Automation;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Tavrin.App.Tests.Endurance;

/// <summary>Controls that do the same thing, such as the rows of a list.</summary>
internal sealed record Choice(string Name, List<Control> Controls, bool IsInBar)
{
    public bool IsPrimary => Controls[0].Classes.Contains("primary");
}

/// <summary>What is on screen at one moment: the pages and dialogs, and the buttons and fields that no dialog covers.</summary>
internal sealed class Glance
{
    private readonly Dictionary<string, Choice> _choices = [];

    public Glance(Window window) => Look(window, screen: null, part: null);

    public List<Control> Screens { get; } = [];

    public IReadOnlyCollection<Choice> Choices => _choices.Values;

    public List<TextBox> Fields => [.. Choices.SelectMany(choice => choice.Controls).OfType<TextBox>()];

    /// <summary>Tells one state of the screen from another.</summary>
    public string Place => field ??= string.Join('/', Screens.Select(screen => screen.GetType().Name));

    private void Look(Visual visual, Control? screen, Component? part)
    {
        if (visual is not { IsVisible: true, Opacity: > 0 }
            or InputElement { IsHitTestVisible: false } or InputElement { IsEnabled: false })
        {
            return;
        }

        if (visual is Page or DialogBox)
        {
            Screens.Add(screen = (Control)visual);
        }

        if (visual is Button or TextBox && visual is Control control && Stage.CanReach(control))
        {
            Offer(control, screen, part);
        }

        foreach (var child in visual.GetVisualChildren())
        {
            Look(child, screen, visual as Component ?? part);
        }
    }

    private void Offer(Control control, Control? screen, Component? part)
    {
        var caption = control.Name ?? AutomationProperties.GetName(control)?.ReplaceLineEndings(" ");
        var name = $"{screen?.GetType().Name} {part?.Name ?? part?.GetType().Name} {caption}";
        if (!_choices.TryGetValue(name, out var choice))
        {
            _choices[name] = choice = new Choice(name, [], IsInBar: screen is Presentation.Home.HomePageUI);
        }

        choice.Controls.Add(control);
    }
}
