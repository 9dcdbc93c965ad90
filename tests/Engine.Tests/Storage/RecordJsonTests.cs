/*
 * Checks how RecordJson turns plain records into JSON and back, using nested types that cover the
 * supported field kinds and some that are skipped. Writing is compared with exact text, and
 * reading is checked for full round trips, partial or ill-fitting input, absent text and invalid
 * text. The field initialisers matter throughout: they are what a reader must leave in place when
 * the text supplies nothing usable.
 */
using System.Numerics;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Engine.Tests.Storage;

public sealed class RecordJsonTests
{
    /// <summary>
    /// The gap in the numbering makes Lure 6, so writing a position instead of the enum's value
    /// would show.
    /// </summary>
    public enum Bait { Worm, Shrimp = 5, Lure }

    public class BaseRecord
    {
        public int id = 3;
    }

    public class Catch
    {
        public int fish;
        public float weight = 1f;
        public List<string> tags = new() { "new" };
    }

    public class SaveRecord : BaseRecord
    {
        public string name = "boat";
        public Bait bait = Bait.Shrimp;
        public Vector2 pos2;
        public Vector3 pos3 = new(1, 2, 3);
        public Quaternion turn = Quaternion.Identity;
        public long coins;
        public ulong seed;
        public float ratio;
        public double precise;
        public bool flag;
        public int? maybe;
        public List<Catch> catches = new();
        public int[] slots;
        public Catch best;
        /// <summary>
        /// This property, the static field and the dictionary below must all stay out of the JSON;
        /// the expected text in the writing test has none of them.
        /// </summary>
        public int NotAField { get; set; } = 9;
        public static int Shared = 4;
        public Dictionary<string, int> unsupported = new();
    }

    public class Node
    {
        public Node next;
    }

    [Fact]
    public void Writes_public_fields_in_declaration_order_base_first_with_enums_as_numbers_and_lowercase_vectors()
    {
        var record = new SaveRecord { pos2 = new Vector2(1.5f, -2f), coins = 12, catches = { new Catch { fish = 2 } } };

        // The inherited id comes first, bait is written as 5, and whole floats have no decimal
        // point, so a weight of 1f appears as 1. Null fields are written as null, not left out.
        Assert.Equal(
            "{\"id\":3,\"name\":\"boat\",\"bait\":5,\"pos2\":{\"x\":1.5,\"y\":-2},\"pos3\":{\"x\":1,\"y\":2,\"z\":3}," +
            "\"turn\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"coins\":12,\"seed\":0,\"ratio\":0,\"precise\":0,\"flag\":false," +
            "\"maybe\":null,\"catches\":[{\"fish\":2,\"weight\":1,\"tags\":[\"new\"]}],\"slots\":null,\"best\":null}",
            RecordJson.ToJson(record));
    }

    [Fact]
    public void A_record_round_trips_exactly()
    {
        var record = new SaveRecord
        {
            id = -7,
            name = "小岛 \"quote\" \\ \n end",
            bait = Bait.Lure,
            pos2 = new Vector2(0.1f, float.Epsilon),
            pos3 = new Vector3(1f / 3f, -0f, float.MaxValue),
            turn = new Quaternion(0.1f, 0.2f, 0.3f, 0.927f),
            coins = long.MaxValue - 1,
            seed = ulong.MaxValue,
            ratio = float.NaN,
            precise = 0.1 + 0.2,
            flag = true,
            maybe = -1,
            catches = { new Catch { fish = 4, weight = 2.75f, tags = new() { "big", "" } }, new Catch { tags = null } },
            slots = new[] { int.MinValue, 0, int.MaxValue },
            best = new Catch { fish = 9 },
        };
        string json = RecordJson.ToJson(record);

        var back = RecordJson.FromJson<SaveRecord>(json);

        // Comparing the texts covers every written field in one go; the asserts below catch a
        // value already lost in the first writing, which both texts would share.
        Assert.Equal(json, RecordJson.ToJson(back));
        Assert.Equal(long.MaxValue - 1, back.coins);
        Assert.Equal(ulong.MaxValue, back.seed);
        Assert.Equal(Bait.Lure, back.bait);
        Assert.Equal(record.pos3, back.pos3);
        Assert.Equal(0.1 + 0.2, back.precise);
        Assert.True(float.IsNaN(back.ratio));
        Assert.Equal(new[] { "big", "" }, back.catches[0].tags);
        Assert.Null(back.catches[1].tags);
        Assert.Equal(9, back.best.fish);
    }

