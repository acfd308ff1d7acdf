/*
 * Collects the optional bounds of a user search from an id field and four steppers. The
 * constructor puts the defaults in before it ties each start stepper to its end. Open and Close
 * only show and hide the panel, so the filters keep their values while it is closed, and
 * SetDefaultValues is what clears them.
 */
using System.Globalization;

namespace Tavrin.Presentation.Social;

/// <summary>The filters of a user search. One that is left at its default filters nothing.</summary>
public sealed partial class AdvancedSearchUI : Component, IClosesOnBack, IFilterPanel
{
    public AdvancedSearchUI()
    {
        InitializeComponent();
        SetDefaultValues();
        Stepper.KeepOrdered(levelStartStepper, levelEndStepper);
        Stepper.KeepOrdered(scoreStartStepper, scoreEndStepper);
        closeButton.OnClickWithSound(Close);
        defaultValuesButton.Clicked += SetDefaultValues;
    }

    // The field takes only as many digits as fit.
    public long? userId => userIdInputField.Value is { Length: > 0 } digits ? long.Parse(digits, CultureInfo.InvariantCulture) : null;

    public int? levelStart => levelStartStepper.ChangedValue;

    public int? levelEnd => levelEndStepper.ChangedValue;

    public int? scoreStart => scoreStartStepper.ChangedValue;

    public int? scoreEnd => scoreEndStepper.ChangedValue;

    public void Open()
    {
        // A panel that is already open is left alone, so a second call does not replay the slide.
        if (!IsVisible)
        {
            IsVisible = true;
            this.Animate().SlideIn(this, 0, -24, 0.2);
        }
    }

    /// <summary>Whether any filter differs from its default.</summary>
    public bool isChanged => userId is not null || levelStart is not null || levelEnd is not null || scoreStart is not null
        || scoreEnd is not null;

    /// <summary>
    /// A boxed value tuple: Equals compares two readings value by value, while == on the objects
    /// would compare references.
    /// </summary>
    public object criteria => (userId, levelStart, levelEnd, scoreStart, scoreEnd);

    public event Action? Closed;

    public void Close()
    {
        // Hidden before the event is raised, so a handler that reads IsVisible finds the panel
        // closed.
        IsVisible = false;
        Closed?.Invoke();
    }

    public void SetDefaultValues()
    {
        userIdInputField.Text = "";
        foreach (var stepper in new[] { levelEndStepper, levelStartStepper, scoreEndStepper, scoreStartStepper })
        {
            stepper.intValue = stepper.defaultValue;
        }
    }
}
