/*
 * Pins down what ScriptedInput.Parse accepts and refuses, one script line at a time. The first
 * theory feeds malformed lines and checks the FormatException text; the second only needs
 * well-formed lines to parse without throwing. Nothing is shared between cases, and the parsed
 * events themselves are not inspected.
 */
using IsleAngler.Engine.Input;

namespace IsleAngler.Engine.Tests.Input;

public class ScriptParserTests
{
    /// <summary>
    /// The 1e39 row is a well-formed number that overflows float (largest about 3.4e38), so it must
    /// be refused like NaN and Infinity. The "# three" row shows that a comment cannot follow an
    /// event on the same line.
    /// </summary>
    [Theory]
    [InlineData("-1 tap 5 5", "the frame is negative")]
    [InlineData("x tap 5 5", "the frame 'x' is not a whole number")]
    [InlineData("99999999999 tap 5 5", "is not a whole number")]
    [InlineData("4", "an event (tap, down, move, up, key, wheel) is missing")]
    [InlineData("4 jump 1 1", "'jump' is not an event")]
    [InlineData("4 tap 5", "a position (x y) is missing")]
    [InlineData("4 tap 5 5 5", "unexpected '5' after the event")]
    [InlineData("4 up 1 2 # three", "unexpected '#' after the event")]
    [InlineData("4 tap 1.5e2 abc", "'abc' is not a finite number")]
    [InlineData("4 move NaN 3", "'NaN' is not a finite number")]
    [InlineData("4 down 3 Infinity", "'Infinity' is not a finite number")]
    [InlineData("4 tap 1e39 3", "'1e39' is not a finite number")]
    [InlineData("4 tap 1,5 3", "'1,5' is not a finite number")]
    [InlineData("4 key", "a key name is missing")]
    [InlineData("4 key 3", "'3' is not a key name")]
    [InlineData("4 key -1", "'-1' is not a key name")]
    [InlineData("4 key Escape Escape", "unexpected 'Escape' after the event")]
    [InlineData("4 wheel", "a wheel amount is missing")]
    [InlineData("4 wheel -Infinity", "'-Infinity' is not a finite number")]
    public void BadLinesAreRefusedWithTheirNumberAndWhatIsWrong(string bad, string expected)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(new[] { "# a comment", "1 tap 5 5", bad }));
        Assert.StartsWith("line 3: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("0 tap 1 2")]
    [InlineData("  7   move  -3.5  1e2  ")]
    [InlineData("2 key escape")]
    [InlineData("2 wheel -1.25")]
    public void GoodLinesParse(string line) => ScriptedInput.Parse(new[] { line });
}
