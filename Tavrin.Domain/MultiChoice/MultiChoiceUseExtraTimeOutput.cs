namespace Tavrin.Domain.MultiChoice;

/// <summary>The time left after the extra-time hint.</summary>
public sealed class MultiChoiceUseExtraTimeOutput
{
    public int remainingSeconds { get; set; }
}
