namespace Lanternfall.Client;

/// <summary>Stands the heroes of the lineup in the city, under its children "role0" to "role5".</summary>
public sealed class MainRoleScene : Behaviour
{
    private const int Places = 6;

    /// <summary>The scene's decoration that <see cref="SetMainSceneShow"/> switches; the scene sets it.</summary>
    public SceneObject?[]? aSceneObjects;

    private readonly List<SceneObject> CreatGameObj = [];

    /// <summary>Shows or hides the scene's decoration. The game hides the city by its camera instead.</summary>
    public void SetMainSceneShow(bool bShow)
    {
        if (aSceneObjects is null)
        {
            Debuger.LogWarning("SetMainSceneShow: Warning aSceneObjects is Null!");
            return;
        }
        foreach (var decoration in aSceneObjects.OfType<SceneObject>())
            decoration.Active = bShow;
    }

    public void UpdateRole()
    {
        PanelTools.DestroyObject(CreatGameObj);
        CreatGameObj.Clear();

        var player = UserData.Player;
        var heroes = player
            .Embattle.Heros.Take(Places)
            .Where(id => id != 0 && player.Cards.ContainsKey(id))
            .Select(CardList.me.GetSingleCard)
            .OfType<Card>();
        foreach (var (place, hero) in heroes.Index())
            LoadModel(hero.GetModelName(), Owner.Find($"role{place}"), hero.data.Id);
    }

    private void LoadModel(string modelName, SceneObject? anchor, int id)
    {
        ModelObjectInfo info = new()
        {
            tranParent = anchor,
            strModelName = modelName,
            iID = id,
        };
        ActorResMgr.me.LoadActorModel(modelName, new(info, CreateModelOjbect));
    }

    private void CreateModelOjbect(SceneObject? template, ModelObjectInfo info)
    {
        // A download can outlast the city.
        if (template is null || !info.tranParent.Exists())
            return;

        var model = template.Copy(info.tranParent);
        CreatGameObj.Add(model);
        model.Active = true;
        model.Name = info.strModelName;
        model.ResetPose();
        model.Add<GotoPlay>();
        model.Add(new MainRoleData { Id = info.iID });
        model.Add(new HitBox { Centre = new(0, 0.5f, 0), Size = new(0.5f, 2, 0.5f) });
    }
}
