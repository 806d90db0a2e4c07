/*
 * Shows what the next star of the chosen slot's artifact brings and sends the request to raise it.
 * UpdateUi takes the artifact from the slot at Model.indexDetail, hands it to the two views and
 * lets UpdataData fill in skills, pieces and button. A tap on the button ends in one of three
 * ways: a tip when the slot is empty, a tip and the gain panel when pieces are short, or the
 * request, whose reply opens the success panel.
 */
namespace Lanternfall.Client;

/// <summary>
/// The star tab of the artifact panel: the artifact at its star and the next, the skills of its star, and its pieces
/// against the next star's need. Pieces too few lead to where they are found.
/// </summary>
public sealed class ArtifactUpStarCommon : UiCommon
{
    private const int FirstSkill = 1457;
    private const int SecondSkill = 1458;
    private const int TooFewPieces = 1430;
    private const int ChooseAnArtifactFirst = 1456;
    private const string Fanfare = "Audios/ui/U_0009";
    private const string Ready = "Button13";
    private const string Grey = "ButtonHui";

    public readonly AtifactItemBase beforeItem = new();
    public readonly AtifactItemBase afterItem = new();

    private Label[] skillDess =>
        field ??= [.. Enumerable.Range(1, 2).Select(n => Child<Label>($"Skill/SkillShuoMing{n}"))];
    private ProgressBar progerss => field ??= Child<ProgressBar>("JinDu/Slider");
    private Label progressLable => field ??= Child<Label>("JinDu/Label");
    private SceneObject effect => field ??= Child("JinDu/Slider/UI_Effect_CardStar_JinDuTiao");
    private SceneObject getBtn => field ??= Child("JinDu/JiaButton");
    private SceneObject chakanBtn => field ??= Child("ChaKan");
    private SceneObject upstarBtn => field ??= Child("ShengXingButton");
    private Sprite upBtnSpt => field ??= Child<Sprite>("ShengXingButton/Background");

    public Artifact? artifactData;

    private static UiCardData Screen => UiCardData.me;
    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Init()
    {
        // Both views share one class; the flag makes the first draw the present star and the
        // second the next.
        beforeItem.Init(Child("Before"), false);
        afterItem.Init(Child("After"), true);
        effect.Active = false;
        getBtn.OnClick(GetItemHandle);
        chakanBtn.OnClick(ChakanHandle);
        upstarBtn.OnClick(UpStarHandle);
    }

    public override void UpdateUi()
    {
        // The slot is read again at each refresh. An empty slot or an index out of range gives
        // null, and the tab then stays as it was drawn last.
        artifactData = Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail);
        if (artifactData is null)
            return;
        beforeItem.UpdateShow(artifactData);
        afterItem.UpdateShow(artifactData);
        UpdataData();
    }

    /// <summary>
    /// Works on the artifact UpdateUi stored, so it can be called alone to refresh pieces and
    /// button without redrawing the two views.
    /// </summary>
    public void UpdataData()
    {
        if (artifactData is null)
            return;
        var record = artifactData.artifect;
        // The row's key is the artifact id with the star as its last digit: id 12 at star 3 gives
        // 123. This holds for stars 0 to 9; a star of 10 would give 130, the key of id 13 at star
        // 0. Without a row both skill ids are passed as 0.
        var row = Table<ArtifactStarTableData>.me.GetById(record.ArtifactId * 10 + record.Star);
        skillDess[0].Text = ArtifactArt.SkillLine(
            StringManager.GetById(FirstSkill),
            row?.Skill1Id ?? 0,
            withName: true
        );
        skillDess[1].Text = ArtifactArt.SkillLine(
            StringManager.GetById(SecondSkill),
            row?.Skill2Id ?? 0,
            withName: true
        );

        int need = Need();
        int held = GetItemInBagCout();
        // The cast keeps the fraction, so 3 of 10 gives 0.3 where integer division would give 0. A
        // need of 0 shows a full bar and avoids dividing by zero.
        progerss.Value = need > 0 ? (float)held / need : 1;
        progressLable.Text = $"{held}/{need}";
        effect.Active = held >= need && upBtnSpt.SpriteName != Grey;
        // The button depends on the star and not on the pieces: below the top star it stays open
        // even when pieces are short, and UpStarHandle then shows the way to more.
        bool open = record.Star < ArtifactRules.TopStar(artifactData.artifectData);
        upBtnSpt.SpriteName = open ? Ready : Grey;
        upBtnSpt.Color = Color.White;
        upstarBtn.Require<ClickArea>().Enabled = open;
    }

    /// <summary>The pieces of the next star; at the top, of the last.</summary>
    private int Need()
    {
        if (artifactData is null)
            return 0;
        var need = artifactData.artifectData.StarNeed;
        int star = artifactData.artifect.Star;
        // StarNeed is indexed by the present star, so entry 2 is the cost of going from star 2 to
        // 3. With five entries, star 5 has no entry of its own and falls back to index 4. An index
        // outside the array, such as -1 for an empty one at star 0, gives 0.
        int k = star < need.Length ? star : star - 1;
        return need.ElementAtOrDefault(k);
    }

    public int GetItemInBagCout() => artifactData is null ? 0 : Model.GetItemInBagCout(artifactData);

    public void UpStarHandle(SceneObject go)
    {
        // The test reads the screen's slot, while the id sent comes from the artifact UpdateUi
        // stored, so UpdateUi has to run before a tap.
        if (Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is null)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(ChooseAnArtifactFirst), ErrorID.Def);
            return;
        }
        // Too few pieces end here without a request; the tip is followed by the same gain panel
        // the plus button opens.
        if (GetItemInBagCout() < Need())
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(TooFewPieces), ErrorID.Def);
            GetItemHandle(go);
            return;
        }
        HttpMgr.SendMsg(
            ReqURL.ARTIFACT_UP_STAR,
            [("cardId", Screen.card.card.Id), ("artifactId", artifactData!.artifect.Id)],
            MsgBack
        );
    }

    public void GetItemHandle(SceneObject go)
    {
        if (artifactData is null)
            return;
        // The source type is set before the panel opens for the artifact's piece.
        DataManager.getGainData().SetType(PanelFromType.Bag);
        UIHeroGain.OpenForItem(ArtifactRules.PieceOf(artifactData.artifectData.Id));
    }

    public void ChakanHandle(SceneObject go) => Game.Open(PanelID.ArtifactSkill);

    public void MsgBack(List<MsgData> jsonList)
    {
        var success = Game.Open<UIUpSuccessPanel>();
        AudioManager.PlaySound(Fanfare);
        success.SetShow(UpType.ArtifactUpstar, Screen.card, null, 0, default, 0, null);
    }
}
