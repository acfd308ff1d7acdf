using Avalonia.Automation;
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A member's row on a group's profile.</summary>
public sealed partial class GroupMemeberItemView : Component
{
    private static readonly string[] Medals = ["1st-place-medal", "2nd-place-medal", "3rd-place-medal"];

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
        donateText.Text = "اهدا: {0}".With(member.donate);
        groupRoleText.Text = member.role.GetDisplayName();
        groupRoleText.Classes.Set("gold", member.role != GroupRole.Member);
        rankText.Text = member.rank.ToText();
        rankImage.Asset = Medals.ElementAtOrDefault(member.rank - 1);
        rankImage.IsVisible = rankImage.Asset is not null;
        isCurrentUser = member.id == _accountService.userId;
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);
    }
}
