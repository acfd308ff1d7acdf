namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>A user who asked for a friendly match.</summary>
public sealed class GameRequestServiceModel
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public int level { get; set; }

    public int score { get; set; }

    public long userId { get; set; }
}
