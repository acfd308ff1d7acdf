namespace Tavrin.WebApi.Models.Levels;

/// <summary>A level and the experience that fills it.</summary>
public sealed class LevelApiModel
{
    public int capacity { get; set; }
    public int level { get; set; }
}
