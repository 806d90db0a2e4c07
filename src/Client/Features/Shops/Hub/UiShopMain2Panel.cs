namespace Lanternfall.Client;

/// <summary>The shops of the market, a tag for each, three in view at a time.</summary>
[Panel(PanelID.ShopMain2, "UiShop/UiShopMain2", "UiShop/UiShopMain2Item")]
public sealed class UiShopMain2Panel : PanelBase
{
    private const int InView = 3;
    private static readonly Vector2 Step = new(280, 0);
    private static readonly Vector2 Rest = new(0, -30);

    private readonly List<ShopTagItem> shopTags = [];

    private SceneObject TagTemplate => field ??= Template("UiShopMain2Item");
    private ScrollView view => field ??= Child<ScrollView>("ScrollView");
    private DrawPanel mPanel => view.Panel;
    private SceneObject tagParent => field ??= Child("ScrollView/Grid");
    private SceneObject LeftRightBtn => field ??= Child("LeftOrRightBtn");

    private static ShopDataManager Shops => DataManager.getShopDataManager();

    /// <summary>The tag of a shop, for scenarios.</summary>
    public ShopTagItem? TagOf(NewShopType type) => shopTags.Find(tag => tag.shopType == type);

    public override void OnCloseBtnClick() => base.OnCloseBtnClick();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("LeftOrRightBtn/RightClick").OnClick(OnnextShopClick);
        Child("LeftOrRightBtn/LeftClick").OnClick(OnPreShopClick);
        Child("Counters").OnClick(() => Game.TryOpen(PanelID.ShopPanel));
    }

    protected override void onShow()
    {
        base.onShow();
        PanelManage.Visible<UiMain>()?.FirstOpenShop();
        Raise(view.Owner);
        Shops.CheckOpenShop();
        var shops = Shops.getOpenList();
        UpdateTagNum(shops.Count);
        foreach (var (tag, shop) in shopTags.Zip(shops))
        {
            tag.setType(shop);
            tag.UpdateTagShow();
        }
        view.ResetPosition();
        (mPanel.ClipOffset, view.Owner.LocalPosition) = (Vector2.Zero, new(Rest, 0));
        LeftRightBtn.Active = shops.Count > InView;
    }

    private void UpdateTagNum(int count)
    {
        while (shopTags.Count < count)
        {
            var tag = new ShopTagItem();
            var copy = PanelTools.AddChild(tagParent, TagTemplate);
            copy.LocalPosition = new(shopTags.Count * Step.X, 0, 0);
            tag.Init(copy);
            shopTags.Add(tag);
        }
        while (shopTags.Count > count)
        {
            shopTags[^1].DestoryObj();
            shopTags.RemoveAt(shopTags.Count - 1);
        }
    }

    private void OnnextShopClick()
    {
        float end = Step.X * (shopTags.Count - InView);
        ScrollBy(Step);
        if (mPanel.ClipOffset.X >= end)
            (mPanel.ClipOffset, view.Owner.LocalPosition) = (new(end, 0), new(-end, Rest.Y, 0));
    }

    private void OnPreShopClick()
    {
        ScrollBy(-Step);
        if (mPanel.ClipOffset.X <= 0)
            (mPanel.ClipOffset, view.Owner.LocalPosition) = (Vector2.Zero, new(Rest, 0));
    }

    private void ScrollBy(Vector2 by)
    {
        mPanel.ClipOffset += by;
        view.Owner.LocalPosition -= new Vector3(by, 0);
    }
}
