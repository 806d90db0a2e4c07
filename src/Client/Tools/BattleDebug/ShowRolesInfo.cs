/*
 * Draws one role's battle figures as text for as long as the behaviour is enabled: OnEnable
 * registers Draw and keeps the handle that OnDisable disposes. On each call Draw picks the role by
 * roleIndex, lets TextOf build a single string and cuts that into one label per line. The public
 * fields are read afresh every time, so a changed switch or index shows at the next draw.
 */
using System.Text;

namespace Lanternfall.Client;

/// <summary>A developer's text block with one role's properties, as the battle player holds them.</summary>
public sealed class ShowRolesInfo : Behaviour
{
    private const int LastSlot = 17;
    private const float LinePixels = ScreenGui.FontPixels + 5;

    public bool show = true;
    public bool showEfb;
    public bool showMaxMp;
    public bool showMaxHp;
    public bool showDcp;
    public bool showCp;
    public bool showDtp;
    public bool showTp;
    public int roleIndex;
    public int x;
    public int y;

    private IDisposable? _drawing;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    /// <summary>The block's text for a role.</summary>
    public string TextOf(RoleData role)
    {
        // The name shares its line with the first value, and " + " is literal text: a role "A"
        // with Ap 5 starts with "A:Ap( + 5)".
        StringBuilder text = new(role.Name);
        text.Append($":Ap( + {role.Ap})\nHp( + {role.Hp})\nMp( + {role.Mp})\n");
        text.Append($"Dpp( + {role.Dpp})\nDmp( + {role.Dmp})\nSp( + {role.Sp})\n");
        foreach (
            var (isShown, caption, value) in (ReadOnlySpan<(bool, string, long)>)
                [
                    (showTp, "Tp", role.Tp),
                    (showDtp, "Dtp", role.Dtp),
                    (showCp, "Cp", role.Cp),
                    (showDcp, "Dcp", role.Dcp),
                    (showMaxHp, "MaxHp", role.MaxHp),
                    (showMaxMp, "MaxMp", role.MaxMp),
                    (showEfb, "Efb", role.Efb),
                ]
        )
            if (isShown)
                text.Append($"{caption}( + {value})\n");
        return text.ToString();
    }

    private void Draw()
    {
        // The index is checked before the lookup below; 0 to 17 pass, both ends included.
        if (!show || !BattleClient.me.hasInit || roleIndex is < 0 or > LastSlot)
            return;
        if (BattleClient.me.roles[roleIndex] is not { } role)
            return;
        // One label over 500 by 500 pixels; the layer's labels hold a line each.
        ScreenGui.BeginArea(new(x, y, 500, 500));
        // Without the trim, the newline that ends the text would add an empty label.
        foreach (var (line, text) in TextOf(role.data).TrimEnd('\n').Split('\n').Index())
            ScreenGui.Label(new(0, line * LinePixels, 500, LinePixels), text);
        ScreenGui.EndArea();
    }
}
