namespace Lanternfall.Client;

// The equipment's share of the hero screen: the frame of a worn suit piece, and the plus of one still to find.
public sealed partial class UiCard
{
    private const string EquipEffects = "UIPrefab/UiEquip2/";

    /// <summary>Puts the worn frame, or the plus, into a cell's effect holder, once.</summary>
    /// <param name="isBind">Whether the holder belongs to a piece that is shown.</param>
    /// <param name="boolen">Worn: the frame; else the plus.</param>
    public void UpdateEffect(bool isBind, bool boolen, SceneObject texture)
    {
        string name = boolen ? "3DModel" : "Effect_JiaHao";
        texture.Clear();
        if (!isBind)
            return;
        if (ResourcesPoolMgr.me.InstantiateObjectFromPathName(EquipEffects, name, bNeedPool: false) is { } effect)
        {
            effect.SetParent(texture);
            (effect.LocalPosition, effect.LocalScale) = (Vector3.Zero, Vector3.One);
            effect.Active = true;
        }
    }
}
