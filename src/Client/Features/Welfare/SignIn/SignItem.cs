/*
 * Draws one day of the sign-in calendar. UISign calls UpdateItemUi once when it makes the cell,
 * which picks the icon, frame and base by reward kind and fills the labels, and then calls
 * RefreshUi whenever the signed marks may have changed. The day's data stays in m_data, where
 * UISign's press handler reads it to choose a tip.
 */
namespace Lanternfall.Client;

/// <summary>One day of the sign-in calendar: its reward, its number, its VIP double mark, and whether it is signed.</summary>
public sealed class SignItem : UiCommon
{
    private const int DoubleText = 169;
    /// <summary>
    /// Item ids from 1000 to 1999 get the talent mark; this range is tested apart from the reward's
    /// Type.
    /// </summary>
    private const int FirstHero = 1000;
    private const int LastHero = 1999;

    public SignDayData? m_data;

    private SceneObject pKeling => field ??= Child("KeLing");
    private SceneObject pYiLing => field ??= Child("YiLing");
    private Sprite pIcon => field ??= Child<Sprite>("Icon");
    private Label pCountLabel => field ??= Child<Label>("Count");
    private Label pVipDoubleLabel => field ??= Child<Label>("Double/Label");
    private SceneObject pVipDoubleObj => field ??= Child("Double");
    private Label pDayLabel => field ??= Child<Label>("Day");
    private Sprite pKuang => field ??= Child<Sprite>("Kuang");
    private Sprite pBiao => field ??= Child<Sprite>("Biao");

    /// <summary>The shard mark, which the day does not draw.</summary>
    public SceneObject suiPian => field ??= Child("SuiPian");

    private Sprite pDi => field ??= Child<Sprite>("Di");

    /// <summary>The VIP sprite, which the day does not draw: its double mark is <see cref="pVipDoubleObj"/>.</summary>
    public Sprite pSprVip => field ??= Child<Sprite>("SprVip");
    private Sprite talentLable => field ??= Child<Sprite>("ZiZhi");

    public void UpdateItemUi(SignDayData d)
    {
        m_data = d;
        switch ((SignInKind)d.Type)
        {
            // The table lookup is part of the case: when the item, or below the hero, is missing,
            // no case runs and the icon, frame and base stay as the template has them.
            case SignInKind.Item when Table<ItemData>.me.GetById(d.ItemId) is { } item:
                ParameterDef.SetItemAtlasAndIcon(pIcon, item.Icon);
                SetQuality(item.Quality);
                break;
            case SignInKind.Diamonds:
                pIcon.SpriteName = "ZuanShi01";
                // Diamonds and coins have no table row here, so their quality is worked out from
                // the amount.
                SetQuality(Utils.UpdateCoinOrDiamondQuality(Utils.DiamondItemType, d.Count, 0));
                break;
            case SignInKind.Hero when Table<CardTableData>.me.GetById(d.ItemId) is { } hero:
                ParameterDef.SetHeadAtlasAndIcon(pIcon, CardArt.GetCardIconName(hero.Id, hero.Card2DFigure));
                // A hero's quality comes from the item table under the same id, and is 1 when that
                // table has no such row.
                SetQuality(Table<ItemData>.me.GetById(d.ItemId)?.Quality ?? 1);
                break;
            case SignInKind.Coins:
                pIcon.SpriteName = "JinBi01";
                SetQuality(Utils.UpdateCoinOrDiamondQuality(Utils.CurrencyItemType, d.Count, 0));
                break;
        }
        bool isHero = d.ItemId is >= FirstHero and <= LastHero;
        talentLable.Owner.Active = isHero;
        if (isHero && DataManager.getHeroTuJianData().GetShowCard(d.ItemId) is { } card)
            Utils.TalentShow(card, talentLable);
        pDayLabel.Text = $"{d.Day}";
        pCountLabel.Text = $"X{d.Count}";
        // Level 0 means no VIP double and hides the mark; level 2 gives "V2" followed by the
        // shared text.
        pVipDoubleObj.Active = d.DoubleLevel != 0;
        if (d.DoubleLevel != 0)
            pVipDoubleLabel.Text = $"V{d.DoubleLevel}{StringManager.GetById(DoubleText)}";
    }

    /// <summary>
    /// Exactly one of the two marks shows. The greying is set both ways, so a cell can turn back to
    /// unsigned.
    /// </summary>
    public void RefreshUi(bool signed)
    {
        pKeling.Active = !signed;
        pYiLing.Active = signed;
        SetGray(signed);
    }

    /// <summary>Greys the cell's sprites. A hero's head keeps its own atlas, so that it keeps its face.</summary>
    public void SetGray(bool grey)
    {
        foreach (var sprite in (Sprite[])[pIcon, pKuang, pDi, pBiao])
            sprite.Grey = grey;
    }

    /// <summary>
    /// Frame and base are set together so that both show the same quality.
    /// </summary>
    private void SetQuality(int quality)
    {
        pKuang.SpriteName = CardUtils.getQualityBoxName(quality);
        pDi.SpriteName = GameData.BgQualityOf(quality);
    }
}
