/*
 * Checks that StringCipher returns the text it encrypted, produces the expected sizes and reports
 * bad input through a single exception type. Most tests encrypt a sample with a fixed phrase,
 * change the Base64 text or the bytes beneath it, and pass the result to Decrypt.
 */
using System.Text;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class StringCipherTests
{
    private const string Phrase = "k7Qm2Zp9Lx4Vb8Rt";
    /// <summary>
    /// The accented letter makes the round trip cover text beyond ASCII.
    /// </summary>
    private const string Document = "<Config><IDs _bannerAdUnitId=\"b-1\" privacyPolicy=\"https://example.org/privé\" /></Config>";

    [Fact]
    public void A_text_round_trips_and_each_encryption_draws_fresh_salt_and_vector()
    {
        string first = StringCipher.Encrypt(Document, Phrase);
        string second = StringCipher.Encrypt(Document, Phrase);
        Assert.NotEqual(first, second);
        Assert.Equal(Document, StringCipher.Decrypt(first, Phrase));
        Assert.Equal(Document, StringCipher.Decrypt(second, Phrase));

    }

    /// <summary>
    /// Decoded output is 64 leading bytes plus 32-byte blocks. 31 characters plus padding fill one
    /// block, 32 need a second that is all padding, and 40 also round up to 64.
    /// </summary>
    [Theory]
    [InlineData(0, 32)]
    [InlineData(31, 32)]
    [InlineData(32, 64)]
    [InlineData(40, 64)]
    public void The_ciphertext_is_whole_256_bit_blocks_with_a_full_padding_block_when_the_text_fills_one(int length, int cipherBytes)
    {
        byte[] raw = Convert.FromBase64String(StringCipher.Encrypt(new string('a', length), Phrase));
        Assert.Equal(64 + cipherBytes, raw.Length);
    }

    [Fact]
    public void Line_breaks_spaces_and_tabs_inside_the_base64_are_skipped()
    {
        string text = StringCipher.Encrypt(Document, Phrase);
        var wrapped = new StringBuilder();
        for (int i = 0; i < text.Length; i += 19)
        {
            // Pieces of 19 characters are not a multiple of four, so the breaks fall inside Base64
            // groups as well as between them.
            wrapped.Append(text, i, Math.Min(19, text.Length - i)).Append(i % 2 == 0 ? "\r\n" : " \t\n");
        }
        Assert.Equal(Document, StringCipher.Decrypt(wrapped.ToString(), Phrase));
    }

    public static TheoryData<string, string> Unreadable()
    {
        string good = StringCipher.Encrypt(Document, Phrase);
        byte[] raw = Convert.FromBase64String(good);
        byte[] lastBlockFlipped = (byte[])raw.Clone();
        lastBlockFlipped[^1] ^= 0x5A; // breaks the padding of the final block
        // Dropping seven bytes leaves a length that is not a whole number of 32-byte blocks.
        byte[] partBlock = raw[..^7];
        return new TheoryData<string, string>
        {
            { StringCipher.Encrypt(Document, "another-phrase-1"), "another pass phrase" },
            { good[..40], "holds" },
            { Convert.ToBase64String(raw[..64]), "deciphered" },
            { Convert.ToBase64String(partBlock), "deciphered" },
            { Convert.ToBase64String(lastBlockFlipped), "deciphered" },
            { "this is <not> base64!", "not Base64" },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Unreadable_texts_fail_with_one_clear_exception(string cipherText, string reasonPart)
    {
        var ex = Assert.Throws<StringCipherException>(() => StringCipher.Decrypt(cipherText, Phrase));
        Assert.Contains(reasonPart, ex.Message, StringComparison.Ordinal);
        // The message may end up in a log, so it must not repeat the pass phrase.
        Assert.DoesNotContain(Phrase, ex.Message);
    }

    [Fact]
    public void A_missing_pass_phrase_is_refused_clearly()
    {
        string text = StringCipher.Encrypt(Document, Phrase);
        Assert.Throws<StringCipherException>(() => StringCipher.Decrypt(text, ""));
    }
}
