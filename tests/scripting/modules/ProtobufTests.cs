/*
 * Tests the Lua protobuf module 'pb' against protoc. Two static fields hold what protoc makes of
 * the schemas and of a sample message, and the constructor loads the schemas into each test's Lua
 * state. One test compares both directions with protoc, the theories cover special rules and bad
 * input, and the last test damages valid bytes at random. Protoc starts the real program in a
 * temporary folder, so the tests need a shell and the protoc binary beside the test assembly.
 */
using CsCheck;

namespace Glimmerfall.Scripting.Tests;

/// <summary>The reference is protoc itself, which the packer brings along.</summary>
public class ProtobufTests : ScriptTest
{
    /// <summary>
    /// Covers the scalar types, nesting, maps, a oneof, packed and unpacked lists and an import.
    /// child and kind are declared out of number order, and 536870911 is 2^29 - 1, the highest
    /// field number allowed.
    /// </summary>
    private const string Schema = """
        syntax = "proto3";
        package t;
        import "old.proto";
        message All {
          enum Kind { NONE = 0; FIRE = 1; ICE = -2; }
          double a = 1; float b = 2; int32 c = 3; int64 d = 4; uint32 e = 5; uint64 f = 6; sint32 g = 7; sint64 h = 8;
          fixed32 i = 9; fixed64 j = 10; sfixed32 k = 11; sfixed64 l = 12; bool m = 13; string n = 14; bytes o = 15;
          All child = 17; Kind kind = 16; repeated sint32 packed = 18; repeated float loose = 19 [packed = false];
          repeated All children = 20; map<string, int32> scores = 21; map<int64, All> byId = 22;
          oneof choice { int32 number = 23; string text = 24; }
          optional int32 maybe = 25; repeated Kind kinds = 26; Old old = 536870911;
        }
        """;

    /// <summary>
    /// Adds what only proto2 has: explicit defaults, a required field, and lists of numbers that
    /// are unpacked unless told otherwise.
    /// </summary>
    private const string OldSchema = """
        syntax = "proto2";
        message Old {
          optional int32 level = 1 [default = -7]; optional bytes key = 2 [default = "a\0\377\n"]; optional float far = 3 [default = -inf];
          required int32 zero = 4; repeated int32 loose = 5;
        }
        """;

    /// <summary>
    /// Says the same as AsTable below, in protoc's text format; change both together. The map
    /// entries stand in ascending key order, while a Lua table has no order of its own, so the
    /// bytes can agree only if the encoder orders them.
    /// </summary>
    private const string AsText = """
        a: -0.25 b: 1.5 c: -2147483648 d: -9223372036854775807 e: 4294967295 f: 18446744073709551615 g: -2147483648 h: -9007199254740993
        i: 4294967295 j: 18446744073709551614 k: -5 l: -6 m: true n: "火" o: "\0\377" kind: ICE child { c: 0 n: "" child {} }
        packed: [1, -1, 300] loose: [1, 2] children { text: "" } children {} scores { key: "" value: 0 } scores { key: "b" value: 2 }
        byId { key: -1 value { c: 1 } } byId { key: 4 value {} } number: 0 maybe: 0 kinds: [FIRE, 9] old { zero: 0 loose: [1, 2] }
        """;

    /// <summary>
    /// Lua integers are signed, so the largest uint64 is written as -1 and 18446744073709551614 as
    /// -2. Enum values may be given by name or by number, and 9 has no name in the schema.
    /// </summary>
    private const string AsTable = """
        return { a = -0.25, b = 1.5, c = -2147483648, d = -9223372036854775807, e = 4294967295, f = -1, g = -2147483648, h = -9007199254740993,
          i = 4294967295, j = -2, k = -5, l = -6, m = true, n = '火', o = '\0\255', kind = 'ICE', child = { c = 0, n = '', child = {} },
          packed = { 1, -1, 300 }, loose = { 1, 2 }, children = { { text = '' }, {} }, scores = { b = 2, [''] = 0 },
          byId = { [4] = {}, [-1] = { c = 1 } }, number = 0, maybe = 0, kinds = { 1, 9 }, old = { zero = 0, loose = { 1, 2 } } }
        """;

