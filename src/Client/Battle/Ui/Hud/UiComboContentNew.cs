using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The banner of up to two combos: two pictures meet, and what they make flies to the victim's HP bar. It runs on real
/// time, because a combo seen for the first time stops the battle.
/// </summary>
public sealed class UiComboContentNew : UiCommon
{
    public const string PictureFolder = "Buff2/";

    private const float MeetSeconds = 1;
    private const float MergeSeconds = 0.3f;
    private const float FlightSeconds = 0.8f;
    private static readonly Vector3 OverHpBar = new(0, 30, 0);

    private SceneObject objComboF => field ??= Child("First");
    private SceneObject objComboO => field ??= Child("Ordinary");
    private Sprite[] spriteMids => field ??= [Child<Sprite>("Mid0"), Child<Sprite>("Mid1")];

    private Routine? _playing;
    private bool _hasPaused;

    public void ShowEffect(ComboData? data1, ComboData? data2, ClientRole role, bool isFirst)
    {
        Clear();
        if (isFirst)
        {
            _hasPaused = true;
            BattleClient.me.SetPlayPause(BattlePlayPause.Pause);
        }

        // The HUD owns the routine, so that a paused battle resumes even if the banner is hidden meanwhile.
        _playing = Routine.Start(BattleClient.Hud, Play(isFirst ? objComboF : objComboO, [data1, data2], role));
    }

    /// <summary>Drops a banner that its battle left behind.</summary>
    public void Cancel()
    {
        Clear();
        _hasPaused = false;
    }

    private void Clear()
    {
        _playing?.Stop();
        objComboF.Active = objComboO.Active = false;
        Array.ForEach(spriteMids, mid => mid.Owner.Active = false);
    }

    private IEnumerator Play(SceneObject form, ComboData?[] combos, ClientRole role)
    {
        foreach (var (i, combo) in combos.Index())
            ShowPair(form.Require($"Pairs/Pair{i}"), spriteMids[i], combo);
        form.Active = true;
        form.RestartWidgetTweens();
        yield return Wait.RealSeconds(MeetSeconds);

        var shown = spriteMids.Where((_, i) => combos[i] is not null).Select(mid => mid.Owner).ToList();
        shown.ForEach(mid => Aim(mid, role));
        yield return Wait.RealSeconds(MergeSeconds);

        form.Active = false;
        shown.ForEach(mid => mid.RestartWidgetTweens());
        yield return Wait.RealSeconds(FlightSeconds);

        if (_hasPaused && !BattleClient.Hud.IsPausedByPlayer)
            BattleClient.me.SetPlayPause(BattlePlayPause.Play);
        Cancel();
    }

    private static void ShowPair(SceneObject pair, Sprite mid, ComboData? combo)
    {
        pair.Active = combo is not null;
        if (combo is null)
            return;
        pair.Require<Sprite>("Left").SpriteName = PictureFolder + combo.AIcon;
        pair.Require<Sprite>("Right").SpriteName = PictureFolder + combo.BIcon;
        mid.SpriteName = PictureFolder + combo.CIcon;
    }

    private void Aim(SceneObject mid, ClientRole role)
    {
        if (BattleClientScene.instance is null)
            return;
        var hpBar = role.GetHpBarPostion();
        mid.Require<PositionTween>().To = Owner.ToLocal(hpBar) with { Z = 0 } + OverHpBar;
        mid.GetAllInChildren<WidgetTween>(includeInactive: true).ForEach(tween => tween.Rewind());
        mid.Active = true;
    }
}
