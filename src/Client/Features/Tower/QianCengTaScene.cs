/*
 * Draws the tower floor's models and plays its climb and the enemy's death. OnStart collects the
 * stations and lanterns, hands the scene to the panel and chooses a state if none was chosen.
 * LoadModels then compares the lineup with the remembered cardids and redraws what changed through
 * ResourceModel, whose loaded models arrive in CreateModelOjbect. That callback keeps the enemy's
 * object and idle loop, which PlayDieAnima later needs.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The tower's floor: six stations for the run's lineup, one for the floor's enemy, its box or the stone of a beaten
/// enemy, and three lanterns that play the climb to the next floor. The tower's panel drives it.
/// </summary>
public sealed class QianCengTaScene : Behaviour
{
    /// <summary>
    /// These three stand in the place of a card id. Zero depends on the station: the box at the
    /// enemy's, nothing at a hero's.
    /// </summary>
    public const int Tombstone = -1;
    public const int EnemyTombstone = -2;
    public const int Box = 0;
    public const string ClimbClip = "guochang";
    public const string IdleClip = "idle";

    private const string TombstoneModel = "g001_mubei";
    private const string BoxModel = "g001_baoxiang02";
    /// <summary>
    /// A fixed wait, not taken from the clip: a death clip longer than 1.5 seconds would be cut
    /// short.
    /// </summary>
    private const float DeathSeconds = 1.5f;
    /// <summary>
    /// The angle is in radians: -100 degrees is about -1.745.
    /// </summary>
    private static readonly Quaternion TombstoneTurn = Quaternion.CreateFromAxisAngle(
        Vector3.UnitY,
        -100 * MathF.PI / 180
    );

    /// <summary>The parents of the six hero stations and of the three lanterns, which the scene places.</summary>
    public SceneObject? Stations { get; set; }
    public SceneObject? Lanterns { get; set; }
    public SceneObject? enemy { get; set; }

    /// <summary>
    /// Six empty slots until OnStart replaces the array with the children of Stations, whose count
    /// then sets its length.
    /// </summary>
    public SceneObject[] myHero { get; private set; } = new SceneObject[6];
    public SceneObject[] mAnimas { get; private set; } = new SceneObject[3];

    public UiQianCengTaPanel? QCTPanel { get; private set; }
    public SceneObject? enemyObj { get; private set; }
    private LoopAnimation? enemyLoopAnima;
    private Action? backdo;

    private static QianCengTaData Tower => DataManager.getQCTdata();

    protected override void OnStart()
    {
        Debuger.Log("QianCengTaScene loaded");
        myHero = [.. Stations?.Children ?? []];
        mAnimas = [.. Lanterns?.Children ?? []];
        QCTPanel = PanelManage.Get<UiQianCengTaPanel>();
        QCTPanel.SetSceneCS(this);
        // A freshly loaded scene has none of the heroes drawn before. An id left in cardids would
        // make LoadModels keep a hero who is not there.
        Tower.ResetCardIDS();
        // False means coming back from a fight. With no sweep step due, progress 6 after a win is
        // 5 floors passed, so an unopened box gives ShowBox.
        if (!Tower.IsFromActivity)
            Tower.UpdatePanelState(false);
    }

    protected override void OnDisable() => QCTPanel?.ResetSceneCS();

    /// <summary>Draws the enemy station and the six hero stations; a hero already drawn at his station stays.</summary>
    public void LoadModels(int[]? _myHero, int _enemyid)
    {
        ResourceModel(enemy, _enemyid, isMyHero: false);
        Tower.enemyId = _enemyid;
        if (_myHero is null)
            return;
        foreach (var (i, id) in _myHero.Take(myHero.Length).Index())
        {
            // If the station last drew 12, then 12 again keeps the model and 15 replaces it. An id
            // of 0 draws a tombstone where m_gridTempArr holds a hero, and otherwise empties the
            // station.
            if (id != 0 && Tower.cardids[i] == id)
                Debuger.Log($"station {i} keeps {id}");
            else if (id != 0)
                ResourceModel(myHero[i], id, isMyHero: true);
            else if (Tower.m_gridTempArr[i] != 0)
                ResourceModel(myHero[i], Tombstone, isMyHero: true);
            else
                myHero[i].Children.FirstOrDefault()?.DestroyNow();
            Tower.cardids[i] = id;
        }
    }

    public void ResourceModel(SceneObject? pos, int cardid, bool isMyHero)
    {
        if (pos is null)
            return;
        // Removed before the model is looked up, so an id without a model leaves the station
        // empty.
        pos.Children.FirstOrDefault()?.DestroyNow();
        if (ModelOf(cardid, isMyHero) is not { } model)
            return;
        ModelObjectInfo info = new()
        {
            iID = cardid,
            vecPos = Vector3.One,
            vecScale = Vector3.One,
            tranParent = pos,
            bIsMyHero = isMyHero,
            strModelName = model,
        };
        ActorResMgr.me.LoadActorModel(model, new(info, CreateModelOjbect));
    }

    public void CreateModelOjbect(SceneObject? template, ModelObjectInfo info)
    {
        // The station may be destroyed before the callback comes, and a copy needs a living
        // parent.
        if (template is null || !info.tranParent.Exists())
            return;
        var copy = template.Copy(info.tranParent);
        copy.Active = true;
        copy.LocalPosition = Vector3.Zero;
        copy.ResetRotation();
        copy.LocalScale = Vector3.One;
        var isStone = info.iID is Tombstone or EnemyTombstone;
        if (isStone)
            copy.LocalRotation = TombstoneTurn;
        else
        {
            var loop = copy.Add(new LoopAnimation { m_state = IdleClip });
            if (info.tranParent == enemy)
                enemyLoopAnima = loop;
        }
        // A box leaves enemyObj as it was, and a stone sets it to null, so PlayDieAnima finds no
        // body to play.
        if (info.tranParent == enemy && info.iID != Box)
            enemyObj = isStone ? null : copy;
    }

    public void DesEnemy() => enemy?.Children.FirstOrDefault()?.DestroyNow();

    public void PlayAnimation() => PlayAll(ClimbClip);

    public void PlayDidAnimation() => PlayAll(IdleClip);

    /// <summary>Lets the enemy fall, and runs the follow-up when it has.</summary>
    public void PlayDieAnima(Action _backDo)
    {
        Debuger.Log($"the enemy {enemyObj?.Name} falls");
        backdo = _backDo;
        enemyLoopAnima?.Enabled = false;
        if (enemyObj?.Get<ClipPlayer>() is { } clips)
        {
            clips[ParameterDef.ANIM_DEATH]?.End = ClipEnd.Stop;
            clips.Play(ParameterDef.ANIM_DEATH);
        }
        // Started even when there is no enemy or clip player, so the follow-up still comes.
        StartRoutine(BackDo());
    }

    /// <summary>Removes the enemy and every hero, for the battle that is fought in this scene.</summary>
    public void ClearRoles()
    {
        DesEnemy();
        // Copied to a list first, because DestroyNow changes the children being walked through.
        foreach (var child in myHero.SelectMany(station => station.Children).ToList())
            child.DestroyNow();
    }

    /// <summary>The scene's animations keep no state to reset: nothing happens.</summary>
    public void resAniamState() { }

    private IEnumerator BackDo()
    {
        yield return Wait.Seconds(DeathSeconds);
        enemyObj?.Destroy();
        // Cleared before the follow-up, which may draw a new enemy; clearing afterwards would wipe
        // that one.
        enemyObj = null;
        backdo?.Invoke();
    }

    private void PlayAll(string clip)
    {
        foreach (var anima in mAnimas)
            anima?.Get<ClipPlayer>()?.Play(clip);
    }

    private static string? ModelOf(int cardid, bool isMyHero)
    {
        if (cardid is Tombstone or EnemyTombstone)
            return TombstoneModel;
        if (cardid == Box && !isMyHero)
            return BoxModel;
        if (cardid == 0)
            return null;
        // A hero the player does not own falls through to the card table, where enemies are looked
        // up directly. An id in neither gives null, and nothing is drawn.
        if (isMyHero && CardList.me.GetSingleCard(cardid) is { } owned)
            return owned.GetModelName();
        return Table<CardTableData>.me.GetById(cardid) is { } row
            ? UiCardData.me.GetCardModelName(row.Id, row.ModelName[0])
            : null;
    }
}
