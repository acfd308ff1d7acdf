namespace Tavrin.WebApi.Models.RecordGame;

/// <summary>A category that a run can be started in.</summary>
public sealed class RecordSubjectsApiOutput
{
    public int id { get; set; }
    public string title { get; set; } = "";
    public string uniqName { get; set; } = "";
}

/// <summary>The run just started.</summary>
public sealed class NewGameApiOutput
{
    public long gameId { get; set; }
}

/// <summary>Whether, and at what price, a stopped run may go on.</summary>
public sealed class GetLastGameStateApiOutput
{
    public bool CanContinue { get; set; }
    public int? ContinueCoin { get; set; }

    /// <summary>Includes the question that stopped the run.</summary>
    public int StepCount { get; set; }
}

/// <summary>One of the best record-game players.</summary>
public sealed class TopUserApiOutput
{
    public string avatar { get; set; } = "";
    public string displayName { get; set; } = "";
    public int level { get; set; }
    public int score { get; set; }
    public long userId { get; set; }
}
