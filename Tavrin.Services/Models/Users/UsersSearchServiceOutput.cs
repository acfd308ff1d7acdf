/*
 * Carries one search hit as plain settable values; its two texts may be null, its numbers never.
 */
namespace Tavrin.Services.Models.Users;

/// <summary>A user found by a search.</summary>
public sealed class UsersSearchServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public long id { get; set; }
    public int level { get; set; }
    public int score { get; set; }
}
