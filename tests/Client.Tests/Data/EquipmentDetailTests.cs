/*
 * Checks the figures the equipment detail model works out for a piece: star limits, strengthening
 * costs, star gains and wearer. InitData loads a piece by id into the shared model, and the
 * model's properties then describe that piece, so it is called again after a change to the piece
 * or its wearer. The cost methods that take a piece can be asked directly.
 */
namespace Lanternfall.Client.Tests;

public sealed class EquipmentDetailTests : PlayerTest
{
    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();

    /// <summary>
    /// The limit does not grow evenly with quality: 0 and 1 allow none, 3 allows two and 11 allows
    /// six.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(11, 6)]
    public void A_quality_allows_its_number_of_whole_stars(int quality, int stars) =>
        Assert.Equal(stars, Model.getMaxUpStarNum(quality));

    [Fact]
    public void A_piece_on_show_gives_its_last_stars_gain_its_costs_and_its_wearer()
    {
        // Piece and team stand at the same level, 12, so automatic strengthening has nothing left
        // to buy and costs 0.
        Player.TeamLevel = 12;
        var piece = Piece(1, level: 12);
        var row = piece.EquipDatas;
        Model.InitData(1);
        Assert.Null(Model.getCard());
        Assert.Equal((0, 0), (Model.GetZiDongStrCoin(piece), Model.GetOneKeyRenCoin(piece, 12)));
        Assert.Equal(Model.GetStrengthCoin(piece, 11), Model.GetZDCoin(11));
        // Going from level 9 to 12 takes three steps, priced at their starting levels 9, 10 and
        // 11.
        Assert.Equal(
            Model.GetStrengthCoin(piece, 9) + Model.GetStrengthCoin(piece, 10) + Model.GetStrengthCoin(piece, 11),
            Model.GetOneKeyRenCoin(piece, 9)
        );
        Assert.Equal(0, Model.EquipNeedLevel);

        // Ten star steps make one whole star. At 20 the second whole star has just been reached,
        // so its bonus, at index 1, joins the growth; at 21 and 0 there is no such bonus. The star
        // row's key is quality times 100 plus the steps, so quality 4 at 20 gives 420.
        foreach (var (star, gain) in new[] { (20, row.AddadAttr1Value.ElementAtOrDefault(1)), (21, 0), (0, 0) })
        {
            piece.equip.Star = star;
            Model.InitData(1);
            Assert.Equal((star / 10, row.StarAttr1Growth + gain), (Model.StarNum, Model.UpstarValue1));
            Assert.Equal(row.Quality * 100 + star, Model.upStarLevelId);
            Assert.Equal(Model.getMaxUpStarNum(row.Quality), Model.maxUpStarNum);
        }

        var hero = Own(HeroIds[0]);
        EquipList.me.UpdateEquip(new Rules.Messages.EquipOn { EquipId = 1, CardId = hero.card.Id });
        Model.InitData(1);
        Assert.Same(hero, Model.getCard());
        Assert.Equal((hero.card.Id, hero.card.Id), (Model.EquipCardId, Model.cardid));
    }

    [Fact]
    public void A_strengthening_step_costs_the_row_of_the_pieces_quality_slot_and_next_level()
    {
        var row = Rows<EquipmentData>().First(row => row.Quality == 4 && row.Type == 2);
        var piece = Equip.From(
            new Rules.Messages.Equip
            {
                Id = 1,
                EquipId = row.Id,
                Level = 9,
            }
        )!;
        // The key is quality × 10000 + slot × 1000 + next level: 4, 2 and 10 make 42010. Where the
        // next level has no row, as after 1000, the cost is 0.
        Assert.Equal(Table<EquipCoinData>.me.Require(42010).NeedCoin, Model.GetStrengthCoin(piece, 9));
        Assert.Equal(0, Model.GetStrengthCoin(piece, 1000));
    }
}
