/*
 * Names the relative paths of the game's requests as compile-time constants, with no logic. Blank
 * lines divide them into blocks by module, and the last block holds single-word paths that have no
 * module. MsgJson.Frame takes such a path and puts a slash in front, so MINE_INFO appears in a
 * reply as "/mine/info" under the ReqURL key. Some names share one value, so a path does not
 * always lead back to one name. Constants are copied into the assemblies that use them, so a
 * changed value reaches those only when they are rebuilt.
 */
namespace Lanternfall.Rules.Messages;

/// <summary>The request paths of the game server, by module. Their spelling is the server's.</summary>
public static class ReqURL
{
    public const string EVENT_SEVEN = "event/seven";
    /// <summary>
    /// Also the beginning of EVENT_ONLINE_REWARD_ITEM, "event/onlinerewardItem", so a prefix test
    /// for this value accepts both. Compare whole strings to tell them apart.
    /// </summary>
    public const string EVENT_ONLINE_REWARD = "event/onlinereward";
    public const string SIGN_DAY = "event/checkin";
    /// <summary>
    /// Equal to SIGN_INFORMATION. One switch cannot have case labels for both names, and a
    /// dictionary filled with Add throws on the second. A lookup under either name finds the same
    /// entry.
    /// </summary>
    public const string STAR_INFORMATION = "event/opencheckin";
    public const string EVENT_GROWTHFUND = "event/fund";
    public const string EVENT_GROWTH_BUYFUND = "event/buyfund";
    public const string SIGN_INFORMATION = "event/opencheckin";
    /// <summary>
    /// The capitals inside this path and the next two count: == and switch compare strings by exact
    /// character, so a path that was lowercased on the way no longer matches.
    /// </summary>
    public const string SIGN_HIGHINFO = "event/getBestCheckinInfo";
    public const string GET_HIGHSIGNREWARD = "event/openBestCheckin";
    public const string TOTAL_SINGTIME = "event/getTotalCheckin";
    public const string EVENT_FCGIFTSINFO = "event/fcgiftsinfo";
    public const string EVENT_GET_FCGIFTS = "event/getfcgifts";
    public const string VIP_PACKAGE = "event/vippackage";
    public const string MONTH_CARD = "event/monthcard";
    public const string CARNIVAL_GET = "event/carnival";
    public const string FP_TOP = "event/fptop";
    public const string USE_COIN = "event/usecoin";
    public const string USE_DIAM = "event/usediamond";
    public const string DIAMOND_ROLL = "event/diamondroll";
    public const string DAILY_CHARGE = "event/dailycharge";
    /// <summary>
    /// The first of three values that extend one another: "event/limititem", "event/limititemvip"
    /// and "event/limititemvipcounts". The longest passes a StartsWith test for all three, so a
    /// chain of prefix tests would have to try the longest first.
    /// </summary>
    public const string LIMIT_ITEM = "event/limititem";
    public const string CHHARGE_DIAMOND = "event/charge";
    public const string GAIN_FP = "event/gainfp";
    /// <summary>
    /// The path extends DAILY_CHARGE by "update", while CFG_DAILY_RECHARGE is extended by
    /// "refresh", so the one suffix cannot be derived from the other.
    /// </summary>
    public const string Daily_Update = "event/dailychargeupdate";
    public const string LIMIT_ITEM_VIP = "event/limititemvip";
    public const string LIMIT_ITEM_VIP_COUNTS = "event/limititemvipcounts";
    /// <summary>
    /// The DIAL names lead to roulette paths. The bare "event/roulette" belongs to DIAL_LUCKDRAW,
    /// and this one adds "info", so search logs for the path and not for the constant's name.
    /// </summary>
    public const string DIAL_OPENINFO = "event/rouletteinfo";
    public const string DIAL_LUCKDRAW = "event/roulette";
    public const string DIAL_ITEM_INFO = "event/rouletteitem";
    public const string CFGUSE_COIN = "event/cfgusecoin";
    public const string CFGEVENT_INFO = "event/cfgeventinfo";
    public const string CFGUSE_DIAMOND = "event/cfgusediamond";
    public const string CFGUSE_RECHARGE = "event/cfgrecharge";
    /// <summary>
    /// Has no "cfg" in its path, unlike CFLOGIN_TOTAL, so filtering paths by that text does not
    /// select every constant whose name starts with CF. CFFORCE_UP differs by an "up" in the
    /// middle, so neither value is a prefix of the other.
    /// </summary>
    public const string CFFORCE_TO = "event/fightreward";
    public const string CFFORCE_UP = "event/fightupreward";
    public const string CFGFINESISTER = "event/cfgfinesister";
    public const string CFGFINESISTERiNFO = "event/cfgfinesisterinfo";
    public const string CF_GDIAMONDROLL = "event/cfgdiamondroll";
    public const string CFG_DAILY_RECHARGE = "event/cfgdailyrecharge";
    /// <summary>
    /// Spelled with "Cnf" and inner capitals, so a search for "cfg" misses it even when case is
    /// ignored.
    /// </summary>
    public const string CF_SINGLECHARGE = "event/openCnfSingleReCharge";
    public const string CFG_DAILY_RECHARGEREFRESH = "event/cfgdailyrechargerefresh";
    public const string EVENT_ONLINE_REWARD_ITEM = "event/onlinerewardItem";
    public const string EVENT_LOGINVIP = "event/dailylogin";
    public const string EVENT_EXCHANGE = "event/exchange";
    public const string CFLOGIN_TOTAL = "event/cfgtotallogin";
    public const string EVENTID_UPDATE = "event/refreshevent";

