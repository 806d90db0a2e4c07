namespace Lanternfall.Client;

/// <summary>The players' portraits. One whose id the tables do not know is shown as a stranger.</summary>
public static class KeeperHeads
{
    private const int KeeperHead = 1000;
    private const int Female = 0;
    private const string FemaleKeeper = "C0000_nv";
    private const string Stranger = "icon-profile";

    public static string SpriteOf(int headId) =>
        Table<CardTableData>.me.GetById(headId % Utils.CardIdSpan) is null ? Stranger : Utils.GetHeadName(headId);

    public static string SpriteOf(int headId, int sex) =>
        (headId, sex) is (KeeperHead, Female) ? FemaleKeeper : SpriteOf(headId);
}
