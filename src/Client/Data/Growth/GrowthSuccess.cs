namespace Lanternfall.Client;

/// <summary>What the success screen celebrates.</summary>
public enum UpType
{
    None = -1,
    UpStar,
    JinJie,
    Enchant,
    Master,
    JinjeXiao,
    god,
    ArtifactUpstar,
    ArtifactEnhance,
}

/// <summary>Opens the success screen, with its fanfare.</summary>
public static class GrowthSuccess
{
    private const string Fanfare = "Audios/ui/U_0009";

    public static void Show(UpType type, Card card)
    {
        if (Game.Current is null)
            return;
        Game.Open<UIUpSuccessPanel>().SetShow(type, card, null, 0, MasterGrowthType.EquipUpStar, 0, null);
        AudioManager.PlaySound(Fanfare);
    }

    /// <summary>Celebrates a master level, unless it fell.</summary>
    /// <param name="title">The id of the string that names the track.</param>
    public static void ShowMaster(MasterGrowthType track, int title, int oldLevel, int newLevel)
    {
        if (newLevel > oldLevel)
            OpenMaster(track, title, oldLevel, newLevel);
    }

    /// <summary>Opens the success screen on a master level, with the figure that the track passes as the new one.</summary>
    public static void OpenMaster(MasterGrowthType track, int title, int oldLevel, int newLevel)
    {
        if (Game.Current is null)
            return;
        Game.Open<UIUpSuccessPanel>()
            .SetShow(
                UpType.Master,
                DataManager.getUiCardAdvancedData().m_showCard,
                StringManager.GetById(title),
                oldLevel,
                track,
                newLevel,
                null
            );
        AudioManager.PlaySound(Fanfare);
    }
}
