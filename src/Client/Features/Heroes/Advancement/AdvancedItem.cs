/*
 * Draws the cells of the hero advancement screens: the part slots, the before and after views of a
 * part, its materials, and the hero before and after a rise in quality. The cells meet in the
 * shared advancement model: tapping a slot writes ItemIndex there, and the part views read the
 * hero, the chosen index and the mode back from it. The model must therefore be set before they
 * are updated. The figures come from HeroGrowth and the data tables, and what a cell shows stays
 * as it was until its next update.
 */
namespace Lanternfall.Client;

/// <summary>One of a hero's four lantern parts: its frame, icon, enhance level, enchant star and marks.</summary>
public sealed class AdvancedItem
{
    private const int Stars = 5;

    public AdvancedItem(SceneObject root, int index, bool isShowCollect)
    {
        (Root, this.index, this.isShowCollect) = (root, index, isShowCollect);
        sprKuang = root.Require<Sprite>("IconBianKuang");
        sprIcon = root.Require<Sprite>("Icon");
        mStars = [.. Enumerable.Range(1, Stars).Select(k => root.Require($"Stars/Star{k}"))];
        lblLv = root.Require<Label>("SkillLv");
        redPoint = root.Require("RedPoint");
        xuanzhong = root.Require("XuanZhong");
        collectObj = root.Require("KeShouJi");
        root.OnClick(OnItemClick);
    }

    public SceneObject Root { get; }
    /// <summary>
    /// Counts from 1, so the hero's level lists are read at index - 1.
    /// </summary>
    public int index { get; }
    public bool isShowCollect { get; }
    public Sprite sprKuang { get; }
    public Sprite sprIcon { get; }
    public SceneObject[] mStars { get; }
    public Label lblLv { get; }
    public SceneObject redPoint { get; }
    public SceneObject xuanzhong { get; }
    public SceneObject collectObj { get; }
    /// <summary>
    /// Null until the first UpdateShow; setRedPoint keeps the dot hidden until then.
    /// </summary>
    public Card? showCard { get; private set; }

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void UpdateShow(UiAdvancedType type, Card card)
    {
        showCard = card;
        var hero = card.card;
        // A finished step shows the frame one quality higher: a hero of quality 2 gets the frame
        // of quality 3.
        sprKuang.SpriteName = CardUtils.getQualityBoxName(hero.Quality + (HeroGrowth.IsStepDone(hero, index) ? 1 : 0));
        // Without a row the icon is emptied and the collect mark stays off.
        var row = HeroGrowth.getCardQualityLevelData(index, isnext: false, hero);
        sprIcon.SpriteName = row?.StepIcon ?? "";
        lblLv.Text = $"{hero.StepEnhanceLevel.ElementAtOrDefault(index - 1)}";
        // A list too short for this part gives 0, which lights no star.
        int enchanted = hero.StepEnchantLevel.ElementAtOrDefault(index - 1);
        // One star object stands for the whole level: at level 3 Star3 shows and the other four
        // are hidden.
        foreach (var (k, star) in mStars.Index())
            star.Active = type == UiAdvancedType.Enchant && enchanted == k + 1;

        // The mark needs the breakthrough mode, a slot that allows it, and at least one material
        // that is both short and collectable. Zip pairs ids with amounts, and an id missing from
        // the bag counts as 0 held.
        collectObj.Active =
            type == UiAdvancedType.TuPo
            && isShowCollect
            && row is not null
            && row.Item.Zip(row.ItemNum)
                .Any(need =>
                    UserData.Player.Bag.Item.GetValueOrDefault(need.First) < need.Second
                    && Advancement.IsCanCollect(need.First)
                );
        RestartIfShown(collectObj);
    }

    /// <summary>A collectable mark that shows starts its pulse from the beginning.</summary>
    public static void RestartIfShown(SceneObject mark)
    {
        if (mark.Active)
            mark.Get<WidgetTween>()?.Restart();
    }

