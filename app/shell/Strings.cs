/*
 * Holds compile-time constants of two kinds: keys in Latin letters, which name dialog templates,
 * sounds, ad zones and analytics entries, and the Persian texts that the player reads. There is no
 * state and no method, so the caller does the formatting, and the number and order of a text's
 * placeholders are a contract with it: string.Format throws when given too few values and silently
 * drops surplus ones. As constants they are copied into the code that uses them when it is
 * compiled, so another assembly sees a change only once it is rebuilt.
 */
namespace Tavrin.Presentation.Shell;

/// <summary>The one table of the screens' fixed names and texts; callers format values into {0}, {1}.</summary>
public static class Strings
{
    // Dialog templates
    public const string DefaultDialog = nameof(DefaultDialog);
    /// <summary>
    /// Written out because the value has a small b where the constant's name has a capital one:
    /// nameof would give a different key to any lookup that heeds case.
    /// </summary>
    public const string ProgressBox = "Progressbox";
    /// <summary>
    /// With nameof the key follows the constant's name, here and among the sounds, so renaming a
    /// constant changes its key too, and whatever is stored under the old key has to be renamed
    /// with it.
    /// </summary>
    public const string AuthenticationDialogBox = nameof(AuthenticationDialogBox);
    public const string UserDialogBox = nameof(UserDialogBox);
    public const string RequestFriendlyGameDialogBox = nameof(RequestFriendlyGameDialogBox);
    public const string RecordGameDialogBox = nameof(RecordGameDialogBox);
    public const string RunOutOfEnergyDialogBox = nameof(RunOutOfEnergyDialogBox);
    public const string RunOutOfCoinDialogBox = nameof(RunOutOfCoinDialogBox);
    public const string QuestionReportDialogBox = nameof(QuestionReportDialogBox);
    public const string AddInformativeGameDialogBox = nameof(AddInformativeGameDialogBox);
    public const string GroupBadgeDialogBox = nameof(GroupBadgeDialogBox);
    public const string RedeemInviterCodeDialogBox = nameof(RedeemInviterCodeDialogBox);
    public const string GroupMemberDialogBox = nameof(GroupMemberDialogBox);
    public const string ProfileDialogBox = nameof(ProfileDialogBox);
    public const string RequestJoiningDialogBox = nameof(RequestJoiningDialogBox);
    public const string StickerDialogBox = nameof(StickerDialogBox);
    public const string NewsDialogBox = nameof(NewsDialogBox);
    public const string RankingDialogBox = nameof(RankingDialogBox);
    public const string ReviewDialogBox = nameof(ReviewDialogBox);
    public const string DailyRewardDialogBox = nameof(DailyRewardDialogBox);
    public const string NewChallengeDialogBox = nameof(NewChallengeDialogBox);
    public const string RewardRealtimeInformativeChallengeDialogBox = nameof(RewardRealtimeInformativeChallengeDialogBox);
    public const string AvatarDialogBox = nameof(AvatarDialogBox);
    public const string FullGameDialogBox = nameof(FullGameDialogBox);
    public const string RunOutOfVideoDialogBox = nameof(RunOutOfVideoDialogBox);
    public const string DescriptiveAnswerDialogBox = nameof(DescriptiveAnswerDialogBox);

    // Sounds
    public const string AudioBackgroundMusic0 = nameof(AudioBackgroundMusic0);
    public const string AudioBackgroundMusic1 = nameof(AudioBackgroundMusic1);
    public const string AudioBackgroundMusic2 = nameof(AudioBackgroundMusic2);
    public const string AudioBackgroundMusic3 = nameof(AudioBackgroundMusic3);
    public const string AudioGameBackgroundMusic = nameof(AudioGameBackgroundMusic);
    public const string AudioBack = nameof(AudioBack);
    public const string AudioBuy = nameof(AudioBuy);
    public const string AudioCard = nameof(AudioCard);
    public const string AudioClick = nameof(AudioClick);
    public const string AudioClock = nameof(AudioClock);
    public const string AudioEndOfTime = nameof(AudioEndOfTime);
    public const string AudioFalse = nameof(AudioFalse);
    public const string AudioLevelUp = nameof(AudioLevelUp);
    public const string AudioLose = nameof(AudioLose);
    public const string AudioNews = nameof(AudioNews);
    public const string AudioTrue = nameof(AudioTrue);
    public const string AudioWin = nameof(AudioWin);
    public const string AudioSliderActivate = nameof(AudioSliderActivate);
    public const string AudioSliderDeactivate = nameof(AudioSliderDeactivate);
    public const string AudioMemoryWheelMoveItem = nameof(AudioMemoryWheelMoveItem);

