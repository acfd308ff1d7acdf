/*
 * Listens to the input from the first frame until destruction and, at each text change, writes the
 * text back with its ASCII digits replaced.
 */
using Avalonia.Controls;
using Tavrin.Engine;

namespace Tavrin.Core.Legacy.Persian;

/// <summary>While it lives, shows the digits typed into an input field as Persian digits.</summary>
public sealed class PersianNumber(TextBox input) : AppObject
{
    private const char PersianZero = '\u06F0';

    /// <summary>
    /// Offsets from the Persian zero: '7' becomes U+06F7. Other characters, Persian digits
    /// included, pass unchanged, so converting twice is harmless.
    /// </summary>
    public static string PersianizeNumbers(string value) =>
        string.Concat(value.Select(unit => char.IsAsciiDigit(unit) ? (char)(PersianZero + (unit - '0')) : unit));

    protected override void OnFirstFrame() => input.TextChanged += Persianize;

    protected override void OnDestroy() => input.TextChanged -= Persianize;

    private void Persianize(object? sender, TextChangedEventArgs e)
    {
        if (input.Text is { } text)
        {
            // Sets the value without replacing a binding on the property.
            input.SetCurrentValue(TextBox.TextProperty, PersianizeNumbers(text));
        }
    }
}
