namespace Tavrin.Core.Attributes;

/// <summary>
/// Marks an enumeration whose every value the game must know, such as a question's four choices: a value outside it cannot be
/// shown or acted on, so reading one fails as any other unreadable text does.
/// </summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class ClosedSetAttribute : Attribute;
