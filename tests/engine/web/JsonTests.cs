/*
 * Pins down the JSON format by writing and reading the two record types declared at the end. Their
 * public fields, initial values and nullability are the test data, so changing a field changes the
 * expected texts.
 */
using System.Text.Json;

namespace Glimmerfall.Engine.Tests;

public class JsonTests
{
    [Fact]
    public void A_record_is_written_in_field_order_and_read_back()
    {
        // The size is 2^53 + 1, which a double can't hold, so it must be kept as an integer. The
        // null text and deps come out as "" and [], the enum as its number, and the dictionary
        // field index is left out.
        const string Text = """{"name":"微\"光","size":9007199254740993,"day":5,"note":{"text":"","weight":0.1},"deps":[]}""";
        var entry = new Entry { name = "微\"光", size = 9007199254740993, day = DayOfWeek.Friday, note = new Note { weight = 0.1f } };

        Assert.Equal(Text, Json.Write(entry));
        Assert.Equal(Text, Json.Write(Json.Read<Entry>(Text)));
        Assert.Equal("""{"b":"12","a":12,"c":["x"]}""",
            Json.Write(new Dictionary<string, object> { ["b"] = "12", ["a"] = 12L, ["c"] = new[] { "x" } }));
    }

    [Fact]
    public void Missing_members_keep_their_values_and_nothing_stays_absent()
    {
        // Names match by case, so "Name" leaves the initial value. A null note becomes a new
        // object with an empty text, and index stays empty although the text has it.
        var entry = Json.Read<Entry>("""{"Name":"other case","unknown":[1],"index":{"a":1},"note":null,"deps":[{"size":2}]}""");

        Assert.Equal(("initial", "", 2), (entry.name, entry.note!.text, entry.deps![0].size));
        Assert.Empty(entry.deps[0].deps!);
        Assert.Empty(entry.index);
    }

    /// <summary>
    /// ThrowsAny also accepts subclasses, which System.Text.Json throws for broken syntax. 1e99 is
    /// valid JSON but too large for a long.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"name":"a" """)]
    [InlineData("""{"size":1e99}""")]
    [InlineData("""{"name":{}}""")]
    [InlineData("""{"deps":3}""")]
    public void A_text_that_does_not_fit_fails(string text) => Assert.ThrowsAny<JsonException>(() => Json.Read<Entry>(text));

    public sealed class Entry
    {
        public string name = "initial";
        public long size;
        public DayOfWeek day;
        public Dictionary<string, int> index = [];
        public Note? note;
        public List<Entry>? deps;
    }

    public sealed class Note
    {
        public string? text;
        public float weight;
    }
}
