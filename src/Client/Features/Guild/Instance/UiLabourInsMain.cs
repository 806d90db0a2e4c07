/*
 * Lists the guild's chapters and works out from the tables and the guild's records whether each is
 * open and how far it has come. Showing the panel sends a request, and its reply either builds the
 * rows, the first time, or refreshes those in Items. A LabourInsItem looks after one row and
 * checks the player's level on a click before passing it on to OnTiaoZhanClick. That handler reads
 * the chapter id back from the row's name, so the name that AddItem gives a row must stay a plain
 * number.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The guild instance's chapters with the guild's progress in each; a chapter's challenge opens it.</summary>
[Panel(
    PanelID.LabourInsMainPanel,
    "UiLabour/UiLabourInstance/UiLabourInstanceChapter",
    "UiLabour/UiLabourInstance/UiLabourInstanceChapterItem"
)]
public sealed class UiLabourInsMain : PanelBase
{
    private const float RowX = 13;
    private const float FirstRowY = 29;
    private const float RowStep = 120;
    private const float SpringStrength = 8;

    /// <summary>
    /// The rows in the order of Model.insId. An empty list means that they have not been built yet,
    /// which is how UpdateScroll chooses between building and refreshing.
    /// </summary>
    public readonly List<LabourInsItem> Items = [];

    private SceneObject RowTemplate => field ??= Template("UiLabourInstanceChapterItem");
    private ScrollView mScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Picture BgPic => field ??= Child<Picture>("BgPic");

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("GuiZeButton").OnClick(OnRuleClcik);
        Child("FenPeiButton").OnClick(OnFenPeiClick);
        ResourceManager.SetTexture(BgPic, "UiTexUseCode/Mission/BgMission", "BgMission");
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);
        SendOpenLabourIns();
    }

    public void SendOpenLabourIns() => Model.SendLabourOpen(OpenLabourBack);

    private void OpenLabourBack(List<MsgData> reply)
    {
        var guild = UserData.Player.Labour;
        // A player who is missing from the member list counts as not being the guild's head, as
        // the failed lookup makes the whole condition false.
        Model.isHuiZhang =
            guild.Members.TryGetValue(UserData.Player.User.Pid, out var self)
            && self.Profession == (byte)LabourMemeberType.Boss;
        UpdateScroll();
    }

    public void UpdateScroll()
    {
        if (Items.Count == 0)
            AddItem();
        else
            UpdateItem();
        mScroll.SpringTo(Vector2.Zero, SpringStrength);
    }

    private void AddItem()
    {
        // GetIds comes first because the loop below reads Model.insId.
        Model.GetIds();
        for (int i = 0; i < Model.insId.Count; i++)
        {
            var row = RowTemplate.Copy(mGrid);
            row.Name = $"{Model.insId[i]}";
            row.LocalPosition = new(RowX, FirstRowY - RowStep * i, 0);
            // Each chapter is given the id of the one before it, which must be cleared first. The
            // first chapter gets 0, which UpdateShow takes as having nothing before it.
            LabourInsItem item = new(Model.insId[i], i == 0 ? 0 : Model.insId[i - 1]);
            // Init has to come before UpdateShow, which writes to the labels and buttons that Init
            // looks up.
            item.Init(row, OnTiaoZhanClick);
            item.UpdateShow(isFirst: true);
            Items.Add(item);
        }
    }

    private void UpdateItem()
    {
        foreach (var item in Items)
            item.UpdateShow(isFirst: false);
    }

    private void OnTiaoZhanClick(SceneObject button)
    {
        // The button is a direct child of its row, so the parent's name is the chapter id. It is
        // stored before the chapter panel opens, as that choice tells other panels which chapter
        // is meant.
        Model.mOpenId = int.Parse(button.Parent!.Name, CultureInfo.InvariantCulture);
        Hide();
        Game.Open(PanelID.LabourInsChapter);
    }

    private static void OnRuleClcik() => Game.Open(PanelID.LabourInsRulePanel);

    private static void OnFenPeiClick() => Model.SendlootsLog(CallBack);

    private static void CallBack(List<MsgData> reply)
    {
        Game.Open(PanelID.LabourInsAllotRecordPanel);
        PanelManage.Get<UiLabourInsAllotRecordPanel>().UpdateUi(reply);
    }
}

/// <summary>One chapter's row: its title, icon, the guild's progress, and the button that its state allows.</summary>
public sealed class LabourInsItem(int id, int lastId)
{
    private const int Challenge = 884;
    private const int OpensAt = 885;
    private const int TooLow = 883;
    private const float TipGuard = 2;

    public readonly int id = id;
    public readonly int lastId = lastId;
    public Label? mInsName;
    public Label? mPrograss;
    public Sprite? mInsIcon;
    public SceneObject? mTiaoZhanBtn;
    public SceneObject? mTongGuanBtn;
    public SceneObject? mWeiKaiQiBtn;
    public bool isInit;
    /// <summary>
    /// The chapter's full health, summed once by the first UpdateShow and then used as the base of
    /// the progress.
    /// </summary>
    public long topHp;
    public InstanceChapterData data = new();
    private Action<SceneObject>? clickDo;

    private static LabourData Model => DataManager.getLabourData();

    public void Init(SceneObject row, Action<SceneObject> click)
    {
        clickDo = click;
        // A second call may replace the click action but stops here, so the buttons don't get
        // their handlers twice.
        if (isInit)
            return;
        isInit = true;
        mInsName = row.Require<Label>("Name");
        mPrograss = row.Require<Label>("JinDu");
        mInsIcon = row.Require<Sprite>("TuBiao/Icon");
        mTiaoZhanBtn = row.Require("TiaoZhanButton");
        mTongGuanBtn = row.Require("YiTongGuanButton");
        mWeiKaiQiBtn = row.Require("WeiKaiQiButton");
        mTiaoZhanBtn.OnClick(OnBtnClick);
        mTongGuanBtn.OnClick(OnBtnClick);
    }

    public void UpdateShow(bool isFirst)
    {
        data = Table<InstanceChapterData>.me.Require(id);
        // The title, icon and total are set once per row. The total is added onto topHp, so a
        // second call with isFirst true would count the bosses twice.
        if (isFirst)
        {
            mInsName!.Text = $"{data.Desc}:{data.Name}";
            mInsIcon!.SpriteName = $"FuBen/{id}";
            for (int boss = data.Start; boss <= data.End; boss++)
                if (Model.bossToalHp.TryGetValue(boss, out float total))
                    topHp += (long)total;
        }
        var instance = UserData.Player.Labour.Instance;
        // ChapterClear is keyed by the id less ChapterBase. A chapter without an entry counts as
        // not cleared, which keeps the next one locked at 0/100.
        if (lastId != 0 && !instance.ChapterClear.GetValueOrDefault(lastId - LabourData.ChapterBase))
        {
            mPrograss!.Text = "0/100";
            ResBtnState(isOpen: false, isPassed: false);
            return;
        }
        long remaining = 0;
        // End is included. A boss with recorded health adds that, one without a record adds its
        // full total, and one with neither adds nothing.
        for (int boss = data.Start; boss <= data.End; boss++)
        {
            if (instance.BossesHp.TryGetValue(boss, out long left))
                remaining += left;
            else if (Model.bossToalHp.TryGetValue(boss, out float total))
                remaining += (long)total;
        }
        Debuger.Log($"{remaining}/{topHp}");
        // The share left is cut to a whole percent before it is taken from 100, so progress rounds
        // up: 250 of 1000 left gives 75, and 999 of 1000 left gives 1. A total of 0 skips the
        // division and shows 100.
        int progress = 100 - (topHp == 0 ? 0 : (int)((float)remaining / topHp * 100));
        mPrograss!.Text = $"{progress}/100";
        ResBtnState(isOpen: true, isPassed: false);
    }

    public void ResBtnState(bool isOpen, bool isPassed)
    {
        // Switching all three off first leaves just one active, whichever was shown before.
        mTiaoZhanBtn!.Active = mTongGuanBtn!.Active = mWeiKaiQiBtn!.Active = false;
        if (!isOpen)
            mWeiKaiQiBtn.Active = true;
        else if (isPassed)
            mTongGuanBtn.Active = true;
        else
        {
            mTiaoZhanBtn.Active = true;
            mTiaoZhanBtn.Require<Label>("Label").Text =
                UserData.Player.TeamLevel >= data.Level
                    ? StringManager.GetById(Challenge)
                    : StringManager.Format(OpensAt, data.Level);
        }
    }

    /// <summary>
    /// The challenge button stays clickable below the needed level, so the level is checked here
    /// and a tip takes the place of the click action. A level equal to the needed one passes.
    /// </summary>
    private void OnBtnClick(SceneObject button)
    {
        if (UserData.Player.TeamLevel < data.Level)
            GameData.ShowTips(StringManager.Format(TooLow, data.Level), TipGuard);
        else
            clickDo?.Invoke(button);
    }
}
