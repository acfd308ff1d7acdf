using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Pages;

/// <summary>A sticker that can be clicked, as an item of a list.</summary>
public sealed partial class StickerItemView : Component, IItemView
{
    private Action? _onClick;

    public StickerItemView()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(StickerDescriptor sticker) => stickerImage.Asset = sticker.sprite;

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
