namespace Lanternfall.Client;

/// <summary>Glides the attacker to a place worked out from the stations, from wherever it is when its delay ends.</summary>
public sealed class SkillExp_MoveRole() : SkillExpTimed(SkillExpType.MoveRole)
{
    public enum MoveTo
    {
        Self,
        Target,
        TargetColumnTargetFrontRow,
        TargetColumnSelfFrontRow,
        MiddleColumnTargetFrontRow,
        TargetRowCenter,
    }

    public MoveTo moveto { get; private set; }

    /// <summary>In the frame of the attacker's station.</summary>
    public Vector3 offcet { get; private set; }

    // place, duration, offset x|y|z
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (moveto, duation, offcet) = (words.Choice<MoveTo>(2), words.Number(3), words.Vector(4));
    }

    public override void Do(SkillProcessData skillProcessData) =>
        mTweenPosition.TweenPosition(
            skillProcessData.attacker.model,
            duation,
            Vector3.Zero,
            GetMoveTo(skillProcessData),
            delay,
            mTweenPosition.TweenType.ToPos,
            mTweenPosition.CoordinateType.Global,
            autoDestroy: true,
            slot: 0
        );

    public Vector3 GetMoveTo(SkillProcessData skillProcessData)
    {
        var (attacker, home) = (skillProcessData.attacker, skillProcessData.attacker.Station);
        var shift = home.ToWorld(offcet) - home.Position;
        if (moveto == MoveTo.Self)
            return home.ToWorld(offcet);
        if (skillProcessData.curSkillTarget is not { } skillTarget)
            return Vector3.Zero;
        if (moveto == MoveTo.Target)
        {
            // The enemy faces the other way, so its sideways step is mirrored to land on the same side of the target.
            var mirrored = attacker.IsEnemy ? offcet with { X = -offcet.X } : offcet;
            return skillTarget.Station.Position + home.ToWorld(mirrored) - home.Position;
        }
        var column = AnimalBattleChangeStation(skillTarget, (int)skillTarget.statioin);
        Stations station = moveto switch
        {
            MoveTo.TargetColumnTargetFrontRow => BattleClientScene.GetFrontStation(column),
            MoveTo.TargetColumnSelfFrontRow => (Stations)
                ClientCamp.frontRowIndex[attacker.IsEnemy ? 1 : 0][(int)column % 3],
            MoveTo.MiddleColumnTargetFrontRow => BattleClientScene.GetMiddleColumnTargetFrontRow(column),
            MoveTo.TargetRowCenter => BattleClientScene.GetTargeRowCenter(skillTarget.statioin),
            _ => skillTarget.statioin,
        };
        return (Scene.GetRoleTransform(station)?.Position ?? skillTarget.Station.Position) + shift;
    }

    /// <summary>A god animal stands in no column, and counts as the middle of its camp's front row.</summary>
    public static Stations AnimalBattleChangeStation(ClientRole skillTarget, int inputStations) =>
        skillTarget.type switch
        {
            RoleType.CardAnimal => Stations.PlayerIndex1,
            RoleType.MonsterAniaml => Stations.MonsterIndex1,
            _ => (Stations)inputStations,
        };

    private static BattleClientScene Scene => BattleClientScene.GetInstance();
}

/// <summary>Leaps at the target, to land a little in front of it.</summary>
public sealed class SkillExp_Jump() : SkillExpTimed(SkillExpType.Jump)
{
    public float distanceToTarget { get; private set; } = 1;

    // duration, distance in front of the target
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        (duation, distanceToTarget) = (words.Number(2), words.Number(3));
    }

    public override void Do(SkillProcessData skillProcessData)
    {
        if (skillProcessData.curSkillTarget is not { } target)
            return;
        skillProcessData.attacker.model.Add(
            new RoleJump
            {
                delay = delay,
                duation = duation,
                endPos = target.model.Position + target.Station.Forward * distanceToTarget,
            }
        );
    }
}

/// <summary>Brings the attacker home: at once, rolling back, or turning round and running.</summary>
public sealed class SkillExp_ResetRole() : SkillExpTimed(SkillExpType.ResetRole)
{
    private const string RollbackClip = "rollback";
    private const float HalfTurn = 180;

    // duration (0: at once)
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        duation = words.NumberOrZero(2);
    }

    public override void Do(SkillProcessData skillProcessData)
    {
        var role = skillProcessData.attacker;
        if (duation == 0)
            RoleReset.Begin(role, delay, role.shouldMirror, role.data.ModelScale);
        else if (HasRollbackAnimation(role))
            MoveBackWithRollback(role);
        else
            MoveBackWithRun(role);
    }

    public static bool HasRollbackAnimation(ClientRole role) => role.updateRoleAnim.IsExistAnim(RollbackClip);

    public void MoveBackWithRollback(ClientRole role)
    {
        role.model.Add(new RoleComeback { delay = delay, duation = duation });
        role.AddPlayAnim(RollbackClip, duation, delay);
    }

    public void MoveBackWithRun(ClientRole role)
    {
        role.model.Add(new RoleComeback { delay = delay, duation = duation });
        role.AddPlayAnim(ParameterDef.ANIM_RUN, duation, delay);
        role.model.Add(
            new RoleRotate
            {
                role = role,
                angle = HalfTurn,
                delay = delay,
            }
        );
        RoleReset.Begin(role, delay + duation, role.shouldMirror, role.data.ModelScale);
        role.AddPlayAnim(ParameterDef.ANIM_IDLE, 0, delay + duation);
    }
}

/// <summary>Faces the other way for a while. Only its delay counts toward the group's length.</summary>
public sealed class SkillExp_RotateModel() : SkillExpParser(SkillExpType.RotateModel)
{
    public float duation { get; private set; }

    // how long it faces the other way
    public override void Parse(ScriptLine words)
    {
        base.Parse(words);
        duation = words.Number(2);
    }

    public override void Do(SkillProcessData skillProcessData) =>
        skillProcessData.attacker.model.Add(new RotateModel { delay = delay, duation = duation });
}
