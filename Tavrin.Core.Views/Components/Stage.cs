using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Tavrin.Core.Views;

/// <summary>
/// The game's surface, on which components come alive. It reads from the right, so "Left" in markup is the reader's start.
/// It also keeps the keyboard out of whatever the pointer could not reach.
/// </summary>
public sealed class Stage : Panel
{
    public const double SurfaceWidth = 810;
    public const double SurfaceHeight = 1440;

    private readonly List<(Control Modal, IInputElement? FocusBefore)> _modals = [];
    private readonly List<(Control Sheet, IBrush Brush)> _dims = [];
    private TopLevel? _window;
    private bool _isBackKeyDown;

    public Stage(IServiceProvider services)
    {
        Services = services;
        Width = SurfaceWidth;
        Height = SurfaceHeight;
        ClipToBounds = true;
        FlowDirection = FlowDirection.RightToLeft;
        AddHandler(KeyDownEvent, BlockUnreachable, RoutingStrategies.Tunnel);
        AddHandler(TextInputEvent, BlockUnreachable, RoutingStrategies.Tunnel);
    }

    /// <summary>Raised in the frame after the back key was released, unless a control handled its press.</summary>
    public event Action? BackKeyReleased;

    public IServiceProvider Services { get; }

    private Control? TopModal => _modals.Count == 0 ? null : _modals.OrderBy(entry => entry.Modal.ZIndex).Last().Modal;

    /// <summary>Whether the player can act on a control now: it takes input and no modal lies over it.</summary>
    public static bool CanReach(Control control)
    {
        var isInsideModal = false;
        var stage = control.FindLogicalAncestorOfType<Stage>();
        var modal = stage?.TopModal;
        for (StyledElement? node = control; node is not null && node != stage; node = node.Parent)
        {
            if (node is InputElement { IsHitTestVisible: false } or Visual { IsVisible: false })
            {
                return false;
            }

            isInsideModal |= node == modal || node is Visual { ZIndex: > Layer.Dialogs };
        }

        return modal is null || isInsideModal;
    }

    /// <summary>Closes the panel that the player sees on top, if one is open, and says whether there was one.</summary>
    public bool CloseTopPanel()
    {
        var top = this.GetVisualDescendants().OfType<Control>()
            .LastOrDefault(control => control is IClosesOnBack && control.IsShown() && CanReach(control));
        (top as IClosesOnBack)?.Close();
        return top is not null;
    }

    /// <summary>
    /// The sheets that dim the whole surface while they show, each with its colour: the modals' own backgrounds, then the
    /// dims that hold no input. The window carries them out over what lies beside the surface.
    /// </summary>
    public IEnumerable<(Control Sheet, IBrush? Brush)> Dims =>
        _modals.Select(entry => (entry.Modal, (entry.Modal as TemplatedControl)?.Background)).Concat(_dims.Select(dim => (dim.Sheet, (IBrush?)dim.Brush)));

    /// <summary>Whether any sheet is listed in <see cref="Dims"/>, asked without making the list.</summary>
    public bool HasDims => _modals.Count > 0 || _dims.Count > 0;

    public void AddDim(Control sheet, IBrush brush)
    {
        RemoveDim(sheet);
        _dims.Add((sheet, brush));
    }

    public void RemoveDim(Control sheet) => _dims.RemoveAll(dim => dim.Sheet == sheet);

    /// <summary>Presses the back key on behalf of something that the window's keys do not reach.</summary>
    public void PressBackKey() => FrameLoop.Current.Post(() => BackKeyReleased?.Invoke());

    /// <summary>Gives a control all input until <see cref="EndModal"/>.</summary>
    public void BeginModal(Control modal)
    {
        _modals.Add((modal, _window?.FocusManager?.GetFocusedElement()));
        modal.Focusable = true;
        modal.FocusAdorner = null;
        TopModal?.Focus();
    }

    public void EndModal(Control modal)
    {
        var index = _modals.FindIndex(entry => entry.Modal == modal);
        if (index < 0)
        {
            return;
        }

        var focusBefore = _modals[index].FocusBefore;
        _modals.RemoveAt(index);
        (focusBefore is Control control && CanReach(control) ? control : TopModal)?.Focus();
    }

    /// <summary>Destroys everything on the stage, what outlives scenes included.</summary>
    public void Clear() => Children.OfType<Component>().ToList().ForEach(static component => component.DestroyNow());

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        _window = TopLevel.GetTopLevel(this);
        _window?.AddHandler(KeyDownEvent, MoveFocusOnTab, RoutingStrategies.Tunnel);
        _window?.AddHandler(KeyDownEvent, OnWindowKeyDown);
        _window?.AddHandler(KeyUpEvent, OnWindowKeyUp, handledEventsToo: true);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _window?.RemoveHandler(KeyDownEvent, MoveFocusOnTab);
        _window?.RemoveHandler(KeyDownEvent, OnWindowKeyDown);
        _window?.RemoveHandler(KeyUpEvent, OnWindowKeyUp);
        _window = null;
    }

    private static void BlockUnreachable(object? sender, RoutedEventArgs e)
    {
        if (e is not KeyEventArgs { Key: Key.Escape } && e.Source is Control source && !CanReach(source))
        {
            e.Handled = true;
        }
    }

    // The toolkit's own order would lead out of a dialog and into pages that are covered.
    private void MoveFocusOnTab(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Tab)
        {
            return;
        }

        var stops = this.GetVisualDescendants().OfType<Control>()
            .Where(control => control is Button or TextBox && control is { Focusable: true, IsEffectivelyEnabled: true })
            .Where(CanReach)
            .ToList();
        if (e.KeyModifiers.HasFlag(KeyModifiers.Shift))
        {
            stops.Reverse();
        }

        (stops.ElementAtOrDefault(stops.FindIndex(stop => stop.IsFocused) + 1) ?? stops.FirstOrDefault())?.Focus(NavigationMethod.Tab);
        e.Handled = true;
    }

    private void OnWindowKeyDown(object? sender, KeyEventArgs e) => _isBackKeyDown |= e.Key == Key.Escape;

    private void OnWindowKeyUp(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Escape && _isBackKeyDown)
        {
            _isBackKeyDown = false;
            PressBackKey();
        }
    }
}
