namespace Lanternfall.Client;

/// <summary>
/// Fills the view behind the roles with colours for a while. Where two overlap the one added later shows, and when it
/// ends the other returns.
/// </summary>
public sealed class ChangeColorSingle : Behaviour
{
    private readonly List<Spell> _spells = [];
    private bool _isShowing;

    public void AddChangeColor(float fDelay, float fDuration, Color colorInput) =>
        _spells.Add(new(Clock.Time + fDelay, Clock.Time + fDelay + fDuration, colorInput));

    protected override void OnFrame()
    {
        _spells.RemoveAll(static spell => spell.End <= Clock.Time);
        var current = _spells.FindLast(static spell => spell.Start <= Clock.Time);
        if (current is null && !_isShowing)
            return;

        var scene = BattleClientScene.GetInstance();
        var camera = scene.GetBattleCamera();
        (camera.Wipe, camera.Background) = (Wipe.ColorAndDepth, current?.Color ?? scene.GetCameraInitBKColor());
        _isShowing = _spells.Count > 0;
        scene.ChangeShowBattleBg(!_isShowing);
    }

    private sealed record Spell(float Start, float End, Color Color);
}
