namespace Tavrin.Presentation.Social;

/// <summary>The time left of the inviters' contest, which ends with the Persian month.</summary>
public sealed class InvitersTimer : CountdownView
{
    public void RemainderTime(DateTime serverTime)
    {
        SetTimeLeft(PersianDate.NextPersianMonth(serverTime) - serverTime, showsDays: true);
        StartTimer();
    }
}
