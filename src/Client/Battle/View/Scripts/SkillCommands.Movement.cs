/*
 * Builds the commands that move or turn the attacker: to a place near a target, in a leap, back
 * home, or round for a while. The lines are read at parse time, but destinations are worked out
 * when the command runs, because they depend on the attacker's side and on the first target.
 * MoveRole finds its goal through GetMoveTo and StationAt, and ResetRole leaves its steps to
 * GoHome.
 */
namespace Lanternfall.Client;

public static partial class SkillCommands
{
    /// <summary>
    /// Played on the way home only by roles that have this clip; GoHome makes the others turn and
    /// run.
    /// </summary>
    private const string RollbackClip = "rollback";

    private static readonly Vector3 HalfTurn = new(0, 180, 0);

    /// <summary>
    /// Scripts spell these names exactly, case included, so renaming a member breaks the lines that
    /// use it.
    /// </summary>
    private enum MoveTo
    {
        Self,
        Target,
        TargetColumnTargetFrontRow,
        TargetColumnSelfFrontRow,
        MiddleColumnTargetFrontRow,
        TargetRowCenter,
    }

    // place, duration, offset x|y|z in the frame of the attacker's station
    private static SkillExpParser MoveRole(ScriptLine line, float delay)
    {
        var (place, duation, offset) = (line.Choice<MoveTo>(2), line.Number(3), line.Vector(4));
        return new(delay, duation)
        {
            Do = firing =>
                mTweenPosition.TweenTo(firing.attacker.model, duation, GetMoveTo(firing, place, offset), delay),
        };
    }

    /// <summary>
    /// The offset is a copy of the script's value, so flipping it below does not carry over to the
    /// next firing.
    /// </summary>
    private static Vector3 GetMoveTo(SkillProcessData firing, MoveTo place, Vector3 offset)
    {
        var (attacker, home) = (firing.attacker, firing.attacker.Station);
        if (place == MoveTo.Self)
            return home.ToWorld(offset);
        if (firing.curSkillTarget is not { } target)
            return Vector3.Zero;
        // Only Target mirrors the offset for enemies: 1|0|2 becomes -1|0|2. The other places keep
        // it as written.
        if (place == MoveTo.Target && attacker.IsEnemy)
            offset.X = -offset.X;
        var station = Scene.GetRoleTransform(StationAt(place, attacker, target)) ?? target.Station;
        // Subtracting the home position leaves the offset alone, turned into the attacker's frame,
        // which is then added to the chosen station. With an unturned home at (4,0,0), offset
        // 0|0|1 becomes (4,0,1) and then (0,0,1).
        return station.Position + home.ToWorld(offset) - home.Position;
    }

    private static Stations StationAt(MoveTo place, ClientRole attacker, ClientRole target)
    {
        // A god animal stands in no column, and counts as the middle of its front row.
        var column = target.IsGodAnimal
            ? BattleClientScene.GetMiddleColumnTargetFrontRow(target.statioin)
            : target.statioin;
        // The remainder by 3 is the place within a row: station value 4 gives 1, the second entry
        // of the attacker's own front row. TargetRowCenter goes by the target's real station, not
        // by the column that stands in for a god animal.
        return place switch
        {
            MoveTo.TargetColumnTargetFrontRow => BattleClientScene.GetFrontStation(column),
            MoveTo.TargetColumnSelfFrontRow => (Stations)
                ClientCamp.frontRowIndex[attacker.IsEnemy ? 1 : 0][(int)column % 3],
            MoveTo.MiddleColumnTargetFrontRow => BattleClientScene.GetMiddleColumnTargetFrontRow(column),
            MoveTo.TargetRowCenter => BattleClientScene.GetTargeRowCenter(target.statioin),
            _ => target.statioin,
        };
    }

    // duration, how far in front of the target it lands
    private static SkillExpParser Jump(ScriptLine line, float delay)
    {
        var (duation, distanceToTarget) = (line.Number(2), line.Number(3));
        return new(delay, duation) { Do = Leap };

        void Leap(SkillProcessData firing)
        {
            if (firing.curSkillTarget is not { } target)
                return;
            // Measured from where the target's model is when the command runs, but along its
            // station's forward, so a turned model does not change the side on which the attacker
            // lands.
            var landing = target.model.Position + target.Station.Forward * distanceToTarget;
            firing.attacker.model.Add(
                new RoleJump
                {
                    delay = delay,
                    duation = duation,
                    endPos = landing,
                }
            );
        }
    }

    // duration (0: at once)
    private static SkillExpParser ResetRole(ScriptLine line, float delay)
    {
        // Text that is no number counts as 0 and so means a reset without a walk.
        var duation = line.NumberOrZero(2);
        return new(delay, duation) { Do = firing => GoHome(firing.attacker, delay, duation) };
    }

    /// <summary>
    /// With delay 1 and duration 0.5, the way back starts at 1 and ends at 1.5. A role with the
    /// rollback clip plays it over that time and needs no more; any other turns round and runs,
    /// then is reset and goes idle at 1.5.
    /// </summary>
    private static void GoHome(ClientRole role, float delay, float duation)
    {
        if (duation == 0)
        {
            RoleReset.Begin(role, delay, role.shouldMirror, role.data.ModelScale);
            return;
        }

        Routine.After(role.model, delay, () => mTweenPosition.TweenTo(role.model, duation, role.Station.Position));
        if (role.updateRoleAnim.IsExistAnim(RollbackClip))
        {
            role.AddPlayAnim(RollbackClip, duation, delay);
            return;
        }
        Routine.After(role.model, delay, () => role.model.Turn(HalfTurn));
        role.AddPlayAnim(ParameterDef.ANIM_RUN, duation, delay);
        RoleReset.Begin(role, delay + duation, role.shouldMirror, role.data.ModelScale);
        role.AddPlayAnim(ParameterDef.ANIM_IDLE, 0, delay + duation);
    }

    // how long it faces the other way
    private static SkillExpParser TurnAround(ScriptLine line, float delay)
    {
        // The duration goes to RotateModel alone; the command itself is given just its delay.
        var duation = line.Number(2);
        return new(delay)
        {
            Do = firing => firing.attacker.model.Add(new RotateModel { delay = delay, duation = duation }),
        };
    }
}
