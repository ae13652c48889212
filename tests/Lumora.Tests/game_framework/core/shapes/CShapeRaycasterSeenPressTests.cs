using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

/// <summary>
/// A press goes to the thing whose picture is seen under the finger, not to one whose press shape only reaches there;
/// where no picture covers the point, one within a finger's edge of it still counts.
/// </summary>
public sealed class CShapeRaycasterSeenPressTests
{
    // Back: a picture 1 x 1 at the origin, its left half drawn but for a slit 0.03 wide at x -0.3, its right half
    // see-through; its press box is the whole square. Front: a drawn square 1 x 1 at (0.5, 0), its press box twice as
    // wide (-0.5 to 1.5). The finger's edge is 8 px of 720, 0.11 wide here.
    [Theory]
    [InlineData(3, 0.3f, "Front")] // Back's box in front, over its see-through half: Front's picture is what is seen.
    [InlineData(3, 0.05f, "Front")] // A picture under the point wins over one a finger's edge away.
    [InlineData(1, -0.2f, "Back")] // Front's box in front, its picture far: Back's picture is seen.
    [InlineData(1, -0.295f, "Back")] // In Back's slit: no picture there, but Back's within the finger's edge.
    [InlineData(3, 0.3f, "Back", false)] // Front a fixture: between fixtures (a dial over a door) the order decides.
    public void A_press_takes_the_thing_drawn_under_the_finger(int backOrder, float x, string expected, bool frontIsThing = true)
    {
        using var t = TestEngine.Create();
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>()!;
        cameraObject.AddComponent<CShapeRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var log = new List<string>();
        Thing("Back", Vector2.Zero, backOrder, 1f, BackPicture(), log);
        Thing("Front", new Vector2(0.5f, 0f), 2, 2f, Square(), log, frontIsThing);
        t.Frames();

        var screen = camera.WorldToScreenPoint(new Vector3(x, 0f, 0f));
        t.Backend.PointerMove(screen);
        t.Frames();
        t.Backend.PointerDown(screen);
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();

        Assert.Equal([$"{expected}:down"], log.Where(e => e.EndsWith(":down", StringComparison.Ordinal)));
        Assert.Empty(t.Errors);
    }

    private static void Thing(string name, Vector2 position, int order, float boxWidth, Sprite picture, List<string> log, bool isThing = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.SortingOrder = order;
            view.Sprite = picture;
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = boxWidth, height = 1f };
            obj.AddComponent<LockingReceiver>()!.Log = log;

            if (isThing)
            {
                obj.AddComponent<LevelItem>();
            }
        }
    }

    private static Sprite BackPicture()
    {
        var texture = new Texture2D(100, 100);
        for (var x = 0; x < 50; x++)
        {
            for (var y = 0; y < 100; y++)
            {
                if (x is < 19 or > 21)
                {
                    texture.SetPixel(x, y, new Color32(200, 80, 80, 255));
                }
            }
        }

        return Sprite.Create(texture, 100f)!;
    }

    private static Sprite Square()
    {
        var texture = new Texture2D(100, 100);
        for (var x = 0; x < 100; x++)
        {
            for (var y = 0; y < 100; y++)
            {
                texture.SetPixel(x, y, new Color32(80, 80, 200, 255));
            }
        }

        return Sprite.Create(texture, 100f)!;
    }
}
