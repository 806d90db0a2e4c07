namespace Lanternfall.Client;

/// <summary>What the enemy's scripts leave out unless a line says otherwise.</summary>
public abstract class SkillExpStaging(SkillExpType type) : SkillExpTimed(type)
{
    /// <summary>The enemy does it too.</summary>
    public bool npcEnabled { get; protected set; }

    protected bool IsLeftOut(ClientRole attacker) => !npcEnabled && attacker.IsEnemy;

    protected static bool IsGodAnimalBattle => BattleClient.me.battleModeType == BattleModeType.GodAnimalBattle;
}

/// <summary>Cuts to the attacker's own close-up camera, or back to the view of the field, where it stays.</summary>
public sealed class SkillExp_SwitchCamera() : SkillExpStaging(SkillExpType.SwitchCamera)
{
    public enum SwitchTo
    {
        SkillCamera,
        SceneCamera,
    }

    public SwitchTo switchto { get; private set; }

    // duration, camera, whether enemies do it too
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, switchto, npcEnabled) = (words.Number(2), words.Choice<SwitchTo>(3), words.SwitchOrOff(4));
    }

    public override void Do(SkillProcessData skillProcessData)
    {
        var attacker = skillProcessData.attacker;
        if (IsLeftOut(attacker))
            return;
        if (switchto == SwitchTo.SkillCamera)
            SwitchCamera.ToSkillCamera(attacker.model, delay, duation, mirror: attacker.IsEnemy);
        else
            SwitchCamera.ToSceneCamera(attacker.model, delay, duation);
    }
}

/// <summary>Hides or shows roles, parts of the scene or the battle's interface.</summary>
public sealed class SkillExp_SwitchVisible() : SkillExpStaging(SkillExpType.SwitchVisible)
{
    /// <summary>One value to a line.</summary>
    public enum VisibleObjects
    {
        None = 0,
        AttacksModel = 1,
        ExceptAttackAndTarget = 2,
        SceneModel = 4,
        SceneEffects = 8,
        SceneFog = 16,
        BattleUi = 32,
        SceneModel1 = 64,
        AllExceptAttacker = 128,
        AttacksBuffEffect = 256,
    }

    public VisibleObjects objects { get; private set; }
    public bool show { get; private set; }

