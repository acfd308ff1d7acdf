namespace Tavrin.Services.Models.GroupGames;

/// <summary>The members picked to play.</summary>
public sealed class StartSearchingApiInput
{
    public List<long> userIds { get; set; } = [];
}
