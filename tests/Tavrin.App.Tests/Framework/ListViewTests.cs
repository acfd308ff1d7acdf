/*
 * Checks how a list keeps its views in step with its models, first with plain records in place of
 * views, then with real components in a panel. The first test logs each call of the bind and
 * unbind callbacks, so the order of the log is the result. The second follows the views
 * themselves, to tell a reused one from a destroyed one.
 */
namespace Tavrin.App.Tests.Framework;

public sealed class ListViewTests
{
    [Fact]
    public void ModelsAreBoundOnRequestAndReleasedFromTheLast()
    {
        var calls = new List<string>();
        var models = new List<int> { 1, 2 };
        var list = new ListView<int, Token>(
            models,
            (item, old) =>
            {
                calls.Add($"bind {item} over {old?.Item}");
                return new Token(item);
            },
            (item, view) => calls.Add($"unbind {item} from {view.Item}"),
            onViewItemClicked: null);
        list.onAdd += item => calls.Add($"added {list.GetView(item)?.Item}");
        // Models given to the constructor have no views until Refresh.
        Assert.Null(list.GetView(1));

        list.Refresh();
        list.AddItem(3);
        list[1] = 5;
        // This call and the assignment before it lead to one binding between them, 5 over 2.
        // Removing the absent 9 then does nothing.
        list.InvalidateItemViewAt(1);
        list.RemoveItem(9);
        Assert.Equal([1, 5, 3], models);
        list.Clear();

        Assert.Equal(
            [
                "bind 1 over ", "bind 2 over ", "bind 3 over ", "added 3", "bind 5 over 2",
                "unbind 3 from 3", "unbind 5 from 5", "unbind 1 from 1",
            ],
            calls);
    }

    [AvaloniaFact]
    public void AListOverAPanelReusesItsViewsAndDestroysThoseRemoved()
    {
        var (panel, clicked) = (new StackPanel(), new List<string>());
        using var gallery = new Gallery(panel);
        var list = ListView.Over<string, Row>(panel, (view, text) => view.Button.Text = text, clicked.Add);
        list.SetItems(["a", "b", "c"]);
        var (first, second) = (list.views[0], list.views[1]);

        list.RemoveItem("a");
        // The list is now b, c, so d takes the place of b and with it b's view, which is what
        // second holds.
        list[0] = "d";
        list.Refresh();
        gallery.Click("d");

        Assert.Equal(["d", "c"], gallery.Texts);
        Assert.Equal(["d"], clicked);
        Assert.Same(second, list.GetView("d"));
        Assert.True(first.IsDestroyed);
    }

    private sealed record Token(int Item) : IItemView;

    private sealed class Row : Component, IItemView
    {
        private Action? _onClick;

        public Row()
        {
            Content = Button;
            // Subscribed once for the life of the row. RegisterOnClick only swaps the action, so a
            // row bound several times still reports one click.
            Button.Clicked += () => _onClick?.Invoke();
        }

        public GameButton Button { get; } = new();

        public void RegisterOnClick(Action onClick) => _onClick = onClick;
    }
}
