using static Lanternfall.Client.PanelID;

namespace Lanternfall.Client;

public sealed partial class Game
{
    /// <summary>Pop-ups, tips, results and login screens: the panels that never enter the back-stack.</summary>
    // csharpier-ignore
    private static readonly HashSet<PanelID> mPanelIds =
    [
        Null, EquipQuery, EquipTips, EquipQueryDetail, LoginPanel, ChinaGuestPanel, ChinaLoginPanel, ChinaMainPanel,
        ChinaRegisterPanel, ChinaSelectServerPanel, PlatformPhone, PlatformSignIn, SupportChat, SupportBoard, EquipResolveFinish, EquipResolve, EquipUpStar, EquipResolveInfo,
        LoadingRes, EffectCommonPanel, BattleWinPanel, CrusadeWinPanel, ArenaWinPanel, TrainWinPanel, BattleFailPanel,
        CrusadeListPanel, MailRewardPanel, RewardBase, LoadingPanel, AccquireTalkPanel, DialogPanel, ArenaRewardPanel,
        ChangeToVigour, InstanceResetPanel, TeamUpdatePanel, ChatPanel, ShopBuyPanel, ArenaShopBuyPanel,
        CrusadeShopBuyPanel, CrusadeSkip, LabourShopBuyPanel, ArenaShopRefPanel, ShopRefPanel, CrusadeShopRefPanel,
        LabourShopRefPanel, GetNewGodPanel, ActionPanel, ArenaPlayerInfoPanel, ArenaRulePanel, EquipChangePanel,
        BagSellPanel, GainPanel, QualitySuccessPanel, StarSuccessPanel, TeamExchangePanel, TeamNameRandomPanel,
        TeamNameHeadPanel, TaskRewardPanel, ChooseHeroPanel, InstanceSweepPanel, TeamInfoPanel, TipsPanel,
        LabourWorshipPanel, LabourLogPanel, PromptPanel2, LabourWorshipGetPanel, LabourMgrIconPanel,
        LabourMgrSetPanel, LabourMgrPanel, VigourGoodsBuy, LabourMgrNoticePanel, LabourMgrApplyPanel,
        LabourMgrMemberPanel, EmailPanel, LabourMgrPopPanel, GuidePanel, ChangeToSkillPoint, UnlockFunPanel,
        ShopSellPanel, PanelID.UiStarRewardPanel, VigourGoodsUsePanel, UIQUIT, GridEnemyCheck, UnlockGodAnimal, SelectServer,
        TvPanel, OnlineRewardPanel, FakeTextPanel, SubtitlesPanel, LoginSelectRolePanel, NoticePanel, ChangeToCoin,
        VipUpPanel, VipTishiPanel, FirstRerchargePanel, CallRewardPanel, QuickMenu, ComboPanel, StartTitles, SeaSelectWayTips, SeaLuXian, SeaLabourConvoy,
        SeaBoatDetail, SeaBoatRule, SeaIslandRule, SeaNotice, SeaRobIsland, SeaGetBoatReward, SeaShopRefPanel,
        SeaShopBuyPanel, InstanceBoxTips, SeaBattleWin, TourneyMatchingPanel, TourneyReadyPanel, TourneyWinPanel,
        BattleTourneyPanel, TourneyRankPanel, TourneyFailPanel, ArenaOnlinePlayerinfo, TourneyRulePanel,
        TourneyRewardPanel, TourneyDposLookPanel, TourneyPromotionPanel, TourneyPromotionBeforePanel, FrameTeamPanel,
        CardBagLevelUpPanel, CardLevelUpPanel, GodLevelUpPanel, CardAdvancedTips, LabourTreasureTips, LabourInsRank,
        LabourInsSupport, LabourInsBooty, LabourInsPersonalRew, LabourInsBootyDetail, LabourInsAllotRecordPanel,
        VipShopRefPanel, VipShopBuyPanel, LabourInsBattleFinishStatsPanel, LabourInsRulePanel,
        LabourInsBattleFinishPanel, XianShiBuyPanel, SignReward, ZhanLiBiPinTips, SeaLog, OpenSystemPanel,
        GodTuPoPanel, GodUpStarPanel, TwAccountBind, TwAccountManager, TwBindInfo, TwForgetPwd, TwGameAgree,
        TwLoginMain, MlLoginMain, TwRegister, ChatSelect, UIHighShopTip, TestStorePanel, promptPanelNew, promptPanelQuit, XiMeiFuLi,
        DuiHuan, QianCengTaGetReward, QCTBuyReward, QCTTop, QCTRule, QCTSweepBuyBox, PanelID.EquipRefineSelectItem,
        EquipHeCheng, EquipHeChengSelectItem, EquipRongLian, EquipRongLianSelect, RongLianShopBuy, RongLianShopRef,
        NewOnLine, NewOnLineThiShi, PeakLevelPanel, QianCengTaRank, SeawayYuYueTip, LabourTreasureCallReward,
        EquipSmeltShopItemInfo, ShopPointBuyPanel, FakeMaskChange, ActivityTipsOpen, ActivityTipsPanel, GuideNewHero, BattleHeroShow,
        NewShopBuyPanel, NewShopRefPanel, PanelID.UICardUpstarView, UIRelifeTip, UIGridGodDataShowPanel,
        UiFriendActivationPanel, UiCardAdvanceTiShiPanel, UIUpSuccess, PanelID.UITextTipsPanel, LabelTips, GiftChoose,
        GiftRandom, GiftChoosePrivew, RankingPanel, LabourSkillPanel, ArenaOnlineRanking, ArenaOnlineJifen,
        UiPromopts, ArenaOnlineRule, ArtifactSelect, SelectChest, SingleMinePanel, GuildMineHostileForces,
        GuildMineSlave, GuildMineInfo, GuildMineRecord, ArtifactBuyTip, ArtifactSkill, UISystemSetPanel, EnchantPreview,
        ChestBuyPanel,
    ];
}
