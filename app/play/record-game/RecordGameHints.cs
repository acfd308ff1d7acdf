using Tavrin.MiniGames;

namespace Tavrin.Presentation.Play;

/// <summary>The record run's two-wrong-choices hint, for which only the server charges.</summary>
public sealed class RecordGameUseTwoWrongChoicesHint : UseTwoWrongChoicesHint
{
    protected override void Charge()
    {
    }
}

/// <summary>The record run's answer-again hint, for which only the server charges.</summary>
public sealed class RecordGameAllowAnsweringMultipleTimeHint : AllowAnsweringMultipleTimeHint
{
    protected override void Charge()
    {
    }
}

/// <summary>The record run's extra-time hint, for which only the server charges.</summary>
public sealed class RecordGameExtraTime : ExtraTime
{
    protected override void Charge()
    {
    }
}
