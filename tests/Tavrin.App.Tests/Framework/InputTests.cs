/*
 * Exercises the ways a player enters or hands out text: the drop-down, the submit field, the text
 * entry dialog and the share sheet. Each test builds its own gallery, acts through clicks and
 * keys, and compares what the callbacks collected with what should have been reported. The
 * drop-down and the share sheet open dialogs of their own, so the tests close one and see it gone
 * before they open the next.
 */
using Avalonia.Input;
using Avalonia.Input.Platform;
using Avalonia.Layout;

namespace Tavrin.App.Tests.Framework;

public sealed class InputTests
{
    [AvaloniaFact]
    public void ADropDownReportsOnlyRealChanges()
    {
        var changes = new List<int>();
        var provinces = Enumerable.Range(0, 32).Select(number => $"استان {number} (Iran)").ToList();
        var province = new DropDown { Title = "استان", Options = provinces, Value = 20 };
        province.ValueChanged += changes.Add;
        var onCard = new Border { Classes = { "card" }, Child = new DropDown { Options = ["برترین‌ها"] } };
        var report = new SubmitInputField { Placeholder = "پیامت رو بنویس" };
        using var gallery = new Gallery(
            new StackPanel { Margin = new Thickness(32), Spacing = 16, Children = { province, onCard, report } });
        gallery.Screenshot("Inputs");

        gallery.Click("استان");
        gallery.Screenshot<OptionsDialogBox>();
        gallery.Back();
        gallery.SeesNo<OptionsDialogBox>();
        // Option 20 is already the value, so choosing it reports nothing.
        Choose("استان 20 (Iran)");
        Choose("استان 2 (Iran)");
        Assert.True(gallery.Shows("استان 2 (Iran)"));
        province.SetValueWithoutNotify(5);
        // The options end at index 31, so 99 is brought down to 31 and reported as that. The 5 set
        // silently before it never reaches the list.
        province.Value = 99;

        Assert.Equal([2, 31], changes);

        void Choose(string option)
        {
            gallery.Click("استان");
            // The search is limited to the dialog, because the drop-down itself shows the text of
            // its current option too.
            gallery.Click(option, gallery.Sees<OptionsDialogBox>());
            gallery.SeesNo<OptionsDialogBox>();
            gallery.Frame();
        }
    }

    /// <summary>
    /// With validation the emoji is dropped: the first text is sent without it, and the second has
    /// nothing left to send, so null means that onSubmit never ran.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true, "سلام😀", "سلام")]
    [InlineData(true, "😀", null)]
    [InlineData(false, "", "")]
    public void ASubmitFieldHandsOnOnlyValidText(bool validation, string typed, string? expected)
    {
        string? submitted = null;
        var field = new SubmitInputField { validation = validation, VerticalAlignment = VerticalAlignment.Top };
        field.onSubmit += text => submitted = text;
        using var gallery = new Gallery(field);

        var send = gallery.Sees<GameButton>(button => button.Name == "submitButton");
        // A validating field starts without text, so its button must start disabled.
        Assert.Equal(!validation, send.IsEnabled);
        gallery.Type("inputField", typed);
        Assert.Equal(expected is not null, gallery.TryClick(send));
        // Enter is a second way to send and must obey the same rule as the button.
        gallery.Press(PhysicalKey.Enter);

        Assert.Equal(expected, submitted);
    }

    [AvaloniaFact]
    public void TheTextEntryTakesTheKeyboardAtOnceAndSendsOnlyWhenDone()
    {
        var sent = new List<string>();
        using var gallery = new Gallery();

        TextEntryDialogBox.Open(512, Send);
        // Names no field, so the text arrives only if the dialog has taken the keyboard focus by
        // itself.
        gallery.Type("این نباید برود");
        gallery.Back();
        gallery.SeesNo<TextEntryDialogBox>();

        // The limit of 16 counts the line break: "سلام Ali 12" has 11 characters, the break makes
        // 12, and "خوبی" fills the last 4. The rest of the second text is cut off.
        TextEntryDialogBox.Open(16, Send);
        gallery.Type("سلام Ali 12");
        // Shift with Enter breaks the line, while Enter alone sends.
        gallery.Press(PhysicalKey.Enter, RawInputModifiers.Shift);
        gallery.Type("خوبی؟ چه خبر");
        gallery.Screenshot<TextEntryDialogBox>();
        gallery.Press(PhysicalKey.Enter);
        // The dialog is already closing, so this second Enter must not send the text again.
        gallery.Press(PhysicalKey.Enter);
        gallery.Wait(0.5);

        Assert.Equal(["سلام Ali 12\nخوبی"], sent);

        void Send(string text, Action close)
        {
            sent.Add(text);
            close();
        }
    }

    [AvaloniaFact]
    public async Task TheShareSheetCopiesItsTextAndDoesWithoutAMissingOrDamagedPicture()
    {
        const string invitation = "بیا با من Tavrin بازی کن و 100 سکه بگیر!\nلینک مستقیم:\nhttps://example.com/invite?code=A1B2";
        using var folder = new TemporaryFolder();
        var poster = Path.Combine(folder.Path, "poster.jpg");
        File.WriteAllBytes(poster, new PackagedAssets().Read("SharingPoster.jpg")!);
        using var gallery = new Gallery();

        gallery.Get<IShareSheet>().Share(invitation, poster);
        gallery.Screenshot<ShareDialogBox>();
        gallery.Click("کپی تصویر");
        gallery.Sees("تصویر کپی شد");
        gallery.Back();
        gallery.SeesNo<ShareDialogBox>();

        // No file exists at this path, so the sheet must offer the text alone.
        gallery.Get<IShareSheet>().Share(invitation, poster + ".gone");
        gallery.Click("کپی متن");
        gallery.Sees("متن کپی شد");
        Assert.False(gallery.Shows("کپی تصویر"));
        Assert.Equal(invitation, await gallery.Window.Clipboard!.TryGetTextAsync());
        gallery.Back();

        // Now the file exists, but holds bytes that give no usable picture; the outcome must be
        // the same as for a missing one.
        File.WriteAllBytes(poster, RemotePictureTests.DeclaredPng(640, 640));
        gallery.Get<IShareSheet>().Share(invitation, poster);
        // Shows that the sheet is open; without it, the missing picture button would prove
        // nothing.
        gallery.Sees("کپی متن");
        Assert.False(gallery.Shows("کپی تصویر"));
    }
}
