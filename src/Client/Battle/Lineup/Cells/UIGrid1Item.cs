namespace Lanternfall.Client;

/// <summary>A hero or a god on a lineup screen, in the list of cards or in the formation.</summary>
public sealed class UIGrid1Item : Behaviour
{
    public const int GuardsTheIsland = 780;

    private const float FullEnergy = 1000;
    private const float StarsY = -50;

    /// <summary>Where the name goes in a run's form, below the health and energy under the stars.</summary>
    private const int StarSpacing = 20;

    /// <summary>The table type of the monsters that are framed like gods.</summary>
    private const int MonsterGodType = 5;

    private SceneObject objDiTu => field ??= Child("Face/Base");
    private Sprite spriteCardIcon => field ??= Child<Sprite>("Face/Icon");
    private Sprite spriteQualityIcon => field ??= Child<Sprite>("Face/Quality");
    private Sprite spriteProIcon => field ??= Child<Sprite>("Face/Profession");
    private Sprite talentLable => field ??= Child<Sprite>("Face/Talent");
    private Label labelCardLevel => field ??= Child<Label>("Face/Level");
    private Label labelCardName => field ??= Child<Label>("Face/Name");
    private Label labelHusong => field ??= Child<Label>("Face/HuSong");
    private SceneObject objBoss => field ??= Child("Face/Boss");
    private SceneObject objTuiJian => field ??= Child("Face/TuiJian");
    private SceneObject objDuihao => field ??= Child("Face/DuiHao");
    private Sprite leftTag => field ??= Child<Sprite>("Face/GroupTag");
    private Sprite keziEffect => field ??= Child<Sprite>("Face/KeZhi");
    private SceneObject objCrusadeParent => field ??= Child("Face/Vitals");
    private SceneObject objZhenWang => field ??= Child("Face/Vitals/ZhenWang");
    private ProgressBar sliderHp => field ??= Child<ProgressBar>("Face/Vitals/Hp");
    private ProgressBar sliderMp => field ??= Child<ProgressBar>("Face/Vitals/Mp");
    private SceneObject objStarParent => field ??= Child("Face/Stars");
    private StarRow objStars => field ??= new(objStarParent);

    /// <summary>Null for an empty position.</summary>
    public Card? Card;

    /// <summary>Its index in the list, or its position in the formation.</summary>
    public int id;

    /// <summary>The card is in the lineup.</summary>
    public bool IsBattle;

    /// <summary>The kind of card from its table row: a hero, a god, a monster.</summary>
    public int Type = RoleData.HeroType;

    /// <summary>The hero has fallen in the expedition or in the tower.</summary>
    public bool isDead;

    /// <summary>The hero escorts a boat.</summary>
    public bool IsHuSong;

    /// <summary>The hero guards the player's island.</summary>
    public bool IsShouDao;

    private Action<UIGrid1Item>? OnClickDefine;

    /// <summary>Whether the placed mark also says in which group the card stands.</summary>
    private bool boolen;

    private static Player Player => UserData.Player;

    /// <param name="isshowTag">Whether a placed card also says in which group it stands.</param>
    public void InitData(Card pCard, Action<UIGrid1Item>? onClick, bool isshowTag)
    {
        (Card, OnClickDefine, boolen) = (pCard, onClick, isshowTag);
        leftTag.Owner.Active = false;
        var isBeingTrained =
            DataManager.getGridData().m_gridType == GridType.HeroTrain
            && DataManager.getChallengeData().cardData?.data.Id == pCard.data.Id;
        if (!isBeingTrained)
            Owner.OnClick(OnClickCard);
    }

    /// <summary>Tells the owner, then clears away any copy that a drag left behind.</summary>
    public void OnClickCard()
    {
        if (Card is not null)
            OnClickDefine?.Invoke(this);
        ClearDragCopies();
    }

    /// <summary>Marks the card as placed in a group, or takes the mark off.</summary>
    public void SetCLickBattle(bool b, LineupGroup type = LineupGroup.None)
    {
        IsBattle = objDuihao.Active = b;
        leftTag.Owner.Active = b && boolen;
        leftTag.SpriteName = getSpriteName(type);
    }

    /// <summary>Holds and draws a card, or is emptied.</summary>
    public void Hold(Card? card, bool isShowTuiJian = false)
    {
        Card = card;
        if (card is null)
            ResetForDrag();
        else
        {
            Type = card.data.Type;
            SetShow(card, isShowTuiJian);
        }
    }

    /// <summary>Draws nothing, but still takes a drop. The form beside a god shows no portrait.</summary>
    public void ResetForDrag(bool isGodRight = false)
    {
        if (isGodRight)
            spriteCardIcon.Owner.Active = false;
        else
        {
            // The talent mark goes too: an emptied position would otherwise keep the last card's.
            foreach (
                var part in new[]
                {
                    objTuiJian,
                    objDiTu,
                    labelCardLevel.Owner,
                    spriteProIcon.Owner,
                    spriteCardIcon.Owner,
                    objDuihao,
                    labelCardName.Owner,
                    objStarParent,
                    labelHusong.Owner,
                    objBoss,
                    objCrusadeParent,
                    leftTag.Owner,
                    talentLable.Owner,
                }
            )
                part.Active = false;
            spriteQualityIcon.SpriteName = "";
        }
        ClearDragCopies();
    }

