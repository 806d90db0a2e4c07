namespace Lanternfall.Client;

public enum DropBoxType
{
    DropBoxType_None,
    DropBoxType_GoldAndExp,
    DropBoxType_Box,
}

/// <summary>Loot on the ground: it lands, lies for a moment, and flies to its counter at the top of the screen.</summary>
public sealed class DropBox : Behaviour
{
    private const float chuchangTime = 0.5f;
    private const float fTriggerTime = 1.5f;
    private const float VanishDelay = 0.1f;

    public DropBoxType dropBoxType { get; set; } = DropBoxType.DropBoxType_GoldAndExp;

    /// <summary>The item in a box; for coins and experience, the amount negated.</summary>
    public int itemId { get; set; }

    public void Init()
    {
        Owner.GetOrAdd<HitBox>();
        Owner.Tag = "SceneDropItems";
        Owner.Euler = new(0, -135, 0);
        Get<ClipPlayer>()?.CrossFade("chuchang");
        After(chuchangTime, () => Get<ClipPlayer>()?.CrossFade(ParameterDef.ANIM_IDLE));
        After(fTriggerTime, MoveBoxScreen);
    }

    private void MoveBoxScreen()
    {
        if (dropBoxType == DropBoxType.DropBoxType_Box)
            BattleDropManager.instance?.MoveDropBoxToTarget(Owner);
        else
            BattleDropManager.instance?.MoveCoinToTarget(Owner, Math.Abs(itemId));
        After(VanishDelay, DestroyRes);
    }

    private void DestroyRes()
    {
        ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, ResourcePathDefine.ModelPath, bLocateZero: false);
        RemoveNow();
    }
}
