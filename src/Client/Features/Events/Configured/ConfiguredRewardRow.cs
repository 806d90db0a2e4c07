namespace Lanternfall.Client;

/// <summary>
/// A goal of a configured event: what it asks, the player's progress, up to five rewards, and one button that claims
/// it. The kinds differ in the record they measure, their goal text and the claim they send.
/// </summary>
public abstract class ConfiguredRewardRow
{
    public const int Claimable = 1;
    public const int Claimed = 2;
    public const int NotMet = 3;

    private const int Cells = 5;
    private const int ClaimedText = 858;
    private const int ClaimText = 859;
    private const string ClaimSprite = "Button14";
    private const string ClaimedSprite = "ButtonHui";

    protected BagItem[] items = [];
    protected Label TiaoJian = null!;
    protected Label program = null!;
    protected SceneObject btn = null!;
    protected Label btnName = null!;
    protected ProgressBar programSlider = null!;

    /// <summary>0 until the first update, when a click does nothing.</summary>
    public int state { get; protected set; }

    /// <summary>The button widget whose normal sprite shows the state; each row keeps it under its own name.</summary>
    protected abstract Sprite ButtonWidget { get; set; }

    /// <summary>The row's configuration; each row keeps it under its own name.</summary>
    protected abstract ConsumGift Gift { get; set; }

    /// <summary>The cell paths, after "UiBagItem" and its number.</summary>
    protected virtual string CellPath => "Reward/UiBagItem";

    /// <summary>The progress label, inside the progress bar where the row has one.</summary>
    protected virtual string ProgramPath => "JinDu/Shu";

    protected static Net.Event Records => UserData.Player.Event;

    /// <summary>Binds the row's widgets; the cells' presses go to the page.</summary>
    public virtual void Init(SceneObject obj, Action<BagItem, bool> c)
    {
        items = [.. Enumerable.Range(1, Cells).Select(n => obj.Require<BagItem>($"{CellPath}{n}"))];
        foreach (var cell in items)
            cell.Owner.OnPress((_, isDown) => c(cell, isDown));
        TiaoJian = obj.Require<Label>("MingCheng");
        program = obj.Require<Label>(ProgramPath);
        btn = obj.Require("Button");
        ButtonWidget = btn.Require<Sprite>();
        btnName = btn.Require<Label>("Label");
        programSlider = obj.Find<ProgressBar>("JinDu")!;
        InitRedPoint();
        btn.OnClick(OnBtnClick);
    }

    public virtual void UpdateRewardData(ConsumGift data)
    {
        Gift = data;
        foreach (var cell in items)
            cell.Owner.Active = false;
        foreach (var (i, reward) in data.Reward.Take(Cells).Index())
        {
            UpdateShow(i, Utils.RewardItem(reward));
            items[i].Owner.Active = true;
        }
        TiaoJian.Text = GoalText;
        UpdateState();
    }

    /// <summary>A reward that gives no item hides its cell.</summary>
    public void UpdateShow(int i, Item? itemData)
    {
        items[i].Owner.Active = itemData is not null;
        if (itemData is not null)
            items[i].InitShow(itemData);
    }

    /// <summary>Claimed by the tier's bit of the record, once the goal is reached.</summary>
    public virtual void UpdateState()
    {
        var record = Record;
        var progress = Progress;
        program.Text = ProgressText(progress);
        state =
            !Reached(progress) ? NotMet
            : Utils.getBitValue(Gift.Id, record?.Bit ?? 0) ? Claimed
            : Claimable;
        programSlider.Owner.Active = btn.Active = false;
        ShowRedPoint(state == Claimable);
        switch (state)
        {
            case NotMet:
                programSlider.Owner.Active = true;
                programSlider.Value = Gift.Count == 0 ? 1 : (float)progress / Gift.Count;
                break;
            case Claimed:
                ShowButton(ClaimedText, ClaimedSprite);
                break;
            case Claimable:
                ShowButton(ClaimText, ClaimSprite);
                break;
        }
    }

    protected void ShowButton(int text, string sprite)
    {
        btnName.Text = StringManager.GetById(text);
        ButtonWidget.SpriteName = sprite;
        btn.Active = true;
    }

    protected virtual void OnBtnClick()
    {
        if (state != Claimable)
            return;
        SetCallBack();
        HttpMgr.SendMsg(ClaimPath, [("seqid", Gift.Id)], UiNewActivityData.MsgBack);
    }

    /// <summary>The record that counts the progress; a record that the server has not sent counts as nothing done.</summary>
    protected abstract RewardRecord? Record { get; }

    protected virtual int Progress => Record?.Count ?? 0;

    /// <summary>A counted goal is reached at its count.</summary>
    protected virtual bool Reached(int progress) => progress >= Gift.Count;

    /// <summary>Only the power rows have a red point on their button: they find it, hidden, and light it when claimable.</summary>
    protected virtual void InitRedPoint() { }

    protected virtual void ShowRedPoint(bool lit) { }

    protected virtual string ProgressText(int progress) => $"{progress}/{Gift.Count}";

    protected abstract string GoalText { get; }

    protected abstract string ClaimPath { get; }

    /// <summary>Registers the page's redraw for the claim's reply.</summary>
    protected abstract void SetCallBack();
}
