/*
 * Fills one member's row from a service record and passes clicks on it to whoever assigned
 * onClick. The account service must be injected before Set, which compares the member's id with
 * the player's own to mark the player's row.
 */
using Avalonia.Automation;
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A member's row on a group's profile.</summary>
public sealed partial class GroupMemeberItemView : Component
{
    private IAccountService _accountService = null!;

    public GroupMemeberItemView()
    {
        InitializeComponent();
        button.Clicked += () => onClick?.Invoke(this);
    }

    public Action<GroupMemeberItemView>? onClick { get; set; }

    public bool isCurrentUser
    {
        get => button.Classes.Contains("own");
        private set => button.Classes.Set("own", value);
    }

    public void InjectServices(IAccountService accountService) => _accountService = accountService;

    public void Set(GroupDetailsMemberServiceOutput member)
    {
        userInfoView.Set(member.id, member.displayName, member.avatarPartIds, 0, member.level, member.score);
        donateText.Text = Strings.DonationCount.With(member.donate);
        groupRoleText.Text = member.role.GetDisplayName();
        // The class is set both ways, so a view filled again for a plain member loses the gold
        // that an earlier leader or deputy gave it.
        groupRoleText.Classes.Set("gold", member.role != GroupRole.Member);
        rankView.Rank = member.rank;
        isCurrentUser = member.id == _accountService.userId;
        // Read back from userInfoView after it was filled, so the accessible name matches the name
        // on screen.
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);
    }
}
