namespace Lanternfall.Client;

// The power contest's ranking, as the server last pushed it.
public sealed partial class UiNewActivityData
{
    /// <summary>The ranking in the server's order; empty before the first list has come.</summary>
    public List<EventFp> zhanLiData { get; private set; } = [];

    /// <summary>The player's place, or −1 off the list.</summary>
    public int mPos { get; private set; } = -1;

    /// <summary>A push without a list keeps the list before, and takes the place.</summary>
    public void UpdateZhanLiData(EventFpListData data)
    {
        mPos = data.FPPos;
        if (data.FPList is { } list)
            zhanLiData = [.. list];
    }
}
