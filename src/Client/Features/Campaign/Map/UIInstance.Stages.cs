namespace Lanternfall.Client;

// The shown chapter: its picture and its stage nodes.
public sealed partial class UIInstance
{
    private const string ChapterTemplate = "instance/InstanceItem";
    private const string PictureFolder = Art.ChapterMaps.PictureFolder;
    private const string EliteLockedLook = "FuBen/jingying1";

    private static readonly Vector3 MarkerOffset = new(0, -68, 0);

    private SceneObject Items => field ??= Child("Items");
    private Label Title => field ??= Child<Label>("PanelTitle/TitleLbl");

    private string BgImgId = "";
    private SceneObject? mHandTipIns;

    /// <summary>The nodes, in stage order.</summary>
    public SceneObject[] mInstanceGroup { get; private set; } = [];

    /// <summary>The node of the normal stage that is next to be won.</summary>
    public SceneObject? m_passItem { get; private set; }

    /// <summary>Counts the chapter's stars, and shows its chests.</summary>
    public void StarInit()
    {
        var stages = Enumerable.Range(mItemData.Start, mInstanceGroup.Length);
        DataManager.getStarRewardsData().startCount[mItemData.Id] =
        [
            .. stages.Where(Stars.ContainsKey).Select(id => Stars[id]),
        ];
        starRewards.Init(mItemData.Id);
    }

    public void IntoInstance(SceneObject node)
    {
        var item = node.Require<UiInstanceItem>();
        if (!m_bIsCanClick || item.isClick)
            return;

        var game = GameData.Ins;
        game.LoveDialogIndex = 0;
        game.currentInstanceStep = Array.IndexOf(mInstanceGroup, node);
        var stageId = game.currentInsanceId = mItemData.Start + game.currentInstanceStep;
        if (UserData.Player.HasCleared(stageId))
            (m_isStillStop, m_stillStopIndex) = (!item.m_isMove, mChapterIndex);
        else
            ForgetChapter();

        game.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Default;
        Stage.curretInstanceId = stageId;
        Stage.UpdateInstanceData();
        Hide();
        DataManager.getGridData().m_gridType = GridType.InstanceGrid;
        Game.Open(PanelID.InstanceDescPanel);
        StageMilestones.Report(StageMoment.Chosen, stageId);
    }

    private void LoadChapter(int index)
    {
        GameData.Ins.currentInsanceChapter = mChapterIndex = Math.Clamp(index, 0, mTotalPage - 1);
        mItemData = Chapters[mChapterIndex];

        Items.Clear();
        mHandTipIns = m_passItem = null;
        var chapter = PanelTools.Template(ChapterTemplate + mItemData.Id).Copy(Items).Require<UiInstanceGroup>();
        mInstanceGroup = chapter.InstanceGroup;
        Array.ForEach(mInstanceGroup, node => node.OnClick(IntoInstance));
        ShowBackGroundTexture(chapter.ImgId + "_01", chapter.Owner.Require<Picture>("BackGround1"));
        Title.Text = $"{mItemData.Desc} {mItemData.Name}";

        UnlockInstance();
        Check_L_R_Btn_State();
        CheckXuZhangShow();
        StarInit();
        UPdateRedPoint();
    }

    /// <summary>Only the shown picture is kept: each is large, and slow enough to paint that it should outlast a battle.</summary>
    private void ShowBackGroundTexture(string name, Picture picture)
    {
        if (name != BgImgId)
            Assets.Forget(PictureFolder + BgImgId);
        BgImgId = name;
        picture.Texture = ResourceManager.GetTexture(PictureFolder + name, name);
    }

    private void UnlockInstance()
    {
        var isElite = GameData.Ins.mCurrentInstanceType == EliteTab;
        var isReached = true;
        foreach (var (index, node) in mInstanceGroup.Index())
        {
            var stage = Table<InstanceData>.me.Require(mItemData.Start + index);
            var item = node.Require<UiInstanceItem>();
            item.InitHead(stage.Icon);
            item.ShowPassIndex(index);
            if (isElite)
                item.mUnOpenState.SpriteName = EliteLockedLook;
            else
                item.m_isMove = false;

            var isCleared = Stars.TryGetValue(stage.Id, out var stars);
            item.UpdateStar(stars);
            item.SetLock(!isCleared && !isReached);
            item.SetShuZi(isElite || !item.isClick);
            if (isCleared || !isReached)
                continue;

            isReached = false;
            addAnimalTips(index, isShowHand: false);
            item.SetDialogShow(stage.Greet);
            m_passItem = isElite ? null : node;
        }
    }

    /// <summary>Moves the marker to a node.</summary>
    private void addAnimalTips(int index, bool isShowHand)
    {
        mHandTipIns ??= HandTipTemplate.Copy(mInstanceGroup[index]);
        mHandTipIns.SetParent(mInstanceGroup[index]);
        mHandTipIns.LocalPosition = MarkerOffset;
        mHandTipIns.Require("hand").Active = isShowHand && !PanelManage.me.IsVisiblePanelById(PanelID.GuidePanel);
    }
}
