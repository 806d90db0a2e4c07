namespace Lanternfall.Client;

// The gods of a lineup. All of them lend their strength, and the chosen one also fights.
public abstract partial class UIGridBase
{
    private const float GodShare = 0.05f;

    private SceneObject m_godHeads => field ??= Child("Bg/BuZhenTuShenShou");
    private LineupSeat[] UpGridGodCardPos => field ??= SeatsOf(m_godHeads);
    private SceneObject m_godEffectGo => field ??= Child("Bg/BuZhenTuShenShou/TeXiao");
    private UIGridSelectGod m_gridGodSelect => field ??= Child<UIGridSelectGod>("Bg/XuanZhongZu");
    private SceneObject UpGridGodPos => field ??= Child("ContentList/ZhaoHuanGridUpItem");
    private SceneObject m_godAnimalHeadShow => field ??= UpGridGodPos.Require("BG");
    private Sprite ChosenGodHead => field ??= m_godAnimalHeadShow.Require<Sprite>("ItemHead");
    private SceneObject pGodBigSuoObj => field ??= m_godAnimalHeadShow.Require("Suo");

    private List<UIGrid1Item> m_godAnimalGrid = [];

    /// <summary>The formation cell of the chosen god, 0 to 4; -1 before any choice.</summary>
    private int m_selectIndex = -1;

    private static int ChosenGod
    {
        get => GameData.Ins.mCurrentGridSelectGodId;
        set => GameData.Ins.mCurrentGridSelectGodId = value;
    }

    /// <summary>
    /// Chooses the first placed god when none is chosen, as the god tab does once it shows them. A defence that the
    /// server keeps names no god to fight when it is loaded, and its beast would otherwise fight only after a look at
    /// the tab.
    /// </summary>
    protected static void ChooseFirstPlacedGod()
    {
        var placed = LineupGroup.Gods.Placed();
        if (!placed.Contains(ChosenGod))
            ChosenGod = placed.FirstOrDefault();
    }

    private void BindGods()
    {
        m_gridGodSelect.OnUpdateUI = OnUpdateGodEffect;
        m_godAnimalHeadShow.OnClick(ChangeTabToGod);
        UpGridGodPos.Require("JiaChengShuXing/JiaCheng").OnClick(() => Game.TryOpen(PanelID.UIGridGodDataShowPanel));
    }

    /// <summary>The god cells of the formation. They answer clicks only, as the heroes' do.</summary>
    private void InitGridGodItems(bool isShowLock) => m_godAnimalGrid = NewClickCells(UpGridGodCardPos);

    /// <summary>Fills a god cell of the formation, or empties it.</summary>
    private void InitGodUpGrid(Card? gridCard, UIGrid1Item go) => go.Hold(gridCard, isShowTuiJian);

    /// <summary>What each locked god place says, set once: the team level that opens it.</summary>
    private string[] godLockStr = [];

    private void BindGodLockTexts() =>
        godLockStr = [
            .. LineupPlaces.GodUnlocks.Select(row => StringManager.Format(OpensAtLevel, UnlockRow(row).NeedLevel)),
        ];

    /// <summary>Shows the gods' places, and opens the locks of those the player has reached.</summary>
    private void UpdateGodAnimalGridLock()
    {
        initHeadShowArea(true);
        foreach (var (position, seat) in UpGridGodCardPos.Index())
            seat.ShowLock(position < Model.mUnlockGodAnimalGridNums ? null : godLockStr[position - 1]);
    }

    /// <summary>Offers a choice among the placed gods. If the chosen one has left, the first takes its place.</summary>
    private void setGodAnimalSelect()
    {
        var placed = LineupGroup.Gods.Placed();
        m_gridGodSelect.Offer(placed.Length, chosen: Math.Max(Array.IndexOf(placed, ChosenGod), 0) + 1);
    }

    private void setGodAnimalHeadIcon()
    {
        if (m_selectIndex != -1 && m_godAnimalGrid.ElementAtOrDefault(m_selectIndex)?.Card is { } selected)
            ChosenGod = selected.card.Id;
        if (LineupGroup.Gods.Placed().Length == 0)
            ChosenGod = 0;
        ChosenGodHead.SpriteName = CardList.me.GetSingleGodCard(ChosenGod)?.GetCard2DFigurelName() ?? "";
    }

    private void ChangeTabToGod() => OnTabClick(GodTab);

    private void OnClickGodCard(UIGrid1Item item)
    {
        if (item.Card is not { } god)
            return;
        if (item.IsBattle)
        {
            UiGridDragDropItem.TakeOut(god);
            return;
        }
        Debuger.Log($"{god.data.FinalAttack}");
        if (PlaceIfRoom(god))
            updateProShow(item, GodShare);
    }

    /// <param name="id">The position of the god that was chosen, from 1.</param>
    private void OnUpdateGodEffect(int id)
    {
        m_selectIndex = id - 1;
        m_godEffectGo.Active = true;
        m_godEffectGo.LocalPosition = UpGridGodCardPos[m_selectIndex].Owner.LocalPosition;
        if (m_godAnimalGrid[m_selectIndex].Card is { } god)
            ChosenGod = god.card.Id;
    }
}
