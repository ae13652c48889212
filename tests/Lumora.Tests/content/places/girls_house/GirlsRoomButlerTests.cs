/*
 * Both tests tap a caller, let game time pass and tap again, to pin down the rest between calls.
 * The bell is judged by where the butler stands: a call puts him at the call point, so he is moved
 * away first to make a further call visible. The button is judged by its lit or dark sprite.
 * Butler returns null until a call has brought him into the room.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The girls' room's service bell and butler button call the butler, each resting three seconds after a call.</summary>
public sealed class GirlsRoomButlerTests
{
    [Fact]
    public void The_bell_calls_the_butler_once_for_two_quick_taps_and_again_after_its_rest()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var bell = Objects.Find(GirlsRoomButler.BELL)!;
        // The tap is aimed at a screen point, so the view must be in place before that point is
        // worked out.
        t.ScrollUntilInView(bell.Transform.Position.X);
        Assert.Null(Butler());

        var at = PointerGestures.ToScreen(new Vector2(bell.Transform.Position.X, bell.Transform.Position.Y + 0.2f));
        game.Tap(at);
        Assert.NotNull(Butler());
        Assert.Equal(GirlsRoomButler.CALL_X, Butler()!.Transform.Position.X, 2);

        // Moved off the call point (set, not carried: only the call is under test), a tap within the rest leaves it.
        Butler()!.Transform.Position = new Vector3(GirlsRoomButler.CALL_X - 3f, Butler()!.Transform.Position.Y, 0f);
        game.Seconds(1f);
        // About one second into the rest, so the butler must stay three units off.
        game.Tap(at);
        Assert.Equal(GirlsRoomButler.CALL_X - 3f, Butler()!.Transform.Position.X, 2);

        // Some 3.5 seconds after the call but only 2.5 after the ignored tap, so this also shows
        // that a tap during the rest does not lengthen it.
        game.Seconds(2.5f);
        game.Tap(at);
        Assert.Equal(GirlsRoomButler.CALL_X, Butler()!.Transform.Position.X, 2);
        // The second call must not have added another butler.
        Assert.Single(Objects.FindAll<LevelCharacter>(), c => c.ID == GirlsRoomButler.BUTLER_ID);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_butler_button_lights_for_three_seconds_of_a_call_then_goes_dark_and_calls_again()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var button = Objects.Find(GirlsRoomButler.BUTTON)!.GetComponent<LevelButlerCaller>()!;
        t.ScrollUntilInView(button.Transform.Position.X);
        var at = PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        game.Tap(at);
        Assert.Same(button._onSprite, button._spriteRenderer!.Sprite);
        Assert.NotNull(Butler());
        // The two waits close in on the three seconds: still lit at about 2.8, dark at about 3.2.
        game.Seconds(2.8f);
        Assert.Same(button._onSprite, button._spriteRenderer.Sprite);
        game.Seconds(0.4f);
        Assert.Same(button._offSprite, button._spriteRenderer.Sprite);
        Assert.True(button._isInteractable);
        game.Tap(at);
        Assert.Same(button._onSprite, button._spriteRenderer.Sprite);
        Assert.Empty(game.Errors);
    }

    private static LevelCharacter? Butler() => Objects.FindAll<LevelCharacter>().FirstOrDefault(c => c.ID == GirlsRoomButler.BUTLER_ID);
}
