namespace Lanternfall.Client;

/// <summary>Knows which systems are open to the player, says why the others are not, and announces new ones.</summary>
public sealed class SystemUnlockShowData : Singleton<SystemUnlockShowData>
{
    private const int LevelReason = 73;
    private const int StageCondition = 711;
    private const int LevelCondition = 829;
    private const int StageReason = 830;

    private const string LockedSound = "Audios/ui/U_0003";
    private const string UnlockSound = "Audios/ui/U_0018";
    private const float TipCooldown = 2;

    /// <summary>The condition of the last check, short enough for a locked button.</summary>
    public string m_openCondition { get; private set; } = "";

    /// <summary>The reason of the last check, as a sentence.</summary>
    public string unlockText { get; private set; } = "";

    /// <summary>
    /// Set by a login. A won stage opens what it opens at once but tells of it only when its result is left: what a
    /// session that ended in between opened is told the first time the city shows, before it is put to use.
    /// </summary>
    public bool isDueAtCity { get; set; }

    /// <param name="isShowTip">Tells the player why, if it is closed.</param>
    public bool CanOpen(SystemUnlockType type, bool isShowTip = false)
    {
        var row = Table<SystemUnlockData>.me.Require((int)type);
        var kind = ConditionOf(row);
        if (kind == UnlockType.Instance)
            m_openCondition = StringManager.GetById(StageCondition);
        else if (kind == UnlockType.Level)
            m_openCondition = StringManager.Format(LevelCondition, row.NeedLevel);
        unlockText = GetStringTip(type, row, kind);

        var isOpen = IsOpen(row);
        if (!isOpen && isShowTip)
        {
            AudioManager.PlaySound(LockedSound);
            GameData.ShowTips(unlockText, TipCooldown);
        }
        return isOpen;
    }

    /// <param name="type">Not read: the row says it all.</param>
    public string GetStringTip(SystemUnlockType type, SystemUnlockData row, UnlockType kind) =>
        kind switch
        {
            UnlockType.None => "",
            UnlockType.Level => StringManager.Format(LevelReason, row.NeedLevel),
            _ => StringManager.Format(StageReason, Numeral(row.NeedPassId / 100), Numeral(row.NeedPassId)),
        };

    /// <summary>Announces, once after a login, what opened in a session that ended before telling of it.</summary>
    public void ShowSystemOpenAtCity()
    {
        if (!isDueAtCity)
            return;
        isDueAtCity = false;
        ShowSystemOpen();
    }

    /// <summary>Announces the next system that has opened. Closing its pop-up announces the one after.</summary>
    public void ShowSystemOpen()
    {
        var guide = UserData.Player.Guide;
        foreach (var row in Table<SystemUnlockData>.me.GetAllDataList().Where(IsOpen))
        {
            if (Utils.getGuideCommonValue(row.Id, guide.OpenFunc))
                continue;
            guide.OpenFunc = Utils.setGuideCommonValue(row.Id, guide.OpenFunc);
            if (row.Desc == "")
                continue;

            Game.Open<UIUnlockFunPanel>().setlable(row.Desc, ShowSystemOpen);
            AudioManager.PlaySound(UnlockSound);
            PanelManage.Visible<UiMain>()?.UpdatePowerLabel();
            return;
        }
    }

    private static bool IsOpen(SystemUnlockData row) => HasStage(row) && HasLevel(row);

    private static bool HasStage(SystemUnlockData row) =>
        row.NeedPassId == 0 || UserData.Player.HasCleared(row.NeedPassId);

    private static bool HasLevel(SystemUnlockData row) => UserData.Player.TeamLevel >= row.NeedLevel;

    /// <summary>A system's only condition, or the first of its two that is not met.</summary>
    private static UnlockType ConditionOf(SystemUnlockData row)
    {
        if (row.NeedPassId == 0)
            return UnlockType.Level;
        if (row.NeedLevel == 0 || !HasStage(row))
            return UnlockType.Instance;
        return HasLevel(row) ? UnlockType.None : UnlockType.Level;
    }

    private static string Numeral(int digits) => Utils.ConvertToChinese($"{digits % 100:00}");
}
