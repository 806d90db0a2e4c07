namespace Lanternfall.Client;

/// <summary>Turns a petrified role to stone, and back.</summary>
public sealed class UpdateRoleShader
{
    private readonly ClientRole m_curRole;
    private SceneObject? shaderRoot;

    /// <summary>The look of stone: grey, under the name that tells it from the usual one.</summary>
    private string m_shaderShiHua = "";
    private string m_shaderNormal = "";
    private Color colorShiHua;
    private Color colorAdd;

    public UpdateRoleShader(ClientRole role)
    {
        (colorShiHua, colorAdd) = (new(64 / 255f, 64 / 255f, 64 / 255f, 1), new(0, 0, 0, 1));
        m_curRole = role;
        Init();
    }

    /// <summary>Works on the model's root, so that it covers every body the role may wear.</summary>
    public void Init()
    {
        shaderRoot = m_curRole.model;
        (m_shaderShiHua, m_shaderNormal) = ("Role_BattleGray", "Role_Battle");
    }

    public void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RoleStateChanged { status: BuffStatusType.ShiHua } change)
        {
            if (change.changeType == RoleStatusChangeType.Add)
                ChangeShaderToShiHua();
            else
                ChangeShaderToNormal();
        }
        else if (evt.type == BattleEventType.BattleOver)
            ChangeShaderToNormal();
    }

    public void ChangeShaderToShiHua()
    {
        foreach (var skin in RoleMeshes())
        {
            var material = skin.Material;

            // Stone over stone keeps the colours from before the first, so that the release gives them back.
            if (material.Name != m_shaderShiHua)
                skin.Owner.GetOrAdd<ShiHuaShaderParam>().Keep(material.Color, material.AddColor);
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
        foreach (var skin in RoleMeshes())
        {
            var material = skin.Material;
            (material.Name, material.Grey) = (m_shaderNormal, false);
            if (skin.Owner.Get<ShiHuaShaderParam>() is { } kept)
                (material.Color, material.AddColor) = (kept.mainColor, kept.addColor);
        }
    }

    /// <summary>The meshes drawn with the role's own look, hidden ones too.</summary>
    private IEnumerable<SkinnedVisual> RoleMeshes()
    {
        if (!shaderRoot.Exists())
        {
            Debuger.LogError("Should not be called after the game object has been destroyed.");
            return [];
        }
        return shaderRoot
            .GetAllInChildren<SkinnedVisual>(includeInactive: true)
            .Where(skin => skin.Material.Name.Contains(m_shaderNormal));
    }
}
