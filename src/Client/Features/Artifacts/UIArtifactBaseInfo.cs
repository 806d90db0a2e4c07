/*
 * Draws the hero beside the artifact panel and turns taps on its two slots into a selection in the
 * shared model. UpdateCardData refreshes the whole block, UpdateItemData just the master button
 * and the slots, and UpdateFpText the power. A tap passes through Choose, which checks the unlock
 * and records the slot; a filled slot then runs backAc, and an empty one opens the choice panel.
 * The slot index is read from the cell's name, so names and array order must agree.
 */
namespace Lanternfall.Client;

/// <summary>The hero block of the artifact panel: the hero's model, level, name and power, its two slots and the master button.</summary>
public sealed class UIArtifactBaseInfo
{
    private const int CanCarry = 1427;
    private const int NothingToCarry = 1429;
    /// <summary>
    /// The digit's place in a cell name: "UiArtifactItem" has 14 characters, so index 14 is the
    /// number after it. Renaming the cells means changing this too.
    /// </summary>
    private const int SlotDigit = 14;
    /// <summary>
    /// Shares one switch with UiCardData.HasCandidates and UiCardData.NoCandidates, so the three
    /// values must differ.
    /// </summary>
    private const int Occupied = 0;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    public readonly SceneObject root;
    public readonly Label cardLv;
    public readonly Label fpLable;
    public readonly Label cardName;
    public readonly UiCardModel mModel;
    public readonly SceneObject[] artifactItems;
    public readonly UIArtifactItem[] artifacts;
    public readonly SceneObject masterCheckBtn;
    public readonly Label masterLv;
    public readonly Action backAc;

    /// <summary>The hero whose power the label showed last, and its id; 0 before the first showing.</summary>
    public Card? card;
    public int cardid;

    private static ArtifactData Model => DataManager.getArtifaceData();
    private static UiCardData Screen => UiCardData.me;

    public UIArtifactBaseInfo(SceneObject root, Action action)
    {
        this.root = root;
        cardLv = root.Require<Label>("Level");
        fpLable = root.Require<Label>("ZhanDouLi");
        cardName = root.Require<Label>("HeroName");
        mModel = root.Require<UiCardModel>("UiCardModel");
        artifactItems = [.. Enumerable.Range(1, 2).Select(n => root.Require($"ArtifactChoose/UiArtifactItem{n}"))];
        artifacts = [.. artifactItems.Select(cell => cell.Require<UIArtifactItem>())];
        masterCheckBtn = root.Require("DaShiButton");
        masterLv = masterCheckBtn.Require<Label>("Label");
        masterCheckBtn.OnClick(OnMasterHandle);
        backAc = action;
        foreach (var (i, cell) in artifacts.Index())
            cell.SetIndex(i);
    }

    public void UpdateCardData(ArtifactRedType redType)
    {
        // The highlight moves even when the chosen slot is empty; hero, power and slots are
        // redrawn just when it holds an artifact.
        UpdateSelectArtifactDis(Model.IndexPos);
        if (Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is null)
            return;
        var hero = Model._card ?? Screen.card;
        mModel.UpdateUi(hero.data);
        cardLv.Text = $"LV{hero.card.Level}";
        cardName.Text = hero.data.CardName;
        UpdateFpText();
        UpdateItemData(redType);
    }

    /// <summary>Rolls the power up or down for the hero shown before; writes it at once for another.</summary>
    public void UpdateFpText()
    {
        var hero = Screen.card;
        int fp = hero.card.Fp;
        if (cardid != 0 && cardid == hero.card.Id)
        {
            // The roll starts from the number in the label: with "1200" shown and a power of 1350
            // it runs from 1200 to 1350. Text that is not a plain integer counts as 0, and 0
            // starts no roll, nor does an equal power.
            int shown = int.TryParse(fpLable.Text, System.Globalization.CultureInfo.InvariantCulture, out var n)
                ? n
                : 0;
            if (shown > 0 && shown != fp)
                Utils.PlayEffect(fpLable, shown, fp);
            card = hero;
            return;
        }
        // A change of hero resets the rolling number and hides its extra label before the new
        // power is written, so nothing of the former hero's roll stays on show. On the first
        // showing cardid is 0 and there is nothing to reset.
        if (cardid != 0)
        {
            fpLable.Owner.Find("poserLabel")?.Active = false;
            fpLable.Owner.Get<NumberRolling>()?.Reset();
        }
        fpLable.Text = UserData.me.getPowerStr(fp);
        (card, cardid) = (hero, hero.card.Id);
    }

