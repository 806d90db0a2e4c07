namespace Lanternfall.Client;

/// <summary>Makes a hero in the city answer a click with a gesture and a greeting.</summary>
public sealed class MainRoleData : Behaviour
{
    /// <summary>In the model's order, which is also the order of a hero's greetings.</summary>
    private List<string> anims = [];

    /// <summary>The hero's table id.</summary>
    public int Id { get; set; }

    public void ProcessAnim()
    {
        if (
            Pointer.IsOverWidget
            || anims is []
            || Owner.Get<ClipPlayer>() is not { Playing: null or ParameterDef.ANIM_IDLE } player
        )
            return;
        var index = Utils.Chance.Next(anims.Count);
        player.Play(anims[index]);
        var top = (Owner.Find("w_top") ?? Owner).Position;
        PanelManage.Get<UiMain>().ShowAirBubble(Id, index, top);
    }

    protected override void OnCreate()
    {
        var clips = Owner.Get<ClipPlayer>()?.Clips ?? [];
        anims = [.. clips.Select(clip => clip.Name).Where(name => name is "win" or "attack" or "behit")];
    }

    protected override void OnFrame()
    {
        // The camera is switched off while a page covers the city.
        if (!Input.WasPointerPressed || GameData.Ins.m_mainCamera is not { Owner.IsActiveInScene: true } camera)
            return;
        if (HitBox.Cast(camera.RayThrough(Input.Pointer))?.Box.Owner == Owner)
            ProcessAnim();
    }
}
