/*
 * Checks the Lua module "pb", which encodes and decodes single protobuf wire values. The
 * constructor opens the module and keeps it in a global, which the snippets of each test then use.
 */
namespace Qmr.Lua.Tests;

public class ProtobufModuleTests : ScriptTest
{
    public ProtobufModuleTests()
    {
        Lua.OpenModule("pb");
        Run("pb = require 'pb'");
    }

    [Theory]
    [InlineData("varint", "300", "AC02")]
    [InlineData("varint", "-1", "FFFFFFFFFFFFFFFFFF01")]
    [InlineData("uvarint", "0xFFFFFFFFFFFFFFFFULL", "FFFFFFFFFFFFFFFFFF01")]
    [InlineData("zigzag", "-2", "03")]
    [InlineData("fixed32", "0xFFFFFFFE", "FEFFFFFF")]
    [InlineData("sfixed64", "-2", "FEFFFFFFFFFFFFFF")]
    [InlineData("float", "1.5", "0000C03F")]
    [InlineData("bytes", @"'a\255'", "0261FF")]
    public void Values_go_both_ways(string kind, string value, string wire)
    {
        // 300 shows the varint form: its low seven bits with the continuation bit give AC, and the
        // remaining 2 gives 02.
        Assert.Equal(wire, Convert.ToHexString(Lua.Evaluate<byte[]>($"data = pb.encode_{kind}({value}) return data")));
        // Two bytes of padding make the data start at position 3, so the two bytes of 300 must end
        // with after at 5.
        Run($"local value, after = pb.decode_{kind}('..' .. data .. '..', 3) assert(value == {value} and after == #data + 3)");
    }

    [Fact]
    public void A_tag_holds_a_field_and_a_wire_type() => Assert.Equal("16 2 3", Show("return pb.decode_tag(pb.encode_tag(16, 2))"));

    [Theory]
    [InlineData(@"pb.decode_varint('\128')")]
    [InlineData(@"pb.decode_bytes('\255\255\255\255\7abc')")]
    [InlineData("pb.decode_tag('a', 2)")]
    [InlineData("pb.encode_tag(0, 0)")]
    public void Broken_data_is_an_error(string code) => Assert.Contains(code[..code.IndexOf('(')], ErrorOf(code));
}
