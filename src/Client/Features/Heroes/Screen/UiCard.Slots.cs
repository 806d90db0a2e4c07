/*
 * Turns the state of the hero on show into what each slot says and what a click on it does.
 * BindSlots asks whether a slot is filled and, if not, what the check on the hero returns; from
 * that it picks the hint and one of three handlers per kind of slot. A handler gets only the
 * clicked widget, so it reads the slot number back from the widget's name. Equipment handlers then
 * write their choice to the shared Screen.mainPanel and switch tab, while artifact handlers record
 * the choice and open a separate panel. Handlers rely on the state seen at binding, so BindSlots
 * must run again when the hero or its gear changes.
 */
using static Lanternfall.Client.UiCardData;

namespace Lanternfall.Client;

/// <summary>
/// The slot row: four equipment slots ("UiEquipItem0" to 3, the digit at character 11) and two artifact slots
/// ("UiArtifactItem0" and 1, the digit at character 14) under "UiCardMain/UiCardEquipGroup". Each refresh binds
/// every slot's hint and click; the equipment and artifact screens plug in through the handlers below.
/// </summary>
public sealed partial class UiCard
{
    public const int EquipmentSlots = 4;
    public const int ArtifactSlots = 2;

    private const string SlotRow = "UiCardMain/UiCardEquipGroup";
    private const int EquipDigit = 11;
    private const int ArtifactDigit = 14;
    /// <summary>
    /// Text ids: each run of three goes to ShowHint in the order of its can, notYet and nothing
    /// parameters, while 289 is the tip that onShowTip pops up.
    /// </summary>
    private const int CanWear = 286;
    private const int WornNone = 287;
    private const int NothingToWear = 288;
    private const int NothingInTheBag = 289;
    private const int CanCarry = 1427;
    private const int CarriedNone = 1428;
    private const int NothingToCarry = 1429;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The slot row itself.</summary>
    public UiEquipsBg uiEquipBg => field ??= Child<UiEquipsBg>(SlotRow);

    /// <summary>The equipment slot widgets, from 0.</summary>
    public SceneObject[] pZhuangBeiBgObj => uiEquipBg.pEquipsBg;

    /// <summary>The artifact slot widgets, from 0.</summary>
    public SceneObject[] pArtifactBeiBgObj => uiEquipBg.pArtifactBg;

    /// <summary>The equipment widget last marked as chosen.</summary>
    public SceneObject? PrevSelectObj;

    public void SetSelectObj(SceneObject obj)
    {
        // Unmarking first keeps at most one widget marked through this pair of methods. A widget
        // without a "Select" child is still remembered, only without a visible mark.
        ResetSelectObj();
        PrevSelectObj = obj;
        obj.Find("Select")?.Active = true;
    }

    public void ResetSelectObj()
    {
        PrevSelectObj?.Find("Select")?.Active = false;
        PrevSelectObj = null;
    }

    /// <summary>Flashes the listed slots after one-key strengthening.</summary>
    public void OnKeyStrengeEffectPlay(List<int> slots) => uiEquipBg.EffectPlay(slots);

    /// <summary>
    /// Reads one character, so only slots 0 to 9 work: "UiEquipItem2" at 11 gives '2' - '0' = 2. A
    /// renamed widget breaks this, and the digit must equal the widget's place in its array,
    /// because BindSlots goes by that place.
    /// </summary>
    private static int SlotOf(SceneObject slot, int digit) => slot.Name[digit] - '0';

