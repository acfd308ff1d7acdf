namespace Tavrin.Presentation.Social;

/// <summary>A bar that fills again and again while the statistics are on their way.</summary>
public sealed partial class LoadingStats : Component
{
    private Tween? _filling;

    public LoadingStats() => InitializeComponent();

    protected override void OnEnable() => _filling = this.Animate().To(2, t => Image.amount = t, Ease.InOutBack).Loop();

    protected override void OnDisable() => _filling?.Stop();
}
