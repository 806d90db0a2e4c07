/*
 * Draws the star-up state of the piece held by the shared strength model, and sends and plays back
 * each attempt. UpdateUi draws from the model but leaves the progress bar alone; Show and PlayNext
 * move it, so after an attempt it stands still until the outcome plays. A press goes to the
 * server, msgBackDo loads the answer into the model and redraws, and PlayNext runs the sounds and
 * effects as timed routines. Start records these routines in _tasks so that Hide can stop them,
 * while OnFrame drains the bar, reopens the button and watches the coins.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The star-up tab: the big stars of the piece, the chance of the next step and the luck that failures leave on its
/// bar, what the step costs, the lines that the stars give and what the next big star adds.
/// </summary>
public sealed class UiCommonEquipUpStar : UiCommon
{
    private const int FirstChance = 487;
    private const int BonusWord = 493;
    private const int NextBigStar = 494;
    private const int BuyShortfall = 980;
    private const int StepsPerStar = Equip.StepsPerStar;
    /// <summary>
    /// The last star count for which a next big star is shown. It is fixed, while the limit of the
    /// piece itself comes from the model's maxUpStarNum.
    /// </summary>
    private const int TopStep = 59;
    /// <summary>
    /// Divides luck into a part of the bar: a luck of 1000 fills 1000 / 20000 = 0.05 of it.
    /// </summary>
    private const float LuckScale = 20000f;
    private const float OutcomeDelay = 0.2f;
    private const float ClickGate = 1f;
    private const float BigStarShow = 0.8f;
    private const float TextShow = 1.5f;
    private const float FirstValueAfter = 0.5f;
    private const float SecondValueAfter = 0.2f;
    private const float BarDrainTime = 1f;
    /// <summary>
    /// Taken off once a frame, not per second, so a full bar is empty after 15 frames and then
    /// rests at 0 until BarDrainTime is over.
    /// </summary>
    private const float BarDrainPerFrame = 0.07f;
    private const string ValueTemplateFolder = "UIPrefab/UiEquip2/";
    private const string ValueTemplate = "EffectValueTips";
    private const string StepSound = "Audios/ui/U_0029";
    private const string BigStarSound = "Audios/ui/U_0030";
    private const string FailureSound = "Audios/ui/U_0031";

    public bool isCanClick = true;
    public UpStarEquip? item;
    public int luckyCha;

    /// <summary>
    /// Time counted by OnFrame while isCanClick is false; on reaching ClickGate it goes back to 0
    /// and the button works again.
    /// </summary>
    private float net;

    /// <summary>The bar runs down from full after a big star, before it shows the luck that is left.</summary>
    private bool isPlay;
    /// <summary>
    /// The balance that ShowCoin last drew with. OnFrame compares it with the player's coins to
    /// know when the cost needs its colour chosen again.
    /// </summary>
    private long coinNum;
    /// <summary>
    /// The cost label's own colour, saved by Init so that ShowCoin can return to it after red.
    /// </summary>
    private Color _color = Color.White;
    private readonly List<Routine> _tasks = [];

    private Sprite Icon => field ??= Child<Sprite>("Icon");
    private Sprite IconKuang => field ??= Child<Sprite>("IconKuang");
    private Sprite IconDi => field ??= Child<Sprite>("IconDi");
    private SceneObject[] stars => field ??= [.. Enumerable.Range(0, 6).Select(i => Child($"Stars/StarClone{i}"))];
    private SceneObject[] sockets => field ??= [.. Enumerable.Range(0, 6).Select(i => Child($"Di/Di{i}"))];
    private Label NextTitle => field ??= Child<Label>("XiaJiShuXing/XiaJi");

    // The two property rows: what the stars give now, what the next big star gives, and its bonus.
    private Label[] NowValues => field ??= [.. Rows(n => Child<Label>($"LeiJiaShuXing/ShuXing{n}/ShuXing"))];
    private SceneObject[] NextRows => field ??= [.. Rows(n => Child($"XiaJiShuXing/XinShuXing{n}"))];
    private Label[] NextNames => field ??= [.. Rows(n => Child<Label>($"XiaJiShuXing/XinShuXing{n}/ShuXing"))];
    private Label[] NextValues => field ??= [.. Rows(n => Child<Label>($"XiaJiShuXing/XinShuXing{n}/ShuZhi"))];
    private SceneObject[] BonusRows => field ??= [.. Rows(n => Child($"XiaJiShuXing/EWaiShuXing{n}"))];
    private Label[] BonusNames => field ??= [.. Rows(n => Child<Label>($"XiaJiShuXing/EWaiShuXing{n}/ShuXing"))];
    private Label[] BonusValues => field ??= [.. Rows(n => Child<Label>($"XiaJiShuXing/EWaiShuXing{n}/ShuZhi"))];
    private Label Chance => field ??= Child<Label>("ShowPanel/ChengGongLv");
    private ProgressBar Bar => field ??= Child<ProgressBar>("ShowPanel/JinDu");
    private Label BarText => field ??= Child<Label>("ShowPanel/JinDu/ShuZi");
    private Label CoinCost => field ??= Child<Label>("ShowPanel/JinBi/Shu");
    private SceneObject ShowPanel => field ??= Child("ShowPanel");
    private SceneObject Max => field ??= Child("Max");
    private SceneObject[] MaterialCells => field ??= [Child("ShowPanel/CaiLiao1"), Child("ShowPanel/CaiLiao2")];
    private CaiLiaoItem[] cailiaoitem = [];
    /// <summary>
    /// PlayNext picks these by index: 0 and 3 go on together for a success, and either 1 or 2 for a
    /// failure. Keep the order when adding one.
    /// </summary>
    private SceneObject[] texiaos =>
        field ??= [
            Child("UI_Effect_ShengXing"),
            Child("UI_Effect_UpStars_WenZi_01"),
            Child("UI_Effect_UpStars_WenZi_02"),
            Child("UI_Effect_UpStars_WenZi_03"),
        ];
    private SceneObject mEffect => field ??= Child("UI_Effect_ShengXingChengGong_01");
    private SceneObject startEffect => field ??= Child("StartEffect");
    private SceneObject DaShiButton => field ??= Child("DaShiButton");
    private SceneObject effectValueParent => field ??= Child("EffectValue");

    // The two rising texts of what a step added, made on first use and played again after.
    private readonly List<SceneObject> effects = [];

    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();

    protected override void Init()
    {
        Child("ShowPanel/ShengXingButton").OnClick(OnUpStarBtnClick);
        DaShiButton.OnClick(OnDaShiClick);
        cailiaoitem = [.. MaterialCells.Select(cell => new CaiLiaoItem())];
        foreach (var (index, cell) in MaterialCells.Index())
        {
            cailiaoitem[index].Init(cell);
            // Each pass of the loop has its own index, so the first cell's handler passes 0 and
            // the second's passes 1, as OnMaterialClick expects.
            cell.OnClick(() => OnMaterialClick(index));
        }
        ResetEffects();
        startEffect.Active = false;
        _color = CoinCost.Color;
    }

    public override void Show()
    {
        base.Show();
        UpdateJinDu();
    }

    /// <summary>Ends this tab's own tasks, and no others.</summary>
    public override void Hide()
    {
        base.Hide();
        foreach (var task in _tasks)
            task.Stop();
        _tasks.Clear();
        // A stopped routine never reaches its own last steps, so the bar flag and the effects that
        // it would have switched off are reset here by hand.
        isCanClick = true;
        isPlay = false;
        ResetEffects();
        startEffect.Active = false;
    }

    public override void UpdateUi()
    {
        if (Model.m_CurrentEquip is not { } piece)
            return;
        // Star counts single steps, not big stars. With 10 steps to a star, 23 means two big stars
        // and three steps towards the third.
        int star = piece.equip.Star;
        int top = Model.maxUpStarNum * StepsPerStar;
        ParameterDef.SetItemAtlasAndIcon(Icon, Model.IconName);
        IconKuang.SpriteName = CardUtils.getQualityBoxName(Model.EquipQuality);
        IconDi.SpriteName = GameData.BgQualityOf(Model.EquipQuality);
        showStar(star / StepsPerStar);
        UpdateShowPro(piece);
        UpdateChengGonglv(star / StepsPerStar);
        bool atTop = star >= top;
        ShowPanel.Active = !atTop;
        Max.Active = atTop;
        // At the limit the cost panel is hidden, so the materials, the coins and the masters
        // button below are not refreshed.
        if (atTop)
            return;
        UpdateItem();
        ShowCoin();
        luckyCha = piece.equip.Lucky;
        var wearer = Model.getCard();
        DaShiButton.Active = wearer is not null;
        if (wearer is not null)
            DaShiButton.Require<Label>("Label").Text = $"Lv.{Model.getMasterGrowthLevelUpstar(wearer)}";
    }

    /// <summary>
    /// Lights the first n stars and shows as many sockets as the piece can have stars: n = 2 with a
    /// maximum of 5 lights stars 0 and 1 over sockets 0 to 4.
    /// </summary>
    private void showStar(int n)
    {
        foreach (var (i, star) in stars.Index())
            star.Active = i < n;
        foreach (var (i, socket) in sockets.Index())
            socket.Active = i < Model.maxUpStarNum;
    }

    /// <summary>
    /// Each count of finished big stars has its own text, in a run from FirstChance: two big stars
    /// read text 489. A count outside 0 to 5 leaves the label as it was.
    /// </summary>
    private void UpdateChengGonglv(int bigStar)
    {
        if (bigStar is >= 0 and <= 5)
            Chance.Text = StringManager.GetById(FirstChance + bigStar);
    }

    private void UpdateShowPro(Equip piece)
    {
        var row = piece.EquipDatas;
        int star = piece.equip.Star;
        int whole = star / StepsPerStar;
        Line(1, row.StarAttr1, row.StarAttr1Growth, row.AddadAttr1Value);
        Line(2, row.StarAttr2, row.StarAttr2Growth, row.AddadAttr2Value);
        NextTitle.Owner.Active = star <= TopStep;
        NextTitle.Text = StringManager.Format(NextBigStar, whole + 1);

        void Line(int n, int property, int growth, int[] bonuses)
        {
            int i = n - 1;
            // Every step adds the growth, and every finished big star adds its own bonus. With
            // growth 5, star 23, 10 steps to a star and bonuses 20, 30, 40, this is 115 + 50 =
            // 165.
            int value = growth * star + bonuses.Take(whole).Sum();
            NowValues[i].Text = Model.ShowPropertyToChinese1(property, value);
            bool next = star <= TopStep;
            NextRows[i].Active = BonusRows[i].Active = next;
            if (!next)
                return;
            // Steps still missing to the next big star: 20 + 10 - 23 = 7 in the same example, so
            // the next value is 165 + 35 = 200. The bonus of 40 is not in it, as it has a row of
            // its own.
            int cha = whole * StepsPerStar + StepsPerStar - star;
            NextNames[i].Text = "";
            Model.ShowPropertyToChinese1(
                property,
                value + cha * growth,
                shuxingType: NextNames[i],
                valueLab: NextValues[i]
            );
            BonusNames[i].Text = "[FADCA0FF]" + StringManager.GetById(BonusWord);
            Model.ShowPropertyToChinese1(
                property,
                bonuses.ElementAtOrDefault(whole),
                shuxingType: BonusNames[i],
                valueLab: BonusValues[i]
            );
        }
    }

    /// <summary>
    /// Calls row with 1 and then 2, because the template numbers its rows from 1; the arrays built
    /// from it count from 0, hence the n - 1 in Line.
    /// </summary>
    private static IEnumerable<T> Rows<T>(Func<int, T> row) => Enumerable.Range(1, 2).Select(row);

    private void UpdateItem()
    {
        foreach (var (type, cell) in cailiaoitem.Index())
            cell.Show(type);
    }

    /// <summary>Where to find the base material (0) or the special one (1) of the piece.</summary>
    private static void OnMaterialClick(int index)
    {
        if (Model.m_CurrentEquip?.EquipDatas is not { } row)
            return;
        int id = index == 0 ? row.BaseItem : row.SpecialItem;
        // Without data for the next step the wanted count is 0. An id of 0 means that the piece
        // has no such material, and then nothing opens.
        int need = Model.upStarLevelData is { } star ? (index == 0 ? star.BaseItemCount : star.SpecialItemCount) : 0;
        if (id != 0)
            UIHeroGain.OpenForWanted(id, need);
    }

    private void ShowCoin()
    {
        int cost = Model.upStarLevelData?.NeedCoin ?? 0;
        // Must be stored on each draw, or OnFrame would find a difference and redraw in every
        // frame.
        coinNum = UserData.Player.Coin;
        CoinCost.Text = $"{cost}";
        // Coins equal to the cost are enough; only a smaller balance turns the cost red.
        CoinCost.Color = coinNum < cost ? Utils.getRedColor() : _color;
    }

    private void UpdateJinDu()
    {
        if (Model.m_CurrentEquip is not { equip: var record })
            return;
        int top = Model.maxUpStarNum * StepsPerStar;
        int step = record.Star % StepsPerStar;
        bool atTop = record.Star >= top;
        // Luck is added on top of the finished steps and the sum stops at 1: three steps of 10
        // with a luck of 2000 give 0.3 + 0.1 = 0.4, while the text still reads 3/10.
        Bar.Value = atTop ? 1 : Math.Min(1, getLuckPro() + step / (float)StepsPerStar);
        BarText.Text = atTop ? $"{StepsPerStar}/{StepsPerStar}" : $"{step}/{StepsPerStar}";
    }

    /// <summary>After a success: the steps of the star under way, or, when it completed a big star, the drain.</summary>
    private void UpdateJiDu()
    {
        if (Model.m_CurrentEquip is not { equip: var record })
            return;
        int step = record.Star % StepsPerStar;
        // A step of 0 after a success means that a big star was just completed. At the piece's
        // limit there is no drain, since UpdateJinDu then keeps the bar full.
        if (step == 0 && record.Star < Model.maxUpStarNum * StepsPerStar)
            Start(JiDuAinima(0));
        else
            UpdateJinDu();
    }

    private IEnumerator JiDuAinima(int steps)
    {
        Bar.Value = 1;
        BarText.Text = $"{steps}/{StepsPerStar}";
        isPlay = true;
        yield return Wait.Seconds(BarDrainTime);
        // The flag has to go off here, or OnFrame would go on lowering the value that is set next.
        isPlay = false;
        Bar.Value = Math.Min(1, getLuckPro() + steps / (float)StepsPerStar);
    }

    /// <summary>The piece's luck as a part of the bar.</summary>
    private float getLuckPro() => (Model.m_CurrentEquip?.equip.Lucky ?? 0) / LuckScale;

    protected override void OnFrame()
    {
        if (isPlay)
            Bar.Value = Math.Max(0, Bar.Value - BarDrainPerFrame);
        // The button reopens by time alone, whether or not the reply has come.
        if (!isCanClick)
        {
            net += Clock.Delta;
            if (net >= ClickGate)
                (isCanClick, net) = (true, 0);
        }
        // Coins can change by other means while the tab is open; a hidden cost panel needs no
        // redraw.
        if (UserData.Player.Coin != coinNum && ShowPanel.Active)
            ShowCoin();
    }

    private void OnUpStarBtnClick()
    {
        if (!isCanClick)
            return;
        ResetEffects();
        isCanClick = false;
        // The first request carries buy 0. If the reply names a price instead of an outcome, the
        // player is asked, and SendUpStarMsg repeats the request with buy 1.
        HttpMgr.SendMsg(ReqURL.EQUIP_UPSTAR, [("id", Model.EquipId), ("buy", 0)], msgBackDo);
    }

    private void SendUpStarMsg()
    {
        isCanClick = false;
        HttpMgr.SendMsg(ReqURL.EQUIP_UPSTAR, [("id", Model.EquipId), ("buy", 1)], msgBackDo);
    }

    private void msgBackDo(List<MsgData> reply)
    {
        foreach (var price in reply.ReadAll<EquipUpStarInt>(MsgId.ACK_EQUIP_UPSTAR_NEED_DIAMOND))
        {
            // Only the first price is used, and the return leaves the model and the screen as they
            // were, because no attempt was made.
            PanelManage.me.ShowCommonTips_2(StringManager.Format(BuyShortfall, price.Id), SendUpStarMsg);
            return;
        }
        item = reply.ReadAll<UpStarEquip>(MsgId.ACK_EQUIP_UPSTAR).LastOrDefault();
        if (item is not null)
        {
            // Switched off first so that the effect starts afresh even when it is still active.
            mEffect.Active = false;
            mEffect.Active = true;
            // Has to come before UpdateUi, which reads the piece and its new star count from the
            // model.
            Model.InitData(item.Equip.Id);
        }
        UiCardData.me.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        UpdateUi();
        MasterGrowthData.FollowReply(MasterGrowthType.EquipUpStar);
        if (item is not null)
            Start(PlayNext(item));
    }

    /// <summary>
    /// Waits 0.2 seconds under the attempt effect, shows the outcome for 1.5 seconds and then
    /// clears the effects. The routines started inside run alongside it and are not waited for.
    /// </summary>
    private IEnumerator PlayNext(UpStarEquip outcome)
    {
        yield return Wait.Seconds(OutcomeDelay);
        mEffect.Active = false;
        int star = outcome.Equip.Star;
        if (outcome.Success)
        {
            // With 10 steps to a star, 20 counts as a completed big star and 23 as a plain step.
            bool bigStar = star != 0 && star % StepsPerStar == 0;
            AudioManager.me.Play(bigStar ? BigStarSound : StepSound, AudioManager.ChannelName.Sound);
            texiaos[0].Active = texiaos[3].Active = true;
            Start(ShowUpStarValue());
            UpdateJiDu();
            if (bigStar)
                Start(PlayUpstarEffect(star / StepsPerStar));
        }
        else
        {
            AudioManager.me.Play(FailureSound, AudioManager.ChannelName.Sound);
            // Next leaves out its upper bound, so it draws 1 to 4, and only a 4 picks index 2: one
            // failure in four.
            texiaos[Utils.Chance.Next(1, 5) > 3 ? 2 : 1].Active = true;
            UpdateJinDu();
        }
        yield return Wait.Seconds(TextShow);
        ResetEffects();
    }

    /// <summary>What the step added rises over the piece: the first property, then the second.</summary>
    private IEnumerator ShowUpStarValue()
    {
        if (Model.m_CurrentEquip?.EquipDatas is not { } row)
            yield break;
        yield return Wait.Seconds(FirstValueAfter);
        PlayValue(0, Model.ShowPropertyToChinese(row.StarAttr1, Model.UpstarValue1, boolen: true));
        yield return Wait.Seconds(SecondValueAfter);
        PlayValue(1, Model.ShowPropertyToChinese(row.StarAttr2, Model.UpstarValue2, boolen: true));
    }

    /// <summary>
    /// Index 0 has to be played before index 1, because one call adds at most one object to the
    /// list.
    /// </summary>
    private void PlayValue(int index, string text)
    {
        if (effects.Count <= index)
            effects.Add(
                ResourcesPoolMgr.me.InstantiateObjectFromPathName(ValueTemplateFolder, ValueTemplate, bNeedPool: false)
                    ?? throw new InvalidOperationException($"The template {ValueTemplate} is missing.")
            );
        var value = effects[index];
        value.SetParent(effectValueParent);
        (value.LocalPosition, value.LocalScale) = (Vector3.Zero, Vector3.One);
        value.Require<Label>("Label").Text = text;
        value.Active = true;
        // The object is used again for later steps, so its tweens must be run from their start
        // each time.
        foreach (var tween in value.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Restart();
    }

    /// <summary>The big star that this very attempt completed lights up.</summary>
    private IEnumerator PlayUpstarEffect(int n)
    {
        startEffect.Active = false;
        // n counts big stars from 1 and the array from 0, so the second star is stars[1].
        startEffect.Position = stars[n - 1].Position;
        startEffect.Active = true;
        yield return Wait.Seconds(BigStarShow);
        startEffect.Active = false;
        showStar(n);
    }

    private void Start(IEnumerator steps)
    {
        // Finished routines are dropped before a new one is added, so the list does not grow with
        // each attempt.
        _tasks.RemoveAll(task => task.IsDone);
        _tasks.Add(StartRoutine(steps));
    }

    private void ResetEffects()
    {
        foreach (var effect in texiaos)
            effect.Active = false;
        mEffect.Active = false;
    }

    private void OnDaShiClick() => OpenMasters(MasterGrowthType.EquipUpStar);

    /// <summary>Opens the shown hero's growth masters of that kind over the equipment screens, which it hides.</summary>
    internal static void OpenMasters(MasterGrowthType type)
    {
        // The screens behind hide only for a panel that will take their place.
        if (!Game.CanOpen(PanelID.UIMasterGrowthPanel))
            return;
        PanelManage.Visible<UiCard>()?.Hide();
        if (PanelManage.me.getPanel(PanelID.UIMasterGrowthPanel)?.IsVisible() == true)
            return;
        PanelManage.me.getPanel(PanelID.EquipUpStar)?.Hide();
        DataManager.getMasterGrowthData().OpenMasterGrowData(type, UiCardData.me.card);
    }
}
