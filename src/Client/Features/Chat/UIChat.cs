using System.Text;

namespace Lanternfall.Client;

/// <summary>Shows one channel of the chat, and sends what is typed. The hub beneath it goes on fetching.</summary>
[Panel(PanelID.ChatPanel, "UiChat/UiChatMain", "UiChat/UiChatItem")]
public sealed class UIChat : PanelBase
{
    private const int LineIsFull = 290;
    private const int LineIsEmpty = 291;
    private const int TooSoon = 292;
    private const int SecondsToWait = 293;
    private const int NotInGuild = 294;

    /// <summary>Over a lesson's overlay and the pop-ups, under the tips, the wait panel and the prompts.</summary>
    private const int CommandDepth = 3;

    private const int LongestLine = 50;
    private const float WorldPauseSeconds = 10;
    private const int RowsThatFit = 3;
    private const float RowStep = 120;
    private const float NearTheEnd = 0.9f;
    private const float ScrollStrength = 8;

    /// <summary>Where <see cref="ResetChatList"/> puts the list.</summary>
    private static readonly Vector3 ListStart = new(0, 15, 0);

    private SceneObject MessageTemplate => field ??= Template("UiChatItem");
    private TextInput input => field ??= Child<TextInput>("ShuRuKuang/Input");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject Grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject Silence => field ??= Child("Silence");

    private SceneObject ShijieBtnNormal => field ??= Child("AnNiu/ShiJie/Background1");
    private SceneObject ShijieBtnXuanZhong => field ??= Child("AnNiu/ShiJie/Background");
    private SceneObject LabourBtnNormal => field ??= Child("AnNiu/GongHui/Background1");
    private SceneObject LabourBtnXuanZhong => field ??= Child("AnNiu/GongHui/Background");
    private SceneObject systemNoSelect => field ??= Child("AnNiu/XiTong/Background1");
    private SceneObject systemSelect => field ??= Child("AnNiu/XiTong/Background");
    private SceneObject GonghuiGo => field ??= Child("AnNiu/GongHui");

    private static UiChatData Chat => DataManager.getChatData();

    /// <summary>When the last world line was sent, in seconds of the game's clock.</summary>
    private float startTime;

    /// <summary>The gap needed between two world lines: none before the first.</summary>
    private float coolTime;

    private readonly List<SceneObject> mItems = [];

    /// <summary>The next redraw of that channel goes to the newest message, wherever the reader is.</summary>
    private bool IsUpdateWorld = true,
        IsUpdateLabour = true,
        IsUpdateSystem = true;

    /// <summary>The reader was at the newest message when the hub last fetched.</summary>
    private bool isUpdate;

    public void UpdateUiWorld() => Redraw(Chat.MessagesOf(ChatChannel.World), ref IsUpdateWorld);

    /// <summary>Redraws the world's list with its newest message in view.</summary>
    public void ShowNewestWorld()
    {
        IsUpdateWorld = true;
        UpdateUiWorld();
    }

    public void UpdateUiLabour() => Redraw(Chat.MessagesOf(ChatChannel.Guild), ref IsUpdateLabour);

    public void UpdateSystemNotice() => Redraw(Chat.MessagesOf(ChatChannel.System), ref IsUpdateSystem);

    /// <summary>Redraws that channel's list.</summary>
    public void UpdateChannel(ChatChannel channel)
    {
        Action redraw = channel switch
        {
            ChatChannel.World => UpdateUiWorld,
            ChatChannel.Guild => UpdateUiLabour,
            _ => UpdateSystemNotice,
        };
        redraw();
    }

    /// <summary>
    /// Where the list is sprung to show the newest of so many messages at the bottom of the view, measured as the list
    /// is placed: the first message shows at the top while there are too few to fill it.
    /// </summary>
    public static float SpringTarget(int count) => count < RowsThatFit ? 48 : RowStep * count - 312;

    /// <summary>Puts the list back at its start.</summary>
    public void ResetChatList()
    {
        ScrollView.Owner.LocalPosition = ListStart;
        ScrollView.Panel.ClipOffset = new(0, -ListStart.Y);
    }

    public void ClearItems()
    {
        foreach (var row in mItems)
            row.Destroy();
        mItems.Clear();
    }

    private void Redraw(List<ChatData> messages, ref bool scrollsToNewest)
    {
        ClearItems();
        foreach (var (i, message) in messages.Index())
            AddChatRegist(i, message);
        Silence.Active = messages.Count == 0;
        ScrollView.Enabled = messages.Count > RowsThatFit;
        if (!scrollsToNewest && !isUpdate)
            return;
        // The template rests where the first message is at the top: the spring's target is counted from there.
        ScrollView.SpringTo(new(0, SpringTarget(messages.Count) - SpringTarget(0)), ScrollStrength);
        scrollsToNewest = false;
    }

