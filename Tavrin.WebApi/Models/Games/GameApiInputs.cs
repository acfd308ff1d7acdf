using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Games;

/// <summary>Names the user whose friendly-match request is accepted or rejected.</summary>
public sealed class RequesterApiInput
{
    public long userId { get; set; }
}

/// <summary>Names the friend who is asked for a friendly match.</summary>
public sealed class RequestFriendlyMatchApiInput
{
    public long userId { get; set; }
}

/// <summary>Names the match whose current round gets new categories.</summary>
public sealed class ChangeCategoriesApiInput
{
    public long gameId { get; set; }
}

/// <summary>The category chosen for a match's current round.</summary>
public sealed class SelectCategoryApiInput
{
    public long gameId { get; set; }
    public int categoryId { get; set; }
}

/// <summary>The player's choice for one question of their turn.</summary>
public sealed class AnswerApiInput
{
    public long gameId { get; set; }
    public int index { get; set; }
    public MultipleChoice userAnswer { get; set; }
}

/// <summary>Names one question of a turn. All three hints send it.</summary>
public sealed class UseExtraTimeApiInput
{
    public long gameId { get; set; }
    public int index { get; set; }
}
