/*
 * Supplies one small rig as JSON text, with a ready parsed form from Load. The animation and
 * reader tests use Load, while the renderer tests write the text to disk and load it as a
 * resource.
 */
using Tolvar.Engine.Animation;

namespace Tolvar.Engine.Tests.Animation;

/// <summary>A two-bone arm with a hand picture, a swappable weapon and a few animations.</summary>
internal static class RigFixture
{
    /// <summary>
    /// Tests rely on these numbers and on the order of entries: bones, slots, skins and pictures
    /// are compared as lists. Only skin weapon_1 gives the weapon slot a picture, so a test that
    /// wants the sword drawn must set that skin first.
    /// </summary>
    public const string Json = """
    {
      "pixelsPerUnit": 100,
      "hasBack": false,
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 10, "y": 0 },
        { "name": "hand", "parent": "arm", "x": 50 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "weapon", "bone": "hand", "attachment": "weapon" },
        { "name": "face", "bone": "root", "attachment": "calm", "color": "#ffffff80" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "image": "art/body", "width": 40, "height": 80 } },
          "face": { "calm": { "image": "art/calm", "width": 10, "height": 10 },
                    "angry": { "image": "art/angry", "width": 10, "height": 10 } }
        },
        "weapon_1": { "weapon": { "weapon": { "image": "art/sword", "x": 20, "width": 40, "height": 8 } } },
        "weapon_0": { }
      },
      "animations": {
        "swing": {
          "duration": 1,
          "bones": { "arm": { "rotate": [[0, 0], [0.5, 90], [1, 0]] } },
          "slots": { "face": { "attachment": [[0.25, "angry"]], "color": [[0, "#ffffffff"]] } },
          "events": [[0, "start"], [0.5, "hit", "big"]]
        },
        "step": {
          "bones": { "root": { "translate": [[0, 0, 0, "stepped"], [0.5, 100, 0]] } },
          "drawOrder": [[0.2, ["weapon", "body", "face"]]],
          "duration": 1
        }
      },
      "clips": [ { "tag": "attack", "id": "swing", "style": "Sequential", "num": 2 } ]
    }
    """;

    /// <summary>
    /// Parses anew on each call; the name given here is the one that error messages must repeat.
    /// </summary>
    public static RigData Load() => RigJson.Parse("rigs/arm", Json);
}
