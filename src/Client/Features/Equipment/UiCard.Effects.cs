namespace Lanternfall.Client;

// The equipment's share of the hero screen: the frame of a worn suit piece, and the plus of one still to find.
public sealed partial class UiCard
{
    private const string EquipEffects = "UIPrefab/UiEquip2/";
    private const string SuitFrame = "3DModel";
    private const string Plus = "Effect_JiaHao";

    /// <summary>The suit frame, taken from the pool at its first use and kept until the screen hides.</summary>
    private SceneObject? effect_kuang;

    /// <summary>The plus, kept like <see cref="effect_kuang"/>.</summary>
    private SceneObject? effect_jiahao;

    /// <summary>
    /// Shows the kept frame, or the plus, in a cell's effect holder. Every holder shows the same effect: the kept one
    /// stays out of sight and each holder draws a copy of it.
    /// </summary>
    /// <param name="isBind">For the frame: whether the holder belongs to a piece that is shown.</param>
    /// <param name="boolen">Worn: the frame; else the plus.</param>
    public void UpdateEffect(bool isBind, bool boolen, SceneObject texture)
    {
        texture.Clear();
        SceneObject? effect;
        if (boolen)
        {
            effect = effect_kuang ??= TakeEffect(SuitFrame, Vector3.Zero);
            if (!isBind)
                return;
        }
        else
            effect = effect_jiahao ??= TakeEffect(Plus, new(500, 0, 0));
        if (effect is null)
            return;
        var shown = effect.Copy(texture);
        (shown.LocalPosition, shown.LocalScale) = (Vector3.Zero, Vector3.One);
        shown.Active = true;
    }

    private static SceneObject? TakeEffect(string name, Vector3 at)
    {
        var effect = ResourcesPoolMgr.me.InstantiateObjectFromPathName(EquipEffects, name, bNeedPool: true);
        if (effect is null)
            return null;
        (effect.LocalPosition, effect.LocalScale) = (at, Vector3.One);
        effect.Active = false;
        return effect;
    }

    /// <summary>Gives both kept effects back to the pool.</summary>
    private void ReturnEffects()
    {
        ResourcesPoolMgr.me.ProcessInstantiateObjectDead(effect_kuang, EquipEffects);
        ResourcesPoolMgr.me.ProcessInstantiateObjectDead(effect_jiahao, EquipEffects);
        (effect_kuang, effect_jiahao) = (null, null);
    }
}
