namespace Tavrin.WebApi.Models.Startup;

/// <summary>What the client already holds of the game data. No operation sends it.</summary>
public sealed class GameDataApiInput
{
    public string? deviceId { get; set; }

    public GameModifiedDate[] gameModifiedDates { get; set; } = [];

    public int? platform { get; set; }

    public string? platformVersion { get; set; }

    public DateTime? settingsModifiedDate { get; set; }
}

/// <summary>When a match that the client holds last changed.</summary>
public sealed class GameModifiedDate
{
    public DateTime date { get; set; }

    public long gameId { get; set; }
}
