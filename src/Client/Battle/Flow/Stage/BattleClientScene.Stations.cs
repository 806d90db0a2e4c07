namespace Lanternfall.Client;

// Each side has two rows of three stations: 0-2 in front of 3-5, and 9-11 in front of 12-14.
public sealed partial class BattleClientScene
{
    private const int RowSize = 3;
    private const string strPrefixWinRolePos = "child";

    private readonly SceneObject?[] mosterApertures = new SceneObject?[BattleClient.HeroSlots];
    private readonly bool[] isBossEffectShows = new bool[BattleClient.HeroSlots];

    private SceneObject? _ownStations;
    private SceneObject? objRoundSign;
    private SceneObject? objWinPos;

    /// <summary>The heroes' stations. They move as one when the heroes run in and on.</summary>
    public SceneObject objRoleDefinePos =>
        _ownStations.Exists() ? _ownStations : _ownStations = StageTemplate("RolePosDefine").Copy();

    /// <summary>The stations of the current wave's enemies.</summary>
    public SceneObject? objMonsterDefinePos { get; set; }

    /// <summary>The front-row station of the same column; none for a god or a reserve.</summary>
    public static Stations GetFrontStation(Stations station) =>
        BattleClient.GetRoleTypeFromRoleIndex((int)station) is RoleType.Card or RoleType.Monster
            ? GetStationByColumnAndRow(station, GetMiddleColumnTargetFrontRow(station))
            : Stations.None;

    public static Stations GetStationByColumnAndRow(Stations column, Stations row) =>
        (Stations)((int)column % RowSize + (int)row / RowSize * RowSize);

    public static Stations GetMiddleColumnTargetFrontRow(Stations station) =>
        station < Stations.MonsterIndex0 ? Stations.PlayerIndex1 : Stations.MonsterIndex1;

    public static Stations GetTargeRowCenter(Stations station) =>
        station switch
        {
            >= Stations.PlayerIndex3 and <= Stations.PlayerIndex5 => Stations.PlayerIndex4,
            >= Stations.MonsterIndex3 and <= Stations.MonsterIndex5 => Stations.MonsterIndex4,
            >= Stations.MonsterIndex0 and <= Stations.MonsterReserve => Stations.MonsterIndex1,
            _ => Stations.PlayerIndex1,
        };

    public SceneObject? GetRoleTransform(Stations station)
    {
        var point = trsBattleInformation.FindByName(station.ToString());
        if (point is null)
            Log.Error(
                $"Error GetRoleTransform:station({station}),trsBattleInformation({trsBattleInformation.Children.Count})"
            );
        return point;
    }

    /// <summary>In a tourney, the three fighters of a side take their turns on one spot.</summary>
    public void ChangeTourneyStationsTranform()
    {
        if (!BattleClient.me.IsTourney)
            return;
        MoveOnto(Stations.PlayerIndex2, Stations.PlayerIndex0, Stations.PlayerIndex1);
        MoveOnto(Stations.MonsterIndex2, Stations.MonsterIndex0, Stations.MonsterIndex1);
    }

    /// <summary>The layout of the opening battle's second wave.</summary>
    public void ChangeFakeStationsTranform()
    {
        if (!BattleClient.me.IsFakeBattle())
            return;
        MoveOnto(Stations.PlayerIndex0, Stations.PlayerIndex2);
        MoveOnto(Stations.MonsterIndex4, Stations.MonsterIndex5);
    }

    /// <summary>Lays out the expedition's stage for a wave of the opening battle.</summary>
    public void ResetBattlePos()
    {
        if (BattleClient.me.banch is not (1 or 2))
            return;
        if (IsExpeditionScene)
            ExpedBeforeBattle.me.ResetPosPosition(
                ExpeditionLayout,
                trsBeginPos,
                trsRolePos,
                trsMonsterPos,
                trsEndPos,
                GetCameraAnchorObject()
            );
        objRoleDefinePos.Position = (BattleClient.me.banch == 1 ? trsBeginPos : trsRolePos).Position;
    }

    public void ResetCameraPosMove()
    {
        if (IsExpeditionScene && BattleClient.me.banch is 1 or 2)
            ExpedBeforeBattle.me.ResetCameraPosMove(ExpeditionLayout, GetCameraAnchorObject());
    }

