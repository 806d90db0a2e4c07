namespace Lanternfall.Client;

// The lessons given inside a battle. Each points at a target, and runs its callback when the player taps it.
public sealed partial class GuideManager
{
    public void StartBattleGuide(GuideType2 type, SceneObject target, Action cb, string[] tips) =>
        NotYet.Built("guide: teach a hero's big skill");

    public void StartBattleGuide3(SceneObject target, Action cb) => NotYet.Built("guide: teach calling the god");

    public void StartBattleGuide4(SceneObject target, string prompt, Action cb) =>
        NotYet.Built("guide: point in the opening battle");

    public void StartBattleGuide5(SceneObject target, string prompt, Action cb) =>
        NotYet.Built("guide: explain the god's energy");

    public void StartBattleGuide6(SceneObject target, string prompt, Action cb) =>
        NotYet.Built("guide: teach double speed");

    public void StartBattleGuide7(SceneObject target, string prompt, Action cb) =>
        NotYet.Built("guide: teach triple speed");

    public void StartBattleFail(SceneObject target, string prompt, Action cb) =>
        NotYet.Built("guide: point at skill upgrades after a defeat");
}
