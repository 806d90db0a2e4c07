namespace Lanternfall.Client;

/// <summary>
/// The training tab: four properties with their bars against the level's caps, the pending result of the last
/// training with its gains and losses, training once, five or ten times, normal or high, and keeping the result.
/// </summary>
public sealed class UiChallengePanel : UiCommon
{
    private const int TimesText = 1034;
    private const int FiveNeedsVip = 1032;
    private const int TenNeedsVip = 1033;
    private const int Finished = 1328;
    private const string Rows = "YingXiongPeiYang/TiaozhanDes/JinDuTiao";
    private const float BarRefreshDelay = 1;

    private SceneObject trainTimes => field ??= Child("PeiYangTimes");
    private SceneObject closeTimeBtn => field ??= Child("PeiYangTimes/GuanBi");
    private SceneObject[] timeBtns =>
        field ??= [.. ((string[])["PeiYang1", "PeiYang2", "PeiYang3"]).Select(name => Child($"PeiYangTimes/{name}"))];
    private Label[] valuePropertyProgress => field ??= Row<Label>("valueProgress");
    private ProgressBar[] proptertySliders => field ??= Row<ProgressBar>("SpritePre");
    private Label[] properTypes => field ??= Row<Label>("GongJi");
    private Label[] properValues => field ??= Row<Label>("GongJiNum");
    private SceneObject[] properUps =>
        field ??= [.. Enumerable.Range(1, Fostering.Properties).Select(k => Child($"{Rows}{k}/BG"))];
    private SceneObject[] properDowns =>
        field ??= [.. Enumerable.Range(1, Fostering.Properties).Select(k => Child($"{Rows}{k}/BG1"))];
    private Sprite[] propIcon =>
        field ??= [
            Child<Sprite>("PeiYangJieMian/DiBan/ZuanShi0/Zuan"),
            Child<Sprite>("PeiYangJieMian/DiBan/ZuanShi1/Zuan"),
        ];
    private Label[] nomalNeedNum =>
        field ??= [
            Child<Label>("PeiYangJieMian/DiBan/ZuanShi0/Num1"),
            Child<Label>("PeiYangJieMian/DiBan/ZuanShi0/Num2"),
        ];
    private Label[] highNeedNum =>
        field ??= [
            Child<Label>("PeiYangJieMian/DiBan/ZuanShi1/Num1"),
            Child<Label>("PeiYangJieMian/DiBan/ZuanShi1/Num2"),
        ];
    private Sprite propTexture => field ??= Child<Sprite>("PeiYangJieMian/ZuanShi");
    private Label propText => field ??= Child<Label>("PeiYangJieMian/ZuanShi/Num");
    private SceneObject wayBtn => field ??= Child("PeiYangJieMian/ZuanShi/JiaHao");
    private Label trainTimesText => field ??= Child<Label>("PeiYangJieMian/PeiYang/Num");
    private SceneObject trainTimesBtn => field ??= Child("PeiYangJieMian/PeiYang/JiaHao");
    private Toggle midleTrainToggle => field ??= Child<Toggle>("PeiYangJieMian/DiBan/ZuanShi0/DuiGou");
    private Toggle highTrainToggle => field ??= Child<Toggle>("PeiYangJieMian/DiBan/ZuanShi1/DuiGou");
    public SceneObject exchangeBtn => field ??= Child("TiHuanButton");
    public SceneObject trainBtn => field ??= Child("TiaoZhanButton");
    private Label daShiProgress => field ??= Child<Label>("PeiYangZhi/DangQian");
    private Label daShiLv => field ??= Child<Label>("Master/DengJi/Shu");

    /// <summary>The training level on show, 0 normal or 1 high, and how many trainings a request makes.</summary>
    private int level;
    private int type;
    private int time = 1;
    private CardFoster? cardFoster;
    private int ItemID;

    /// <summary>What the last checks found: all bars full, a gain to keep, every change a gain.</summary>
    public bool isFull,
        isCan,
        isAllTrue;

    /// <summary>The break step whose bonus <see cref="PlayUpTipsEffcet"/> shows, and the labels it shows in.</summary>
    public int currentIndex;
    public readonly List<Label> upEffects = [];

    /// <summary>The four property labels, made empty; the rows' own labels show the names.</summary>
    public readonly Label?[] propertyTexts = new Label?[Fostering.Properties];

    /// <summary>The train button's face: the kit's button is its own sprite, which stands for a "Background" under it.</summary>
    public Sprite? trainBtnSpt;

