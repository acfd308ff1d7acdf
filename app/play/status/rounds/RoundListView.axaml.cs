using Avalonia.LogicalTree;
using Avalonia.Markup.Xaml.Templates;

namespace Tavrin.Presentation.Play;

/// <summary>The rounds of a match, a row each, with the player on the left and the competitor on the right.</summary>
public sealed partial class RoundListView : Component
{
    private const double SecondsBetweenLights = 0.14;

    private readonly ListView<RoundItem, RoundItemView> _listView;
    private (long GameId, int Count) _uncoveredLights;

    public RoundListView()
    {
        InitializeComponent();
        _listView = ListView.Over<RoundItem, RoundItemView>(rows, Bind);
    }

    public void RemoveAllRounds() => _listView.Clear();

    public void AddInactiveItem() => _listView.AddItem(new RoundItem(_listView.items.Count));

    public void UpdateItemAt(int roundIndex, TurnState? leftTurnState, TurnState? rightTurnState, Category? category, bool isCurrent)
    {
        _listView[roundIndex] = new RoundItem(
            roundIndex, category, leftTurnState?.CreateView(true, this), rightTurnState?.CreateView(false, this), isCurrent);
        _listView.InvalidateItemViewAt(roundIndex);
    }

    /// <summary>The player's lights of the first round, or null while the list has no row.</summary>
    public AnswerResultIndicator[]? GetAnswerResultIndicatorsForCurrentPlayer() =>
        _listView.views is [var first, ..] ? [.. LightsIn(first.leftPlaceholder)] : null;

    /// <summary>Has the competitor's lights that are new since this match was last drawn come on one after another.</summary>
    public void RevealCompetitorLights(long gameId)
    {
        var lights = _listView.views.SelectMany(row => LightsIn(row.rightPlaceholder).Reverse()).ToList();
        var known = gameId == _uncoveredLights.GameId ? _uncoveredLights.Count : lights.Count;
        _uncoveredLights = (gameId, lights.Count);
        foreach (var (index, light) in lights.Skip(known).Index())
        {
            light.ComeOn(delay: SecondsBetweenLights * index);
        }
    }

    /// <summary>A new cell from one of the markup's templates.</summary>
    internal T Instantiate<T>(string template)
        where T : Control => (T)((Template)Resources[template]!).Build()!;

    private static IEnumerable<AnswerResultIndicator> LightsIn(Control cell) =>
        cell.GetLogicalDescendants().OfType<AnswerResultIndicator>();

    private static void Bind(RoundItemView view, RoundItem item)
    {
        view.SetRound(item.Index, item.IsCurrent);
        if (item is { category: null, leftTurnStateView: null, rightTurnStateView: null })
        {
            view.SetAsInactive();
        }
        else
        {
            view.Set(item.leftTurnStateView, item.rightTurnStateView, item.category);
        }
    }

    private sealed record RoundItem(
        int Index,
        Category? category = null,
        Control? leftTurnStateView = null,
        Control? rightTurnStateView = null,
        bool IsCurrent = false);
}
