namespace Lanternfall.Client.UI;

/// <summary>One row of the skill tab: a skill's icon, name, level, its price and the plus that raises it.</summary>
public sealed class SkillItem
{
    /// <summary>From this level an active skill's price reads "MAX".</summary>
    public const int maxLevel = 100;

    private const int OpensAtQualityTwo = 221;
    private const int OpensAtQualityFour = 220;
    private const int OpensAtQualitySeven = 222;

    private static readonly Color Expensive = new(0.81f, 0.22f, 0.16f, 1);
    private static readonly Color Affordable = Color.FromBytes(240, 100, 0);

    /// <summary>What the plus button calls: the row, its skill, the coins (always 0), the type and pass flag to send.</summary>
    public delegate void SelectDelegate(SkillItem item, int skillId, int needCoin, int skillType, int pass, int index);

    /// <summary>What a press or a release of the row's background calls.</summary>
    public delegate void PressDelegate(bool isPressed, SkillItem item, int skillId, int index);

    public SelectDelegate OnSelectDelegate { get; }
    public PressDelegate OnPressDelegate { get; }

    /// <summary>The "Lv." before the level, which a locked skill, having no level to show, hides.</summary>
    private readonly SceneObject _levelTag;

    public SkillItem(SceneObject row, int quality, int pos, SelectDelegate select, int index, PressDelegate press)
    {
        (Root, mQuality, mPos, mIndex, OnSelectDelegate, OnPressDelegate) = (row, quality, pos, index, select, press);
        spIcon = row.Require<Sprite>("Sprite/Icon");
        lbName = row.Require<Label>("Sprite/SkName");
        lbLevel = row.Require<Label>("Sprite/SkillLv");
        _levelTag = row.Require("Sprite/LvTag");
        m_lbQuality = row.Require<Label>("JieSuo");
        m_goldLabel = row.Require<Label>("Gold/Label");
        m_goldIcon = row.Require<Sprite>("Gold/Icon");
        m_PlusSp = row.Require<Sprite>("ShengJiButton/Background");
        m_upgradBtn = row.Require("ShengJiButton");
        m_gold = row.Require("Gold");
        m_upgradBtn.OnClick(DefInit);
        row.Require("Bg").OnPress((_, isPressed) => OnPressDelegate(isPressed, this, mSkillId, mIndex));
    }

    public SceneObject Root { get; }
    public Sprite spIcon { get; }
    public Label lbName { get; }
    public Label lbLevel { get; }
    public Label m_lbQuality { get; }
    public Label m_goldLabel { get; }
    public Sprite m_goldIcon { get; }
    public Sprite m_PlusSp { get; }
    public SceneObject m_upgradBtn { get; }
    public SceneObject m_gold { get; }

    public bool mIsEnabled { get; private set; }
    public int m_level { get; private set; } = 1;
    public int mNeedCoin { get; private set; }
    public int mSkillId { get; private set; }
    public int mIndex { get; }
    public int mPos { get; }
    public int mQuality { get; }
    public int SkillType { get; private set; }
    public int IsPassiveSkill { get; private set; }
    public string mDesc { get; private set; } = "";

    /// <summary>The skill as the row last showed it, for the texts of its next level.</summary>
    public Skill? Shown { get; private set; }

    /// <summary>The rows of the coin prices, taken at the first need and kept.</summary>
    private static SkillUpCoinData[]? AllSkillUp;

    /// <summary>The coins that raising a skill of this table type from this level costs; 0 for no row.</summary>
    public static int GetNeedCoin(int skillLv, int skillType) => PriceRow(skillLv, skillType)?.NeedCoin ?? 0;

    /// <summary>The first price row, in table order, of this level and table type.</summary>
    public static SkillUpCoinData? PriceRow(int skillLv, int skillType) =>
        Array.Find(
            AllSkillUp ??= [.. Table<SkillUpCoinData>.me.datas.OfType<SkillUpCoinData>()],
            row => row.SkillLvl == skillLv && row.SkillType == skillType
        );

    public void DefInit() => OnSelectDelegate(this, mSkillId, mNeedCoin, SkillType, IsPassiveSkill, mIndex);

    public void UpdateUi()
    {
        lbLevel.Text = "";
        mIsEnabled = false;
        m_upgradBtn.Active = m_gold.Active = m_lbQuality.Owner.Active = _levelTag.Active = false;
        var card = UiCardData.me.card;
        var skill = card.skills.ElementAtOrDefault(mPos);
        Shown = skill;
        bool isPassive = SkillLevels.IsPassive(mPos);
        (string Name, string Icon, int Id, int Level, int Type, string Desc)? row = (isPassive, skill) switch
        {
            (false, { data: { } active }) => (
                active.SkillName,
                active.Icon,
                active.Id,
                active.Level,
                active.Type,
                active.GetNewDesc()
            ),
            (true, { passData: { } passive }) => (
                passive.SkillName,
                passive.Icon,
                passive.Id,
                passive.Level,
                passive.Type,
                passive.GetNewDesc()
            ),
            _ => null,
        };
        if (row is not var (name, icon, id, level, type, desc))
            return;

        (mSkillId, IsPassiveSkill, SkillType) = (
            id,
            isPassive ? 1 : 0,
            isPassive ? mPos - SkillLevels.FirstPassive : mPos
        );
        (lbName.Text, mDesc) = (name, desc);
        ParameterDef.SetSkillAtlasAndIcon(spIcon, icon);
        if (card.card.Quality < mQuality)
        {
            spIcon.Grey = true;
            m_level = 1;
            m_lbQuality.Text = StringManager.GetById(
                mQuality switch
                {
                    2 => OpensAtQualityTwo,
                    4 => OpensAtQualityFour,
                    _ => OpensAtQualitySeven,
                }
            );
            m_lbQuality.Owner.Active = true;
            return;
        }

        spIcon.Grey = false;
        mIsEnabled = true;
        m_upgradBtn.Active = true;
        (lbLevel.Text, m_level) = ($"{level}", level);
        _levelTag.Active = true;
        m_gold.Active = true;
        // A skill rises no higher than its position's top, so from there it shows no price.
        int top = Math.Min(isPassive ? maxLevel - 20 * mIndex + 20 : maxLevel, SkillLevels.SkillMaxLevel[mPos - 1]);
        if (level < top)
        {
            int cost = GetNeedCoin(level, type);
            m_goldIcon.Owner.Active = true;
            m_goldLabel.Text = $"{cost}";
            m_goldLabel.Color = cost > UserData.Player.Coin ? Expensive : Affordable;
        }
        else
        {
            m_goldIcon.Owner.Active = false;
            (m_goldLabel.Text, m_goldLabel.Color) = ("MAX", Expensive);
        }

        // An active skill may rise while it is not at the hero's level; a passive one trails it by 20 or 40 levels.
        bool isBelowHero = isPassive ? level + 20 * mPos - 40 < card.card.Level : level != card.card.Level;
        m_PlusSp.Grey = !(
            Unlocks.IsOpen(SystemUnlockType.CardSkill)
            && isBelowHero
            && level != SkillLevels.SkillMaxLevel[mPos - 1]
            && UserData.Player.SkillPoint.Value != 0
        );
    }
}