    /// <summary>
    /// In the Null mode either kind of advancement may light the dot, but the breakthrough one
    /// counts only while isCanTuPo is false for the card.
    /// </summary>
    public void setRedPoint(UiAdvancedType type) =>
        redPoint.Active =
            showCard is { } card
            && type switch
            {
                UiAdvancedType.Enchant => Advancement.m_enchantData.IsShowRedPoint(card, index),
                UiAdvancedType.TuPo => Advancement.m_tupoData.IsShowRedPoint(card, index),
                UiAdvancedType.Null => Advancement.m_enchantData.IsShowRedPoint(card, index)
                    || (!Advancement.m_tupoData.isCanTuPo(card) && Advancement.m_tupoData.IsShowRedPoint(card, index)),
                _ => false,
            };

    /// <summary>
    /// Compares with the shared index, so it has to run again on the slots whenever that index
    /// changes.
    /// </summary>
    public void UpdateXuanZhongState() => xuanzhong.Active = index == Advancement.ItemIndex;

    public void OnItemClick()
    {
        // With the advancement panel open, a tap switches the part in place, and a tap on the
        // chosen part does nothing. From elsewhere it selects the part, sets the breakthrough
        // mode, hides the hero panel and opens the advancement panel.
        if (PanelManage.Visible<UiCardAdvancedPanel>() is { } panel)
        {
            if (index == Advancement.ItemIndex)
                return;
            // The index is written before the refresh, because the views read the chosen part from
            // the model.
            Advancement.ItemIndex = index;
            panel.UpdateCommon();
            panel.baseInfoCommon.updatexuanzhong();
            return;
        }
        (Advancement.ItemIndex, Advancement.mType) = (index, UiAdvancedType.TuPo);
        PanelManage.Visible<UiCard>()?.Hide();
        Game.Open(PanelID.UICardAdvancedPanel);
    }
}

/// <summary>The before or after cell of a part: its name in its quality's colours, icon, frame and property.</summary>
public class AdvancedItemBase
{
    private const string EffectPath = "UIPrefab/UiCard/IconEffectBg";
    private static readonly Vector3 EffectDrop = new(0, 24, 0);

    protected Label lblName = null!;
    protected Label lblProType1 = null!;
    protected Sprite sprIcon = null!;
    protected Sprite sprKuang = null!;
    protected bool isafter;
    protected CardQualityLevelData? data;

    /// <summary>The motes behind the icon, in the colour of the shown row's quality.</summary>
    private List<ParticleEmitter> particle = [];

    protected static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    /// <summary>
    /// Must run before UpdateShow, since the labels and sprites are null until they are looked up
    /// here.
    /// </summary>
    public virtual void Init(SceneObject obj, bool isafter)
    {
        this.isafter = isafter;
        lblName = obj.Require<Label>("TalentName");
        lblProType1 = obj.Require<Label>("ShuXing1");
        obj.Find("ShuXing2")?.Active = false;
        sprIcon = obj.Require<Sprite>("ItemIcon/Icon");
        sprKuang = obj.Require<Sprite>("ItemIcon/IconBianKuang");
        // If the effect is not available the emitter list stays empty, and updateEffectColor then
        // has nothing to do.
        if (ResourcesPoolMgr.me.GetResource(EffectPath)?.Copy(obj) is { } effect)
        {
            // The icon's position is relative to its own parent, so the parent's is added to reach
            // the cell's space; the motes then start 24 lower.
            effect.LocalPosition = sprIcon.Owner.Parent!.LocalPosition + sprIcon.Owner.LocalPosition - EffectDrop;
            // The motes rise from under the part's name: drawn first in the cell, they pass behind the icon and the
            // words, where the copy's place as the last child had drawn them over both.
            effect.SiblingIndex = 0;
            particle = effect.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        }
    }

    /// <summary>Plays the motes again in a quality's colour.</summary>
    public void updateEffectColor(int quality)
    {
        foreach (var emitter in particle)
        {
            emitter.Stop();
            // The style is copied with a new colour, so the emitter's other settings are kept.
            emitter.Style = emitter.Style with { Color = Advancement.getColorValue(quality) };
            emitter.Play();
        }
    }

