namespace Tavrin.Presentation.Pages;

/// <summary>The settings tab.</summary>
public sealed partial class SettingsUI : Page
{
    public SettingsUI() => InitializeComponent();

    public void UpdateUnreadReportsCounter()
    {
    }

    public int UpdateAccountSettingsCounter() => 0;

    protected override void OnCreate() => Open(null);
}
