namespace Lanternfall.Client;

/// <summary>The portraits of other players, whose ids the tables may not know.</summary>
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
