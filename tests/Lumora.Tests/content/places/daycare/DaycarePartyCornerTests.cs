/*
 * Runs one small scenario per party thing, chosen by the row's text, in a daycare freshly loaded
 * for each. Things are tapped, carried or dropped on a hand, and effects that take time are
 * awaited with `RunUntil`, whose limit decides when a missing effect counts as a failure. Effects
 * that should also end, such as the hat, the garland and the heart, are tested in both directions.
 * The helpers at the end read angles and animations and turn world points into taps.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Daycare;
using Trov;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare's birthday party, played with the finger: tapped where drawn, carried and let go where a child aims.</summary>
public sealed class DaycarePartyCornerTests
{
    /// <summary>Each party thing answers the finger with its own effect, which the row checks is there.</summary>
    [Theory]
    [InlineData("gift box pops a balloon")]
    [InlineData("cupboard shows its hat only with both doors open")]
    [InlineData("friend let go on the birthday girl")]
    [InlineData("person let go on the dance mat")]
    [InlineData("wand held lights the garland")]
    [InlineData("music box tapped open plays its tune")]
    [InlineData("present put on the gift table lights its heart")]
    [InlineData("cookie tin in a hand stands upright once its lid is tapped open")]
    public void A_party_thing_does_its_own_thing_by_the_finger(string row)
    {
        using var t = LoadPlace(DaycareScene.NAME, DaycarePartyCorner.START + 5f);
        // A case label has to match its `InlineData` text exactly, as the switch has no default to
        // catch a row that fits none.
        switch (row)
        {
            case "gift box pops a balloon":
                var box = Objects.Find(DaycarePartyCorner.GIFT_NAME)!;
                // Counted before the tap, since the balloon is recognised only as one `LevelItem`
                // more than there was.
                var balls = Objects.FindAll<LevelItem>().Count;
                Tap(t, box.Transform.Position + new Vector3(0f, 0.4f, 0f));
                Assert.Equal(Content.Places.PlaceGiftBoxes.OPEN, box.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
                Assert.True(RunUntil(t, () => Objects.FindAll<LevelItem>().Count == balls + 1, 120), "no balloon came out of the gift box");
                // The box has to close again by itself: the open animation must give way to idle
                // without another tap.
                Assert.True(RunUntil(t, () => box.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0) == Content.Places.PlaceGiftBoxes.IDLE, 300));
                break;
            case "cupboard shows its hat only with both doors open":
                var hat = Item(DaycarePartyCorner.HAT_NAME);
                // The hat is hidden by a scale of 0 rather than being inactive, so it can be found
                // while out of sight.
                Assert.Equal(0f, hat.Transform.LocalScale.X);
                Tap(t, Objects.Find(DaycarePartyCorner.LEFT_DOOR_NAME)!.Transform.Position);
                t.Frames(40);
                // One open door must not be enough; the 40 frames before this give a hat that
                // wrongly grows the time to show it.
                Assert.Equal(0f, hat.Transform.LocalScale.X);
                Tap(t, Objects.Find(DaycarePartyCorner.RIGHT_DOOR_NAME)!.Transform.Position);
                Assert.True(RunUntil(t, () => hat.Transform.LocalScale.X > 0.99f, 120), $"the hat stays at {hat.Transform.LocalScale}");
                Tap(t, Objects.Find(DaycarePartyCorner.LEFT_DOOR_NAME)!.Transform.Position);
                // Shutting either door should hide the hat again; the left one is tried here while
                // the right stays open.
                Assert.True(RunUntil(t, () => hat.Transform.LocalScale.X < 0.01f, 120), "the hat shows with a door shut");
                break;
            case "friend let go on the birthday girl":
                var birthday = Person(DaycarePartyCorner.BIRTHDAY_NAME);
                var friend = Person(DaycarePartyCorner.FRIEND_NAME);
                // The target is 0.3 to the right of the birthday girl, close enough to count as
                // letting go on her.
                DragAndRelease(t, friend, () => birthday.Position2D + new Vector2(0.3f, 0f), grabHeight: 1f);
                Assert.True(Objects.FindFirst<LevelOnPairInteractionEvent>()!.DidInteractionHappen, $"the friend lies at {friend.Position2D}");
                // Both animations have to be playing at the same moment, so one starting after the
                // other has ended would not pass.
                Assert.True(RunUntil(t, () => Playing(birthday) == DaycarePartyCorner.JOY_ANIMATION && Playing(friend) == DaycarePartyCorner.CLAP_ANIMATION, 30),
                    $"the pair plays {Playing(birthday)} and {Playing(friend)}");
                break;
            case "person let go on the dance mat":
                var dancer = Person(DaycarePartyCorner.FRIEND_NAME);
                var mat = Objects.Find(DaycarePartyCorner.MAT_NAME)!;
                DragAndRelease(t, dancer, () => new Vector2(mat.Transform.Position.X, mat.Transform.Position.Y + 0.1f), grabHeight: 1f);
                Assert.True(RunUntil(t, () => Playing(dancer) == DaycarePartyCorner.CLAP_ANIMATION, 30), $"the dancer plays {Playing(dancer)} at {dancer.Position2D}");
                // The clap comes first and has to run out before joy follows, hence 600 here
                // against 30 for the start.
                Assert.True(RunUntil(t, () => Playing(dancer) == DaycarePartyCorner.JOY_ANIMATION, 600), $"the dancer plays {Playing(dancer)} after clapping");
                break;
            case "wand held lights the garland":
                var wand = Item(DaycarePartyCorner.WAND_NAME);
                var holder = Person(DaycarePartyCorner.FRIEND_NAME);
                // The lights are reached as the garland's child while they are still inactive;
                // `Single` also insists that just one child bears the name.
                var lights = Objects.Find("Party Garland")!.Transform.Children.Single(c => c.SceneObject.Name == DaycarePartyCorner.GARLAND_LIGHTS_NAME).SceneObject;
                Assert.False(lights.ActiveSelf);
                DropOnHand(t, wand, holder, AvatarHandType.LeftHand);
                Assert.True(lights.ActiveSelf, $"the wand lies at {wand.Position2D} under {wand.Transform.Parent?.SceneObject.Name}");
                // Takes the wand out of the hand and back to its own place, at a height just above
                // the holder's position.
                t.Carry(wand, () => new Vector2(DaycarePartyCorner.WAND_X, holder.Position2D.Y + 0.2f));
                Assert.False(lights.ActiveSelf, "the garland stays lit once the wand is taken back");
                break;
            case "music box tapped open plays its tune":
                var musicBox = Objects.Find(DaycarePartyCorner.MUSIC_BOX_NAME)!;
                Tap(t, musicBox.Transform.Position + new Vector3(0f, 0.3f, 0f));
                Assert.Equal("open", musicBox.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
                // The source is taken once after the tap, and its clip is polled because the tune
                // may start some frames after the lid opens.
                var source = musicBox.GetComponent<GameSoundPlayer>()!.GetAudioSource();
                Assert.True(RunUntil(t, () => source.Clip?.Name == DaycarePartyCorner.MUSIC_BOX_TUNE, 60), $"the music box plays {source.Clip?.Name}");
                break;
            case "present put on the gift table lights its heart":
                var present = Item(DaycarePartyCorner.PRESENT_NAME);
                var table = Objects.Find(DaycarePartyCorner.GIFT_TABLE_NAME)!;
                // The heart belongs to the table, so it is looked up among the table's children
                // and its `ActiveSelf` shows the state.
                var heart = table.Transform.Children.Single(c => c.SceneObject.Name == DaycarePartyCorner.THANKS_SIGN_NAME).SceneObject;
                t.Carry(present, () => new Vector2(table.Transform.Position.X, table.Transform.Position.Y + 0.4f));
                Assert.True(present.Transform.IsChildOf(table.Transform), $"the present lies at {present.Position2D} under {present.Transform.Parent?.SceneObject.Name}");
                Assert.True(heart.ActiveSelf, "the heart stays dark with the present on the table");
                // Sets the present down at its usual x, 0.7 lower than its height on the table, so
                // that it leaves the table altogether.
                t.Carry(present, () => new Vector2(DaycarePartyCorner.PRESENT_X, present.Position2D.Y - 0.7f));
                Assert.False(heart.ActiveSelf, "the heart stays lit once the present is taken off");
                break;
            case "cookie tin in a hand stands upright once its lid is tapped open":
                var tin = Item(DaycareCookieTin.NAME);
                var taker = Person(DaycarePartyCorner.FRIEND_NAME);
                DropOnHand(t, tin, taker, AvatarHandType.LeftHand);
                // The tin must be registered in the left hand, not merely lie near it; a different
                // item in that hand fails as well.
                Assert.True(taker.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == tin, $"the tin lies at {tin.Position2D}");
                // In the hand the closed tin is tilted, which gives the later upright angle
                // something to differ from.
                Assert.Equal(DaycareCookieTin.CLOSED_ANGLE, AngleZ(tin.Transform), 1);
                // The lid's position is read after the tin is in the hand, so the tap lands on the
                // lid where the tilted tin now holds it.
                Tap(t, tin.Transform.Children.Single(c => c.SceneObject.Name == DaycareCookieTin.LID_NAME).Position);
                Assert.Equal(0f, AngleZ(tin.Transform), 1);
                break;
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Gives the local rotation about z in degrees, between -180 and 180. For a quarter turn z and
    /// w are both about 0.7071, so the first argument is 1 and the second 0, and the result is 90.
    /// </summary>
    private static float AngleZ(Transform transform)
    {
        var q = transform.LocalRotation;
        return MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)))) * 180f / MathF.PI;
    }

    /// <summary>
    /// Names the animation on track 0 only; the rig must have its tracks ready, or the read throws.
    /// </summary>
    private static string? Playing(LevelCharacter person) => person.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0);

    /// <summary>
    /// Drops z, clicks at the matching screen point, and runs two more frames so the reaction has
    /// begun when the caller checks it.
    /// </summary>
    private static void Tap(TestEngine t, Vector3 at)
    {
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)));
        t.Frames(2);
    }
}