    private void AddChatRegist(int index, ChatData message)
    {
        var row = MessageTemplate.Copy(Grid);
        row.Active = true;
        mItems.Add(row);
        row.LocalPosition = new(0, -RowStep * index, 0);
        row.Require<UIChatItem>().Show(message);
    }

    /// <summary>
    /// With the game-master commands allowed, Return opens the world chat over whatever shows, a lesson's overlay and a
    /// pop-up included, and puts the caret in its line; Return in the line sends it, as the send button does.
    /// </summary>
    public static void AnswerCommandKey()
    {
        KeepCaretAfterClickAway();
        if (
            !GM.IsAllowed
            || !GameData.Ins.IsStartGame
            || TextInput.Focused is not null
            || !Input.WasPressed(Key.Return)
        )
            return;
        if (PanelManage.Visible<UIChat>() is not { } chat)
        {
            if (!Game.TryOpen(PanelID.ChatPanel))
                return;
            chat = PanelManage.Get<UIChat>();
        }
        chat.RaiseForCommands();
        chat.MakeWayForNotices();
        chat.input.HasFocus = true;
    }

    /// <summary>Opened or raised by Return, until it hides: a lesson's step that begins meanwhile comes beneath it.</summary>
    private bool isRaisedForCommands;

    private void RaiseForCommands()
    {
        // The naming dialog stands over the pop-ups: a command typed while it asks comes over it too.
        RaiseOverAll(
            PanelManage.Visible<UiLoginSelectRole>() is null ? CommandDepth : UiLoginSelectRole.DepthOffset + 1
        );
        isRaisedForCommands = true;
    }

    /// <summary>
    /// A lesson's overlay has just taken the top: the chat that Return opened before it keeps its place over it, so that
    /// its close and Escape still put it away.
    /// </summary>
    public void StayOverLesson()
    {
        if (isRaisedForCommands && IsVisible())
            RaiseForCommands();
    }

    /// <summary>
    /// The chat opened by Return had the caret in its line when something outside it was pressed, such as a pop-up's
    /// button: the line takes the caret back, so that what is typed next is not lost.
    /// </summary>
    private static bool caretTakenByClick;

    private static void KeepCaretAfterClickAway()
    {
        if (!caretTakenByClick)
            return;
        caretTakenByClick = false;
        if (PanelManage.Visible<UIChat>() is { } chat && TextInput.Focused is null)
            chat.input.HasFocus = true;
    }

    /// <summary>A press elsewhere than in the chat, and not in another field, leaves the caret to the chat's line.</summary>
    private void OnPointerPressed(SceneObject? pressed)
    {
        if (!GM.IsAllowed || !input.HasFocus || !IsVisible())
            return;
        var inChat = false;
        for (var part = pressed; part is not null && !inChat; part = part.Parent)
            inChat = part == Root;
        caretTakenByClick = !inChat && pressed?.GetInParents<TextInput>() is null;
    }

    protected override void Initimp()
    {
        Pointer.Pressed += OnPointerPressed;
        m_clostBtn = Child("BackSprite");
        (input.Limit, input.Accepts, input.Submitted) = (LongestLine, OnInputHandle, _ => OnSendClick());
        Child("ShuRuKuang/FaSong").OnClick(OnSendClick);
        Child("AnNiu/ShiJie").OnClick(OnWorldClick);
        GonghuiGo.OnClick(OnLabourClick);
        Child("AnNiu/XiTong").OnClick(OnSystemNoticeClick);
        Child("AnNiu/SiLiao").OnClick(OnWhisperClick);
        Child("AnNiu/FanKui").OnClick(OnFankuiClick);
        ObserverEvent.AddEventListener(eEventType.SystemLabourMessage, _ => OnByLabourUpdate());
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        DataManager.getUiMainData().isUpdate = IsUpdate;
        OnWorldClick();
        MakeWayForNotices();
    }

    protected override void onHide()
    {
        base.onHide();
        isRaisedForCommands = false;
        DataManager.getUiMainData().isUpdate = null;
        Root.Require<DrawPanel>().Alpha = 1;
    }

