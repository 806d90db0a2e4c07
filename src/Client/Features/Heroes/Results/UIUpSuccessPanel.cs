namespace Lanternfall.Client;

/// <summary>
/// The one result of every growth step: a ribbon for its kind, the hero, part or master level before and after, and
/// rows of what rose. A quality that brings a skill shows it at the first click, and closes at the second.
/// </summary>
[Panel(
    PanelID.UIUpSuccess,
    "UiCard/UiUpSuccess",
    "Effect/UI_Effect/UI_Effect_UiHeadItem_Stars",
    "UiCard/UiUpSuccessItem"
)]
public sealed partial class UIUpSuccessPanel : PanelBase, IGivesNews
{
    private const float RowStep = 40;
    private const float RowX = 50;
    private const float SlideSeconds = 0.4f;
    private const int Power = 152;
    private const int FirstHeroStat = 308;
    private const int EnchantMasterTitle = 1337;
    private const int ArtifactStarMasterTitle = 1442;
    private const string Fanfare = "Audios/ui/U_0009";

    private static readonly Vector3 RowsOut = new(-583, 5, 0);
    private static readonly Vector3 RowsHome = new(269, -5, 0);
    private static readonly Vector3 SkillIn = new(235, -55, 0);
    private static readonly Vector3 SkillAway = new(1024, -111, 0);
    private static readonly int[] SkillQualities = [2, 4, 7];

    // The frame closes a little under the rows, so that a result of one or two rows leaves no empty frame beneath them.
    private const float CardTop = 151;
    private const float FullCardBottom = -319;
    private const float RowsTop = -40;
    private const float UnderRows = 24;
    private const float HintUnderCard = 19;

    /// <summary>The kind on show; none once a skill reveal has ended, so that the next click closes.</summary>
    public UpType _uType = UpType.None;

    private SceneObject[] titleObj =>
        field ??= [.. ((string[])["Star", "JinJie", "FuMo", "DaShi"]).Select(name => Child($"TitleTotal/{name}"))];
    private SceneObject[] preAndAfter =>
        field ??= [
            .. ((string[])["CardHero", "Enchanting", "Master", "Artifact"]).Select(name => Child($"TotalHead/{name}")),
        ];
    private SceneObject mHeadItem1 => field ??= Child("TotalHead/CardHero/UiHeadItem0");
    private SceneObject mHeadItem2 => field ??= Child("TotalHead/CardHero/UiHeadItem1");
    private SceneObject mEnchant1 => field ??= Child("TotalHead/Enchanting/Article1");
    private SceneObject mEnchant2 => field ??= Child("TotalHead/Enchanting/Article2");
    private SceneObject _masterBefore => field ??= Child("TotalHead/Master/TiTleBefore");
    private SceneObject _masterAfter => field ??= Child("TotalHead/Master/TiTleAfter");
    private MasterData _masterItem1 => field ??= Pair(_masterBefore);
    private MasterData _masterItem2 => field ??= Pair(_masterAfter);
    private SceneObject _artifactItem1 => field ??= Child("TotalHead/Artifact/Artifact1");
    private SceneObject _artifactItem2 => field ??= Child("TotalHead/Artifact/Artifact2");
    private SceneObject partGrid => field ??= Child("Scroll View/grid");
    private SceneObject RowsView => field ??= Child("Scroll View");
    private SceneObject StarTemplate => field ??= Template("UI_Effect_UiHeadItem_Stars");
    private SceneObject instantObj => field ??= Template("UiUpSuccessItem");
    private SceneObject bgTexutre => field ??= Child("Bg");
    private SceneObject skillObj => field ??= Child("Skill");
    private Label skillName => field ??= Child<Label>("Skill/nameLabel");
    private Label skliiDes => field ??= Child<Label>("Skill/desLabel");
    private Sprite mSkillIcon => field ??= Child<Sprite>("Skill/Texture/skillIcon");
    private Sprite DiSprite => field ??= Child<Sprite>("DataDi");
    private Sprite CardFrame => field ??= Child<Sprite>("Card");
    private SceneObject Hint => field ??= Child("Hint");

    private SceneObject effectStar = null!;
    private readonly List<string> _stringList = [];
    private readonly List<int> _valueList = [];
    private readonly List<SceneObject> _instantObjList = [];

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public override void OnCloseBtnClick() => OnHideHandle();

