namespace Lanternfall.Client;

/// <summary>The players' portraits. One whose id the tables do not know is shown as a stranger.</summary>
public static class KeeperHeads
{
    private const int KeeperHead = 1000;
    private const int Female = 0;
    private const string FemaleKeeper = "C0000_nv";

    /// <summary>The portrait of a keeper whose head no table knows.</summary>
    public const string Stranger = "icon-profile";

    public static string SpriteOf(int headId) =>
        Table<CardTableData>.me.GetById(headId % Utils.CardIdSpan) is null ? Stranger : Utils.GetHeadName(headId);

    /// <summary>The head picture that <see cref="UserData.GetHeadPort(int)"/> gives, or the stranger where it would throw.</summary>
    public static string HeadPortOrStranger(int headId) =>
        Utils.GetCardTable(headId) is null ? Stranger : UserData.me.GetHeadPort(headId);

    public static string SpriteOf(int headId, int sex) =>
        (headId, sex) is (KeeperHead, Female) ? FemaleKeeper : SpriteOf(headId);
}
