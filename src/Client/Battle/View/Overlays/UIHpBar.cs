namespace Lanternfall.Client;

/// <summary>The bar over a role's head: health, energy, profession, buffs and combos. One serves each station.</summary>
public sealed class UIHpBar : Behaviour
{
    /// <summary>The background of the bar, by side.</summary>
    public enum Hptype
    {
        green,
        red,
    }

    /// <summary>A living role always shows at least this much.</summary>
    private const float Sliver = 0.01f;

    private const string BuffGallery = "Icon2";
    private const string GalleryBuffFolder = "Buff2/";
    private const string WordBuffFolder = "Icon2/Buff2/";

    private static readonly UIHpBar?[] bars = new UIHpBar?[(int)Stations.RoleCount];

    private ClientRole? role;
    private int buffindex;
    private readonly List<string> buffIconList = [];

    private SceneObject content => field ??= Child("Content");
    private Sprite spriteBg => field ??= Child<Sprite>("Content/Bg");
    private Sprite spriteCardPro => field ??= Child<Sprite>("Content/Profession");
    private Sprite Health => field ??= Child<Sprite>("Content/Hp/Foreground");
    public ProgressBar sliderHp => field ??= Child<ProgressBar>("Content/Hp");
    public ProgressBar sliderMP => field ??= Child<ProgressBar>("Content/Mp");

    /// <summary>The buff slots, in the order that they fill.</summary>
    public Sprite[] spriteBuffs =>
        field ??= [.. Child("Content/Buffs").Children.Select(slot => slot.Require<Sprite>())];

    /// <summary>The combo slots.</summary>
    public UiComboContent[] contents =>
        field ??= [
            .. content
                .Children.Where(slot => slot.Name.StartsWith("Combo", StringComparison.Ordinal))
                .Select(slot => slot.Require<UiComboContent>()),
        ];

    /// <summary>The icons that the last refresh showed.</summary>
    public IReadOnlyList<string> BuffIcons => buffIconList;

    public static void SetRole(ClientRole role) => BarToRefresh(role)?.UpdateRole(role);

    public static void SetRoleBuffs(ClientRole role) => BarToRefresh(role)?.RefreshBuffsUi();

    /// <summary>Shows a combo in small, in the slot <paramref name="comnum"/> (from 1) of a role's bar.</summary>
    public static void SetSkillCombo(ClientRole role, int comboId, int comnum)
    {
        if (role is not { isInBattle: true, isSpecialBoss: false } || GetBar(role) is not { } bar)
            return;
        var combo = Table<ComboData>.me.Require(comboId);
        bar.contents[comnum - 1].ShowComboIcon(combo.AIcon, combo.BIcon, combo.CIcon);
    }

    /// <summary>Frees every bar. The next wave makes its own.</summary>
    public static void ResetAll()
    {
        foreach (var bar in bars)
            bar?.Reset();
        Array.Clear(bars);
    }

    /// <summary>The bar of the role's station, made on first use. Null outside a battle.</summary>
    public static UIHpBar? GetBar(ClientRole role)
    {
        ref var bar = ref bars[role.roleIndex];
        if (bar.Exists())
            return bar;
        bar = BattleClient.Hud.GetUIHp();
        if (bar is null)
            return null;
        bar.content.Active = false;
        bar.role = role;
        bar.SetCardPro(role);
        return bar;
    }

    public void UpdateRole(ClientRole shown)
    {
        if (!shown.isInBattle)
            return;
        role = shown;
        SetHp((float)shown.data.Hp / shown.data.MaxHp);
        SetMp((float)shown.data.Mp / shown.data.MaxMp);
        SetType(shown.type is RoleType.Card or RoleType.CardAnimal ? Hptype.green : Hptype.red);
    }

    public void SetCardPro(ClientRole shown) => SetCardPro(shown.data.CardProf);

    public void SetCardPro(int prof) => spriteCardPro.SpriteName = CardUtils.GetProfIconName(prof);

    public void SetType(Hptype type) =>
        (spriteBg.SpriteName, Health.SpriteName) =
            type == Hptype.green ? ("Battle0031", "hp-green") : ("Battle0032", "hp-red");

    public void SetHp(float value) => sliderHp.Value = value is < Sliver and not 0 ? Sliver : value;

    public void SetMp(float value) => sliderMP.Value = value;

    /// <summary>Unbinds it, hidden. The bar goes with it: the next one for the station is new.</summary>
    public void Reset()
    {
        if (role is not null && bars[role.roleIndex] == this)
            bars[role.roleIndex] = null;
        role = null;
        content.Active = false;
        Owner.Destroy();
    }

    /// <summary>Puts it at a point of the interface's world, in its plane.</summary>
    public void SetPostion(Vector3 position) => Owner.Position = position with { Z = 0 };

    /// <summary>Grows and shrinks with the camera's zoom.</summary>
    public void UpdateDynamicScale()
    {
        var scale = BattleClientScene.GetInstance().GetCameraScalePerNew();
        Owner.LocalScale = Owner.LocalScale with { X = scale, Y = scale };
    }

    /// <summary>The distinct icons of the role's buffs, in the order of the buffs, as far as the slots go.</summary>
    public void RefreshBuffsUi()
    {
        if (role is null)
            return;
        buffindex = 0;
        buffIconList.Clear();
        foreach (var buff in role.buffs.OfType<ClientBuff>())
        {
            if (buffindex >= spriteBuffs.Length)
                break;
            if (buff.data is not { Icon: not "" and var icon } || buffIconList.Contains(icon))
                continue;
            var slot = spriteBuffs[buffindex];
            slot.Owner.Active = true;
            if (!BattleClient.IsDebugScene)
                slot.SpriteName = (buff.data.IconGallery == BuffGallery ? GalleryBuffFolder : WordBuffFolder) + icon;
            buffIconList.Add(icon);
            buffindex++;
        }
        foreach (var slot in spriteBuffs.Skip(buffindex))
            slot.Owner.Active = false;
    }

    protected override void OnLateFrame()
    {
        // A close-up frames its hero alone: the bar would hang over the picture.
        content.Active =
            role is { isInBattle: true, isRemoved: false }
            && role.TestMask(RoleMask.ModelVisible)
            && BattleClient.me.hasInit
            && !SwitchCamera.IsCloseUp;
        if (role is null || !content.Active)
            return;
        if (
            role.type == RoleType.Monster
            && (!role.IsExistSkillExp() || BattleClient.me.battleType == BattleType.BattleType_None)
        )
            sliderMP.Owner.Active = false;
        if (role.type != RoleType.None && role.realmodel is not null)
        {
            SetPostion(role.GetHpBarPostion());
            UpdateDynamicScale();
        }
    }

    private static UIHpBar? BarToRefresh(ClientRole role) =>
        role.isInBattle && !role.IsSpecialBoss() ? GetBar(role) : null;
}
