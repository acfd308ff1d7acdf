namespace Tavrin.Presentation.Shell;

/// <summary>A desktop has no share sheet of its own, so the game shows what is shared and lets the player copy it.</summary>
public sealed class ShareSheet : IShareSheet
{
    public void Share(string text, string? picturePath = null) => DialogBoxManager.Adopt(new ShareDialogBox()).Open(text, picturePath);
}
