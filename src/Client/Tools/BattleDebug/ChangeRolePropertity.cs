/*
 * Draws its controls only while a battle is initialised and turns a click into a property change
 * in the simulation. Draw picks a slot and a property number into public fields, which keep the
 * choice from one draw to the next, and then hands the chosen role's own index to
 * HostChangePropertity. That method goes through GetHost to the simulation's debugger, so the
 * panel does not edit the battle player's role data itself.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>A developer's panel that adds to or takes from any property of any role inside the running simulation.</summary>
public sealed class ChangeRolePropertity : Behaviour
{
    /// <summary>
    /// Enemy buttons add this to their caption, so enemy button 2 selects slot 11.
    /// </summary>
    private const int FirstEnemySlot = 9;
    private const int SlotsPerSide = 7;
    private const int Properties = 13;
    private const int LastSlot = 17;

    public bool show = true;
    public int x;
    public int y;

    /// <summary>The battle player's slot: camp × 9 + station.</summary>
    public int roleIndex;

    /// <summary>A property number of the simulation.</summary>
    public int roleProperty;

    public long lDeitaValue = 100;

    /// <summary>Set with the panel; nothing reads it.</summary>
    public int buffid;

    private IDisposable? _drawing;

    /// <summary>Asks the simulation's debugger to change a property; without one it does nothing.</summary>
    public static void HostChangePropertity(int iRoleIndex, RoleProperty eProp, long lDeita)
    {
        if (GetHost.Get().GetBattleHostDebuger() is not { } debugger)
            return;
        Debuger.Log($"HostChangePropertity:iRoleIndex({iRoleIndex}),eProp({eProp}),lDeita({lDeita})");
        debugger.ChangePropertity(iRoleIndex, eProp, lDeita);
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    private void Draw()
    {
        if (!show || !BattleClient.me.hasInit)
            return;
        for (var i = 0; i < SlotsPerSide; i++)
        {
            var caption = i.ToString(CultureInfo.InvariantCulture);
            if (ScreenGui.Button(new(x + 30 * i, y - 90, 30, 30), caption))
                roleIndex = i;
            if (ScreenGui.Button(new(x + 30 * i, y - 60, 30, 30), caption))
                roleIndex = i + FirstEnemySlot;
        }
        for (var k = 1; k <= Properties; k++)
            if (ScreenGui.Button(new(x + 35 * (k - 1), y - 30, 35, 30), ((RoleProperty)k).ToString()))
                roleProperty = k;
        // The arrows also reach 7, 8, 16 and 17, which have no button, and can step past either
        // end; the range check below must therefore stay ahead of the array access.
        if (ScreenGui.Button(new(x, y, 50, 30), "<<"))
            roleIndex--;
        if (ScreenGui.Button(new(x + 70, y, 50, 30), ">>"))
            roleIndex++;
        if (ScreenGui.Button(new(x + 140, y, 50, 30), "-"))
            roleProperty--;
        if (ScreenGui.Button(new(x + 210, y, 50, 30), "+"))
            roleProperty++;

        // An empty slot ends the drawing here as well, so the amount box and the two change
        // buttons appear only for a role that exists.
        if (roleIndex is < 0 or > LastSlot || BattleClient.me.roles[roleIndex] is not { } role)
            return;
        var typed = ScreenGui.TextArea(
            new(x + 260, y + 60, 60, 30),
            lDeitaValue.ToString(CultureInfo.InvariantCulture)
        );
        // Text that is not a whole number within int's range, such as an empty box, keeps the last
        // amount. A leading minus is accepted and swaps the buttons' effect: with -50, Sub sends
        // 50.
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            lDeitaValue = amount;
        var property = (RoleProperty)roleProperty;
        if (ScreenGui.Button(new(x, y + 60, 120, 30), $"Sub({role.data.Name}):{property}"))
            HostChangePropertity(role.roleIndex, property, -lDeitaValue);
        if (ScreenGui.Button(new(x + 120, y + 60, 120, 30), $"Add({role.data.Name}):{property}"))
            HostChangePropertity(role.roleIndex, property, lDeitaValue);
    }
}