    public const string LABOUR_OPEN = "labour/open";
    public const string LABOUR_APPLYLIST = "/labour/applylist";
    public const string LABOUR_DEL = "labour/del";
    public const string LABOUR_CREATE = "labour/create";
    public const string LABOUR_APPLY = "labour/apply";
    public const string LABOUR_ADD = "labour/add";
    public const string LABOUR_CHANGE_MEMBER = "labour/changemem";
    public const string LABOUR_BASESET = "labour/baseset";
    public const string LABOUR_QUIT = "labour/quit";
    public const string LABOUR_CLAIM = "labour/changeclaim";
    public const string LABOUR_REFUSE = "labour/refuse";
    public const string LABOUR_SEARCH = "labour/search";
    public const string LABOUR_OPENWORSHIP = "labour/openworship";
    public const string LABOUR_WORSHIP = "labour/worship";
    public const string LABOUR_TAKEWORSHIP = "labour/takeworship";
    public const string LABOUR_OPENSHOP = "labour/openshop";
    public const string LABOUR_REFSHOP = "labour/refshop";
    public const string LABOUR_BUYITEMS = "labour/buyitem";
    public const string LABOUR_CHANGESKILL = "labour/changeskill";
    public const string LABOUR_UPSKILL = "labour/upskill";
    public const string LABOUR_OPENLABOURSKILL = "labour/getskills";
    public const string LABOUR_TREASURE_DIG = "labour/treasuredig";
    public const string LABOUR_TREASURE_GET = "labour/treasureget";
    public const string LABOUR_TREASURE_INFO = "labour/treasureinfo";
    public const string LABOUR_TREASURE_BUY = "labour/treasurebuy";
    /// <summary>
    /// From here to LABOUR_FORGEQUIT the last segment begins with an extra "i". It keeps this group
    /// apart from the guild's own paths: "labour/iopen" stands beside LABOUR_OPEN's "labour/open",
    /// and dropping the letter would address the other request.
    /// </summary>
    public const string LABOUR_OPENINSMAIN = "labour/iopen";
    public const string LABOUR_ICHAPTER_OPEN = "labour/ichapteropen";
    public const string LABOUR_IRESET = "labour/ireset";
    public const string LABOUR_IASSIST = "labour/iassist";
    public const string LABOUR_ILOOTSORDER = "labour/ilootsorder";
    public const string LABOUR_IDAMAGER_RESET = "labour/idamagereset";
    public const string LABOUR_ILOOTS_DIST = "labour/ilootsdist";
    public const string LABOUR_ILOOTS_LOG = "labour/ilootslog";
    public const string LABOUR_GRIDLOCK = "labour/iembattle";
    public const string LABOUR_BATTLEFIGHT = "labour/ifight";
    public const string LABOUR_BATTLEFINISH = "labour/ifinish";
    /// <summary>
    /// Ends in "iabort", while "labour/quit" is LABOUR_QUIT. Both names end in QUIT and both are
    /// strings, so a mix-up compiles and shows only as a different request.
    /// </summary>
    public const string LABOUR_FORGEQUIT = "labour/iabort";
    public const string LABOUR_REWARD = "labour/labreward";

