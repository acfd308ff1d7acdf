/*
 * Carries a subject's number and two texts, either of which may be null.
 */
namespace Tavrin.Domain.Enums;

/// <summary>A subject of questions.</summary>
public sealed class Category
{
    public int id { get; set; }

    public string? title { get; set; }

    public string? uniqueName { get; set; }
}