    private void BindSlots()
    {
        foreach (var (i, slot) in pZhuangBeiBgObj.Index())
        {
            var hint = slot.Require<Label>("Label1");
            if (Screen.mainPanel.equips[i] is not null)
            {
                hint.Text = "";
                slot.OnClick(onToEquipsHave);
                continue;
            }
            int r = Screen.CheckIsCanEquip(i, Screen.card);
            ShowHint(hint, r, CanWear, WornNone, NothingToWear);
            // Result 2 also leads straight to the list, though its hint is grey; any other result
            // goes through the tip.
            slot.OnClick(r is HasCandidates or 2 ? onToEquipsChange : onShowTip);
        }
        foreach (var (j, slot) in pArtifactBeiBgObj.Index())
        {
            var hint = slot.Require<Label>("Label1");
            if (Screen.mainPanel.artifacts[j] is not null)
            {
                hint.Text = "";
                slot.OnClick(onToArtifactHave);
                continue;
            }
            int r = Screen.CheckIsCanSArtifact(j, Screen.card);
            ShowHint(hint, r, CanCarry, CarriedNone, NothingToCarry);
            slot.OnClick(r is HasCandidates or 2 ? OnToArtifactChange : OnTiShiTips);
        }
    }

    /// <summary>
    /// Each case sets both text and colour, so a reused label keeps no colour from an earlier
    /// refresh. An unlisted result leaves the hint blank.
    /// </summary>
    private static void ShowHint(Label hint, int r, int can, int notYet, int nothing) =>
        (hint.Text, hint.Color) = r switch
        {
            HasCandidates => (StringManager.GetById(can), Color.Green),
            2 => (StringManager.GetById(notYet), Grey),
            NoCandidates => (StringManager.GetById(nothing), Grey),
            _ => ("", Color.White),
        };

    private void onToEquipsHave(SceneObject slot)
    {
        if (!Screen.isCanClick)
            return;
        int i = SlotOf(slot, EquipDigit);
        var panel = Screen.mainPanel;
        (panel.isNowEquip, panel.showEquip, panel.isOnEquip, panel.equipIndex) = (true, panel.equips[i], true, i);
        // The slot cannot be empty here as long as the binding is current, since BindSlots gives
        // this handler only to filled slots.
        DataManager.getEquipStrengthData().InitData(panel.equips[i]!.equip.Id);
        uiCardTab.InitTab(UiCardTab.EquipmentChange);
        MarkSlot(i);
    }

    private void onToEquipsChange(SceneObject slot)
    {
        int i = SlotOf(slot, EquipDigit);
        if (!Screen.isCanClick || !Unlocks.Admits(Screen.getUnlockId(i)))
            return;
        (Screen.mainPanel.isOnEquip, Screen.mainPanel.equipIndex) = (false, i);
        uiCardTab.InitTab(UiCardTab.EquipmentList);
        MarkSlot(i);
    }

    private void onShowTip(SceneObject slot)
    {
        // Checked before the tip, so a locked slot shows no empty-bag message; onToEquipsChange
        // then checks again and opens the list all the same.
        if (!Screen.isCanClick || !Unlocks.Admits(Screen.getUnlockId(SlotOf(slot, EquipDigit))))
            return;
        PanelManage.me.ShowCommonTips(StringManager.GetById(NothingInTheBag), ErrorID.Def);
        onToEquipsChange(slot);
    }

    private void onToArtifactHave(SceneObject slot) => OpenArtifact(slot, PanelID.ArtifactMain, hideScreen: true);

    private void OnToArtifactChange(SceneObject slot) => OpenArtifact(slot, PanelID.ArtifactSelect, hideScreen: false);

    private void OnTiShiTips(SceneObject slot) => OpenArtifact(slot, PanelID.ArtifactSelect, hideScreen: false);

    private void OpenArtifact(SceneObject slot, PanelID panel, bool hideScreen)
    {
        int j = SlotOf(slot, ArtifactDigit);
        if (!Unlocks.Admits(Screen.getUnlcokArtifactId(j)))
            return;
        // The choice is stored before the panel opens. If opening fails, it stays stored, but the
        // screen is neither hidden nor its marks changed.
        DataManager.getArtifaceData().Choose(j, Screen.card);
        if (!Game.TryOpen(panel))
            return;
        if (hideScreen)
            Hide();
        uiEquipBg.ResSelectDis();
        uiEquipBg.UpdateSelectArtifactDis(j);
    }

    private void MarkSlot(int i)
    {
        uiEquipBg.ResSelectDis();
        uiEquipBg.UpdateSelectDis(i);
    }
}
