/*
 * Downloads a clip to a temporary file and runs two ffmpeg processes over it, one writing raw
 * pictures and one raw sound. Background tasks move the pictures into a bounded channel and the
 * sound into the stream. The caller drives the rest through Advance, which moves the position,
 * takes the due picture and sets the state. The clock is the sound's played time until the sound
 * is over, then the caller's seconds. Dispose cancels the tasks and closes the file, which deletes
 * it.
 */
using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Tavrin.Engine;

namespace Tavrin.Desktop.Video;

/// <summary>One clip, decoded by two ffmpeg processes into pictures and sound. The pictures keep step with what has been heard.</summary>
internal sealed partial class FfmpegPlayback : IVideoPlayback
{
    private const long MaxBytes = FfmpegVideoDevice.MaxBytes;
    private const int MaxPixels = FfmpegVideoDevice.MaxPixels;
    private const int FramesPerSecond = 25;
    private const double SecondsOfSlack = 1;
    private const int Width = IVideoPlayback.Width;
    private const int Height = IVideoPlayback.Height;
    /// <summary>
    /// Four bytes for each bgra pixel: 768 by 432 makes 1,327,104 bytes.
    /// </summary>
    private const int FrameBytes = Width * Height * 4;

    private static readonly TimeSpan SoundAhead = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Eight pictures are 0.32 seconds. When the channel is full ReadPictures waits, the pipe fills
    /// up and ffmpeg stalls, which bounds the memory.
    /// </summary>
    private readonly Channel<byte[]> _frames = Channel.CreateBounded<byte[]>(capacity: 8);
    private readonly CancellationTokenSource _stopped = new();
    private readonly string _program;
    private readonly Uri _address;
    private readonly HttpClient _web;
    private readonly IPcmStream _sound;
    private readonly Task<string> _fetching;
    private readonly Task _pictureDecoding;
    private readonly Task _soundDecoding;
    private byte[]? _shown;
    private int _framesShown;
    private double _position;
    /// <summary>
    /// Written by the tasks that read ffmpeg's remarks, hence the Volatile access. It stays 0 until
    /// a length is stated.
    /// </summary>
    private double _duration;
    private FileStream? _clip;

    public FfmpegPlayback(string program, Uri address, HttpClient web, IPcmStream sound)
    {
        _program = program;
        _address = address;
        _web = web;
        _sound = sound;
        // Held back until Advance has a first picture, so that the sound does not start ahead of
        // it.
        _sound.IsPaused = true;

        // Fetched once for both decoders, so that what it may cost is counted here.
        _fetching = Task.Run(Fetch);

        var fit = $"fps={FramesPerSecond},scale={Width}:{Height}:force_original_aspect_ratio=decrease,pad={Width}:{Height}:-1:-1";
        _pictureDecoding = Task.Run(() => Decode(["-an", "-vf", fit, "-pix_fmt", "bgra", "-f", "rawvideo"], ReadPictures));

        // Its failure is never looked at: a clip may have no sound, and a broken one fails its pictures too.
        string[] pcm = ["-vn", "-ar", $"{IPcmStream.SampleRate}", "-ac", $"{IPcmStream.Channels}", "-f", "s16le"];
        _soundDecoding = Task.Run(() => Decode(pcm, ReadSound));
    }

    public VideoState State { get; private set; }

    /// <summary>
    /// The fetch comes first because its failure also fails the decoders that await it. With no
    /// exception at all, the clip ended short of its stated length.
    /// </summary>
    public string? Error =>
        State == VideoState.Failed
            ? (_fetching.Exception ?? _pictureDecoding.Exception)?.GetBaseException().Message ?? "The clip broke off"
            : null;

