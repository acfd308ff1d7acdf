using Avalonia.Automation;

namespace Tavrin.Core.Views;

/// <summary>A number between a plus and a minus button, which repeat while they are held.</summary>
public sealed class Stepper : Component
{
    private int _intValue;

    public Stepper()
    {
        increaseButton.onRapidClick += IncreaseValue;
        decreaseButton.onRapidClick += DecreaseValue;
        Content = new Border { Classes = { "well" }, Child = new DockPanel { Children = { increaseButton, decreaseButton, valueText } } };
    }

    /// <summary>Raised when <see cref="intValue"/> is written with a value that changes it.</summary>
    public event Action? onValueChange;

    public RapidButton increaseButton { get; } = StepButton("plus-bold", "بیشتر", Dock.Left);

    public RapidButton decreaseButton { get; } = StepButton("minus-bold", "کمتر", Dock.Right);

    public TextBlock valueText { get; } = new() { Classes = { "number", "bold" }, Margin = new Thickness(12, 4, 12, 0) };

    public bool constraintMinValue { get; set; }

    public bool constraintMaxValue { get; set; }

    public int minValue { get; set; }

    public int maxValue { get; set; } = 10;

    /// <summary>The value that the stepper takes when it is created, unless it was given one before.</summary>
    public int defaultValue { get; set; }

    public int stepValue { get; set; } = 1;

    /// <inheritdoc cref="RapidButton.speedCurve"/>
    public Func<double, double> speedCurve
    {
        get => increaseButton.speedCurve;
        set => increaseButton.speedCurve = decreaseButton.speedCurve = value;
    }

    public int intValue
    {
        get => _intValue;
        set
        {
            if (SetValue(value))
            {
                onValueChange?.Invoke();
            }
        }
    }

    /// <summary>None while the stepper stands at its default, as a filter that was not touched.</summary>
    public int? ChangedValue => intValue == defaultValue ? null : intValue;

    /// <summary>Makes two steppers the ends of a range: one that passes the other takes it along, silently.</summary>
    public static void KeepOrdered(Stepper start, Stepper end)
    {
        start.onValueChange += () => end.SetValueSilently(Math.Max(start.intValue, end.intValue));
        end.onValueChange += () => start.SetValueSilently(Math.Min(start.intValue, end.intValue));
    }

    /// <summary>Clamps, stores and shows a value, and returns whether that changed it.</summary>
    public bool SetValue(int value)
    {
        var before = _intValue;
        _intValue = Clamp(value);
        valueText.Text = _intValue.ToText();
        // A button whose step the limits would undo is shown as out of use.
        increaseButton.IsEnabled = Clamp(Stepped(stepValue)) != _intValue;
        decreaseButton.IsEnabled = Clamp(Stepped(-(long)stepValue)) != _intValue;
        return _intValue != before;
    }

    public bool SetValueSilently(int value) => SetValue(value);

    public void IncreaseValue() => intValue = Stepped(stepValue);

    public void DecreaseValue() => intValue = Stepped(-(long)stepValue);

    protected override void OnCreate()
    {
        if (valueText.Text is null)
        {
            intValue = defaultValue;
        }
    }

    private int Clamp(int value)
    {
        value = constraintMaxValue ? Math.Min(value, maxValue) : value;
        return constraintMinValue ? Math.Max(value, minValue) : value;
    }

    private int Stepped(long step) => int.CreateSaturating(_intValue + step);

    private static RapidButton StepButton(string icon, string name, Dock side) =>
        new() { Classes = { "accent" }, Icon = icon, [AutomationProperties.NameProperty] = name, [DockPanel.DockProperty] = side };
}
