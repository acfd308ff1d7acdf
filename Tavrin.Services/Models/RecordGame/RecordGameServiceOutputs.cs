namespace Tavrin.Services.Models.RecordGame;

/// <summary>A category that a run can be started in.</summary>
public sealed class GetCategoriesServiceOutput
{
    public int? id { get; set; }
    public string title { get; set; } = "";
    public string uniqName { get; set; } = "";
}

/// <summary>The run just started.</summary>
public sealed class NewGameServiceOutput
{
    public long gameId { get; set; }
}

/// <summary>Whether, and at what price, a stopped run may go on.</summary>
public sealed class GetLastGameStateServiceOutput
{
    public bool canContinue { get; set; }
    public int? continueCoin { get; set; }

    /// <summary>Includes the question that stopped the run.</summary>
    public int stepCount { get; set; }
}

/// <summary>One of the best record-game players.</summary>
public sealed class TopUserServiceOutput
{
    public string avatar { get; set; } = "";
    public string displayName { get; set; } = "";
    public int level { get; set; }
    public int score { get; set; }

    /// <summary>Left at 0: the server sends no rank, only the order.</summary>
    public int rank { get; set; }

    public long userId { get; set; }
}
