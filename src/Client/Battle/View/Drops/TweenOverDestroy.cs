namespace Lanternfall.Client;

/// <summary>On the spark that carries loot to a counter: what happens when it arrives.</summary>
public sealed class TweenOverDestroy : Behaviour
{
    public int coinCount { get; set; }

    public void TweenOverMoveBoxUI()
    {
        BattleDropManager.GetInstance()?.AddBoxCount();
        DestroyRes();
    }

    public void TweenOverUpdateCoinCount()
    {
        BattleDropManager.GetInstance()?.AddCoinCount(coinCount);
        DestroyRes();
    }

    public void DestroyRes() =>
        ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, ResourcePathDefine.UIEffectPath, bLocateZero: false);
}
