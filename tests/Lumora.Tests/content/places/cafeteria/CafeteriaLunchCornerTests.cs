/*
 * Plays the things of the lunch corner one at a time in a loaded cafeteria and checks what each
 * leaves behind: a lit lamp, a changed sprite, a new drop area, an opened box. One test takes the
 * name of a thing, loads the place, finds the pupil, the seat and the table top, and branches on
 * the name. Each row loads its own engine, so rows don't see each other's changes. After the
 * branch the engine's error list has to be empty, whichever thing was played.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Cafeteria;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Content.Places.Cafeteria.CafeteriaLunchCorner;
using static Lumora.Tests.content.places.cafeteria.CafeteriaSecretsTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.cafeteria;

/// <summary>The lunch corner played by the finger: each row carries or taps one of its things as a child would.</summary>
public sealed class CafeteriaLunchCornerTests
{
    /// <summary>
    /// Without an engine LoadSavedPlace is handed null; the lunch box row passes a relaunched one
    /// instead, to read back what was saved.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(CafeteriaScene.NAME, TABLE_X + 2f, engine);

    /// <summary>
    /// A new row needs a case of its own in the switch. There is no default, so a name without one
    /// would run only the shared lookups and the final error check.
    /// </summary>
    [Theory]
    [InlineData(CHAIR_SEAT)]
    [InlineData(FORK)]
    [InlineData(PHONE)]
    [InlineData(LUNCH_BOX)]
    [InlineData(MILK_CARTON)]
    [InlineData(LUNCH_CARD)]
    public void A_thing_of_the_lunch_corner_does_what_a_child_expects(string thing)
    {
        // Kept in a variable that can be reassigned: the lunch box row swaps in the relaunched
        // engine, and the finally block disposes whichever one is current.
        var t = Load();
        try
        {
            var pupil = Person(PUPIL_ID)!;
            // The pupil, the seat and the table top belong to this load. After a relaunch they
            // would have to be found again before use.
            var seat = Objects.Find(CHAIR_SEAT)!.GetComponent<LevelSitArea>()!;
            var top = Objects.Find(TABLE_TOP)!.GetComponent<LevelDropArea>()!;
            switch (thing)
            {
                case CHAIR_SEAT:
                    // Sat down: the lamp lights and the toddler bangs the tray; lifted off, the lamp goes out.
                    var lamp = Objects.Find(TABLE_LAMP)!.Transform.Find(TABLE_LAMP_LIGHT)!.SceneObject;
                    // Dark at the start, so the lit lamp further down can only come from the
                    // sitting.
                    Assert.False(lamp.ActiveSelf);
                    DropOnRestArea(t, pupil, seat);
                    Assert.Same(seat, pupil.CurrentRestArea);
                    Assert.True(lamp.ActiveSelf, "the lamp stayed dark");
                    var toddler = Objects.Find(TODDLER)!.GetComponent<BackgroundToddlerSpineManager>()!;
                    Assert.Equal(TODDLER_CHEER, toddler.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
                    // Let go a unit and a half left of the chair and just above the floor, which
                    // has to end the sitting and put the lamp out with it.
                    DragAndRelease(t, pupil, () => new Vector2(CHAIR_X - 1.5f, CafeteriaScene.GROUND_TOP + 0.2f), grabHeight: 1f);
                    Assert.NotSame(seat, pupil.CurrentRestArea);
                    Assert.False(lamp.ActiveSelf, "the lamp stayed lit");
                    break;
                case FORK:
                    // With the fork in hand a seated pupil may eat; the fork let go anywhere goes onto the table.
                    var fork = Item(FORK);
                    // The fork goes into the hand before the pupil sits, so that eating is asked
                    // about with both conditions met.
                    DropOnHand(t, fork, pupil, AvatarHandType.LeftHand);
                    Assert.True(fork.InAvatar == pupil, "the pupil does not hold the fork");
                    DropOnRestArea(t, pupil, seat);
                    Assert.Same(seat, pupil.CurrentRestArea);
                    var eat = seat.GetComponent<LevelCADropAreaHandlerWithSearchWithData>()!;
                    Assert.True(eat.IsRelevantForTarget(pupil), "eating is not offered with the fork in hand");
                    PlayFirstAnimationOf(t, pupil, typeof(LevelCADropAreaHandlerWithSearchWithData));
                    // The pupil stays where it is and only the fork leaves, so the refusal below
                    // depends on the empty hand. The release point is over the floor, two units
                    // left of the chair, yet the fork must end on the table top.
                    t.Carry(fork, () => new Vector2(CHAIR_X - 2f, CafeteriaScene.GROUND_TOP + 0.3f));
                    Assert.Same(top, fork.CurrentDropArea);
                    Assert.False(eat.IsRelevantForTarget(pupil), "eating is offered with an empty hand");
                    break;
                case PHONE:
                    // Held, the phone shows its back; put down, its screen again.
                    var phone = Item(PHONE);
                    var view = phone.GetComponent<SpriteView>()!;
                    // Remembered before the phone is first held, as the picture that must come
                    // back once it is put down.
                    var front = view.Sprite;
                    var handler = phone.GetComponent<LevelCAToggleSpriteInHandItemHandlerWithData>()!;
                    DropOnHand(t, phone, pupil, AvatarHandType.RightHand);
                    Assert.True(phone.InAvatar == pupil, "the pupil does not hold the phone");
                    Assert.Same(handler._phoneBackSprite, view.Sprite);
                    t.Carry(phone, () => new Vector2(top.Transform.Position.X + 0.6f, top.Transform.Position.Y + 0.1f));
                    Assert.Same(top, phone.CurrentDropArea);
                    Assert.Same(front, view.Sprite);
                    // Taken up a second time, so the animation starts from a held phone; it must
                    // end with the back showing again.
                    DropOnHand(t, phone, pupil, AvatarHandType.RightHand);
                    PlayFirstAnimationOf(t, pupil, typeof(LevelCAToggleSpriteInHandItemHandlerWithData));
                    Assert.Same(handler._phoneBackSprite, view.Sprite);
                    break;
                case LUNCH_BOX:
                    // Opens on the table, shuts when lifted, and is kept open over a relaunch.
                    var box = Item(LUNCH_BOX);
                    var opens = box.GetComponent<LevelChangeSpriteOnDropAreaItemHandler>()!;
                    // The lid follows the drop area: on the table top the handler shows its on
                    // sprite, and on the floor at the next carry its off sprite.
                    t.Carry(box, () => new Vector2(top.Transform.Position.X - 0.3f, top.Transform.Position.Y + 0.1f));
                    Assert.Same(top, box.CurrentDropArea);
                    Assert.Same(opens._onSprite, box.GetComponent<SpriteView>()!.Sprite);
                    t.Carry(box, () => new Vector2(TABLE_X + 0.8f, CafeteriaScene.GROUND_TOP + 0.1f));
                    Assert.False(opens.IsOn);
                    Assert.Same(opens._offSprite, box.GetComponent<SpriteView>()!.Sprite);
                    // Put back on the table before saving, since it is the open state that has to
                    // survive the relaunch.
                    t.Carry(box, () => new Vector2(top.Transform.Position.X - 0.3f, top.Transform.Position.Y + 0.1f));
                    PersistentDataManager.Instance!.SaveProgressInAllScenes();
                    t = Load(t.Relaunch());
                    // The box is looked up anew, because the earlier reference belongs to the
                    // engine before the relaunch.
                    box = Item(LUNCH_BOX);
                    Assert.True(box.GetComponent<LevelChangeSpriteOnDropAreaItemHandler>()!.IsOn);
                    Assert.Same(box.GetComponent<LevelChangeSpriteOnDropAreaItemHandler>()!._onSprite, box.GetComponent<SpriteView>()!.Sprite);
                    break;
                case MILK_CARTON:
                    // Let go over the bin's picture, the carton earns a star; taken out, the star goes.
                    var carton = Item(MILK_CARTON);
                    var bin = Objects.Find(BIN)!;
                    var star = bin.Transform.Find(BIN_THANKS)!.SceneObject;
                    // Released 0.9 above the floor, over the picture of the bin; the drop area
                    // that receives it is the separate object named after the bin with " Inside"
                    // added.
                    t.Carry(carton, () => new Vector2(BIN_X + 0.2f, CafeteriaScene.GROUND_TOP + 0.9f));
                    // A carton without a drop area compares as unequal, so the check fails with
                    // its message and not with a null reference.
                    Assert.True(carton.CurrentDropArea?.SceneObject.Name == BIN + " Inside", $"the carton lies on {carton.CurrentDropArea?.SceneObject.Name}");
                    Assert.True(star.ActiveSelf, "no star for the carton");
                    t.Carry(carton, () => new Vector2(BIN_X - 1.2f, CafeteriaScene.GROUND_TOP + 0.1f));
                    Assert.False(star.ActiveSelf, "the star stayed");
                    break;
                case LUNCH_CARD:
                    // The snack box takes no tap until the card has passed over the reader.
                    var card = Item(LUNCH_CARD);
                    var snackBox = Objects.Find(SNACK_BOX)!;
                    var reader = Objects.Find(READER)!;
                    var readerLight = reader.Transform.Find(READER_LIGHT)!.SceneObject;
                    // Tapped before the card is read. No snack may appear and the box must still
                    // be there, otherwise the same tap after the reading would prove nothing.
                    t.Click(PointerGestures.ToScreen(Middle(snackBox)), settleFrames: 30);
                    Assert.Empty(Prefabs(SNACK_GUID));
                    Assert.NotNull(Objects.Find(SNACK_BOX));
                    // Only the release point matters here: the card is brought to the reader's
                    // height, and the reader's light shows that it was read before the box is
                    // tapped again.
                    t.Carry(card, () => new Vector2(READER_X, CafeteriaScene.GROUND_TOP + READER_HEIGHT));
                    Assert.True(readerLight.ActiveSelf, "the reader did not read the card");
                    t.Click(PointerGestures.ToScreen(Middle(snackBox)), settleFrames: 30);
                    // The opening is waited for, since the snack need not exist as soon as the tap
                    // has settled. The message lists the engine errors, the box and the snack
                    // count, to tell a missed tap from a failed opening.
                    Assert.True(RunUntil(t, () => Prefabs(SNACK_GUID).Count == 1, 120), $"the snack box did not open: {string.Join(" | ", t.Errors.Select(e => e.Message))} {Objects.Find(SNACK_BOX)?.Name} {Prefabs(SNACK_GUID).Count}");
                    break;
            }

            // Joined into one string so that a failure prints the messages themselves and not just
            // a count.
            Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The centre of the drawn picture, which can differ from the transform's position, so a tap
    /// lands on what is seen. The thing must carry a SpriteView.
    /// </summary>
    private static Vector2 Middle(SceneObject thing)
    {
        var bounds = thing.GetComponent<SpriteView>()!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }
}
