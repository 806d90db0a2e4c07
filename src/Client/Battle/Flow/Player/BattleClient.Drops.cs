using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// The server has decided the rewards. Which monster drops which is only for show.
public sealed partial class BattleClient
{
    /// <summary>The drops of each wave: an item's id, or a negative number for that many coins.</summary>
    private ILookup<int, int>? dropItemsDic;

    public bool ShouldDropItems() =>
        !IsDebugScene
        && battleType is not (BattleType_Exped or BattleType_Arena or BattleType_Tourney or BattleType_ArenaOnLine)
        && currentBattleData.dropPacks is not null;

    private void InitDropItems(BattleDropPacks? packs) =>
        dropItemsDic = packs is null ? null : EntriesOf(packs).ToLookup(_ => DrawWave());

    private static List<int> EntriesOf(BattleDropPacks packs)
    {
        List<int> items = [];
        foreach (var pack in ListsOf(packs))
            _FillItems(ref items, pack);
        if (packs.DropCoin > 0)
            items.Add(-packs.DropCoin);
        return items;
    }

    /// <summary>A stage's six drop lists, the boss's last: each of their items falls as a box of its own.</summary>
    public static Dictionary<int, int>?[] ListsOf(BattleDropPacks packs) =>
        [packs.DropPack1, packs.DropPack2, packs.DropPack3, packs.DropPack4, packs.DropPack5, packs.DropPackBoss];

    /// <summary>Appends the keys of a pack.</summary>
    private static void _FillItems(ref List<int> itemList, Dictionary<int, int>? dic) =>
        itemList.AddRange(dic?.Keys ?? Enumerable.Empty<int>());

    private int DrawWave()
    {
        var wave = Utils.RandomRangeInt(0, totalWaveCount);
        Debuger.Log("InitDropItems：random index is " + wave);
        return wave;
    }

    private void DropItemsWaveInit(int waveIndex)
    {
        var enemies = Enemies.ToList();
        if (!ShouldDropItems() || enemies.Count == 0)
            return;

        if (battleType != BattleType_Trian)
        {
            foreach (var entry in dropItemsDic?[waveIndex] ?? [])
                enemies[Utils.RandomRangeInt(0, enemies.Count)].dropItems.Add(entry);
        }
        else if (Table<InstanceData>.me.GetById(DataManager.getInstaceDescData().curretInstanceId) is { } stage)
        {
            // On the practice ground the payout is shed blow by blow.
            enemies.ForEach(enemy => enemy.bedamageExpCoinValue = stage.Exp != 0 ? stage.Exp : stage.Coin);
        }
    }
}
