/*
 * Builds the commands that stage a skill: camera cuts and shakes, hiding and showing, the battle's
 * pace, backdrops and tints. Lines are read at parse time, while the state of the battle is mostly
 * asked for when the command runs. Delayed changes are generally hung on the attacker's model,
 * through Routine or a behaviour. CutCamera and SwitchVisible share IsLeftOut, which drops lines
 * not meant for enemies, and both ways of switching the battle UI end in SwitchUiVisible.
 */
namespace Lanternfall.Client;

public static partial class SkillCommands
{
    /// <summary>
    /// Scripts spell these names exactly, so they cannot be renamed alone. The same holds for
    /// VisibleObjects.
    /// </summary>
    private enum SwitchTo
    {
        SkillCamera,
        SceneCamera,
    }

    private enum VisibleObjects
    {
        None,
        AttacksModel,
        ExceptAttackAndTarget,
        SceneModel,
        SceneEffects,
        SceneFog,
        BattleUi,
        SceneModel1,
        AllExceptAttacker,
        AttacksBuffEffect,
    }

    /// <summary>
    /// In this mode heroes' god animals are hidden and shown with the other roles, and the scene
    /// switches do nothing.
    /// </summary>
    private static bool IsGodAnimalBattle => BattleClient.me.battleModeType == BattleModeType.GodAnimalBattle;

    // duration, camera, whether enemies do it too. The camera stays until the next such line.
    private static SkillExpParser CutCamera(ScriptLine line, float delay)
    {
        var (duation, camera) = (line.Number(2), line.Choice<SwitchTo>(3));
        // A line left out for an enemy keeps its duration, so only the cut itself is lost.
        if (IsLeftOut(line))
            return new(delay, duation);
        return camera == SwitchTo.SkillCamera
            ? SkillExpParser.Once(delay, firing => SwitchCamera.ToSkillCamera(firing.attacker), duation)
            : SkillExpParser.Once(delay, _ => SwitchCamera.ToSceneCamera(), duation);
    }

    // what, whether to show it, whether enemies do it too
    private static SkillExpParser SwitchVisible(ScriptLine line, float delay)
    {
        var (objects, show) = (line.Choice<VisibleObjects>(2), line.Switch(3));
        if (IsLeftOut(line))
            return new(delay);
        // Without a delay the UI switches within the call itself, not through a routine on the
        // attacker's model.
        if (objects == VisibleObjects.BattleUi && delay == 0)
            return new(delay) { Do = _ => SwitchUiVisible(show) };
        return new(delay) { Do = firing => SwitchVisible(firing, objects, show, delay) };
    }

    /// <summary>
    /// Anything but true in field 4 bars enemies. The field is read before the side is checked, so
    /// a line without it throws for heroes too.
    /// </summary>
    private static bool IsLeftOut(ScriptLine line) => !line.SwitchOrOff(4) && line.Role.IsEnemy;

    /// <summary>
    /// Works in two halves: objects that are roles go through SwitchModelVisible one by one, and
    /// the rest become one delayed change. Each value takes effect in one half at most.
    /// </summary>
    private static void SwitchVisible(SkillProcessData firing, VisibleObjects objects, bool show, float delay)
    {
        var attacker = firing.attacker;
        // Empty slots drop out through OfType. Outside a god animal battle the hero side's animal
        // is left alone, while the enemy's is still included.
        var others = BattleClient
            .me.roles.OfType<ClientRole>()
            .Where(role => role != attacker && (IsGodAnimalBattle || role.type != RoleType.CardAnimal));
        var roles = objects switch
        {
            VisibleObjects.AttacksModel => [attacker],
            VisibleObjects.AllExceptAttacker => others,
            VisibleObjects.ExceptAttackAndTarget => others.Except(firing.skillTargets),
            _ => [],
        };
        foreach (var role in roles)
            SwitchModelVisible.Begin(role, delay, show);

        // The order of the arms matters. The UI and buff arms stand before the god animal guard
        // and so work in that mode; the scene arms stand after it and yield null there.
        Action<bool>? change = objects switch
        {
            VisibleObjects.BattleUi => SwitchUiVisible,
            VisibleObjects.AttacksBuffEffect when show => _ => attacker.SetMask(RoleMask.ShowBuffEffect),
            VisibleObjects.AttacksBuffEffect => _ => attacker.ClearMask(RoleMask.ShowBuffEffect),
            _ when IsGodAnimalBattle => null,
            VisibleObjects.SceneModel => Scene.ChangeModelsVisible,
            VisibleObjects.SceneModel1 => Scene.ChangeModelsVisible1,
            VisibleObjects.SceneEffects => Scene.ChangeEffectsVisible,
            VisibleObjects.SceneFog => Scene.ChangeFogVisible,
            _ => null,
        };
        if (change is not null)
            Routine.After(attacker.model, delay, () => change(show));
    }

    /// <summary>
    /// A tourney leaves the UI as it is. Elsewhere the boss effect is switched together with the
    /// HUD.
    /// </summary>
    private static void SwitchUiVisible(bool show)
    {
        if (BattleClient.me.IsTourney)
            return;
        BattleClient.Hud.ShowContent(show);
        Scene.SetBossEffectVisable(show);
    }

    // duration, swings, amplitude, angle
    private static SkillExpParser CameraShake(ScriptLine line, float delay)
    {
        var (duation, count, amplitude, angle) = (line.Number(2), line.Number(3), line.Number(4), line.Number(5));
        const CameraShakeClient.Waveform Wave = CameraShakeClient.Waveform.SineWave;
        return new(delay, duation)
        {
            Do = _ =>
                CameraShakeClient.Begin(Scene.GetBattleCamera().Owner, Wave, delay, duation, count, amplitude, angle),
        };
    }

    // factor. Only a later line with the factor 1 restores the pace.
    private static SkillExpParser TimeScale(ScriptLine line, float delay)
    {
        var factor = line.Number(2);
        return SkillExpParser.Once(delay, _ => ChangePace());

        // Whether the battle is being left is asked when the line takes effect, so a slow-motion
        // line that comes due during the exit sets the normal pace instead.
        void ChangePace()
        {
            if (BattleClient.me.isExitBattle)
                Clock.Scale = 1;
            else
                BattleClient.me.SetTimeScale(factor);
        }
    }

    // duration, backdrop
    private static SkillExpParser PlayCameraTexture(ScriptLine line, float delay)
    {
        var (duation, backdrop) = (line.Number(2), line[3]);
        return new(delay) { Do = firing => Show(firing.attacker.model) };

        // Both steps are booked at once: with delay 0.5 and duration 2, the backdrop appears at
        // 0.5 and goes at 2.5.
        void Show(SceneObject owner)
        {
            Routine.After(owner, delay, () => Scene.ChangeBgsVisible1(true, backdrop));
            Routine.After(owner, delay + duation, () => Scene.ChangeBgsVisible1(false, ""));
        }
    }

    // duration, r|g|b from 0 to 255
    private static SkillExpParser ChangeBackground(ScriptLine line, float delay)
    {
        // Scales each channel to 0 to 1 with full opacity: 255|128|0 becomes about (1, 0.5, 0, 1).
        var (duation, color) = (line.Number(2), Color.From(new(line.Vector(3) / byte.MaxValue, 1)));
        // GetOrAdd keeps one ChangeColorSingle on the model, which takes the changes of every such
        // line.
        return new(delay)
        {
            Do = firing => firing.attacker.model.GetOrAdd<ChangeColorSingle>().AddChangeColor(delay, duation, color),
        };
    }
}
