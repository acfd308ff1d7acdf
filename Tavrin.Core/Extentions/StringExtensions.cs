using System.Text;

namespace Tavrin.Core.Extentions;

/// <summary>Prepares question texts for display.</summary>
public static class StringExtensions
{
    /// <summary>Normalises to form KC and drops U+00A1. Despite the name, the shadda (U+0651) stays.</summary>
    public static string RemoveTashdid(this string input) => input.Normalize(NormalizationForm.FormKC).Replace("\u00A1", "");
}
