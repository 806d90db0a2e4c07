namespace Lanternfall.Battle.Host;

/// <summary>Records the skills fired out of turn and the call of the god animal, or replays such a record.</summary>
internal abstract class RecordingBattleController : PveBattleController
{
    private bool _isReplay;

    /// <summary>On a replay, the input that is waiting for its step.</summary>
    private ManualInputData? curManual;

    public Queue<ManualInputData> manuals { get; private set; } = new();
    public int callAnimalStep { get; private set; }

    protected static bool IsServer => BattleHostImpl.me.InitData.hostType == HostType.Server;

    public override void InitBattle(InputData input)
    {
        _isReplay = IsReplay(input);
        if (_isReplay)
        {
            manuals = input.manuals;
            callAnimalStep = input.callAnimalStep;
            gods.delegateCanAnimal0Enter = CanAnimal0Enter;
        }
        else
        {
            gods.delegateProcessAnimalEnter = ProcessAnimalEnter;
        }
        base.InitBattle(input);
    }

    protected abstract bool IsReplay(InputData input);

    protected virtual void ReplayInputs() => ReleaseCardSkillByInputQueue();

    protected override void ProcessShot()
    {
        if (_isReplay)
        {
            ReplayInputs();
            QueueNextShot();
            return;
        }

        AutoReleaseSkill();
        gods.AutoAnimalSkills();
        if (QueueNextShot() is { isManual: true } shot)
            manuals.Enqueue(
                new()
                {
                    Step = battle.step,
                    Roleidx = shot.roleidx,
                    Skillidx = shot.skillidx,
                }
            );
    }

    /// <summary>Queues the next recorded input if this is its step. One whose step never comes holds up the rest.</summary>
    protected bool ReleaseCardSkillByInputQueue()
    {
        if ((curManual is null && !manuals.TryDequeue(out curManual)) || curManual.Step != battle.step)
            return false;

        battle.EnqueueInputData(curManual);
        curManual = null;
        return true;
    }

    private bool CanAnimal0Enter() => gods.IsAnimal0Ready && battle.step == callAnimalStep;

    private void ProcessAnimalEnter()
    {
        if (gods.RealProcessAnimalEnter() is { IsOurs: true })
            callAnimalStep = battle.step;
    }
}
