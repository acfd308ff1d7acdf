namespace Tavrin.Presentation.Shell;

/// <summary>Good news or bad.</summary>
public enum NotificationColor
{
    Green = 0,
    Red = 1,
}

/// <summary>Where a banner is in its life.</summary>
public enum NotificationState
{
    Showing = 0,
    Show = 1,
    Hiding = 2,
    Hide = 3,
}

/// <summary>A named banner template.</summary>
public sealed record NotificationDescriptor(string name, Func<Notification> notification);
