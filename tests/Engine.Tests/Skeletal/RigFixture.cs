/*
 * Supplies one small skeleton and its atlas as JSON text held in constants, so tests can load rig
 * data without reading files. Load parses the skeleton against an atlas that it gets from
 * LoadAtlas, so a caller who needs only the rig calls Load alone. Nothing is kept between calls,
 * and a loader that returns null becomes an exception here instead of a null passed on to a test.
 * Tests rely on the exact numbers in the two texts, such as sizes, key times and slot order, so a
 * change to either text can change expected values elsewhere.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>
/// A small hand-made skeleton: bones root → body → {arm, hat (skin-only)}, slots body, arm, hat, the skins "default" and
/// "Outfit/Red", the events Step and Shout, and the animations Idle (1 s), Wave (0.5 s) and Jump (2 s).
/// </summary>
public static class RigFixture
{
    public const string SKELETON_FILE = "Fixture.skeleton.json";
    /// <summary>
    /// Must stay equal to the "atlas" entry inside SKELETON, which names the atlas the skeleton
    /// belongs to.
    /// </summary>
    public const string ATLAS_FILE = "Fixture.atlas.json";

    /// <summary>
    /// The two pages carry different shaders, so body and arm can share a material while the hat
    /// needs another. Sizes are in pixels at 100 to the unit: the hat is 24 × 30 pixels cut from a
    /// 32 × 32 original, and its attachment in SKELETON is 0.32 units wide, which is 32 / 100, the
    /// untrimmed size.
    /// </summary>
    public const string ATLAS = """
        {
          "format": 1,
          "pixelsPerUnit": 100,
          "generator": "hand-written",
          "pages": [
            { "texture": "Fixture.png", "width": 256, "height": 128, "shader": "Skeleton/Straight" },
            { "texture": "Fixture_2.png", "width": 64, "height": 64, "shader": "Skeleton/Tinted" }
          ],
          "regions": [
            { "name": "body", "page": "Fixture.png", "x": 0, "y": 0, "width": 100, "height": 50 },
            { "name": "body_red", "page": "Fixture.png", "x": 0, "y": 50, "width": 100, "height": 50 },
            { "name": "arm", "page": "Fixture.png", "x": 100, "y": 0, "width": 40, "height": 20, "rotated": true },
            { "name": "hat", "page": "Fixture_2.png", "x": 0, "y": 0, "width": 24, "height": 30,
              "offsetX": 4, "offsetY": 2, "originalWidth": 32, "originalHeight": 32 }
          ]
        }
        """;

    /// <summary>
    /// The hat slot names an attachment that only "Outfit/Red" holds, so without that skin just
    /// body and arm are drawn. The outfit also lists the hat bone and the constraint hatFollowsArm,
    /// both marked skinOnly. Key angles are the bone's local rotation itself and not an offset: the
    /// arm is set up at -90, yet Wave ends with it at 90. Wave gives no duration, so its length of
    /// 0.5 s comes from its last key.
    /// </summary>
    public const string SKELETON = """
        {
          "format": 1,
          "name": "Fixture",
          "atlas": "Fixture.atlas.json",
          "comment": "unknown fields like this one are ignored",
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 1, "rotation": 90, "length": 1 },
            { "name": "arm", "parent": "body", "x": 1, "rotation": -90, "scaleX": 2 },
            { "name": "hat", "parent": "body", "x": 1.5, "skinOnly": true }
          ],
          "slots": [
            { "name": "body", "bone": "body", "attachment": "body" },
            { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#FFFFFFFF" },
            { "name": "hat", "bone": "hat", "attachment": "hat", "blend": "additive" }
          ],
          "constraints": [
            { "name": "hatFollowsArm", "target": "arm", "bones": ["hat"], "rotate": 1, "translate": 0, "scale": 0, "skinOnly": true }
          ],
          "events": [
            { "name": "Step", "int": 1 },
            { "name": "Shout", "float": 0.5, "string": "hey" }
          ],
          "skins": [
            {
              "name": "default",
              "attachments": {
                "body": {
                  "body": { "width": 1, "height": 0.5 },
                  "mouth": { "type": "point", "x": 0.5, "y": 0.1, "rotation": -90 },
                  "hitbox": { "type": "box", "vertices": [0, 0, 1, 0, 1, 0.5, 0, 0.5] }
                },
                "arm": {
                  "arm": { "type": "mesh", "vertices": [0, -0.1, 0, 0.1, 0.4, 0.1, 0.4, -0.1],
                           "uvs": [0, 1, 0, 0, 1, 0, 1, 1], "triangles": [0, 1, 2, 2, 3, 0] }
                }
              }
            },
            {
              "name": "Outfit/Red",
              "bones": ["hat"],
              "constraints": ["hatFollowsArm"],
              "attachments": {
                "body": { "body": { "region": "body_red", "width": 1, "height": 0.5, "color": "#FF0000FF" } },
                "hat": { "hat": { "width": 0.32, "height": 0.32 } }
              }
            }
          ],
          "animations": [
            {
              "name": "Idle",
              "duration": 1,
              "bones": {
                "body": { "rotate": [
                  { "time": 0, "angle": 90, "curve": [0.25, 0, 0.75, 1] },
                  { "time": 0.5, "angle": 100 },
                  { "time": 1, "angle": 90 } ] },
                "arm": { "rotate": [ { "time": 0, "angle": -90 }, { "time": 1, "angle": -80 } ] }
              },
              "events": [ { "time": 0, "name": "Step" }, { "time": 1, "name": "Step", "int": 2 } ]
            },
            {
              "name": "Wave",
              "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] } },
              "slots": { "arm": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.5, "color": "#00FF00FF" } ] } },
              "events": [ { "time": 0.25, "name": "Shout" } ]
            },
            {
              "name": "Jump",
              "duration": 2,
              "bones": {
                "root": { "translate": [
                  { "time": 0, "x": 0, "y": 0 },
                  { "time": 1, "x": 0, "y": 2, "curve": "stepped" },
                  { "time": 2, "x": 1, "y": 0.5 } ] }
              },
              "slots": { "body": { "attachment": [ { "time": 0, "name": "body" }, { "time": 1, "name": null } ] } },
              "drawOrder": [ { "time": 1, "order": ["hat", "arm", "body"] }, { "time": 2, "order": null } ],
              "events": [ { "time": 1, "name": "Shout", "string": "up" } ]
            }
          ]
        }
        """;

    public static RigAtlas LoadAtlas() => RigAtlas.Load(ATLAS, ATLAS_FILE) ?? throw new InvalidOperationException("fixture atlas");

    /// <summary>
    /// The atlas is loaded first because the attachments find their regions and pages in it.
    /// </summary>
    public static RigData Load() => RigData.Load(SKELETON, SKELETON_FILE, LoadAtlas()) ?? throw new InvalidOperationException("fixture data");
}
