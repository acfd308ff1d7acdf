namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>Unseen support replies per report category.</summary>
public sealed class NotSeenReportCountServiceModel
{
    public int bug { get; set; }

    public int content { get; set; }

    public int contactUs { get; set; }

    public int payment { get; set; }

    public int suggestions { get; set; }

    public int totalValue => bug + content + contactUs + payment + suggestions;
}
