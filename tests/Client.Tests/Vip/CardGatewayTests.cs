/*
 * Pins the exact text that UiVipData produces for a payment: the encoded string, the order's JSON
 * and the encrypted token. The encoding and JSON are compared with literals, while the token is
 * decrypted by the platform's own TripleDES as an independent check. GameData.m_Ext and
 * CardGateway.Key are static inputs, set before the calls that read them.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lanternfall.Client.Tests;

public sealed class CardGatewayTests
{
    private const string Key = "Q7hX2mLp9RtV4wZc8NbY3kDs";

    /// <summary>
    /// A newline is byte 10 and gives "%a", not "%0a"; é is two bytes in UTF-8 and gives two
    /// groups.
    /// </summary>
    [Fact]
    public void Every_byte_is_written_as_lower_case_hex_without_leading_zeros()
    {
        (string Text, string Encoded)[] cases =
        [
            ("AB", "%41%42"),
            ("\n", "%a"),
            ("", ""),
            ("é", "%c3%a9"),
            ("+/=", "%2b%2f%3d"),
        ];
        foreach (var (text, encoded) in cases)
            Assert.Equal(encoded, UiVipData.UrlEncode(text));
    }

    [Fact]
    public void The_orders_ext_holds_the_zones_address_as_it_stands()
    {
        var kept = GameData.m_Ext;
        try
        {
            GameData.m_Ext = "http://10.0.0.7:8080/game?a=1&b=2+3";
            Assert.Equal("{\"Address\":\"http://10.0.0.7:8080/game?a=1&b=2+3\"}", UiVipData.Ext());
            // A quote is escaped to keep the JSON valid, while the address characters above pass
            // unchanged.
            GameData.m_Ext = "a\"b";
            Assert.Equal("{\"Address\":\"a\\\"b\"}", UiVipData.Ext());
        }
        finally
        {
            GameData.m_Ext = kept;
        }
    }

    [Fact]
    public void A_token_is_triple_des_in_ecb_with_zero_padding_under_the_set_key()
    {
        CardGateway.Key = Key;
        using var cipher = TripleDES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(Key);
        foreach (string text in (string[])["{\"remark\":\"7\"}", "12345678", "x"])
        {
            byte[] sealedBytes = Convert.FromBase64String(UiVipData.PayTokenEncry(text));
            Assert.Equal(0, sealedBytes.Length % 8);
            // Length rounds up to whole blocks of 8: 14 bytes give 16, 1 gives 8, and exactly 8
            // stays 8 with no extra block.
            Assert.Equal((Encoding.UTF8.GetByteCount(text) + 7) / 8 * 8, sealedBytes.Length);
            byte[] plain = cipher.DecryptEcb(sealedBytes, PaddingMode.None);
            Assert.Equal(text, Encoding.UTF8.GetString(plain).TrimEnd('\0'));
        }
        Assert.Equal("", UiVipData.PayTokenEncry(""));
    }
}
