namespace Lanternfall.Client;

/// <summary>The bar over a role's head: health, energy, profession and buffs.</summary>
public sealed class UIHpBar : Behaviour
{
    /// <summary>A living role always shows at least this much.</summary>
    private const float Sliver = 0.01f;

    private static readonly UIHpBar?[] bars = new UIHpBar?[(int)Stations.RoleCount];

    private SceneObject content => field ??= Child("Content");
    private Sprite spriteBg => field ??= Child<Sprite>("Content/Bg");
    private Sprite spriteCardPro => field ??= Child<Sprite>("Content/Profession");
    private Sprite Health => field ??= Child<Sprite>("Content/Hp/Foreground");
    private SceneObject BuffRow => field ??= Child("Content/Buffs");
    public ProgressBar sliderHp => field ??= Child<ProgressBar>("Content/Hp");
    public ProgressBar sliderMP => field ??= Child<ProgressBar>("Content/Mp");

    private ClientRole? role;

    public static void SetRole(ClientRole role) => BarToRefresh(role)?.UpdateRole(role);

    public static void SetRoleBuffs(ClientRole role) => BarToRefresh(role)?.RefreshBuffsUi(role);

    /// <summary>Shows a combo in small, in the slot <paramref name="comnum"/> (from 1) of a role's bar.</summary>
    public static void SetSkillCombo(ClientRole role, int comboId, int comnum)
    {
        if (role is not { isInBattle: true, isSpecialBoss: false })
            return;
        var combo = Table<ComboData>.me.Require(comboId);
        GetBar(role)
            ?.Child<UiComboContent>($"Content/Combo{comnum}")
            .ShowComboIcon(combo.AIcon, combo.BIcon, combo.CIcon);
    }

    /// <summary>Takes every bar away. The next wave makes its own.</summary>
    public static void ResetAll()
    {
        foreach (var bar in bars)
            bar?.Owner.Destroy();
        Array.Clear(bars);
    }

    /// <summary>The bar of the role's station, made on first use. Null outside a battle.</summary>
    public static UIHpBar? GetBar(ClientRole role)
    {
        ref var bar = ref bars[role.roleIndex];
        if (!bar.Exists())
            bar = BattleClient.Hud.GetUIHp();
        if (bar is not null && bar.role != role)
            bar.Bind(role);
        return bar;
    }

    protected override void OnLateFrame()
    {
        content.Active =
            role is { isInBattle: true, isRemoved: false }
            && role.TestMask(RoleMask.ModelVisible)
            && BattleClient.me.hasInit
            && !SwitchCamera.IsCloseUp;
        if (role is null || !content.Active)
            return;
        Owner.Position = role.GetHpBarPostion();
        Owner.LocalScale = new(new Vector2(BattleClientScene.GetInstance().GetCameraScalePerNew()), 1);
    }

    private static UIHpBar? BarToRefresh(ClientRole role) =>
        role.isInBattle && !role.IsSpecialBoss() ? GetBar(role) : null;

    private void Bind(ClientRole shown)
    {
        role = shown;
        content.Active = false;
        spriteCardPro.SpriteName = CardUtils.GetProfIconName(shown.data.CardProf);
        (spriteBg.SpriteName, Health.SpriteName) = shown.IsEnemy
            ? ("Battle0032", "hp-red")
            : ("Battle0031", "hp-green");
        sliderMP.Owner.Active =
            shown.type != RoleType.Monster
            || (shown.IsExistSkillExp() && BattleClient.me.battleType != BattleType.BattleType_None);
        UpdateRole(shown);
        RefreshBuffsUi(shown);
    }

    private void UpdateRole(ClientRole shown)
    {
        var health = (float)shown.data.Hp / shown.data.MaxHp;
        sliderHp.Value = health == 0 ? 0 : Math.Max(health, Sliver);
        sliderMP.Value = (float)shown.data.Mp / shown.data.MaxMp;
    }

    private void RefreshBuffsUi(ClientRole shown)
    {
        var icons = shown.buffs.Select(buff => buff.data.Icon).Where(icon => icon is not "").Distinct().ToList();
        foreach (var (index, slot) in BuffRow.Children.Index())
        {
            slot.Active = index < icons.Count;
            if (slot.Active && !BattleClient.IsDebugScene)
                slot.Require<Sprite>().SpriteName = UiComboContentNew.PictureFolder + icons[index];
        }
    }
}
