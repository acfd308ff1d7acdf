/*
 * Lists the categories in recycled RecordGameItemView rows, each filled with its entry and the one
 * start price from the game settings.
 */
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>The list of the record game's categories.</summary>
public sealed class RecordGameScrollController : Component
{
    private readonly RecyclingList _scroller = new() { Spacing = 14, Inset = new Thickness(32, 8, 32, 32) };
    private IStartupService _startupService = null!;

    /// <summary>
    /// Both functions run later, when rows are needed. The service must be injected by then, and
    /// the callbacks assigned, because a row copies them once as it is created and does not see a
    /// later change.
    /// </summary>
    public RecordGameScrollController() => Content = _scroller.AddTemplate<GetCategoriesServiceOutput, RecordGameItemView>(
        (view, entry, _) => view.SetData(entry, _startupService.RequireGameData().settings.recordGameCoins),
        () => new RecordGameItemView { onClick = onClick, onClickRanking = onClickRanking });

    public Action<GetCategoriesServiceOutput>? onClick { get; set; }

    public Action<GetCategoriesServiceOutput>? onClickRanking { get; set; }

    public IReadOnlyList<GetCategoriesServiceOutput> data { get; private set; } = [];

    public void InjectServices(IStartupService startupService) => _startupService = startupService;

    public void SetData(IReadOnlyList<GetCategoriesServiceOutput> data) => _scroller.Reload(this.data = data);
}
