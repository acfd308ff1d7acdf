namespace Tavrin.Domain.Enums;

/// <summary>A page of a ranking, or a league period counted back from the current one.</summary>
public enum PageIndex
{
    Page1 = 1,
    Page2 = 2,
    Page3 = 3,
    Page4 = 4,
}
