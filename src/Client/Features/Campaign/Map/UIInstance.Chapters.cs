/*
 * Decides which campaign chapters the player may open and moves the map between them.
 * InitInstanceData splits the chapter table into a normal and an elite list, and the current tab
 * picks the one that indexes refer to. PageSwitch judges a chapter by index, and the arrows,
 * TurnTo and SeekFinialCanChapter act on its answer. UpdataInsView takes a stage id instead,
 * brings it back to one the player has reached and loads its chapter.
 */
namespace Lanternfall.Client;

// Which chapters are open, and turning from one to another.
public sealed partial class UIInstance
{
    private const int LastNormalChapter = 199;

    /// <summary>The guild instance keeps its chapters in the same table.</summary>
    private const int GuildChapterType = 3;
    private const int FirstEliteChapter = 201;
    private const int NormalKind = 1;
    private const int EliteKind = 2;

    // What PageSwitch answers. Any other number is the team level to name in the tip.
    private const int Open = 0;
    private const int ClosedWithText = -1;
    private const int NotElite = 1_000_000;

    private const int OpensAtLevel = 63;
    private const int ChapterNeedsLevel = 325;
    private const int FinishNormalFirst = 326;
    private const int StageNeedsLevel = 327;
    private const int StageNotReached = 328;

    private SceneObject LeftArrow => field ??= Child("AnchorLeft/ButtonZuo");
    private SceneObject RightArrow => field ??= Child("AnchorRight/ButtonYou");

    /// <summary>
    /// Null until InitInstanceData has run, which is also how that method knows to do its work
    /// once.
    /// </summary>
    private List<InstanceChapterData>? mAllData;
    private List<InstanceChapterData> mCommonData = [];
    private List<InstanceChapterData> mEliteData = [];
    /// <summary>
    /// A position in Chapters, not a chapter id, so the same number means another chapter after a
    /// change of tab.
    /// </summary>
    private int mChapterIndex;
    /// <summary>
    /// The reason for the latest ClosedWithText answer. Each such answer overwrites it, so read it
    /// straight after the PageSwitch call it belongs to.
    /// </summary>
    private string ShowText = "";

    public InstanceChapterData mItemData { get; private set; } = new();

    private List<InstanceChapterData> Chapters =>
        GameData.Ins.mCurrentInstanceType == EliteTab ? mEliteData : mCommonData;
    private int mTotalPage => Chapters.Count;

    /// <summary>The furthest stage won on a map: 1 normal, 2 elite.</summary>
    public static int GetEndInstanceID(int mapType)
    {
        var progress = UserData.Player.Instance;
        // The progress holds chapter and stage in that order. If it is null or has fewer than two
        // entries the place is 0, and the result is the bare kind span, which LastWon takes to
        // mean that nothing was won.
        var place = (mapType == NormalKind ? progress.Chapter : progress.HighChapter) is [var chapter, var stage, ..]
            ? chapter * StageId.ChapterSpan + stage
            : 0;
        return mapType * StageId.KindSpan + place;
    }

    public void InitInstanceData()
    {
        if (mAllData is not null)
            return;
        mAllData = [.. Table<InstanceChapterData>.me.GetAllDataList().Where(row => row.Type != GuildChapterType)];
        // Split by id: up to 199 is normal, above that elite. Both lists keep the table's order,
        // which the page indexes rely on.
        var chapters = mAllData.ToLookup(row => row.Id <= LastNormalChapter);
        (mCommonData, mEliteData) = ([.. chapters[true]], [.. chapters[false]]);
    }

    /// <summary>Points at a stage, or at the nearest that the player has reached. Call it after opening the map.</summary>
    /// <param name="instanceId">A stage, or 1 or 2 for the last one won in the normal or the elite campaign.</param>
    public void UpdataInsView(int instanceId)
    {
        const int LastOfChapter = 10;
        // Looks at the tenth stage of the chapter asked for: stage number 4 becomes id - 4 + 10.
        // Until that stage is cleared the right arrow stays hidden, even if the target below is
        // moved to another chapter.
        var isHideRightBtn = !UserData.Player.HasCleared(instanceId - StageId.Number(instanceId) + LastOfChapter);
        var kind = instanceId is NormalKind or EliteKind ? instanceId : StageId.Kind(instanceId);
        var target = (instanceId, kind) switch
        {
            (NormalKind, _) => LastWon(NormalKind, ifNone: StageId.FirstNormal),
            (EliteKind, _) => LastWon(EliteKind, ifNone: StageId.FirstElite),
            (_, NormalKind) => NearestNormal(instanceId),
            (_, EliteKind) => NearestElite(instanceId),
            _ => StageId.FirstNormal,
        };
        // Kind 1 or 2 becomes tab 0 or 1. This goes before LoadChapter, whose index counts within
        // the list of the current tab.
        if (kind is NormalKind or EliteKind)
            UpdateInstanceView(kind - 1);

        // Kept before the chapter is loaded and the tips are placed, so the guide can be told
        // which item it pointed at until then.
        var pointedAt = m_passItem;
        // Chapter numbers start at 1 and list positions at 0, so chapter 3 is loaded as index 2.
        LoadChapter(StageId.Chapter(target) - 1);
        RightArrow.Active = !isHideRightBtn && mChapterIndex < mTotalPage - 1;
        // Also an index from 0. The lower bound covers a target with stage number 0, which would
        // give -1.
        addAnimalTips(Math.Max(StageId.Number(target) - 1, 0), isShowHand: true);
        if (pointedAt is not null)
            GuideManager.me.PointAgainOnTheMap(pointedAt);
    }