    /// <summary>
    /// This and the next three equal ATTACK_ISLAND_START, ATTACK_ISLAND_FINISH, ROB_BOAT_START and
    /// ROB_BOAT_FINISH, in that order. Code that receives "seaway/robboatstart" cannot tell which
    /// name the sender used. Change both names of a pair together, or they become two different
    /// requests.
    /// </summary>
    public const string ESCORTLAND_START = "seaway/attackislandstart";
    public const string ESCORTLAND_FINISH = "seaway/attackislandfinish";
    public const string ESCORTSHIP_START = "seaway/robboatstart";
    public const string ESCORTSHIP_FINISH = "seaway/robboatfinish";
    public const string GET_ISLAND_REWARD = "seaway/getislandreward";
    public const string OPEN_BOAT = "seaway/openboat";
    public const string BOAT_PRAY = "seaway/boatpray";
    public const string ROLL_QUALITY = "seaway/rollquality";
    public const string OPEN_ISLANDMAP = "seaway/openislandmap";
    public const string SELECT_SEAWAY = "seaway/selectseaway";
    public const string SELF_GUARD = "seaway/selfguard";
    public const string UPDATE_BOATS = "seaway/updateboats";
    public const string ROLL_BOATS = "seaway/rollboats";
    public const string GET_BOAT_PVP = "seaway/getboatpvp";
    public const string ROB_BOAT_START = "seaway/robboatstart";
    public const string ROB_BOAT_FINISH = "seaway/robboatfinish";
    public const string GET_BOAT_REWARD = "seaway/getboatreward";
    public const string GET_ISLAND_INFO = "seaway/getislandinfo";
    public const string SET_ISLAND_EMBATTLE = "seaway/setislandembattle";
    public const string MY_ISLAND = "seaway/myisland";
    /// <summary>
    /// The name parallels GET_BOAT_PVP, but the path ends in "getboatembattle" and not in
    /// "getboatpvp", so the two are separate requests.
    /// </summary>
    public const string MY_BOAT_PVP = "seaway/getboatembattle";
    public const string ATTACK_ISLAND_START = "seaway/attackislandstart";
    public const string ATTACK_ISLAND_FINISH = "seaway/attackislandfinish";
    public const string ISLAND_ROB_LOG = "seaway/islandroblog";
    public const string ISLAND_DEFEND_LOG = "seaway/islanddefendlog";
    public const string BUY_ROB_BOAT_TIMES = "seaway/buyrobboattimes";
    public const string BATTLE_LOG = "seaway/battlelog";
    /// <summary>
    /// Sits in the seaway module although its name starts with LABOUR. Anything that routes by the
    /// first segment treats it as a seaway request.
    /// </summary>
    public const string LABOUR_GUARDS = "seaway/labourguards";
    public const string INVITE_GUARD = "seaway/inviteguard";
    public const string SET_ISLAND_FILTER = "seaway/setislandfilter";
    public const string RESET_ROB_CD = "seaway/resetrobcd";
    public const string RESET_ATTACK_ISLANDCD = "seaway/resetattackislandcd";
    /// <summary>
    /// Shop actions are spelled differently from module to module: openshop, refshop and buyitem
    /// here, shopopen, shoprefresh and shopbuy under tower and tourney, open, ref and buy under
    /// shop. A path therefore cannot be put together from a module and a common ending.
    /// </summary>
    public const string OPEN_SEAWAY_SHOP = "seaway/openshop";
    public const string REF_SEAWAY_SHOP = "seaway/refshop";
    public const string BUY_SEAWAY_BUY = "seaway/buyitem";
    public const string SEAWAY_REWARD = "seaway/seareward";

