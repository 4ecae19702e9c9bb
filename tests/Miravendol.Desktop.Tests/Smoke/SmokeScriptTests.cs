/*
 * Checks SmokeScript.Parse alone, with neither runner nor window. One test reads a script of ten
 * different actions and looks for each argument in its field; the other feeds in bad scripts and
 * expects a FormatException whose message holds a given fragment. Rewording a parser message
 * therefore means updating the table below.
 */
using System.Numerics;
using Miravendol.Desktop.Smoke;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Tests.Smoke;

public class SmokeScriptTests
{
    [Fact]
    public void Every_action_is_read_with_its_arguments()
    {
        // The comma after the last step is deliberate: the parser has to accept it without
        // counting an eleventh step.
        var script = SmokeScript.Parse("""
            { "steps": [
              { "do": "load", "screen": "Showcase" },
              { "do": "wait", "seconds": 1.5 },
              { "do": "pointerDown", "x": -10.5, "y": 400 },
              { "do": "pointerMove", "x": 20, "y": -30 },
              { "do": "pointerUp", "at": 3 },
              { "do": "key", "key": "escape" },
              { "do": "text", "text": "می‌خواهم" },
              { "do": "screenshot", "name": "home-1" },
              { "do": "expectScreen", "screen": "Home" },
              { "do": "tone", "hz": 440, "seconds": 0.25 },
            ] }
            """);

        var s = script.Steps;
        Assert.Equal(10, s.Count);
        // Text holds the screen name here, and also the typed text and the screenshot name in
        // later steps.
        Assert.Equal((SmokeAction.Load, "Showcase"), (s[0].Action, s[0].Text));
        Assert.Equal(1.5, s[1].Seconds);
        Assert.Equal(new Vector2(-10.5f, 400), s[2].Position);
        Assert.Equal(new Vector2(20, -30), s[3].Position);
        Assert.Equal((SmokeAction.PointerUp, 3.0), (s[4].Action, s[4].At));
        // The script says "escape" in lower case, so key names are matched without regard to case.
        Assert.Equal(Key.Escape, s[5].Key);
        // The escape is the zero-width non-joiner, invisible in the script above, which must
        // survive parsing.
        Assert.Equal("می\u200Cخواهم", s[6].Text);
        Assert.Equal("home-1", s[7].Text);
        Assert.Equal((SmokeAction.ExpectScreen, "Home"), (s[8].Action, s[8].Text));
        Assert.Equal((440.0, 0.25), (s[9].Hertz, s[9].Seconds));
    }

    /// <summary>
    /// The action "3" has to be refused too, although a plain Enum.TryParse accepts digits.
    /// Screenshot names become file names, so one that contains a path is refused.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "\"steps\" array")]
    [InlineData("""{ "steps": [] }""", "no steps")]
    [InlineData("""{ "steps": [ { "do": "wait", "seconds": 1 }, { "do": "fly" } ] }""", "Step 2: unknown action \"fly\"")]
    [InlineData("""{ "steps": [ { "do": "3" } ] }""", "unknown action")]
    [InlineData("""{ "steps": [ { "do": "pointerDown", "x": 1 } ] }""", "needs a number \"y\"")]
    [InlineData("""{ "steps": [ { "do": "wait", "seconds": -1 } ] }""", "\"seconds\" must be 0 or more")]
    [InlineData("""{ "steps": [ { "do": "key", "key": "F13" } ] }""", "unknown key \"F13\"")]
    [InlineData("""{ "steps": [ { "do": "screenshot", "name": "../../etc/x" } ] }""", "screenshot name")]
    [InlineData("""{ "steps": [ { "do": "screenshot", "name": "" } ] }""", "screenshot name")]
    [InlineData("""{ "steps": [ { "do": "tone", "hz": 5, "seconds": 1 } ] }""", "\"hz\" must be between")]
    [InlineData("""{ "steps": [ 42 ] }""", "must be an object")]
    public void Bad_scripts_are_refused_with_a_message_that_points_at_the_fault(string json, string message)
    {
        var error = Assert.Throws<FormatException>(() => SmokeScript.Parse(json));
        Assert.Contains(message, error.Message);
    }
}
