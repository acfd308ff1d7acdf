/*
 * Draws one avatar of the grid from its model and passes clicks on to the handlers that the row
 * supplies. Set is the single entry for new data: it stores the model, hides the view if there is
 * none, and otherwise derives the frame, label, price and style classes from the lock, type and
 * cost.
 */
using Avalonia.Automation;
using Tavrin.Presentation.Avatars;

namespace Tavrin.Presentation.Pages;

/// <summary>One avatar of the grid: its picture tries it on, and the button under it buys or wears it.</summary>
public sealed partial class ShopAvatarItemView : Component
{
    private const string LockClip = "Lock";

    private readonly Animator _animator;
    private AvatarService _avatarService = null!;

    public ShopAvatarItemView()
    {
        InitializeComponent();
        _animator = new Animator(this).Add(LockClip, clip => clip.Shake(card));
        // Details can be taken as present, since a view without a model is hidden and cannot be
        // clicked.
        PreviewButton.Clicked += () => PreviewOnClick?.Invoke(Details!);
        SelectButton.Clicked += () => SelectOnClick?.Invoke(Details!);
    }

    /// <summary>None while the view is hidden.</summary>
    public AvatarShopModel? Details { get; private set; }

    public Action<AvatarShopModel>? PreviewOnClick { get; set; }

    public Action<AvatarShopModel>? SelectOnClick { get; set; }

    public void InjectServices(AvatarService avatarService) => _avatarService = avatarService;

    public void Set(AvatarShopModel? model)
    {
        Details = model;
        IsVisible = model is not null;
        if (model is null)
        {
            return;
        }

        // Works only after Details is assigned, because the picture is taken from there.
        SetAvatarPart(Avatar);
        // An offer that costs 0 does not count as on sale: it gets the frame of a bought avatar
        // and a text in place of the price.
        var isOnSale = model is { type: ShopAvatarType.SoftCurrency, cost: not 0 };
        var isWorn = model.type == ShopAvatarType.Set;
        // The lock is tested first and so wins over the type.
        Frame.Asset = _avatarService.Frame(model switch
        {
            { isLocked: true } => ShopAvatarType.Lock,
            { type: ShopAvatarType.SoftCurrency, cost: 0 } => ShopAvatarType.Bought,
            _ => model.type,
        });
        TextCoin.Value = model.cost;
        TextSelected.Text = isWorn ? Strings.AvatarSelected
            : model.type == ShopAvatarType.Bought ? Strings.AvatarOwned
            : Strings.SelectAvatar;
        LockText.Text = Strings.RequiredLevelPrefix + model.requiredLevel.ToText();

        Lock.IsVisible = model.isLocked;
        // At most one of price and text shows, and neither does on a locked item.
        TextCoin.IsVisible = !model.isLocked && isOnSale;
        TextSelected.IsVisible = !model.isLocked && !isOnSale;
        card.Classes.Set("locked", model.isLocked);
        card.Classes.Set("own", model.isSelect);
        SelectButton.Classes.Set("neutral", model.isLocked);
        SelectButton.Classes.Set("right", TextSelected.IsVisible && isWorn);
        SelectButton.Classes.Set("accent", TextSelected.IsVisible && !isWorn);
        // Gives assistive technology the lock text, a purchase label or the visible text, matching
        // what the button shows.
        AutomationProperties.SetName(SelectButton, model.isLocked ? LockText.Text : isOnSale ? "خرید آواتار" : TextSelected.Text);
    }

    /// <summary>Shows this item's avatar in a view.</summary>
    public void SetAvatarPart(UserAvatarView view)
    {
        if (Details is { avatarType: AvatarPartType.Avatar })
        {
            view.SetAvatar(Details.avatarPartId);
        }
    }

    public void PlayLockAnimation() => _animator.Play(LockClip);
}
