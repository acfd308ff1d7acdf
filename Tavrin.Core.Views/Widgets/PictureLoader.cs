using Avalonia.Media.Imaging;

namespace Tavrin.Core.Views;

/// <summary>Fetches pictures and decodes each at the size it is shown, all of them within one <see cref="PictureBudget"/>.</summary>
public sealed class PictureLoader(HttpTransport transport)
{
    /// <summary>
    /// What a fetch may cost at most: the answer's buffer, which grows up to the limit, and the copy of the bytes that it
    /// finally holds.
    /// </summary>
    public const long FetchCost = 2L * RemotePicture.MaxBytes;

    /// <summary>
    /// What the decodes that run may take, and a few fetches beside them: a decode of the largest picture at full size, as a
    /// picture that cannot be read by rows is decoded, with room for the result.
    /// </summary>
    public PictureBudget Budget { get; } = new(
        capacity: (RemotePicture.MaxPixels * 4) + (4 * FetchCost), largestDecode: RemotePicture.MaxPixels * 4);

    /// <summary>Gives the picture decoded to fill a box of that many pixels, or none and why. It never fails otherwise.</summary>
    public async Task<(Bitmap? Picture, string? Refusal)> Load(string address, PixelSize box, CancellationToken cancellation)
    {
        try
        {
            using var share = await Budget.Take(FetchCost, cancellation).ConfigureAwait(false);
            var request = transport.Get(address);
            request.Timeout = TimeSpan.FromSeconds(30);
            request.MaxResponseBytes = RemotePicture.MaxBytes;
            request.Send();
            await request.Done.ConfigureAwait(false);
            if (request.Result != WebRequestResult.Success)
            {
                return (null, request.Error);
            }

            var bytes = request.ResponseBytes;
            share.Keep(bytes.Length);
            if (ScaledDecoder.Plan(bytes, box, out var refusal) is not { } plan)
            {
                return (null, refusal);
            }

            await share.Grow(plan.Cost, cancellation).ConfigureAwait(false);
            var picture = ScaledDecoder.Decode(bytes, plan, out refusal);
            return (picture, refusal);
        }
        catch (OperationCanceledException)
        {
            return (null, "no longer shown");
        }
    }
}