    public const string CARD_UP_STAR = "card/upstar";
    public const string CARD_UP_SKILL = "card/upskill";
    public const string CARD_ONE_UP_SKILL = "card/onekeyupskill";
    public const string CARD_UPSTEP = "card/upstep";
    public const string CARD_UPQUALITY = "card/upquality";
    public const string CARD_ROLL = "card/roll";
    public const string CARD_BUY = "card/buy";
    public const string CARD_EMBATTLE = "card/embattle";
    public const string CARD_TALENTUP = "card/talentup";
    public const string CARD_ROLL_PURSUIT = "card/rollpursuit";
    public const string CARD_UPLEVEL = "card/uplevel";
    public const string CARD_FOSTER = "card/foster";
    public const string CARD_FOSTER_APPLY = "card/fosterapply";
    /// <summary>
    /// One of three similar groups: this is "card/herobreak", GOD_BREAK is "card/break", and
    /// HERO_START_START belongs to a module of its own, "break/start".
    /// </summary>
    public const string CARD_NEW_BREAK = "card/herobreak";
    public const string CARD_UP_PEAK_SKILL = "card/uppeakskill";
    /// <summary>
    /// This path and the next differ only in their last letter, "rv" against "rs", so the
    /// constant's name is the readable way to tell them apart in calling code.
    /// </summary>
    public const string VIGOUR_RECOVER = "card/rv";
    public const string SKILLPOINT_RECOVER = "card/rs";
    public const string GET_SOUL_BOX = "card/getsoulbox";
    public const string CARD_GUIDEROLL = "card/guideroll";
    public const string UP_ANIMAL_STAR = "card/upanimalstar";
    public const string GOD_BREAK = "card/break";
    public const string GOD_XIULIANBEGIN = "card/training";
    public const string CARD_ENHANCE = "card/enhance";
    public const string CARD_ENCHANT = "card/enchant";
    public const string RELIFE_PREVIEW = "card/rebornpv";
    public const string RELIFE_REBORN = "card/reborn";
    /// <summary>
    /// The word "step" is in this path, "card/aptitudestep", while the constant named APTITUDE_STEP
    /// holds "card/aptitudebreak". Check the value and not only the name when choosing between the
    /// two.
    /// </summary>
    public const string APTITUDE_EXPERIENCE = "card/aptitudestep";
    public const string APTITUDE_STEP = "card/aptitudebreak";

    /// <summary>
    /// Names beginning with QCT, Buff and TOWER all lead to the tower module, so the prefix of a
    /// name does not mark a separate group of requests. The action comes first in "startfight",
    /// whereas the arena has plain "start".
    /// </summary>
    public const string QCT_FIGHT_STAR = "tower/startfight";
    public const string QCT_FIGHT_FINISH = "tower/finishfight";
    public const string QCT_BUY_BUFF = "tower/bugbuff";
    public const string QCT_TOP_DATA = "tower/topdata";
    public const string QCT_BOX = "tower/box";
    public const string Buff_CANCEL = "tower/buffcancel";
    public const string TOWER_JUMP = "tower/jump";
    public const string TOWER_SWEEP = "tower/sweep";
    public const string TOWER_SWEEP_BOX = "/tower/sweepbox";
    public const string TOWER_SWEEP_BUFF = "tower/sweepbuff";
    public const string TOWER_SELF_FRANK = "tower/selfrank";
    public const string TOWER_STEP = "tower/stepreward";
    public const string QCT_SHOP_OPEN = "tower/shopopen";
    public const string QCT_SHOP_REF = "tower/shoprefresh";
    public const string QCT_SHOP_BUY = "tower/shopbuy";

