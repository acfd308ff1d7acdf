/*
 * Fills a card with one news item and tracks the loading of its picture. ShowDetails shows the
 * frame and the progress bar only when there is an image address; the texture's events then settle
 * what stays visible. The server settings must be injected before an item with a picture is shown.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Inbox;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.Pages;

/// <summary>One news card, with its picture from the game server if it has one.</summary>
public sealed partial class NewsItemView : Component
{
    private ServerSettings _serverSettings = null!;

    public NewsItemView()
    {
        InitializeComponent();
        Texture.Shown += () => ProgressBar.activated = ProgressBar.IsVisible = false;
        // A failed picture takes its whole frame away, while a loaded one hides only the progress
        // bar.
        Texture.Failed += () => ProgressBar.activated = pictureFrame.IsVisible = false;
    }

    public NewsServiceOutput contents { get; private set; } = new();

    public static string GetElapsedTime(DateTime sinceWhen) => DateTimeUtils.ToPersianElapsedTimeString(sinceWhen, ServerTime.now);

    [Inject]
    public void InjectService(ServerSettings serverSettings) => _serverSettings = serverSettings;

    public void ShowDetails(NewsServiceOutput item)
    {
        contents = item;
        Title.Text = OutsideText.ForDisplay(item.title, OutsideText.Title);
        Description.Text = OutsideText.ForDisplay(item.description, OutsideText.Message);
        ModifiedDate.Text = GetElapsedTime(item.modifiedDate);

        var hasPicture = !string.IsNullOrEmpty(item.imageUrl);
        ProgressBar.activated = pictureFrame.IsVisible = hasPicture;
        // The address is joined to the host as it stands, with no separator added.
        Texture.Load(hasPicture ? _serverSettings.hostAddress + item.imageUrl : null);
    }
}
