/*
 * Draws a dark sheet with ringed holes over chosen controls, and decides which pointer and key
 * input gets past it. Each hole keeps its control's last known area, which OnFrame refreshes and
 * both drawing and hit testing read. While enabled, the sheet also filters the stage's key presses
 * and is registered as one of its dims, so that the window beside the surface darkens with it.
 */
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Avalonia.Rendering;
using Avalonia.VisualTree;
using Tavrin.Core.Utils;
using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>The sheet that a <see cref="TutorialDim"/> draws. Its holes follow their controls; all other input stops at it.</summary>
internal sealed class DimSurface : Component, ICustomHitTest
{
    private const double HoleMargin = 10;
    private const double HoleCorner = 36;
    private const double RingWidth = 4;

    private readonly List<Hole> _holes = [];

    public DimSurface() => IsVisible = false;

    public event Action? Clicked;

    public void PrepareTransparentObject(Control control, bool takesInput)
    {
        // Replaces an earlier hole for the same control, so a second call can change whether it
        // takes input.
        _holes.RemoveAll(hole => hole.Control == control);
        _holes.Add(new Hole(control) { TakesInput = takesInput, Area = control.AreaIn(this) });
        InvalidateVisual();
    }

    public void Clear()
    {
        _holes.Clear();
        InvalidateVisual();
    }

    /// <summary>
    /// Needs no redraw, since a hole looks the same either way. Holes added later bring their own
    /// setting.
    /// </summary>
    public void SetAllTakeInput(bool takeInput) => _holes.ForEach(hole => hole.TakesInput = takeInput);

    /// <summary>
    /// Where the rings around the holes are drawn, their whole stroke included. A control at the edge of the surface gets its
    /// ring pulled in to that edge, since the surface clips whatever stands past it.
    /// </summary>
    public IEnumerable<Rect> Rings => HoleAreas().Select(area => area.Inflate(RingWidth / 2));

    /// <summary>
    /// False lets the pointer through to what lies beneath. The test uses the control's bare area,
    /// so the margin around it still belongs to the sheet.
    /// </summary>
    public bool HitTest(Point point) => !_holes.Any(hole => hole.TakesInput && hole.Area?.Contains(point) == true);

    public override void Render(DrawingContext context)
    {
        Geometry sheet = new RectangleGeometry(new Rect(Bounds.Size));
        var holes = HoleAreas().Select(Outline).ToList();
        holes.ForEach(hole => sheet = new CombinedGeometry(GeometryCombineMode.Exclude, sheet, hole));
        context.DrawGeometry(Palette.Brush("Bar"), null, sheet);
        // Rings come after the sheet, each drawn whole, even where holes overlap and their
        // cut-outs merge.
        holes.ForEach(hole => context.DrawGeometry(null, new Pen(Palette.Brush("Glow"), RingWidth), hole));
    }

    protected override void OnEnable()
    {
        // Tunnelling reaches the stage before the focused control, so a covered control can be
        // denied the key.
        Stage?.AddHandler(KeyDownEvent, BlockCoveredKeys, RoutingStrategies.Tunnel);
        Stage?.AddDim(this, Palette.Brush("Bar"));
    }

    protected override void OnDisable()
    {
        Stage?.RemoveHandler(KeyDownEvent, BlockCoveredKeys);
        Stage?.RemoveDim(this);
    }

    protected override void OnFrame()
    {
        foreach (var hole in _holes)
        {
            var area = hole.Control.AreaIn(this);
            // Repaints only after a control has moved, resized, or gained or lost its area.
            if (area != hole.Area)
            {
                hole.Area = area;
                InvalidateVisual();
            }
        }
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        Log.Guard(() => Clicked?.Invoke());
    }

    private void BlockCoveredKeys(object? sender, KeyEventArgs e)
    {
        if (e.Key is not (Key.Tab or Key.Escape) && e.Source is Control source && !IsOverTheDim(source))
        {
            // Works in both directions: the focus may be inside the uncovered control, or on a
            // holder of it, such as a list with one row uncovered.
            e.Handled = !_holes.Any(hole => hole.TakesInput && (IsWithin(source, hole.Control) || IsWithin(hole.Control, source)));
        }
    }

    private IEnumerable<Rect> HoleAreas()
    {
        // Half the ring's width is kept free at the edge. A 100 by 50 control at 0,0 grows to
        // -10,-10 through 110,60 and is cut to start at 2,2, so its ring's outer edge lies at 0.
        // Holes without an area, or wholly outside, drop out.
        var inside = new Rect(Bounds.Size).Deflate(RingWidth / 2);
        return _holes.Select(hole => hole.Area?.Inflate(HoleMargin).Intersect(inside)).OfType<Rect>().Where(area => area != default);
    }

    private static RectangleGeometry Outline(Rect area)
    {
        // Limits the radius to half the shorter side: a 60 by 40 hole gets 20 instead of 36.
        var corner = Math.Min(HoleCorner, Math.Min(area.Width, area.Height) / 2);
        return new RectangleGeometry(area, corner, corner);
    }

    private static bool IsWithin(Control control, Control other) => control == other || other.IsVisualAncestorOf(control);

    /// <summary>
    /// Follows logical parents, so that content in a popup is judged by its owner's layer too.
    /// </summary>
    private static bool IsOverTheDim(Control control) =>
        control.GetSelfAndLogicalAncestors().Any(node => node is Visual { ZIndex: >= Layer.TutorialDim });

    private sealed class Hole(Control control)
    {
        public Control Control => control;

        public bool TakesInput { get; set; }

        /// <summary>
        /// In the sheet's coordinates and without the margin; null means there is no hole to draw
        /// or click through.
        /// </summary>
        public Rect? Area { get; set; }
    }
}
