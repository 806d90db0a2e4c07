namespace Lanternfall.Client;

/// <summary>Turns a petrified role to stone, and back.</summary>
public sealed class UpdateRoleShader(ClientRole role)
{
    /// <summary>The look of stone: grey, under the name that tells it from the usual one.</summary>
    private const string m_shaderShiHua = "Role_BattleGray";

    private const string m_shaderNormal = "Role_Battle";

    private static readonly Color colorShiHua = Color.FromBytes(64, 64, 64);
    private static readonly Color colorAdd = Color.Black;

    /// <summary>The colours that the stone has replaced. A second petrifying must not take the stone's for them.</summary>
    private readonly Dictionary<Material, ShiHuaShaderParam> _replaced = [];

    public void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RoleStateChanged { status: BuffStatusType.ShiHua, changeType: RoleStatusChangeType.Add })
            ChangeShaderToShiHua();
        else if (
            evt
            is BattleEvent_RoleStateChanged { status: BuffStatusType.ShiHua }
                or { type: BattleEventType.BattleOver }
        )
            ChangeShaderToNormal();
    }

    public void ChangeShaderToShiHua()
    {
        if (!CheckModel())
            return;
        foreach (var skin in role.model.GetAllInChildren<SkinnedVisual>(includeInactive: true))
        {
            var material = skin.Material;
            if (
                material.Name.Contains(m_shaderNormal)
                && _replaced.TryAdd(material, new(material.Color, material.AddColor))
            )
                (material.Name, material.Grey, material.Color, material.AddColor) = (
                    m_shaderShiHua,
                    true,
                    colorShiHua,
                    colorAdd
                );
        }
    }

    public void ChangeShaderToNormal()
    {
        if (!CheckModel())
            return;
        foreach (var (material, colors) in _replaced)
            (material.Name, material.Grey, material.Color, material.AddColor) = (
                m_shaderNormal,
                false,
                colors.mainColor,
                colors.addColor
            );
        _replaced.Clear();
    }

    private bool CheckModel()
    {
        if (role.model.IsGone)
            Debuger.LogError("Should not be called after the game object has been destroyed.");
        return !role.model.IsGone;
    }

    private readonly record struct ShiHuaShaderParam(Color mainColor, Color addColor);
}