    public double Progress => Volatile.Read(ref _duration) is > 0 and var duration ? Math.Min(1, _position / duration) : 0;

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            // Resuming before the first picture leaves the sound paused; Advance releases it.
            _sound.IsPaused = value || State != VideoState.Playing;
        }
    }

    public byte[]? Advance(double seconds)
    {
        if (IsPaused || State is VideoState.Ended or VideoState.Failed)
        {
            return null;
        }

        // Read before any picture is taken: once decoding is complete nothing more is written, so
        // an empty channel afterwards really is the end.
        var isDecoded = _pictureDecoding.IsCompleted;
        var isSoundOver = _soundDecoding.IsCompleted && _sound.Queued == TimeSpan.Zero;
        // On the silent clock, 50 pictures shown hold the position at 51 / 25 = 2.04 seconds until
        // the next one arrives. The outer Max keeps a position that the sound has already carried
        // further.
        if (State == VideoState.Playing)
        {
            // Without sound the pictures are the clock: it waits for a late one, so a clip that stalls is not played past its pictures.
            _position = isSoundOver
                ? Math.Max(_position, Math.Min(_position + seconds, (_framesShown + 1.0) / FramesPerSecond))
                : _sound.Played.TotalSeconds;
        }

        var due = TakeDueFrame();
        // A clean end waits for the sound to run out as well; a failed picture decoder only for
        // the pictures already queued.
        if (isDecoded && _frames.Reader.Count == 0 && (isSoundOver || !_pictureDecoding.IsCompletedSuccessfully))
        {
            // ffmpeg reports success for a file that was cut short, so what was played is held against the stated length.
            var isWhole = _framesShown > 0 && _position >= Volatile.Read(ref _duration) - SecondsOfSlack;
            // With a stated length of 10 seconds, stopping at 9 is Ended and at 8.5 is Failed.
            // With no stated length, one shown picture is enough.
            State = _pictureDecoding.IsCompletedSuccessfully && isWhole ? VideoState.Ended : VideoState.Failed;
        }
        else if (due is not null)
        {
            State = VideoState.Playing;
        }

        _sound.IsPaused = State != VideoState.Playing;
        return due;
    }

    public void Dispose()
    {
        _stopped.Cancel();
        _sound.Dispose();
        Interlocked.Exchange(ref _clip, null)?.Dispose();
    }

    [GeneratedRegex(@"Duration: (\d+:\d+:\d+\.\d+)")]
    private static partial Regex DurationLine();

    /// <summary>
    /// Picture n is due at n / 25 seconds, so the first is due at once. A late call skips ahead: at
    /// 0.21 seconds with 3 shown, pictures 3, 4 and 5 are taken and only 5 is returned. Each
    /// replaced buffer goes back to the pool, so a caller may use the returned array only until a
    /// later call yields another.
    /// </summary>
    private byte[]? TakeDueFrame()
    {
        byte[]? due = null;
        while (_framesShown <= _position * FramesPerSecond && _frames.Reader.TryRead(out var next))
        {
            if (_shown is not null)
            {
                ArrayPool<byte>.Shared.Return(_shown);
            }

            due = _shown = next;
            _framesShown++;
        }

        return due;
    }

    // Into a file that only this user can read and that is gone when it is closed; the address was judged by the caller.
    private async Task<string> Fetch()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tavrin-clip-{Path.GetRandomFileName()}");
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Share = FileShare.Read | FileShare.Delete,
            Options = FileOptions.DeleteOnClose | FileOptions.Asynchronous,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var clip = new FileStream(path, options);
        try
        {
            using var silence = CancellationTokenSource.CreateLinkedTokenSource(_stopped.Token);
            silence.CancelAfter(LongestSilence);
            // Returns once the headers are in, so that the length is checked before the body is
            // read and the body is not held in memory.
            using var response = await _web.GetAsync(_address, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            response.EnsureSuccessStatusCode();
            // A missing length compares as false and passes; the loop below then counts the bytes
            // itself.
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                throw new IOException($"The clip is longer than {MaxBytes} bytes");
            }

            await using var body = await response.Content.ReadAsStreamAsync(silence.Token);
            var block = new byte[64 * 1024];
            while (await body.ReadAsync(block, silence.Token) is > 0 and var count)
            {
                if (clip.Length + count > MaxBytes)
                {
                    throw new IOException($"The clip is longer than {MaxBytes} bytes");
                }

                await clip.WriteAsync(block.AsMemory(0, count), silence.Token);
                // Restarts the timer after each block, so the limit applies to a stall and not to
                // the whole download.
                silence.CancelAfter(LongestSilence);
            }

            // The decoders open the file by its path, so buffered bytes must be written out first.
            await clip.FlushAsync(silence.Token);
        }
        catch
        {
            await clip.DisposeAsync();
            throw;
        }

        // Published before the check, while Dispose cancels before it takes the field. Whichever
        // comes second finds the file, and the exchange lets only one of them close it.
        _clip = clip;
        if (_stopped.IsCancellationRequested)
        {
            Interlocked.Exchange(ref _clip, null)?.Dispose();
        }

        return path;
    }

    private async Task Decode(string[] output, Func<Stream, Task> read)
    {
        var clip = await _fetching;

        // Only that file may be read, and only as a plain clip: a playlist or a list of files could point anywhere.
        string[] input =
        [
            "-protocol_whitelist", "file", "-format_whitelist", "mov,mp4,matroska,webm,avi,flv,mpegts,ogg",
            "-max_pixels", $"{MaxPixels}", "-i", clip,
        ];
        var start = ChildProcess.StartInfo(_program, ["-nostdin", "-nostats", "-hide_banner", "-xerror", .. input, .. output, "pipe:1"]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.CreateNoWindow = true;
        using var process = Process.Start(start)!;
        using var stop = _stopped.Token.Register(process.Kill);
        // Read alongside the output, because ffmpeg would block on a full error pipe. The last
        // line becomes the message of a failure.
        var lastWords = ReadRemarks(process.StandardError);
        try
        {
            await read(process.StandardOutput.BaseStream);
            await process.WaitForExitAsync(_stopped.Token);
        }
        finally
        {
            // Leaves no process behind when reading fails or is cancelled.
            process.Kill();
        }

        if (process.ExitCode != 0)
        {
            throw new IOException(await lastWords);
        }
    }

    private async Task<string> ReadRemarks(StreamReader remarks)
    {
        var last = "";
        while (await remarks.ReadLineAsync() is { } line)
        {
            last = line;
            // "Duration: 00:01:23.45" gives 83.45 seconds; a line without such a time changes
            // nothing.
            if (DurationLine().Match(line) is { Success: true } match
                && TimeSpan.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out var length))
            {
                Volatile.Write(ref _duration, length.TotalSeconds);
            }
        }

        return last;
    }

    private async Task ReadPictures(Stream pictures)
    {
        while (true)
        {
            // The pool may hand out a longer array, so only the first FrameBytes are filled.
            var frame = ArrayPool<byte>.Shared.Rent(FrameBytes);
            var pixels = frame.AsMemory(0, FrameBytes);
            // Fewer bytes mean the end of the output, and a partial picture is not shown.
            if (await pictures.ReadAtLeastAsync(pixels, FrameBytes, throwOnEndOfStream: false, _stopped.Token) < FrameBytes)
            {
                return;
            }

            await _frames.Writer.WriteAsync(frame, _stopped.Token);
        }
    }

    private async Task ReadSound(Stream samples)
    {
        var block = new byte[16 * 1024];
        while (await samples.ReadAsync(block, _stopped.Token) is > 0 and var count)
        {
            _sound.Write(block.AsSpan(0, count));
            // Stops reading while over 30 seconds wait, which stalls ffmpeg in turn. During a
            // pause the backlog does not shrink, so this keeps polling.
            while (_sound.Queued > SoundAhead)
            {
                await Task.Delay(TimeSpan.FromMilliseconds(200), TimeProvider.System, _stopped.Token);
            }
        }
    }
}
