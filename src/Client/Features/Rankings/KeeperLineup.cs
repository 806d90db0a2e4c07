namespace Lanternfall.Client;

/// <summary>A keeper's lineup as a row of cards, each marked with its place: fighter, aid or spirit beast.</summary>
public static class KeeperLineup
{
    private const string Fighter = "ZhenRongWeiZhi/ZhuLi";
    private const string Aid = "ZhenRongWeiZhi/YuanZhu";
    private const string God = "ZhenRongWeiZhi/ShenShou";
    private const float StarsY = -25;
    private const int StarSpacing = 15;
    private const float RowStep = 90;
    private const float FirstRowX = -240;
    private const float RowY = -160;

    public static IEnumerable<Member> GetCardList(PvpData player) =>
        [
            .. player.Cards.OfType<Net.Card>().Select(card => new Member(card, IsHero(card) ? Fighter : God)),
            .. player.Helpers.OfType<Net.Card>().Select(card => new Member(card, Aid)),
            .. player.Animals.OfType<Net.Card>().Select(card => new Member(card, God)),
        ];

    private static bool IsHero(Net.Card card) => card.Type == RoleData.HeroType;

    /// <summary>Makes a row for each member under the parent, the n-th at (90 n - 240, -160).</summary>
    public static int ShowLineup(SceneObject parent, SceneObject rowTemplate, IEnumerable<Member> members)
    {
        var rows = parent.Fill<SceneObject, Member>(rowTemplate, members, ShowMember);
        for (var n = 0; n < rows.Count; n++)
            rows[n].LocalPosition = new(RowStep * n + FirstRowX, RowY, 0);
        return rows.Count;
    }

    public static void ShowMember(SceneObject cell, Member member)
    {
        var (card, row) = (member.Card, Table<CardTableData>.me.Require(member.Card.Id));
        cell.Name = $"{card.Id}|{card.Level}";
        cell.Require<Sprite>("WeiZhi").SpriteName = member.Badge;
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        cell.Require<Sprite>("TouXiang").SpriteName = Utils.GetHeadName(card.Id);
        cell.Require<Sprite>("ZiZhi/Num0").SpriteName = Utils.GetgodTalentIcon(card.Id);
        cell.Require<Label>("LvLabel").Text = IsHero(card) ? $"Lv{card.Level}" : "";
        cell.Require<Sprite>("ProIcon").SpriteName = CardUtils.GetProfIconName(row.CardProf);
        cell.Require("Stars").Active = true;
        new StarRow(cell.Require("Stars")).Show(card.Star, StarsY, StarSpacing);
        cell.OnPress((_, isPressed) => HoldTips.OfHero(row, card.Level, cell, isPressed));
    }

    /// <param name="Badge">The sprite of its place in the lineup.</param>
    public sealed record Member(Net.Card Card, string Badge);
}