    /// <summary>Escape does what a click anywhere does: it shows the new skill first, where there is one.</summary>
    public override SceneObject? EscapeTarget => bgTexutre;

    protected override void Initimp()
    {
        effectStar = StarTemplate.Copy(Root);
        effectStar.Active = false;
        bgTexutre.OnClick(OnHideHandle);
        skillObj.Active = false;
        RaiseOverAll(0);
    }

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(0);
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    public void StayOnTop() => RaiseOverAll(0);

    /// <param name="str">For a master level: the id of the string that names the track.</param>
    /// <param name="PreCard">For a quality: the hero as it was before.</param>
    public void SetShow(
        UpType _type,
        Card _card,
        string? str,
        int lv,
        MasterGrowthType type,
        int AterLevle,
        Card? PreCard
    )
    {
        foreach (var go in titleObj.Concat(preAndAfter))
            go.Active = false;
        _uType = _type;
        switch (_type)
        {
            case UpType.UpStar:
                Reveal(0, 0);
                SetHeroData(_card, null);
                break;
            case UpType.JinJie:
                Reveal(1, 0);
                SetHeroData(_card, PreCard);
                break;
            case UpType.Enchant:
                Reveal(2, 1);
                SetFuMoData();
                break;
            case UpType.Master:
                Reveal(3, 2);
                SetMasterData(_card, str ?? "", lv, type, AterLevle);
                break;
            case UpType.JinjeXiao:
                Reveal(1, 1);
                SetTupoData();
                break;
            case UpType.god:
                Reveal(0, 0);
                SetGod();
                break;
            case UpType.ArtifactUpstar:
                Reveal(0, 3);
                SetArtifactUPstar();
                break;
        }
    }

    private void Reveal(int title, int header) => (titleObj[title].Active, preAndAfter[header].Active) = (true, true);

    private void SetItemData(string label, int value)
    {
        _stringList.Add(label.Contains(':') || label.Contains('：') ? $"{label} " : $"{label} ：");
        _valueList.Add(value);
    }

    private void Clear()
    {
        _stringList.Clear();
        _valueList.Clear();
    }

    private void InstancePrefab()
    {
        foreach (var row in _instantObjList)
            row.Destroy();
        _instantObjList.Clear();
        int n = _stringList.Count / 2;
        for (int i = 0; i < n; i++)
        {
            var row = instantObj.Copy(partGrid);
            row.LocalPosition = new(RowX, -RowStep * i, 0);
            row.Require<Label>("DataBefore/Name").Text = _stringList[i];
            row.Require<Label>("DataBefore/Num").Text = $"{_valueList[i]}";
            row.Require<Label>("DataAfter/Name").Text = _stringList[n + i];
            row.Require<Label>("DataAfter/Num").Text = $"{_valueList[n + i]}";
            _instantObjList.Add(row);
        }
        DiSprite.Height = n switch
        {
            < 4 => 50 * n + 80,
            4 => 230,
            _ => 265,
        };
        // The rows stand in the middle of their well, which is taller than they are, rather than under its top edge.
        float firstRow = RowsTop - (DiSprite.Height - RowStep * Math.Max(n - 1, 0)) / 2;
        RowsView.Place(new(RowsView.LocalPosition.X, firstRow - RowsHome.Y));
        FitCard();
    }

    /// <summary>A quality keeps the whole frame: the skill that it may bring slides into it.</summary>
    private void FitCard()
    {
        var bottom =
            _uType == UpType.JinJie ? FullCardBottom : Math.Max(FullCardBottom, RowsTop - DiSprite.Height - UnderRows);
        CardFrame.Height = CardTop - bottom;
        CardFrame.Owner.LocalPosition = new(0, (CardTop + bottom) / 2, 0);
        Hint.LocalPosition = new(0, bottom - HintUnderCard, 0);
    }

    private void AddHeroEntries(int power, CardTableData stats)
    {
        SetItemData(StringManager.GetById(Power), power);
        SetItemData(StringManager.GetById(FirstHeroStat), stats.FinalHp);
        SetItemData(StringManager.GetById(FirstHeroStat + 1), stats.FinalAttack);
        SetItemData(StringManager.GetById(FirstHeroStat + 2), stats.FinalPhysicalDefense);
        SetItemData(StringManager.GetById(FirstHeroStat + 3), stats.FinalMagicDefense);
    }

