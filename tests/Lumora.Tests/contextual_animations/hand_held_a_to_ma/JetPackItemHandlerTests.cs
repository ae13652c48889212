/*
 * Takes one jet pack through its whole use in the modern house room: strapped on, carried up,
 * hovering, tapped off and landing. The stages run in one test because each starts from the state
 * the last one left, and the landings are judged against the height measured before the pack was
 * put on.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The room's jet pack on Tomo: strapped on, hovering where let go, and taken off to land again.</summary>
public sealed class JetPackItemHandlerTests
{
    /// <summary>
    /// How far up the wearer is carried. The hover check asks for 80 percent of it, so the wearer
    /// must still be at least 2 above the ground after 60 frames.
    /// </summary>
    private const float LIFT = 2.5f;

    [Fact]
    public void A_worn_jet_pack_keeps_its_wearer_where_let_go_in_the_air_and_off_again_the_wearer_lands()
    {
        using var t = Load();
        var person = Person("Tomo");
        var pack = Item(RoomJetPack.JET_PACK);
        var handler = pack.GetComponent<LevelCAJetPackItemHandler>()!;
        // Measured while the person still stands on the floor; the hover and both landings below
        // are compared with it.
        var ground = person.Position2D.Y;
        Assert.False(handler._leftWingCShape!.Enabled);

        DropOnHand(t, pack, person, AvatarHandType.RightHand);
        Assert.True(handler.IsSkinOn);
        Assert.Equal("Objects/Jet_Pack_01", handler.GetSkin()!.Name);
        Assert.False(pack.MyRenderer!.Enabled);
        // The wing shapes were off while the pack lay in the room and are switched on by wearing
        // it.
        Assert.True(handler._leftWingCShape.Enabled && handler._rightWingCShape!.Enabled);
        Assert.True(RunUntil(t, () => Track0(person) == LevelCAJetPackItemHandler.LOCKED_ANIMATION, 120));
        // The exhaust starts some time after the drop, so the test polls until all particle
        // systems play, for up to 70 frames.
        Assert.True(RunUntil(t, () => handler._particles.All(p => p.Playing), 70));

        // Carried up and let go, the wearer stays in the air.
        var up = person.Position2D + new Vector2(0.5f, LIFT);
        DragAndRelease(t, person, () => up, grabHeight: 1f);
        t.Frames(60);
        var hover = person.Position2D.Y;
        Assert.True(hover > ground + LIFT * 0.8f, $"hovering at {hover}, ground at {ground}");

        // A tap on the wearer takes the pack off: no skin, no exhaust, no wings; she falls to the floor, and a drop lands again.
        t.Click(PointerGestures.ToScreen(person.Position2D + new Vector2(0f, 1f)), settleFrames: 30);
        Assert.False(handler.IsSkinOn);
        Assert.Null(pack.InAvatar);
        Assert.True(pack.MyRenderer.Enabled);
        Assert.DoesNotContain(handler._particles, p => p.Playing);
        Assert.False(handler._leftWingCShape.Enabled);
        Assert.True(RunUntil(t, () => MathF.Abs(person.Position2D.Y - ground) < 0.2f, 240), $"still at {person.Position2D.Y} once the pack is off, ground at {ground}");
        // A small lift of 0.5 without the pack: the person must now fall back, where the same
        // gesture with the pack on left her hovering.
        var down = person.Position2D + new Vector2(0.5f, 0.5f);
        DragAndRelease(t, person, () => down, grabHeight: 1f);
        Assert.True(RunUntil(t, () => MathF.Abs(person.Position2D.Y - ground) < 0.2f, 240), $"at {person.Position2D.Y}, ground at {ground}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Loads the real room, since the pack is part of it. The pick-up sounds are created at level 0
    /// so that handling items finds its clips.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Frames(5);
        return t;
    }
}
