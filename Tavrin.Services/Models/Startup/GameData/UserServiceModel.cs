namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>A row in the lists of friends, blocked users and friendly-match requesters.</summary>
public sealed class UserServiceModel
{
    public string? avatar { get; set; }

    public string? displayName { get; set; }

    public GroupModel? group { get; set; }

    public long id { get; set; }

    public bool isUserOnline { get; set; }

    public int level { get; set; }

    public int score { get; set; }

    /// <summary>The user's group.</summary>
    public sealed class GroupModel
    {
        public int badge { get; set; }

        public string? title { get; set; }
    }
}
