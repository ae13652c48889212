/*
 * Plays the airplane scene headless and checks that a passenger dropped at the food trolley ends
 * up in the trolley's drop area and can use it. Both tests load the scene, move the camera near
 * the trolley, carry a passenger there by simulated pointer and wait until the passenger stops
 * moving. The first then starts the cart's animation and examines the tray that arrives in the
 * left hand. The second repeats the drop with varied grips and release points. Engine errors are
 * asserted last, so one raised at any earlier step fails the test.
 */
using System.Numerics;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Airplane;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.airplane;

/// <summary>The food trolley: a person put at its handle pushes it and takes out a tray.</summary>
public sealed class AirplaneTrolleyTests
{
    [Fact]
    public void A_person_let_go_at_the_handle_takes_it_and_takes_a_tray_out_into_the_hand()
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        AirplaneScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(AirplaneScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(AirplaneCabin.TROLLEY_X - 2f);
        t.Frames(30);
        var pia = Person(AirplaneCabin.Passengers[0].Name);
        var place = Engine.Objects.Find("Food Trolley Place")!.GetComponent<LevelDropArea>()!;
        var cart = place.GetComponent<LevelCAFoodCartDropAreaHandler>()!;
        var spot = place.GetWorldBounds();

        // Held by the middle, a lifted person hangs with its feet about two units under the finger.
        t.Carry(pia, PointerGestures.DrawnMiddle(pia), () => new Vector2(spot.Center.X, spot.Max.Y + 2.2f));
        Assert.Equal(AirplaneCabin.TROLLEY_PLACE_WIDTH, spot.Size.X, 3);
        Assert.True(RunUntil(t, () => !pia.IsMoving, 300));
        Assert.Same(place, pia.CurrentDropArea);
        // The finger lets go 2.2 above the area's top edge, which leaves the feet roughly 0.2
        // above it, so this holds only once the person has settled down into the area.
        Assert.InRange(pia.Position2D.Y, spot.Min.Y, spot.Max.Y);
        Assert.Contains(cart, pia.CAHandlers);

        pia.PlayContextualAnimation(cart, cart.GetAnimations()[0]);
        LevelItem? tray = null;
        // The lambda fills the captured tray while it polls. A missing interaction handler gives
        // null, which is not true, so the wait goes on until the hand holds something.
        Assert.True(RunUntil(t, () => pia.InteractionHandler?.TryGetHandItem(AvatarHandType.LeftHand, out tray) == true, 300));
        Assert.Equal(AirplaneTray.TRAY_GUID, tray!.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid);

        // Read at a glance and held flat on the palm: the hand under the board, not the tray hanging from it.
        t.Frames(60);
        var hand = PointerGestures.DrawnBone(pia, pia.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand));
        var drawn = tray.MyRenderer!.Bounds;
        var where = $"the hand at {hand}, the tray drawn over {drawn.Min}-{drawn.Max}";
        // Both corners share the same Y, so the difference in screen X is purely the drawn width
        // in pixels.
        var across = PointerGestures.ToScreen(new Vector2(drawn.Max.X, drawn.Min.Y)).X - PointerGestures.ToScreen(new Vector2(drawn.Min.X, drawn.Min.Y)).X;
        Assert.True(across >= 120f, $"the tray is {across} px across; {where}");
        Assert.InRange(hand.X, drawn.Min.X, drawn.Max.X);
        // World Y grows upwards: for a tray drawn from 1 to 2, the hand must lie between 1 and
        // 1.3.
        Assert.True(hand.Y >= drawn.Min.Y && hand.Y <= drawn.Min.Y + (drawn.Size.Y * 0.3f), where);
        Assert.Empty(t.Errors);
    }

    // Where the finger lets go, from the trolley's foot; how high above her feet the person is held.
    [Theory]
    [InlineData(-1.3f, 1f, 1f)]
    [InlineData(0f, 0.8f, 2f)]
    [InlineData(-0.6f, 1.8f, 0.3f)]
    [InlineData(0.4f, 2.6f, 1f)]
    public void A_person_let_go_with_the_finger_over_the_trolley_or_its_handle_takes_it(float aimX, float aimY, float heldAbove)
    {
        using var t = TestEngine.Create();
        StartGameSounds(t);
        AirplaneScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(AirplaneScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(AirplaneCabin.TROLLEY_X - 2f);
        t.Frames(30);
        var nilo = Person(AirplaneCabin.Passengers[1].Name);
        var trolley = Engine.Objects.Find("Food Trolley")!;
        var place = Engine.Objects.Find("Food Trolley Place")!.GetComponent<LevelDropArea>()!;
        var foot = new Vector2(trolley.Transform.Position.X, trolley.Transform.Position.Y);

        // The grip is measured from the person's feet but the release point from the trolley's
        // foot, so heldAbove never shifts where the finger ends: the third case grips 0.3 up and
        // lets go 0.6 left of the foot and 1.8 above it.
        t.Carry(nilo, nilo.Position2D + new Vector2(0f, heldAbove), () => foot + new Vector2(aimX, aimY));

        Assert.True(RunUntil(t, () => !nilo.IsMoving, 300));
        Assert.Same(place, nilo.CurrentDropArea);
        PlayFirstAnimationOf(t, nilo, typeof(LevelCAFoodCartDropAreaHandler));
        Assert.Empty(t.Errors);
    }
}