    public const string ARENA_EMBATTLE = "arena/embattle";
    public const string ARENA_TOP = "arena/top";
    public const string ARENA_INFO = "arena/info";
    public const string ARENA_RANDOM = "arena/rand";
    public const string ARENA_START = "arena/start";
    public const string ARENA_FINISH = "arena/finish";
    public const string ARENA_LOG = "arena/log";
    public const string ARENA_OPENSHOP = "arena/openshop";
    public const string ARENA_REFSHOP = "arena/refshop";
    public const string ARENA_BUYITEM = "arena/buyitem";
    public const string ARENA_BUYTIMES = "arena/buytimes";
    public const string ARENA_RESETCD = "arena/resetcd";
    public const string ARENA_READLOG = "arena/readlog";
    /// <summary>
    /// Repeats the module inside the last segment, as EXPD_REWARD does with "expd/expdreward",
    /// while CROSS_REWARD is plain "cross/reward". Building it from the module and "posreward"
    /// would not give this value.
    /// </summary>
    public const string Arena_PosReward = "arena/arenaposreward";

    public const string EQUIP_SELL = "equip/sell";
    public const string EQUIP_AGG = "equip/agg";
    public const string EQUIP_ON = "equip/on";
    public const string EQUIP_ONEKEYAGG = "equip/onekeyagg";
    public const string EQUIP_DISENCHANT = "equip/disenchant";
    public const string EQUIP_UPSTAR = "equip/upstar";
    public const string EQUIP_ENCHANT = "equip/enchant";
    public const string EQUIP_MERGE = "equip/merge";
    public const string EQUIP_REFINE = "equip/refine";
    public const string EQUIP_SMELT = "equip/smelt";
    public const string EQUIP_BIND = "equip/bind";

    public const string CROSS_EMBATTLE = "cross/embattle";
    public const string CROSS_INFO = "cross/info";
    public const string CROSS_RAND = "cross/rand";
    public const string CROSS_BATTLE_START = "cross/start";
    public const string CROSS_BATTL_FINISH = "cross/finish";
    public const string CROSS_BUYTIMES = "cross/buytimes";
    public const string CROSS_RANK = "cross/rank";
    public const string CROSS_REWARD = "cross/reward";
    public const string CROSS_REWARD_ALL = "cross/rewardall";
    public const string CROSS_LOGS = "cross/logs";
    public const string CROSS_SWEEP = "cross/sweep";

    /// <summary>
    /// The start of CHAT_WORLD_OPEN and CHAT_WORLD_REF as well, and CHAT_LABOUR relates to its two
    /// companions in the same way. Only a comparison of the whole path separates the bare request
    /// from the other two.
    /// </summary>
    public const string CHAT_WORLD = "chat/world";
    public const string CHAT_WORLD_OPEN = "chat/worldopen";
    public const string CHAT_WORLD_REF = "chat/worldref";
    public const string CHAT_LABOUR = "chat/labour";
    public const string CHAT_LABOUR_OPEN = "chat/labouropen";
    public const string CHAT_LABOUR_REF = "chat/labourref";
    public const string CHAT_WHISPER = "chat/whisper";
    public const string CHAT_ADD_FRIEND = "chat/addfriend";
    public const string CHAT_DEL_FRIEND = "chat/delfriend";

    public const string EXPD_OPEN = "expd/open";
    public const string EXPD_RESET = "expd/reset";
    public const string EXPD_STORE = "expd/store";
    public const string EXPD_START = "expd/start";
    public const string EXPD_FINISH = "expd/finish";
    public const string EXPD_OPENSHOP = "expd/openshop";
    public const string EXPD_REFSHOP = "expd/refshop";
    public const string EXPD_BUYITEM = "expd/buyitem";
    public const string EXPD_REWARD = "expd/expdreward";

    public const string TOURNEY_RAND = "tourney/rand";
    public const string TOURNEY_READY = "tourney/ready";
    public const string TOURNEY_FIGHT = "tourney/fight";
    /// <summary>
    /// The 100 is in the name only. The path is "tourney/top", so nothing in this value tells the
    /// receiver how many places are wanted.
    /// </summary>
    public const string TOURNEY_TOP100 = "tourney/top";
    public const string TOURNEY_BUY_TIMES = "tourney/buy";
    public const string TOURNEY_SELF = "tourney/self";
    public const string TOURNEY_SHOP_OPEN = "tourney/shopopen";
    public const string TOURNEY_SHOP_REF = "tourney/shoprefresh";
    public const string TOURNEY_SHOP_BUY = "tourney/shopbuy";

