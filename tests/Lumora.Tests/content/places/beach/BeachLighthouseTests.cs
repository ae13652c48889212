using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Beach;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's lighthouse, switched by the finger, with the boats that sail past it on the horizon.</summary>
public sealed class BeachLighthouseTests
{
    /// <summary>
    /// A boat on the horizon sails behind the lighthouse on the shore, so a tap on the tower while a boat passes it
    /// switches the light and leaves the boat on its way: the boats were drawn in front of it and took that tap, turning
    /// round instead.
    /// </summary>
    [Fact]
    public void A_tap_on_the_tower_switches_the_light_also_while_a_boat_passes_behind_it()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        t.ScrollUntilInView(BeachLighthouseAndBoats.LIGHTHOUSE_X);
        var lighthouse = Objects.FindFirst<Lighthouse>()!;
        var tower = lighthouse.GetComponent<SpriteView>()!;
        Assert.False(lighthouse.IsOn);

        // A boat's picture over the middle of the tower's picture.
        MovingBoat? passing = null;
        Assert.True(TestKit.RunUntil(t, () => (passing = Objects.FindAll<MovingBoat>().FirstOrDefault(b => Covers(b, tower))) is not null, 120 * 60),
            "no boat sailed past the lighthouse");
        var heading = passing!.IsMovingRight;
        var boatMiddle = passing.GetComponent<SpriteView>()!.Bounds.Center;
        var aim = PointerGestures.ToScreen(new Vector2(tower.Bounds.Center.X, boatMiddle.Y));

        t.Click(aim);
        Assert.True(lighthouse.IsOn);
        Assert.Equal(heading, passing.IsMovingRight);

        t.Click(aim);
        Assert.False(lighthouse.IsOn);
        Assert.Empty(t.Errors);
    }

    private static bool Covers(MovingBoat boat, SpriteView tower)
    {
        var boatBounds = boat.GetComponent<SpriteView>()!.Bounds;
        var middle = tower.Bounds.Center;
        return boatBounds.Min.X < middle.X - 0.2f && boatBounds.Max.X > middle.X + 0.2f;
    }
}
