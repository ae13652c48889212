/*
 * Builds the park playground with a camera, a pointer system and one ball, then tries the slide,
 * the bush and the blanket in a single run. The ball is dragged onto the slide and followed until
 * it rests at the foot, the bush is clicked to show its heart, and the blanket's corners are
 * measured. The steps share one scene, and the pointer steps go through the main camera, which
 * turns world points into screen points.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Flat3D;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Shapes;

namespace Lumora.Tests.content.places.park;

public sealed class ParkPlaygroundTests
{
    private const string SCENE = "PlaygroundTest";

    [Fact]
    public void A_toy_dropped_on_the_slide_rides_down_to_its_foot_the_bush_pops_a_heart_and_the_blanket_lies_in_perspective()
    {
        using var t = TestEngine.Create();
        // Filled in by the scene's build callback, so it is null until LoadImmediate has run.
        PlaceItem? toy = null;
        t.Engine.Scenes.Register(SCENE, scene =>
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(-11f, 0f, -10f);
            using (Objects.BeginBuild())
            {
                cameraObject.AddComponent<Camera>();
                cameraObject.AddComponent<CShapeRaycaster>();
            }

            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            toy = Toy(new Vector2(-3f, ParkScene.GROUND_TOP));
            ParkPlayground.Build(scene);
            PlaceFurniture.AddLevel(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(SCENE);
        t.Frames(2);
        var main = Camera.Main!;

        var rider = toy!.GetComponent<LevelRampRider>()!;
        // The press lands 0.45 above the ball's position, which is the centre of its round shape,
        // and the release is 2.9 above the ground over the slide.
        t.Drag(main.WorldToScreenPoint(toy.Transform.Position + new Vector3(0f, 0.45f, 0f)), main.WorldToScreenPoint(new Vector3(-6f, ParkScene.GROUND_TOP + 2.9f, 0f)));
        Assert.True(rider.IsRiding);
        // The ride goes leftwards, from about X -6 at the release to -8.8 at the foot.
        Assert.True(rider.IsRTL);
        t.Frames(5);
        // A few frames into the ride the ball is tilted; once it has landed the tilt must be back
        // to 0.
        Assert.NotEqual(0f, toy.Transform.LocalEulerAngles.Z);
        t.Frames(300);
        Assert.False(rider.IsRiding);

        // Off the slide's foot it lands on the ground.
        Assert.False(toy.IsMoving);
        Assert.Equal(-8.8f, toy.Transform.Position.X, 1);
        Assert.Equal(ParkScene.GROUND_TOP, toy.Transform.Position.Y, 1);
        Assert.Equal(0f, toy.Transform.LocalEulerAngles.Z, 2);

        var heart = Objects.Find(ParkPlayground.BUSH_NAME)!.Transform.Find("Heart")!.SceneObject;
        Assert.False(heart.ActiveSelf);
        t.Click(main.WorldToScreenPoint(Objects.Find(ParkPlayground.BUSH_NAME)!.Transform.Position));
        Assert.True(heart.ActiveSelf);

        var blanket = Objects.Find(ParkPlayground.BLANKET_NAME)!.GetComponent<Flat3DPlane>()!;
        var corners = blanket.Vertices;
        // Corners 1 and 2 bound the far edge, 0 and 3 the near one. With a near edge 4 wide, the
        // far edge has to be under 2.4.
        Assert.True(corners[2].X - corners[1].X < 0.6f * (corners[3].X - corners[0].X), "the far edge is the narrower");
        Assert.NotNull(blanket.GetComponent<MeshView>()!.SharedMaterial.MainTexture);
        Assert.Empty(t.Errors);
    }

    private static PlaceItem Toy(Vector2 position)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = PlaceFurniture.StandingSprite("test/playground-ball", 90, 90, (c, _) => [ContentArt.Styled(VectorShape.Circle(c, 45f, ContentArt.Coral))]);
        using (Objects.BeginBuild())
        {
            // The offset equals the radius, so the circle stands on the object's position: at
            // ground height it reaches from the ground to 0.9 above it.
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.45f, offset = new Vector2(0f, 0.45f) };
            return obj.AddComponent<PlaceItem>()!;
        }
    }
}
