/*
 * Draws one member with rank, role and volunteer state, as the common base of the rows in the
 * search and selection lists. Set fills everything from the model and may be called again when the
 * member's state changes. A click goes to the virtual OnClick, which calls the action given to
 * RegisterOnClick, so an override must call the base method for the list to hear of it.
 */
using Avalonia.Automation;
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>A member in the lists before a group game, with their role and whether they volunteer.</summary>
public partial class GroupGameMemberItemView : Component, IItemView
{
    private Action? _onClick;

    public GroupGameMemberItemView()
    {
        InitializeComponent();
        button.Clicked += OnClick;
    }

    /// <summary>
    /// The style class itself holds the state, so there is no separate field to keep in step with
    /// it.
    /// </summary>
    public bool isCurrentUser
    {
        get => button.Classes.Contains("own");
        set => button.Classes.Set("own", value);
    }

    public bool isVolunteer
    {
        get;
        set
        {
            field = value;
            volunteerTag.Classes.Set("ready", value);
            isVolunteerImage.Kind = value ? "hand-waving-fill" : "moon-fill";
            volunteerText.Text = value ? "هست" : "نیست";
        }
    }

    public void Set(GroupStateUserModel member, int rank, bool isCurrentUser)
    {
        userInfoView.Set(member.id, member.displayName, member.avatarPartIds, 0, member.level, member.score);
        // The accessible name is taken from the text on show, so userInfoView has to be set first.
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);
        groupRoleText.Text = member.role.GetDisplayName();
        rankText.Text = rank.ToText();
        this.isCurrentUser = isCurrentUser;
        isVolunteer = member.readyForGroupGame;
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;

    protected virtual void OnClick() => _onClick?.Invoke();
}
