namespace Tavrin.Presentation.Groups;

/// <summary>A member who waits for an opponent.</summary>
public sealed class GroupGameSearchMemberItemView : GroupGameMemberItemView;
