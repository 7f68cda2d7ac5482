/*
 * Checks that RigJson.Parse reads a full rig correctly, fills in a missing duration, and refuses
 * faulty text with a message that leads to the fault. The good case reads the shared fixture; the
 * faulty ones are small inline rigs, each with one thing wrong.
 */
using Tolvar.Engine.Animation;

namespace Tolvar.Engine.Tests.Animation;

public class RigJsonTests
{
    [Fact]
    public void Reads_bones_slots_skins_animations_and_clips()
    {
        var rig = RigFixture.Load();

        Assert.Equal(["root", "arm", "hand"], rig.Bones.Select(b => b.Name));
        // Parent is an index into the bone list: arm is at 1, after root.
        Assert.Equal(1, rig.FindBone("hand")!.Parent);
        // The last two digits of #ffffff80 are the alpha: 128/255 is about 0.502, which matches
        // 0.5 to two places.
        Assert.Equal(0.5f, rig.FindSlot("face")!.Color.W, 2);
        Assert.Equal(["default", "weapon_1", "weapon_0"], rig.Skins.Select(s => s.Name));
        Assert.Equal(1f, rig.FindAnimation("swing")!.Duration);
        Assert.False(rig.HasBack);
        // The fixture's clip gives no startIndex, so the final 0 is the default.
        Assert.Equal(new RigClip("attack", "swing", RigClipStyle.Sequential, 2, 0), rig.FindClip("attack"));
        // Pictures come in the order in which the skins name them: the default skin's three, then
        // the sword of weapon_1.
        Assert.Equal(["art/body", "art/calm", "art/angry", "art/sword"], rig.Images);
    }

    [Fact]
    public void Duration_defaults_to_the_last_key()
    {
        // The last bone key is at 0.75 and the last event at 0.4, so the later one, 0.75, becomes
        // the duration.
        var rig = RigJson.Parse("r", """
            { "bones": [{ "name": "root" }], "slots": [],
              "animations": { "a": { "bones": { "root": { "scale": [[0, 1, 1], [0.75, 2, 2]] } }, "events": [[0.4, "e"]] } } }
            """);
        Assert.Equal(0.75f, rig.FindAnimation("a")!.Duration);
    }

    /// <summary>
    /// Each case pairs a faulty rig with a part of the message it must cause. Places are written as
    /// a path from the top of the document with list positions counted from 0, so bones[1].parent
    /// is the second bone's parent. Broken JSON gives a line and column instead. Limits are spelled
    /// out too: with num 2 a startIndex may be 0 or 1, and a draw order must list as many slots as
    /// the rig has.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [ ", "line 1, column")]
    [InlineData("{ \"slots\": [] }", "(root): 'bones' is missing")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }, { \"name\": \"arm\", \"parent\": \"leg\" }], \"slots\": [] }", "bones[1].parent: parent 'leg'")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }, { \"name\": \"root\", \"parent\": \"root\" }], \"slots\": [] }", "bones[1].name: bone 'root' is defined twice")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }, { \"name\": \"arm\" }], \"slots\": [] }", "bones[1]: only the first bone")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\", \"x\": \"1\" }], \"slots\": [] }", "bones[0].x: expected a number")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [{ \"name\": \"s\", \"bone\": \"root\", \"color\": \"red\" }] }", "slots[0].color: 'red' is not a colour")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"skins\": { \"default\": { \"nope\": {} } } }", "skins.default.nope: no slot 'nope'")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [{ \"name\": \"s\", \"bone\": \"root\" }], \"skins\": { \"default\": { \"s\": { \"a\": { \"image\": \"x\", \"width\": 1 } } } } }", "skins.default.s.a: 'height' is missing")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"animations\": { \"a\": { \"bones\": { \"root\": { \"rotate\": [[0.5, 1], [0.2, 2]] } } } } }", "animations.a.bones.root.rotate[1]: time 0.2 is before")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"animations\": { \"a\": { \"bones\": { \"root\": { \"translate\": [[0, 1]] } } } } }", "animations.a.bones.root.translate[0]: the key needs at least 3 values")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"animations\": { \"a\": { \"bones\": { \"root\": { \"rotate\": [[0, 1, \"bouncy\"]] } } } } }", "rotate[0][2]: curve 'bouncy'")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"animations\": { \"a\": { \"duration\": 0.1, \"events\": [[0.3, \"hit\"]] } } }", "animations.a.duration: 0.1 is shorter than the last key at 0.3")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [{ \"name\": \"s\", \"bone\": \"root\" }, { \"name\": \"t\", \"bone\": \"root\" }], \"animations\": { \"a\": { \"drawOrder\": [[0, [\"s\"]]] } } }", "drawOrder[0][1]: lists 1 slots; the rig has 2")]
    [InlineData("{ \"bones\": [{ \"name\": \"root\" }], \"slots\": [], \"clips\": [{ \"tag\": \"attack\", \"num\": 2, \"startIndex\": 2 }] }", "clips[0].startIndex: 2 is outside 0 to 1")]
    public void Faults_name_the_file_and_the_key(string json, string expected)
    {
        var e = Assert.Throws<RigFormatException>(() => RigJson.Parse("rigs/broken", json));
        // The name passed to Parse must open the message, so that the faulty rig can be found
        // among many.
        Assert.StartsWith("rigs/broken: ", e.Message);
        // A partial match, which leaves the rest of the wording free to change.
        Assert.Contains(expected, e.Message);
    }
}
