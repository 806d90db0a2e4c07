/*
 * Presents the stage held in the shared UiInstanceDescData and leads the player on to a lineup.
 * Clicks are wired once in Initimp; each onShow refreshes the event stages, decides which blocks
 * are visible and then fills them in. The start button goes through NextClick and a check for room
 * in the bag to GoToLineup, which picks the next panel by the current grid type. The sweep half of
 * the class relies on the attempt and stamina helpers here, and both halves read the same stage
 * model.
 */
namespace Lanternfall.Client;

/// <summary>A stage before it is fought: its enemies, drops and cost. Fill <see cref="UiInstanceDescData"/>, then open it.</summary>
[Panel(PanelID.InstanceDescPanel, "UiInstanceDesc", BagItem.TemplateName, "InstanceStar", "UiHeadItem")]
public sealed partial class UiInstanceDesc : PanelBase
{
    private const int LookingFor = 1336;

    private const int NoAttemptsLeft = 330;

    /// <summary>
    /// Where each hall's stages go from the start button. These modes leave at once, without the
    /// attempt and stamina checks of GoToLineup.
    /// </summary>
    private static readonly Dictionary<GridType, PanelID> HallLineups = new()
    {
        [GridType.TrialGrid] = PanelID.GridTrialPanel,
        [GridType.TrainGrid] = PanelID.GridTrainPanel,
        [GridType.GodAnimalGrid] = PanelID.GridGodAnimalPanel,
        [GridType.HeroTrain] = PanelID.GridHeroTrain,
    };

    /// <summary>
    /// The title for a stage id whose first digit is not in HallTitles.
    /// </summary>
    private const int CampaignTitle = 929;

    /// <summary>A trial's stages are titled by their own trial's name, as its page is: the chapter digits count the trials.</summary>
    private const int TrialKind = 6;

    /// <summary>
    /// The trials' names follow one another from this id, so chapter 2 reads 10032.
    /// </summary>
    private const int FirstTrialName = 10031;

    /// <summary>The page title of each family of stages that the trials hall leads to, by the stage id's first digit.</summary>
    private static readonly Dictionary<int, int> HallTitles = new()
    {
        [TrialKind] = 10003,
        [7] = 10005,
        [8] = 10006,
    };

    private const int EnemiesWord = 5881;
    private const int LastWaveHeading = 5882;

    private const float EnemyScale = 0.7f;
    private const float DropScale = 0.8f;
    private const int StarSize = 50;

    /// <summary>The boss's place over the stars, at the top of the frame's window.</summary>
    private static readonly Vector3 OverStars = new(0, 40, 0);

    private SceneObject EnemyTemplate => field ??= Template("UiHeadItem");
    private SceneObject StarTemplate => field ??= Template("InstanceStar");
    public SceneObject m_battleStartBtn => field ??= Child("StartBattle");
    private Label Title => field ??= Child<Label>("Title");
    private Label PageTitle => field ??= Child<Label>("PageTitle");
    private Label Description => field ??= Child<Label>("DescLbl");
    private Label Cost => field ??= Child<Label>("VigourLbl");
    private Sprite Portrait => field ??= Child<Sprite>("Figure/Window/Portrait");
    private Widget PortraitWindow => field ??= Child<Widget>("Figure/Window");
    private Label Wanted => field ??= Child<Label>("Wanted");
    private SceneObject Enemies => field ??= Child("HeadItem");
    private Label EnemiesHeading => field ??= Child("EnemiesHeading").GetAllInChildren<Label>().First();
    private ScrollView DropView => field ??= Child<ScrollView>("UiRewards");
    private SceneObject Drops => field ??= Child("UiRewards/grid");
    private SceneObject StarBlock => field ??= Child("Stars");
    private SceneObject[] starParents => field ??= [.. Enumerable.Range(1, 3).Select(n => Child($"Stars/Texture{n}"))];
    private SceneObject Difficulty => field ??= Child("Difficulty");
    private Label Power => field ??= Child<Label>("Difficulty/ZhanLi");
    private SceneObject[] m_difficultyShow =>
        field ??= [.. ((string[])["Easy", "Medium", "Hard"]).Select(mark => Child("Difficulty/NanDu/" + mark))];

    /// <summary>The stars shown for the player's best result.</summary>
    private readonly List<SceneObject> mStartArr = [];

    /// <summary>
    /// The sweep panel reads this same model, so flags set here, such as isMultiTImes, reach it.
    /// </summary>
    private static UiInstanceDescData Stage => DataManager.getInstaceDescData();
    private static int AttemptsUsed => UserData.me.GetRelationRefTimes(Stage.curretInstanceId);
    private static bool IsOutOfAttempts => HasUsedAttempts(bought: 0);

