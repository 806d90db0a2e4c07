using Lanternfall.Client.SLG;

namespace Lanternfall.Client;

/// <summary>What the trial pages share: the checks before a stage or a sweep, the stage panel, and a row's stars.</summary>
public static class TrialStages
{
    private const int NoneLeft = 75;
    private const int SweepNeedsVip = 1062;
    private const int SweepNeedsStars = 1063;
    private const float TipSeconds = 2;
    private const int SweepVip = 5;
    private const int SweepWithoutStarsVip = 8;

    private static Player Player => UserData.Player;

    /// <summary>
    /// Whether the stamina and the page's attempts allow a battle of the stage. Short of stamina, it offers more; out of
    /// attempts, a tip says so and an open sweep panel closes.
    /// </summary>
    public static bool Admits(int id, int attemptsLeft)
    {
        if (Player.Vigour.Value < Table<InstanceData>.me.Require(id).ConsumeVigour)
        {
            OfferStamina();
            return false;
        }
        if (attemptsLeft > 0)
            return true;
        GameData.ShowTips(StringManager.GetById(NoneLeft), TipSeconds);
        if (PanelManage.me.IsVisiblePanelById(PanelID.InstanceSweepPanel))
            Game.Close(PanelID.InstanceSweepPanel);
        return false;
    }

    /// <summary>
    /// The boss of a stage's last wave, whose head stands for the stage in its row, and the level the boss fights at;
    /// none for a stage without one.
    /// </summary>
    public static (CardTableData Boss, int Level)? BossOf(InstanceData stage) =>
        stage.LastWave() is { } wave && wave.Monsters().FirstOrDefault().Row is { } boss ? (boss, wave.Level) : null;

    /// <summary>Draws the head of a stage's boss on its row's picture; a stage without one keeps the picture it had.</summary>
    public static void ShowBossHead(Sprite picture, InstanceData stage)
    {
        if (BossOf(stage) is var (boss, _))
            ParameterDef.SetHeadAtlasAndIcon(picture, Utils.GetHeadName(boss.Id));
    }

    /// <summary>The VIP rule of sweeping the trials and the beast lairs, with its tips.</summary>
    public static bool MaySweep(int stars)
    {
        if (Player.Vip < SweepVip)
            GameData.ShowTips(StringManager.GetById(SweepNeedsVip), TipSeconds);
        else if (Player.Vip < SweepWithoutStarsVip && stars < StageRules.AllStars)
            GameData.ShowTips(StringManager.GetById(SweepNeedsStars), TipSeconds);
        else
            return true;
        return false;
    }

    /// <summary>Makes the stage the current one and sweeps it once.</summary>
    public static void Sweep(int id, Subscriber refresh)
    {
        var stage = DataManager.getInstaceDescData();
        GameData.Ins.currentInsanceId = stage.curretInstanceId = id;
        Debuger.Log("id = " + id);
        GameData.Ins.LoveDialogIndex = 0;
        SweepOnce(stage, refresh);
    }

    /// <summary>Opens the sweep panel for one battle, and refreshes the attempts once it has swept.</summary>
    public static void SweepOnce(UiInstanceDescData stage, Subscriber refresh)
    {
        GameData.Ins.currentInstanceSweepCount = 1;
        stage.isMultiTImes = false;
        Game.Open(PanelID.InstanceSweepPanel);
        GlobalEventSet.SubscribeEvent(eEventType.UpdateXiuXingZhiDiEvent, refresh);
    }

    /// <summary>Loads a stage of the trials' family into the stage panel and opens it.</summary>
    public static void OpenStage(int id, GridType lineup)
    {
        var stage = DataManager.getInstaceDescData();
        stage.curretInstanceId = id;
        stage.UpdateInstanceData();
        DataManager.getGridData().m_gridType = lineup;
        GameData.Ins.mCurrentInstanceType = 0;
        Game.Open(PanelID.InstanceDescPanel);
    }

    public static void OfferStamina()
    {
        if (BagList.me.isHaveVigour())
            Game.Open(PanelID.VigourGoodsBuy);
        else
            GameData.ShowVigourPanel();
    }

    /// <summary>
    /// Shows the stars that a stage row has won, if it has been fought, and its sweep button where the stars allow one.
    /// Returns the button.
    /// </summary>
    public static SceneObject ShowRecord(SceneObject row, int id, Func<int, bool> sweepable) =>
        ShowRecord(row.Require("Button"), row.Require("Star"), id, sweepable);

    /// <summary>Shows a stage's stars on its star group, and its sweep button when the stars allow one.</summary>
    public static SceneObject ShowRecord(SceneObject button, SceneObject star, int id, Func<int, bool> sweepable)
    {
        var hasRecord = Player.Instance.Instances.TryGetValue(id, out var stars);
        star.Active = hasRecord;
        button.Active = hasRecord && sweepable(stars);
        foreach (var n in Enumerable.Range(1, StageRules.AllStars))
            star.Require($"{n}").Active = stars >= n;
        return button;
    }
}
