namespace Lanternfall.Client;

/// <summary>
/// The artifact panel: one hero with its two artifact slots, and for the chosen slot its details, strengthening,
/// stars, or the placeholder of an empty slot. Its openers choose the hero and the slot in <see cref="ArtifactData"/>.
/// </summary>
[Panel(PanelID.ArtifactMain, "UiArtifact/UiArtifactMain")]
public sealed class UIArtifactMain : PanelBase
{
    private const int ChooseAnArtifactFirst = 1456;
    private static readonly string[] tabBtnNames = ["XiangQing", "QiangHua", "ShengXing"];

    public readonly Dictionary<ArtifactType, UiCommon> commons = [];

    public UIArtifactBaseInfo baseInfoCommon = null!;

    public Toggle[] tabToggles => field ??= [.. tabBtnNames.Select(name => Child<Toggle>($"ArtifactTab/{name}"))];
    public AtifactDetialsCommon detialsCommon => field ??= Child("XiangQing").GetOrAdd<AtifactDetialsCommon>();
    public UIArtifactEnhanceCommon enchantCommon => field ??= Child("QiangHua").GetOrAdd<UIArtifactEnhanceCommon>();
    public ArtifactUpStarCommon upstarCommon => field ??= Child("ShengXing").GetOrAdd<ArtifactUpStarCommon>();
    public NoHaveArtifactCommon nohaveCommon => field ??= Child("WeiHuoDe").GetOrAdd<NoHaveArtifactCommon>();
    private SceneObject artifactRoot => field ??= Child("Artifact");
    private SceneObject upRedPoint => field ??= Child("ArtifactTab/ShengXing/RedPoint");
    private SceneObject enhanceRedPoint => field ??= Child("ArtifactTab/QiangHua/RedPoint");

    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        baseInfoCommon = new(artifactRoot, SetBack);
        upRedPoint.Active = enhanceRedPoint.Active = false;
        // What the arrows should do is not settled, so they stay hidden.
        foreach (var arrow in (string[])["ButtonRight", "ButtonLeft"])
        {
            Child(arrow).OnClick(OnLeftOrRight);
            Child(arrow).Active = false;
        }
        commons[ArtifactType.details] = detialsCommon;
        commons[ArtifactType.enchant] = enchantCommon;
        commons[ArtifactType.upstar] = upstarCommon;
        commons[ArtifactType.nohaveArtifact] = nohaveCommon;
        foreach (var (i, toggle) in tabToggles.Index())
            toggle.Owner.OnClick(() => OnTagClick(tabBtnNames[i]));
    }

    protected override void onShow()
    {
        base.onShow();
        baseInfoCommon.UpdateCardData(ArtifactRedType.none);
        UpdateCommon();
        UpdateShow();
        UpdateRed();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.mType = ArtifactType.details;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        SelectTab(0);
    }

    /// <summary>Opens on the strengthen or star tab of a mastery track, with its hero's first worn artifact chosen.</summary>
    public static void OpenFromMastery(MasterGrowthType track, Card hero)
    {
        var model = Model;
        bool strength = track == MasterGrowthType.ArtifactStrength;
        model.mType = strength ? ArtifactType.enchant : ArtifactType.upstar;
        int slot = Array.FindIndex(UiCardData.me.mainPanel.artifacts, artifact => artifact is not null);
        model.Choose(Math.Max(slot, 0), hero);
        var panel = PanelManage.Get<UIArtifactMain>();
        panel.SelectTab(strength ? 1 : 2);
        PanelManage.Visible<UiMasterGrowthPanel>()?.Hide();
        Game.Open(PanelID.ArtifactMain);
    }

    /// <summary>Switches the mode: the hero block, the sub-panel and the tabs' red points follow.</summary>
    public void UpdateTag(int type)
    {
        Model.mType = (ArtifactType)type;
        baseInfoCommon.UpdateCardData(UpdateRedType(type));
        UpdateCommon();
        UpdateRed();
    }

    /// <summary>Shows the sub-panel of the mode and hides the others.</summary>
    public void UpdateCommon()
    {
        foreach (var (mode, common) in commons)
        {
            if (mode != Model.mType)
            {
                common.Hide();
                continue;
            }
            common.Show();
            common.UpdateUi();
        }
        if (Model.mType == ArtifactType.details)
            SelectTab(0);
    }

    /// <summary>Lights the tab of a mode, as the mastery panel does before it opens this one.</summary>
    public void SelectTab(int tab)
    {
        foreach (var toggle in tabToggles)
            toggle.Value = false;
        tabToggles[tab].Value = true;
    }

    public void UpdateRed()
    {
        upRedPoint.Active = Model.IsUpStarRed(0) || Model.IsUpStarRed(1);
        enhanceRedPoint.Active = Model.IsEnchanceRed();
    }

    public void SetBack() => UpdateTag((int)Model.mType);

    /// <summary>A tab: an empty slot has nothing to grow.</summary>
    public void OnTagClick(string tab)
    {
        if (UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is null)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(ChooseAnArtifactFirst), ErrorID.Def);
            SelectTab(
                (int)Model.mType switch
                {
                    (int)ArtifactType.enchant => 1,
                    (int)ArtifactType.upstar => 2,
                    _ => 0,
                }
            );
            return;
        }
        Debuger.Log(tab);
        var mode = tab switch
        {
            "QiangHua" => ArtifactType.enchant,
            "ShengXing" => ArtifactType.upstar,
            _ => ArtifactType.details,
        };
        UpdateTag((int)mode);
    }

    /// <summary>The hero screen gives way while this panel shows.</summary>
    public void UpdateShow() => PanelManage.Visible<UiCard>()?.Hide();

    public static ArtifactRedType UpdateRedType(int type) =>
        (ArtifactType)type switch
        {
            ArtifactType.upstar => ArtifactRedType.upstar,
            ArtifactType.enchant => ArtifactRedType.enhance,
            _ => ArtifactRedType.none,
        };

    private void OnLeftOrRight(SceneObject go) => Debuger.Log($"{go.Name.Contains("Left")}");
}