    /// <summary>
    /// Static, so protoc runs once for each of these and not again for every test.
    /// </summary>
    private static readonly byte[] Descriptors = Protoc("--include_imports --descriptor_set_out=out", []);
    private static readonly byte[] Message = Protoc("--encode=t.All >out", System.Text.Encoding.UTF8.GetBytes(AsText));

    public ProtobufTests() => Lua.Run("pb = require 'pb'; pb.load(...)", Descriptors);

    [Fact]
    public void Both_directions_agree_with_protoc_byte_for_byte()
    {
        var table = Lua.Run(AsTable)[0];
        var encoded = (byte[])Lua.Run("return pb.encode('t.All', ...)", table)[0]!;

        Assert.Equal(Message, encoded);
        // The equal bytes are also read back by protoc, which must print the same text for both.
        Assert.Equal(Protoc("--decode=t.All >out", Message), Protoc("--decode=t.All >out", encoded));
        // Decoding and encoding again must lose nothing, empty values and the nameless enum number
        // 9 included. The type name is accepted with a leading dot too.
        Assert.Equal(Message, Lua.Run("return pb.encode('t.All', pb.decode('.t.All', ...))", Message)[0]);
        // Plain fields are compared one by one. Tables have no equality by content, so a few of
        // their entries are checked by hand. The kind given as 1 comes back as 'FIRE', because
        // known enum numbers are decoded to names.
        Lua.Run(
            """
            local expected, decoded = ..., pb.decode('t.All', (select(2, ...)))
            for name, value in pairs(expected) do assert(type(value) == 'table' or decoded[name] == value, name) end
            assert(decoded.byId[-1].c == 1 and decoded.scores[''] == 0 and decoded.packed[3] == 300 and decoded.kinds[1] == 'FIRE')
            """,
            table,
            Message);
    }

