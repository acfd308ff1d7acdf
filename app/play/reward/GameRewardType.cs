namespace Tavrin.Presentation.Play;

/// <summary>Which popup the reward screen shows.</summary>
public enum GameRewardType
{
    Won = 0,
    Tied = 1,
    Lost = 2,
}
