using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;

namespace Lumora.Tests.game_framework.core.visuals;

/// <summary>
/// A small skeleton: bones root → torso → {arm → hand, head}, one slot per bone but root, drawn torso, arm, hand, head.
/// The arm and hand sit on their own atlas page, so the drawn mesh has three submeshes: torso, arm and hand, head.
/// "HeadBehind" draws the head first, which joins head and torso in one submesh.
/// </summary>
public static class TestRig
{
    public const string ATLAS = """
        {
          "format": 1,
          "pages": [
            { "texture": "Body.png", "width": 64, "height": 64 },
            { "texture": "Limbs.png", "width": 32, "height": 32 }
          ],
          "regions": [
            { "name": "torso", "page": "Body.png", "x": 0, "y": 0, "width": 32, "height": 32 },
            { "name": "head", "page": "Body.png", "x": 32, "y": 0, "width": 16, "height": 16 },
            { "name": "arm", "page": "Limbs.png", "x": 0, "y": 0, "width": 16, "height": 8 },
            { "name": "hand", "page": "Limbs.png", "x": 0, "y": 8, "width": 8, "height": 16, "rotated": true }
          ]
        }
        """;

    public const string SKELETON = """
        {
          "format": 1,
          "name": "TestRig",
          "bones": [
            { "name": "root" },
            { "name": "torso", "parent": "root", "y": 1 },
            { "name": "arm", "parent": "torso", "x": 0.5 },
            { "name": "hand", "parent": "arm", "x": 0.3 },
            { "name": "head", "parent": "torso", "y": 0.6 }
          ],
          "slots": [
            { "name": "torso", "bone": "torso", "attachment": "torso" },
            { "name": "arm", "bone": "arm", "attachment": "arm" },
            { "name": "hand", "bone": "hand", "attachment": "hand" },
            { "name": "head", "bone": "head", "attachment": "head" }
          ],
          "skins": [
            { "name": "default", "attachments": {
                "torso": { "torso": {} }, "arm": { "arm": {} }, "hand": { "hand": {} }, "head": { "head": {} } } }
          ],
          "animations": [
            { "name": "HeadBehind", "duration": 1, "drawOrder": [ { "time": 0, "order": ["head", "torso", "arm", "hand"] } ] }
          ]
        }
        """;

    /// <summary>The atlas with a texture on each page.</summary>
    public static RigAtlas Atlas()
    {
        var atlas = RigAtlas.Load(ATLAS, "TestRig.atlas.json")!;
        foreach (var page in atlas.Pages)
        {
            page.Image = new Texture2D(page.Width, page.Height, page.Texture);
        }

        return atlas;
    }

    /// <summary>A posed skeleton with its renderer on a new object at <paramref name="position"/>, playing <paramref name="animation"/> if given.</summary>
    public static RigPlayer Create(Vector3 position = default, string? animation = null)
    {
        var owner = new SceneObject("TestRig");
        owner.Transform.LocalPosition = position;
        var player = owner.AddComponent<RigPlayer>()!;
        player.InitialAnimation = animation;
        player.Data = RigData.Load(SKELETON, "TestRig.skeleton.json", Atlas());
        owner.AddComponent<RigMeshView>();
        return player;
    }
}
