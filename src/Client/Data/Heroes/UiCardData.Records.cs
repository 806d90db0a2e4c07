namespace Lanternfall.Client;

public sealed partial class UiCardData
{
    public enum Tab
    {
        GrowUpArea,
        SkillArea,
        Cultivate,
        EquipArea,
        TeZhiArea,
        PropertyShowArea,
        QualityArea,
        EquipChangeArea,
    }

    /// <summary>What the screen shows of its hero.</summary>
    public sealed class MainPanel
    {
        public const int NoSlot = -1;
        public const int NoMoreStars = -1;

        /// <summary>The experience potions, from the smallest.</summary>
        public static readonly int[] Potions = [2001, 2002, 2003];

        public readonly Equip?[] equips = new Equip?[4];
        public readonly Artifact?[] artifacts = new Artifact?[2];
        public bool haveFourSuit;

        public int levelExp;
        public int levelMaxExp;
        public int expDrugCount0;
        public int expDrugCount1;
        public int expDrugCount2;
        public int mCurrentUseId = Potions[0];

        // The fragments that are held, those that the next star needs, and their item id.
        public int starExp;
        public int starMaxExp;
        public int mStarNeedId;

        // The choice of the equipment views.
        public int equipIndex;
        public Equip? showEquip;
        public bool isNowEquip = true;
        public bool isOnEquip;
        public Card? card;

        /// <summary>The largest potion in the bag, or 0.</summary>
        public int GetDrugId() => Potions.LastOrDefault(id => Held(id) > 0);

        internal void Show(Card hero)
        {
            ShowGear(hero.card);
            (levelExp, levelMaxExp) = (hero.card.Exp, Table<LevelCardData>.me.Require(hero.card.Level).Exp);
            (expDrugCount0, expDrugCount1, expDrugCount2) = (Held(Potions[0]), Held(Potions[1]), Held(Potions[2]));
            if (hero.cardStarData is not { } stars)
                return;
            starMaxExp = hero.card.Star >= m_cardStarMax ? NoMoreStars : stars.Star[hero.card.Star];
            (starExp, mStarNeedId) = (Held(stars.NeedItemId), stars.NeedItemId);
        }

        private static int Held(int itemId) => UiBagData.me.GetDrugCountById(itemId);

        private void ShowGear(Net.Card hero)
        {
            for (var slot = 0; slot < equips.Length; slot++)
                equips[slot] = EquipList.me.GetSingleEquip(hero.Equips.ElementAtOrDefault(slot));
            for (var slot = 0; slot < artifacts.Length; slot++)
            {
                var id = hero.Artifacts?.GetValueOrDefault(slot + 1) ?? 0;
                artifacts[slot] = UserData.Player.Bag.Artifact?.GetValueOrDefault(id) is { } worn
                    ? Artifact.From(worn)
                    : null;
            }
        }
    }

    /// <summary>The suits among the pieces that a hero wears, by suit id.</summary>
    public sealed class SuitItem
    {
        public readonly Dictionary<int, MSuite> mSuit = [];

        internal void Count(IEnumerable<Equip> worn)
        {
            mSuit.Clear();
            foreach (var row in worn.Select(piece => piece.EquipDatas))
            {
                mSuit.TryAdd(row.SuiteId, new());
                mSuit[row.SuiteId].type[row.Type - 1] = row.Id;
                mSuit[row.SuiteId].onNum++;
            }
        }
    }

    public sealed class MSuite
    {
        /// <summary>For each slot, the row id of the suit's piece that is worn there, or 0.</summary>
        public readonly int[] type = new int[4];

        public int onNum;
    }

    /// <summary>The skill slots of the skill views.</summary>
    public sealed class SkillArea
    {
        public readonly SkillTableData?[] items = new SkillTableData?[5];
    }

    /// <summary>The hero of the profile view, and its row.</summary>
    public sealed class ProfileArea
    {
        public Card? card;
        public CardTableData? data;
    }

    /// <summary>The hero of the property view, and its row.</summary>
    public sealed class PropertyArea
    {
        public Card? card;
        public CardTableData? data;
    }

    public sealed class QualityArea
    {
        public readonly QualityUpgradeItem[] needItems = [new(), new(), new()];
        public int curFightPower;
        public int lastFightPower;
    }

    public sealed class QualityUpgradeItem
    {
        public ItemData? item;
        public int count;
        public int needCount;
    }
}
