namespace Tavrin.Presentation.Play;

/// <summary>A screen of a running record game. It lies over the list of categories, and the back key does not leave it.</summary>
public abstract class RecordRunPage : Page
{
    protected ServiceRunner ServiceRunner { get; private set; } = null!;

    protected IRecordGameService RecordGameService { get; private set; } = null!;

    protected RecordGameUI recordGameUI => Sibling<RecordGameUI>();

    public void InjectServices(ServiceRunner serviceRunner, IRecordGameService recordGameService) =>
        (ServiceRunner, RecordGameService) = (serviceRunner, recordGameService);

    protected sealed override void CloseQuery()
    {
    }

    protected void LeaveRun()
    {
        AllowClose();
        recordGameUI.Show();
    }
}