    /// <summary>A star compares the hero as the screen still holds it; a quality compares the copy taken before.</summary>
    private void SetHeroData(Card card, Card? before)
    {
        Clear();
        var screen = UiCardData.me;
        if (before is null)
            AddHeroEntries(screen.qualityArea.lastFightPower, Copy(screen.card.data));
        else
            AddHeroEntries(Advancement.fp, Copy(before.data));
        screen.Refresh(screen.index);
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        var after = before is null ? screen.card : card;
        UserData.me.UpdateCardPropertyAndFP(after);
        AddHeroEntries(after.card.Fp, after.data);
        InstancePrefab();
        new HeadItem(mHeadItem1, before ?? card, HeadItem.Success, IsBefore: before is not null);
        // Both heads draw the hero the result was opened with: for a star it is still the one before, and the head with
        // the flare adds the new star to it.
        new HeadItem(mHeadItem2, card, HeadItem.Success, effectStar);
    }

    /// <summary>The stats of a hero as they stand, kept apart from the row that a refresh rewrites.</summary>
    private static CardTableData Copy(CardTableData row) =>
        new()
        {
            FinalHp = row.FinalHp,
            FinalAttack = row.FinalAttack,
            FinalPhysicalDefense = row.FinalPhysicalDefense,
            FinalMagicDefense = row.FinalMagicDefense,
        };

    private void SetFuMoData()
    {
        Clear();
        var hero = Advancement.m_showCard;
        int step = Advancement.ItemIndex;
        int level = hero.card.StepEnchantLevel.ElementAtOrDefault(step - 1);
        foreach (var at in (int[])[level - 1, level])
            if (HeroGrowth.getEnchantData(hero.data.Id, step, at) is { } row)
                SetItemData(Utils.GetProTypeDesc((ENUM_EQUIPATT)row.Property), row.PropertyValue);
        InstancePrefab();
        new TalentEnchantItem().Init(mEnchant1, isafter: false);
        new TalentEnchantItem().Init(mEnchant2, isafter: true);
    }

    private void SetTupoData()
    {
        Clear();
        var tupo = Advancement.m_tupoData;
        int step = Advancement.ItemIndex;
        foreach (
            var row in (CardQualityLevelData?[])
                [tupo.getCardQualityLevelData1(step, false), tupo.getCardQualityLevelData(step, false)]
        )
            if (row is not null)
                SetItemData(Utils.GetProTypeDesc((ENUM_EQUIPATT)row.Property), row.Value);
        InstancePrefab();
        new ToPuItem().Init(mEnchant1, isafter: false);
        new ToPuItem().Init(mEnchant2, isafter: true);
    }

    /// <summary>The star properties of the chosen artifact's star before and after, and the artifact as it was and is.</summary>
    private void SetArtifactUPstar()
    {
        Clear();
        var artifacts = DataManager.getArtifaceData();
        if (UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(artifacts.indexDetail) is { } artifact)
        {
            var record = artifact.artifect;
            foreach (int star in (int[])[record.Star - 1, record.Star])
                if (Table<ArtifactStarTableData>.me.GetById(record.ArtifactId * 10 + star) is { } row)
                    foreach (var (j, property) in row.StarAttr.Index())
                        SetItemData(
                            Utils.GetProTypeDesc((ENUM_EQUIPATT)property),
                            row.StarAttrValue.ElementAtOrDefault(j)
                        );
        }
        InstancePrefab();
        new ArtifactSuccessItem().Init(_artifactItem1, false);
        new ArtifactSuccessItem().Init(_artifactItem2, true);
    }

