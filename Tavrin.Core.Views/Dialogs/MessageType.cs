namespace Tavrin.Core.Dialogs;

/// <summary>Which picture a message box wears.</summary>
public enum MessageType
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Custom = 3,
}