    // what, true or false, whether enemies do it too
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (objects, show, npcEnabled) = (words.Choice<VisibleObjects>(2), words.Switch(3), words.SwitchOrOff(4));
    }

    public override void Do(SkillProcessData skillProcessData)
    {
        var attacker = skillProcessData.attacker;
        if (IsLeftOut(attacker))
            return;
        switch (objects)
        {
            case VisibleObjects.AttacksModel:
                SwitchModelVisible.Begin(attacker, delay, 0, show, false);
                break;
            case VisibleObjects.ExceptAttackAndTarget:
                SwitchVisible_ExceptAttackAndTarget(skillProcessData);
                break;
            case VisibleObjects.SceneModel
            or VisibleObjects.SceneEffects
            or VisibleObjects.SceneFog
            or VisibleObjects.SceneModel1 when !IsGodAnimalBattle:
                SwitchSceneVisible.Begin(attacker.model, delay, 0, objects, show);
                break;
            case VisibleObjects.BattleUi:
                SwitchUiVisible.Begin(attacker, delay, 0, show);
                break;
            case VisibleObjects.AllExceptAttacker:
                SwitchVisible_AllExceptAttacker(skillProcessData);
                break;
            case VisibleObjects.AttacksBuffEffect:
                SwitchVisible_AttacksBuffEffect(skillProcessData);
                break;
        }
    }

    public void SwitchVisible_AllExceptAttacker(SkillProcessData skillProcessData)
    {
        List<ClientRole> roles = [];
        AddAllRolesTo(roles);
        RemoveRoleFrom(roles, skillProcessData.attacker);
        ChangeRolesVisible(roles);
    }

    public void SwitchVisible_ExceptAttackAndTarget(SkillProcessData skillProcessData)
    {
        List<ClientRole> roles = [];
        AddAllRolesTo(roles);
        RemoveRoleFrom(roles, skillProcessData.attacker);
        RemoveRolesFrom(roles, skillProcessData.presentTargets);
        ChangeRolesVisible(roles);
    }

    public void SwitchVisible_AttacksBuffEffect(SkillProcessData skillProcessData)
    {
        var (attacker, on) = (skillProcessData.attacker, show);
        Routine.After(
            attacker.model,
            delay,
            () =>
            {
                if (on)
                    attacker.SetMask(RoleMask.ShowBuffEffect);
                else
                    attacker.ClearMask(RoleMask.ShowBuffEffect);
            }
        );
    }

    /// <summary>Every role of the battle.</summary>
    public static void AddAllRolesTo(List<ClientRole> roles) =>
        roles.AddRange(BattleClient.me.roles.OfType<ClientRole>());

    public static void RemoveRoleFrom(List<ClientRole> roles, ClientRole role) => roles.Remove(role);

    public static void RemoveRolesFrom(List<ClientRole> roles, IEnumerable<ClientRole> others)
    {
        foreach (var other in others)
            roles.Remove(other);
    }

    /// <summary>In a normal battle the god animals stay as they are: they stand apart from the fight.</summary>
    public void ChangeRolesVisible(List<ClientRole> roles)
    {
        var isNormal = BattleClient.me.battleModeType == BattleModeType.NormalBattle;
        foreach (var each in roles.Where(each => !(isNormal && each.type == RoleType.CardAnimal)))
            SwitchModelVisible.Begin(each, delay, 0, show, false);
    }
}

/// <summary>Shakes the battle's camera, less and less, with so many full swings.</summary>
public sealed class SkillExp_CameraShake() : SkillExpTimed(SkillExpType.CameraShake)
{
    public float count { get; private set; }
    public float amplitude { get; private set; }
    public float angle { get; private set; }

    // duration, swings, amplitude, angle
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, count, amplitude, angle) = (words.Number(2), words.Number(3), words.Number(4), words.Number(5));
    }

    public override void Do(SkillProcessData skillProcessData) =>
        CameraShakeClient.Begin(
            BattleClientScene.GetInstance().GetBattleCamera().Owner,
            CameraShakeClient.Waveform.SineWave,
            delay,
            duation,
            count,
            amplitude,
            angle
        );
}

/// <summary>Changes the pace of the battle. Only a later line with the factor 1 restores it.</summary>
public sealed class SkillExp_TimeScale() : SkillExpParser(SkillExpType.TimeScale)
{
    public float timescale { get; private set; }

    // factor
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        timescale = words.Number(2);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(new TimeScale { delay = delay, timescale = timescale });
}

/// <summary>A backdrop for the close-up of a big skill. Only its delay counts toward the group's length.</summary>
public sealed class SkillExp_PlayCameraTexture() : SkillExpParser(SkillExpType.PlayCameraTexture)
{
    public float duation { get; private set; }
    public string strBgName { get; private set; } = "";

    // duration, backdrop
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, strBgName) = (words.Number(2), words[3]);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(
            new PlayCameraTexture
            {
                delay = delay,
                duation = duation,
                strBgName = strBgName,
            }
        );
}

/// <summary>Fills the view behind the roles with a colour for a while. Only its delay counts toward the length.</summary>
public sealed class SkillExp_ChangeColor() : SkillExpParser(SkillExpType.ChangeColor)
{
    public float duation { get; private set; }
    public Color color { get; private set; }

    // duration, r|g|b from 0 to 255
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, color) = (words.Number(2), Color.From(new(words.Vector(3) / byte.MaxValue, 1)));
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.GetOrAdd<ChangeColorSingle>().AddChangeColor(delay, duation, color);
}
