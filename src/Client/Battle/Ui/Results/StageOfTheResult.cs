namespace Lanternfall.Client;

/// <summary>
/// While a battle's result shows, its fighters stand out of sight, so that the result lies over the dimmed stage alone:
/// seen through the dusk, a figure at the edge of the formation peeked out beside the board, the more so in a wide
/// window. They come back if the result goes while the battle still stands.
/// </summary>
public sealed class StageOfTheResult : Behaviour
{
    private readonly List<SceneObject> _hidden = [];

    protected override void OnEnable()
    {
        foreach (var role in BattleClient.me.AllRoles)
            if (role.model.Exists() && role.model.Active)
            {
                role.model.Active = false;
                _hidden.Add(role.model);
            }
    }

    protected override void OnDisable()
    {
        foreach (var model in _hidden)
            if (model.Exists())
                model.Active = true;
        _hidden.Clear();
    }
}
