using System.Globalization;

namespace Lanternfall.Client;

/// <summary>Logs a byte and a colour in their text forms, once, before its first frame.</summary>
public sealed class TestTostring : Behaviour
{
    public ByteColor w = ByteColor.White;
    public byte wwww;

    protected override void OnStart()
    {
        Log.Info(wwww.ToString("x", CultureInfo.InvariantCulture));
        Log.Info(w.ToString());
        Log.Info(w.ToString("x"));
    }
}
