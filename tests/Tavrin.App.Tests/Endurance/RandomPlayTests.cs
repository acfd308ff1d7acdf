/*
 * Plays sittings one after another, each with its own seed, until their actions add up to the
 * wanted length. Each sitting adds the page and dialog types it met to one shared set, from which
 * the types never reached are reported at the end. A failure does not stop the run; the test fails
 * only after the last sitting.
 */
using System.Globalization;
using Tavrin.Presentation;

namespace Tavrin.App.Tests.Endurance;

/// <summary>
/// Random play over a failing network. TAVRIN_ACTIONS sets the length, which is played in sittings with consecutive seeds from
/// TAVRIN_SEED; so the seed that a failure names replays it as the first sitting.
/// </summary>
public sealed class RandomPlayTests
{
    private const int ActionsPerSitting = 500;

    [AvaloniaFact]
    public void NothingThatAPlayerOrTheNetworkDoesBreaksTheGame()
    {
        var (seed, length) = (Setting("TAVRIN_SEED", 4), Setting("TAVRIN_ACTIONS", 1000));
        var reached = new HashSet<Type>();
        var failures = new List<string>();
        // The length is checked only between sittings, so the last one may run past it.
        for (var actions = 0; actions < length; seed++)
        {
            string? failure;
            using (var sitting = new Sitting(seed, reached))
            {
                failure = sitting.Play(ActionsPerSitting);
                actions += sitting.Actions;
                Tell($"{sitting.Actions} actions and {sitting.Faults} faults; {actions} actions in all.");
            }

            // Looked for only after the sitting is disposed, and only if its play reported no
            // failure, which would otherwise be hidden.
            failure ??= Sitting.LeftBehind() is [_, ..] left ? $"Seed {seed} left behind what the next sitting would see: {left}" : null;
            failures.AddRange(failure is null ? [] : [failure]);
            Tell($"{failure ?? $"Seed {seed} passed."}");
        }

        var missed = typeof(TavrinGame).Assembly.GetTypes().Concat(typeof(Page).Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Page)) || type.IsSubclassOf(typeof(DialogBox)))
            .Where(type => !type.IsAbstract && !reached.Contains(type));
        Tell($"Never reached: {string.Join(", ", missed.Select(type => type.Name).Order())}");
        // The assertion carries the first failure; the others are only in the test output.
        Assert.True(failures.Count == 0, failures.FirstOrDefault());
    }

    /// <summary>
    /// An empty variable counts as unset, while text that is not a whole number throws.
    /// </summary>
    private static int Setting(string name, int otherwise) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    private static void Tell(FormattableString news) =>
        TestContext.Current.TestOutputHelper?.WriteLine(FormattableString.Invariant(news));
}
