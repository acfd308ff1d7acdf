namespace Tavrin.Presentation.Groups;

/// <summary>The further criteria of a group search. One that is left at its default is missing.</summary>
public sealed partial class AdvancedGroupSearchUI : Component
{
    public AdvancedGroupSearchUI()
    {
        InitializeComponent();
        provinceDropdown.OfferProvinces("همه استان‌ها");
        SetDefaultValues();
        KeepOrdered(memberCountStartStepper, memberCountEndStepper);
        KeepOrdered(scoreStartStepper, scoreEndStepper);
        provinceDropdown.ValueChanged += static _ => Sounds.Click();
        availableGroupsOnlyToggle.onValueChanged += Sounds.Switch;
        closeButton.OnClickWithSound(Close);
        defaultValuesButton.OnClickWithSound(SetDefaultValues);
    }

    public int? memberCountStart => Bound(memberCountStartStepper);

    public int? memberCountEnd => Bound(memberCountEndStepper);

    public int? scoreStart => Bound(scoreStartStepper);

    public int? scoreEnd => Bound(scoreEndStepper);

    public Province? province => provinceDropdown.ChosenProvince();

    public bool availableGroupsOnly => availableGroupsOnlyToggle.value;

    public bool isChanged => Steppers.Any(stepper => Bound(stepper) is not null) || province is not null || availableGroupsOnly;

    private Stepper[] Steppers => [memberCountStartStepper, memberCountEndStepper, scoreStartStepper, scoreEndStepper];

    public void Open() => IsVisible = true;

    public void Close() => IsVisible = false;

    public void SetDefaultValues()
    {
        Array.ForEach(Steppers, static stepper => stepper.SetValueSilently(stepper.defaultValue));
        provinceDropdown.SetValueWithoutNotify(0);
        availableGroupsOnlyToggle.SetValueSilently(false);
    }

    protected override void OnEnable() => this.Animate().SlideIn(sheet, 0, -24, 0.2);

    private static int? Bound(Stepper stepper) => stepper.intValue == stepper.defaultValue ? null : stepper.intValue;

    private static void KeepOrdered(Stepper start, Stepper end)
    {
        start.onValueChange += () => Follow(start, end);
        end.onValueChange += () => Follow(end, start);

        void Follow(Stepper moved, Stepper other)
        {
            Sounds.Click();
            if (end.intValue < start.intValue)
            {
                other.SetValueSilently(moved.intValue);
            }
        }
    }
}
