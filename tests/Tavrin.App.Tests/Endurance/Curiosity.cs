/*
 * Scores fall as a choice is tried and rise with what its destination offered when last seen;
 * Tried remembers the choice, and the next Saw with anything to choose links it to the new place.
 */
namespace Tavrin.App.Tests.Endurance;

/// <summary>Rates a choice by how seldom it has been made, and by how much was left to try where it led the last time.</summary>
internal sealed class Curiosity
{
    private const double PullOfNextPlace = 0.7;

    private readonly Dictionary<string, int> _tries = [];
    private readonly Dictionary<string, string> _leadsTo = [];
    private readonly Dictionary<string, double> _promise = [];
    private (string Choice, string Place)? _latest;

    /// <summary>
    /// Four controls tried twice in all give 1 / (1 + 2/2)² = 0.25. The promise is capped at 1, so
    /// no rating exceeds 1.7.
    /// </summary>
    public double Rate(Choice choice) =>
        (1.0 / Math.Pow(1 + (_tries.GetValueOrDefault(choice.Name) / Math.Sqrt(choice.Controls.Count)), 2))
        + (_leadsTo.TryGetValue(choice.Name, out var place) ? PullOfNextPlace * _promise[place] : 0);

    public void Saw(Glance glance)
    {
        if (glance.Choices.Count == 0)
        {
            return;
        }

        // Stored before any link to this place, so Rate finds a promise for every linked place.
        _promise[glance.Place] = Math.Min(1, glance.Choices.Where(choice => !choice.IsInBar).Select(Rate).DefaultIfEmpty().Max());
        if (_latest is var (choice, place) && place != glance.Place)
        {
            _leadsTo[choice] = glance.Place;
        }

        _latest = null;
    }

    public void Tried(Choice choice, Glance glance)
    {
        _tries[choice.Name] = _tries.GetValueOrDefault(choice.Name) + 1;
        _latest = (choice.Name, glance.Place);
    }
}