    /// <summary>The expedition scene's layout for a wave: the walk-in's for the first, the dragon's for the second.</summary>
    private static ExpedBeforeBattle.PosType ExpeditionLayout =>
        BattleClient.me.banch == 1 ? ExpedBeforeBattle.PosType.OneToNine : ExpedBeforeBattle.PosType.TenInBattle;

    /// <summary>A survivor's place in the victory picture. The first call of a battle chooses the layout.</summary>
    public SceneObject? GetRoleWinBattleTransform(int roleIndex, int aliveRoleCount)
    {
        LoadAndInitWinBattleTransform(aliveRoleCount);
        return objWinPos?.Find(strPrefixWinRolePos + (roleIndex == (int)Stations.PlayerAnimal0 ? 0 : roleIndex));
    }

    /// <summary>Shows or hides the ring that marks a boss's station.</summary>
    public void SetMonsterEffectVisable(Stations station, bool show)
    {
        if (station is < Stations.MonsterIndex0 or > Stations.MonsterIndex5)
            return;
        var ring = station - Stations.MonsterIndex0;
        isBossEffectShows[ring] = show;
        mosterApertures[ring]?.Active = show;
    }

    public void SetBossEffectVisable(bool show)
    {
        foreach (var (ring, isBoss) in mosterApertures.Zip(isBossEffectShows))
            if (isBoss)
                ring?.Active = show;
    }

    /// <summary>Puts the marker of whose turn it is under a station.</summary>
    public void SwitchRoundSign(Stations station)
    {
        objRoundSign?.SetParent(GetRoleTransform(station));
        objRoundSign?.ResetPose();
        ShowRoundSign(true);
    }

    public void ShowRoundSign(bool isShow) => objRoundSign?.Active = isShow;

    private static SceneObject StageTemplate(string name) =>
        Assets.Load<SceneObject>(ResourcePathDefine.BattleSystemPath + name)
        ?? throw new InvalidOperationException($"There is no template {name}.");

    private void PlaceStations()
    {
        // A stage may hold stand-ins that show its artist where the sides are.
        foreach (var point in new[] { trsMonsterPos, trsRolePos, trsBattleInformation.Find("CoinBox1") })
            if (point?.Children is [var standIn, ..] && standIn != _ownStations)
                standIn.DestroyNow();

        var storyPlacesHeroes =
            scenebattletype == BattleType.BattleType_FakeBattle
            && BattleClient.me.currentState is BattleState_BanchOver
            && m_bInitSceneEnd;
        if (!storyPlacesHeroes)
        {
            objRoleDefinePos.SetParent(trsBattleInformation);
            objRoleDefinePos.ResetPose();
            objRoleDefinePos.LocalPosition = trsBeginPos.LocalPosition;
        }

        objMonsterDefinePos = StageTemplate("MosterPosDefine").Copy(trsMonsterPos);
        objMonsterDefinePos.ResetPose();
        for (var ring = 0; ring < mosterApertures.Length; ring++)
        {
            var station = objMonsterDefinePos.Require($"{Stations.MonsterIndex0 + ring}");
            mosterApertures[ring] = HiddenEffect(
                ResourcePathDefine.BufferEffectPath,
                "Effect_DiMianGuangQuan",
                station
            );
            isBossEffectShows[ring] = false;
        }
        if (!objRoundSign.Exists())
            objRoundSign = HiddenEffect(ResourcePathDefine.BufferEffectPath, "s_xuanzhongquan_b", null);
    }

    private void MoveOnto(Stations spot, params Stations[] stations)
    {
        if (GetRoleTransform(spot) is { } target)
            foreach (var station in stations)
                GetRoleTransform(station)?.Position = target.Position;
    }

    /// <summary>Places the victory points for so many survivors, unless a battle's first query has placed them.</summary>
    public void LoadAndInitWinBattleTransform(int aliveRoleCount)
    {
        if (objWinPos.Exists())
            return;
        var name = $"WinPosDefine{aliveRoleCount - 1}";
        objWinPos = Assets.TryLoad<SceneObject>(ResourcePathDefine.BattleSystemPath + name)?.Copy(trsBattleInformation);
        if (objWinPos is null)
            Debuger.LogError("can load win pos path define : " + name);
        objWinPos?.ResetPose();
        if (scenebattletype == BattleType.BattleType_Exped)
            objWinPos?.Position = ExpedBeforeBattle.me.trsWinPos?.Position ?? objWinPos.Position;
    }
}
