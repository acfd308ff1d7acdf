using Avalonia.Input.Platform;
using Avalonia.Media.Imaging;
using Tavrin.Core.Extentions;

namespace Tavrin.Presentation.Shell;

/// <summary>Shows a shared text and its picture, each with a button that copies it.</summary>
public sealed partial class ShareDialogBox : DialogBox
{
    public ShareDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        form.CloseClicked += Escape;
        copyTextButton.Clicked += () => Copy(clipboard => clipboard.SetTextAsync(SharedText), "متن کپی شد");
        copyPictureButton.Clicked += () => Copy(clipboard => clipboard.SetBitmapAsync(picture.Source as Bitmap), "تصویر کپی شد");
    }

    /// <summary>The text as it is shared, and copied: what is shown also holds the marks that keep its Latin lines in order.</summary>
    public string SharedText { get; private set; } = "";

    public void Open(string text, string? picturePath)
    {
        SharedText = text;
        message = text.WithLatinLinesInOrder();
        picture.Source = Read(picturePath);
        pictureFrame.IsVisible = copyPictureButton.IsVisible = picture.Source is not null;
        Open();
    }

    protected override void OnDimClick() => Escape();

    // The picture is a copy kept in the data folder, which may have been damaged since. It is read whole, as it is also copied.
    private static Bitmap? Read(string? path) =>
        File.Exists(path) && new FileInfo(path).Length <= RemotePicture.MaxBytes
            ? RemotePicture.Decode(File.ReadAllBytes(path), new PixelSize(RemotePicture.MaxSide, RemotePicture.MaxSide), out _)
            : null;

    private void Copy(Func<IClipboard, Task> copy, string confirmation)
    {
        var copying = TopLevel.GetTopLevel(this)?.Clipboard is { } clipboard
            ? copy(clipboard)
            : Task.FromException(new NotSupportedException());
        this.WaitFor(Wait.For(copying), () =>
        {
            statusText.Text = copying.IsCompletedSuccessfully ? confirmation : "کپی نشد";
            this.Animate().Pulse(statusText);
        });
    }
}
