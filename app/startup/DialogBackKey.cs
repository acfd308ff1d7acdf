namespace Tavrin.Presentation.Startup;

/// <summary>The back key of a scene without pages: it leaves the top dialog, and does nothing else.</summary>
public sealed class DialogBackKey : Component
{
    protected override void OnEnable() => Stage!.BackKeyReleased += EscapeDialog;

    protected override void OnDisable() => Stage!.BackKeyReleased -= EscapeDialog;

    private static void EscapeDialog() => DialogBoxManager.current?.EscapeCurrentDialogBox();
}
