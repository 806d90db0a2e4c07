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
    private const float VanishDelay = 0.1f;

    public DropBoxType dropBoxType { get; set; } = DropBoxType.DropBoxType_GoldAndExp;

    /// <summary>The item in a box; for coins and experience, the amount negated.</summary>
    public int itemId { get; set; }

    /// <summary>Seconds after <see cref="Init"/> at which it has landed; from then on, the game time of that moment.</summary>
    public float chuchangTime { get; set; } = 0.5f;

    /// <summary>Seconds after <see cref="Init"/> at which the loot leaves; from then on, the game time of that moment.</summary>
    public float fTriggerTime { get; set; } = 1.5f;

    public bool hasTriggerchuchang { get; private set; }
    public bool hasTriggermove { get; private set; }
    public ClipPlayer? mAnimation { get; private set; }

    public void Init()
    {
        (hasTriggerchuchang, hasTriggermove) = (false, false);
        mAnimation = Get<ClipPlayer>();
        Owner.GetOrAdd<HitBox>();
        Owner.Tag = "SceneDropItems";
        Owner.Euler = new(0, -135, 0);
        (fTriggerTime, chuchangTime) = (Clock.Time + fTriggerTime, Clock.Time + chuchangTime);
        mAnimation?.CrossFade("chuchang");
    }

    protected override void OnFrame()
    {
        if (!hasTriggerchuchang && Clock.Time > chuchangTime)
        {
            hasTriggerchuchang = true;
            mAnimation?.CrossFade(ParameterDef.ANIM_IDLE);
        }
        if (!hasTriggermove && Clock.Time > fTriggerTime)
        {
            hasTriggermove = true;
            MoveBoxScreen();
        }
    }

    /// <summary>Its loot is in its counter, at once: the battle ends, and the field is cleared under it.</summary>
    public void Land()
    {
        if (hasTriggermove)
            return;
        hasTriggermove = true;
        if (BattleDropManager.GetInstance() is not { } drops)
            return;
        if (dropBoxType == DropBoxType.DropBoxType_Box)
            drops.AddBoxCount();
        else
            drops.AddCoinCount(Math.Abs(itemId));
    }

    public void MoveBoxScreen()
    {
        if (dropBoxType == DropBoxType.DropBoxType_Box)
            BattleDropManager.GetInstance()?.MoveDropBoxToTarget(Owner);
        else
            BattleDropManager.GetInstance()?.MoveCoinToTarget(Owner, Math.Abs(itemId));
        DestroyRes();
    }

    /// <summary>Starts the release, which waits a moment for the flight to take over.</summary>
    public void DestroyRes() => DestroyResDelay();

    /// <summary>Back to the pool, without this component: its next use starts with the defaults.</summary>
    public void DestroyResDelay() =>
        After(
            VanishDelay,
            () =>
            {
                ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, ResourcePathDefine.ModelPath, bLocateZero: false);
                RemoveNow();
            }
        );
}