    public const string LOVE_REF = "love/ref";
    public const string LOVE_FINISH = "love/finish";
    /// <summary>
    /// Has three segments. Cut at the first slash, it leaves "instance/start", which equals
    /// INSTANCE_START; cut at the last slash, its module becomes "love/instance". Code that splits
    /// paths must keep the module with the action to avoid confusing the two.
    /// </summary>
    public const string LOVE_INSTANCE_START = "love/instance/start";
    public const string LOVE_INSTANCE_FINISH = "love/instance/finish";
    public const string LOVE_SEND_GIFT = "love/sendgift";
    public const string LOVE_SETTLE_WORK = "love/settlework";
    public const string LOVE_START_WORK = "love/startwork";
    public const string LOVE_ROLL = "love/roll";

    public const string ITEM_USE = "item/use";
    public const string ITEM_EXCHANGE = "item/exchange";
    public const string ITEM_SELL = "item/sell";
    public const string ITEM_CDKEY = "item/cdkey";
    /// <summary>
    /// Belongs to the item module despite its name. EQUIP_MERGE is a different request,
    /// "equip/merge".
    /// </summary>
    public const string EQUIP_MERGE_REFINESTONE = "item/synthesis";
    public const string RESOVE_PUB = "item/decompose";
    public const string ITEM_CHOOSE = "item/itemchoose";

    public const string INSTANCE_START = "instance/start";
    public const string INSTANCE_FINISH = "instance/finish";
    public const string INSTANCE_SWEEP = "instance/sweep";
    public const string INSTANCE_SWEEPNTM = "instance/sweepnth";
    public const string INSTANCE_RESET = "instance/reset";
    public const string STAR_REWARDS = "instance/prize";

    public const string ARTIFACT_MERGE = "artifact/compose";
    public const string ARTIGFACT_SMELT = "artifact/decompose";
    public const string ARTIFACT_PUT_DOWN = "artifact/fitoutin";
    public const string ARTIFACT_UP_STAR = "artifact/upstar";
    /// <summary>
    /// One of three paths ending in "exchange", beside EVENT_EXCHANGE and ITEM_EXCHANGE, so the
    /// last segment alone does not identify the request.
    /// </summary>
    public const string EXCHANGE_SHOP = "artifact/exchange";
    /// <summary>
    /// Shares its last segment, "rebornpv", with RELIFE_PREVIEW, and only the module tells
    /// "artifact/rebornpv" from "card/rebornpv".
    /// </summary>
    public const string ARTIFACT_PREVIEW = "artifact/rebornpv";

    public const string WORLDBOSS_OPEN = "worldboss/open";
    public const string WORLDBOSS_APOINTMENT = "worldboss/appointment";
    public const string WORLDBOSS_APOINTMENT_CANCEL = "worldboss/cancelappointment";
    public const string WORLDBOSS_BUYTIME = "worldboss/buytimes";
    public const string WORLDBOSS_BATTLE_START = "worldboss/start";
    public const string WORLDBOSS_BATTLE_END = "worldboss/finish";

    public const string MAIL_GET = "mail/get";
    public const string MAILL_READ = "mail/read";
    public const string MAILL_GO = "mail/go";
    public const string MAILL_DEL = "mail/del";
    public const string MAILL_SEND = "mail/send";

    public const string QUEST_FINISH = "quest/finish";
    public const string QUEST_GET = "quest/get";
    public const string QUEST_GUIDE = "quest/guide";
    public const string TASK_ALLREWARDGET = "quest/onekeyget";

