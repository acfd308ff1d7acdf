using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Groups;

/// <summary>A group as headers and lists show it: badge, name, member count and score.</summary>
public sealed partial class GroupInfoView : Component
{
    public const int MaxMemberCount = 50;

    /// <summary>The online count of a group whose presence is not known.</summary>
    public const int UnknownOnlineCount = -1;

    public GroupInfoView() => InitializeComponent();

    public MemberCountState memberCountState { get; set; }

    public double BadgeSize
    {
        get => badgeView.Size;
        set => badgeView.Size = value;
    }

    /// <summary>False leaves the member count out, whatever is set.</summary>
    public bool HasMemberCount
    {
        get => memberCountSlot.IsVisible;
        set => memberCountSlot.IsVisible = value;
    }

    /// <summary>False leaves the score out, whatever is set.</summary>
    public bool HasScore
    {
        get => totalScoreSlot.IsVisible;
        set => totalScoreSlot.IsVisible = value;
    }

    public string? displayName
    {
        get => displayNameText.Text;
        set
        {
            displayNameText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(value, OutsideText.Name));
            displayNameVisibility = true;
        }
    }

    public int badge
    {
        get => badgeView.badgeId;
        set
        {
            badgeView.Set(value);
            badgeVisibility = true;
        }
    }

    public int totalScore
    {
        get => (int)totalScoreText.Value;
        set
        {
            totalScoreText.Value = value;
            totalScoreVisibility = true;
        }
    }

    public int memberCount
    {
        get;
        set
        {
            field = value;
            ShowMemberCount();
            memberCountVisibility = true;
        }
    }

    public int onlineMemberCount
    {
        get;
        set
        {
            field = value;
            onlineMemberCountText.IsVisible = value >= 0;
            onlineMemberCountText.Text = value.ToText();
            ShowMemberCount();
        }
    }

    public bool displayNameVisibility
    {
        get => displayNameText.IsVisible;
        set => displayNameText.IsVisible = value;
    }

    public bool badgeVisibility
    {
        get => badgeView.IsVisible;
        set => badgeView.IsVisible = value;
    }

    public bool memberCountVisibility
    {
        get => HasMemberCount && memberCountContainer.IsVisible;
        set => memberCountContainer.IsVisible = value;
    }

    public bool totalScoreVisibility
    {
        get => HasScore && totalScoreContainer.IsVisible;
        set => totalScoreContainer.IsVisible = value;
    }

    // Without the online count beside it, the member count stands alone rather than as "/16".
    private void ShowMemberCount() => memberCountText.Text = memberCountState switch
    {
        MemberCountState.MemberAndMaxMemberCount => "{0}/{1}".With(memberCount, MaxMemberCount),
        MemberCountState.OnlineMemberAndMemberCount when onlineMemberCountText.IsVisible => "/{0}".With(memberCount),
        _ => memberCount.ToText(),
    };

    /// <summary>A negative online count leaves that figure as it was.</summary>
    public void Set(string? displayName, int badgeId, int totalScore, int memberCount, int onlineMemberCount)
    {
        this.displayName = displayName;
        this.totalScore = totalScore;
        this.memberCount = memberCount;
        if (onlineMemberCount >= 0)
        {
            this.onlineMemberCount = onlineMemberCount;
        }

        badge = badgeId;
    }
}
