using Avalonia.LogicalTree;

namespace Tavrin.Core;

/// <summary>An area, such as a tab, in which pages stand side by side. It holds one page of each type, made on demand.</summary>
public sealed class PageHost : Panel
{
    /// <summary>The page that the area was built with.</summary>
    public Page? RootPage => Children.OfType<Page>().FirstOrDefault();

    /// <summary>The nearest host around a control.</summary>
    public static PageHost Of(Control control) =>
        control.FindLogicalAncestorOfType<PageHost>()
        ?? throw new InvalidOperationException($"{control.GetType().Name} is in no page host.");

    /// <summary>The page of exactly this type. A new one is closed and has its services.</summary>
    public T Get<T>()
        where T : Page, new()
    {
        if (Find<T>() is not { } page)
        {
            Children.Add(page = new T());
        }

        return page;
    }

    /// <summary>The page of exactly this type, if it has been made.</summary>
    public T? Find<T>()
        where T : Page => Children.OfType<T>().FirstOrDefault(page => page.GetType() == typeof(T));
}