    /// <summary>
    /// The CROSS_SHOP names use the glory module and not cross. CROSS_SHOP_REWARD is thus
    /// "glory/reward", distinct from CROSS_REWARD's "cross/reward".
    /// </summary>
    public const string CROSS_SHOP_OPEN = "glory/open";
    public const string CROSS_SHOP_REF = "glory/refresh";
    public const string CROSS_SHOP_BUY = "glory/buy";
    public const string CROSS_SHOP_REWARD = "glory/reward";

    /// <summary>
    /// An EndsWith test for "shop/ref" also accepts "vshop/ref", "smeltshop/ref" and
    /// "soulshop/ref". Match the module from its start to keep these shops apart.
    /// </summary>
    public const string SHOP_REF = "shop/ref";
    public const string SHOP_OPEN = "shop/open";
    public const string SHOP_BUY = "shop/buy";

    public const string GODANIMAL_BUY_TIMES = "animal/buytimes";
    public const string GODANIMAL_START = "animal/start";
    public const string GODANIMAL_FINISH = "animal/finish";

    public const string SET_PUSH_ID = "setting/push";
    public const string LOOP_NOTIFY = "setting/loop";
    public const string CRASH_REPORT = "setting/crash";

    public const string VSHOP_REF = "vshop/ref";
    public const string VSHOP_OPEN = "vshop/open";
    public const string VSHOP_BUY = "vshop/buy";

    public const string SMELT_SHOP_REF = "smeltshop/ref";
    public const string SMELT_SHOP_OPEN = "smeltshop/open";
    public const string SMELT_SHOP_BUY = "smeltshop/buy";

    public const string OPEN_SOUL_SHOP = "soulshop/open";
    public const string REF_SOUL_SHOP = "soulshop/ref";
    public const string BUY_SOUL_SHOP = "soulshop/buy";

    public const string RANKING_MSG = "rank/data";
    public const string RANK_EMBATTLE = "rank/embattle";
    /// <summary>
    /// Extends RANK_EMBATTLE by a third segment, "v2", and both paths exist side by side. A prefix
    /// test for "rank/embattle" would catch this one too, so compare whole paths or test the longer
    /// one first.
    /// </summary>
    public const string RANK_EMBATTLE_NEW = "rank/embattle/v2";

    public const string MINE_INFO = "mine/info";
    public const string MINE_SEARCH = "mine/search";
    /// <summary>
    /// The spelling "recive" is part of the path, just as it is part of the JSON key that
    /// Mine.ReciveTimes produces. Altering it on one side only would stop the two sides from
    /// matching.
    /// </summary>
    public const string MINE_RECIVE = "mine/recive";

    public const string BATTLE_VERIFY = "battle/verify";
    public const string BATTLE_COMBO = "battle/combo";

    public const string TRIAL_START = "trial/start";
    public const string TRIAL_FINISH = "trial/finish";

    /// <summary>
    /// One letter away from TRIAL_START but in another module: "activity/start" here, "trial/start"
    /// there. Autocompletion offers both, and either compiles.
    /// </summary>
    public const string TRIAN_START = "activity/start";
    public const string TRIAN_FINISH = "activity/finish";

    /// <summary>
    /// The first START belongs to the group's name and the last word is the action, so its partner
    /// is HERO_START_FINISH.
    /// </summary>
    public const string HERO_START_START = "break/start";
    public const string HERO_START_FINISH = "break/finish";

    public const string ORDER_REQUEST = "order/request";

    public const string VIP_UPDATE = "vip/update";

    public const string VMALL_BUY = "vmall/buy";

    public const string ENCHANT_SHOP = "enchantshop/buy";

    /// <summary>
    /// From here on the paths have no slash. Splitting one yields a single element, and
    /// IndexOf('/') returns -1, so code that separates module from action needs a case for these.
    /// Frame still adds its slash, giving "/login".
    /// </summary>
    public const string LOGIN = "login";
    public const string NEW_ROLE = "newrole";
    public const string RANDOM_NICK = "randnick";
    public const string CHANGE_NICK = "changenick";
    public const string CHANGE_HEAD = "changehead";
    public const string CHANGE_FRAME = "changeframe";
    public const string IDLE_TIME = "idle";
    public const string CACHE = "cache";
}
