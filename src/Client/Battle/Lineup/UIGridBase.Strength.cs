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

    public SceneObject objYiJian => field ??= Child("OneNum");
    private Label PowerLb => field ??= Child<Label>("powerLabel");
    private SceneObject objAttackUp => field ??= Child("UiAttackUp");
    private SceneObject objAttackUpButton => field ??= Child("GongJiQiangHua");
    private Label labelAttackUp => field ??= Child<Label>("GongJiQiangHua/Label");

    protected virtual bool OffersAttackUp => false;

    /// <summary>Replaces the lineup with the strongest one.</summary>
    /// <param name="go">The button. Without it the lineup is only emptied, which the guide asks for.</param>
    public void OnOneNumClickHandle(SceneObject? go)
    {
        Array.Clear(Lineup);
        var proposal = Model.GetOneCardIds(pListAllCards, pListAllGodCards);
        if (proposal.All(cardId => cardId == 0))
            GameData.ShowTips(StringManager.GetById(NobodyToPlace));
        else if (go is not null)
            proposal.CopyTo(Lineup, 0);

        ChosenGod = Lineup[UtilsGrid.Gods.Start];
        foreach (var cardId in AllCreateItem.Keys)
            MarkIfPlaced(cardId);
        UpdateInstanceUpGridHero();
    }

    protected void UpdatePower()
    {
        var power = LineupGroups.All.Sum(group => group.Placed().Sum(cardId => group.Owned(cardId)?.card.Fp ?? 0));
        DataManager.getCheckTeamData().PlayerFp = power;
        PowerLb.Text = UserData.me.getPowerStr(power);
    }

    private void BindAttackUp()
    {
        objAttackUpButton.OnClick(AttackUpClickHandle);
        Child("UiAttackUp/Cancel").OnClick(CancelAttackUpClickHandle);
        Child("UiAttackUp/ZiDongTiaoZhan").OnClick(AttackUpHandle);
    }

    private void InitAttackUpShow()
    {
        objAttackUp.Active = Model.IsUpDamage = false;
        objAttackUpButton.Active = OffersAttackUp;
        labelAttackUp.Text = StringManager.GetById(RaiseAttack);
    }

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
