namespace Lanternfall.Client;

/// <summary>A one-line message box for the battle debug scene, made on first use under the panels' root.</summary>
public sealed class UIBattleDebugMsg : Behaviour
{
    public const string TemplatePath = "UIPrefab/UIBattleDebug";

    private static UIBattleDebugMsg? instance;

    public SceneObject? gbMessage;
    public Label? lbMsg;

    /// <summary>The box; null, with an error in the log, when its template is missing.</summary>
    public static UIBattleDebugMsg? GetInstance()
    {
        if (instance.Exists())
            return instance;
        if (Assets.Load<SceneObject>(TemplatePath) is not { } template)
        {
            Debuger.LogError("Battle Debug Msg Prefab is null.");
            return null;
        }
        var box = template.Copy(UIUtility.GetInstance()!.rootPanel);
        box.ResetPose();
        instance = box.GetOrAdd<UIBattleDebugMsg>();
        instance.gbMessage = box.Require("Message");
        instance.lbMsg = instance.gbMessage.Require<Label>("Label");
        return instance;
    }

    public void SetMsg(string msg)
    {
        if (gbMessage is { Active: false })
            gbMessage.Active = true;
        lbMsg?.Text = msg;
    }

    public void ShowMsg(bool isShow) => gbMessage?.Active = isShow;
}