    /// <summary>
    /// Joined messages merge: the later oneof member wins, while the two child messages are
    /// combined. Defaults are not stored in the table, so rawget finds nil. In the byte string,
    /// \x32 is unknown field 6 and \x3b to \x3c an unknown group 7, whose inner \8\1 must not count
    /// as level. \x2a holds the unpacked list in packed form with 2 entries, and \8\3 sets level to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("local m = pb.decode('t.All', ''); return m.c, m.a, m.m, m.kind, #m.packed, m.child, m.maybe, m.choice",
        "0 0.0 false NONE 0 nil nil nil")]
    [InlineData(@"local m = pb.decode('Old', ''); return m.level, m.key == 'a\0\255\n', m.far, rawget(m, 'level')", "-7 true -inf nil")]
    [InlineData("local m = pb.decode('t.All', pb.encode('t.All', { number = 1 }) .. pb.encode('t.All', { text = 'x' })); return m.choice, m.number",
        "text nil")]
    [InlineData("local m = pb.decode('t.All', pb.encode('t.All', { child = { c = 1 } }) .. pb.encode('t.All', { child = { d = 2 } })).child; "
        + "return m.c, m.d", "1 2")]
    [InlineData(@"local m = pb.decode('Old', '\x32\1x\x3b\8\1\x3c\x2a\2\1\2\8\3'); return m.level, #m.loose", "3 2")]
    [InlineData("return pb.enum('t.All.Kind', 'ICE'), pb.enum('t.All.Kind', 1), pb.enum('t.All.Kind', 5)", "-2 FIRE nil")]
    public void Defaults_oneofs_pieces_and_unknown_fields_follow_the_format(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    /// <summary>
    /// \x3b opens a group, so 100000 of them test nesting without any real content. \x8a\1 is the
    /// tag of child, followed by a length in two bytes of 7 bits: it wraps one more level around
    /// the 100 that encode still accepts. \x72 announces a string of 2^64 - 1 bytes, which must not
    /// overflow the check against the bytes that remain.
    /// </summary>
    [Theory]
    [InlineData("local t = {}; t.child = t; pb.encode('t.All', t)", "contains itself")]
    [InlineData("pb.encode('t.All', { c = 1 << 40 })", "t.All.c: expected int")]
    [InlineData("pb.encode('t.All', { kind = 'WATER' })", "has no 'WATER'")]
    [InlineData("pb.encode('t.All', { number = 1, text = '' })", "more than one")]
    [InlineData("pb.encode('t.None', {})", "no message type")]
    [InlineData(@"pb.decode('Old', ('\x3b'):rep(100000))", "nested too deeply")]
    [InlineData("local t = {}; for _ = 1, 100 do t = { child = t } end local s = pb.encode('t.All', t); "
        + @"pb.decode('t.All', '\x8a\1' .. string.char(#s & 127 | 128, #s >> 7) .. s)", "nested too deeply")]
    [InlineData(@"pb.decode('t.All', '\x72\xff\xff\xff\xff\xff\xff\xff\xff\xff\1')", "cut off")]
    [InlineData(@"pb.load '\10\5x'", "not a descriptor set")]
    public void Bad_input_is_an_error(string chunk, string mention) => Assert.Contains(mention, ErrorOf(chunk), StringComparison.Ordinal);

    [Fact]
    public void A_schema_loads_from_a_file()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder.PathOf("ProtoAll.bytes"), Descriptors);

        // Clearing package.loaded makes require build the module anew instead of returning the one
        // that the constructor has already loaded.
        Assert.Equal("1", Show("package.loaded.pb = nil; local fresh = require 'pb'; fresh.loadfile(...); return fresh.enum('t.All.Kind', 'FIRE')",
            folder.PathOf("ProtoAll.bytes")));
    }

    [Fact]
    public void Damaged_messages_and_schemas_decode_or_fail_with_a_script_error()
    {
        // Either outcome is fine, but an error that mentions an Exception shows that a C# failure
        // slipped through unworded.
        const string Decode = "local ok, result = pcall(pb.decode, 't.All', ...); assert(ok or not result:find 'Exception', result)";
        Damaged(Message).Sample(bytes => { Lua.Run(Decode, bytes); }, iter: 3000, threads: 1);
        // A damaged schema may still load, so an intact message is decoded afterwards to make use
        // of whatever was accepted.
        Damaged(Descriptors).Sample(
            bytes => { Lua.Run("pcall(pb.load, ...); pcall(pb.decode, 't.All', (select(2, ...)))", bytes, Message); }, iter: 1000, threads: 1);

        // Either keeps the bytes before a random place or replaces the one byte there. The place
        // is at most the last index, so both slices stay within the array.
        static Gen<byte[]> Damaged(byte[] whole) => Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte, Gen.Bool)
            .Select((place, value, isCut) => isCut ? whole[..place] : (byte[])[.. whole[..place], value, .. whole[(place + 1)..]]);
    }

    /// <summary>
    /// Runs protoc on both schemas with input as its standard input, and returns the file that it
    /// leaves as out.
    /// </summary>
    private static byte[] Protoc(string options, byte[] input)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("all.proto"), Schema);
        File.WriteAllText(folder.PathOf("old.proto"), OldSchema);
        File.WriteAllBytes(folder.PathOf("in"), input);
        var protoc = Path.Combine(AppContext.BaseDirectory, "protoc");
        // The folder and the program are passed as $1 and $2, so spaces in their paths do no harm;
        // the "sh" before them only fills $0. The options become part of the command text itself,
        // which is what lets a caller redirect with >out.
        var outcome = Command.Run("sh", ["-c", $"cd \"$1\" && \"$2\" all.proto {options} <in", "sh", folder.Root, protoc]);
        Assert.True(outcome.Status == 0, outcome.Errors);
        return File.ReadAllBytes(folder.PathOf("out"));
    }
}