    // Ad zones
    public const string AdZoneEnergyRewardedVideo = "Energy Rewarded Video";
    /// <summary>
    /// Zone names hold spaces, which no identifier can, so their values are written out. The text
    /// is the key, letter for letter, and does not follow a rename of the constant.
    /// </summary>
    public const string AdZoneSelectGameTypeStandrardBanner = "SelectGameType Standrard Banner";
    public const string AdZoneMainInterstitialBanner = "Main Interstitial Banner";

    // Analytics
    public const string GA_Currency_Coin = "Coin";
    public const string GA_ItemType_Avatar = "Avatar";
    public const string GA_ItemType_Purchase = "Purchase";
    public const string GA_ItemType_Help = "Help";
    public const string GA_ItemType_ExtraTime = "ExtraTime";
    /// <summary>
    /// The code of the rial, while CurrencyUnit shows prices in toman. Ten rials make one toman, so
    /// a price shown as 5000 toman is 50000 in this unit.
    /// </summary>
    public const string GA_CurrencyUnit = "IRR";
    public const string GA_CartType = "Shop";
    public const string GA_OneTimeOffer_Coin = "OneTimeOffer_Coin";
    public const string GA_OneTimeOffer_Energy = "OneTimeOffer_Energy";
    public const string GA_OneTimeOffer_Vip = "OneTimeOffer_Vip";
    public const string GA_OneTimeOffer_Sticker = "OneTimeOffer_Sticker";
    public const string GA_CoinPack = "CoinPack";
    public const string GA_EnergyPack = "EnergyPack";
    public const string GA_VipPack = "VipPack";
    public const string GA_StickerPack = "StickerPack";
    /// <summary>
    /// The colon splits the event into a group and a step, here FirstTimeRun and StartupUI. Since
    /// the four share the group word for word, a change to it has to be made in each.
    /// </summary>
    public const string GA_FirstTimeRun_StartupUI = "FirstTimeRun:StartupUI";
    public const string GA_FirstTimeRun_StartupData = "FirstTimeRun:StartupData";
    public const string GA_FirstTimeRun_GameHub = "FirstTimeRun:GameHub";
    public const string GA_FirstTimeRun_HomePageUI = "FirstTimeRun:HomePageUI";

    // Message boxes and failures
    public const string MessageBoxErrorTitle = "خطا";
    /// <summary>
    /// Messages.Warning pairs this title with MessageType.Warning, as Info and Error do with
    /// theirs, so the title and the picture of a box have to tell the same thing.
    /// </summary>
    public const string MessageBoxWarningTitle = "هشدار";
    public const string MessageBoxInfoTitle = "پیغام";
    public const string OperationSucceeded = "انجام شد";
    public const string AreYouSure = "مطمئنی؟";
    public const string Retry = "تلاش مجدد؟";
    public const string RestartQuestion = "بازی از نو اجرا بشه؟";
    public const string RetryButton = "تلاش دوباره";
    /// <summary>
    /// Holds an invisible zero-width non-joiner before the last letter of its second word, as
    /// CancelButton does within its first. Retyping the text without it makes the letters join and
    /// the word look misspelt.
    /// </summary>
    public const string RestartButton = "اجرای دوباره‌ی بازی";
    public const string QuitButton = "خروج از بازی";
    public const string CancelButton = "بی‌خیال";
    public const string BackButton = "برگشت";
    public const string UnknownError = "متاسفانه خطایی رخ داده";
    public const string NetworkError = "ارتباط با اینترنت نداری";
    /// <summary>
    /// Worded exactly as UnknownError, so neither the player nor code that compares the texts can
    /// tell the two apart. A change to one does not reach the other.
    /// </summary>
    public const string ServerError = "متاسفانه خطایی رخ داده";
    public const string ServerIsBusy = "سرور قادر به پاسخگویی نیست";
    /// <summary>
    /// Blames the way to the server, where NetworkError says that the player has no internet and
    /// ServerIsBusy that the server cannot answer. ServerIsUnreachableTemporarily says the same as
    /// this one and asks the player to try later.
    /// </summary>
    public const string ServerIsUnreachable = "ارتباط با سرور ممکن نیست";

