/*
 * Checks what a cushion item with a LevelVehicleSitOnSitEnableItemHandler does to a boot and the
 * seats when it is dropped and taken off again. Build makes either a car on a road or a plain
 * trailer, both with the same boot, two seats and a cushion lying to the left. The tests then find
 * these objects by name, drop a cushion on the boot, run frames and read the enabled states. The
 * trailer is the counter-example in which nothing may change.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

/// <summary>A cushion laid in a car's boot opens the boot to people and switches off the seat under it.</summary>
public sealed class VehicleSitOnSitEnableItemTests
{
    private const float BOOT_Y = VehicleRoad.ROAD_Y + 1.4f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Laid_in_a_cars_boot_it_takes_people_and_switches_off_only_the_seat_under_it_and_taken_off_all_comes_back(bool isCar)
    {
        // Build runs as part of setting up the scene, so the lookups by name below must come after
        // this line.
        using var scene = new LevelTestScene(buildMore: () => Build(isCar));
        var boot = Area<LevelDropArea>("Boot");
        var under = Area<LevelSitArea>("Seat Under Boot");
        var front = Area<LevelSitArea>("Front Seat");
        var cushion = Objects.Find("Cushion")!.GetComponent<LevelItem>()!;
        var handler = cushion.GetComponent<LevelVehicleSitOnSitEnableItemHandler>()!;

        cushion.DropOnDropArea(boot, false, null);
        // The frames let the drop play out before its effects are read.
        scene.Test.Frames(60);
        Assert.Same(boot, cushion.CurrentDropArea);
        // On the car the handler reports sitting enabled, the boot accepts characters, and both
        // the boot and the seat under it are disabled. On the trailer each of the four values is
        // the opposite.
        Assert.Equal(isCar, handler.IsEnabledSitting);
        Assert.Equal(isCar, boot.CanConsumeCharacters());
        Assert.Equal(!isCar, boot.Enabled);
        Assert.Equal(!isCar, under.Enabled);
        // The front seat stays on in both cases: it spans x 0.7 to 1.7, while the boot spans -1.8
        // to -0.6.
        Assert.True(front.Enabled);

        // Taken off and put down beside the car.
        cushion.DetachFromParentIfExists(true);
        // At x -4 the cushion is clear of the car, whose shape ends at -2, and it starts half a
        // unit above the road.
        cushion.Transform.Position = new Vector3(-4f, VehicleRoad.ROAD_Y + 0.5f, 0f);
        cushion.PerformBasicDrop(false, true);
        scene.Test.Frames(60);
        // These expectations do not depend on isCar: the car must return to the state the trailer
        // kept throughout.
        Assert.False(boot.CanConsumeCharacters());
        Assert.True(boot.Enabled);
        Assert.True(under.Enabled);
        Assert.True(front.Enabled);
        Assert.False(handler.IsEnabledSitting);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_second_cushion_on_a_boot_already_open_to_people_changes_nothing_and_taking_it_off_keeps_the_boot_open()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            Build(true);
            // The second cushion lies 2 units left of the first, so the two start apart.
            Cushion("Second Cushion", new Vector2(-6f, VehicleRoad.ROAD_Y));
        });
        var boot = Area<LevelDropArea>("Boot");
        // The boot is opened before the drop, so the handler meets a state that it did not bring
        // about.
        boot.SetCanConsumeCharacters(true);
        var second = Objects.Find("Second Cushion")!.GetComponent<LevelItem>()!;
        second.DropOnDropArea(boot, false, null);
        scene.Test.Frames(60);
        Assert.False(second.GetComponent<LevelVehicleSitOnSitEnableItemHandler>()!.IsEnabledSitting);
        Assert.True(boot.Enabled);
        Assert.True(Area<LevelSitArea>("Seat Under Boot").Enabled);

        second.DetachFromParentIfExists(true);
        // The boot was open before the cushion came, so removing the cushion must not close it.
        Assert.True(boot.CanConsumeCharacters());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// A wrong name or a missing component gives null here in spite of the null-forgiving marks,
    /// and shows up as a null reference in the test.
    /// </summary>
    private static T Area<T>(string name)
        where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    private static void Build(bool isCar)
    {
        SceneObject root;
        if (isCar)
        {
            VehicleRoad.Holder();
            root = VehicleRoad.Car(0f, 0.5f, false).SceneObject;
        }
        else
        {
            // The trailer stands where the car would, but has no vehicle component, and no road
            // holder is made.
            root = new SceneObject("Trailer");
            root.Transform.Position = new Vector3(0f, VehicleRoad.ROAD_Y, 0f);
        }

        using (Objects.BeginBuild())
        {
            root.AddComponent<LevelEntity>();
            // Positions are relative to the root's foot. The boot spans heights 1.3 to 1.5 and the
            // seat under it 1.0 to 1.4, so the two overlap by 0.1; their x ranges overlap as well.
            Shaped("Boot", root, new Vector2(-1.2f, 1.4f), new Vector2(1.2f, 0.2f)).AddComponent<LevelDropArea>();
            Shaped("Seat Under Boot", root, new Vector2(-1.2f, 1.2f), new Vector2(1f, 0.4f)).AddComponent<LevelSitArea>();
            Shaped("Front Seat", root, new Vector2(1.2f, 1.2f), new Vector2(1f, 0.4f)).AddComponent<LevelSitArea>();
        }

        Cushion("Cushion", new Vector2(-4f, VehicleRoad.ROAD_Y));
    }

    private static void Cushion(string name, Vector2 position)
    {
        using (Objects.BeginBuild())
        {
            var cushion = LevelTestScene.CreateItem(name, position, null);
            // The handler is added in the same build scope as the item that it belongs to.
            cushion.SceneObject.AddComponent<LevelVehicleSitOnSitEnableItemHandler>();
        }
    }

    private static SceneObject Shaped(string name, SceneObject parent, Vector2 local, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        // The local position is set after parenting, so the part lies relative to the root
        // wherever that stands.
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        return obj;
    }
}
