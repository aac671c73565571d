/*
 * Holds the SDK's hashing, Base64, cipher, envelope, random-number and escape helpers to known
 * answers. The hash, Base64, XXTEA and escape tests call static helpers directly and compare the
 * results. The envelope and generator tests first build a TestRun: the one reads the errors it
 * collects, the other puts a seeded generator into ZxRandom.TarnEn.
 */
using System.Text;
using CsCheck;

namespace Qmr.Client.Tests;

public sealed class SdkUtilityTests
{
    // RFC 1321, appendix A.5.
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void Md5_agrees_with_the_published_vectors(string text, string digest) => Assert.Equal(digest, SimpleMd5.Convert(text));

    // RFC 4648, section 10, and the two characters in which the alphabets differ.
    [Theory]
    [InlineData("", "", "")]
    [InlineData("f", "Zg==", "Zg")]
    [InlineData("fo", "Zm8=", "Zm8")]
    [InlineData("foobar", "Zm9vYmFy", "Zm9vYmFy")]
    [InlineData("\xFB\xFF", "+/8=", "-_8")]
    public void Base64_agrees_with_the_published_vectors(string text, string standard, string trimmed)
    {
        // Latin-1 turns each character into one byte, so the last case is the bytes FB FF. Their
        // bits split into the six-bit values 62, 63 and 60, which are "+/8" in one alphabet and
        // "-_8" in the other.
        var bytes = Encoding.Latin1.GetBytes(text);

        Assert.Equal((standard, trimmed), (Base64Kit.encode(bytes), Base64Kit.trimmed_encode(bytes)));
        // The line break added here means that the decoder must pass over it as well as do without
        // padding.
        Assert.Equal(bytes, Base64Kit.trimmed_decode(trimmed + "\n"));
    }

    [Fact]
    public void Xxtea_agrees_with_the_published_vectors()
    {
        const string Plain = "Hello World! 你好，中国！", Cipher = "QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6";
        uint[] zeros = [0, 0], block = [0xF8FCFEFF, 0x80C0E0F0];

        // Encrypt works in place: the arrays passed in are themselves read back as the ciphertext
        // below.
        XXTEA.Encrypt(zeros, [0, 0, 0, 0]);
        XXTEA.Encrypt(block, [0x08040201, 0x80402010, 0xF8FCFEFF, 0x80C0E0F0]);

        Assert.Equal<uint[]>([0x053704AB, 0x575D8C80, 0xC007378C, 0xC4CC7F1C], [.. zeros, .. block]);
        Assert.Equal((Cipher, Plain), (XXTEA.encrypt(Plain, "1234567890"), XXTEA.decrypt(Cipher, "1234567890")));
        // A wrong key must end in null, neither an exception nor garbled text.
        Assert.Null(XXTEA.decrypt(Cipher, "another key"));
    }

    [Fact]
    public void An_envelope_opens_only_whole_and_with_its_key()
    {
        using var run = new TestRun();
        // Lengths start at 0, so empty tokens and empty keys can occur, and the Chinese character
        // takes several bytes in UTF-8.
        var text = Gen.String[Gen.Char["ab,中 "], 0, 40];
        foreach (var (token, key) in Gen.Select(text, text).Array[200].Single())
            Assert.Equal(token, QuHash.decrypt(QuHash.encrypt(token, key), key));

        var envelope = QuHash.encrypt("token", "key");
        // The extra byte is added to the decoded bytes and encoded again, so the Base64 stays
        // valid and only the content is wrong.
        var altered = Base64Kit.trimmed_encode([.. Base64Kit.trimmed_decode(envelope)!, (byte)'1']);
        // The operands run from left to right, which fixes the order of the errors: too short
        // gives NG1, a wrong key NG2 and an altered envelope NG3.
        Assert.Equal("", QuHash.decrypt("AAAA", "key") + QuHash.decrypt(envelope, "other") + QuHash.decrypt(altered, "key"));
        Assert.Equal(["NG1", "NG2", "NG3"], run.Errors);
    }

    [Fact]
    public void The_generator_gives_the_known_sequence_and_the_choices_draw_from_it()
    {
        using var run = new TestRun();
        // The same object is kept in the static field, so the shuffle and the choices below
        // continue its sequence, and changing the number of draws before them changes their
        // results.
        var random = ZxRandom.TarnEn = new(seed: 1);
        List<int> items = [1, 2, 3, 4];

        // The reversed range 5 to 3 gives back 5 and uses no draw, as 41 is still the first number
        // for seed 1.
        Assert.Equal([5, 41, 18467, 6334], [random.Randrange(5, 3), random._Rand(), random._Rand(), random._Rand()]);
        // Shuffle takes the items out of the list it is given, which is left empty.
        Assert.Equal([1, 4, 2, 3], ExtRandom.Shuffle(items));
        Assert.Empty(items);
        // The weight 99 has no item and must not count. With weights 0 and 3 only "b" can be
        // chosen, and when the weights add up to zero the first item is taken.
        Assert.Equal(("b", "a"), (ExtRandom.WeightedChoice(["a", "b"], [0, 3, 99]), ExtRandom.WeightedChoice(["a", "b"], [0, 0])));
    }

    [Fact]
    public void Escapes_are_written_and_read()
    {
        Assert.Equal(""" "a\"\'\\\n\u000B\u00E9" """.Trim(), ZxUtils.EncodeJsString("a\"'\\\n\vé"));
        Assert.Equal(@"中\n\users", ZxUtils.ConvertHexStringToUnicode(@"\u4e2d\n\users"));
        Assert.All([@"a\u4e2", @"\ud800"], text => Assert.Throws<FormatException>(() => ZxUtils.ConvertHexStringToUnicode(text)));
    }
}