    /// <summary>Lists the stages that a running extra-drop event covers.</summary>
    public static void UpdateExtDrop()
    {
        // Both ends of an event's time count as running.
        var running = DataManager
            .getNewActivityData()
            .dropExtConf.Where(entry =>
                entry.Value.StartTime <= ServerTime.Now && ServerTime.Now <= entry.Value.EndTime
            );
        var stages = Table<InstanceData>.me.GetAllDataList().Select(stage => stage.Id);
        // The list must end up empty when no event runs: UpdateReward takes the stage's own drop
        // icons only then.
        Stage.extDropInstanceList.Clear();
        // Two events may cover one stage, which is still listed once.
        Stage.extDropInstanceList.AddRange(
            running.SelectMany(entry => stages.Where(id => StageId.Covers(entry.Key, id))).Distinct()
        );
    }

    public void NextClick()
    {
        // Reported before any check, so a tap that ends in a tip or an offer is reported too.
        StageMilestones.Report(StageMoment.Accepted, Stage.curretInstanceId);
        PanelManage.me.WithRoomInBag(GoToLineup);
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(Child<Picture>("BgPic"), "UiTexUseCode/Mission/BgMission", "BgMission");
        Child("AnchorTopLeft/Button_Back").OnClick(OnClose);
        m_battleStartBtn.OnClick(NextClick);
        m_colliderButtonSaoDang.Owner.OnClick(OnSweepHandle);
        SweepManyButton.OnClick(OnMultSweepHandle);
        ResetButton.OnClick(OnInstanceResetClick);
    }

    protected override void onShow()
    {
        base.onShow();
        // A pause left from an earlier sweep must not keep the button disabled on a new showing.
        DelayEnableButton();
        // Needed before UpdateReset, whose sweep label shows the count.
        UpdateDataCount();
        UpdateExtDrop();

        // Coming back from a hall's battle hides the stars. This is settled first, because the
        // sweep block and the portrait's place both depend on it.
        StarBlock.Active =
            GameData.Ins.SceneTypeEnum
                is not (
                    SceneTypeEnum.Battle_Result_To_Trial
                    or SceneTypeEnum.Battle_Result_To_Trian
                    or SceneTypeEnum.Battle_Result_To_GodAnimal
                );
        SweepBlock.Active = StarBlock.Active && StageRules.CanSweep(Stage.starNum, UserData.Player.Vip);
        PlacePortrait();
        setDifficultyLevel();
        UpdateReset();
        ShowContent();
        GuideManager.me.StartGuide(
            GuideType.InstanceDesc,
            GuideType.InstanceDesc2,
            GuideType.InstanceDesc3,
            GuideType.GuideStepInstance4Desc,
            GuideType.InstanceDesc4,
            GuideType.Instance6_75
        );
    }

    /// <summary>
    /// A daily limit of 0 means no limit, so such a stage never runs out. Otherwise the used
    /// attempts must equal the limit plus those bought: with 3 and 1 that is 4.
    /// </summary>
    private static bool HasUsedAttempts(int bought) =>
        Stage.getInstanceDailyTime() is not 0 and var daily && AttemptsUsed == daily + bought;

    /// <summary>
    /// Stamina items in the bag are offered before the general stamina panel.
    /// </summary>
    private static void OfferStamina()
    {
        if (BagList.me.isHaveVigour())
            Game.Open(PanelID.VigourGoodsBuy);
        else
            GameData.ShowVigourPanel();
    }

    private static void ShowEnemy(SceneObject cell, CardTableData monster)
    {
        // A head cell draws a card, so the enemy's row is wrapped in one. Level, star and quality
        // are the wave's, which the stage data wrote into this copy of the row.
        Card card = new()
        {
            data = monster,
            card = new()
            {
                Id = monster.Id,
                Level = monster.Level,
                Star = monster.Star,
                Quality = monster.Quality,
            },
        };
        new HeadItem(cell, card).m_onPress = onBossHeadPressHandle;
    }

    private static void onBossHeadPressHandle(SceneObject head, Card card, bool isPressed) =>
        HoldTips.OfHero(card.data, card.data.Level, head, isPressed);

    /// <summary>Names the item that the player came for from the where-to-get list.</summary>
    private void ShowWanted()
    {
        // Without a row for the wanted id, the label is hidden.
        var wanted = Table<ItemData>.me.GetById(GameData.Ins.mGetItemId);
        Wanted.Owner.Active = wanted is not null;
        Wanted.Text = wanted is null ? "" : $"{StringManager.GetById(LookingFor)} {wanted.Name}";
    }

    /// <summary>
    /// Over the stars the boss keeps his own size; a stage without stars gives him the whole window of the frame, his
    /// sides cut as a cover picture's are.
    /// </summary>
    private void PlacePortrait()
    {
        var portrait = Portrait.Owner;
        if (StarBlock.Active)
            (portrait.LocalPosition, portrait.LocalScale) = (OverStars, Vector3.One);
        else
        {
            // One factor for both axes keeps the proportions: a window 300 high over a portrait
            // 200 high gives 1.5.
            var fill = PortraitWindow.Height / Portrait.Height;
            (portrait.LocalPosition, portrait.LocalScale) = (Vector3.Zero, new(fill, fill, 1));
        }
    }

