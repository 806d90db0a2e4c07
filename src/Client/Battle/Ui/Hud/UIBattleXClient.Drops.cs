/*
 * Keeps the running totals of boxes and coins and sends loot flying towards their icons. Changes
 * to the totals go through ShowCounts, which stores and draws both numbers together, so the fields
 * and the labels agree. Loot travels as a spark, whose TweenOverDestroy holds the amount until the
 * move ends, or as an item icon, which UIDropItem moves by itself. Both start at the stage
 * position mapped by BattleOverlay and hang under DynamicRoot; without that root nothing flies.
 */
namespace Lanternfall.Client;

// The counters of boxes and coins, and the flight of loot from the stage into them.
public sealed partial class UIBattleXClient
{
    /// <summary>The coin count that stands for a box.</summary>
    public const int NoCoins = -1;

    private const string FlightFolder = "UIPrefab/Effect/UI_Effect/";
    private const string FlightEffect = "UI_Effect_wuti_diaoluo";
    private static readonly Vector3 ItemRise = new(0, 120, 0);

    private SceneObject trsTreasure => field ??= Child("Content/Treasure");
    private SceneObject trsBoxTuBiao => field ??= Child("Content/Treasure/Content/BaoXiang/TuBiao");
    private SceneObject trsCoinTuBiao => field ??= Child("Content/Treasure/Content/JinBi/TuBiao");
    private Sprite spCoinTuBiao => field ??= trsCoinTuBiao.Require<Sprite>();
    private Label labelBoxCount => field ??= Child<Label>("Content/Treasure/Content/BaoXiang/ShuZi");
    private Label labelCoinCount => field ??= Child<Label>("Content/Treasure/Content/JinBi/ShuZi");
    private SceneObject mDropItems => field ??= PanelTools.Template("ItemBattleDrop");

    private int boxCount;
    private int coinCount;

    public void ShowBoxAndCoin(bool show) => trsTreasure.Active = show;

    public void AddBoxCount() => ShowCounts(boxCount + 1, coinCount);

    public void AddCoinCount(int coins) => ShowCounts(boxCount, coinCount + coins);

    /// <summary>Flies a spark from the stage to a counter, which rises when it lands.</summary>
    /// <param name="coinCount">The coins that it carries, or <see cref="NoCoins"/>.</param>
    public void MoveDropBoxToTarget(SceneObject from, float duration, int coinCount)
    {
        if (DynamicRoot is not { } root)
            return;
        if (ObjectsPoolMgr.me.CreateEffectObject(FlightFolder, FlightEffect, bNeedPool: false) is not { } spark)
            return;
        PanelTools.AddChildObject(root, spark);
        spark.Active = true;
        spark.Position = OverStage(from);

        // The move's callback takes no argument, so the amount and the cleared landing flag must
        // be on the component before the move starts.
        var arrival = spark.GetOrAdd<TweenOverDestroy>();
        (arrival.coinCount, arrival.hasLanded) = (coinCount, false);
        // Only -1 sends the spark to the box icon; 50, and even 0, goes to the coin icon.
        if (coinCount == NoCoins)
            spark.MoveTo(trsBoxTuBiao.Position, duration).Eased(Ease.InQuad).Then(arrival.TweenOverMoveBoxUI);
        else
            spark.MoveTo(trsCoinTuBiao.Position, duration).Eased(Ease.InQuad).Then(arrival.TweenOverUpdateCoinCount);
    }

    /// <summary>Raises an item's icon from the stage, then flies it to the box counter.</summary>
    public void ShowDropBoxItemAndMove(SceneObject from, int itemId)
    {
        if (Table<ItemData>.me.GetById(itemId) is not { } item || DynamicRoot is not { } root)
            return;
        var icon = PanelTools.AddChild(root, mDropItems);
        ParameterDef.SetItemAtlasAndIcon(icon.Require<Sprite>("Icon"), item.Icon);
        icon.Position = OverStage(from);

        var drop = icon.Require<UIDropItem>();
        drop.targetTrs = trsBoxTuBiao.Position;
        // The rise is measured from the icon's local position, so the icon must already be placed
        // over the stage: from local y 30 it rises to 150.
        drop.BeginItemTween(icon.LocalPosition + ItemRise);
    }

    private static Vector3 OverStage(SceneObject place) => BattleOverlay.PointOver(place.Position);

    private void ShowCounts(int boxes, int coins)
    {
        (boxCount, coinCount) = (boxes, coins);
        labelBoxCount.Text = $"{boxes}";
        labelCoinCount.Text = $"{coins}";
    }

    private void ShowCoinIcon()
    {
        // The remainder must lie in 200 to 299: stage 70250 leaves 250 and shows common21, while
        // 70300 leaves 300 and shows common22.
        var dropsPotions = Client.battleType == BattleType.BattleType_Trian && ChosenStage % 70000 is >= 200 and <= 299;
        spCoinTuBiao.SpriteName = dropsPotions ? "common21" : "common22";
    }
}
