namespace Tavrin.Core.Views.BottomNavigations.Buttons;

/// <summary>The motion of a bottom bar's button. Its helpers take how selected the button looks, from 0 to 1.</summary>
public abstract class BottomNavigationButtonMotion : SelectMotion<BottomNavigationButton>
{
    private const double RestingDrop = 17;
    private const double RaisedDrop = 5;
    private const double RestingAlpha = 0.75;

    protected void RaiseIcon(double amount) => target.icon.SetOffset(0, double.Lerp(RestingDrop, RaisedDrop, amount));

    protected void Highlight(double amount)
    {
        target.icon.Opacity = double.Lerp(RestingAlpha, 1, amount);
        target.selectedImage.Opacity = amount;
    }

    protected void Draw(double amount)
    {
        RaiseIcon(amount);
        Highlight(amount);
    }
}
