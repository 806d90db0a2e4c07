/*
 * Drives the equipment tab around ShowType: the tab buttons set it, and UpdateUi redraws the
 * marks, the visible list and the wear button from it. The one-key actions check the worn pieces,
 * send a request and refresh the hero screen when the reply comes. Two locks must not be confused:
 * this tab's isCanClick holds back the wear button for a short time and is lifted by OnFrame,
 * while the screen's isCanClick blocks strengthening, the codex and recycling until EffectPlay has
 * finished.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The hero screen's equipment tab: the unworn pieces (all, or those of the chosen slot) and the fragments, with
/// one-key wear or take-off, one-key strengthen up to the team's level, the codex and the recycling centre.
/// </summary>
public sealed class UICardEquipMain : UiCommon
{
    private const int WearWord = 441;
    private const int WearRest = 442;
    private const int TakeOffRest = 447;
    private const int StrengthenTotal = 443;
    private const int AllAtTeamLevel = 445;
    private const int NothingWorn = 446;
    private const int NothingToWear = 481;
    private const int NothingBetter = 482;
    /// <summary>
    /// Scrolling is enabled above this count: 8 pieces stay still, 9 can be dragged. The fragments
    /// have their own limit below.
    /// </summary>
    private const int DragFromEquipment = 8;
    private const int DragFromPieces = 2;
    private const float WearLock = 0.75f;
    private const float EffectOn = 0.6f;
    private const float EffectOff = 0.4f;
    private const string StrengthenSound = "Audios/ui/U_0010";

    /// <summary>The templates of the two cells, bound in the screen's template.</summary>
    public SceneObject? mEquipItem;
    public SceneObject? mPiecesItem;

    /// <summary>0 shows the equipment, 1 the fragments.</summary>
    public int ShowType;

    /// <summary>
    /// Set by the last strengthen press: whether at least one worn piece is below the team's level.
    /// </summary>
    public bool isHaveStrEquip;
    /// <summary>
    /// Holds positions among the worn pieces, counted from 0, not ids of equipment; the strengthen
    /// effect is played on these slots.
    /// </summary>
    public List<int> equipid = [];
    public bool isCanClick = true;
    /// <summary>
    /// Time gathered since the wear button was locked; back to 0 when the lock is lifted.
    /// </summary>
    public float net;

    /// <summary>
    /// The item of the list's first cell, set by ItemSet; null after a fill until that cell is
    /// drawn, and so for an empty list.
    /// </summary>
    public uiEquipBagItem? m_guideItem;

    private OptimizeScroll EquipList => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private SceneObject EquipView => field ??= Child("ScrollViewBody/ScrollView");
    /// <summary>
    /// Two marks for each button, equipment first. ShowTab lights 0 and 3 for the equipment and 1
    /// and 2 for the fragments, so each button shows one of its pair.
    /// </summary>
    private SceneObject[] TabMarks =>
        field ??= [
            Child("AnNiu/ZhuangBei/Background"),
            Child("AnNiu/ZhuangBei/Background1"),
            Child("AnNiu/SuiPian/Background"),
            Child("AnNiu/SuiPian/Background1"),
        ];
    private OptimizeScroll PieceList => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView1/EquipPicecGrid");
    private SceneObject PieceView => field ??= Child("ScrollViewBody/ScrollView1");
    private SceneObject NoEquipment => field ??= Child("ScrollViewBody/NoEquip");
    private SceneObject NoPieces => field ??= Child("ScrollViewBody/NoPiece");
    private SceneObject PiecesRedPoint => field ??= Child("AnNiu/SuiPian/RedPoint");
    private Label WearLabel => field ??= Child<Label>("YiJianChuanDaiButton/Label");
    private const string EffectFolder = "UIPrefab/UiEquip2/";
    private const string EffectName = "ui_effect_equip_enhance";

    /// <summary>The glow of a one-key strengthen, from the pool, laid over the list that is shown.</summary>
    private SceneObject StrengthenEffect =>
        field ??=
            ResourcesPoolMgr.me.InstantiateObjectFromPathName(EffectFolder, EffectName, bNeedPool: false)
            ?? throw new InvalidOperationException($"The effect {EffectName} is missing.");

    private static UiCardData Screen => UiCardData.me;

    protected override void Init()
    {
        // The first use of the effect creates it, so it is hidden right after being placed.
        PlaceEffect(EquipView);
        StrengthenEffect.Active = false;
        Child("YiJianQiangHuaButton").OnClick(OneKeyReinButtonClick);
        Child("YiJianChuanDaiButton").OnClick(OneKeyWearOrUninstallButtonClick);
        Child("ChaXun/Input").OnClick(OnChaXunBtnClick);
        Child("FenJie").OnClick(ResolveButtonClick);
        Child("AnNiu/ZhuangBei").OnClick(SetTab);
        Child("AnNiu/SuiPian").OnClick(SetTab);
    }

    /// <summary>
    /// Just records the choice; the lists change at the next UpdateUi.
    /// </summary>
    public void SetShowType(int type) => ShowType = type;

    public void SetTab(SceneObject button)
    {
        // The button's scene name selects the list. Any other name keeps the current one, which is
        // still redrawn.
        if (button.Name.Contains("ZhuangBei"))
            ShowType = 0;
        else if (button.Name.Contains("SuiPian"))
            ShowType = 1;
        UpdateUi();
    }

    public void ShowTab(int type)
    {
        if (type is not (0 or 1))
            return;
        TabMarks[0].Active = TabMarks[3].Active = type == 0;
        TabMarks[1].Active = TabMarks[2].Active = type == 1;
    }

    public override void UpdateUi()
    {
        bool piecesReady = Screen.RedPointEquipPiece();
        PiecesRedPoint.Active = piecesReady;
        PanelManage.Visible<UiCard>()?.UpdateEquipPieceRedPoint(piecesReady);
        ShowTab(ShowType);
        PlaceEffect(ShowType == 0 ? EquipView : PieceView);
        EquipView.Active = ShowType == 0;
        PieceView.Active = ShowType == 1;
        // Both signs are cleared first because each update sets just its own; otherwise the sign
        // of an empty list would remain after a change of tab.
        NoEquipment.Active = NoPieces.Active = false;
        if (ShowType == 0)
            UpdateEquip();
        else
            UpdateEquipPiece();
        // Uses the same test as the button's handler, so the word on the button matches what a
        // press does.
        WearLabel.Text =
            StringManager.GetById(WearWord) + StringManager.GetById(Screen.isHaveAllEquip() ? TakeOffRest : WearRest);
    }

    /// <summary>The strengthen effect plays over whichever list is shown.</summary>
    private void PlaceEffect(SceneObject view)
    {
        StrengthenEffect.SetParent(view);
        (StrengthenEffect.LocalPosition, StrengthenEffect.LocalRotation, StrengthenEffect.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
    }

    public void UpdateEquip()
    {
        // equipIndex is passed one higher, so index 2 asks for position 3.
        var list = Screen.PosEquipList(Screen.mainPanel.equipIndex + 1, true);
        NoEquipment.Active = list.Count == 0;
        FillEquip(list);
    }

    private void FillEquip(List<Equip> list)
    {
        // Cleared before the fill, since ItemSet sets it again for cell 0; clearing it afterwards
        // could lose the new item.
        m_guideItem = null;
        EquipList.SetData<Equip>(ItemSet, list, mEquipItem!);
        EquipView.Require<ScrollView>().Enabled = list.Count > DragFromEquipment;
    }

    /// <summary>For the equipment lesson: the list as it stands, with the lesson's weapon moved first.</summary>
    public void GuideUpdateEquip()
    {
        var list = Screen._posEquipList;
        if (
            list.Count > 1
            && list.FindIndex(piece => piece.equip.EquipId == GuideManager.GuideEquipment) is > 0 and var at
        )
        {
            // Reached just for an index above 0: a missing weapon (-1) or one already first (0)
            // changes nothing. Removing and inserting keeps the order of the others, so a, b,
            // weapon, c becomes weapon, a, b, c.
            var weapon = list[at];
            list.RemoveAt(at);
            list.Insert(0, weapon);
        }
        FillEquip(list);
    }

    public void UpdateEquipPiece()
    {
        // Refreshes equipPicecs, which the empty sign, the list and the drag limit below all read.
        Screen.GetEquipPicec();
        NoPieces.Active = Screen.equipPicecs.Count == 0;
        PieceList.SetData<Item>(EquipPicecItemSet, Screen.equipPicecs, mPiecesItem!);
        PieceView.Require<ScrollView>().Enabled = Screen.equipPicecs.Count > DragFromPieces;
    }

    private void ItemSet(SceneObject cell, int index, Equip piece)
    {
        // The list may hand over a cell that already has the component, so it is reused and given
        // the new piece.
        var item = cell.GetOrAdd<uiEquipBagItem>();
        item.mEquip = piece;
        item.UpdateEquipBagItemUi(piece);
        if (index == 0)
            m_guideItem = item;
    }

    private static void EquipPicecItemSet(SceneObject cell, int index, Item piece) =>
        cell.GetOrAdd<UiEquipPicecsItem>().UpdateItem(piece);

    protected override void OnFrame()
    {
        // Time is counted just while the wear button is locked, so a press gets the full wait of
        // 0.75 from its own start.
        if (isCanClick)
            return;
        net += Clock.Delta;
        if (net > WearLock)
            (net, isCanClick) = (0, true);
    }

    /// <summary>Takes all four pieces off, or puts the best piece of the bag on each open slot.</summary>
    public void OneKeyWearOrUninstallButtonClick()
    {
        if (!isCanClick)
            return;
        // Locked before the unlock test, so a press that is refused there also has to wait before
        // the next.
        isCanClick = false;
        if (!Unlocks.Admits(SystemUnlockType.EquipOpen))
            return;
        if (Screen.isHaveAllEquip())
        {
            SenMegEquipDown();
            return;
        }
        // Leaves its choice in addrId and onEquipId; an empty addrId means that there is nothing
        // to put on.
        Screen.ScreeningEquip();
        if (Screen.addrId != "")
        {
            SenMegEquipOn(Screen.addrId, Screen.onEquipId);
            return;
        }
        // Tells a hero for whom nothing better was found from one who wears nothing and has
        // nothing to put on.
        bool anyWorn = Screen.mainPanel.equips.Any(piece => piece is not null);
        PanelManage.me.ShowCommonTips(StringManager.GetById(anyWorn ? NothingBetter : NothingToWear));
    }

    /// <summary>Takes all four pieces off the hero.</summary>
    private static void SenMegEquipDown() => SenMegEquipOn("1-2-3-4", "0-0-0-0");

    /// <summary>
    /// The two strings run in parallel, joined by dashes: the first id belongs to the first
    /// address. An id of 0 takes the piece off, so wearing and taking off share this request and
    /// its reply.
    /// </summary>
    private static void SenMegEquipOn(string addr, string equipIds) =>
        HttpMgr.SendMsg(
            ReqURL.EQUIP_ON,
            [("cardid", Screen.card.card.Id), ("addr", addr), ("equipid", equipIds)],
            OnOneKeyWeapBack
        );

    private static void OnOneKeyWeapBack(List<MsgData> reply)
    {
        // Needs no instance of the tab: it works through shared data, and the hero screen is
        // redrawn just if it is still visible.
        GuideManager.me.SendEquipGuide();
        Screen.UpdateCard();
        Screen.isClickQuality = false;
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
    }

    /// <summary>Names the total that raising every worn piece to the team's level costs, and asks first.</summary>
    public void OneKeyReinButtonClick()
    {
        if (!Screen.isCanClick)
            return;
        isHaveStrEquip = false;
        var worn = Screen.mainPanel.equips;
        if (worn.All(piece => piece is null))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NothingWorn));
            return;
        }
        // Drops the slots of an earlier press, which the effect would otherwise play on again.
        equipid.Clear();
        long total = 0;
        int teamLevel = UserData.Player.TeamLevel;
        foreach (var (index, piece) in worn.Index())
        {
            // Empty slots and pieces at or above the team's level add nothing. At team level 20,
            // levels 20, none, 15 and 18 give slots 2 and 3, and the total covers 15 to 20 and 18
            // to 20.
            if (piece is null || piece.equip.Level >= teamLevel)
                continue;
            total += EquipmentRules.GetOneKeyRenCoin(piece.equip, piece.equip.Level, teamLevel);
            equipid.Add(index);
            isHaveStrEquip = true;
        }
        if (!isHaveStrEquip)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(AllAtTeamLevel));
            return;
        }
        // Nothing has been sent so far; the request goes out from OneKeyReinBack, the callback of
        // this prompt.
        PanelManage.me.ShowCommonTips_2(StringManager.Format(StrengthenTotal, total), OneKeyReinBack);
    }

    /// <summary>
    /// Carries the hero's id alone; the slots and the total worked out for the prompt stay on the
    /// client.
    /// </summary>
    private void OneKeyReinBack() =>
        HttpMgr.SendMsg(ReqURL.EQUIP_ONEKEYAGG, [("id", Screen.card.card.Id)], OnOneKeyEquipOnBack);

    private void OnOneKeyEquipOnBack(List<MsgData> reply)
    {
        // Locks the screen until EffectPlay lifts it. The routine gets its own copy of the slots,
        // since the next strengthen press clears equipid.
        Screen.isCanClick = false;
        Game.Ins.StartRoutine(EffectPlay([.. equipid]));
    }

    /// <summary>Plays on the shell, so that it ends and opens the screen's clicks again even if the screen closes.</summary>
    public IEnumerator EffectPlay(List<int> slots)
    {
        // Each round lights the glow, plays the sound after 0.6 seconds and puts the glow out 0.4
        // seconds later, so both rounds take about 2 seconds.
        for (int round = 0; round < 2; round++)
        {
            StrengthenEffect.Active = true;
            yield return Wait.Seconds(EffectOn);
            AudioManager.me.Play(StrengthenSound, AudioManager.ChannelName.Sound);
            yield return Wait.Seconds(EffectOff);
            StrengthenEffect.Active = false;
        }
        yield return null;
        yield return null;
        // Unlocked whether or not the screen is there, and before it is looked up, so a closed
        // screen cannot leave the lock on.
        Screen.isCanClick = true;
        // Looked up after the waits because the screen may have closed meanwhile; the hero's data
        // is updated in either case.
        var screen = PanelManage.Visible<UiCard>();
        screen?.OnKeyStrengeEffectPlay(slots);
        Screen.UpdateCard();
        screen?.UpdateUi(false);
    }

    private static void OnChaXunBtnClick()
    {
        if (Screen.isCanClick)
            Game.TryOpen(PanelID.EquipQuery);
    }

    private static void ResolveButtonClick()
    {
        if (!Screen.isCanClick || !Unlocks.Admits(SystemUnlockType.EquipDecomposeOpen))
            return;
        // Set before the panel is opened, so that the panel can already read where it was opened
        // from.
        DataManager.getEquipResolveData()._from = ResolveFrom.card;
        Game.TryOpen(PanelID.UIRelifeMaster);
    }
}
