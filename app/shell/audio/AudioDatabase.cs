namespace Tavrin.Presentation.Shell;

/// <summary>The game's sounds by name.</summary>
public sealed class AudioDatabase
{
    public IReadOnlyList<AudioDescriptor> audioDescriptors { get; init; } =
    [
        Music(Strings.AudioBackgroundMusic0, "background-music-0"),
        Music(Strings.AudioBackgroundMusic1, "background-music-1"),
        Music(Strings.AudioBackgroundMusic2, "background-music-2"),
        Music(Strings.AudioBackgroundMusic3, "background-music-3"),
        Music(Strings.AudioGameBackgroundMusic, "game-background-music"),
        Effect(Strings.AudioBack, "back"),
        Effect(Strings.AudioBuy, "buy"),
        Effect(Strings.AudioCard, "card"),
        Effect(Strings.AudioClick, "click"),
        Effect(Strings.AudioClock, "clock"),
        Effect(Strings.AudioEndOfTime, "end-of-time"),
        Effect(Strings.AudioFalse, "false"),
        Effect(Strings.AudioLevelUp, "level-up"),
        Effect(Strings.AudioLose, "lose"),
        Effect(Strings.AudioNews, "news"),
        Effect(Strings.AudioTrue, "true"),
        Effect(Strings.AudioWin, "win"),
        Effect(Strings.AudioSliderActivate, "slider-activate"),
        Effect(Strings.AudioSliderDeactivate, "slider-deactivate"),
        Effect(Strings.AudioMemoryWheelMoveItem, "memory-wheel-move-item"),
    ];

    /// <summary>The sound of that name in any letter case, or null. Should a table name a sound twice, its first row holds.</summary>
    public AudioDescriptor? Get(string name) =>
        audioDescriptors.FirstOrDefault(sound => string.Equals(sound.name, name, StringComparison.OrdinalIgnoreCase));

    private static AudioDescriptor Music(string name, string file) => new(name, $"sounds/{file}.ogg", true, AudioType.Music);

    private static AudioDescriptor Effect(string name, string file) => new(name, $"sounds/{file}.ogg", false, AudioType.SoundEffect);
}

/// <summary>The channel that a sound plays on.</summary>
public enum AudioType
{
    Music = 0,
    SoundEffect = 1,
}

/// <summary>A named sound; its clip is a path among the packaged files.</summary>
public sealed record AudioDescriptor(string name, string clip, bool loop, AudioType type);
