namespace Lanternfall.Client;

public enum RoleDropType
{
    Item = 0,
    Coin = 1,
    Exp = 2,
}

/// <summary>Scatters the boxes and coins that enemies drop, and flies them to the HUD. The rewards come from the server.</summary>
public sealed class BattleDropManager : Behaviour
{
    private const float FlightSeconds = 1;
    private const int NoCoins = -1;
    private const int ExpModels = 3;

    // On the practice ground, the monsters 40010 to 40019 shed coins and the others experience.
    private const int PracticeIds = 40000;
    private const int CoinWorth = 5000;
    private const int ExpWorth = 100;

    /// <summary>Where the first five drops of a fallen enemy land, around it, in order.</summary>
    private readonly Vector3[] offset =
    [
        new(0, 0, 0),
        new(-0.9f, 0, 0),
        new(0.9f, 0, 0),
        new(0, 0, 0.9f),
        new(0, 0, -0.9f),
    ];

    private static BattleDropManager? instance;

    /// <summary>The latest battle's drop manager; null outside a battle's scene.</summary>
    public static BattleDropManager? GetInstance() => instance.Exists() ? instance : null;

    public void onEvent(BattleEvent evt)
    {
        Debuger.Log("onEvent:" + evt.type);
        if (
            evt is BattleEvent_RoleBeDamage { role.bedamageExpCoinValue: > 0 } hit
            && (!BattleClient.IsDebugScene || BattleClient.me.battleType == BattleType.BattleType_Trian)
        )
            Shed(hit.role, Math.Abs(hit.data.damage));
        else if (
            evt is BattleEvent_Role { type: BattleEventType.RoleDeath, role: var fallen }
            && BattleClient.me.ShouldDropItems()
        )
        {
            AddBoxToScene(fallen.model, fallen.dropItems);
            fallen.dropItems.Clear();
        }
    }

    /// <param name="items">Item ids, or negative numbers for coins. The first five are shown.</param>
    public void AddBoxToScene(SceneObject trs, List<int> items)
    {
        foreach (var (entry, place) in items.Zip(offset))
            _AddBoxToScene(trs, place, entry, entry < 1 ? RoleDropType.Coin : RoleDropType.Item);
    }

    public void MoveDropBoxToTarget(SceneObject trs) => MoveCoinToTarget(trs, NoCoins);

    public void MoveCoinToTarget(SceneObject trs, int coinCount) =>
        BattleClient.Hud.MoveDropBoxToTarget(trs, FlightSeconds, coinCount);

    public void ShowDropBoxItemAndMove(SceneObject trs, int itemId) =>
        BattleClient.Hud.ShowDropBoxItemAndMove(trs, itemId);

    public void AddBoxCount() => BattleClient.Hud.AddBoxCount();

    public void AddCoinCount(int coinCount) => BattleClient.Hud.AddCoinCount(coinCount);

    /// <summary>
    /// Counts at once the loot still on the field or on its way to the counters, so that the counters stand at all that
    /// fell when the end of the battle clears the field: the last foe's loot would not have landed.
    /// </summary>
    public static void LandWhatIsLeft()
    {
        List<SceneObject> live =
        [
            .. Scenes.Roots.Where(root => root.IsActiveInScene).SelectMany(root => root.Tree(false)),
        ];
        foreach (var box in live.Select(node => node.Get<DropBox>()).OfType<DropBox>())
            box.Land();
        foreach (var spark in live.Select(node => node.Get<TweenOverDestroy>()).OfType<TweenOverDestroy>())
            spark.Land();
    }

    protected override void OnCreate() => instance = this;

    /// <summary>Pays out in step with the health lost: one lot for each whole share of it.</summary>
    private static void Shed(ClientRole role, float damage)
    {
        var data = role.data;
        var (worth, kind) = data.Id % PracticeIds is >= 10 and <= 19
            ? (CoinWorth, RoleDropType.Coin)
            : (ExpWorth, RoleDropType.Exp);
        if (data.Hp == data.MaxHp)
            role.bedamageValue = data.Hp;

        var share = data.MaxHp * ((float)worth / role.bedamageExpCoinValue);
        var lost = role.bedamageValue - Math.Max(data.Hp - damage, 0);
        if (lost < share)
            return;
        var lots = (int)(lost / share);
        role.bedamageValue -= share * lots;

        var piles = Utils.RandomRangeInt(2, 5);
        var small = worth / piles;
        for (var pile = 1; pile <= piles; pile++)
        {
            var amount = pile < piles ? small : lots * worth - small * (piles - 1);
            _AddBoxToScene(role.model, new(Utils.RandomRange(-5, -1), 0, Utils.RandomRange(-3, 4)), -amount, kind);
        }
    }

    private static void _AddBoxToScene(SceneObject trs, Vector3 place, int itemId, RoleDropType droptype)
    {
        Debuger.Log("Add box to scene itemid " + itemId);
        var (model, boxType) = droptype switch
        {
            RoleDropType.Exp => (
                ParameterDef.MODEL_YILAGUAN + Utils.RandomRangeInt(1, ExpModels + 1),
                DropBoxType.DropBoxType_GoldAndExp
            ),
            RoleDropType.Coin => (ParameterDef.MODEL_JINBI, DropBoxType.DropBoxType_GoldAndExp),
            RoleDropType.Item => (ParameterDef.MODEL_BAOXIANG, DropBoxType.DropBoxType_Box),
            _ => (null, DropBoxType.DropBoxType_None),
        };
        if (
            model is null
            || ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.ModelPath, model, true) is not { } drop
        )
            return;
        drop.Position = trs.Position + place;
        var box = drop.GetOrAdd<DropBox>();
        box.dropBoxType = boxType;
        box.itemId = itemId;
        box.Init();
    }
}