    /// <summary>For a change that was sent, and read back from the server as not made, since its answer never came.</summary>
    public const string AnswerDidNotCome = "جواب سرور نرسید";
    public const string AnswerOverLimit = "پاسخ سرور بیش از اندازه بزرگ بود";
    public const string ServerIsUnreachableTemporarily = "ارتباط با سرور ممکن نیست لطفا بعدا تلاش کنید";
    public const string ExitGame = "میخوای خارج بشی؟";

    // Logging in
    public const string LoginTitle = "ورود";
    public const string LoginVerificationCode = "درخواست کد ورود";
    public const string MobileTitle = "ثبت تلفن همراه";
    public const string MobileVerificationCodeSent = "کد تائید به موبایلت پیامک شد!";
    /// <summary>
    /// Broken into three lines by hand, so a reworded text needs its breaks placed anew.
    /// </summary>
    public const string MobileVerificationCodeBalloonText =
        "کد تائید به شماره همراهی که وارد کردی\nپیامک شد.\nکدی که بهت پیامک شده رو اینجا وارد کن.";
    /// <summary>
    /// {0} is the login code itself, shown on screen because a local server sends no text message.
    /// LocalVerificationCodeBalloonText takes the same value and adds that it works for every phone
    /// number.
    /// </summary>
    public const string LocalVerificationCode = "کد ورود سرور محلی: {0}";
    public const string LocalVerificationCodeBalloonText =
        "سرور محلی بازی پیامکی نمی‌فرسته.\nکد ورود هر شماره‌ای {0} هست؛\nهمین رو اینجا وارد کن.";
    public const string EnterEmail = "لطفا ایمیلت رو وارد کن";
    public const string EnterMobile = "شماره تلفن همراهت رو وارد کن";
    public const string InvalidEmail = "ایمیل وارد شده اشتباهه";
    public const string InvalidMobileLength = "شماره تلفن همراهت رو درست وارد کن";
    public const string EnterVerificationCode = "کد رو وارد کن";
    public const string InvalidVerificationCodeLength = "کد رو درست وارد کن";
    public const string WrongVerificationCode = "کد ورود درست نیست";
    public const string AuthenticationError = "دسترسی به حساب کاربری ممکن نیست";
    public const string InvalidUser = "نام کاربری یا کلمه عبور معتبر نیست";

    // The invitation
    public const string InviteFriend =
        "⚜️مسابقات آنلاین علمی-دینی تاورین⚜️\n\n"
        + "📚#غدیر #عاشورا #فاطمیه #انقلاب_اسلامی #اطلاعات_عمومی #ادعیه #احکام و...\n\n"
        + "دانسته های تخصصی خودت رو تو رقابت های \n"
        + "#آنلاین به چالش بکش و تقویت کن.\n"
        + "رقابت کن🥇،آموزش ببین🧠، جایزه بگیر🏆\n\n"
        + "دانلود \u200F«تاورین» از بازار اندروید\n{0}\n\n"
        + "دانلود \u200F«تاورین» از بازار مایکت\n{1}\n\n"
        + "دانلود «تاورین» با لینک مستقیم\n{2}\n\n"
        + "کانال تاورین در ایتا\n{3}";

    // The shop
    public const string CurrencyUnit = "تومان";
    public const string FreeOfCharge = "رایگان";
    public const string Coin = "سکه";
    public const string Sticker = "استیکر";
    public const string OneTimeOffer = "پیشنهاد استثنائی";
    /// <summary>
    /// The limit of one purchase for each pack is part of the wording and not a placeholder, so
    /// another limit needs another text.
    /// </summary>
    public const string OneTimeOfferDescription = "فقط یکبار خرید به ازای هر بسته";

    // The state of a match
    public const string CurrentUserTurn = "نوبت توئه";
    public const string Play = "رقابت کن";
    public const string CompetitorTurn = "نوبت حریفه";
    /// <summary>
    /// Won and Lost speak to a single player, while GroupGameWon and GroupGameLost address a whole
    /// side in the plural, so the two sets cannot stand in for each other.
    /// </summary>
    public const string Won = "بردی";
    public const string Lost = "باختی";
    public const string Tied = "مساوی";
    public const string CurrentUserTimesUp = "وقتت تموم شد";
    public const string CompetitorUserTimesUp = "وقت حریف تموم شد";

