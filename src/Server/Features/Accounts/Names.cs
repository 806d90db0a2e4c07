using System.Buffers;
using System.Globalization;
using System.Text;

namespace Lanternfall.Server;

/// <summary>What a name that others see may hold.</summary>
internal static class Names
{
    /// <summary>
    /// Refuses control and format characters, such as a right-to-left override or a zero-width space, and a half of a
    /// character: they would make a name read as another, or show as nothing.
    /// </summary>
    public static bool AreShowable(string text)
    {
        for (int at = 0; at < text.Length; )
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out Rune letter, out int used) != OperationStatus.Done)
                return false;
            if (
                Rune.GetUnicodeCategory(letter)
                is UnicodeCategory.Control
                    or UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
            )
                return false;
            at += used;
        }
        return true;
    }
}
