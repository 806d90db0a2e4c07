namespace Lanternfall.Client;

/// <summary>A feature model that needs more than its constructor. The registry calls <see cref="Init"/> once.</summary>
public interface IFeatureModel
{
    void Init();
}

/// <summary>
/// The registry of feature models. Each is made on first use and belongs to the account's session: the next login drops
/// it, and the next use makes a new one. A feature adds its getter beside its model:
/// <c>public static UiMailData getMailData() => Model&lt;UiMailData&gt;();</c>
/// </summary>
public static partial class DataManager
{
    private static readonly Dictionary<Type, object> Models = [];

    // Asked many times in every frame. Finding a model allocates nothing; making one is kept apart, since the clean-up
    // that captures it would otherwise be allocated on every call.
    private static T Model<T>()
        where T : class, new() => Models.TryGetValue(typeof(T), out var known) ? (T)known : NewModel<T>();

    private static T NewModel<T>()
        where T : class, new()
    {
        // It is listed before its Init runs, so that two models may ask for each other there.
        T model = new();
        Models[typeof(T)] = model;
        SessionScope.Hold(
            typeof(T),
            () =>
            {
                if (Models.GetValueOrDefault(typeof(T)) != model)
                    return;
                Models.Remove(typeof(T));
                Game.ForgetHandlersOf(model);
            }
        );
        (model as IFeatureModel)?.Init();
        return model;
    }
}
