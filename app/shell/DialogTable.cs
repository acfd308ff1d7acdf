namespace Tavrin.Presentation.Shell;

/// <summary>The dialogs that can be fetched by name.</summary>
public static class DialogTable
{
    public static IReadOnlyList<DialogBoxDescriptor> All { get; } =
    [
        new(Strings.DefaultDialog, () => new MessageBox()),
        new(Strings.ProgressBox, () => new ProgressBox()),
    ];
}
