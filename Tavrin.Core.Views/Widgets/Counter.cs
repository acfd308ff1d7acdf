namespace Tavrin.Core.Views;

/// <summary>A badge with a count, hidden while that is 0 or less. In a panel it sits on the top left corner.</summary>
public sealed class Counter : Component
{
    public Counter()
    {
        Content = new NumberFit { Digits = 3, Child = valueText };
        IsVisible = false;
        IsHitTestVisible = false;
    }

    public TextBlock valueText { get; } = new() { Classes = { "number", "bold", "small" } };

    public int intValue
    {
        get;
        set
        {
            field = value;
            IsVisible = value > 0;
            if (value > 0)
            {
                valueText.Text = value.ToText();
            }
        }
    }
}
