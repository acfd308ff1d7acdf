using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.RecordGame;

/// <summary>The category of a new run.</summary>
public sealed class NewRecordGameApiInput
{
    /// <summary>Null for a run over all categories.</summary>
    public int? categoryId { get; set; }
}

/// <summary>The player's choice for one question of a run.</summary>
public sealed class AnswerApiInput
{
    public long gameId { get; set; }
    public int index { get; set; }
    public MultipleChoice userAnswer { get; set; }
}

/// <summary>Names one step of a run. The three hints, continuing and finishing all send it.</summary>
public sealed class UseExtraTimeApiInput
{
    public long gameId { get; set; }
    public int index { get; set; }
}
