namespace Tavrin.Presentation.Pages;

/// <summary>The support thread of one fixed category, without a cooldown.</summary>
public sealed partial class ReportTypeSettingUI : SettingsSubPage
{
    public ReportTypeSettingUI() => InitializeComponent();

    public ReportType reportType { get; init; } = ReportType.ContactUs;

    public override void OnOpen(bool initial)
    {
        base.OnOpen(initial);
        Sounds.Click();
        thread.Fetch(reportType);
    }
}
