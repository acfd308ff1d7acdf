using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>The two participants who stand at the same position in their groups' line-ups.</summary>
public sealed record ActiveGameUsers(ActiveGameUserModel teammate, ActiveGameUserModel opponent);
