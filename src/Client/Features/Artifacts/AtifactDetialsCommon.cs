/*
 * Shows the model's detail artifact and lets the player swap it or take it off. UpdateUi copies
 * Model._detailData into data and UpdataShow draws from that copy. Exchange just opens the choice
 * panel, whereas taking off sends a request, and OnBackHandle then empties the slot, releases the
 * artifact in the bag and redraws the panels. Both buttons first check that the chosen slot is
 * filled.
 */
namespace Lanternfall.Client;

/// <summary>The details tab of the artifact panel: the artifact's name, aptitude, art, summed properties and skills; it is exchanged or taken off here.</summary>
public sealed class AtifactDetialsCommon : UiCommon
{
    private const int FirstSkill = 1457;
    private const int SecondSkill = 1458;
    private const int ChooseAnArtifactFirst = 1456;
    private const int TakeOff = 2;
    private const int Lines = 6;
    private const string Grid = "ScrollViewBody/ScrollView/Grid/";

    private SceneObject mScrollView => field ??= Child("ScrollViewBody/ScrollView");
    private Label artifactName => field ??= Child<Label>(Grid + "ArtifactName");
    private Sprite talent => field ??= Child<Sprite>(Grid + "ZiZhi");
    private Picture artifactTexture => field ??= Child<Picture>(Grid + "ArtifactTexture");
    private Label[] atrributeLables =>
        field ??= [.. Enumerable.Range(1, Lines).Select(n => Child<Label>($"{Grid}ShuXing/ShuXing{n}"))];
    private Label[] skillDess =>
        field ??= [.. Enumerable.Range(1, 2).Select(n => Child<Label>($"{Grid}Skill/Skill{n}"))];
    private SceneObject takeOffBtn => field ??= Child("XieXiaButton");
    private SceneObject exchangeBtn => field ??= Child("TiHuanButton");

    public Artifact? data;
    /// <summary>
    /// Kept between draws and refilled by UpdataShow, which has to clear it first or the previous
    /// artifact's lines would come before the new ones.
    /// </summary>
    private readonly List<string> _stringList = [];

    private static UiCardData Screen => UiCardData.me;
    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Init()
    {
        takeOffBtn.OnClick(TakeOffHandle);
        exchangeBtn.OnClick(ExchangeHandle);
    }

    public override void UpdateUi()
    {
        data = Model._detailData;
        if (data is null)
            return;
        GameUIManager.me.SetUIPanelDepth(mScrollView);
        UpdataShow();
    }

    public void UpdataShow()
    {
        if (data is null)
            return;
        var record = data.artifect;
        var row = data.artifectData;
        artifactName.Text = row.Name;
        talent.SpriteName = Utils.ArtifactTalent(row.Quality);
        ArtifactArt.Show(artifactTexture, row);

        // The key is the artifact id times ten plus the star, so id 12 at star 3 reads row 123.
        // When that row is missing, a stored skill the skill table knows is still shown; otherwise
        // the skill id becomes 0.
        var star = Table<ArtifactStarTableData>.me.GetById(record.ArtifactId * 10 + record.Star);
        skillDess[0].Text = ArtifactArt.SkillLine(
            StringManager.GetById(FirstSkill),
            SkillOf(record.Skill1, star?.Skill1Id),
            withName: false
        );
        skillDess[1].Text = ArtifactArt.SkillLine(
            StringManager.GetById(SecondSkill),
            SkillOf(record.Skill2, star?.Skill2Id),
            withName: false
        );

        var sums = Utils.SetArtifactProper(data);
        _stringList.Clear();
        // Property types count from 1 while the array counts from 0, hence the shift. Zero sums
        // are skipped so the lines close up: sums of 120, 0 and 35 give lines for types 1 and 3,
        // placed in the first two labels.
        for (int type = 1; type <= sums.Length; type++)
            if (sums[type - 1] != 0)
                _stringList.Add(Utils.ShowPropertyToChinese(type, sums[type - 1]));
        foreach (var (j, label) in atrributeLables.Index())
        {
            // Labels beyond the collected lines are hidden and emptied. There are six labels, so a
            // seventh line would not be shown.
            label.Owner.Active = j < _stringList.Count;
            label.Text = _stringList.ElementAtOrDefault(j) ?? "";
        }
    }

    /// <summary>The stored skill, or the star's own when the tables do not know the stored one.</summary>
    private static int SkillOf(int stored, int? ofStar) =>
        Table<ArtifactSkillTableData>.me.GetById(stored) is not null ? stored : ofStar ?? 0;

    public void ExchangeHandle(SceneObject go)
    {
        if (HasArtifact())
            Game.Open(PanelID.ArtifactSelect);
    }

    public void TakeOffHandle(SceneObject go)
    {
        if (HasArtifact())
            ChooseAc();
    }

    private bool HasArtifact()
    {
        // Tests the slot on the screen and not data, and tells the player when it is empty; an
        // index out of range counts as empty too.
        if (Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is not null)
            return true;
        PanelManage.me.ShowCommonTips(StringManager.GetById(ChooseAnArtifactFirst), ErrorID.Def);
        return false;
    }

    public void ChooseAc()
    {
        if (data is null)
            return;
        // The same request puts an artifact on or takes it off, and actionType decides which. The
        // hero is the model's own if it has one, else the one on the hero screen.
        HttpMgr.SendMsg(
            ReqURL.ARTIFACT_PUT_DOWN,
            [
                ("cardId", (Model._card ?? Screen.card).card.Id),
                ("artifactId", data.artifect.Id),
                ("actionType", TakeOff),
            ],
            OnBackHandle
        );
    }

    public void OnBackHandle(List<MsgData> jsonList)
    {
        if (data is null)
            return;
        var slots = Screen.mainPanel.artifacts;
        // The slot is found by artifact id, not by Model.indexDetail, so a selection that moved
        // before the reply cannot empty the wrong slot. An empty slot compares as null and does
        // not match.
        for (int i = 0; i < slots.Length; i++)
            if (slots[i]?.artifect.Id == data.artifect.Id)
                slots[i] = null;
        // The panel may be absent; the calls on it are then skipped, while the slot, the bag and
        // the lists are still brought up to date.
        var main = PanelManage.me.getPanel(PanelID.ArtifactMain) as UIArtifactMain;
        main?.commons.GetValueOrDefault(ArtifactType.nohaveArtifact)?.Show();
        Screen.UpdateCard();
        // A CardId of 0 marks the artifact as worn by no hero.
        UserData.Player.Bag.Artifact.GetValueOrDefault(data.artifect.Id)?.CardId = 0;
        if (PanelManage.Visible<UiCard>() is { } heroScreen)
        {
            // The hero screen is redrawn before it is hidden.
            heroScreen.UpdateUi(false);
            heroScreen.Hide();
        }
        // The lists first, so that the slot's hint counts the artifact that just came off.
        UserData.me.InitArtifact();
        main?.baseInfoCommon.UpdateItemData(ArtifactRedType.none);
        Hide();
    }
}