    /// <summary>Draws the chosen part's row, the next one in the after cell of a breakthrough.</summary>
    public virtual void UpdateShow()
    {
        int step = Advancement.ItemIndex;
        var hero = Advancement.m_showCard.card;
        // The after cell looks ahead only in a breakthrough; in other modes both cells draw the
        // current row.
        bool next = isafter && Advancement.mType == UiAdvancedType.TuPo;
        // At the last step there is no next row, so the after cell falls back to the current one.
        // If that is missing too, the method returns with data null and the old drawing in place.
        data =
            HeroGrowth.getCardQualityLevelData(step, next, hero)
            ?? HeroGrowth.getCardQualityLevelData(step, isnext: false, hero);
        if (data is null)
            return;
        lblName.Text = data.StepName;
        // The first two colours make the name's gradient and the third its outline, so at least
        // three are needed.
        var colours = UiCardData.me.GetColorsByQuality(data.Quality);
        (lblName.Gradient, lblName.OutlineColor) = (colours[..2], colours[2]);
        sprIcon.SpriteName = data.StepIcon;
        sprKuang.SpriteName = CardUtils.getQualityBoxName(data.Quality);
        updateEffectColor(data.Quality);
    }

    /// <summary>
    /// Switches the name, the property and the icon; the frame is left as it is.
    /// </summary>
    public void setMax(bool shown)
    {
        lblName.Owner.Active = shown;
        lblProType1.Owner.Active = shown;
        sprIcon.Owner.Active = shown;
    }
}

/// <summary>A part's breakthrough row before and after.</summary>
public sealed class TianFuItem : AdvancedItemBase
{
    public override void UpdateShow()
    {
        // The base call picks the row into data, which the rest of this method depends on.
        base.UpdateShow();
        if (data is not { } row)
        {
            setMax(false);
            return;
        }
        lblProType1.Text = $"{Utils.GetProTypeDesc((ENUM_EQUIPATT)row.Property)}:{row.Value}";
        // The after cell reports the cost, so the price comes from the row it shows: the next one,
        // or the current one when there is no next.
        if (isafter)
            Advancement.m_tupoData.setNeedCoin(row.NeedCoin);
        // Brings back what an earlier update without a row has hidden.
        setMax(true);
    }
}

/// <summary>A material of a part: how many the bag holds against how many are needed.</summary>
public sealed class AdvancedCaiLiaoItem
{
    public void Init(SceneObject obj)
    {
        _obj = obj;
        obj.OnClick(Onclick);
    }

    private SceneObject _obj = null!;
    public int itemid { get; private set; }
    public int needCount { get; private set; }

    public void UpdateItem(int id, int num)
    {
        (itemid, needCount) = (id, num);
        // An unknown id is still drawn, with an empty icon and the frame and base of quality 1.
        var item = Table<ItemData>.me.GetById(id);
        ParameterDef.SetItemAtlasAndIcon(_obj.Require<Sprite>("ItemIcon"), item?.Icon ?? "");
        _obj.Require<Sprite>("bg").SpriteName = CardUtils.getQualityBoxName(item?.Quality ?? 1);
        _obj.Require<Sprite>("Di").SpriteName = BagItem.BaseOf(item?.Quality ?? 1);
        int owned = UiBagData.me.GetDrugCountById(id);
        // Holding exactly the needed number is enough: 5/5 is green and 4/5 is red.
        var label = _obj.Require<Label>("Num");
        (label.Text, label.Color) = ($"{owned}/{num}", owned < num ? Utils.getRedColor() : Color.Green);
        var collect = _obj.Require("KeShouJi");
        // The collect mark appears when the material is short and can be collected.
        collect.Active = owned < num && DataManager.getUiCardAdvancedData().IsCanCollect(id);
        AdvancedItem.RestartIfShown(collect);
    }

    public void DeleteThis() => _obj.Destroy();

