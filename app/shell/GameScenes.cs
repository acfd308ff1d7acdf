namespace Tavrin.Presentation.Shell;

/// <summary>The game's three scenes, by index.</summary>
public static class GameScenes
{
    public const int Startup = 0;
    public const int Account = 1;
    public const int Home = 2;

    public static IReadOnlyList<Func<Component>> All { get; } =
    [
        () => With(new StartupUI(), new DialogBackKey()),
        () => With(new AccountUI(), new DialogBackKey()),
        HomeScene.Create,
    ];

    /// <summary>A scene of the given parts, with the dialogs, the sound and the console's gesture that every scene has.</summary>
    public static Scene With(params Control[] parts) => new(DialogTable.All, [new SceneAudio(), new ShowDebugConsole(), .. parts]);
}
