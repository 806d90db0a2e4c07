namespace Lanternfall.Client;

/// <summary>Which tab the equipment growth panel shows.</summary>
public enum UpEquipType
{
    Strength,
    UpStar,
    Refine,
}

/// <summary>
/// The equipment growth panel: the strengthen, star-up and refine tabs of the piece that
/// <see cref="UiEquipStrengthData"/> holds. Its openers load the piece first and set <see cref="mType"/>.
/// </summary>
[Panel(PanelID.EquipUpStar, "UiEquip2/UiEquipUpStar")]
public sealed class UIUpStartEquip : PanelBase
{
    private const string BgTexture = "UiTexUseCode/Card/Bg1";
    private const string StarTexture = "UiTexUseCode/Card/ShengXing";

    /// <summary>The tab shown: what the last opener or tab click left.</summary>
    public UpEquipType mType = UpEquipType.UpStar;

    private UiCommonEquipUpStar upStarComm => field ??= Child<UiCommonEquipUpStar>("UpStar");
    private UiEquipStrength strengthCom => field ??= Child<UiEquipStrength>("Strength");
    private UiEquipJingLianPanel refineCom => field ??= Child<UiEquipJingLianPanel>("JingLian");
    private SceneObject upStarTab => field ??= Child("Tab3");
    private SceneObject strengthTab => field ??= Child("Tab1");
    private SceneObject refineTab => field ??= Child("Tab2");
    private Picture bgTexture => field ??= Child<Picture>("Bg/Texture");
    private Picture refineTexture => field ??= Child<Picture>("JingLian/Texture");
    private Picture starTexture => field ??= Child<Picture>("UpStar/Texture");

    private Dictionary<UpEquipType, UiCommon> panels = [];

    /// <summary>Loads a piece and opens the panel on one of its tabs.</summary>
    public static void OpenOn(long pieceId, UpEquipType type)
    {
        DataManager.getEquipStrengthData().InitData(pieceId);
        OpenOn(type);
    }

    /// <summary>Opens the panel on one of its tabs, for the piece already loaded.</summary>
    public static void OpenOn(UpEquipType type)
    {
        PanelManage.Get<UIUpStartEquip>().mType = type;
        Game.Open(PanelID.EquipUpStar);
    }

    /// <summary>Where to find more of a growth material, of which <paramref name="need"/> are wanted; a win there comes back to this panel.</summary>
    public static void FindMaterial(int itemId, int need)
    {
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipChangeArea, PanelID.EquipUpStar);
        UIHeroGain.OpenForWanted(itemId, need);
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(bgTexture, BgTexture, "Bg1");
        ResourceManager.SetTexture(refineTexture, StarTexture, "ShengXing");
        ResourceManager.SetTexture(starTexture, StarTexture, "ShengXing");
        m_clostBtn = Child("CloseButton");
        panels = new()
        {
            [UpEquipType.UpStar] = upStarComm,
            [UpEquipType.Strength] = strengthCom,
            [UpEquipType.Refine] = refineCom,
        };
        foreach (var tab in (SceneObject[])[upStarTab, strengthTab, refineTab])
            tab.OnClick(TabClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var view in panels.Values)
            view.Hide();
        if (panels.TryGetValue(mType, out var shown))
            shown.Show();
        ShowTab();
    }

    public void ShowTab()
    {
        strengthTab.Require("Highlight").Active = mType == UpEquipType.Strength;
        upStarTab.Require("Highlight").Active = mType == UpEquipType.UpStar;
        refineTab.Require("Highlight").Active = mType == UpEquipType.Refine;
    }

    /// <summary>Strengthening is always open; stars and refining ask their unlock, which says why not.</summary>
    public void TabClick(SceneObject tab)
    {
        Debuger.Log($"UIUpStartEquip.TabClick from {mType}");
        UpEquipType? next = tab.Name switch
        {
            "Tab1" => UpEquipType.Strength,
            "Tab3" when mType != UpEquipType.UpStar && Unlocks.Admits(SystemUnlockType.EquipStarOpen) =>
                UpEquipType.UpStar,
            "Tab2" when mType != UpEquipType.Refine && Unlocks.Admits(SystemUnlockType.EquipRefine) =>
                UpEquipType.Refine,
            _ => null,
        };
        if (next is not { } type || type == mType)
            return;
        mType = type;
        UpdateUI();
    }

    /// <summary>The strengthening tab stops its effects and its run as the panel closes; the others wait for the next show.</summary>
    public override void OnCloseBtnClick()
    {
        SetVisible(false);
        if (mType == UpEquipType.Strength)
            strengthCom.Hide();
    }
}
