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
    private const int RowsThatFit = 5;
    private const float NearTheEnd = 0.9f;
    private const float ScrollStrength = 8;

    private SceneObject MessageTemplate => field ??= Template("UiChatItem");
    private TextInput input => field ??= Child<TextInput>("ShuRuKuang/Input");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private Grid Grid => field ??= Child<Grid>("ScrollViewBody/ScrollView/Grid");
    private SceneObject Silence => field ??= Child("Silence");

    /// <summary>By channel.</summary>
    private Toggle[] Tabs =>
        field ??= [Child<Toggle>("AnNiu/ShiJie"), Child<Toggle>("AnNiu/GongHui"), Child<Toggle>("AnNiu/XiTong")];

    private static UiChatData Chat => DataManager.getChatData();

    /// <summary>When the last world line was sent.</summary>
    private float startTime = float.NegativeInfinity;

    /// <summary>The reader was at the newest message when the hub last fetched.</summary>
    private bool isUpdate;

    /// <summary>The next redraw goes to the newest message, wherever the reader is.</summary>
    private bool _scrollsToNewest;

    /// <summary>Redraws the open channel.</summary>
    public void UpdateMessages()
    {
        var messages = Chat.MessagesOf(Chat.state);
        Grid.Owner.Fill(MessageTemplate, messages, (UIChatItem row, ChatData message) => row.Show(message));
        Silence.Active = messages.Count == 0;
        ScrollView.Enabled = messages.Count > RowsThatFit;
        if (_scrollsToNewest || isUpdate)
            ScrollView.SpringTo(new(0, Grid.Cell.Y * Math.Max(messages.Count - RowsThatFit, 0)), ScrollStrength);
        _scrollsToNewest = false;
    }

    /// <summary>
    /// With the game-master commands allowed, Return opens the world chat over whatever shows, a lesson's overlay and a
    /// pop-up included, and puts the caret in its line; Return in the line sends it, as the send button does.
    /// </summary>
    public static void AnswerCommandKey()
    {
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
        chat.RaiseOverAll(CommandDepth);
        chat.input.HasFocus = true;
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("BackSprite");
        (input.Limit, input.Accepts, input.Submitted) = (LongestLine, OnInputHandle, _ => OnSendClick());
        Child("ShuRuKuang/FaSong").OnClick(OnSendClick);
        Child("AnNiu/ShiJie").OnClick(OnWorldClick);
        Child("AnNiu/GongHui").OnClick(OnLabourClick);
        Child("AnNiu/XiTong").OnClick(OnSystemNoticeClick);
        ObserverEvent.AddEventListener(eEventType.SystemLabourMessage, _ => OnByLabourUpdate());
    }

    protected override void onShow()
    {
        base.onShow();
        DataManager.getUiMainData().isUpdate = IsUpdate;
        OnWorldClick();
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getUiMainData().isUpdate = null;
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
        Tabs[(int)channel].Value = true;
        Chat.state = channel;
        _scrollsToNewest = true;
    }

    private void OnWorldClick()
    {
        Select(ChatChannel.World);
        Chat.GetChatWorldOpen();
    }

    private void OnLabourClick()
    {
        if (!UiChatData.IsInGuild)
        {
            GameData.ShowTips(StringManager.GetById(NotInGuild));
            return;
        }
        Select(ChatChannel.Guild);
        Chat.GetChatLabourOpen();
    }

    private void OnSystemNoticeClick()
    {
        Select(ChatChannel.System);
        UpdateMessages();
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

        _scrollsToNewest = true;
        if (TrySend(input.Value))
            input.Value = "";
    }

    private bool TrySend(string line)
    {
        if (Chat.state == ChatChannel.World)
            return GM.IsCommand(line) ? GM.me.Run(line) : TrySendToWorld(line);
        Chat.GetChatLabour(line);
        return true;
    }

    private bool TrySendToWorld(string line)
    {
        var wait = WorldPauseSeconds - (Clock.Time - startTime);
        if (wait > 0)
        {
            GameData.ShowTips(StringManager.GetById(TooSoon) + StringManager.Format(SecondsToWait, (int)wait), time: 2);
            return false;
        }
        startTime = Clock.Time;
        Chat.GetChatWorld(line);
        return true;
    }
}
