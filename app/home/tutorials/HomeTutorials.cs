/*
 * Builds the manager that holds the tour's steps, each made of an id from TutorialDirector and its
 * text. The targets are left unset, because the controls are only known once their pages are
 * there; the director fills them in just before it runs a step. It finds steps by id, so an id
 * must stay the same on both sides.
 */
using Tavrin.Core.Tutorials;
using static Tavrin.Presentation.Home.TutorialDirector;

namespace Tavrin.Presentation.Home;

/// <summary>The steps of the guided tour and their words. The <see cref="TutorialDirector"/> gives each its targets.</summary>
public static class HomeTutorials
{
    /// <summary>
    /// The director fetches these as SimpleTutorial, except for the two steps that explain a
    /// counter first, which it fetches by their own class. Changing a step's class here means
    /// changing its lookup there.
    /// </summary>
    public static TutorialManager CreateManager() => new(
        Step(GameMenuUI_NewGame_Tutorial, "به تاورین خوش اومدی!\nاینجا بزن تا اولین رقابتت رو شروع کنیم."),
        Step(SelectGameTypeUI_RankedMatch_Tutorial, "«رقابت فردی» رو بزن\nتا یک حریف برات پیدا کنیم."),
        Step(GameStatusUI_Play_Tutorial, "هر رقابت شش دور داره و هر دور سه سوال.\nنوبت توئه، شروع کن!"),
        Step(SelectGameCategoryUI_Tutorials, "موضوعی رو انتخاب کن که بهتر بلدی."),
        Step(GameStatusUI_ViewAnswers_Tutorial, "این‌ها جواب‌های تو هستن.\nروی یکی بزن تا سوالش رو دوباره ببینی."),
        Step(GameStatusUI_BackToGameMenuUI_Tutorial, "دور اول رو بازی کردی!\nحالا برگردیم به خانه."),
        Step(GameMenuUI_SecondNewGame_Tutorial, "لازم نیست منتظر بمونی؛\nمی‌تونی چند رقابت رو با هم پیش ببری."),
        new SecondRankedMatchTutorial
        {
            id = SelectGameTypeUI_SecondRankedMatch_Tutorial,
            energiesHeaderTextbox = { Text = "با هر رقابت سطحت بالاتر می‌ره.\nبرای ادامه روی صفحه بزن." },
            rankedMatchTextbox = { Text = "بریم سراغ حریف دوم!" },
        },
        new GeneralGameMenuUITutorial
        {
            id = GameMenuUI_General_Tutorial,
            coinsHeaderTextbox = { Text = "با این سکه‌ها کمک می‌گیری و آواتار می‌خری.\nبرای ادامه روی صفحه بزن." },
            changeDisplayNameTextbox = { Text = "حریف‌ها تو رو با این نام می‌شناسن.\nروش بزن تا عوضش کنی." },
        },
        Step(GameMenuUI_Avatar_Tutorial, "روی آواتارت بزن\nو یک چهره تازه برای خودت انتخاب کن."),
        Step(GameMenuUI_NavigateToShop_Tutorial, "یک هدیه در فروشگاه منتظرته!\nبزن تا بریم بگیریمش."),
        Step(ShopUI_Purchase_Tutorial, "این بسته سکه هدیه ما به توئه.\nروش بزن تا مال تو بشه."),
        Step(ShopUI_NavigateToGameMenuUI_Tutorial, "حالا برگردیم به خانه؛ همه رقابت‌هات اونجان."),
        Step(GameMenuUI_FAQ_Tutorial, "موفق باشی! هر وقت سوالی داشتی،\n«پرسش‌های پرتکرار» در تنظیماته."));

    /// <summary>
    /// The nested initializer sets Text on the text box that the tutorial already has; it does not
    /// assign a new one.
    /// </summary>
    private static SimpleTutorial Step(string id, string text) => new() { id = id, textbox = { Text = text } };
}
