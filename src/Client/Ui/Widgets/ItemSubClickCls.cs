namespace Lanternfall.Client;

/// <summary>Makes a click on an object call back with a value. It replaces the object's click handler.</summary>
public sealed class ItemSubClickCls<T>
{
    private readonly T mDatas;
    private readonly Action<T>? mEventDelegate;

    public ItemSubClickCls(SceneObject go, T datas, Action<T>? eventDelegate)
    {
        (mDatas, mEventDelegate) = (datas, eventDelegate);
        go.OnClick(onClickHandle);
    }

    private void onClickHandle() => mEventDelegate?.Invoke(mDatas);
}
