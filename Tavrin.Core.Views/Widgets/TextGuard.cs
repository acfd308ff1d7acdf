using Tavrin.Core.Utils;

namespace Tavrin.Core.Views;

/// <summary>
/// The last line of defence for every text block: whatever is put into one is laid out without embeddings, overrides, isolates or
/// stray controls, and no longer than <see cref="OutsideText.Longest"/>. Places that show a name or a message cut it to their own,
/// smaller measure before this.
/// </summary>
public static class TextGuard
{
    private static bool _isInstalled;

    public static void Install()
    {
        if (_isInstalled)
        {
            return;
        }

        _isInstalled = true;
        TextBlock.TextProperty.Changed.AddClassHandler<TextBlock>((block, change) =>
        {
            var text = change.GetNewValue<string?>();
            var safe = OutsideText.ForDisplay(text);
            if (!ReferenceEquals(safe, text))
            {
                block.SetCurrentValue(TextBlock.TextProperty, safe);
            }
        });
    }
}
