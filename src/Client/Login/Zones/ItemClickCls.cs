namespace Lanternfall.Client;

/// <summary>
/// The click of a page row in a zone list: it calls back with the page's zones, the page's index and the row. It
/// replaces the row's click handler.
/// </summary>
public sealed class ItemClickCls
{
    private readonly List<ChannelInfo> mDatas;
    private readonly Action<List<ChannelInfo>, int, SceneObject>? mEventDelegate;
    private readonly SceneObject obj;
    private readonly int index;

    public ItemClickCls(
        SceneObject go,
        List<ChannelInfo> datas,
        Action<List<ChannelInfo>, int, SceneObject>? eventDelegate,
        int index
    )
    {
        (mDatas, mEventDelegate, obj, this.index) = (datas, eventDelegate, go, index);
        go.OnClick(onClickHandle);
    }

    private void onClickHandle() => mEventDelegate?.Invoke(mDatas, index, obj);
}
