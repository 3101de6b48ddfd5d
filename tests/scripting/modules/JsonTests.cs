/*
 * Tests the JSON module that scripts load as 'rapidjson'. Fixed cases compare what a script prints
 * after decoding or encoding, and others look for a phrase in the error. The last test feeds cut
 * and altered copies of the same document to the decoder.
 */
using CsCheck;

namespace Glimmerfall.Scripting.Tests;

public class JsonTests : ScriptTest
{
    /// <summary>
    /// The keys are in order and there are no spaces, so sorted output must equal this text.
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold: it survives only as an integer.
    /// 2.0 has to stay a float.
    /// </summary>
    private const string Document = """{"a":[],"b":{},"c":[1,null,2.0,-0.5,1E+30],"d":9007199254740993,"e":"火😀\"\\\n\u0001","f":false}""";

    public JsonTests() => Lua.Run("json = require 'rapidjson'");

    [Theory]
    [InlineData("local t = json.decode(...); return t.d, math.type(t.c[3]), t.c[2] == json.null, #t.c", "9007199254740993 float true 5")]
    [InlineData("return json.encode(json.decode(...), { sort_keys = true })", Document)]
    [InlineData("return json.encode { {}, json.array(), json.object { 5 }, { [2] = 1 } }", """[{},[],{"1":5},{"2":1}]""")]
    [InlineData("return json.encode({}, { empty_table_as_array = true })", "[]")]
    [InlineData("return json.encode({ a = { 1, {} } }, { pretty = true })", "{\n    \"a\": [\n        1,\n        {}\n    ]\n}")]
    public void Documents_keep_their_meaning(string chunk, string expected) => Assert.Equal(expected, Show(chunk, Document));

    /// <summary>
    /// The table of 60 doublings is small in memory but would write 2^60 copies of its string, so a
    /// limit on the output has to stop it.
    /// </summary>
    [Theory]
    [InlineData("local t = {}; t.self = t; json.encode(t)", "contains itself")]
    [InlineData("local t = ('x'):rep(9999); for _ = 1, 60 do t = { t, t } end json.encode(t)", "larger than")]
    [InlineData("json.encode { 0 / 0 }", "has no form in JSON")]
    [InlineData("json.encode { print }", "function has no form")]
    [InlineData(@"json.encode '\xff'", "not UTF-8")]
    [InlineData("json.decode(('['):rep(1000000))", "depth")]
    [InlineData("json.decode '1 2'", "rapidjson.decode")]
    [InlineData("json.decode '1e999'", "too large")]
    [InlineData("json.decode(nil)", "expected string, got nil")]
    public void Bad_input_is_an_error(string chunk, string mention) => Assert.Contains(mention, ErrorOf(chunk), StringComparison.Ordinal);

    [Fact]
    public void A_cut_document_fails_and_a_damaged_one_fails_or_can_be_written_again()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(Document);
        // The place is at most the last index, so a cut always loses at least the closing brace
        // and must fail. A changed byte may still leave valid JSON, which must then encode again.
        Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Byte).Sample(
            (place, value) =>
            {
                Assert.Equal("false", Show("return (pcall(json.decode, ...))", bytes[..place]));
                byte[] damaged = [.. bytes[..place], value, .. bytes[(place + 1)..]];
                Lua.Run(
                    "local ok, result = pcall(json.decode, ...); if ok then json.encode(result) else assert(not result:find 'Exception') end",
                    damaged);
            },
            iter: 2000,
            threads: 1);
    }
}
