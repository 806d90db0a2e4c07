namespace Lanternfall.Client;

/// <summary>On the spark that carries loot to a counter: what happens when it arrives.</summary>
public sealed class TweenOverDestroy : Behaviour
{
    public int coinCount { get; set; }

    /// <summary>What it carries is in its counter: it counts once, however its flight ends.</summary>
    public bool hasLanded { get; set; }

    public void TweenOverMoveBoxUI()
    {
        Land();
        DestroyRes();
    }

    public void TweenOverUpdateCoinCount()
    {
        Land();
        DestroyRes();
    }

    /// <summary>Puts what it carries in its counter, also when the battle ends under it.</summary>
    public void Land()
    {
        if (hasLanded)
            return;
        hasLanded = true;
        if (coinCount == UIBattleXClient.NoCoins)
            BattleDropManager.GetInstance()?.AddBoxCount();
        else
            BattleDropManager.GetInstance()?.AddCoinCount(coinCount);
    }

    public void DestroyRes() =>
        ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, ResourcePathDefine.UIEffectPath, bLocateZero: false);
}
