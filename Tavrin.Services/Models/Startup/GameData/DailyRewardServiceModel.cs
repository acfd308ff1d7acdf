namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>One day of the daily reward schedule. Days count from 1.</summary>
public sealed class DailyRewardServiceModel
{
    public int? coins { get; set; }

    public int day { get; set; }
}