    [Fact]
    public void Missing_members_keep_initial_values_and_unknown_or_ill_fitting_ones_are_ignored()
    {
        // The string for id and the fraction for bait do not fit, so 3 and Shrimp stay. 1e2 is a
        // whole number and gives 100, and 3000000000 is above int.MaxValue, so maybe stays null.
        string json = "{\"name\":\"skiff\",\"unknown\":{\"a\":[1,{}]},\"id\":\"seven\",\"coins\":1e2,\"slots\":[1,\"x\",3]," +
                      "\"bait\":1.5,\"pos3\":{\"x\":4},\"catches\":[{\"fish\":1}],\"maybe\":3000000000,\"NotAField\":1}";

        var record = RecordJson.FromJson<SaveRecord>(json);

        Assert.Equal("skiff", record.name);
        Assert.Equal(3, record.id);
        Assert.Equal(100, record.coins);
        // An element that does not fit becomes 0 instead of being dropped, so the later elements
        // keep their index.
        Assert.Equal(new[] { 1, 0, 3 }, record.slots);
        Assert.Equal(Bait.Shrimp, record.bait);
        // A vector is replaced as a whole: y and z become 0, not the initial 2 and 3. The catch
        // below differs, as its missing fields keep their initial values.
        Assert.Equal(new Vector3(4, 0, 0), record.pos3);
        Assert.Equal(1f, record.catches[0].weight);
        Assert.Equal(new[] { "new" }, record.catches[0].tags);
        Assert.Null(record.maybe);
        Assert.Equal(9, record.NotAField);
        Assert.Equal(Quaternion.Identity, record.turn);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    public void Absent_text_gives_the_default_record_without_a_warning(string text)
    {
        using var log = new LogCapture();

        // Absent text counts as success, which sets a first start apart from a damaged save.
        Assert.True(RecordJson.TryFromJson(text, out SaveRecord record, "Save"));

        Assert.Equal(RecordJson.ToJson(new SaveRecord()), RecordJson.ToJson(record));
        Assert.Equal("boat", RecordJson.FromJson<SaveRecord>(text).name);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last three are valid JSON but not objects, and they fail just like broken syntax or text
    /// after the closing brace.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("{\"name\":}")]
    [InlineData("{\"name\":\"a\"} trailing")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("null")]
    public void Invalid_text_is_logged_with_its_key_and_gives_the_default_record(string text)
    {
        using var log = new LogCapture();

        Assert.False(RecordJson.TryFromJson(text, out SaveRecord tried, "SaveKey"));
        var record = RecordJson.FromJson<SaveRecord>(text, "SaveKey");

        Assert.Equal("boat", tried.name);
        Assert.Equal(RecordJson.ToJson(new SaveRecord()), RecordJson.ToJson(record));
        // One warning from each of the two calls, both naming the key.
        Assert.Equal(2, log.At(LogLevel.Warning).Count(m => m.Contains("\"SaveKey\"")));
    }

    [Fact]
    public void Overwrite_sets_only_the_members_present_and_leaves_the_target_alone_on_invalid_text()
    {
        var target = new SaveRecord { name = "kept", coins = 5 };

        Assert.True(RecordJson.FromJsonOverwrite("{\"coins\":6}", target));
        // The text breaks off after a readable coins member. The target must still hold 6
        // afterwards, so nothing may be assigned before the whole text has parsed.
        using (new LogCapture())
            Assert.False(RecordJson.FromJsonOverwrite("{\"coins\":7,", target, "SaveKey"));

        Assert.Equal("kept", target.name);
        Assert.Equal(6, target.coins);
    }

    [Fact]
    public void A_reference_cycle_fails_with_an_exception_instead_of_overflowing_the_stack()
    {
        var node = new Node();
        // The node points to itself, so writing it by plain recursion would never end; a stack
        // overflow would kill the test process, whereas an exception can be asserted.
        node.next = node;

        Assert.Throws<InvalidOperationException>(() => RecordJson.ToJson(node));
    }
}