    // Updates
    public const string NecessaryUpdate = "بروزرسانی اجباری";
    /// <summary>
    /// The title for an update that the player may put off; NecessaryUpdate has the same word and
    /// adds that it is compulsory.
    /// </summary>
    public const string OptionalUpdate = "بروزرسانی";
    public const string WaitingForUpdate = "بعد از بروزرسانی، بازی رو دوباره باز کن";
    public const string SendingLeftChoices = "در حال فرستادن کارهای نیمه‌تمام دفعه قبل…";

    // Users and friends
    public const string UserDialogBoxTitle = "کاربر";
    public const string FriendAlreadyExists = "این کاربر در لیست دوستات هست";
    public const string FriendListCapacityReached = "بیشتر از این نمیتونی به لیست دوستات اضافه کنی";
    public const string RequestFriendlyGameDialogBoxTitle = "رقابت دوستانه";
    /// <summary>
    /// {0} is a price in coins here and in ChangeDisplayNameCapacityReached, but the number of free
    /// renames in ChangeDisplayNameCount. A price of 50 given to the latter would promise the
    /// player 50 free changes.
    /// </summary>
    public const string PaidRenameConfirmation = "این تغییر نام {0} سکه خرج داره. مطمئنی؟";
    public const string ChangeDisplayNameCount = "حداکثر {0} بار امکان تغییر نام رایگان داری";
    public const string ChangeDisplayNameCapacityReached =
        "دیگه امکان تغییر نام نداری. برای هر بار تغییر اسم باید {0} تا سکه بپردازی.";

    // Refusals and confirmations
    public const string GroupNotFound = "چنین گروهی وجود نداره";
    public const string GroupIsFull = "ظرفیت این گروه پر شده";
    public const string ChatAlreadyReported = "قبلا گزارش شده";
    public const string DeleteMessageConfirmation = "مطمئنی که میخوای پاک کنی؟";
    public const string ReportMessageConfirmation = "مطمئنی که میخوای گزارش بدی؟";
    public const string InsufficientLevelToJoinGroup = "برای عضویت باید سطحت بالاتر باشه";
    public const string InsufficientScoreToJoinGroup = "برای عضویت باید امتیازت بالاتر باشه";
    /// <summary>
    /// Tells that the group's terms of entry have changed, whereas the two texts before it tell the
    /// player what they lack, a higher level or a higher score.
    /// </summary>
    public const string InvalidGroupJoiningState = "وضعیت ورود در گروه تغییر کرده";
    public const string GroupNameRequired = "نام گروه رو وارد کن";
    public const string InsufficientCoins = "سکه کافی نداری";
    /// <summary>
    /// States the rule as the player meets it: a leader cannot leave while anyone else is in the
    /// group, which means that a leader who is alone in it can.
    /// </summary>
    public const string LeaderCantLeave = "تا زمانی که کاربر دیگهای در گروه باشه مدیر گروه نمیتونه از گروه خارج بشه";
    public const string PermissionNotAllowed = "دسترسی این کار رو نداری";

    // Inviter codes
    public const string EnterInviterCode = "کد دعوت را وارد کن";
    /// <summary>
    /// Says that this code cannot be used, while InviterCodeNotFound is the one whose text calls
    /// the code invalid. Choose between them by what they say, not by their names.
    /// </summary>
    public const string InvalidInviterCode = "استفاده از این کد دعوت ممکن نیست";
    public const string InviterCodeNotFound = "کد دعوت نامعتبره";
    public const string YouWonCoins = "تبریک! {0} سکه جایزه گرفتی";

