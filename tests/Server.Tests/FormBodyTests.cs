using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Lanternfall.Server.Tests;

/// <summary>The quick form reader reads every form as the framework's reader does, or leaves it to that reader.</summary>
public sealed class FormBodyTests
{
    /// <summary>The bytes from which the random forms are made: the form's own marks, letters in two cases, UTF-8 of one,
    /// two and three bytes, and bytes that are no UTF-8.</summary>
    private static readonly byte[][] Pieces =
    [
        .. "=&+%ab AB1fF".Select(c => new[] { (byte)c }),
        "é"u8.ToArray(),
        "€"u8.ToArray(),
        [0xFF],
        [0xC3],
        [0xE2, 0x82],
        [0x00],
    ];

    public static TheoryData<string> Forms =>
        [
            "",
            "a=1",
            "a",
            "a=",
            "=b",
            "=",
            "&",
            "a=1&",
            "&a=1",
            "a=1&&b=2",
            "a=b=c",
            "a+b=c+d",
            "uid=+&keysum=1",
            "sid=0f3a&action=coin&value=1",
            "a=1&A=2",
            "a=1&b=2&b=3&a=4",
            "b=1&a=2&a=3&b=4",
            "a=1&a=1",
            "名前=灯り&値=三",
            "\xff=\xfe&c=\xc3",
            "x=%41",
            "x=%zz&y=1",
            string.Join("&", Enumerable.Range(0, FormBody.MostFields).Select(i => $"f{i}=1")),
            string.Join("&", Enumerable.Range(0, FormBody.MostFields + 1).Select(i => $"f{i}=1")),
            string.Join("&", Enumerable.Range(0, FormBody.MostFields).Select(i => $"f{i}=1")) + "&&",
            string.Join("&", Enumerable.Range(0, FormBody.MostFields + 1).Select(i => "f=1")),
            new string('k', FormBody.LongestName) + "=1",
            new string('k', FormBody.LongestName + 1) + "=1",
            new string('k', FormBody.LongestName + 1),
            "a=" + new string('v', 100_000),
        ];

    [Theory]
    [MemberData(nameof(Forms))]
    public async Task ReadsAsTheFrameworkDoes(string text)
    {
        // The texts stand for bytes: "\xff" is the byte 0xFF, which is no UTF-8.
        byte[] bytes = text.Any(c => c is >= '\x80' and <= '\xff')
            ? Encoding.Latin1.GetBytes(text)
            : Encoding.UTF8.GetBytes(text);
        Assert.Equal(await Framework(bytes), Quick(bytes, out _));
    }

    /// <summary>Forms made at random from the bytes that matter to a form reader, a few of them long, each read both ways.</summary>
    [Fact]
    public async Task RandomFormsReadAsTheFrameworkDoes()
    {
        Random random = new(31);
        int quick = 0;
        for (int round = 0; round < 20_000; round++)
        {
            var bytes = RandomForm(random);
            Assert.True(
                await Framework(bytes) == Quick(bytes, out bool read),
                $"The form {System.Convert.ToHexString(bytes)} reads otherwise."
            );
            quick += read ? 1 : 0;
        }
        // Most forms hold no percent sign, so the quick reader is tried on them.
        Assert.InRange(quick, 5_000, 20_000);
    }

    private static byte[] RandomForm(Random random)
    {
        List<byte> form = [];
        switch (random.Next(50))
        {
            case 0:
                // About as many fields as a form may hold, some pairs empty.
                for (int field = random.Next(FormBody.MostFields - 2, FormBody.MostFields + 3); field > 0; field--)
                    form.AddRange(random.Next(20) == 0 ? "&"u8.ToArray() : Encoding.UTF8.GetBytes($"f{field}=1&"));
                break;
            case 1:
                // A name about as long as a name may be, in letters of one byte or two.
                for (int length = random.Next(FormBody.LongestName - 3, FormBody.LongestName + 3); length > 0; )
                {
                    var letter = random.Next(2) == 0 ? "k"u8.ToArray() : "é"u8.ToArray();
                    form.AddRange(letter);
                    length -= letter.Length;
                }
                break;
        }
        // The '%' and '+' are rarer than the rest, so that most forms hold no escape.
        for (int length = random.Next(40); length > 0; length--)
        {
            var piece = Pieces[random.Next(Pieces.Length)];
            form.AddRange(piece[0] == '%' && random.Next(4) != 0 ? Pieces[4] : piece);
        }
        return [.. form];
    }

    /// <summary>What the quick reader makes of the bytes, as the server turns it into its parameters.</summary>
    /// <param name="read">Whether it read them, rather than leaving them to the framework.</param>
    private static string Quick(byte[] bytes, out bool read)
    {
        Form? quick;
        read = false;
        try
        {
            quick = FormBody.TryRead(new ReadOnlySequence<byte>(bytes));
        }
        catch (InvalidDataException)
        {
            read = true;
            return "not a form";
        }
        if (quick is null)
        {
            // Left to the framework, which reads what it reads.
            Assert.Contains((byte)'%', bytes);
            return FrameworkReads(bytes);
        }
        read = true;
        // Names are looked up as they were sent, as the server always has.
        Assert.All(
            quick.Fields.Keys.Where(key => key != key.ToUpperInvariant()),
            key => Assert.False(quick.Fields.ContainsKey(key.ToUpperInvariant()))
        );
        return quick.Twice is { } twice
            ? $"twice {twice}"
            : string.Join("\n", quick.Fields.Select(field => $"{field.Key}={field.Value}"));
    }

    private static string FrameworkReads(byte[] bytes) => Framework(bytes).GetAwaiter().GetResult();

    /// <summary>What the framework's reader makes of the bytes, as the server turns it into its parameters.</summary>
    private static async Task<string> Framework(byte[] bytes)
    {
        Dictionary<string, Microsoft.Extensions.Primitives.StringValues> form;
        try
        {
            // The framework decodes in place, so it is given a copy.
            form = await new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>([.. bytes]))).ReadFormAsync();
        }
        catch (InvalidDataException)
        {
            return "not a form";
        }
        if (form.FirstOrDefault(field => field.Value.Count > 1) is { Key: { } twice })
            return $"twice {twice}";
        return string.Join("\n", form.Select(field => $"{field.Key}={field.Value}"));
    }
}
