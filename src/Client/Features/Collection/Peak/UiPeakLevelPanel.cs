/*
 * Shows the peak level with its experience and raises the four peak skills through the server. The
 * first show builds one PeakSkillItem per skill, and later shows refresh them. A raise button
 * calls OnUpSkillHandle, which remembers the row and its record and sends the request; the
 * acknowledged reply refreshes the rows and queues a floating text, and update lets the queued
 * texts out one by one. The floating text is the Desc that PeakSkillItem.update stored in the
 * record before the click.
 */
namespace Lanternfall.Client;

/// <summary>
/// The peak level: the levels beyond the team's last, their experience, and the four peak skills, each raised one
/// level at a time for coins. A raise floats the bonus that it reached over its row.
/// </summary>
[Panel(PanelID.PeakLevelPanel, "Team/UiDianFengDengJiMain", "UiCard/UI_Effect_ShengJiMiaoShu")]
public sealed class UiPeakLevelPanel : PanelBase
{
    private const string Shu = "Main/Bong2/Shu/";
    private const int AllHeroes = 888;
    private const int AtTheTop = 190;
    private const int MostFloatingTexts = 6;
    /// <summary>
    /// Seconds for which a sent raise blocks the next one.
    /// </summary>
    private const float SendLock = 0.5f;
    private const float FloatingGap = 0.2f;

    /// <summary>The names of peak skills 1 to 4.</summary>
    private static readonly int[] SkillNames = [112, 109, 110, 111];

    private Label m_MaxLevel => field ??= Child<Label>(Shu + "ShuXing/SX1Num");
    private Label m_peakCurLevel => field ??= Child<Label>(Shu + "ShuXing1/SX1Num");
    private Label m_peakMaxLevel => field ??= Child<Label>(Shu + "ShuXing2/SX1Num");
    private ProgressBar m_peakExpSlider => field ??= Child<ProgressBar>(Shu + "ShuXing3/DianFengJingYanTiao");
    private Label m_peakExp => field ??= Child<Label>(Shu + "ShuXing3/DianFengJingYanTiao/TiTle");
    private SceneObject m_effectGo => field ??= Template("UI_Effect_ShengJiMiaoShu");
    private SceneObject[] SkillRows =>
        field ??= [.. Enumerable.Range(1, SkillNames.Length).Select(type => Child($"Main/Bong/Team{type}"))];

    private string[] m_skillsName = [];
    private string allStr = "";
    private readonly List<PeakSkillItem> m_peakSkillItems = [];
    /// <summary>
    /// The floating texts made since the panel was last hidden, the oldest first; m_qEffects holds
    /// those still waiting to be played.
    /// </summary>
    private readonly List<SceneObject> m_effects = [];
    private readonly Queue<SceneObject> m_qEffects = [];
    private SceneObject? m_curClickGo;
    private PeakSkillData? m_curpeakData;
    private float fAddTime;
    private bool isSendMsg;
    private float m_fEffectPlayTime;

