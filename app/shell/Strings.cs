namespace Tavrin.Presentation.Shell;

/// <summary>The names and texts that screens share.</summary>
public static class Strings
{
    // Dialog templates
    public const string DefaultDialog = nameof(DefaultDialog);
    public const string ProgressBox = "Progressbox";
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
    public const string AdZoneSelectGameTypeStandrardBanner = "SelectGameType Standrard Banner";
    public const string AdZoneMainInterstitialBanner = "Main Interstitial Banner";

    // Analytics
    public const string GA_Currency_Coin = "Coin";
    public const string GA_ItemType_Avatar = "Avatar";
    public const string GA_ItemType_Purchase = "Purchase";
    public const string GA_ItemType_Help = "Help";
    public const string GA_ItemType_ExtraTime = "ExtraTime";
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
    public const string GA_FirstTimeRun_StartupUI = "FirstTimeRun:StartupUI";
    public const string GA_FirstTimeRun_StartupData = "FirstTimeRun:StartupData";
    public const string GA_FirstTimeRun_GameHub = "FirstTimeRun:GameHub";
    public const string GA_FirstTimeRun_HomePageUI = "FirstTimeRun:HomePageUI";

    // Titles, prompts and messages
    public const string MessageBoxErrorTitle = "خطا";
    public const string MessageBoxWarningTitle = "هشدار";
    public const string MessageBoxInfoTitle = "پیغام";
    public const string OperationSucceeded = "انجام شد";
    public const string AreYouSure = "مطمئنی؟";
    public const string Retry = "تلاش مجدد؟";
    public const string UnknownError = "متاسفانه خطایی رخ داده";
    public const string NetworkError = "ارتباط با اینترنت نداری";
    public const string ServerError = "متاسفانه خطایی رخ داده";
    public const string ServerIsBusy = "سرور قادر به پاسخگویی نیست";
    public const string ServerIsUnreachable = "ارتباط با سرور ممکن نیست";
    public const string ServerIsUnreachableTemporarily = "ارتباط با سرور ممکن نیست لطفا بعدا تلاش کنید";
    public const string ExitGame = "میخوای خارج بشی؟";
    public const string LoginTitle = "ورود";
    public const string LoginVerificationCode = "درخواست کد ورود";
    public const string MobileTitle = "ثبت تلفن همراه";
    public const string MobileVerificationCodeSent = "کد تائید به موبایلت پیامک شد!";
    public const string MobileVerificationCodeBalloonText =
        "کد تائید به شماره همراهی که وارد کردی\nپیامک شد.\nکدی که بهت پیامک شده رو اینجا وارد کن.";
    public const string EnterEmail = "لطفا ایمیلت رو وارد کن";
    public const string EnterMobile = "شماره تلفن همراهت رو وارد کن";
    public const string InvalidEmail = "ایمیل وارد شده اشتباهه";
    public const string InvalidMobileLength = "شماره تلفن همراهت رو درست وارد کن";
    public const string EnterVerificationCode = "کد رو وارد کن";
    public const string InvalidVerificationCodeLength = "کد رو درست وارد کن";
    public const string AuthenticationError = "دسترسی به حساب کاربری ممکن نیست";
    public const string InvalidUser = "نام کاربری یا کلمه عبور معتبر نیست";
    public const string Play = "رقابت کن";
    public const string CompetitorTurn = "نوبت حریفه";
    public const string Won = "بردی";
    public const string Lost = "باختی";
    public const string Tied = "مساوی";
    public const string CurrentUserTimesUp = "وقتت تموم شد";
    public const string CompetitorUserTimesUp = "وقت حریف تموم شد";
    public const string NecessaryUpdate = "بروزرسانی اجباری";
    public const string OptionalUpdate = "بروزرسانی";
    public const string UserDialogBoxTitle = "کاربر";
    public const string RequestFriendlyGameDialogBoxTitle = "رقابت دوستانه";
    public const string InsufficientCoins = "سکه کافی نداری";
    public const string GameStartedGroupEvent = "رقابت گروهی آغاز شد";
    public const string GroupGameStarted = "رقابت گروهی آغاز شد";
    public const string YouAreNotInGroup = "عضویتت در گروه لغو شده";
    public const string YourJoingRequestAccepted = "درخواست عضویتت در گروه پذیرفته شد";
    public const string CanNotLoginSimultaneously = "امکان ورود همزمان دو کاربر با یک حساب وجود نداره";
    public const string CurrentUserTurnGameHeader = "نوبت شما";
    public const string CompetitorUserTurnGameHeader = "نوبت حریف";
    public const string FinishedGameHeader = "تمام شده";
    public const string NeedToBeRefreshed = "نیاز به دریافت مجدد اطلاعات";
    public const string FriendlyGameTitle = "دوستانه";
    public const string ScoreGameTile = "امتیازی";
    public const string RankedMatchFull = "بيش از اين نميتوني رقابت کني";
    public const string ActiveUnlimitedGameMessage = "میخوای با {0} سکه رقابت بینهایت رو به مدت {1} ساعت فعال کنی؟";
    public const string ActiveUnlimitedAndSingleGameMessage =
        "میتونی با {0} سکه رقابت بینهایت رو به مدت {1} ساعت فعال کنی یا با {2} سکه یک رقابت جدید شروع کنی";
    public const string ActiveUnlimitedGameTitle = "رقابت";
    public const string TutorialTitle = "آموزشي";
    public const string TutorialMessage = "ميخواي آموزش اپليکيشن رو ببيني؟";
}
