namespace Tavrin.Presentation.Shell;

/// <summary>How a <see cref="UserInfoView"/> is arranged, and so which elements it has. All have the avatar and its level.</summary>
public enum UserInfoLayout
{
    /// <summary>The name beside the avatar, for lists.</summary>
    Row,

    /// <summary>A large name over the experience bar, beside the avatar.</summary>
    Header,

    /// <summary>The name under the avatar, for matches and profiles.</summary>
    Stacked,

    /// <summary>No name.</summary>
    Avatar,
}