    /// <summary>
    /// A trial chapter beyond the hall's pages falls back to the hall's own title, 10003.
    /// </summary>
    private static int PageTitleOf(int stage) =>
        StageId.Kind(stage) == TrialKind && StageId.Chapter(stage) is >= 1 and <= UIActivityTrial.Pages
            ? FirstTrialName + StageId.Chapter(stage) - 1
            : HallTitles.GetValueOrDefault(StageId.Kind(stage), CampaignTitle);

    private void ShowContent()
    {
        (Title.Text, Description.Text, Cost.Text) = (Stage.title, Stage.Desc, $"{Stage.consumeVigour}");
        PageTitle.Text = StringManager.GetById(PageTitleOf(Stage.curretInstanceId));
        // The portrait is the enemy whose figure is the stage's icon, or else the last of the
        // wave. A wave without enemies leaves the sprite name empty.
        var face =
            Stage.monsterID.Find(monster => monster.Card2DFigure == Stage._instanceData?.Icon)
            ?? Stage.monsterID.LastOrDefault();
        Portrait.SpriteName = face is null ? "" : "Cards/" + face.Card2DFigure;
        var heads = Enemies.Fill<SceneObject, CardTableData>(EnemyTemplate, Stage.monsterID, ShowEnemy);
        // Heads stand 80 apart from 12: the third is at 172.
        foreach (var (index, head) in heads.Index())
            (head.LocalPosition, head.LocalScale) = (new(12 + 80 * index, -30, 0), new(EnemyScale, EnemyScale, 1));
        // The enemies shown are those of the last wave, which the heading says when the stage has more.
        EnemiesHeading.Text = Stage._instanceData?.StepCount is > 1 and var waves
            ? StringManager.Format(LastWaveHeading, waves)
            : StringManager.GetById(EnemiesWord);
        foreach (var (index, cell) in Drops.ShowItems(ShownDrops(), DropScale).Index())
            cell.Owner.LocalPosition = new(12 + 80 * index, -10, 0);
        // Brings the list back to its start, since an earlier stage may have left it scrolled.
        DropView.ResetPosition();
        ShowWanted();
        // The star copies belong to this panel; without removing them, each showing would stack
        // new ones on the old.
        mStartArr.ForEach(star => star.Destroy());
        mStartArr.Clear();
        // A result of 2 fills the first two slots, 0 fills none.
        foreach (var slot in starParents.Take(Stage.starNum))
        {
            var star = StarTemplate.Copy(slot);
            (star.Require<Widget>().Width, star.Require<Widget>().Height) = (StarSize, StarSize);
            mStartArr.Add(star);
        }
    }

    /// <summary>
    /// The drops, or, for a stage whose whole purse is coins, such as the first practice ground's, the coins, so that
    /// the well does not stand empty.
    /// </summary>
    private static IEnumerable<Item> ShownDrops() =>
        Stage.dropitems.Count == 0 && Stage._instanceData is { Coin: > 0 }
            ? [Utils.CurrencyItem(RewardType.Coin, count: 0)]
            : Stage.dropitems.Values;

    private void setDifficultyLevel()
    {
        // An empty row takes the place of a missing stage, so the lines below need no null checks.
        var row = Stage._instanceData ?? new();
        // The power hint is for stages that ask for some power and are not yet cleared.
        Difficulty.Active = row.NeedFP != 0 && !UserData.Player.HasCleared(row.Id);
        Power.Text = UserData.me.getPowerStr(row.NeedFP);
        var power = UserData.me.GetPower();
        // Easy is tested first, and both bounds belong to medium. With EasyFP 1000 and HardFP 800,
        // a power of 1001 is easy, 800 to 1000 medium and 799 hard.
        var mark =
            power > row.EasyFP ? m_difficultyShow[0]
            : power < row.HardFP ? m_difficultyShow[2]
            : m_difficultyShow[1];
        Array.ForEach(m_difficultyShow, each => each.Active = each == mark);
    }

    private void GoToLineup()
    {
        // Only the campaign's own grid checks attempts and then stamina; a grid type that is
        // neither a hall nor the campaign does nothing.
        var mode = DataManager.getGridData().m_gridType;
        if (HallLineups.TryGetValue(mode, out var lineup))
            LeaveFor(lineup);
        else if (mode != GridType.InstanceGrid)
            return;
        else if (IsOutOfAttempts)
            GameData.ShowTips(StringManager.GetById(NoAttemptsLeft));
        else if (UserData.Player.Vigour.Value < Stage.consumeVigour)
            OfferStamina();
        else
            LeaveFor(PanelID.GridInstancePanel);
    }

    private void OnClose()
    {
        // The search ends with this panel; otherwise the next stage opened would still name the
        // item.
        GameData.Ins.mGetItemId = 0;
        OnCloseBtnClick();
        // Also ends the sweep panel's box for the wanted item, which needs this flag.
        Stage.isCanSweep = false;
        DataManager.getGainData().ReopenIfWaiting();
    }
}