    // Widget lists made empty and never bound: the hero's profession, head and power, the shown results and totals,
    // the star buttons and their red points.
    public readonly List<Sprite> zhiye = [];
    public readonly List<SceneObject> headPorter = [];
    public readonly List<Label> zhandouli = [];
    public readonly Label?[][] propretySuccess =
    [
        .. Enumerable.Range(0, Fostering.Properties).Select(_ => new Label?[3]),
    ];
    public readonly SceneObject?[] starBtns = new SceneObject?[8];
    public readonly List<Label> totalPorptyLables = [];
    public readonly List<Label> totalProptyValuesLables = [];
    public readonly SceneObject?[] redPoints = new SceneObject?[8];

    // Held only: nothing on this page reads them.
    public int tempIndexnew;
    public int newNeedCoinCount;
    public int newNeedPropCount;
    public readonly List<int> indexArray = [];
    public int propId;
    public ItemData? itemData1;
    public int nowProp;

    private static UiChallengeData Model => DataManager.getChallengeData();
    private static Card Hero => UiCardData.me.card;

    public override void UpdateUi()
    {
        Model.SetCardData(Hero);
        cardFoster = UserData.Player.Cards.GetValueOrDefault(Hero.card.Id)?.Foster;
        if (cardFoster is not null)
            level = cardFoster.Level;
        ShowTraining();
        daShiLv.Text = $"LV:{Model.getMasterGrowthLevel(Hero)}";
        daShiProgress.Text = $"{Model.getFp(Hero)}/{Model.nextProgress}";
    }

    /// <summary>All four bars stand exactly full.</summary>
    public bool IsFullLevel() =>
        isFull = proptertySliders.Length == Fostering.Properties && proptertySliders.All(bar => bar.Value == 1);

    /// <summary>Full bars at the last level.</summary>
    public bool IsTop() => IsFullLevel() && level == Fostering.TopLevel;

    /// <summary>No pending change at all.</summary>
    public bool IsAllActive() =>
        Enumerable.Range(0, Fostering.Properties).All(i => (cardFoster?.TempValue.ElementAtOrDefault(i) ?? 0) == 0);

    /// <summary>Hides every gain and loss arrow.</summary>
    public void SetDowns()
    {
        foreach (var arrow in properUps.Concat(properDowns))
            arrow.Active = false;
    }

    /// <summary>The arrow of row <paramref name="i"/>: a gain in green, a loss in red, none for no change.</summary>
    public void UpdateUpAndDownIcon(int i)
    {
        int change = cardFoster?.TempValue.ElementAtOrDefault(i) ?? 0;
        properUps[i].Active = change >= 1;
        properDowns[i].Active = change < 0;
        if (change >= 1)
            properUps[i].Get<Sprite>()!.Color = Color.Green;
        else if (change < 0)
            properDowns[i].Get<Sprite>()!.Color = Utils.getRedColor();
    }

    /// <summary>The kind of training from the two toggles; unchanged when neither is on.</summary>
    public void SetTrainType()
    {
        if (midleTrainToggle.Value)
            type = 0;
        else if (highTrainToggle.Value)
            type = 1;
    }

    public static int GetChallengePropCount(int id) => UiBagData.me.GetDrugCountById(id);

    /// <summary>Each positive bonus of the break step <see cref="currentIndex"/>, on the label of its row.</summary>
    public void PlayUpTipsEffcet()
    {
        var values = Model.breakData?.BreakValues ?? [];
        for (int i = 0; i < Math.Min(upEffects.Count, Fostering.Properties); i++)
        {
            int bonus = values.ElementAtOrDefault(currentIndex * Fostering.Properties + i);
            if (bonus <= 0)
                continue;
            var label = upEffects[i];
            label.Owner.Active = true;
            (label.Text, label.Align, label.Pivot) = (
                $"{Model.propertyStr.ElementAtOrDefault(i)}  {bonus}",
                TextAlign.Left,
                Pivot.Left
            );
        }
    }

    public void OnTrainHandle() => OnTrainHandle(null);

