using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>One of a question's four choices.</summary>
[ClosedSet]
public enum MultipleChoice
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
}