    private void SetMasterData(Card card, string str, int lv, MasterGrowthType type, int AftLevle)
    {
        Clear();
        foreach (var old in _instantObjList)
            old.Destroy();
        _instantObjList.Clear();
        var master = DataManager.getMasterGrowthData();
        master.showType = type;
        var track = master.getSingleData();
        int rowId = Masters.RowId(type, card.data.Id);
        // Every track remembers its hero and its row for the mastery screen; a hero's own track rises by one.
        (int[] Types, int[] Values)? bonuses = null;
        switch (type)
        {
            case MasterGrowthType.ArtifactStrength
            or MasterGrowthType.ArtifactUpStar when Table<ArtifactSuitData>.me.GetById(rowId) is { } artifact:
                (track.cardid, track.artifactMasterData) = (card.data.Id, artifact);
                bonuses = (artifact.Type, artifact.Values);
                break;
            case MasterGrowthType.EquipStrength
            or MasterGrowthType.EquipUpStar when Table<EquipMasterGrowthData>.me.GetById(rowId) is { } gear:
                (track.cardid, track.equipMasterData) = (card.data.Id, gear);
                bonuses = (gear.Type, gear.Values);
                break;
            case MasterGrowthType.CardEnchant
            or MasterGrowthType.CardEnhance
            or MasterGrowthType.CardCultivate when Table<CardMasterGrowthData>.me.GetById(rowId) is { } hero:
                (track.cardid, track.masterData) = (card.data.Id, hero);
                (bonuses, AftLevle) = ((hero.Type, hero.Values), lv + 1);
                break;
        }
        if (bonuses is not { } found)
            return;
        var (types, values) = found;
        AddLevel(types, values, lv);
        AddLevel(types, values, AftLevle);
        InstancePrefab();
        ShowMasterLevel(_masterItem1, str, lv);
        ShowMasterLevel(_masterItem2, str, AftLevle);
    }

    /// <summary>The entries of a level of a bonus row: four values a level, and 0 for level 0.</summary>
    private void AddLevel(int[] types, int[] values, int level)
    {
        int levels = values.Length / Math.Max(types.Length, 1);
        if (level > levels)
            return;
        foreach (var (i, property) in types.Index())
            SetItemData(
                Utils.GetProTypeDesc((ENUM_EQUIPATT)property),
                level == 0 ? 0 : values[(level - 1) * types.Length + i]
            );
    }

    private static void ShowMasterLevel(MasterData pair, string title, int level) => pair.UpdateShow(title, level);

    private static MasterData Pair(SceneObject cell)
    {
        var pair = new MasterData();
        pair.Init(cell, "", 0);
        return pair;
    }

    /// <summary>A quality that brings a skill slides the rows away for it first; any other click closes.</summary>
    public void OnHideHandle()
    {
        if (_uType == UpType.JinJie && SkillQualities.Contains(Advancement.m_showCard.card.Quality))
        {
            partGrid.Active = skillObj.Active = true;
            partGrid
                .MoveLocalTo(RowsOut, SlideSeconds)
                .Then(() =>
                {
                    // The skill card takes the rows' place: their well goes with them, so no frame stands round it.
                    partGrid.Active = DiSprite.Owner.Active = false;
                    ShowSkill();
                    skillObj.MoveLocalTo(SkillIn, SlideSeconds).Then(() => _uType = UpType.None);
                });
            return;
        }

        foreach (var row in _instantObjList)
            row.Destroy();
        _instantObjList.Clear();
        Clear();
        Hide();
        (partGrid.Active, partGrid.LocalPosition) = (true, RowsHome);
        DiSprite.Owner.Active = true;
        (skillObj.Active, skillObj.LocalPosition) = (false, SkillAway);
        if (Advancement.isMaster)
        {
            Advancement.isMaster = false;
            Game.Open<UIUpSuccessPanel>()
                .SetShow(
                    UpType.Master,
                    Advancement.m_showCard,
                    StringManager.GetById(EnchantMasterTitle),
                    Advancement.m_enchantData.countOut,
                    MasterGrowthType.CardEnchant,
                    0,
                    null
                );
            AudioManager.PlaySound(Fanfare);
        }
        var artifacts = DataManager.getArtifaceData();
        if (artifacts.isMaster)
        {
            artifacts.isMaster = false;
            Game.Open<UIUpSuccessPanel>()
                .SetShow(
                    UpType.Master,
                    UiCardData.me.card,
                    StringManager.GetById(ArtifactStarMasterTitle),
                    artifacts.countOut,
                    MasterGrowthType.ArtifactUpStar,
                    artifacts.countOut + 1,
                    null
                );
            AudioManager.PlaySound(Fanfare);
        }
        GuideManager.me.StartGuide(GuideType.Talk4);
    }

