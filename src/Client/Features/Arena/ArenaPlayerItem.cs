namespace Lanternfall.Client;

/// <summary>One rival on offer: who they are, their rank and power, the challenge and a look at their lineup.</summary>
public sealed class ArenaPlayerItem : UiCommon
{
    /// <summary>A rival's id and the position they held when offered.</summary>
    public delegate void OnClick(long id, int rankPos);

    /// <summary>The same, for a look at the rival's lineup.</summary>
    public delegate void OnTipsClick(long id, int rankPos);

    private Label labelName => field ??= Child<Label>("WanJiaMingZi");
    private Label labelPaiMing => field ??= Child<Label>("PaiMing");
    private Label labelFp => field ??= Child<Label>("ZhanDouLi");
    private Label labelLavel => field ??= Child<Label>("DengJi/DengJi");
    private Sprite spIcon => field ??= Child<Sprite>("TouXiangXinXi/TouXiang");
    private Sprite spKuang => field ??= Child<Sprite>("TouXiangXinXi/TouXiangKuang");
    private SceneObject challengeButton => field ??= Child("TiaoZhan");
    private SceneObject headButton => field ??= Child("TouXiangXinXi");

    private OnClick? OnClickEventHandle;
    private OnTipsClick? OnClickTipsHandle;

    /// <summary>The rival shown, or none when the offer is shorter.</summary>
    public TopData? topData { get; private set; }

    public void Init(OnClick click, OnTipsClick tipclick)
    {
        EnsureInit();
        (OnClickEventHandle, OnClickTipsHandle) = (click, tipclick);
        challengeButton.OnClick(OnClickHandle);
        headButton.OnClick(OnClickTips);
    }

    public void UpdateItemUI(TopData? rival)
    {
        topData = rival;
        // An offer of fewer than three leaves the rest of the row empty, so that no stale rival can be challenged.
        Owner.Active = rival is not null;
        if (rival is null)
            return;
        spKuang.SpriteName = UserData.me.GetFrameHead(rival.Frame);
        labelName.Text = rival.Nick;
        labelPaiMing.Text = $"{rival.Position + 1}";
        labelFp.Text = UserData.me.getPowerStr(DataManager.getArenaData().GetFb(rival.Pid));
        labelLavel.Text = $"{rival.Level}";
        ParameterDef.SetHeadAtlasAndIcon(
            spIcon,
            (rival.Head, rival.Sex) is (1000, 0) ? "C0000_nv" : KeeperHeads.HeadPortOrStranger(rival.Head)
        );
    }

    private void OnClickHandle()
    {
        if (topData is not { } rival)
            return;
        OnClickEventHandle?.Invoke(rival.Pid, rival.Position);
        var model = DataManager.getArenaData();
        model.enemyData = rival;
        model.laseData = UserData.Player.Arena.TopData?.Position ?? 0;
    }

    private void OnClickTips()
    {
        if (topData is { } rival)
            OnClickTipsHandle?.Invoke(rival.Pid, rival.Position);
    }
}
