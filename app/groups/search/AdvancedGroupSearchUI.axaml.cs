/*
 * Holds the optional limits of a group search and offers each to the search as a value that is
 * null while its control stands at the default. SearchGroupUI hands the panel to its filters and
 * reads the values on submit. Closing only hides the panel, so the choices last until
 * SetDefaultValues puts them back.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>The further criteria of a group search. One that is left at its default is missing.</summary>
public sealed partial class AdvancedGroupSearchUI : Component, IClosesOnBack, IFilterPanel
{
    public AdvancedGroupSearchUI()
    {
        InitializeComponent();
        provinceDropdown.OfferProvinces("همه استان‌ها");
        SetDefaultValues();
        Stepper.KeepOrdered(memberCountStartStepper, memberCountEndStepper);
        Stepper.KeepOrdered(scoreStartStepper, scoreEndStepper);
        Array.ForEach(Steppers, static stepper => stepper.onValueChange += Sounds.Click);
        provinceDropdown.ValueChanged += static _ => Sounds.Click();
        availableGroupsOnlyToggle.onValueChanged += Sounds.Switch;
        closeButton.OnClickWithSound(Close);
        defaultValuesButton.OnClickWithSound(SetDefaultValues);
    }

    public int? memberCountStart => memberCountStartStepper.ChangedValue;

    public int? memberCountEnd => memberCountEndStepper.ChangedValue;

    public int? scoreStart => scoreStartStepper.ChangedValue;

    public int? scoreEnd => scoreEndStepper.ChangedValue;

    public Province? province => provinceDropdown.ChosenProvince();

    public bool availableGroupsOnly => availableGroupsOnlyToggle.value;

    /// <summary>
    /// When this is false, the name is blank and the player has no group, SearchGroupUI lists
    /// random groups instead of searching.
    /// </summary>
    public bool isChanged => Steppers.Any(stepper => stepper.ChangedValue is not null) || province is not null || availableGroupsOnly;

    /// <summary>
    /// A boxed tuple compares by value, so two readings are equal under Equals when all six
    /// criteria are, although each read makes a new object.
    /// </summary>
    public object criteria => (memberCountStart, memberCountEnd, scoreStart, scoreEnd, province, availableGroupsOnly);

    private Stepper[] Steppers => [memberCountStartStepper, memberCountEndStepper, scoreStartStepper, scoreEndStepper];

    public event Action? Closed;

    public void Open() => IsVisible = true;

    public void Close()
    {
        IsVisible = false;
        // Raised even if the panel was hidden already, as when a search is submitted without
        // opening it.
        Closed?.Invoke();
    }

    public void SetDefaultValues()
    {
        // The silent setters keep the change handlers, and their sounds, from running for each
        // control. Index 0 below is the option for no province.
        Array.ForEach(Steppers, static stepper => stepper.SetValueSilently(stepper.defaultValue));
        provinceDropdown.SetValueWithoutNotify(0);
        availableGroupsOnlyToggle.SetValueSilently(false);
    }

    protected override void OnEnable() => this.Animate().SlideIn(sheet, 0, -24, 0.2);
}