    /// <summary>
    /// A notice that lies over the chat, such as a new team level or a newly open system, is read on its own: while it
    /// shows, the chat is not drawn and takes no click, so that neither covers the other's words; when the last one goes,
    /// the chat comes back as it was, its caret and what was typed meanwhile in its line. A notice beneath the chat
    /// waits under it, as before.
    /// </summary>
    public void MakeWayForNotices()
    {
        if (!IsVisible())
            return;
        var layer = Root.Require<DrawPanel>();
        var isUnder = News.Shown() is { } notice && notice.Root.Require<DrawPanel>().Depth > layer.Depth;
        layer.Alpha = isUnder ? 0 : 1;
    }

    /// <summary>
    /// How far down the list the reader is, as a scroll bar would show it: 0 at the oldest message, 1 at the newest. The
    /// window counts in whole pixels, and by an even height.
    /// </summary>
    public static float ScrollFraction(Rect clip, float softness, Rect content)
    {
        var pixels = (int)MathF.Round(clip.Height, MidpointRounding.ToEven);
        var half = (pixels - pixels % 2) / 2 - softness;
        var size = content.Height;
        var below = clip.Center.Y - half - content.Min.Y;
        var above = content.Max.Y - (clip.Center.Y + half);
        var (under, over) = 2 * half < size ? (below / size, above / size) : (-below / size, -above / size);
        (under, over) = (Math.Clamp(under, 0, 1), Math.Clamp(over, 0, 1));
        return under + over > 0.001f ? 1 - under / (under + over) : 0;
    }

    private void IsUpdate() => isUpdate = !ScrollView.Enabled || IsUpdateScrollView() >= NearTheEnd;

    private float IsUpdateScrollView() =>
        ScrollFraction(ScrollView.Panel.Bounds, ScrollView.Panel.Softness.Y, ScrollView.ContentBounds);

    private void Select(ChatChannel channel)
    {
        (ShijieBtnXuanZhong.Active, LabourBtnXuanZhong.Active, systemSelect.Active) = (
            channel == ChatChannel.World,
            channel == ChatChannel.Guild,
            channel == ChatChannel.System
        );
        (ShijieBtnNormal.Active, LabourBtnNormal.Active, systemNoSelect.Active) = (
            !ShijieBtnXuanZhong.Active,
            !LabourBtnXuanZhong.Active,
            !systemSelect.Active
        );
        Chat.state = channel;
    }

    private void OnWorldClick()
    {
        Select(ChatChannel.World);
        IsUpdateWorld = true;
        Chat.GetChatWorldOpen();
    }

    private void OnLabourClick()
    {
        if (!UiChatData.IsInGuild)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotInGuild));
            return;
        }
        Select(ChatChannel.Guild);
        IsUpdateLabour = true;
        Chat.GetChatLabourOpen();
    }

    private void OnSystemNoticeClick()
    {
        Select(ChatChannel.System);
        IsUpdateSystem = true;
        UpdateSystemNotice();
    }

    private void OnByLabourUpdate()
    {
        if (!UiChatData.IsInGuild)
            OnWorldClick();
    }

    private bool OnInputHandle(Rune typed)
    {
        if (input.Value.Length >= LongestLine - 1)
            GameData.ShowTips(StringManager.GetById(LineIsFull));
        return true;
    }

    private void OnSendClick()
    {
        if (Chat.state == ChatChannel.System)
            return;
        if (input.Value == "")
        {
            GameData.ShowTips(StringManager.GetById(LineIsEmpty), time: 2);
            return;
        }

        if (Chat.state == ChatChannel.Guild)
        {
            Chat.GetChatLabour(input.Value);
            ResetinputValue();
            IsUpdateLabour = true;
            return;
        }
        var line = input.Value;
        if (GM.IsCommand(line) ? GM.me.Run(line) : TrySendToWorld(line))
            ResetinputValue();
        IsUpdateWorld = true;
    }

    private bool TrySendToWorld(string line)
    {
        var elapsed = Clock.Time - startTime;
        if (elapsed < coolTime)
        {
            var wait = (int)(WorldPauseSeconds - elapsed);
            GameData.ShowTips(StringManager.GetById(TooSoon) + StringManager.Format(SecondsToWait, wait), time: 2);
            return false;
        }
        (coolTime, startTime) = (WorldPauseSeconds, Clock.Time);
        Chat.GetChatWorld(line);
        return true;
    }

    /// <summary>Empties the line once it has gone: the next Escape closes the chat, as there is nothing left to keep.</summary>
    private void ResetinputValue()
    {
        input.Value = "";
        input.IsSent = true;
    }

    /// <summary>Private messages are not kept here: the tab answers nothing.</summary>
    private static void OnWhisperClick() { }

    /// <summary>Feedback goes elsewhere: the tab answers nothing.</summary>
    private static void OnFankuiClick() { }
}