    // Group roles and events
    public const string Promote = "ارتقا به {0}";
    /// <summary>
    /// {0} is the role that the member ends up with, as in Promote, and not the one given up.
    /// </summary>
    public const string Demote = "تنزل به {0}";
    public const string TransferLeadership = "واگذاری مدیریت";
    public const string User = "کاربر - {0}";
    /// <summary>
    /// {0} is the member who expels and {1} the one expelled. Swapped values still format without
    /// an error, but the text then blames the wrong person.
    /// </summary>
    public const string KickGroupEvent = "{0}، {1} را از گروه اخراج کرد";
    public const string LeaveGroupEvent = "{0} از گروه خارج شد";
    public const string EditGroupEvent = "{0} گروه را ویرایش کرد";
    public const string JoinGroupEvent = "{0} به گروه پیوست";
    /// <summary>
    /// {0} is the player who asked to join, not the one who decided on it. The same goes for
    /// RejectedJoinGroupEvent.
    /// </summary>
    public const string AcceptedJoinGroupEvent = "درخواست پیوستن {0} به گروه تایید شد";
    public const string RejectedJoinGroupEvent = "درخواست پیوستن {0} به گروه رد شد";
    public const string RequestJoinGroupEvent = "{0} درخواست عضویت داد";
    /// <summary>
    /// {0} is the member who asks and {1} the thing asked for. It stands in the middle of the
    /// sentence, so it has to be a noun and not a sentence of its own.
    /// </summary>
    public const string RequestDonationGroupEvent = "{0} درخواست {1} کرد";
    public const string GameSearchStartedGroupEvent = "{0} جستجوی رقابت گروهی را آغاز کرد";
    public const string GameSearchStoppedGroupEvent = "{0} جستجوی رقابت گروهی را متوقف کرد";
    /// <summary>
    /// Names nobody, so unlike the search events above it takes no value. GroupGameStarted has the
    /// same wording, and the two have to be changed together to stay alike.
    /// </summary>
    public const string GameStartedGroupEvent = "رقابت گروهی آغاز شد";

