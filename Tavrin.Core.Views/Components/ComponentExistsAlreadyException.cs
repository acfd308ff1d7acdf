namespace Tavrin.Core.Views;

/// <summary>For callers that find a component already present where they meant to add one.</summary>
public sealed class ComponentExistsAlreadyException : Exception
{
    public ComponentExistsAlreadyException()
    {
    }

    public ComponentExistsAlreadyException(string message)
        : base(message)
    {
    }

    public ComponentExistsAlreadyException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