    public void UpdateItemData(ArtifactRedType redType)
    {
        var mode = Model.mType;
        // The master button belongs to the star and strengthen modes; its number is the hero's
        // mastery level in the mode's own track.
        masterCheckBtn.Active = mode is ArtifactType.upstar or ArtifactType.enchant;
        if (mode == ArtifactType.enchant)
            masterLv.Text = $"Lv .{Model.getMasterArtifactGrowLv(Screen.card)}";
        else if (mode == ArtifactType.upstar)
            masterLv.Text = $"Lv .{Model.getMasterArtifactStarLv(Screen.card)}";

        var unlock = Table<SystemUnlockData>.me.GetById((int)SystemUnlockType.AttactArtifact);
        // Without an unlock row the threshold is 0, so the slots show from team level 0 on.
        bool announced = UserData.Player.TeamLevel >= (unlock?.PushLevel ?? 0);
        foreach (var (i, cell) in artifactItems.Index())
        {
            cell.Active = announced;
            if (announced)
                artifacts[i].SetArtifact(Screen.mainPanel.artifacts[i], redType);
            var worn = Screen.mainPanel.artifacts[i] is not null;
            // CheckIsCanSArtifact is asked for an empty slot; a filled one is Occupied whatever
            // the bag holds.
            int state = worn ? Occupied : Screen.CheckIsCanSArtifact(i, Screen.card);
            SetIsCanArtifact(cell, state);
            // The handler is chosen again at each refresh, because a slot's state changes as
            // artifacts go on and off. Both handlers for an empty slot lead to the choice panel,
            // with or without candidates.
            cell.OnClick(
                worn ? onToArtifactHave
                : state == UiCardData.HasCandidates ? OnToArtifactChange
                : OnTiShiTips
            );
        }
    }

    public void UpdateSelectArtifactDis(int index)
    {
        foreach (var (i, cell) in artifacts.Index())
            cell.SetSelectDis(i == index);
    }

    public void SetIsCanArtifact(SceneObject obj, int state)
    {
        var hint = obj.Require<Label>("Label1");
        // A state outside these three leaves the hint as it was.
        switch (state)
        {
            case Occupied:
                hint.Text = "";
                break;
            case UiCardData.HasCandidates:
                (hint.Text, hint.Color) = (StringManager.GetById(CanCarry), Green);
                break;
            case UiCardData.NoCandidates:
                (hint.Text, hint.Color) = (StringManager.GetById(NothingToCarry), Grey);
                break;
        }
    }

    private void onToArtifactHave(SceneObject go)
    {
        // Choosing comes before the redraws, so they run with the new slot in the model; a locked
        // slot stops here and the old selection stays.
        if (Choose(go) is not { } index)
            return;
        PanelManage.Visible<UIArtifactMain>()?.UpdateCommon();
        UpdateSelectArtifactDis(index);
        backAc();
    }

    private void OnToArtifactChange(SceneObject go) => OpenSelect(go);

    private void OnTiShiTips(SceneObject go) => OpenSelect(go);

    private void OpenSelect(SceneObject go)
    {
        if (Choose(go) is not { } index)
            return;
        // The slot is already recorded in the model when the choice panel opens.
        Game.Open(PanelID.ArtifactSelect);
        UpdateSelectArtifactDis(index);
    }

    /// <summary>The slot of a clicked cell, chosen in the model; null when it is locked, which the check says.</summary>
    private static int? Choose(SceneObject go)
    {
        // "UiArtifactItem1" gives '1' - '1' = 0 and "UiArtifactItem2" gives 1, matching the order
        // of the arrays.
        int index = go.Name[SlotDigit] - '1';
        if (!Unlocks.Admits(Screen.getUnlcokArtifactId(index)))
            return null;
        Model.Choose(index, Model._card ?? Screen.card);
        return index;
    }

    /// <summary>The mastery of the mode's track; the hero screen and this panel give way to it.</summary>
    private void OnMasterHandle()
    {
        PanelManage.Visible<UiCard>()?.Hide();
        // Any mode other than enchant opens the star track; the button shows in just these two
        // modes, so that means upstar.
        var track =
            Model.mType == ArtifactType.enchant ? MasterGrowthType.ArtifactStrength : MasterGrowthType.ArtifactUpStar;
        DataManager.getMasterGrowthData().OpenMasterGrowData(track, Screen.card);
        PanelManage.Visible<UIArtifactMain>()?.Hide();
    }
}
