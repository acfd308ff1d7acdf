/*
 * Checks the sound mixer without an audio device, by pulling mixed blocks and examining the
 * samples. NewMixer builds a mixer over the named clips, a source or a stream feeds it, and Listen
 * collects its output until the mixer has nothing left or the block limit is reached. The length
 * of what was heard is therefore evidence too: it shows when a clip ended, faded or fell silent.
 */
using System.Runtime.InteropServices;
using Tavrin.Desktop.Sound;
using Tavrin.Engine;
using Tavrin.Presentation.Shell;
using Tavrin.Testing;

namespace Tavrin.App.Tests.Sound;

public sealed class MixerTests
{
    private const string Clock = "sounds/clock.ogg";
    private const string Win = "sounds/win.ogg";
    /// <summary>
    /// Counts the frames in 10 ms. A frame holds one sample per channel, so a stereo block has 2 *
    /// BlockFrames samples.
    /// </summary>
    private const int BlockFrames = IPcmStream.SampleRate / 100;

    /// <summary>
    /// xUnit creates the class anew for each test case, so no voices carry over from one to the
    /// next.
    /// </summary>
    private readonly Mixer _mixer = NewMixer(Clock, Win);

    [Fact]
    public void EveryNamedSoundPlaysToItsEndAudiblyAndWithHeadroom()
    {
        Assert.All(new AudioDatabase().audioDescriptors, sound =>
        {
            var mixer = NewMixer(sound.clip);
            var source = mixer.CreateSource();
            source.Play(sound.clip, loop: false);

            // The limit of 6000 blocks is one minute. A longer sound would still be playing
            // afterwards and fail the next check.
            Assert.InRange(Listen(mixer, blocks: 6000).Max(Math.Abs), 0.1, 0.5);
            Assert.False(source.IsPlaying);
        });
    }

    [Theory]
    [InlineData(Clock, 100)]
    [InlineData("sounds/game-background-music.ogg", 2304)]
    public void ALoopComesRoundExactlyAtTheClipsLength(string clip, int lengthInBlocks)
    {
        var mixer = NewMixer(clip);
        mixer.CreateSource().Play(clip, loop: true);

        var firstPass = Listen(mixer, lengthInBlocks);

        // The mixer goes on from where the first pass stopped, so these 50 blocks, half a second,
        // match the clip's beginning only if the loop is neither a sample short nor long.
        Assert.Equal(firstPass[..(50 * 2 * BlockFrames)], Listen(mixer, blocks: 50));
    }

    [Fact]
    public void OneShotsAddUpUnderTheSourcesVolume()
    {
        var source = _mixer.CreateSource();
        source.PlayOneShot(Win, 1);
        var alone = Listen(_mixer, blocks: 1000);

        // Two shots at half volume must add up to one at full volume. Halving a float and adding
        // it to itself loses nothing, which is why the samples can be compared exactly.
        source.Volume = 0.5f;
        source.PlayOneShot(Win, 1);
        source.PlayOneShot(Win, 1);

        Assert.NotEmpty(alone);
        Assert.Equal(alone, Listen(_mixer, blocks: 1000));
    }

    [Fact]
    public void APausedClipFadesOutAndLaterGoesOnWhereItWas()
    {
        var source = _mixer.CreateSource();
        source.Play(Win, loop: false);
        var whole = Listen(_mixer, blocks: 1000);

        source.Play(Win, loop: false);
        var before = Listen(_mixer, blocks: 20);
        source.Pause();
        var fade = Listen(_mixer, blocks: 1000);
        // Pausing still yields one block, in which the sound sinks to nearly zero, and then the
        // mixer reports nothing to mix.
        Assert.Equal(2 * BlockFrames, fade.Count);
        Assert.Equal(0, fade[^1], tolerance: 0.002);

        source.UnPause();
        var after = Listen(_mixer, blocks: 1000);
        // The faded block counts as played: the three parts together are as long as the whole
        // clip, so nothing is repeated or skipped on resuming.
        Assert.Equal(whole.Count, before.Count + fade.Count + after.Count);
    }