    public void SetShow(Card card, bool isShowTuiJian, bool isGodRight = false, bool isShowName = true)
    {
        var (row, record) = (card.data, card.card);
        if (isGodRight)
        {
            spriteCardIcon.Owner.Active = true;
            spriteCardIcon.SpriteName = card.GetCard2DFigurelName();
            return;
        }

        objCrusadeParent.Active = objTuiJian.Active = objStarParent.Active = labelHusong.Owner.Active = false;
        if (isShowTuiJian)
            UpdateTuiJian(row.Id);
        if (row.Type is RoleData.GodType or MonsterGodType)
            spriteQualityIcon.SpriteName = CardUtils.getQualityBoxName(GodFrame(record.Quality));
        else
        {
            spriteQualityIcon.SpriteName = CardUtils.getQualityBoxName(record.Quality);
            objStarParent.Active = true;
            SetStars(record.Star);
        }
        (labelCardName.Owner.Active, labelCardName.Text) = (isShowName, row.CardName);
        spriteProIcon.SpriteName = CardUtils.GetProfIconName(row.CardProf);
        spriteProIcon.Owner.Active = objDiTu.Active = labelCardLevel.Owner.Active = true;
        labelCardLevel.Text = $"{record.Level}";
        spriteCardIcon.Owner.Active = true;
        ParameterDef.SetHeadAtlasAndIcon(spriteCardIcon, card.GetCard2DFigurelName());
        Utils.TalentShow(card, talentLable);
        talentLable.Owner.Active = row.Talent is [not 0, ..];
        objBoss.Active = row.IsBoss;
    }

    /// <summary>Marks a card that the stage of this lineup recommends.</summary>
    public void UpdateTuiJian(int cardid)
    {
        if (DataManager.getGridData().RecommendingStage is not 0 and var stage)
            TuiJian(stage, cardid);
    }

    /// <summary>Shows the mark when the stage recommends the card, and leaves it as it was otherwise.</summary>
    public void TuiJian(int instanceId, int cardid)
    {
        if (Table<InstanceData>.me.GetById(instanceId)?.BestHeros.Contains(cardid) == true)
            objTuiJian.Active = true;
    }

    /// <summary>A hero shows its stars; a cell of another kind shows none.</summary>
    public void SetStars(int num) => objStars.Show(Type == RoleData.HeroType ? num : 0, StarsY, StarSpacing);

    /// <summary>Shows whether the card has the better of the one that it faces.</summary>
    public void ShowKeZi(bool isKeZhi) =>
        (keziEffect.Owner.Active, keziEffect.SpriteName) = (true, isKeZhi ? "Word/Word209" : "Word/Word208");

    public void HideKeZhi() => keziEffect.Owner.Active = false;

    public void SetIsDeIsland(bool b)
    {
        IsShouDao = labelHusong.Owner.Active = b;
        labelHusong.Text = StringManager.GetById(GuardsTheIsland);
    }

    /// <summary>Adds the health and energy that the card has left in the expedition.</summary>
    public void SetShowForCrusade(Card mCard, bool isEnermy)
    {
        var records = isEnermy ? DataManager.getCrusadeData().mExpdEnemyCardsHP : Player.Expd.CardsInfo;
        if (records.GetValueOrDefault(mCard.data.Id) is { } left)
            ShowVitals(Utils.Share(left.Hp, isEnermy ? left.MaxHp : mCard.data.FinalHp), left.Mp);
        else
            ShowVitals(health: 1, energy: 0);
    }

    /// <summary>Adds the health and energy that the card has left in the tower.</summary>
    public void SetShowForQianCengTa(Card mCard, bool isEnermy)
    {
        var (tower, row) = (Player.Tower, mCard.data);
        if (isEnermy)
        {
            var enemies = tower.EnemyCardsInfo.ElementAtOrDefault(BattleTargets.TowerEnemyOnFloor);
            var enemy = enemies?.GetValueOrDefault(row.Id);
            Debuger.Log($"{enemy is not null}//////{row.CardName}");
            if (enemy is not null)
                Debuger.Log($"当前血量：{enemy.Hp}////最大血量：{enemy.MaxHp}");
            var initial = enemy?.Mp ?? 0;
            Debuger.Log($"敌方初始能量{initial / FullEnergy}");
            ShowVitals(enemy is null ? 1 : Utils.Share(enemy.Hp, enemy.MaxHp), initial);
        }
        else
        {
            var hero = tower.CardsInfo.GetValueOrDefault(row.Id);
            var energy = tower.CardsBuffMp.GetValueOrDefault(row.Id) + (hero?.Mp ?? row.FinalInitEnergy);
            ShowVitals(hero is null ? 1 : Utils.Share(hero.Hp, row.FinalHp), energy);
        }
    }

    private void ShowVitals(float health, float energy)
    {
        objCrusadeParent.Active = true;
        isDead = objZhenWang.Active = health == 0;
        (sliderHp.Value, sliderMp.Value) = (health, isDead ? 0 : energy / FullEnergy);
    }

    /// <summary>Copies that a drag left on the layer it carries them on.</summary>
    public static void ClearDragCopies()
    {
        foreach (var stray in DragItem.Layer.Children.ToArray())
            stray.Destroy();
    }

    private static int GodFrame(int quality) =>
        quality switch
        {
            < 2 => 4,
            < 4 => 7,
            _ => 11,
        };

    private static string getSpriteName(LineupGroup type) =>
        type switch
        {
            LineupGroup.Heroes => "Word/ZhuLi",
            LineupGroup.FirstAids => "Word/Yuan1",
            LineupGroup.SecondAids => "Word/Yuan2",
            _ => "",
        };
}
