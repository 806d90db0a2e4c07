/*
 * Runs three tabs for a player without a guild: a paged list to apply from, a form to found a
 * guild, and a search by id. Clicks send requests through the shared guild model, and the public
 * methods redraw from what that model or the player's data holds at the time of the call. The
 * model's isSearch follows the open tab: true on the search tab, false on the others and after the
 * close button. The icon for a new guild is kept in the player's own Labour record, where the form
 * reads it both to draw it and to send it.
 */
namespace Lanternfall.Client;

/// <summary>Where a guildless player pages through the guilds and applies, founds a guild, or finds one by its id.</summary>
[Panel(PanelID.LabourCreatPanel, "UiLabour/UiLabourCreateMain", "UiLabour/UiLabourApplyItem")]
public sealed class UiLabourCreat : PanelBase
{
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private const int FirstPage = 10;
    private const int LastPage = 12;
    private const int NamePlaceholder = 13;
    private const int ReservedNameTip = 14;
    private const int ForbiddenTip = 15;
    private const int TooFewDiamonds = 17;
    private const int NotAnId = 18;
    private const string ReservedName = "VORN";
    private const int Price = 500;
    private const int NameLimit = 6;
    private const int RowsInView = 3;
    private const float RowStep = 110;
    private const float SpringStrength = 18;

    private static readonly Vector2 ListRest = new(257, -92);
    private static readonly Vector3 SearchRowAt = new(0, -140, 0);

    /// <summary>
    /// These are both the child names of the two page buttons and the way OnPrevOrNext tells them
    /// apart, so the second must stay the forward one.
    /// </summary>
    private readonly string[] names = ["prev", "next"];

    /// <summary>
    /// Areas, Normal and Selected all follow this order, and ShowTab uses one index for the three.
    /// </summary>
    private string[] Tabs => ["JiaRu", "ChuangJian", "ChaZhao"];
    private SceneObject[] Areas =>
        field ??= [Child("JiaRuGongNengQu"), Child("ChuangJianGongNengQu"), Child("ChaZhaoGongNengQu")];
    private SceneObject[] Normal => field ??= [.. Tabs.Select(tab => Child(tab + "/Hui"))];
    private SceneObject[] Selected => field ??= [.. Tabs.Select(tab => Child(tab + "/XuanZhong"))];
    private Label YeShu => field ??= Child<Label>("JiaRuGongNengQu/YeShu");
    private List<SceneObject> btns => field ??= [.. names.Select(name => Child("JiaRuGongNengQu/" + name))];
    private ScrollView ListView => field ??= Child<ScrollView>("JiaRuGongNengQu/ScrollViewBody/ScrollView");
    private SceneObject ListGrid => field ??= Child("JiaRuGongNengQu/ScrollViewBody/ScrollView/Grid");
    private TextInput NameInput => field ??= Child<TextInput>("ChuangJianGongNengQu/NameInput");
    private Sprite IconSprite => field ??= Child<Sprite>("ChuangJianGongNengQu/Icon");
    private SceneObject IconButton => field ??= Child("ChuangJianGongNengQu/IconBrowse");
    private SceneObject CreateButton => field ??= Child("ChuangJianGongNengQu/Create");
    private TextInput IdInput => field ??= Child<TextInput>("ChaZhaoGongNengQu/IdInput");
    private SceneObject SearchButton => field ??= Child("ChaZhaoGongNengQu/Search");
    private SceneObject SearchParent => field ??= Child("ChaZhaoGongNengQu/Bg");
    private SceneObject ItemPrefab => field ??= Template("UiLabourApplyItem");

    private readonly List<SceneObject> LabourItemArr = [];
    private SceneObject? labourGo;
    private LabourCreatItem? _createItem;

    /// <summary>
    /// Counted from 0, like countPage, which holds the last page's index.
    /// </summary>
    public int mPage;
    public int countPage;