    // Help balloons
    public const string GroupGameRules = """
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
    /// <summary>
    /// Five values in this order: the amounts for a win, a tie, a loss and a timeout, and then the
    /// hours after which an unplayed turn runs out. The first four are counted for each correct
    /// answer.
    /// </summary>
    public const string ScoreGameRules =
        "به ازای هر جواب درست: \nبرد: {0} \nمساوی: {1} \nباخت: {2} \nاتمام وقت: {3} \n"
        + "اگه نوبتت رو تا {4} ساعت بازی نکنی زمانت تمام میشه";
    /// <summary>
    /// Nine prizes in coins, in threes by span: daily {0} to {2}, weekly {3} to {5}, monthly {6} to
    /// {8}, with the first place leading each. The second place of the weekly league is thus 3 * 1
    /// + 1 = {4}. The text also promises how equal scores are ranked, by fewer matches and more
    /// correct answers, so a change of that rule has to be made here too.
    /// </summary>
    public const string LeagueRules =
        "1. بر اساس برد و باختهای رقابت امتیازی \n "
        + "هر کاربر میباشد \n "
        + "2. برآینده بردو باختهای کاربران امتیاز لیگ \n "
        + "را تشکیل میدهد \n "
        + "3. مجموع امتیازات لیگ در پایان روز، هفته و ماه، \n "
        + "برندگان لیگ را مشخص میکند \n "
        + "4. درصورت تساوی امتیاز لیگ دو کاربر، \n "
        + "کاربری که تعداد رقابت کمتر و جواب درست بیشتر داده \n "
        + "در رتبه بالاتر قرار میگیرد \n "
        + "جوایز: \n "
        + "نفر اول لیگ روزانه {0} سکه \n "
        + "نفر دوم لیگ روزانه {1} سکه \n "
        + "نفر سوم لیگ روزانه {2} سکه \n "
        + "نفر اول لیگ هفتگی {3} سکه \n "
        + "نفر دوم لیگ هفتگی {4} سکه \n "
        + "نفر سوم لیگ هفتگی {5} سکه \n "
        + "نفر اول لیگ ماهانه {6} سکه \n "
        + "نفر دوم لیگ ماهانه {7} سکه \n "
        + "نفر سوم لیگ ماهانه {8} سکه";
    /// <summary>
    /// The title that belongs to GroupGameRules, whose {0}, {1} and {2} are the coins for each star
    /// on a winning, a tied and a losing side. With {0} at 3, a winner with 7 stars reads that they
    /// get 7 * 3 = 21 coins.
    /// </summary>
    public const string GroupGameRulesTitle = "قوانین رقابت گروهی";
    /// <summary>
    /// Calls the rules those of coins, so the four amounts in ScoreGameRules are read as coins,
    /// although its own text does not name the unit.
    /// </summary>
    public const string ScoreGameRulesTitle = "قوانین سکه رقابت امتیازی";
    public const string LeagueRulesTitle = "لیگ";

    // Group games
    public const string GroupGameStarted = "رقابت گروهی آغاز شد";
    /// <summary>
    /// Names another user as the one who called the search off, so it does not fit a search that
    /// the player cancelled. GroupGameSearchStarted likewise speaks of a search that someone else
    /// began.
    /// </summary>
    public const string GroupGameSearchCancelledAlready = "کاربر دیگهای جستجوی رقابت گروهی رو لغو کرده";
    public const string GroupGameSearchStarted = "کاربر دیگهای جستجوی رقابت گروهی رو شروع کرده";
    public const string GroupGameWon = "بردین";
    public const string GroupGameTied = "برابر";
    public const string GroupGameLost = "باختین";
    public const string YouPlayedAllYourRoundsAlready = "تو همه نوبتهای خودت رو انجام دادی";
    public const string InvalidUserInGroupGame = "یکی از کاربرها مجاز به رقابت گروهی نیست";
    /// <summary>
    /// {0} is the exact number of participants that is needed, neither a minimum nor a maximum: the
    /// text says that the count must be it.
    /// </summary>
    public const string InvalidNumberOfParticipants = "تعداد افرادی که برای شرکت در رقابت گروهی انتخاب کردی باید {0} باشه";
    public const string NotAllowedViewingUnfinishedRound = "نمیشه رقابت ناتمام رو ببینی";
    /// <summary>
    /// Gives the condition where NotAllowedViewingUnfinishedRound only refuses: the result can be
    /// seen once both sides have answered their questions.
    /// </summary>
    public const string BothSideShouldFinishRound = "برای دیدن نتیجه این نوبت باید هر دو طرف سوالات خود را پاسخ دهند";
    public const string NoItemsToShow = "موردی برای نمایش وجود نداره";

    // Group membership and donations
    public const string ChangeRole = "{0} {1} شد";
    public const string DonationCapacityReached = "ظرفیت اهدا پر شده";
    public const string YouAreNotInGroup = "عضویتت در گروه لغو شده";
    /// <summary>
    /// {0} is the player who asked to join, as in JoineeIsInAnotherGroup. Both speak to the one who
    /// decides on the request, while YouAreNotInGroup tells the reader of their own membership.
    /// </summary>
    public const string JoineeIsInGroupAlready = "عضویت {0} قبلا تایید شده";
    public const string JoineeIsInAnotherGroup = "{0} در گروه دیگری است";
    /// <summary>
    /// Ends in a line break, so the names that are added to it begin on a line of their own.
    /// </summary>
    public const string Donors = "اهدا کنندگان: \n";
    public const string YourJoingRequestAccepted = "درخواست عضویتت در گروه پذیرفته شد";

    // Forms and their outcomes
    public const string FillTitleField = "عنوان گروه رو وارد کن";
    public const string FillAllFields = "همه فیلدها رو پر کن";
    public const string SuccessfulRedeem = "تبریک!";
    public const string ChangeDisplayNameSuccessful = "نام شما تغییر کرد";

    // The daily reward
    public const string DailyRewardDialogBoxTitle = "جایزه روزانه";
    public const string DailyRewardTimeIsUp = "زمان دریافت جایزه تموم شد";

    // Chat
    public const string WantToEnableChat = "گفتگو برای تو غیر فعاله.\nمیخوای فعال بشه؟";
    public const string BlockChat = "مسدود کردن";
    public const string UnblockChat = "آزاد کردن";

    // Limits and notices
    public const string RequiredLengthIsTwo = "حداقل دو کاراکتر وارد کن";
    public const string ComingSoon = "به زودی";
    public const string TimeIsOver = "زمانت تموم شد";
    /// <summary>
    /// The limit here is for one recipient and for today, while DonationCapacityReached says that
    /// the capacity for donations is full, with no mention of a day.
    /// </summary>
    public const string MaximumDonate = "امروز دیگه نمیتونی به این شخص اهدا کنی";
    /// <summary>
    /// GameDataReader.PromptFailure shows this instead of the response's own message when the
    /// result is AlreadyLoggedIn. That prompt offers a retry or quitting, however many failures
    /// came before it.
    /// </summary>
    public const string CanNotLoginSimultaneously = "امکان ورود همزمان دو کاربر با یک حساب وجود نداره";
    public const string GameGroupReward = "جایزه تو: {0} سکه";

    // The home page
    public const string CurrentUserTurnGameHeader = "نوبت شما";
    public const string CompetitorUserTurnGameHeader = "نوبت حریف";
    public const string FinishedGameHeader = "تمام شده";
    public const string NewsNotFound = "خبر مورد نظر پیدا نشد!";
    public const string NeedToBeRefreshed = "نیاز به دریافت مجدد اطلاعات";
    /// <summary>
    /// For a reward that was already taken; DailyRewardTimeIsUp is for one whose time has passed.
    /// </summary>
    public const string RewardAlreadyClaimed = "جایزه رو قبلا دریافت کردی";

    // Kinds of match
    public const string FriendlyGameTitle = "دوستانه";
    public const string ScoreGameTile = "امتیازی";
    public const string RankedMatchFull = "بیش از این نمیتونی رقابت کنی";
    public const string ActiveUnlimitedGameMessage = "میخوای با {0} سکه رقابت بینهایت رو به مدت {1} ساعت فعال کنی؟";
    /// <summary>
    /// Takes the coins and the hours in the same places as ActiveUnlimitedGameMessage and adds {2},
    /// the price of a single match. The values 100, 2 and 20 offer two hours of unlimited play for
    /// 100 coins, or one match for 20.
    /// </summary>
    public const string ActiveUnlimitedAndSingleGameMessage =
        "میتونی با {0} سکه رقابت بینهایت رو به مدت {1} ساعت فعال کنی یا با {2} سکه یک رقابت جدید شروع کنی";
    public const string ActiveUnlimitedGameTitle = "رقابت";

    // Name and grade
    public const string InputFirstNameMessage = "نام خود را وارد کنید";
    /// <summary>
    /// The minimum of 3 letters is written into the text, here and in
    /// MinimunOfLengthLastNameMessage, so it does not follow a change in the check that refuses the
    /// name.
    /// </summary>
    public const string MinimunOfLengthFirstNameMessage = "نام شما باید حداقل شامل 3 حرف باشد";
    public const string InputLastNameMessage = "نام خانوادگی خود را وارد کنید";
    public const string MinimunOfLengthLastNameMessage = "نام خانوادگی شما باید حداقل شامل 3 حرف باشد";
    public const string ChangedGradeMessage = "پایه شما تغییر کرد";
    public const string GradeTitle = "پایه";
    public const string FullNameTitle = "نام";
    public const string SubmitFullNameMessage = "نام و نام خانوادگی شما ثبت شد";

    // Videos
    public const string TutorialTitle = "آموزشی";
    public const string TutorialMessage = "میخوای آموزش اپلیکیشن رو ببینی؟";
    /// <summary>
    /// The color tags are markup for the control that shows the text; one that does not read them
    /// would show them as they stand. {0} falls inside them, so the amount is what gets the color.
    /// </summary>
    public const string RewardSeeVideo = "پاداش تماشای ویدیو <color=yellow> {0} سکه </color>";
    public const string RewardTitle = "پاداش";

    // Terms of use and version
    public const string LoginRulesTitle = "قوانین";
    /// <summary>
    /// The terms that AcceptLoginRules asks the player to read and accept. They promise that the
    /// phone number and other collected data serve only to improve the app and go to no outside
    /// person or organisation, so a change in how data is used has to be weighed against this
    /// wording.
    /// </summary>
    public const string LoginRules =
        "به منظور ورود به برنامه، نیاز به ارائه شماره همراه دارید که بتوانیم خدمات را به شما ارائه داده و تجربه بهتری را "
        + "برای شما فراهم کنیم. اطلاعات شماره همراه و سایر اطلاعات جمع‌آوری‌شده، تنها جهت بهبود عملکرد داخلی برنامه استفاده "
        + "می‌شود و هیچ‌گونه انتقال به افراد یا سازمان‌های خارجی صورت نخواهد گرفت. ما تعهد می‌دهیم که این اطلاعات به صورت "
        + "محرمانه و با رعایت قوانین حفظ حریم خصوصی نگهداری می‌شوند و به هیچ شکلی برای مقاصد دیگر استفاده نخواهند شد. با آگاهی"
        + " و پذیرش شرایط فوق، می‌توانید وارد برنامه شوید و از خدمات آن بهره‌برداری نمایید.";
    public const string AcceptLoginRules = "قوانین رو مطالعه و تایید کنید";
    /// <summary>
    /// The two closing spaces set the label off from the version that is added after it, and
    /// trimming them would run the two together.
    /// </summary>
    public const string VersionPrefix = "نسخه  ";

    // Captions of matches and record games
    public const string GamePoints = "حریف {0} - {1} شما";
    public const string UnlimitedGame = "رقابت بینهایت";
    public const string UnlimitedGameIsActive = "رقابت بینهایت فعال است";
    public const string StartGame = "شروع رقابت";
    public const string NextQuestion = "سوال بعدی";
    public const string DescriptiveAnswerTitle = "تشریح پاسخ";
    /// <summary>
    /// {0} is the explanation and {1} its source, on a line of its own. With an empty source the
    /// label would stand there bare, so this suits only an answer that has one.
    /// </summary>
    public const string DescriptiveAnswerWithSource = "{0}\nمنبع: {1}";
    public const string AllCategories = "همه";
    public const string YourRecord = "رکورد شما : {0}";
    public const string WantToContinueRecordGame = "میخوای رقابت رو ادامه بدی ؟";
    public const string CanNotContinueRecordGame = "فرصت ادامه رقابت نداری";

    // Captions of group pages
    public const string DonationCount = "اهدا: {0}";
    public const string SelectedUserCount = "تعداد کاربرهای انتخاب شده: {0}";
    /// <summary>
    /// The spaces on both sides are part of the separator: joined by it, two names read as "A or B"
    /// with no further padding.
    /// </summary>
    public const string AlternativesSeparator = " یا ";
    /// <summary>
    /// A prefix with its own closing space: the time is added straight after it and not formatted
    /// in, as there is no placeholder.
    /// </summary>
    public const string RemainingTimePrefix = "زمان باقیمانده: ";

    // Captions of leagues and rankings
    public const string OneDayAgo = "یک روز قبل";
    public const string TwoDaysAgo = "دو روز قبل";
    public const string ThreeDaysAgo = "سه روز قبل";
    /// <summary>
    /// The counts are spelt out as words, so each step back has its own constant, from one to three
    /// for days, weeks and months, the same three spans for which LeagueRules names prizes.
    /// </summary>
    public const string OneWeekAgo = "یک هفته قبل";
    public const string TwoWeeksAgo = "دو هفته قبل";
    public const string ThreeWeeksAgo = "سه هفته قبل";
    public const string OneMonthAgo = "یک ماه قبل";
    public const string TwoMonthsAgo = "دو ماه قبل";
    public const string ThreeMonthsAgo = "سه ماه قبل";
    /// <summary>
    /// The player sees only the word for question and the number; that the questions counted are
    /// confirmed ones is not said on screen.
    /// </summary>
    public const string ConfirmedQuestionCount = "سوال: {0}";

    // The avatar shop
    public const string BuyAvatarTitle = "خرید";
    public const string BuyAvatarConfirmation = "میخوای این آواتار رو بخری";
    public const string AvatarSelected = "انتخاب شده";
    /// <summary>
    /// Three captions that are easily confused: this one marks an avatar as available,
    /// AvatarSelected marks the chosen one, and SelectAvatar is the call to choose.
    /// </summary>
    public const string AvatarOwned = "موجود";
    public const string SelectAvatar = "انتخاب";
    /// <summary>
    /// Ends in a space, so that the level's number can follow directly.
    /// </summary>
    public const string RequiredLevelPrefix = "سطح ";

    // Captions of videos and reports
    public const string WatchVideo = "تماشای ویدیو";
    public const string WatchVideoAgain = "تماشای دوباره";
    /// <summary>
    /// Begins with a space because it follows the time that is left: "12:30" and this suffix read
    /// as 12:30 until the next video. UntilNextReportSuffix is built the same way.
    /// </summary>
    public const string UntilNextVideoSuffix = " تا نمایش ویدیوی دیگر";
    public const string UntilNextReportSuffix = " تا ارسال گزارش بعدی";
}
