/*
 * A job started on the first frame puts the next sprite name on the picture every tenth of a
 * second, until StopAnimation ends it and shows the first sprite again.
 */
using System.Collections;
using Tavrin.Core.Views;

namespace Tavrin.Core.Reward;

/// <summary>Flips through the frames of a spinning coin.</summary>
public sealed class CoinAnimationController : Component
{
    private const double SecondsPerSprite = 0.1;

    private Job? _spinning;

    public CoinAnimationController() => Content = Image;

    /// <summary>The frames' picture names; at least one.</summary>
    public IReadOnlyList<string> Sprites { get; init; } = ["coin"];

    public Picture Image { get; } = new();

    public void StopAnimation()
    {
        _spinning?.Stop();
        Image.Asset = Sprites[0];
    }

    protected override void OnFirstFrame() => _spinning = this.StartJob(Spin());

    private IEnumerator Spin()
    {
        // The index wraps by remainder, so three sprites run 0, 1, 2, 0 for as long as the job
        // lives.
        for (var i = 0; ; i = (i + 1) % Sprites.Count)
        {
            Image.Asset = Sprites[i];
            yield return Wait.Seconds(SecondsPerSprite);
        }
    }
}
