/*
 * Numbers 31 provinces from 1 to 31 and gives each a Persian display name through an attribute.
 * The numbers follow the alphabetical order of the member names, not that of the display names.
 */
using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>The province a player lives in.</summary>
public enum Province
{
    /// <summary>
    /// Counting starts at 1, so a default value of 0 matches no member and has no display name.
    /// </summary>
    [DisplayName("البرز")]
    Alborz = 1,

    [DisplayName("اردبیل")]
    Ardabil = 2,

    [DisplayName("آذربایجان شرقی")]
    AzerbaijanEast = 3,

    [DisplayName("آذربایجان غربی")]
    AzerbaijanWest = 4,

    [DisplayName("بوشهر")]
    Bushehr = 5,

    [DisplayName("چهارمحال و بختیاری")]
    ChaharMahaalAndBakhtiari = 6,

    [DisplayName("فارس")]
    Fars = 7,

    [DisplayName("گیلان")]
    Gilan = 8,

    [DisplayName("گلستان")]
    Golestan = 9,

    [DisplayName("همدان")]
    Hamadan = 10,

    [DisplayName("هرمزگان")]
    Hormozgan = 11,

    [DisplayName("ایلام")]
    Ilam = 12,

    [DisplayName("اصفهان")]
    Isfahan = 13,

    [DisplayName("کرمان")]
    Kerman = 14,

    [DisplayName("کرمانشاه")]
    Kermanshah = 15,

    /// <summary>
    /// The direction comes last in the member name, which keeps the three Khorasans side by side.
    /// </summary>
    [DisplayName("خراسان شمالی")]
    KhorasanNorth = 16,

    [DisplayName("خراسان رضوی")]
    KhorasanRazavi = 17,

    [DisplayName("خراسان جنوبی")]
    KhorasanSouth = 18,

    [DisplayName("خوزستان")]
    Khuzestan = 19,

    [DisplayName("کهگیلویه و بویراحمد")]
    KohgiluyehAndBoyerAhmad = 20,

    [DisplayName("کردستان")]
    Kurdistan = 21,

    [DisplayName("لرستان")]
    Lorestan = 22,

    [DisplayName("مرکزی")]
    Markazi = 23,

    [DisplayName("مازندران")]
    Mazandaran = 24,

    [DisplayName("قزوین")]
    Qazvin = 25,

    [DisplayName("قم")]
    Qom = 26,

    [DisplayName("سمنان")]
    Semnan = 27,

    [DisplayName("سیستان و بلوچستان")]
    SistanAndBaluchestan = 28,

    [DisplayName("تهران")]
    Tehran = 29,

    [DisplayName("یزد")]
    Yazd = 30,

    /// <summary>
    /// Sorting by number does not sort the display names: this one would come before Yazd's in the
    /// Persian alphabet.
    /// </summary>
    [DisplayName("زنجان")]
    Zanjan = 31,
}
