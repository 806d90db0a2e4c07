/*
 * Lets the player dig on the guild's map and draws how far the treasure has been uncovered. A tap
 * is stored in thousandths and starts the magnifier's tween; the dig is sent when that tween
 * finishes, and the reply logs the point, redraws the panel and opens the rewards. The visible
 * magnifier doubles as the busy flag that blocks taps, purchases and closing, so a path that ends
 * a dig has to hide it. UpdateUI redraws from the guild and the dig log on showing and after a
 * successful reply.
 */
namespace Lanternfall.Client;

/// <summary>
/// The guild's treasure map: a tap digs there under a magnifier; the treasure's marker shows how near the guild has
/// come, and at 100 it may be claimed once a day. The points dug today stay marked.
/// </summary>
[Panel(PanelID.LabourTreasurePanel, "UiLabour/UiLabourTreasureMain", "UiLabour/UiLabourTreasureItem")]
public sealed class UiLabourTreasure : PanelBase
{
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private Picture m_tex => field ??= Child<Picture>("Bg/BgPic");
    private const int NoDigsLeft = 601;
    private const int ClaimedToday = 602;
    private const int NotFoundYet = 603;
    private const int AlreadyClaimed = 604;
    private const int NothingYet = 605;
    private const int Found = 606;
    private const int Progressing = 607;
    private const int NoPurchasesLeft = 609;
    private const int DugHere = 610;
    private const int Bought = 887;
    private const int MostBought = 10;
    private const int Letters = 6;
    private const int FullProgress = 100;

    /// <summary>
    /// Half the marker's swing: it moves between 5 above and 5 below its place.
    /// </summary>
    private static readonly Vector3 move = new(0, 5, 0);

    /// <summary>Where the magnifier stands from the tapped point.</summary>
    private static readonly Vector3 MagnifierOffset = new(-145, 130, 0);

    private Picture mBg => field ??= Child<Picture>("Bg/Container");
    private SceneObject baoZang => field ??= Child("Dian1");
    private SceneObject baoZangEffct => field ??= Child("Dian1/UI_Effect_LingQuBaoZang");
    private Label digTimes => field ??= Child<Label>("WaBaoCiShu");
    private Label getTimes => field ??= Child<Label>("LingQuCiShu");
    private Label jinDu => field ??= Child<Label>("WaBaoJinDu");
    private Label buyTimesLab => field ??= Child<Label>("GouMaiCiShu");
    private SceneObject buyBtn => field ??= Child("ZengJiaButton");
    private PositionTween baoZTween => field ??= Child<PositionTween>("Dian1");
    private SceneObject ruleBtn => field ??= Child("GuiZeButton");
    private SceneObject fangdajing => field ??= Child("UI_Effect_FoundTreasure");
    private ScaleTween mAnEvent => field ??= Child<ScaleTween>("UI_Effect_FoundTreasure/Glass");
    private Sprite baoZangGray => field ??= Child<Sprite>("Dian1/Sprite");
    private SceneObject wenZi => field ??= Child("Dian1/LingQuWenZi");
    private SceneObject rulePanel => field ??= Child("UiLabourTreasureTips");
    private SceneObject digItemParent => field ??= Child("DigItemsParent");
    private SceneObject digItem => field ??= Template("UiLabourTreasureItem");
    private ScaleTween[] animas =>
        field ??= [.. Enumerable.Range(1, Letters).Select(i => Child<ScaleTween>($"Dian1/LingQuWenZi/{i}"))];

    private const int freeTimes = 3;
    /// <summary>
    /// The last tapped point in thousandths, kept from the tap until the tween's end sends it.
    /// </summary>
    private int x;
    private int y;
    private int index;

    private static Labour Guild => UserData.Player.Labour;
    private static LabourData Model => DataManager.getLabourData();

