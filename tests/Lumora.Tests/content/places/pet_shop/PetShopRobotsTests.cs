using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.contextual_animations.animals;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.pet_shop;

public sealed class PetShopRobotsTests
{
    /// <summary>
    /// Each robot pet put on a stand settles there: the bird, cat, dog and rabbit sit down and stay
    /// sitting, the small robot keeps standing; none of them walks, swims or eats, and its idles are its own.
    /// </summary>
    [Theory]
    [InlineData("Robot Bird", true, new[] { "Standing_Idle" })]
    [InlineData("Robot Cat", true, new[] { "Looking_Around", "Blinking", "Meowing" })]
    [InlineData(PetShopRobots.TECH_DOG_NAME, true, new[] { "Looking_Around", "Blinking", "Barking" })]
    [InlineData("Robot Rabbit", true, new[] { "Standing_Idle" })]
    [InlineData("Robot", false, new[] { "Looking_Around", "Blinking", "Thinking_Idle" })]
    public void A_robot_pet_put_on_a_stand_sits_there_unless_it_is_the_small_robot(string name, bool sits, string[] idles)
    {
        using var t = PetPlacesTests.Load();
        var robot = PetPlacesTests.Find<LevelTechPetBase>(name);
        // A bare stand over the robot, where any pet that can sit sits.
        var stand = new SceneObject("Robot Stand");
        stand.Transform.Position = new Vector3(robot.Position2D.X, robot.Position2D.Y + 1.8f, 0f);
        using (Objects.BeginBuild())
        {
            stand.AddComponent<Engine.Rendering.SpriteView>()!.Sprite = LevelTestScene.ItemSprite();
            stand.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 1.6f, height = 0.4f };
            stand.AddComponent<Trov.Level.LevelEntity>();
            stand.AddComponent<Trov.Level.LevelDropArea>();
        }

        robot.DropOnDropArea(stand.GetComponent<Trov.Level.LevelDropArea>()!, false, null);
        t.Seconds(1.5f);

        Assert.Equal(stand.Transform, robot.Transform.Parent);
        Assert.Equal(sits ? LevelTechPetBase.SITTING_IDLE : LevelTechPetBase.STANDING_IDLE, PetPlacesTests.Track(robot, 0));
        Assert.False(robot.HasWalkingAnimations() || robot.HasSwimmingAnimations() || robot.CanEat());
        Assert.Equal(idles, robot.GetIdleAnimations());
        var skeleton = robot.GetComponent<Engine.Skeletal.RigPlayer>()!.Data!;
        Assert.All(idles, idle => Assert.True(skeleton.HasAnimation(idle), idle));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A robot dog that is on wakes nobody when tapped; switched off, the finger's drag wakes it once, before the dog
    /// is lifted, and it is carried as any pet.
    /// </summary>
    [Fact]
    public void The_robot_dog_wakes_only_when_off_and_a_drag_wakes_it_before_it_is_lifted()
    {
        using var t = PetPlacesTests.Load();
        var dog = PetPlacesTests.Find<LevelTechDog>(PetShopRobots.TECH_DOG_NAME);
        var wakes = new List<bool>();
        dog.OnTurnOnAction += () => wakes.Add(dog.IsDragging);
        Trov.GameCamera.Current!.FocusOnXPosition(dog.Position2D.X);
        t.Frames(30);

        t.Click(PointerGestures.ToScreen(dog.Position2D + new Vector2(0f, 0.6f)), settleFrames: 5);
        Assert.Empty(wakes);

        var handler = dog.GetComponent<Game.Level.ContextualAnimation.LevelCATechDogHandler>()!;
        dog.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == Game.Level.ContextualAnimation.LevelCATechDogHandler.TURNING_OFF));
        t.Seconds(2f);
        Assert.False(dog.IsTurnedOn);

        var start = dog.Position2D;
        TestKit.DragAndRelease(t, dog, () => start + new Vector2(-1.5f, 0f), grabHeight: 0.6f);
        t.Frames(30);
        Assert.Equal([false], wakes);
        Assert.True(dog.IsTurnedOn);
        Assert.True(dog.Position2D.X < start.X - 1f, $"dog carried from {start} to {dog.Position2D}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// From where the shop opens, the floor dragged along as a child scrolls brings each robot pet at the far end into
    /// the middle of the view, and a press where it is drawn takes it.
    /// </summary>
    [Fact]
    public void Scrolling_the_floor_from_the_shops_opening_view_brings_every_robot_pet_into_view()
    {
        using var t = TestKit.LoadPlace(PetShopScene.NAME, -1000f);
        Assert.True(Trov.GameCamera.Current!.Transform.Position.X < PetShopRobots.FIRST_X - 40f, "the shop did not open at its left end");
        foreach (var (name, _) in PetShopRobots.Robots)
        {
            var robot = PetPlacesTests.Find<LevelTechPetBase>(name);
            t.ScrollUntilInView(robot.Position2D.X);
            var screen = PointerGestures.ToScreen(robot.Position2D);
            Assert.InRange(screen.X, Engine.Rendering.Camera.Main!.PixelWidth / 4f, Engine.Rendering.Camera.Main.PixelWidth * 3f / 4f);
            t.AssertPressedWhereDrawn(robot);
        }

        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
