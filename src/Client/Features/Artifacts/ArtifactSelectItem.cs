/*
 * Draws one artifact in the choice list and puts it on the model's hero when its button is tapped.
 * UpdateShow stores the artifact and paints the row; the button goes through ChooseAc, which sends
 * the request, and OnBackHandle applies the reply to the bag, the model and the open panels. The
 * row changes no ownership until that reply comes. Pressing the frame shows the item's tip for as
 * long as it is held.
 */
namespace Lanternfall.Client;

/// <summary>A row of the artifact choice: the artifact's look, level, star and first four properties, and its choose button.</summary>
public sealed class ArtifactSelectItem : UiCommon
{
    private const int Stars = 5;
    private const int Values = 4;
    private const int PutOn = 1;
    private static readonly Vector3 TipOffset = new(0, 40, 0);

    private Sprite sprIcon => field ??= Child<Sprite>("Item/Icon");
    private Sprite sprKuang => field ??= Child<Sprite>("Item/Kuang");
    private Sprite sprDi => field ??= Child<Sprite>("Item/Di");
    private Label lblName => field ??= Child<Label>("Name");
    private Sprite talent => field ??= Child<Sprite>("ZiZhi");
    private SceneObject[] objStars => field ??= [.. Enumerable.Range(1, Stars).Select(n => Child($"Stars/Star{n}"))];
    private Label[] arrvayValus =>
        field ??= [.. Enumerable.Range(1, Values).Select(n => Child<Label>($"ShuXing{n}/Label"))];
    private Label enhanceLv => field ??= Child<Label>("Level");
    private SceneObject objBtn => field ??= Child("Button");

    public Item? mItem;
    public Artifact? data;

    private static ArtifactData Model => DataManager.getArtifaceData();
    private static UiCardData Screen => UiCardData.me;

    protected override void Init()
    {
        objBtn.OnClick(OnChooseClick);
        sprKuang.Owner.OnPress(onTipsPressHandle);
    }

    public override void UpdateUi() { }

    public void UpdateShow(Item item)
    {
        EnsureInit();
        (mItem, data) = (item, item as Artifact);
        if (data is null)
            return;
        var record = data.artifect;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, item.item.Icon);
        sprKuang.SpriteName = CardUtils.getTalentBoxName(record.Quality);
        // The sums are read by position, so SetArtifactProper has to return at least as many
        // entries as there are labels, four here; a shorter array would throw.
        var sums = Utils.SetArtifactProper(data);
        foreach (var (i, label) in arrvayValus.Index())
            label.Text = $"{sums[i]}";
        sprDi.SpriteName = GameData.BgQualityOf(item.item.Quality);
        lblName.Text = item.item.Name;
        talent.SpriteName = Utils.ArtifactTalent(record.Quality);
        // The star nodes stand for alternatives and do not add up: a star of 3 turns on index 2,
        // Star3, and turns the other four off. A star of 0 lights none.
        foreach (var (i, star) in objStars.Index())
            star.Active = i == record.Star - 1;
        enhanceLv.Text = $"{record.Level}";
    }

    public void OnChooseClick() => ChooseAc();

    public void ChooseAc()
    {
        if (data is null || Model._card is not { } hero)
            return;
        HttpMgr.SendMsg(
            ReqURL.ARTIFACT_PUT_DOWN,
            [("cardId", hero.card.Id), ("artifactId", data.artifect.Id), ("actionType", PutOn)],
            OnBackHandle
        );
    }

    public void OnBackHandle(List<MsgData> jsonList)
    {
        // The reply reads data and Model._card afresh, so the test made before sending is
        // repeated.
        if (data is null || Model._card is not { } hero)
            return;
        PanelManage.Visible<UIArtifactSelect>()?.Hide();
        var bag = UserData.Player.Bag.Artifact;
        // The artifact leaving the slot is released before the chosen one is assigned. If both are
        // the same, its CardId is first 0 and then the hero's id, which is the right end state;
        // the other order would leave it at 0. A bag without the id is passed over.
        if (Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is { } replaced)
            bag.GetValueOrDefault(replaced.artifect.Id)?.CardId = 0;
        bag.GetValueOrDefault(data.artifect.Id)?.CardId = hero.card.Id;
        Model.SetData(data);
        // The artifact lists are rebuilt before the slots are redrawn at the end, because the slot
        // hints depend on what can still be worn.
        UserData.me.InitArtifact();
        Screen.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);

        var main = PanelManage.Get<UIArtifactMain>();
        // The details tab is redrawn here just when it has been initialised.
        if (main.detialsCommon.isInit)
            main.detialsCommon.UpdateUi();
        main.UpdateTag((int)Model.mType);
        main.baseInfoCommon.UpdateItemData(ArtifactRedType.none);
    }

    private void onTipsPressHandle(SceneObject go, bool pressed)
    {
        if (!pressed || mItem is null)
        {
            HoldTips.Hide();
            return;
        }
        PanelManage.Get<UiItemTips>().Display(UiBagData.me.GetDrugCountById(mItem.item.Id), mItem.item, go);
    }
}
