/*
 * Exercises the audio player and the sound settings behind it without real audio: a recording
 * device keeps what was started and what still plays, and the assertions read those two lists. The
 * settings service sits on the repository of a scripted client, so saved volumes can be read back
 * after a simulated relaunch. xUnit builds a new instance of the class for each test, so client,
 * device and settings start fresh, while players made within one test share them. The last tests
 * cover the settings events and the sound table's lookup alone, with no player.
 */
using Tavrin.DataAccess;
using Tavrin.Domain.Settings;
using Tavrin.Presentation.Shell;
using Tavrin.Testing;

namespace Tavrin.App.Tests.Shell;

public sealed class AudioPlayerTests : IDisposable
{
    /// <summary>
    /// The clip that the shipped sound table gives for Strings.AudioGameBackgroundMusic, as the
    /// lookup test below confirms.
    /// </summary>
    private const string GameMusic = "sounds/game-background-music.ogg";

    private readonly ScriptedClient _client = new();
    private readonly RecordingSoundDevice _device = new();
    private readonly SettingsService _settings;

    public AudioPlayerTests() => _settings = new SettingsService(_client.Get<IRepository>());

    public void Dispose() => _client.Dispose();

    [Fact]
    public void MusicReplacesMusicAndEffectsSoundOverIt()
    {
        var player = NewPlayer();
        player.Play(Strings.AudioBackgroundMusic1);
        player.Play(Strings.AudioGameBackgroundMusic);
        // The odd casing is deliberate input: Play must find the click sound whatever the case of
        // its name.
        player.Play("audioCLICK");

        // One entry proves both rules: the second track pushed out the first, and the click
        // neither stopped the music nor counts as playing.
        Assert.Equal([GameMusic], _device.Playing);
        Assert.Equal(("sounds/click.ogg", 1f), _device.Started[^1]);
        Assert.False(player.IsPlay(Strings.AudioBackgroundMusic1));
        Assert.False(player.IsPlay(Strings.AudioClick));
        Assert.Throws<ArgumentException>(() => player.Play("AudioNothing"));

        player.Pause();
        Assert.False(player.IsPlay(Strings.AudioGameBackgroundMusic));
        player.UnPause();
        Assert.True(player.IsPlay(Strings.AudioGameBackgroundMusic));
    }

    [Fact]
    public void APlayerKeepsTheBackgroundTrackThatItPicked()
    {
        var tracks = new HashSet<string>();
        // Each new player picks one of four tracks. If the picks are even, the chance that 40
        // players miss some track is about 4 × 0.75^40, or 4 in 100,000.
        for (var i = 0; i < 40; i++)
        {
            var player = NewPlayer();
            player.PlayAudioBackgroundMusic();
            player.PlayAudioBackgroundMusic();
            // Both of this player's starts are the last two records, so equality means the second
            // call reused its pick instead of drawing again.
            Assert.Equal(_device.Started[^2], _device.Started[^1]);
            tracks.Add(_device.Started[^1].Clip);
        }

        Assert.Equal(4, tracks.Count);
    }

    [Fact]
    public void EachChannelStartsAtItsSettingAndFollowsIt()
    {
        // Set before the player exists, so the zeros below can only come from reading the settings
        // at the start, not from a change event.
        _settings.generalSettings.musicVolume = 0;
        _settings.generalSettings.soundEffectVolume = 0;
        var player = NewPlayer();
        player.Play(Strings.AudioGameBackgroundMusic);
        player.Play(Strings.AudioClick);
        Assert.All(_device.Started, sound => Assert.Equal(0, sound.Volume));

        _settings.generalSettings.soundEffectVolume = 1;
        player.Play(Strings.AudioClick);
        // Only the effects setting was raised, so the music channel must still be at 0.
        Assert.Equal((1f, 0f), (_device.Started[^1].Volume, player.musicAudioSource.Volume));

        _settings.generalSettings.musicVolume = 1;
        _settings.generalSettings.soundEffectVolume = 0;
        // Nothing is played after this change: the sources themselves must follow the settings.
        Assert.Equal((1f, 0f), (player.musicAudioSource.Volume, player.sfxAudioSource.Volume));
    }

