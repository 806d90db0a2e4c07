/*
 * Fills one row of the frame list and feeds the held frames' bonuses into the shared UiFrameData.
 * ShowView resets the row, picks one of three states (worn, held or locked), and writes the
 * properties. Once the rows are filled, UIFrameTeam calls SetString to turn the gathered totals
 * into one line of text.
 */
namespace Lanternfall.Client;

/// <summary>One frame of the list: worn, held or still locked.</summary>
public sealed class UIFrameTeamItem : UiCommon
{
    private const int ToUnlock = 828;

    private Sprite m_gFramehead => field ??= Child<Sprite>("Kuang");
    private Label m_lFrameName => field ??= Child<Label>("KuangMing");
    private SceneObject m_gUsedTip => field ??= Child("ShiYongZhong");
    private SceneObject m_gChangeBtn => field ??= Child("Button");
    private Label m_lproperty1 => field ??= Child<Label>("ShuXing/ShuXing1");
    private Label m_lproperty2 => field ??= Child<Label>("ShuXing/ShuXing2");
    private Label m_lTips => field ??= Child<Label>("JieSuo");
    private FrameTeamData? m_data;
    private SceneObject m_redPointTips => field ??= Child("Button/RedPoint");
    private Sprite m_frameHead => field ??= Child<Sprite>("TouXiang");

    private static Achievement Owned => UserData.Player.Achievements;
    private static UiFrameData Frames => DataManager.getFrameData();

    /// <summary>The properties that are summed, in the order shown: armour, attack, resistance, health and crit.</summary>
    private static readonly (int Property, int Name, Func<UiFrameData, int> Total)[] Totals =
    [
        (2, 110, frames => frames.addPhyDefence),
        (1, 109, frames => frames.addAttack),
        (3, 111, frames => frames.addMagicDefece),
        (4, 197, frames => frames.addHp),
        (6, 114, frames => frames.addCrit),
    ];

    /// <summary>What the held frames give in all; the bonuses met are forgotten for the next listing.</summary>
    public static string SetString()
    {
        // Only the list of properties met is emptied here; the sums stay in UiFrameData. An empty
        // result makes UIFrameTeam show its "None" object.
        var frames = Frames;
        var text = "";
        foreach (var (property, name, total) in Totals)
            if (frames.valueIntList.Contains(property))
                text = $"{(property == 2 ? "" : text + "   ")}{StringManager.GetById(name)} +{total(frames)}";
        frames.valueIntList.Clear();
        return text;
    }

    /// <summary>
    /// Rows come back from the pool with their last frame's state, and the branches of ShowView
    /// only switch parts on, so everything has to be off first.
    /// </summary>
    public void init()
    {
        (m_redPointTips.Active, m_gChangeBtn.Active, m_gUsedTip.Active, m_lTips.Owner.Active) = (
            false,
            false,
            false,
            false
        );
        (m_lproperty1.Text, m_lproperty2.Text) = ("", "");
    }

    public void ShowView(FrameTeamData data)
    {
        init();
        m_data = data;
        m_gFramehead.SpriteName = "Team/" + data.FrameFigure;
        m_lFrameName.Text = data.FrameName;
        ParameterDef.SetHeadAtlasAndIcon(m_frameHead, UserData.me.GetHeadPort());

        bool held;
        // The worn frame is tested first, so that it gets the in-use mark and not the change
        // button, even though it may also be among the held ones.
        if (UiFrameData.IsWorn(data))
        {
            // A worn frame with no entry gives a time of 0, which adds no suffix.
            m_lFrameName.Text += TimeSuffix(Owned.Frames.GetValueOrDefault(data.Id));
            m_gUsedTip.Active = held = true;
        }
        else if (Owned.Frames.TryGetValue(data.Id, out var time))
        {
            m_lFrameName.Text += TimeSuffix(time);
            m_gChangeBtn.Active = held = true;
            // The red point marks a held frame whose bit among the used frames is not set.
            m_redPointTips.Active = !Owned.UsedFramesBit.Get(data.Id);
        }
        else
        {
            m_lTips.Text = data.Desc + StringManager.GetById(ToUnlock);
            m_lTips.Owner.Active = true;
            held = false;
        }
        Showproperty(data, held);
        m_gChangeBtn.OnClick(OnChangeHandle);
    }

    private void OnChangeHandle()
    {
        Frames.RestValue();
        Frames.SendChangeToServer(m_data!.Id);
    }

    /// <summary>
    /// Gives the time gone by since the stored moment: with 1000 stored and 1600 now, 600 is
    /// formatted. A moment of 0, or one not yet past, gives no text.
    /// </summary>
    private static string TimeSuffix(long time) =>
        time > 0 && ServerTime.Now > time ? $"({Utils.GetTimeDiffFormatString(ServerTime.Now - time)})" : "";

    private void Showproperty(FrameTeamData data, bool held)
    {
        m_lproperty1.Text = data.Property1 != 0 ? Bonus(data.Property1, data.Value1) : "";
        if (data.Property2 != 0)
        {
            // A frame with only a second property shows it on the first label, so no gap is left.
            // With Property1 at 0 and Property2 at 4, the health bonus goes there and the second
            // label stays empty from init.
            if (m_lproperty1.Text == "")
                m_lproperty1.Text = Bonus(data.Property2, data.Value2);
            else
                m_lproperty2.Text = Bonus(data.Property2, data.Value2);
        }
        else
            m_lproperty2.Text = "";
        // Locked frames show their bonuses but do not count towards the totals.
        if (!held)
            return;
        SetPropotyValue1(data);
        SetPropotyValue2(data);
    }

    private static string Bonus(int property, int value) => $"{UserData.me.GetpropertyById(property)}+{value}";

    private static void SetPropotyValue1(FrameTeamData data) => Frames.Add(data.Property1, data.Value1);

    private static void SetPropotyValue2(FrameTeamData data) => Frames.Add(data.Property2, data.Value2);
}
