/*
 * Fixed message texts for a missing or full group, a refused action and an earlier membership
 * request that was accepted.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>The messages that several group pages share.</summary>
internal static class GroupTexts
{
    public const string GroupNotFound = "چنین گروهی وجود نداره";
    public const string GroupIsFull = "ظرفیت این گروه پر شده";
    public const string PermissionNotAllowed = "دسترسی این کار رو نداری";
    public const string EarlierRequestAccepted = "درخواست قبلیت برای عضویت به گروه پذیرفته شد";
}
