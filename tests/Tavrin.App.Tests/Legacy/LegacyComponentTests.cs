/*
 * Runs three legacy pieces under headless Avalonia: a component that rewrites the digits of a text
 * box, a word wrapper that measures with a text block's font, and a sample state machine driven
 * through a combo box. The component and the state machine need a TestEngine, and a frame after
 * SetActive or Destroy before the change is relied on.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Tavrin.Core.Legacy.Persian;
using Tavrin.Core.StateMachine;
using Tavrin.Engine;
using Tavrin.Testing;
using static Tavrin.Core.StateMachine.TestFSM;
using static Tavrin.Core.StateMachine.TestFSM.CarEvent;

namespace Tavrin.App.Tests.Legacy;

public sealed class LegacyComponentTests
{
    [AvaloniaFact]
    public void DigitsInAFieldTurnPersianUntilTheComponentIsDestroyed()
    {
        using var engine = new TestEngine();
        var input = new TextBox();
        var component = new PersianNumber(input);
        component.SetActive(true);
        engine.Frame();

        Assert.Equal("a\u06F1b\u06F9", Enter("a1b9"));

        component.Destroy();
        engine.Frame();
        Assert.Equal("2", Enter("2"));

        string? Enter(string text)
        {
            input.Text = text;
            // Drains the dispatcher before reading back, so that a replacement posted to the UI
            // thread is included.
            Dispatcher.UIThread.RunJobs();
            return input.Text;
        }
    }

    [AvaloniaFact]
    public void TextIsWrappedToTheWidthAndFontOfItsBlock()
    {
        var block = new TextBlock { FontSize = 20 };
        var style = Rtl.AssignStyleFromUiText(null, block);
        // The block is as wide as five letters, too narrow for the seven characters of "aaa aaa";
        // at half the font size the same width holds them on one line.
        block.Arrange(new Rect(0, 0, style.MeasureWidth("aaaaa"), 100));

        Assert.Equal(" aaa\naaa", Rtl.WordWrap("aaa aaa", block));

        block.FontSize = 10;
        Assert.Equal("aaa aaa", Rtl.WordWrap("aaa aaa", block));

        style.richText = true;
        // With rich text on, the tags take no width: two letters remain to be measured on both
        // sides.
        Assert.Equal(style.MeasureWidth("aa"), style.MeasureWidth("<color=red>a</color>a"));
    }

    [AvaloniaFact]
    public void TheSampleCarRunsOutOfFuelAndStillArrives()
    {
        using var engine = new TestEngine();
        var car = new TestFSM();
        var dropdown = new ComboBox { ItemsSource = Enum.GetValues<CarEvent>() };
        car.SetActive(true);
        engine.Frame();

        foreach (var step in new[] { Ignite, Throttle, FuelOut, NoSpareGas, SpareGas, Ignite, Throttle, ReachedDest })
        {
            dropdown.SelectedItem = step;
            car.ForceSelect(dropdown);
        }

        Assert.Equal(CarState.Stop, car.Machine.currentStateDescriptor?.id);
        Assert.DoesNotContain(engine.Entries, entry => entry.Type == LogType.Warning);
    }
}
