namespace Lanternfall.Client;

/// <summary>Stages a god's entry.</summary>
public sealed class Battle_GodAnimal : Singleton<Battle_GodAnimal>
{
    private const float PauseAfterEntrance = 1;

    /// <summary>The player has called the god, and it has not come yet.</summary>
    public bool isCallingAnimal { get; set; }

    private static BattleClient Client => BattleClient.me;

    public void Init()
    {
        isCallingAnimal = false;
        Client.OwnGod?.data.Mp = 0;
    }

    public float GetAnimalToBattleDurationTime(ClientRole targetAnimal) =>
        (EntranceOf(targetAnimal)?.GetTotalDuation() ?? 0) + PauseAfterEntrance;

    public void AnimalToBattle(ClientRole animalRole)
    {
        Client.battleModeType = BattleModeType.GodAnimalBattle;
        Client.ProcessAnimalRoleInBattleDatas();
        if (!animalRole.IsEnemy)
            BattleClient.Hud.EnterCardAnimalBattle();
        EntranceOf(animalRole)?.Do(new SkillProcessData(animalRole, null, []));
        ChangeVisiblesToAnimal();
    }

    /// <summary>Swaps the scenery, its effects and its fog for the backdrop of a god.</summary>
    public void ChangeVisiblesToAnimal()
    {
        var scene = BattleClientScene.GetInstance();
        scene.ChangeModelsVisible(false);
        scene.ChangeEffectsVisible(false);
        scene.ChangeFogVisible(false);
        scene.ChangeModelsVisible1(true);
    }

    /// <summary>No component sends the god events; a round's end is only noted.</summary>
    public void onEvent(BattleEvent evt)
    {
        if (evt.type == BattleEventType.RoundOver)
            Debuger.Log("Battle_GodAnimal get big round reach event to get Energy.");
    }

    /// <summary>The god's own side of its leaving: the leave state and the battle panel stage it.</summary>
    public void ExitCardAnimalBattle() { }

    private static SkillExpParserGroup? EntranceOf(ClientRole god) =>
        god.expGroupSet.Get((int)SkillExpGroupUseage.chuchang);
}
