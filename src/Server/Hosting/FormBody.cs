using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Lanternfall.Server;

/// <summary>
/// Reads a URL-encoded form in one pass, as the framework's form reader would: pairs split at '&amp;', each at its
/// first '=', a '+' for a space, and UTF-8 text. A form with a percent escape is left to the framework's reader, whose
/// decoding of escapes that do not make UTF-8 is its own.
/// </summary>
internal static class FormBody
{
    /// <summary>The framework reader's limits: more fields, or a longer name, and the form is not valid.</summary>
    public const int MostFields = 1024;
    public const int LongestName = 2048;

    /// <summary>
    /// Whether every escape of the form is a '%' and two hexadecimal digits, and the form, its escapes undone, is
    /// UTF-8. The framework's reader takes a broken escape as it stands and a byte that is no UTF-8 as a replacement
    /// character, so that such a form would come through as text that no player typed.
    /// </summary>
    public static bool IsWellEncoded(in ReadOnlySequence<byte> body)
    {
        ReadOnlySpan<byte> bytes = body.IsSingleSegment ? body.FirstSpan : body.ToArray();
        if (!bytes.Contains((byte)'%'))
            return Utf8.IsValid(bytes);
        var decoded = new byte[bytes.Length];
        int length = 0;
        for (int at = 0; at < bytes.Length; at++)
        {
            if (bytes[at] != '%')
                decoded[length++] = bytes[at];
            else if (
                at + 2 < bytes.Length
                && HexValue(bytes[at + 1]) is >= 0 and var high
                && HexValue(bytes[at + 2]) is >= 0 and var low
            )
            {
                decoded[length++] = (byte)(high * 16 + low);
                at += 2;
            }
            else
                return false;
        }
        return Utf8.IsValid(decoded.AsSpan(0, length));
    }

    private static int HexValue(byte digit) =>
        digit switch
        {
            >= (byte)'0' and <= (byte)'9' => digit - '0',
            >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
            _ => -1,
        };

    /// <returns>The fields, or null when the form holds an escape and is to be read by the framework.</returns>
    /// <exception cref="InvalidDataException">The form has more fields, or a longer name, than a form may.</exception>
    public static Form? TryRead(in ReadOnlySequence<byte> body)
    {
        ReadOnlySpan<byte> bytes = body.IsSingleSegment ? body.FirstSpan : body.ToArray();
        if (bytes.Contains((byte)'%'))
            return null;
        // Names are told apart regardless of case, as the framework's reader does, but looked up as they came.
        Dictionary<string, string> fields = new(StringComparer.OrdinalIgnoreCase);
        HashSet<string>? twice = null;
        int count = 0;
        while (bytes.Length > 0)
        {
            int end = bytes.IndexOf((byte)'&');
            var pair = end < 0 ? bytes : bytes[..end];
            bytes = end < 0 ? default : bytes[(end + 1)..];
            int equals = pair.IndexOf((byte)'=');
            var name = equals < 0 ? pair : pair[..equals];
            if (name.Length > LongestName)
                throw new InvalidDataException("A form field's name is too long.");
            if (++count > MostFields)
                throw new InvalidDataException("The form has too many fields.");
            string key = Text(name);
            string value = equals < 0 ? "" : Text(pair[(equals + 1)..]);
            if (!fields.TryAdd(key, value))
                (twice ??= new(StringComparer.OrdinalIgnoreCase)).Add(key);
        }
        // Of the names sent twice, the one whose first copy came first, as the framework's collection lists them.
        return new(new(fields, StringComparer.Ordinal), twice is null ? null : fields.Keys.First(twice.Contains));
    }

    private static string Text(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty)
            return "";
        if (!encoded.Contains((byte)'+'))
            return Encoding.UTF8.GetString(encoded);
        Span<byte> spaced = encoded.Length <= 256 ? stackalloc byte[encoded.Length] : new byte[encoded.Length];
        encoded.CopyTo(spaced);
        spaced.Replace((byte)'+', (byte)' ');
        return Encoding.UTF8.GetString(spaced);
    }
}

/// <param name="Twice">A field's name that the form holds more than once, or null.</param>
internal sealed record Form(Dictionary<string, string> Fields, string? Twice);