    [Fact]
    public void ADestroyedPlayerFallsSilentAndLeavesItsSuccessorInPlace()
    {
        var old = NewPlayer();
        old.Play(Strings.AudioGameBackgroundMusic);
        old.Destroy();
        var next = NewPlayer();
        // The frame runs only once the successor exists. The old player's teardown must silence
        // its music without clearing the static instance, which is already the new player.
        _client.Engine.Frame();

        Assert.Empty(_device.Playing);
        Assert.Same(next, AudioPlayer.instance);

        next.Destroy();
        _client.Engine.Frame();
        Assert.Null(AudioPlayer.instance);
    }

    [Fact]
    public void SavedVolumesSurviveARelaunchUntilTheyAreCleared()
    {
        _settings.generalSettings.musicVolume = 0;
        _settings.Save();
        var relaunched = Relaunch();
        // Only the music volume was changed, so the effects volume comes back as its default of 1.
        Assert.Equal((0, 1), (relaunched.generalSettings.musicVolume, relaunched.generalSettings.soundEffectVolume));

        relaunched.ClearCache();
        Assert.Equal(1, Relaunch().generalSettings.musicVolume);
        // Saving, clearing and relaunching must reuse one settings row rather than pile up new
        // ones.
        Assert.Single(_client.Get<IRepository>().GetAll<GeneralSettings>());
    }

    [Fact]
    public void AfterClearingOnlyTheNewSettingsAreAnnounced()
    {
        var changes = new List<(string, int, int)>();
        _settings.musicVolumeChanged += (from, to) => changes.Add(("music", from, to));
        _settings.soundEffectVolumeChanged += (from, to) => changes.Add(("effects", from, to));
        // Keeps the settings object that clearing replaces, to prove that writes to it (the two
        // 5s) no longer raise the service's events.
        var former = _settings.generalSettings;

        _settings.ClearCache();
        former.musicVolume = former.soundEffectVolume = 5;
        _settings.generalSettings.musicVolume = 0;
        _settings.generalSettings.soundEffectVolume = 0;

        // Both changes start from 1, the default after clearing; a leaked subscription would add
        // entries ending in 5.
        Assert.Equal([("music", 1, 0), ("effects", 1, 0)], changes);
    }

    [Fact]
    public void ASoundIsFoundInAnyCaseOnceAndTheFirstOfTwoRowsOfOneNameHolds()
    {
        var shipped = new AudioDatabase();
        Assert.Equal(GameMusic, shipped.Get(Strings.AudioGameBackgroundMusic.ToUpperInvariant())!.clip);
        Assert.Null(shipped.Get("AudioNothing"));
        // Equal counts mean that no two shipped names differ only by case, which a lookup that
        // ignores case depends on.
        Assert.Equal(
            shipped.audioDescriptors.Count,
            shipped.audioDescriptors.DistinctBy(sound => sound.name, StringComparer.OrdinalIgnoreCase).Count());

        var twice = new AudioDatabase
        {
            audioDescriptors =
            [
                new(Strings.AudioClick, "sounds/click.ogg", false, AudioType.SoundEffect),
                new(Strings.AudioClick.ToLowerInvariant(), "sounds/back.ogg", false, AudioType.SoundEffect),
            ],
        };
        Assert.Equal("sounds/click.ogg", twice.Get(Strings.AudioClick)!.clip);
    }

    /// <summary>
    /// Reads the settings as a new launch would. The repository is fetched again after the client
    /// relaunches, and the _settings field keeps the old service.
    /// </summary>
    private SettingsService Relaunch()
    {
        _client.Relaunch();
        return new SettingsService(_client.Get<IRepository>());
    }

    private AudioPlayer NewPlayer()
    {
        var player = new AudioPlayer(new AudioDatabase(), _settings, _device);
        player.SetActive(true);
        return player;
    }
}
