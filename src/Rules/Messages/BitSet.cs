/*
 * Stores bits in 64-bit words, with position pos in word pos / 64. Set grows the array on demand,
 * while Get and Clear treat positions beyond it as unset. ToBase64 and FromBase64 share one
 * layout: an eight-byte header for the bit count, then the words.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Lanternfall.Rules.Messages;

/// <summary>A growing set of bit positions. It travels as Base64: a bit count, then the words, little-endian.</summary>
public sealed class BitSet
{
    /// <summary>The text of a set that holds nothing.</summary>
    public const string EmptyText = "AAAAAAAAAAA=";

    private const int WordBits = 64;
    private const int WordBytes = sizeof(ulong);

    private ulong[] _words;

    public BitSet(int bitCount = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bitCount);
        _words = new ulong[WordsFor(bitCount)];
    }

    public bool Get(int pos) => pos >= 0 && pos / WordBits < _words.Length && (_words[pos / WordBits] & Mask(pos)) != 0;

    public void Set(int pos)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pos);
        if (pos / WordBits >= _words.Length)
            Array.Resize(ref _words, pos / WordBits + 1);
        _words[pos / WordBits] |= Mask(pos);
    }

    public void Clear(int pos)
    {
        // Get rejects negative and out-of-range positions, so the index below is valid and
        // clearing never grows the array.
        if (Get(pos))
            _words[pos / WordBits] &= ~Mask(pos);
    }

    /// <summary>How many bits are set.</summary>
    public int Cardinality() => _words.Sum(BitOperations.PopCount);

    /// <exception cref="FormatException">The text is not Base64, or holds fewer words than it announces.</exception>
    public static BitSet FromBase64(string text)
    {
        byte[] bytes = System.Convert.FromBase64String(text);
        int bitCount = bytes.Length < WordBytes ? -1 : BinaryPrimitives.ReadInt32LittleEndian(bytes);
        // One word is subtracted for the header. With 16 bytes and a count of 65, two words are
        // needed but one is present, so this throws before allocating.
        if (bitCount < 0 || WordsFor(bitCount) > bytes.Length / WordBytes - 1)
            throw new FormatException("The bit set is cut short.");

        BitSet set = new(bitCount);
        for (int i = 0; i < set._words.Length; i++)
            set._words[i] = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan((i + 1) * WordBytes));
        return set;
    }

    public string ToBase64()
    {
        var bytes = new byte[(_words.Length + 1) * WordBytes];
        // The count is the capacity in whole words: a set built for 65 bits writes 128.
        BinaryPrimitives.WriteInt64LittleEndian(bytes, (long)_words.Length * WordBits);
        for (int i = 0; i < _words.Length; i++)
            BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan((i + 1) * WordBytes), _words[i]);
        return System.Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Rounds up: 64 gives 1, 65 gives 2. The long sum avoids overflow near int.MaxValue.
    /// </summary>
    private static int WordsFor(int bitCount) => (int)(((long)bitCount + WordBits - 1) / WordBits);

    private static ulong Mask(int pos) => 1UL << (pos % WordBits);
}
