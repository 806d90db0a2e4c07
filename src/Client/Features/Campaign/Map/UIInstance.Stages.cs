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

    /// <summary>The chapter's own template, as copied under the items.</summary>
    private SceneObject? mCurInstanceObject;

    /// <summary>The chapter pictures loaded while the map shows; they are let go when it hides.</summary>
    private readonly Dictionary<string, Texture?> mTextures = [];

    /// <summary>The stage of each node: the chapter's first stage plus the node's index.</summary>
    private int[] mInstanceId = [];

    /// <summary>The nodes, in stage order.</summary>
    public SceneObject[] mInstanceGroup { get; private set; } = [];

    /// <summary>The node of the normal stage that is next to be won.</summary>
    public SceneObject? m_passItem { get; private set; }

    /// <summary>Counts the chapter's stars, and shows its chests.</summary>
    /// <param name="BoxOpenDefault">Has no effect.</param>
    public void StarInit(bool BoxOpenDefault)
    {
        DataManager.getStarRewardsData().startCount[mItemData.Id] =
        [
            .. mInstanceId.Where(Stars.ContainsKey).Select(id => Stars[id]),
        ];
        starRewards.Init(mItemData.Id, BoxOpenDefault);
    }

    public void IntoInstance(SceneObject node)
    {
        var item = node.Require<UiInstanceItem>();
        if (!m_bIsCanClick || item.isClick)
            return;

        var game = GameData.Ins;
        game.LoveDialogIndex = 0;
        game.currentInstanceStep = Array.IndexOf(mInstanceGroup, node);
        var stageId = game.currentInsanceId = mInstanceId[game.currentInstanceStep];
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

    /// <summary>Selects the row of the shown chapter from the tab's list.</summary>
    private void recoverNormalData() => mItemData = Chapters[mChapterIndex];

    private void LoadChapter(int index)
    {
        GameData.Ins.currentInsanceChapter = mChapterIndex = Math.Clamp(index, 0, mTotalPage - 1);
        recoverNormalData();

        Items.Clear();
        mHandTipIns = m_passItem = null;
        mCurInstanceObject = PanelTools.Template(ChapterTemplate + mItemData.Id).Copy(Items);
        var chapter = mCurInstanceObject.Require<UiInstanceGroup>();
        mInstanceGroup = chapter.InstanceGroup;
        mInstanceId = [.. mInstanceGroup.Index().Select(node => mItemData.Start + node.Index)];
        Array.ForEach(mInstanceGroup, node => node.OnClick(IntoInstance));
        BgImgId = chapter.ImgId;
        ShowBackGroundTexture(BgImgId + "_01", "BackGround1");
        Title.Text = $"{mItemData.Desc} {mItemData.Name}";

        UnlockInstance();
        Check_L_R_Btn_State();
        CheckXuZhangShow();
        StarInit(BoxOpenDefault: true);
        UPdateRedPoint();
    }

    /// <summary>Shows a chapter picture on the chapter's object of that name, loading it once while the map shows.</summary>
    private void ShowBackGroundTexture(string picture, string objectName)
    {
        if (!mTextures.TryGetValue(picture, out var texture))
            mTextures[picture] = texture = ResourceManager.GetTexture(PictureFolder + picture, picture);
        if (mCurInstanceObject?.FindByName(objectName)?.Get<Picture>() is not { } surface)
        {
            Debuger.LogWarning($"The chapter has no place for its picture {picture}");
            return;
        }
        surface.Texture = texture;
    }

    private void UnloadBackGroundTextures()
    {
        foreach (var picture in mTextures.Keys)
            Assets.Forget(PictureFolder + picture);
        mTextures.Clear();
    }

    private void UnlockInstance()
    {
        var isElite = GameData.Ins.mCurrentInstanceType == EliteTab;
        var isReached = true;
        foreach (var (index, node) in mInstanceGroup.Index())
        {
            var stage = Table<InstanceData>.me.Require(mInstanceId[index]);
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
        mHandTipIns ??= pHandTipObj.Copy(mInstanceGroup[index]);
        mHandTipIns.SetParent(mInstanceGroup[index]);
        mHandTipIns.LocalPosition = MarkerOffset;
        mHandTipIns.Require("hand").Active = isShowHand && !PanelManage.me.IsVisiblePanelById(PanelID.GuidePanel);
    }
}
