namespace Tavrin.Presentation.Groups;

/// <summary>The balloon that the header's help button opens on the group game pages.</summary>
internal static class GroupGameRules
{
    private const string Text = """
        مدیر یا معاون باید شرکت کنندهها رو انتخاب کنه.
        بهتره که افرادی انتخاب بشن که وضعیتشون روی حالت
        «هستم» هست. حالت پیشفرض افراد «هستم» هست.

        هر شرکت کننده حق داره دوبار رقابت کنه.
        امتیاز گروه با توجه به ستارههای روشن محاسبه میشه
        (باید حتما کل نوبت رو تموم کنی و گرنه هیچ امتیازی
        به تو و گروه تعلق نمیگیره)

        یک موضوع رو دوبار میشه انتخاب کرد ولی فقط تعداد
        ستارههای بیشتر نسبت به بیشترین بازیکن قبلی
        حساب و به امتیاز گروه اضافه میشه (ستارههای کمرنگ
        حساب نمیشه و فقط امتیازش به بازیکن داده میشه)
        بازیکن میتونه دو موضوع یکسان هم انتخاب کنه.

        سکه جایزه: بر اساس همه ستارههای کاربر حساب میشه
        سکه تیم برنده: تعداد ستارههای بازیکن * {0}
        سکه دو تیم مساوی: تعداد ستارههای بازیکن * {1}
        سکه تیم بازنده: تعداد ستارههای بازیکن * {2}
        """;

    /// <summary>Answers the help button, once however often this is called.</summary>
    public static void Offer()
    {
        Withdraw();
        HomePageUI.instance?.header.onHelpButtonClick += OnHelpButtonClick;
    }

    public static void Withdraw() => HomePageUI.instance?.header.onHelpButtonClick -= OnHelpButtonClick;

    private static void OnHelpButtonClick()
    {
        if (GroupGameUI.instance is { } page)
        {
            Sounds.Click();
            HomePageUI.Current.header.OpenHelpBalloonBox(
                "قوانین رقابت گروهی", Text.With(page.coinRewardForWinning, page.coinRewardForTying, page.coinRewardForLosing));
        }
    }
}
