/*
 * Draws one skill of the card that UiCardData holds and raises it on request. UpdateUi picks the
 * skill by position and fills the widgets from its active or passive data, while OnUpgrade sends
 * the raise and redraws once the reply brings a card. Init wires the button and the press, which
 * only notes a deadline; OnFrame compares the clock with it and shows the description. The public
 * position, quality, type and pass flag must be set before UpdateUi or a raise uses them.
 */
namespace Lanternfall.Client;

/// <summary>
/// A skill row that a template sets up whole: its position and unlock quality, the skill's icon, name, level and price,
/// its raise button, and a description that shows once the row is held for 0.8 seconds.
/// </summary>
public sealed class UiCardSkillItem : UiCommon
{
    private const float HoldSeconds = 0.8f;
    private const int OpensAtQualityFour = 220;
    private const int OpensAtQualityTwo = 221;
    private const int OpensAtQualitySeven = 222;

    /// <summary>The skill's position (1 to 4), the quality that opens it, and the type and pass flag that raise it.</summary>
    public int pos = 1;
    public int quality;
    public int SkillType;
    public int IsPassiveSkill;

    /// <summary>
    /// The clock time from which the description may show; it counts only while Desstar is true,
    /// that is, while the row is held.
    /// </summary>
    public float currtTime;
    public bool Desstar;

    private Sprite spIcon => field ??= Child<Sprite>("Icon");
    private Label lbName => field ??= Child<Label>("Name");
    private Label lbLevel => field ??= Child<Label>("Level");
    private Label lbNeedCoin => field ??= Child<Label>("Coin");
    private SceneObject btnUpgrad => field ??= Child("Upgrade");
    private SceneObject lbSkllDesc => field ??= Child("Desc");
    private Label lbskillDesc => field ??= Child<Label>("Desc/Label");
    private SceneObject skillUp => field ??= Child("SkillUp");

    public override void UpdateUi()
    {
        var hero = UiCardData.me.card;
        // The position is itself the index into the hero's skills; with no skill there, the row
        // keeps what it last showed.
        if (hero.skills.ElementAtOrDefault(pos) is not { } skill)
            return;
        bool isLocked = hero.card.Quality < quality;
        if (pos < SkillLevels.FirstPassive && skill.data is { } active)
        {
            lbName.Text = active.SkillName;
            // Without a price row for this level and type the coin label keeps its former text,
            // and the passive branch does not touch it at all.
            if (UI.SkillItem.PriceRow(active.Level, active.Type) is { } price)
                lbNeedCoin.Text = $"{price.NeedCoin}";
            lbLevel.Text = isLocked ? StringManager.GetById(OpensAtQualityFour) : $"LV : {active.Level}";
            skillUp.Active = true;
            spIcon.SpriteName = active.Icon;
            lbskillDesc.Text = active.GetNewDesc();
        }
        else if (skill.passData is { } passive)
        {
            (lbName.Text, spIcon.SpriteName) = (passive.SkillName, passive.Icon);
            lbLevel.Text = isLocked
                ? StringManager.GetById(quality == 2 ? OpensAtQualityTwo : OpensAtQualitySeven)
                : $"LV : {passive.Level}";
            skillUp.Active = true;
            lbskillDesc.Text = passive.GetNewDesc();
        }
    }

    protected override void Init()
    {
        lbSkllDesc.Active = false;
        btnUpgrad.OnClick(OnUpgrade);
        Owner.OnPress(
            (_, isDown) =>
            {
                // A press at 10.0 seconds sets the deadline to 10.8. A release before then clears
                // Desstar, so a short tap shows no description; a later one hides it.
                if (isDown)
                    (Desstar, currtTime) = (true, Clock.Time + HoldSeconds);
                else
                    (lbSkllDesc.Active, Desstar) = (false, false);
            }
        );
    }

    protected override void OnFrame()
    {
        if (Desstar && Clock.Time > currtTime)
            lbSkllDesc.Active = true;
    }

    private void OnUpgrade() =>
        HttpMgr.SendMsg(
            ReqURL.CARD_UP_SKILL,
            [("id", UiCardData.me.card.card.Id), ("type", SkillType), ("pass", IsPassiveSkill), ("times", 1)],
            reply =>
            {
                // A reply without a card message changes nothing here; with one, the card data is
                // updated first, because the property view and this row are redrawn after it.
                foreach (var _ in reply.Where(message => message.MsgId == MsgId.ACK_CARD))
                {
                    UiCardData.me.UpdateCard();
                    PanelManage.Visible<UiCard>()?.uiCardProperty.UpdateUi();
                    UpdateUi();
                }
            }
        );
}
