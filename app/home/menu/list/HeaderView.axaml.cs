/*
 * Shows a section's title, with a clear button only if the model asks for one, and passes a click
 * on it to the listener together with the current header model.
 */
namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>The title row of a section of matches.</summary>
public sealed partial class HeaderView : Component
{
    private HeaderModel _model = null!;
    private IHeaderViewEvents? _eventListener;

    public HeaderView()
    {
        InitializeComponent();
        clearButton.Clicked += () => _eventListener?.OnClearButtonClick(_model);
    }

    public void Set(HeaderModel model, IHeaderViewEvents? eventListener)
    {
        _model = model;
        titleText.Text = model.title;
        clearButton.IsVisible = model.showClearButton;
        _eventListener = eventListener;
    }
}