    private static int LastWon(int kind, int ifNone) =>
        GetEndInstanceID(kind) is var end && end != kind * StageId.KindSpan ? end : ifNone;

    private static int NearestNormal(int wanted)
    {
        // With nothing won, end is the id just before the first stage, so the next stage is sought
        // from there.
        var end = LastWon(NormalKind, ifNone: StageId.FirstNormal - 1);
        var next = Stage.GetNextInsId(end);
        // If the table has no such stage, the comparison with null is false and the level does not
        // hold the player back.
        var lacksLevel = UserData.Player.TeamLevel < Table<InstanceData>.me.GetById(wanted)?.NeedLevel;
        if (next >= wanted && !lacksLevel)
            return wanted;
        GameData.ShowTips(StringManager.GetById(next < wanted ? StageNotReached : StageNeedsLevel));
        // Say end is 14 and next is 15. Asking for 17 with enough level gives the not-reached tip
        // and 15; asking for 15 without the level gives the level tip and 14.
        return lacksLevel ? end : next;
    }

    /// <summary>
    /// Unlike the normal campaign, no team level is checked, and a stage out of reach leads back to
    /// the last one won, or to the first elite stage if none was.
    /// </summary>
    private static int NearestElite(int wanted)
    {
        var end = LastWon(EliteKind, ifNone: StageId.FirstElite);
        if (Stage.getNextInsId(end) >= wanted)
            return wanted;
        GameData.ShowTips(StringManager.GetById(StageNotReached));
        return end;
    }

    /// <summary>
    /// False for an id missing from the table, such as 0, and while the chapters are not loaded.
    /// </summary>
    private bool IsFinished(int chapterId) =>
        mAllData?.Find(row => row.Id == chapterId) is { } chapter && UserData.Player.HasCleared(chapter.End);

    /// <summary>Whether the player may turn to a chapter of the current tab.</summary>
    private int PageSwitch(int index)
    {
        // The index must lie within Chapters; callers check the bounds first. A level returned
        // below has to be above 0, because 0 reads as Open.
        var chapter = Chapters[index];
        var hasLevel = UserData.Player.TeamLevel >= chapter.Level;
        var isReady = hasLevel && IsFinished(chapter.PreId);
        if (GameData.Ins.mCurrentInstanceType != EliteTab)
        {
            // A chapter without a predecessor opens with no check of level. For one of level 30, a
            // player of level 28 who finished the predecessor gets ClosedWithText and a text
            // naming 30; if the predecessor is unfinished the answer is 30 itself, whatever the
            // player's level.
            if (chapter.PreId == 0 || isReady)
                return Open;
            return IsFinished(chapter.PreId)
                ? Closed(StringManager.Format(ChapterNeedsLevel, chapter.Level))
                : chapter.Level;
        }

        if (chapter.Type != EliteKind)
            return NotElite;
        if (chapter.Id == FirstEliteChapter)
            return isReady ? Open : chapter.Level;
        // Later elite chapters depend on two others: 203 needs 202 finished, and then the team
        // level and its PreId chapter. Chapter 201 was settled above, as it has no elite chapter
        // before it.
        if (!IsFinished(chapter.Id - 1))
            return chapter.Level;
        return isReady ? Open : Closed(StringManager.GetById(FinishNormalFirst));

        int Closed(string why)
        {
            ShowText = why;
            return ClosedWithText;
        }
    }

    /// <summary>Goes on from the current chapter to the last that is open.</summary>
    private void SeekFinialCanChapter()
    {
        InitInstanceData();
        ForgetChapter();
        // The index may come from a tab with more chapters, so it is cut to the last one here.
        var index = Math.Min(mChapterIndex, mTotalPage - 1);
        // Stops at the first chapter that is not open and steps back one: from index 2, with 3 and
        // 4 open and 5 closed, it loads 4.
        while (index < mTotalPage && PageSwitch(index) == Open)
            index++;
        LoadChapter(index - 1);
    }

    /// <summary>The right arrow also shows for a closed chapter that has something to say.</summary>
    private void Check_L_R_Btn_State()
    {
        LeftArrow.Active = mChapterIndex > 0;
        // The bounds test comes first, so PageSwitch is not asked about an index past the end.
        RightArrow.Active = mChapterIndex + 1 < mTotalPage && PageSwitch(mChapterIndex + 1) is Open or ClosedWithText;
    }

    private void UPdateRedPoint()
    {
        // Neighbours are found by chapter id, not by list position.
        LeftArrow.Require("RedPoint").Active = UiStarRewards.checkGetReward(mItemData.Id - 1);
        RightArrow.Require("RedPoint").Active = UiStarRewards.checkGetReward(mItemData.Id + 1);
    }

    private void ZuoBtnClick() => TurnTo(mChapterIndex - 1);

    private void YouBtnClick() => TurnTo(mChapterIndex + 1);

    private void TurnTo(int index)
    {
        // Past either end the click is ignored without a tip.
        if (index < 0 || index >= mTotalPage)
            return;
        var access = PageSwitch(index);
        if (access == Open)
            LoadChapter(index);
        else
            GameData.ShowTips(access == ClosedWithText ? ShowText : StringManager.Format(OpensAtLevel, access));
    }
}
