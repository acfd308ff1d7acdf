namespace Tavrin.WebApi.Models.Client;

/// <summary>Switches turn notifications on or off.</summary>
public sealed class NotificationApiInput
{
    public bool enabled { get; set; }
}

/// <summary>The device's push-messaging token.</summary>
public sealed class NotificationTokenApiInput
{
    public string? token { get; set; }
}
