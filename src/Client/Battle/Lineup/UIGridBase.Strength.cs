namespace Lanternfall.Client;

// The automatic fill, the lineup's power, and the attack bonus that can be bought against the world boss.
public abstract partial class UIGridBase
{
    private const int AttackUpPrice = 30;

    private const int TooFewDiamonds = 17;
    private const int NobodyToPlace = 1025;
    private const int AttackIsUp = 1056;
    private const int AttackIsAlreadyUp = 1057;
    private const int RaiseAttack = 1058;
    private const int BestTeamLine = 28310;

    public SceneObject objYiJian => field ??= Child("OneNum");
    private Label PowerLb => field ??= Child<Label>("powerLabel");
    private Label BestTeam => field ??= Child<Label>("BestTeam");
    private SceneObject objAttackUp => field ??= Child("UiAttackUp");
    private SceneObject objAttackUpButton => field ??= Child("GongJiQiangHua");
    private Label labelAttackUp => field ??= Child<Label>("GongJiQiangHua/Label");

    /// <summary>Replaces the lineup with the strongest one.</summary>
    /// <param name="go">The button. Without it the lineup is only emptied, which the guide asks for.</param>
    public void OnOneNumClickHandle(SceneObject? go)
    {
        foreach (var cell in UpGridCard.Concat(m_godAnimalGrid))
            cell.Card = null;
        for (var slot = 0; slot < Lineup.Length; slot++)
        {
            AllCreateItem.GetValueOrDefault(Lineup[slot])?.SetCLickBattle(false);
            Lineup[slot] = 0;
        }

        var ids = Model.GetOneCardIds(pListAllCards, pListAllGodCards);
        if (ids.All(cardId => cardId == 0))
            // The empty lineup is still drawn: the cells would otherwise show who stood there, and the power too.
            PanelManage.me.ShowCommonTips(StringManager.GetById(NobodyToPlace), ErrorID.Def);
        else if (go is not null)
        {
            ids.CopyTo(Lineup, 0);
            foreach (var cardId in ids)
                MarkIfPlaced(cardId);
            foreach (var (position, cardId) in ids[UtilsGrid.Gods].Index())
                m_godAnimalGrid[position].Card = CardList.me.GetSingleGodCard(cardId);
            m_selectIndex = 0;
            if (m_godAnimalGrid[0].Card is { } first)
                ChosenGod = first.card.Id;
        }
        updateBtnState(Array.IndexOf(LineupGroups.All, m_currentTabType));
        OnUpdateGodEffect(1);
    }

    protected void UpdatePower()
    {
        var power = LineupGroups.All.Sum(group => group.Placed().Sum(cardId => group.Owned(cardId)?.card.Fp ?? 0));
        DataManager.getCheckTeamData().PlayerFp = power;
        PowerLb.Text = UserData.me.getPowerStr(power);
        ShowBestTeam(power);
    }

    /// <summary>
    /// Names the city's figure, the strongest heroes for every open place, while this lineup falls short of it: a
    /// player who reads both then sees two sums of two teams, not one power given twice.
    /// </summary>
    private void ShowBestTeam(int power)
    {
        var best = UserData.me.GetPowerUnsorted();
        BestTeam.Owner.Active = power < best;
        if (power < best)
            BestTeam.Text = StringManager.Format(BestTeamLine, UserData.me.getPowerStr(best));
    }

    private void BindAttackUp()
    {
        objAttackUpButton.OnClick(AttackUpClickHandle);
        Child("UiAttackUp/Cancel").OnClick(CancelAttackUpClickHandle);
        Child("UiAttackUp/ZiDongTiaoZhan").OnClick(AttackUpHandle);
    }

    /// <summary>The world boss's lineup offers the attack bonus; every other hides it.</summary>
    protected virtual void InitAttackUpShow() => objAttackUp.Active = objAttackUpButton.Active = false;

    /// <summary>Every show forgets a bonus chosen for an earlier battle.</summary>
    private void ResetAttackUp()
    {
        Model.IsUpDamage = false;
        labelAttackUp.Text = StringManager.GetById(RaiseAttack);
    }

    /// <summary>Offers the attack bonus: the button is shown and its dialog is not.</summary>
    protected void OfferAttackUp()
    {
        objAttackUp.Active = false;
        objAttackUpButton.Active = true;
    }

    protected virtual void SetYiJianShow() => objYiJian.Active = true;

    private void AttackUpClickHandle()
    {
        if (Model.IsUpDamage)
            Refuse(AttackIsAlreadyUp);
        else
            objAttackUp.Active = true;
    }

    private void CancelAttackUpClickHandle() => objAttackUp.Active = false;

    /// <summary>The server takes the diamonds when the battle starts.</summary>
    private void AttackUpHandle()
    {
        if (UserData.Player.Diamond < AttackUpPrice)
        {
            Refuse(TooFewDiamonds);
            return;
        }
        (Model.IsUpDamage, objAttackUp.Active) = (true, false);
        labelAttackUp.Text = StringManager.GetById(AttackIsUp);
    }
}
