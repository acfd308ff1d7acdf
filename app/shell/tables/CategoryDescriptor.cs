using Tavrin.Domain.Enums;

namespace Tavrin.Presentation.Shell;

/// <summary>The question categories that this build knows.</summary>
public sealed class CategoryDescriptor
{
    public IReadOnlyList<Detail> details { get; init; } =
    [
        new("اطلاعات عمومی", "general"),
        new("تاریخ", "history"),
        new("جغرافیا", "geography"),
        new("ادبیات", "literature"),
        new("علوم", "science"),
        new("ورزش", "sports"),
        new("سینما", "cinema"),
        new("موسیقی", "music"),
        new("فناوری", "technology"),
        new("طبیعت", "nature"),
        new("ریاضی و هوش", "math"),
        new("خوراکی‌ها", "food"),
    ];

    /// <summary>The detail with exactly the category's unique name, or an empty one.</summary>
    public Detail Get(Category key) => details.FirstOrDefault(detail => detail.uniqueName == key.uniqueName) ?? new Detail(null, null);

    /// <summary>A category's title and the name by which the server knows it.</summary>
    public sealed record Detail(string? title, string? uniqueName)
    {
        /// <summary>The category's picture; the empty detail has a neutral one.</summary>
        public string Sprite => $"categories/{uniqueName ?? "default"}";
    }
}
