namespace Lanternfall.Server;

/// <summary>The stages of a mode laid out as chapters of equally many stages, looked up as a request names them.</summary>
internal static class StageGrid
{
    /// <summary>The stage, refused unless it is of the mode's kind, within its chapters and stages, and in the table.</summary>
    public static InstanceData Named(int kind, int chapters, int stages, int type, int cid, int index)
    {
        bool fits = type == kind && cid >= 1 && cid <= chapters && index >= 1 && index <= stages;
        Refuse.Unless(fits, "There is no such stage.");
        return Table<InstanceData>.me.GetOrRefuse(StageId.Of(type, cid, index), "There is no such stage.");
    }
}
