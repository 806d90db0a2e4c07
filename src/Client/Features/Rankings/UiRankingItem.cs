namespace Lanternfall.Client;

/// <summary>One row of a ranking.</summary>
public sealed class UiRankingItem : UiCommon
{
    private const int NotRanked = 1373;
    private const int Medals = 3;
    private const float StarsY = -40;

    private Label lblRank => field ??= Child<Label>("MySelf/Rank");
    private Sprite Medal => field ??= Child<Sprite>("MySelf/Medal");
    private Label lblName => field ??= Child<Label>("MySelf/Name");
    private Label lblLevel => field ??= Child<Label>("MySelf/Lv/Label");
    private Label lblPower => field ??= Child<Label>("MySelf/ZhanLi");
    private Sprite icon => field ??= Child<Sprite>("MySelf/TouXiang/ItemIcon");
    private Sprite kuang => field ??= Child<Sprite>("MySelf/TouXiang/bg");
    private SceneObject cardObj => field ??= Child("MySelf/YingXiongTouXiang");
    private Sprite cardKuang => field ??= cardObj.Require<Sprite>("bg");
    private Sprite cardIcon => field ??= cardObj.Require<Sprite>("ItemIcon");
    private StarRow stars => field ??= new(cardObj.Require("Stars"));

    private static RankingType ShowType => DataManager.getRankingData().showType;

    public void UpdateUi(RankIngItemData data)
    {
        ShowRank(data.rankIndex);
        lblName.Text = data.Name;
        lblLevel.Text = $"{data.level}";
        lblPower.Text = ValueOf(data);
        icon.SpriteName = KeeperHeads.SpriteOf(data.iconCardId);
        kuang.SpriteName = UserData.me.GetFrameHead(data.Frame);
        UpdateCardInfo(ShowType == RankingType.BsetestCardRank ? data.mCard : null);
    }

    private static string ValueOf(RankIngItemData data) =>
        ShowType switch
        {
            RankingType.HeroGridRank => UserData.me.getPowerStr(data.power),
            RankingType.BsetestCardRank => UserData.me.getPowerStr(data.singleCardFp),
            RankingType.ArenaRank => data.arena == 0 ? "" : $"{data.arena}",
            _ => $"{data.level}",
        };

    private void ShowRank(int rank)
    {
        var hasMedal = rank is >= 1 and <= Medals;
        Medal.SpriteName = hasMedal ? $"medal-{rank}" : "";
        lblRank.Owner.Active = !hasMedal;
        lblRank.Text = rank == 0 ? StringManager.GetById(NotRanked) : $"{rank}";
    }

    private void UpdateCardInfo(Net.Card? hero)
    {
        cardObj.Active = false;
        if (hero is null || Table<CardTableData>.me.GetById(hero.Id) is null)
            return;
        cardObj.Active = true;
        cardKuang.SpriteName = CardUtils.getQualityBoxName(hero.Quality);
        ParameterDef.SetHeadAtlasAndIcon(
            cardIcon,
            Utils.GetCard2DFigurelName(hero.Id, hero.Foster, isCheckSelf: false)
        );
        stars.Show(hero.Star, StarsY);
    }
}
