namespace Tavrin.Presentation.WebSocket;

/// <summary>Starts the hubs that it was given again when their connection closes with an error.</summary>
public sealed class HubCloseHandler
{
    private readonly List<IHub> _hubs = [];

    public IReadOnlyList<IHub> hubs => _hubs;

    public void Add(IHub hub)
    {
        if (!_hubs.Contains(hub))
        {
            hub.onClose += OnClose;
            Log.Warning(hub.name + " Added!!!");
            _hubs.Add(hub);
        }
    }

    public void Remove(IHub hub)
    {
        Log.Warning(hub.name + " Closed!!!");
        hub.onClose -= OnClose;
        _hubs.Remove(hub);
    }

    private static async void OnClose(IHub hub, Exception? error)
    {
        if (error is not null)
        {
            await hub.Connect();
        }
    }
}
