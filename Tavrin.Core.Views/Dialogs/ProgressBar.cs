using Avalonia.Media;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A bar that shows an amount from 0 to 1. Unless told otherwise it stretches from the screen's right.</summary>
public sealed class ProgressBar : Progress
{
    public static readonly StyledProperty<IBrush?> FillProperty = AvaloniaProperty.Register<ProgressBar, IBrush?>(nameof(Fill));

    private readonly Panel _layers;
    private IFiller? _currentFiller;

    public ProgressBar() => Content = _layers = new Panel { Children = { fill } };

    public enum FillMode
    {
        /// <summary>The fill slides.</summary>
        TransformPosition = 0,

        /// <summary>The fill stretches.</summary>
        TransformRect = 1,
    }

    /// <summary>Translates between an amount and the place of a fill.</summary>
    public interface IFiller
    {
        double GetAmount(ProgressFill fill);

        void SetAmount(ProgressFill fill, double value);
    }

    /// <summary>The colour of the filled part; <c>Background</c> is that of the rest.</summary>
    public IBrush? Fill
    {
        get => GetValue(FillProperty);
        set => SetValue(FillProperty, value);
    }

    public ProgressFill fill { get; } = new();

    public bool autoInitialize { get; set; } = true;

    public bool initialized => _currentFiller is not null;

    public FillMode fillMode { get; set; } = FillMode.TransformRect;

    public TransformPositionFiller transformPositionFiller { get; } = new();

    public TransformRectFiller transformRectFiller { get; } = new();

    public string percentFormat { get; set; } = "{0:f0}%";

    /// <summary>A label for the percentage. One that stands nowhere else is laid over the bar.</summary>
    public TextBlock? percentText
    {
        get;
        set
        {
            field = value;
            if (value is { Parent: null })
            {
                _layers.Children.Add(value);
            }
        }
    }

    /// <summary>The fill is clamped, the percentage is not. Writing it initialises a bar that has not been yet.</summary>
    public double amount
    {
        get => _currentFiller?.GetAmount(fill) ?? 0;
        set
        {
            _currentFiller ??= fillMode == FillMode.TransformPosition ? transformPositionFiller : transformRectFiller;
            _currentFiller.SetAmount(fill, double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
            percentText?.Text = percentFormat.With(value * 100);
        }
    }

    public void Initialize()
    {
        _currentFiller = null;
        amount = 0;
    }

    protected override void OnCreate()
    {
        if (autoInitialize && !initialized)
        {
            Initialize();
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FillProperty)
        {
            fill.Brush = Fill;
        }
    }
}
