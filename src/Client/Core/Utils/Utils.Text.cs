using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Web;

namespace Lanternfall.Client;

public static partial class Utils
{
    public const string MSG_ID_START_TAG = "\"MsgId\": ";
    public const string MSG_ID_END_TAG = ",";

    private const int MostReplacements = 100;

    public static string SHA1HashStringForUTF8String(string s) =>
        HexStringFromBytes(SHA1.HashData(Encoding.UTF8.GetBytes(s)));

    public static string HexStringFromBytes(byte[] bytes) => System.Convert.ToHexStringLower(bytes);

    /// <summary>Escapes every byte, letters and digits too.</summary>
    public static string UrlEncode(string str) => string.Concat(Encoding.UTF8.GetBytes(str).Select(b => $"%{b:x2}"));

    /// <summary>Despite its name, escapes a query value.</summary>
    public static string ToBase64(string s) => HttpUtility.UrlEncode(s);

    public static byte[] ToByte(string s) => CodePagesEncodingProvider.Instance.GetEncoding("gb2312")!.GetBytes(s);

    public static bool isIntergerOrLetter(string content) => content != "" && content.All(char.IsAsciiLetterOrDigit);

    public static bool isInterger(string str) => str != "" && str.All(char.IsNumber);

    /// <summary>Reads back a count or price as a label shows it, with its thousands separators ("2,000").</summary>
    public static bool TryReadAmount(string shown, out long amount) =>
        long.TryParse(
            shown.Trim(),
            NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out amount
        );

    /// <summary>Whether the text has a Chinese or a Thai character.</summary>
    public static bool HasChinese(string content) =>
        content.Any(c => c is (>= '\u4E00' and <= '\u9FA5') or (>= '\u0E00' and <= '\u0E7F'));

    /// <summary>The whole number between two markers, or -1 if there is nothing between them.</summary>
    /// <exception cref="FormatException">What is between them is not a number.</exception>
    public static int GetString2Int(string json, string startString, string endString)
    {
        var start = json.IndexOf(startString, StringComparison.Ordinal);
        if (start < 0)
            return -1;
        start += startString.Length;
        var end = json.IndexOf(endString, start, StringComparison.Ordinal);
        return end <= start ? -1 : int.Parse(json[start..end], CultureInfo.InvariantCulture);
    }

    /// <summary>Splits at a separator outside double quotes. The quotes stay, and an empty last field is dropped.</summary>
    public static bool Split(string src, List<string> vsField, char compart)
    {
        vsField.Clear();
        var (start, isQuoted) = (0, false);
        for (var i = 0; i < src.Length; i++)
        {
            if (src[i] == compart && !isQuoted)
            {
                vsField.Add(src[start..i]);
                start = i + 1;
            }
            else if (src[i] == '"')
                isQuoted = !isQuoted;
        }
        if (start < src.Length)
            vsField.Add(src[start..]);
        return src != "";
    }

    /// <summary>Rows of fields as text. Every field ends with the separator.</summary>
    public static string Write(List<List<string>> dataList, char compart) =>
        string.Concat(dataList.Select(row => string.Concat(row.Select(cell => cell + compart)) + "\n"));

    /// <summary>Splits at "|". <paramref name="op"/> changes nothing.</summary>
    public static List<string> StringIndexOf(string origin, string op) => [.. origin.Split('|')];

    /// <summary>Three texts joined when there are three, otherwise the first two.</summary>
    public static string StringAdd(params string[] args) =>
        args.Length == 3 ? $"{args[0]}{args[1]}{args[2]}" : $"{args[0]}{args[1]}";

    public static string RegexReplace(string inputStr, string replaceStr, string replaceContent) =>
        new Regex(replaceStr).Replace(inputStr, replaceContent, MostReplacements);

    public static int ToInt(string? v, int def) =>
        int.TryParse(v, CultureInfo.InvariantCulture, out var value) ? value : def;

    /// <summary>The constant of that name, in any letter case; a number names none.</summary>
    public static bool StringToEnum<T>(string str, out T v)
        where T : struct, Enum
    {
        var name = Enum.GetNames<T>()
            .FirstOrDefault(name => string.Equals(name, str, StringComparison.OrdinalIgnoreCase));
        v = name is null ? default : Enum.Parse<T>(name);
        return name is not null;
    }

    /// <summary>The description declared for an enum constant.</summary>
    /// <exception cref="InvalidOperationException">The constant declares none.</exception>
    public static string GetDescription(Enum obj) =>
        obj.GetType()
            .GetField(obj.ToString())
            ?.GetCustomAttributes(typeof(System.ComponentModel.DescriptionAttribute), inherit: false)
            .OfType<System.ComponentModel.DescriptionAttribute>()
            .FirstOrDefault()
            ?.Description
        ?? throw new InvalidOperationException($"{obj.GetType().Name}.{obj} has no description.");

    public static T StringToEnum<T>(string str, T def)
        where T : struct, Enum => StringToEnum(str, out T value) ? value : def;
}
