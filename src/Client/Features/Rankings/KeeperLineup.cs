using System.Globalization;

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
    /// <returns>The rows made.</returns>
    public static List<SceneObject> ShowLineup(SceneObject parent, SceneObject rowTemplate, IEnumerable<Member> members)
    {
        var rows = parent.Fill<SceneObject, Member>(rowTemplate, members, ShowMember);
        for (var n = 0; n < rows.Count; n++)
            rows[n].LocalPosition = new(RowStep * n + FirstRowX, RowY, 0);
        return rows;
    }

    /// <summary>
    /// Fills a member's row. A card the tables do not know still gets its row, with its place, frame, level and stars,
    /// but no portrait, grade, profession or tip.
    /// </summary>
    public static void ShowMember(SceneObject cell, Member member)
    {
        var (card, row) = (member.Card, Table<CardTableData>.me.GetById(member.Card.Id));
        cell.Name = $"{card.Id}|{card.Level}";
        cell.Require<Sprite>("WeiZhi").SpriteName = member.Badge;
        cell.Require<Sprite>("Kuang").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        var (portrait, talentLable, proIcon) = (
            cell.Require<Sprite>("TouXiang"),
            cell.Require<Sprite>("ZiZhi/Num0"),
            cell.Require<Sprite>("ProIcon")
        );
        if (row is null)
            (portrait.SpriteName, talentLable.SpriteName, proIcon.SpriteName) = ("", "", "");
        else
        {
            ParameterDef.SetHeadAtlasAndIcon(portrait, Utils.GetCard2DFigurelName(card.Id, card.Foster, false));
            talentLable.Owner.Active = true;
            Utils.TalentShow(Card.From(card), talentLable);
            proIcon.SpriteName = CardUtils.GetProfIconName(row.CardProf);
        }
        cell.Require<Label>("LvLabel").Text = card.Type == RoleData.GodType ? "" : $"Lv{card.Level}";
        cell.Require("Stars").Active = true;
        new StarRow(cell.Require("Stars")).Show(card.Star, StarsY, StarSpacing);
        cell.OnPress((_, isPressed) => DisPlayEnemyDis(cell, isPressed));
    }

    /// <summary>Holds up the tip of the card that the row's name gives, "id|level", while the row is pressed.</summary>
    public static void DisPlayEnemyDis(SceneObject go, bool state)
    {
        var parts = go.Name.Split('|');
        if (Table<CardTableData>.me.GetById(int.Parse(parts[0], CultureInfo.InvariantCulture)) is { } row)
            HoldTips.OfHero(row, int.Parse(parts[1], CultureInfo.InvariantCulture), go, state);
    }

    /// <param name="Badge">The sprite of its place in the lineup.</param>
    public sealed record Member(Net.Card Card, string Badge);
}
