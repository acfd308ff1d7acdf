using Tavrin.Core.Utils;

namespace Tavrin.Services.Models.Groups;

/// <summary>The player's own group, shared by its pages and the group hub. Change events pass the old and the new value.</summary>
public sealed class GroupDataServiceOutput
{
    public event Action<int, int>? badgeChanged;
    public event Action<int, int>? memberCountChanged;
    public event Action<List<GroupDetailsMemberServiceOutput>, List<GroupDetailsMemberServiceOutput>>? membersChanged;
    public event Action<int, int>? onlineMemberCountChanged;
    public event Action<string?, string?>? titleChanged;

    public int badge { get; set => ObservableField.Set(ref field, value, badgeChanged); }

    /// <summary>The chat, oldest first.</summary>
    public List<GroupEventServiceOutput> events { get; set; } = [];

    public long id { get; set; }

    /// <summary>Follows the group hub, so it may differ from the length of <see cref="members"/>.</summary>
    public int memberCount { get; set => ObservableField.Set(ref field, value.AsCount(), memberCountChanged); }

    /// <summary>Only replacing the list is announced; changes within it are not.</summary>
    public List<GroupDetailsMemberServiceOutput> members
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
            {
                return;
            }

            var old = field;
            field = value;
            memberCount = value.Count;
            membersChanged?.Invoke(old, value);
        }
    } = [];

    public int onlineMemberCount { get; set => ObservableField.Set(ref field, value.AsCount(), onlineMemberCountChanged); }
    public int score { get; set => field = value.AsCount(); }
    public string? title { get; set => ObservableField.Set(ref field, value, titleChanged); }

    public GroupDetailsMemberServiceOutput? GetMember(long memberId) => members.Find(member => member.id == memberId);
}