    private static PeakLevel Peak => UserData.Player.Peak;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Main/CloseButton");
        m_skillsName = [.. SkillNames.Select(StringManager.GetById)];
        allStr = StringManager.GetById(AllHeroes);
    }

    protected override void onShow()
    {
        base.onShow();
        m_MaxLevel.Text = $"{UserData.Player.Ext.Consts.MaxTeamLevel}";
        m_peakCurLevel.Text = m_peakMaxLevel.Text = $"{Peak.TeamLevel}";
        // The experience is measured against the row of the next level. The cast keeps the
        // division from being whole: 50 of 200 gives 0.25, not 0. Without a next row the bar is
        // full and the top text stands in for the numbers.
        if (Table<PeakLevelData>.me.GetById(Peak.TeamLevel + 1) is { } next)
            (m_peakExp.Text, m_peakExpSlider.Value) = ($"{Peak.TeamExp}/{next.Exp}", (float)Peak.TeamExp / next.Exp);
        else
            (m_peakExp.Text, m_peakExpSlider.Value) = (StringManager.GetById(AtTheTop), 1);

        // The rows are built once. Their constructor already calls update, so only later shows
        // need updateItem.
        if (m_peakSkillItems.Count == 0)
        {
            for (int type = 1; type <= m_skillsName.Length; type++)
            {
                string name = m_skillsName[type - 1];
                // Types count from 1 and the arrays from 0, so type 1 takes row 0 and text 112.
                // The last argument is the start of the bonus line, to which the row adds the
                // value.
                m_peakSkillItems.Add(new(SkillRows[type - 1], type, name, OnUpSkillHandle, allStr + name + "+"));
            }
        }
        else
            updateItem();
    }

    protected override void onHide()
    {
        base.onHide();
        foreach (var effect in m_effects)
            effect.Destroy();
        // Both collections are emptied with the destroying, or update would later wake a destroyed
        // text.
        m_effects.Clear();
        m_qEffects.Clear();
    }

    public override void update()
    {
        // The lock ends by time and not by the reply: a send sets the timer to 0, and once it
        // passes half a second clicks count again, whether or not an answer has come.
        fAddTime += Clock.Delta;
        if (fAddTime > SendLock)
            (isSendMsg, fAddTime) = (false, 0);
        // The gap runs on unscaled time and also while the queue is empty, so after a pause the
        // first text appears at once and those behind it follow at least 0.2 seconds apart.
        m_fEffectPlayTime += Clock.UnscaledDelta;
        if (m_qEffects.Count > 0 && m_fEffectPlayTime > FloatingGap)
        {
            m_fEffectPlayTime = 0;
            var effect = m_qEffects.Dequeue();
            effect.Active = true;
            // A reused text has already played its tweens, so they are started over.
            foreach (var tween in effect.Behaviours.OfType<WidgetTween>().ToList())
                tween.Restart();
        }
    }

    public void updateItem() => m_peakSkillItems.ForEach(item => item.update());

    private void OnUpSkillHandle(PeakSkillData data, SceneObject row)
    {
        // Further clicks are dropped while the lock holds, which also keeps the remembered row and
        // record in step with the request just sent.
        if (isSendMsg)
            return;
        (m_curClickGo, m_curpeakData, isSendMsg, fAddTime) = (row, data, true, 0);
        HttpMgr.SendMsg(ReqURL.CARD_UP_PEAK_SKILL, [("type", data.Type)], ItemCdkeyHandler);
    }

    private void ItemCdkeyHandler(List<MsgData> reply)
    {
        // A reply without the acknowledgement changes nothing: no refresh and no floating text.
        if (!reply.Exists(message => message.MsgId == MsgId.ACK_PEAK_SKILL_LEVEL) || m_curClickGo is null)
            return;
        updateItem();
        var holder = m_curClickGo.Require("effect");
        var effect = getEffectGo() ?? m_effectGo.Copy(holder);
        // A reused text may still hang on another skill's row, so it is moved to this one and its
        // placement reset.
        effect.SetParent(holder);
        (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        // This is the record from before the raise, whose Desc already names the next value. If it
        // stood at 10 with 15 above it, the text says 15, the bonus just reached.
        effect.Require<Label>("Label").Text = m_curpeakData?.Desc ?? "";
        // Stays hidden until update takes it from the queue.
        effect.Active = false;
        m_effects.Add(effect);
        m_qEffects.Enqueue(effect);
    }

    /// <summary>Once six floating texts exist, the oldest is used again.</summary>
    private SceneObject? getEffectGo()
    {
        if (m_effects.Count < MostFloatingTexts)
            return null;
        var oldest = m_effects[0];
        // Taken from the front here and added at the back by the caller, which keeps the list in
        // order of last use.
        m_effects.RemoveAt(0);
        return oldest;
    }

    /// <summary>One peak skill's row: its level, its bonus, the coins of the next raise, and the raise button.</summary>
    private sealed class PeakSkillItem
    {
        private readonly SceneObject m_go;
        private readonly int m_id;
        private readonly string m_name;
        private readonly string m_desc;
        private readonly Action<PeakSkillData, SceneObject> m_CallBackHandle;
        private PeakSkillData? m_data;

        public PeakSkillItem(
            SceneObject go,
            int id,
            string name,
            Action<PeakSkillData, SceneObject> callback,
            string desc
        )
        {
            (m_go, m_id, m_name, m_CallBackHandle, m_desc) = (go, id, name, callback, desc);
            update();
        }

        public void update()
        {
            // SkillLevels gives the id of a table record, not the level itself, which is
            // row.Level. A skill without an entry looks up id 0, and when no record is found the
            // row keeps what it showed.
            if (Table<PeakSkillData>.me.GetById(Peak.SkillLevels.GetValueOrDefault(m_id)) is not { } row)
                return;
            m_data = row;
            // Desc serves twice: here it is the present bonus, for the label below, and at the end
            // of the method it becomes the next level's bonus, which the panel floats after a
            // raise.
            row.Desc = m_desc + row.Value;
            m_go.Require<Label>("Name/SX1").Text = m_name;
            m_go.Require<Label>("Name/SX1Num").Text = "Lv" + row.Level;
            m_go.Require<Label>("XiaoGuo/SX1Num").Text = row.Desc;

            // At the top there is no next raise to price.
            var next =
                Table<PeakSkillData>.me.GetById(row.Id + 1) is { } above && above.Type == row.Type ? above : null;
            // The next level is the record with the following id, provided it has the same type;
            // otherwise this skill is at its top. The price comes from the present record, not
            // from the next one.
            m_go.Require<Label>("XiaoHao/SX1Num").Text = next is null ? StringManager.GetById(AtTheTop) : $"{row.Coin}";
            m_go.Require("ShengJi").Active = next is not null;
            row.Desc = next is null ? "" : m_desc + next.Value;
            m_go.Require("ShengJi").OnClick(onClickHandle);
        }

        private void onClickHandle()
        {
            // Stays null until update has found a record, and a click before that does nothing.
            if (m_data is not null)
                m_CallBackHandle(m_data, m_go);
        }
    }
}
