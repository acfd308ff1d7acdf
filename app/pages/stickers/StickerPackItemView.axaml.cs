/*
 * Shows a pack's icon and passes clicks to one stored handler, which a later RegisterOnClick
 * replaces rather than adds to.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>The tab of one sticker pack.</summary>
public sealed partial class StickerPackItemView : Component, IItemView
{
    private Action? _onClick;

    public StickerPackItemView()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(string icon) => stickerPackImage.Asset = icon;

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
