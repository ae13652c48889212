using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Lumora.Tests.content.places.shared;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's sign robots, reached from the map and tapped where they are drawn.</summary>
public sealed class MallSignRobotsTests
{
    /// <summary>
    /// A tapped robot opens its own menu, where each move has a picture of its own showing a robot: its sway of
    /// feeling was the plain square of a move the pictures cannot read, and the others showed a person.
    /// </summary>
    [Fact]
    public void A_tapped_robot_opens_its_menu_of_robot_pictures_and_plays_the_one_picked()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(MallScene.NAME);
        var robot = Objects.FindAll<LevelDynamicSignRobot>().Single(r => r.SceneObject.Name == "Sign Robot");
        t.ScrollUntilInView(robot.Transform.Position.X);

        var body = robot.GetComponent<RigMeshView>()!.Bounds.Center;
        game.Tap(PointerGestures.ToScreen(new Vector2(body.X, body.Y)));
        var menu = LevelContextualAnimationMenu.Instance!;
        PlacePeopleTests.Settle(t, menu);

        var handler = robot.GetComponent<LevelCASignRobotHandler>()!;
        var slots = PlacePeopleTests.Slots(menu).ToList();
        Assert.Equal(handler.GetAnimations().Select(c => c.name), slots.Select(s => s.Config!.name));
        var pictures = slots.Select(s => PlaceAnimationPictures.Describe(LevelCAConfig.GetAnimationThumbPath(handler, s.Config!))).ToList();
        Assert.All(pictures, p => Assert.Equal(PlaceAnimationPictures.Being.Robot, p.Being));
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(slots, s => Assert.StartsWith("ui/ca-picture-", s.Thumb!.Sprite!.Name, StringComparison.Ordinal));

        slots[1].Tap();
        t.Frames(2);
        Assert.Equal(slots[1].Config!.name, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(game.Errors);
    }
}
