using Tavrin.Services.Models.GroupGames;
using RecordStep = Tavrin.Services.Models.RecordGame.GetStepServiceOutput;

namespace Tavrin.Services.Models.Games;

/// <summary>
/// Keeps a question that cannot be played from the screens: one with a choice that has no text, whose button the player could only
/// guess at, or with no time to answer, which would run out before it shows. Such an answer is damaged; see <c>Figures</c>.
/// </summary>
internal static class Playability
{
    public static GetStepServiceOutput? Playable(GetStepServiceOutput step) =>
        IsPlayable(step.time, step.choiceA, step.choiceB, step.choiceC, step.choiceD) ? step : null;

    public static RecordStep? Playable(RecordStep step) =>
        IsPlayable(step.time, step.choiceA, step.choiceB, step.choiceC, step.choiceD) ? step : null;

    public static GroupGetStepServiceOutput? Playable(GroupGetStepServiceOutput step) =>
        IsPlayable(step.time, step.choiceA, step.choiceB, step.choiceC, step.choiceD) ? step : null;

    private static bool IsPlayable(int seconds, params string?[] choices) =>
        seconds > 0 && choices.All(choice => !string.IsNullOrWhiteSpace(choice));
}