    [Fact]
    public void MutedMusicAndDisposedSourcesLeaveNothingToMix()
    {
        var source = _mixer.CreateSource();
        source.Volume = 0;
        source.Play(Clock, loop: true);
        // At volume zero the very first block is already refused, yet the source goes on counting
        // as playing.
        Assert.Empty(Listen(_mixer, blocks: 10));
        Assert.True(source.IsPlaying);

        source.Volume = 1;
        source.PlayOneShot(Win, 1);
        Assert.Equal(10 * 2 * BlockFrames, Listen(_mixer, blocks: 10).Count);

        source.Dispose();
        // Resuming after disposal must not bring the looping clock back. One last block is mixed
        // and then nothing, although ten are asked for.
        source.UnPause();
        Assert.Equal(2 * BlockFrames, Listen(_mixer, blocks: 10).Count);
    }

    /// <summary>
    /// The first clip is not among the packaged ones, the second is packaged but is a picture. Both
    /// are asked to loop, so a mixer that tried again with each block would log more than the
    /// single entry allowed here.
    /// </summary>
    [Theory]
    [InlineData("sounds/missing.ogg")]
    [InlineData("icon.png")]
    public void AClipThatCannotBeReadIsReportedOnceAndSparesTheOthers(string clip)
    {
        using var engine = new TestEngine();
        var mixer = NewMixer(Win, "icon.png");
        var source = mixer.CreateSource();
        source.Play(clip, loop: true);
        source.PlayOneShot(Win, 1);

        Assert.NotEmpty(Listen(mixer, blocks: 10));
        Assert.False(source.IsPlaying);
        Assert.Contains(clip, Assert.Single(engine.Entries).Message);
    }

    [Fact]
    public void AStreamsClockCountsOnlyWhatWasHeard()
    {
        using var stream = _mixer.OpenStream();
        // Holds 100 ms of stereo sound. As a 16-bit sample, -16384 is -16384 / 32768 = -0.5 once
        // mixed.
        var tenthOfASecond = MemoryMarshal.AsBytes<short>(Enumerable.Repeat((short)-16384, 10 * 2 * BlockFrames).ToArray());
        // Three bytes end in the middle of a 16-bit sample, so the stream has to keep the odd byte
        // and join it to the next write. Otherwise the later samples would be shifted and differ
        // from -0.5.
        stream.Write(tenthOfASecond[..3]);
        stream.Write(tenthOfASecond[3..]);

        Assert.All(Listen(_mixer, blocks: 5), sample => Assert.Equal(-0.5f, sample));
        // The backlog is counted in frames, so this is two blocks or 20 ms, not one block of
        // stereo samples. Of the 50 ms mixed, 30 have been heard, and the other 70 of the 100
        // count as queued.
        _mixer.ReportBacklog(2 * BlockFrames);
        Assert.Equal((30, 70), (stream.Played.TotalMilliseconds, stream.Queued.TotalMilliseconds));

        stream.IsPaused = true;
        // Only one block comes out after the pause, which takes the clock from 50 to 60 ms once
        // the backlog is gone. The remaining 40 ms follow on resuming.
        Listen(_mixer, blocks: 100);
        _mixer.ReportBacklog(0);
        Assert.Equal(60, stream.Played.TotalMilliseconds);

        stream.IsPaused = false;
        Listen(_mixer, blocks: 100);
        _mixer.ReportBacklog(0);
        Assert.Equal((100, 0), (stream.Played.TotalMilliseconds, stream.Queued.TotalMilliseconds));
    }

    /// <summary>
    /// Nothing has to be woken, as the tests pull the blocks themselves through Listen.
    /// </summary>
    private static Mixer NewMixer(params string[] clips) => new(ShippedAssets.Packaging(clips), wake: () => { });

    /// <summary>Mixes up to that many blocks of 10 ms, stopping at the first that no voice contributes to.</summary>
    private static List<float> Listen(Mixer mixer, int blocks)
    {
        var heard = new List<float>();
        var block = new float[BlockFrames * IPcmStream.Channels];
        // The limit is checked before mixing, so no block beyond it is taken from the mixer. The
        // buffer is reused, which is fine because its samples are copied out before the next turn.
        for (var i = 0; i < blocks && mixer.Mix(block); i++)
        {
            heard.AddRange(block);
        }

        return heard;
    }
}
