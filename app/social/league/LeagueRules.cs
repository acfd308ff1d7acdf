using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The leagues' help: how they are scored, and their prizes.</summary>
internal static class LeagueRules
{
    private static readonly string[] Lines =
    [
        "1. بر اساس برد و باختهای رقابت امتیازی",
        "هر کاربر میباشد",
        "2. برآینده بردو باختهای کاربران امتیاز لیگ",
        "را تشکیل میدهد",
        "3. مجموع امتیازات لیگ در پایان روز، هفته و ماه،",
        "برندگان لیگ را مشخص میکند",
        "4. درصورت تساوی امتیاز لیگ دو کاربر،",
        "کاربری که تعداد رقابت کمتر و جواب درست بیشتر داده",
        "در رتبه بالاتر قرار میگیرد",
        "جوایز:",
        "نفر اول لیگ روزانه {0} سکه",
        "نفر دوم لیگ روزانه {1} سکه",
        "نفر سوم لیگ روزانه {2} سکه",
        "نفر اول لیگ هفتگی {3} سکه",
        "نفر دوم لیگ هفتگی {4} سکه",
        "نفر سوم لیگ هفتگی {5} سکه",
        "نفر اول لیگ ماهانه {6} سکه",
        "نفر دوم لیگ ماهانه {7} سکه",
        "نفر سوم لیگ ماهانه {8} سکه",
    ];

    public static string Text(SettingsServiceModel settings) => string.Join(" \n ", Lines).With(
        settings.dayFirstUserCoinReward, settings.daySecondUserCoinReward, settings.dayThirdUserCoinReward,
        settings.weekFirstUserCoinReward, settings.weekSecondUserCoinReward, settings.weekThirdUserCoinReward,
        settings.monthFirstUserCoinReward, settings.monthSecondUserCoinReward, settings.monthThirdUserCoinReward);
}