    private static LabourData Model => DataManager.getLabourData();

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        Model.isSearch = false;
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("Bg/BgPic"), Background, "BgMission");
        Child("JiaRu").OnClick(OnJoinClick);
        Child("ChuangJian").OnClick(OnCreateClick);
        Child("ChaZhao").OnClick(OnSearchClick);
        foreach (var button in btns)
            button.OnClick(() => OnPrevOrNext(button));
        // The filter tests for ASCII before it casts to char, since a rune can be too large for
        // one. A letter such as 'A' passes, while a space, '_' or 'é' is refused.
        NameInput.Accepts = GonghuiValidata;
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(ListView.Owner);
        Debuger.Log($"当前的mDepthCount为：{mDepthCount}");
        NameInput.Limit = NameLimit;
        NameInput.Value = "";
        IconSprite.SpriteName = GuildIcons.Of(0);
        // Starts the form again at the first icon, so that the number sent on founding agrees with
        // the sprite just drawn.
        UserData.Player.Labour.Icon = 0;
        // Draws the guilds that the model already holds; the request for page 0 goes out
        // afterwards.
        OnJoinClick();
        Model.GetLabourOpenMsg(0);
    }

    /// <summary>
    /// Both numbers are shifted for display: mPage 0 with countPage 4 reads "1/5".
    /// </summary>
    public void ShowYeShu() => YeShu.Text = $"{mPage + 1}/{countPage + 1}";

    /// <summary>
    /// Redraws the form's icon from the player's Labour record; call it after that record's icon
    /// has changed.
    /// </summary>
    public void UpdateLabourIcon() => IconSprite.SpriteName = GuildIcons.Of(UserData.Player.Labour.Icon);

    /// <summary>
    /// Rebuilds the whole list from the model. Scrolling is on only when there are more than three
    /// rows, and the view springs back to its resting place whatever the count.
    /// </summary>
    public void UpdateUiFromLabour()
    {
        ClearItems();
        foreach (var (index, guild) in Model.m_labourList.Index())
            AddItem(index, guild);
        ListView.Enabled = LabourItemArr.Count > RowsInView;
        ListView.SpringTo(ListRest, SpringStrength);
    }

    /// <summary>
    /// Both steps are needed: the list's count decides whether scrolling is on, so destroyed rows
    /// must not stay in it.
    /// </summary>
    public void ClearItems()
    {
        foreach (var row in LabourItemArr)
            row.Destroy();
        LabourItemArr.Clear();
    }

    /// <summary>
    /// Places the row by its index, 110 apart: index 0 at -10, 1 at -120, 2 at -230. The click
    /// handler keeps the row's item and reads its id and require when pressed.
    /// </summary>
    public void AddItem(int index, LabourListItem data)
    {
        var row = ItemPrefab.Copy(ListGrid);
        row.LocalPosition = new(10, -RowStep * index - 10, 0);
        LabourItemArr.Add(row);
        var item = row.Require<LabourCreatItem>();
        (item.id, item.require) = (data.ID, data.Require);
        item.UpdateUI(data);
        item.ApplyBtn.OnClick(() => OnApplyJoinClick(item));
    }

    public void SearchLabourHandler()
    {
        labourGo?.Destroy();
        // A null search result counts as an empty one: the former row is gone and no new one
        // appears.
        foreach (var guild in Model.mSearchLabour?.Labours ?? [])
        {
            labourGo = ItemPrefab.Copy(SearchParent);
            labourGo.LocalPosition = SearchRowAt;
            _createItem = labourGo.Require<LabourCreatItem>();
            _createItem.id = guild.ID;
            _createItem.UpdateUI(guild);
            // The handler captures this local and not the field, which a later search points at
            // another row.
            var row = _createItem;
            row.ApplyBtn.OnClick(() => OnApplyJoinClick(row));
        }
    }

    /// <summary>Letters and digits, Chinese and Thai.</summary>
    public static bool GonghuiValidata(System.Text.Rune typed) =>
        typed.IsAscii && char.IsAsciiLetterOrDigit((char)typed.Value)
        || typed.Value is >= 0x4E00 and <= 0x9FA5 or >= 0x0E00 and <= 0x0E7F;

    private void ShowTab(int tab)
    {
        foreach (var (index, area) in Areas.Index())
        {
            area.Active = index == tab;
            Selected[index].Active = index == tab;
            Normal[index].Active = index != tab;
        }
    }

    private void OnJoinClick()
    {
        ShowTab(0);
        Model.isSearch = false;
        UpdateUiFromLabour();
    }

    private void OnCreateClick()
    {
        ShowTab(1);
        Model.isSearch = false;
        IconButton.OnClick(OnLabourIconClick);
        CreateButton.OnClick(OnCreateGonghuiClick);
    }

    private static void OnLabourIconClick() => Game.Open(PanelID.LabourMgrIconPanel);

    private void OnSearchClick()
    {
        ShowTab(2);
        Model.isSearch = true;
        SearchButton.OnClick(OnSearchLabourClick);
    }

    /// <summary>
    /// Moves the page first and then checks it. With mCountPage 4, a forward press on page 4 gives
    /// 5, which shows the tip and returns to 4 without a request; a back press on page 0 is treated
    /// the same way. Only a page within the range is asked for.
    /// </summary>
    private void OnPrevOrNext(SceneObject button)
    {
        bool isNext = button.Name == names[1];
        mPage += isNext ? 1 : -1;
        if (isNext && mPage > Model.mCountPage)
        {
            Tip(LastPage);
            mPage = Model.mCountPage;
        }
        else if (!isNext && mPage < 0)
        {
            Tip(FirstPage);
            mPage = 0;
        }
        else
            Model.GetLabourOpenMsg(mPage);
    }

    private static void OnApplyJoinClick(LabourCreatItem row) => Model.JoinGonghuiStyle(row.id, row.require);

    private void OnSearchLabourClick()
    {
        // Empty text, letters and a number too large for an int all fail to parse and show the
        // tip. Spaces around the digits are accepted.
        if (int.TryParse(IdInput.Value, System.Globalization.CultureInfo.InvariantCulture, out int id))
            Model.GetLabourSearch(id);
        else
            Tip(NotAnId);
    }

    /// <summary>
    /// The checks run in order and the first that fails gives its tip, so a bad name is reported
    /// before a lack of diamonds. Exactly 500 diamonds are enough. Nothing is deducted here; the
    /// name and icon are only sent.
    /// </summary>
    private void OnCreateGonghuiClick()
    {
        string name = NameInput.Value;
        bool isForbidden = Model.IsUnlawCharacter(name);
        // The same text is the placeholder and the tip, and a name equal to it counts as none
        // entered.
        if (name.Length == 0 || name == StringManager.GetById(NamePlaceholder))
            Tip(NamePlaceholder);
        else if (name == ReservedName)
            Tip(ReservedNameTip);
        else if (isForbidden)
            Tip(ForbiddenTip);
        else if (UserData.Player.Diamond < Price)
            Tip(TooFewDiamonds);
        else
            Model.GetLabourCreate(name, UserData.Player.Labour.Icon);
    }

    private static void Tip(int text) => GameData.ShowTips(StringManager.GetById(text), 2);
}
