/*
 * Shows a list of pack tabs above the state of one sticker grid: opening fills the tabs and loads
 * the first pack, and a tab click loads another. Choosing a sticker stores it, raises the event
 * and closes the sheet. The messaging service must be injected before Open, which reads the packs
 * from it.
 */
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Pages;

/// <summary>The sheet on which the player picks a sticker for a chat. Read <see cref="selectedSticker"/> when it has closed.</summary>
public sealed partial class StickerDialogBox : DialogBox
{
    private readonly ListView<int, StickerPackItemView> _packListView;
    private IMessagingService _messagingService = null!;

    public StickerDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        stickerScroller.onSelect = Select;
        // The lambda reads the service field when a tab is filled, so the list can be created
        // before injection.
        _packListView = ListView.Over<int, StickerPackItemView>(
            packListViewContainer, (view, packId) => view.Set(_messagingService.GetPackIcon(packId)), OnPackClick);
    }

    public event Action<StickerDescriptor>? onSelectSticker;

    public StickerDescriptor? selectedSticker { get; private set; }

    /// <summary>Opens a new picker, and calls back once it has closed if a sticker was picked.</summary>
    public static void Pick(Action<StickerDescriptor> onPicked)
    {
        var picker = DialogBoxManager.Get<StickerDialogBox>(Strings.StickerDialogBox).Open();
        // Closing without a choice leaves selectedSticker null, and onPicked is then not called.
        picker.onClose += _ =>
        {
            if (picker.selectedSticker is { } sticker)
            {
                onPicked(sticker);
            }
        };
    }

    public void InjectServices(IMessagingService messagingService) => _messagingService = messagingService;

    public override StickerDialogBox Open()
    {
        var packs = _messagingService.GetAvailableStickerPacks();
        _packListView.SetItems(packs.Keys);
        // With no packs available the grid is loaded empty.
        stickerScroller.Reload(packs.Values.FirstOrDefault() ?? []);
        base.Open();
        return this;
    }

    protected override void OnDimClick()
    {
        // A click on the dimmed area while the sheet is not open neither closes it nor plays the
        // sound.
        if (opened)
        {
            Close();
            Sounds.Play(Strings.AudioBack);
        }
    }

    private void OnPackClick(int packId)
    {
        stickerScroller.Reload(_messagingService.stickerPacks[packId]);
        Sounds.Click();
    }

    private void Select(StickerDescriptor sticker)
    {
        // Must be set before Close, since the handler in Pick reads it on closing.
        selectedSticker = sticker;
        onSelectSticker?.Invoke(sticker);
        Close();
    }
}