    /// <summary>The skill that the new quality opened, with its next level's description.</summary>
    private void ShowSkill()
    {
        var hero = Advancement.m_showCard;
        switch (hero.card.Quality)
        {
            case 7 or 4 when hero.skills[hero.card.Quality == 7 ? 4 : 3].passData is { } passive:
                skillName.Text = passive.SkillName;
                ParameterDef.SetSkillAtlasAndIcon(mSkillIcon, passive.Icon);
                skliiDes.Text = Table<PassiveSkillTableData>.me.GetById(passive.Id + 1)?.GetNewDesc() ?? "";
                break;
            case 2 when hero.skills[1].data is { } small:
                skillName.Text = small.SkillName;
                ParameterDef.SetSkillAtlasAndIcon(mSkillIcon, small.Icon);
                skliiDes.Text = Table<SkillTableData>.me.GetById(small.Id + 1)?.GetNewDesc() ?? "";
                break;
            default:
                skillObj.Active = false;
                break;
        }
    }
}

/// <summary>One part cell of a result: the frame, icon and name of a step, and its stars.</summary>
public abstract class PartCell
{
    protected const int StarCount = 5;

    public Sprite kuang = null!;
    public Sprite Icon = null!;
    public Label talentName = null!;
    public SceneObject[] stars = [];
    public SceneObject starPar = null!;
    public SceneObject number = null!;

    /// <summary>False for the cell before, true for the cell after.</summary>
    public bool isafter;

    protected static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    /// <summary>Binds the widgets with every star shown or hidden, and hides the number.</summary>
    protected void Bind(SceneObject obj, bool after, bool starsShown)
    {
        kuang = obj.Require<Sprite>("Kuang");
        Icon = obj.Require<Sprite>("Icon");
        talentName = obj.Require<Label>("Name");
        starPar = obj.Require("Stars");
        stars = [.. Enumerable.Range(1, StarCount).Select(k => obj.Require($"Stars/Star{k}"))];
        foreach (var star in stars)
            star.Active = starsShown;
        number = obj.Require("Number");
        number.Active = false;
        isafter = after;
    }

    protected void ShowRow(CardQualityLevelData row)
    {
        talentName.Text = row.StepName;
        var colours = UiCardData.me.GetColorsByQuality(row.Quality);
        (talentName.Gradient, talentName.OutlineColor) = (colours[..2], colours[2]);
        kuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        Icon.SpriteName = row.StepIcon;
    }
}

/// <summary>The enchant cell of a result: the step's name and the one star of the enchant level shown.</summary>
public sealed class TalentEnchantItem : PartCell
{
    public void Init(SceneObject obj, bool isafter)
    {
        Bind(obj, isafter, starsShown: true);
        var hero = Advancement.m_showCard;
        int step = Advancement.ItemIndex;
        int level = hero.card.StepEnchantLevel.ElementAtOrDefault(step - 1) - (isafter ? 0 : 1);
        if (
            (
                HeroGrowth.getEnchantData(hero.data.Id, step, level)
                ?? HeroGrowth.getEnchantData(hero.data.Id, step, level - 1)
            )
            is null
        )
        {
            starPar.Active = false;
            return;
        }
        bool next = isafter && Advancement.mType == UiAdvancedType.TuPo;
        if (HeroGrowth.getCardQualityLevelData(step, next, hero.card) is { } row)
            ShowRow(row);
        foreach (var (k, star) in stars.Index())
            star.Active = k + 1 == level;
        starPar.Active = true;
    }
}

/// <summary>The breakthrough cell of a result: the step row before or after, without stars.</summary>
public sealed class ToPuItem : PartCell
{
    /// <summary>The step row that the cell shows.</summary>
    public CardQualityLevelData? qualitydata;

    public void Init(SceneObject obj, bool isafter)
    {
        Bind(obj, isafter, starsShown: false);
        var tupo = Advancement.m_tupoData;
        int step = Advancement.ItemIndex;
        qualitydata = isafter ? tupo.getCardQualityLevelData(step, false) : tupo.getCardQualityLevelData1(step, false);
        if (qualitydata is not null)
            ShowRow(qualitydata);
    }
}