    /// <param name="then">Runs once the new result is on show; a refusal or a finished training never runs it.</param>
    public void OnTrainHandle(Action? then)
    {
        ClearChanges();
        if (IsFullLevel() && level == Table<CardFosterRequireData>.me.GetRecordCount())
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(Finished), ErrorID.Def);
            return;
        }
        HttpMgr.SendMsg(
            ReqURL.CARD_FOSTER,
            [("id", Hero.card.Id), ("type", type), ("times", time)],
            reply =>
            {
                OnTrained(reply);
                then?.Invoke();
            }
        );
    }

    /// <summary>Whether the player holds what one normal training of the hero costs, or the first training of any.</summary>
    public static bool CanPayOnce(Card? hero)
    {
        int level = hero is null ? 0 : UserData.Player.Cards.GetValueOrDefault(hero.card.Id)?.Foster.Level ?? 0;
        level = Math.Max(level, 1);
        return Fostering.Price(level) is { } price
            && UiBagData.me.GetDrugCountById(price.BasicItem) >= price.BasicItemCount
            && UserData.Player.Coin >= price.BasicCoin;
    }

    public void OnExchangeHandle()
    {
        ClearChanges();
        HttpMgr.SendMsg(
            ReqURL.CARD_FOSTER_APPLY,
            [("id", Hero.card.Id)],
            _ =>
            {
                UiCardData.me.UpdateCard();
                UpdateUi();
                ShowHeroFigures();
            }
        );
        exchangeBtn.Active = false;
        trainBtn.Active = true;
        SetDowns();
        foreach (var change in (cardFoster?.TempValue ?? []).Take(Fostering.Properties))
            if (change != 0)
                Game.Ins.InvokeFun(RefreshBarsLater, BarRefreshDelay);
    }

    /// <summary>The chooser of how many trainings a request makes, over the widgets beside it.</summary>
    public void OnTimesHandle()
    {
        trainTimes.Active = true;
        GameUIManager.me.SetUIPanelDepth(trainTimes);
    }

    public void OnHideTimePanle() => trainTimes.Active = false;

    protected override void Init()
    {
        SetDowns();
        exchangeBtn.Active = false;
        trainTimes.Active = false;
        trainBtnSpt = trainBtn.Find<Sprite>("Background") ?? trainBtn.Get<Sprite>();
        trainBtn.OnClick(OnTrainHandle);
        exchangeBtn.OnClick(OnExchangeHandle);
        trainTimesBtn.OnClick(OnTimesHandle);
        closeTimeBtn.OnClick(OnHideTimePanle);
        foreach (var (i, button) in timeBtns.Index())
            button.OnClick(() => OnTimeSelectHandle(i));
        wayBtn.OnClick(OnGetWay);
        Child("Master/DengJi").OnClick(OnDaShiClick);
        midleTrainToggle.Changed = isOn =>
        {
            type = isOn ? 0 : 1;
            Debuger.Log($"type::::::::{type}");
        };
    }

    private void ShowTraining()
    {
        trainTimesText.Text = StringManager.Format(TimesText, time);
        var price = Model.GetRequireData(Math.Max(level, 1));
        ItemID = price?.BasicItem ?? 0;
        var item = Table<ItemData>.me.GetById(ItemID);
        foreach (var icon in propIcon.Append(propTexture))
            ParameterDef.SetItemAtlasAndIcon(icon, item?.Icon ?? "");
        propText.Text = $"{UiBagData.me.GetDrugCountById(ItemID)}";
        foreach (var (i, name) in Model.trainProptertyStr.Take(Fostering.Properties).Index())
            properTypes[i].Text = name;
        ShowBars();
        if (price is not null)
        {
            (nomalNeedNum[0].Text, nomalNeedNum[1].Text) = (
                $"{price.BasicItemCount * time}",
                $"{price.BasicCoin * time}"
            );
            (highNeedNum[0].Text, highNeedNum[1].Text) = (
                $"{price.AdvanceItemCount * time}",
                $"{price.AdvanceDiamond * time}"
            );
        }
        ShowChanges();
        if (IsFullLevel() && UserData.Player.Cards.GetValueOrDefault(Hero.card.Id) is { } record)
        {
            level = record.Foster.Level;
            ShowBars();
        }
    }

    private void ShowBars()
    {
        if (
            Model.breakData is not { } limits
            || Fostering.Caps(limits, Math.Max(level, 1)) is not { Length: Fostering.Properties } caps
        )
            return;
        for (int i = 0; i < Fostering.Properties; i++)
        {
            int value = cardFoster?.Value.ElementAtOrDefault(i) ?? 0;
            valuePropertyProgress[i].Text = $"{value}/{caps[i]}";
            proptertySliders[i].Value = caps[i] <= 0 ? 0 : (float)value / caps[i];
        }
    }

    /// <summary>The pending result: a gain in green, a loss in red, and the buttons that it allows.</summary>
    private void ShowChanges()
    {
        var changes = cardFoster?.TempValue ?? [];
        for (int i = 0; i < Fostering.Properties; i++)
        {
            int change = changes.ElementAtOrDefault(i);
            var label = properValues[i];
            (label.Text, label.Color) = change switch
            {
                >= 1 => ($"+{change}", Color.Green),
                < 0 => ($"{change}", Utils.getRedColor()),
                _ => ("", Color.White),
            };
            properUps[i].Active = change >= 1;
            properDowns[i].Active = change < 0;
        }
        var firstFour = changes.Take(Fostering.Properties).ToArray();
        exchangeBtn.Active = isCan = firstFour.Any(change => change > 0);
        if (!isCan)
            Debuger.Log("current iscan is :false");
        isAllTrue =
            firstFour.Length == Fostering.Properties
            && firstFour.All(change => change >= 0)
            && firstFour.Any(change => change > 0);
        trainBtn.Active = !(properUps.All(arrow => arrow.Active) || isAllTrue);
    }

    /// <summary>Empties the change labels, hides the arrows and the keep button.</summary>
    private void ClearChanges()
    {
        foreach (var label in properValues)
            (label.Text, label.Color) = ("", Color.White);
        SetDowns();
        exchangeBtn.Active = false;
    }

    private void OnTrained(List<MsgData> reply)
    {
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_CARD_FOSTER))
            if (UserData.Player.Cards.GetValueOrDefault(Hero.card.Id) is { } record)
                record.Foster.TempValue = [.. message.Read<FostValues>().Values.Take(Fostering.Properties)];
        cardFoster = UserData.Player.Cards.GetValueOrDefault(Hero.card.Id)?.Foster;
        ShowTraining();
        // The figures follow the record as the answer leaves it.
        UiCardData.me.UpdateCard();
        ShowHeroFigures();
        if (Utils.getGuideValue((int)GuideNotForced.GuidePeiYang))
            return;
        Utils.setGuideValue((int)GuideNotForced.GuidePeiYang);
        GuideManager.me.SendToSeverSave();
    }

    /// <summary>
    /// The hero's power and its property sheet, refilled from its record as it now stands, so that the details tab
    /// reads what the training gave as soon as it is opened.
    /// </summary>
    private static void ShowHeroFigures()
    {
        if (PanelManage.Visible<UiCard>() is not { } screen)
            return;
        screen.uiCardProperty.UpdateFriendShip(Hero);
        screen.uiCardProfile.UpdateFpText();
    }

    private void RefreshBarsLater()
    {
        if (UserData.Player.Cards.GetValueOrDefault(Hero.card.Id) is not { } record)
            return;
        level = record.Foster.Level;
        cardFoster = record.Foster;
        if (Owner.Exists() && Owner.Active)
            ShowBars();
    }

    private void OnTimeSelectHandle(int choice)
    {
        int vip = UserData.Player.Vip;
        switch (choice)
        {
            case 0:
                time = 1;
                break;
            case 1 when vip >= Fostering.VipForFive:
                time = 5;
                break;
            case 1:
                GameData.ShowTips(StringManager.GetById(FiveNeedsVip));
                break;
            case 2 when vip >= Fostering.VipForTen:
                time = 10;
                break;
            default:
                GameData.ShowTips(StringManager.GetById(TenNeedsVip));
                break;
        }
        ShowTraining();
        OnHideTimePanle();
    }

    private void OnGetWay()
    {
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.me.tab, PanelID.Null);
        UIHeroGain.OpenForItem(ItemID);
    }

    private static void OnDaShiClick()
    {
        // The hero screen hides only for a panel that will take its place.
        if (!Game.CanOpen(PanelID.UIMasterGrowthPanel))
            return;
        DataManager.getMasterGrowthData().OpenMasterGrowData(MasterGrowthType.CardCultivate, UiCardData.me.card);
        PanelManage.Visible<UiCard>()?.Hide();
    }

    private T[] Row<T>(string child)
        where T : class => [.. Enumerable.Range(1, Fostering.Properties).Select(k => Child<T>($"{Rows}{k}/{child}"))];
}

/// <summary>A component of the training page that holds nothing and does nothing on its start or at each frame.</summary>
public sealed class UiChanllengeData : Behaviour;
