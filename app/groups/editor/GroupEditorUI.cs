namespace Tavrin.Presentation.Groups;

/// <summary>The form that founds a group or edits the player's own.</summary>
public sealed class GroupEditorUI : Page;
