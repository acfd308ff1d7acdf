using Avalonia.Media;

namespace Tavrin.Presentation.Home;

/// <summary>Shows or hides the header, as its <see cref="Header.isVisible"/> says.</summary>
public abstract class HeaderMotion : BarMotion<Header>
{
    protected override Color? debugColor => Colors.Red;
}
