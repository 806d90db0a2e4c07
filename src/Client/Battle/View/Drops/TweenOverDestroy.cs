namespace Lanternfall.Client;

/// <summary>On the spark that carries loot to a counter: what happens when it arrives.</summary>
public sealed class TweenOverDestroy : Behaviour
{
    public int coinCount { get; set; }

    public void TweenOverMoveBoxUI()
    {
        BattleDropManager.instance?.AddBoxCount();
        DestroyRes();
    }

    public void TweenOverUpdateCoinCount()
    {
        BattleDropManager.instance?.AddCoinCount(coinCount);
        DestroyRes();
    }

    private void DestroyRes() =>
        ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, ResourcePathDefine.UIEffectPath, bLocateZero: false);
}
