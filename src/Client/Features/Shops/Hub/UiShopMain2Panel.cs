/*
 * Lays the listed shops out in a row of tags and scrolls it one tag at a time. Each showing
 * rebuilds the open list, matches the number of tags to it, fills them in and returns the row to
 * its start. Tags are kept between showings and reused by position, so a tag may change shop.
 */
namespace Lanternfall.Client;

/// <summary>The shops of the market, a tag for each, three in view at a time.</summary>
[Panel(PanelID.ShopMain2, "UiShop/UiShopMain2", "UiShop/UiShopMain2Item")]
public sealed class UiShopMain2Panel : PanelBase
{
    private const int InView = 3;

    /// <summary>One tag to the side.</summary>
    private static readonly Vector2 move = new(280, 0);

    /// <summary>The clip panel rests this far below its origin.</summary>
    private static readonly Vector2 baseY = new(0, 30);

    private readonly List<ShopTagItem> shopTags = [];

    private SceneObject tagItem => field ??= Template("UiShopMain2Item");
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
        ResourceManager.SetShopBackdrop(Child<Picture>("BgPic"));
        Child("LeftOrRightBtn/RightClick").OnClick(OnnextShopClick);
        Child("LeftOrRightBtn/LeftClick").OnClick(OnPreShopClick);
        Child("Stalls").OnClick(() => Game.TryOpen(PanelID.ShopPanel));
    }

    protected override void onShow()
    {
        base.onShow();
        PanelManage.Get<UiMain>().FirstOpenShop();
        Raise(view.Owner);
        // Refills the very list that getOpenList returns, so it has to run before the list is
        // read.
        Shops.CheckOpenShop();
        var shops = Shops.getOpenList();
        UpdateTagNum(shops.Count);
        UpdateTagShow(shops);
        view.ResetPosition();
        (mPanel.ClipOffset, view.Owner.LocalPosition) = (Vector2.Zero, new(-baseY, 0));
        // Three tags or fewer fit in view, so there is nothing to scroll to and the arrows go.
        LeftRightBtn.Active = shops.Count > InView;
    }

    private void UpdateTagNum(int count)
    {
        while (shopTags.Count < count)
            AddTag();
        while (shopTags.Count > count)
            DestoryTag();
    }

    private void AddTag()
    {
        var tag = new ShopTagItem();
        var copy = PanelTools.AddChild(tagParent, tagItem);
        // The count is read before the tag joins the list: the first tag lands at 0, the fourth at
        // 840.
        copy.LocalPosition = new(shopTags.Count * move.X, 0, 0);
        tag.Init(copy);
        shopTags.Add(tag);
    }

    private void DestoryTag()
    {
        shopTags[^1].DestoryObj();
        shopTags.RemoveAt(shopTags.Count - 1);
    }

    private void UpdateTagShow(List<NewShopType> shops)
    {
        // Zip pairs by position and stops at the shorter side; UpdateTagNum has already made both
        // equally long.
        foreach (var (tag, shop) in shopTags.Zip(shops))
        {
            tag.setType(shop);
            tag.UpdateTagShow();
        }
    }

    private void OnnextShopClick()
    {
        // The offset that puts the last three tags in view. With five tags it is 280 * 2 = 560,
        // and a step from there to 840 is set back to 560.
        float end = move.X * (shopTags.Count - InView);
        ScrollBy(move);
        if (mPanel.ClipOffset.X >= end)
            (mPanel.ClipOffset, view.Owner.LocalPosition) = (new(end, 0), new(-end, -baseY.Y, 0));
    }

    private void OnPreShopClick()
    {
        ScrollBy(-move);
        if (mPanel.ClipOffset.X <= 0)
            (mPanel.ClipOffset, view.Owner.LocalPosition) = (Vector2.Zero, new(-baseY, 0));
    }

    /// <summary>
    /// The clip offset and the view move by opposite amounts, which holds the window still on
    /// screen while the tags slide under it. Changing one without the other would shift the window.
    /// </summary>
    private void ScrollBy(Vector2 by)
    {
        mPanel.ClipOffset += by;
        view.Owner.LocalPosition -= new Vector3(by, 0);
    }
}
