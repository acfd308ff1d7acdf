using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A group's details and members.</summary>
public sealed class GroupProfileUI : Page
{
    public void Open(IPage parent, GroupDetailsServiceOutput group) => Open(parent);
}