    /// <summary>
    /// Shows a part's materials in the cells: the first cells go when there are too many, and rows copied from the
    /// template into the grid come when there are too few.
    /// </summary>
    public static void ShowAll(
        List<AdvancedCaiLiaoItem> items,
        int[] ids,
        int[] counts,
        SceneObject grid,
        Func<SceneObject> template
    )
    {
        // The two loops bring the list to the length of ids, with at most one of them doing any
        // work. Going from four cells to two destroys the first two and keeps the last two.
        while (items.Count > ids.Length)
        {
            items[0].DeleteThis();
            items.RemoveAt(0);
        }
        while (items.Count < ids.Length)
        {
            AdvancedCaiLiaoItem cell = new();
            // The template is asked for when a row is missing, so a list that is long enough does
            // not fetch it.
            var row = template().Copy(grid);
            // Numbered by the count before the cell is added, so a list built from empty starts at
            // CaiLiao0.
            row.Name = $"CaiLiao{items.Count}";
            cell.Init(row);
            items.Add(cell);
        }
        // The cells now match ids one to one. counts must be at least as long, or this indexing
        // fails.
        foreach (var (i, cell) in items.Index())
            cell.UpdateItem(ids[i], counts[i]);
    }

    private void Onclick()
    {
        UIHeroGain.OpenForWanted(itemid, needCount);
    }
}

/// <summary>A hero before or after its rise in quality: head, stars, name, attack and health.</summary>
public sealed class CardQualityItem(SceneObject go, bool isAfter)
{
    private const float StarSpacing = 20;

    private readonly Sprite sprIcon = go.Require<Sprite>("HeroItem/ItemHead");
    private readonly Sprite sprKuang = go.Require<Sprite>("HeroItem/pinzhiicon");
    private readonly Label lblProType1 = go.Require<Label>("ShuXing1");
    private readonly Label lblProType2 = go.Require<Label>("ShuXing2");
    private readonly Sprite sprProf = go.Require<Sprite>("HeroItem/ProIcon");
    /// <summary>
    /// The hero's six stars are named from Star0, unlike a part's, which start at Star1.
    /// </summary>
    private readonly List<SceneObject> stars =
    [
        .. Enumerable.Range(0, 6).Select(i => go.Require($"HeroItem/Stars/Star{i}")),
    ];
    private readonly Label lblLevel = go.Require<Label>("HeroItem/Level");
    private readonly Label lblName = go.Require<Label>("HeroName");

    public void UpdateItem(Card card, CardAdvancedData? data, Vector3 vec)
    {
        // The rise is only drawn here: the higher quality goes into the frame, the name's suffix
        // and its colours, while the hero's own data is untouched. Level and stars are the same in
        // both cells.
        int quality = card.card.Quality + (isAfter ? 1 : 0);
        sprKuang.SpriteName = CardUtils.getQualityBoxName(quality);
        sprIcon.SpriteName = UiCardData.me.GetCardIconName(card.data.Id, card.data.Card2DFigure);
        lblLevel.Text = $"{card.card.Level}";
        CardUtils.CardStarView(stars, card.card.Star, stars[0].Parent!, vec, 1, (int)StarSpacing);
        sprProf.SpriteName = CardUtils.GetProfIconName(card.data.CardProf);
        lblName.Text = card.data.CardName + CardUtils.JinjieNum(quality);
        var colours = UiCardData.me.GetColorsByQuality(quality);
        (lblName.Gradient, lblName.OutlineColor) = (colours[..2], colours[2]);
    }

    /// <summary>The hero's final attack and health, after the rise for the after cell, as its result will show them.</summary>
    public void UpdatePro(Card card, CardAdvancedData? data)
    {
        // Without data the earlier figures stay on the labels.
        if (data is null)
            return;
        // Both cells use the same calculation; the before cell passes a change that does nothing,
        // so the two figures differ by the rise in quality alone.
        var stats = HeroGrowth.After(card.card, UserData.Player, isAfter ? HeroGrowth.RaiseQuality : _ => { });
        lblProType1.Text = $"{Utils.GetProTypeDesc(ENUM_EQUIPATT.Ap)}:{stats.Get(PropertyType.FightAP)}";
        lblProType2.Text = $"{Utils.GetProTypeDesc(ENUM_EQUIPATT.Hp)}:{stats.Get(PropertyType.FightHP)}";
    }
}
