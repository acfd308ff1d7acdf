using Tavrin.Core.Utils;
using Avalonia.Automation;

namespace Tavrin.MiniGames;

/// <summary>The button of one choice.</summary>
public sealed partial class Option : Component
{
    public Option()
    {
        InitializeComponent();
        button.Clicked += () => onClick?.Invoke(this);
    }

    public Action<Option>? onClick { get; set; }

    public MultipleChoice key { get; private set; }

    public string? Context => text.Text;

    /// <summary>Whether the option is out of the running and cannot be picked.</summary>
    public bool Selected
    {
        get => !button.IsEnabled;
        set
        {
            button.IsEnabled = !value;
            Classes.Set("out", value);
        }
    }

    public OptionLook Look
    {
        get;
        set
        {
            field = value;
            button.Classes.Set("own", value == OptionLook.Pending);
            button.Classes.Set("right", value == OptionLook.Correct);
            button.Classes.Set("wrong", value == OptionLook.False);
            button.Classes.Set("removed", value == OptionLook.Removed);
            button.Classes.Set("missed", value == OptionLook.Missed);
            mark.IsVisible = value is OptionLook.Correct or OptionLook.False or OptionLook.Removed;
            mark.Kind = value switch
            {
                OptionLook.Correct => "check-bold",
                OptionLook.Removed => "prohibit-bold",
                _ => "x-bold",
            };
        }
    }

    /// <summary>Makes this the untouched button of a choice.</summary>
    public void Set(MultipleChoice key, string? context)
    {
        (this.key, Selected, Look) = (key, false, OptionLook.Default);
        text.Text = OutsideText.ForDisplay(context, OutsideText.Title).AsQuestionText();
        AutomationProperties.SetName(button, Context);
    }

    /// <summary>Fades out of the running with a mark of its own, unlike a wrong pick.</summary>
    public void Remove()
    {
        (Selected, Look) = (true, OptionLook.Removed);
        _ = this.Animate().Pulse(button, peak: 0.94);
    }

    /// <summary>Turns green with a bounce, or red with a shake.</summary>
    public void ShowVerdict(bool isRight)
    {
        Look = isRight ? OptionLook.Correct : OptionLook.False;
        _ = isRight ? this.Animate().Pulse(button, peak: 1.07) : this.Animate().Shake(button);
    }
}