    public bool IsDigging => fangdajing.Active;
    public int MarkCount => digItemParent.Children.Count(child => child.Exists());

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetTexture(m_tex, Background, "BgMission");
        rulePanel.Active = baoZangEffct.Active = false;
        mBg.Owner.OnClick(OnBgClick);
        baoZang.OnClick(OnGetBaoZang);
        buyBtn.OnClick(BuyDigTiems);
        ruleBtn.OnClick(ruleBtnClick);
        Child("UiLabourTreasureTips/Container").OnClick(CloseRule);
        // The request hangs on the tween's end, so a tween that does not finish sends no dig.
        mAnEvent.Finished = DigBaoZangHttp;
        // The text must have as many characters as Letters: a longer one would run past animas, a
        // shorter one would leave letters without the callback that carries the animation on.
        foreach (var (i, letter) in "CLAIM!".Index())
        {
            animas[i].Owner.Require<Label>().Text = $"{letter}";
            animas[i].Finished = OnWenZiAnimaPlay;
        }
    }

    protected override void onShow()
    {
        base.onShow();
        // A magnifier left from an earlier showing would keep IsDigging true and block the panel.
        SetFangdaJingFalse();
        UpdateUI();
    }

    public override void OnCloseBtnClick()
    {
        if (!IsDigging)
            base.OnCloseBtnClick();
    }

    public void SetFangdaJingFalse() => fangdajing.Active = false;

    public void UpdateUI()
    {
        // With 2 digs bought and 4 used, 3 + 2 - 4 leaves 1.
        int left = freeTimes + Guild.DailyDigBuyTimes - Guild.DailyDigTimes;
        digTimes.Text = $"{left}";
        buyTimesLab.Text = $"{MostBought - Guild.DailyDigBuyTimes}/{MostBought}";
        // This text is read again at the end of the method as the sign that today's claim is
        // spent.
        getTimes.Text = Guild.IsGetTreasure ? "0" : "1";
        var treasure = Guild.Treasure ?? new();
        if (treasure.Progress != 0)
        {
            baoZang.Active = true;
            UpdateRelPos(baoZang, treasure.PosX, treasure.PosY);
            if (Guild.IsGetTreasure)
            {
                baoZangEffct.Active = false;
                baoZTween.Enabled = false;
            }
            else
            {
                // The swing is built around the marker's position, so UpdateRelPos has to place
                // and clamp it first.
                baoZTween.From = baoZang.LocalPosition + move;
                baoZTween.To = baoZang.LocalPosition - move;
                baoZTween.Restart();
            }
            // The grey cover shrinks as progress grows: 30 leaves 0.7 and 100 leaves none. The
            // float divisor matters, since whole-number division would give 0 for values below
            // 100.
            baoZangGray.Amount = 1 - treasure.Progress / 100f;
        }
        else
            baoZang.Active = baoZangEffct.Active = false;
        // ShowProgress also switches the claim letters and the effect. It turns the effect on at
        // 100 even after a claim, so the check of getTimes has to come after it.
        jinDu.Text = ShowProgress(treasure);
        UpdateDigLog();
        if (getTimes.Text == "0")
            baoZangEffct.Active = false;
    }

    private string ShowProgress(LabourTreasure treasure)
    {
        wenZi.Active = false;
        if (treasure.Progress == FullProgress)
        {
            // The letters invite a claim, so they stay hidden once today's claim is made.
            if (!Guild.IsGetTreasure)
                PlayWenZiAnima();
            baoZangEffct.Active = true;
            return StringManager.GetById(Found);
        }
        if (treasure.Progress == 0)
            return StringManager.GetById(NothingYet);
        baoZangEffct.Active = false;
        return $"{StringManager.GetById(Progressing)}[750000]{treasure.Progress}%";
    }

    /// <summary>Puts an object at a point of the map, kept inside the map.</summary>
    private void UpdateRelPos(SceneObject target, int px, int py)
    {
        var point = MapPoint.ToCanvas(px, py);
        target.LocalPosition = new(point.X, point.Y, 0);
        CheckIsOutRange(target);
    }

    /// <summary>
    /// Keeps the target's whole box inside the map by limiting its centre: a mark 100 wide on a map
    /// 1000 wide may lie at most 450 from the map's centre. A target without a widget counts as a
    /// point.
    /// </summary>
    private void CheckIsOutRange(SceneObject target)
    {
        var (a, b) = (mBg.Owner.LocalPosition.X, mBg.Owner.LocalPosition.Y);
        var size = target.Get<Widget>() is { } widget ? new Vector2(widget.Width, widget.Height) : Vector2.Zero;
        float dx = (mBg.Width - size.X) / 2;
        float dy = (mBg.Height - size.Y) / 2;
        var at = target.LocalPosition;
        float clampedX = Math.Max(Math.Min(at.X, a + dx), a - dx);
        float clampedY = Math.Min(Math.Max(at.Y, b - dy), b + dy);
        target.LocalPosition = clampedX != at.X || clampedY != at.Y ? new(clampedX, clampedY, 0) : at;
    }

    private void UpdateDigLog()
    {
        digItemParent.DestroyChildren();
        var dug = Model.digVectors;
        // The log is a flat list of x and y in turn. Five numbers give two marks, and the unpaired
        // last one is passed over.
        for (int k = 0; k + 1 < dug.Count; k += 2)
        {
            var mark = digItem.Copy(digItemParent);
            UpdateRelPos(mark, dug[k], dug[k + 1]);
            mark.OnClick(() => PanelManage.me.ShowCommonTips(StringManager.GetById(DugHere)));
        }
    }

    private void OnBgClick()
    {
        if (IsDigging)
            return;
        // The count is read back from the label UpdateUI wrote, so that label must stay a plain
        // number; text that cannot be read counts as 0.
        if (Utils.ToInt(digTimes.Text, 0) == 0)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoDigsLeft));
            return;
        }
        // The engine has one pointer, the mouse or the first finger, so there is never a second touch to refuse.
        var touch = Pointer.Position;
        (x, y) = MapPoint.Of(touch);
        // The offset moves only the picture; the point that is sent stays the tapped one.
        fangdajing.LocalPosition = new Vector3(touch.X, touch.Y, 0) + MagnifierOffset;
        fangdajing.Active = true;
        mAnEvent.Restart();
    }

    /// <summary>The magnifier has done its turn: the dig goes out. A refused or lost dig puts the magnifier away.</summary>
    private void DigBaoZangHttp()
    {
        // If the magnifier was hidden in the meantime, for example by a purchase reply, the
        // finished tween sends nothing.
        if (!IsDigging)
            return;
        (int dugX, int dugY) = (x, y);
        // The request and its reply use local copies, so a later change of x and y cannot log a
        // different point from the one sent.
        HttpMgr.SendMsg(
            ReqURL.LABOUR_TREASURE_DIG,
            [("x", dugX), ("y", dugY)],
            reply => CallBack(reply, dugX, dugY),
            SetFangdaJingFalse
        );
    }

    private void CallBack(List<MsgData> reply, int dugX, int dugY)
    {
        // The point joins the log before UpdateUI runs, because the marks are rebuilt from that
        // log.
        Model.digVectors.AddRange([dugX, dugY]);
        Model.UpdateDigLog();
        UpdateUI();
        UiLabourTreasureCallReward.OnRollCardBack(reply);
        SetFangdaJingFalse();
    }

    private void BuyDigTiems()
    {
        if (IsDigging)
            return;
        if (Guild.DailyDigBuyTimes == MostBought)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoPurchasesLeft));
        else
            SureBuy();
    }

    /// <summary>Buys a dig at once: there is no price to confirm.</summary>
    private void SureBuy() => HttpMgr.SendMsg(ReqURL.LABOUR_TREASURE_BUY, CallBack1);

    private void CallBack1(List<MsgData> reply)
    {
        SetFangdaJingFalse();
        UpdateUI();
        GameData.ShowTips(StringManager.GetById(Bought), 2);
    }

    private void OnGetBaoZang()
    {
        var treasure = Guild.Treasure ?? new();
        // Below 100 nothing is sent and the claim flag picks the message; at 100 an unclaimed
        // treasure is requested and a claimed one gets a notice.
        if (treasure.Progress < FullProgress)
            PanelManage.me.ShowCommonTips(StringManager.GetById(Guild.IsGetTreasure ? ClaimedToday : NotFoundYet));
        else if (Guild.IsGetTreasure)
            PanelManage.me.ShowCommonTips(StringManager.GetById(AlreadyClaimed));
        else
            HttpMgr.SendMsg(ReqURL.LABOUR_TREASURE_GET, GetTreasureCallBack);
    }

    private void GetTreasureCallBack(List<MsgData> reply)
    {
        UpdateUI();
        UiLabourTreasureCallReward.OnRollCardBack(reply);
        SetFangdaJingFalse();
    }

    private void PlayWenZiAnima()
    {
        wenZi.Active = true;
        // Stops letters still moving from an earlier run, so that one chain starts from the first
        // letter.
        foreach (var anima in animas)
            anima.Enabled = false;
        index = 0;
        OnWenZiAnimaPlay();
    }

    private void OnWenZiAnimaPlay()
    {
        // Hiding the letters ends the chain: the tween that finishes next starts no further
        // letter.
        if (!wenZi.Active)
            return;
        var anima = animas[index];
        anima.Enabled = false;
        anima.Restart();
        // After the sixth letter the index returns to 0, so the wave repeats until the letters are
        // hidden.
        index = (index + 1) % Letters;
    }

    private void ruleBtnClick() => rulePanel.Active = true;

    private void CloseRule() => rulePanel.Active = false;
}
