/*
 * Plays the dressing room's makeup brush through full drags, direct loads and received messages,
 * and checks after each what the brush holds and what the faces wear. A test first loads the room
 * into a TestEngine, then looks up the brush and the friends in it, so any lookup has to be
 * repeated after a relaunch. HasData and the visibility of _powder are the two signs of a dose,
 * and they have to agree. Most drags go through Carry; the dwell test drives the pointer itself
 * with MoveTo, because it has to stop over the box for a set number of frames.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.styling;

/// <summary>The dressing room's brush, played with the finger: it carries one dose, taken from a box, used on one face.</summary>
public sealed class MakeupBrushDoseTests
{
    /// <summary>
    /// Longest distance the finger travels between two frames; MoveTo cuts a longer path into steps
    /// of this size.
    /// </summary>
    private const float STEP_PIXELS = 12f;

    [Fact]
    public void A_loaded_brush_puts_its_dose_on_one_face_only_and_then_carries_nothing()
    {
        using var t = FashionShopMakeupTableTests.Load(TestEngine.Create());
        var brush = Brush();
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        // The brush is already loaded when the room opens, so the first carry needs no visit to a
        // box.
        Assert.True(brush.HasData);
        Assert.True(brush._powder!.SceneObject.ActiveSelf);

        t.Carry(Item(FashionShopMakeupTable.BRUSH), () => FashionShopMakeupTableTests.Head(noor));
        Assert.Equal(("Face_Cheeks/2_Color", FashionShopMakeupTable.BrushColor), FashionShopMakeupTableTests.Worn(noor, CharacterCategoryType.Face_Cheeks));
        Assert.False(brush.HasData);
        Assert.False(brush._powder.SceneObject.ActiveSelf);

        // The same gesture with a spent brush: the cheek category must not even become active on
        // the second face.
        t.Carry(Item(FashionShopMakeupTable.BRUSH), () => FashionShopMakeupTableTests.Head(lou));
        Assert.False(FashionShopMakeupTableTests.Skins(lou).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(45, true)]
    public void Held_half_a_second_on_the_eye_shadow_the_brush_takes_its_colour_a_quick_pass_takes_nothing(int framesOnBox, bool loads)
    {
        using var t = FashionShopMakeupTableTests.Load(TestEngine.Create());
        var brush = Brush();
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        // Spends the starting dose first, so any dose found later can only have come from the box.
        t.Carry(Item(FashionShopMakeupTable.BRUSH), () => FashionShopMakeupTableTests.Head(noor));
        Assert.False(brush.HasData);

        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var box = Item(FashionShopMakeupTable.EYE_SHADOW);
        var finger = PointerGestures.DrawnMiddle(Item(FashionShopMakeupTable.BRUSH));
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();
        // The lifted brush hangs above the finger: its tip goes onto the colours when the finger is just below them.
        var colours = box.SceneObject.GetComponentInChildren<LevelMakeupDataItemHandler>()!.GetGameShape()!.GetWorldBounds().Center;
        MoveTo(t, ref finger, new Vector2(colours.X, colours.Y - 0.3f));
        // Arriving over the colours is not enough; loading depends on the frames spent there next.
        // At 60 a second, 10 frames are about 0.17 s and 45 are 0.75 s, either side of the half
        // second.
        Assert.False(brush.HasData);
        t.Frames(framesOnBox);
        MoveTo(t, ref finger, FashionShopMakeupTableTests.Head(lou));
        t.Frames(30);
        t.Backend.PointerUp();
        t.Frames(60);

        var shadow = FashionShopMakeupTableTests.Worn(lou, CharacterCategoryType.Eyebrows);
        // One comparison serves both rows: with 45 frames skin and colour must both match, with 10
        // at least one must not. The eye shadow is worn under the Eyebrows category.
        Assert.Equal(loads, shadow.Skin == "Eyebrows/2_Color" && shadow.Color == FashionShopMakeupTable.EyeShadowColor);
        // Empty in both rows, either because nothing was taken or because the dose went onto the
        // face.
        Assert.False(brush.HasData);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_saved_dose_comes_back_after_a_relaunch_and_an_empty_brush_stays_empty()
    {
        // Relaunch hands back an engine that replaces this one, and a using variable cannot be
        // reassigned, so the finally block disposes whichever is current.
        var t = FashionShopMakeupTableTests.Load(TestEngine.Create());
        try
        {
            // Differs from the starting cheek dose in category, so finding it after the relaunch
            // proves that the saved dose won over the default one.
            Brush().Load(new LevelCharacterMakeupData { CategoryType = CharacterCategoryType.Eyebrows, SkinName = "2_Color", Color = FashionShopMakeupTable.EyeShadowColor, SecondColor = FashionShopMakeupTable.EyeShadowColor });
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = FashionShopMakeupTableTests.Load(t.Relaunch());
            var brush = Brush();
            Assert.Equal((CharacterCategoryType.Eyebrows, FashionShopMakeupTable.EyeShadowColor), (brush.Dose!.CategoryType, brush.Dose.Color));
            Assert.True(brush._powder!.SceneObject.ActiveSelf);

            t.Carry(Item(FashionShopMakeupTable.BRUSH), () => FashionShopMakeupTableTests.Head(Person(FashionShopMakeupTable.LEFT_FRIEND)));
            Assert.Equal(FashionShopMakeupTable.EyeShadowColor, FashionShopMakeupTableTests.Worn(Person(FashionShopMakeupTable.LEFT_FRIEND), CharacterCategoryType.Eyebrows).Color);
            // Saves the spent state. A new room starts with a loaded brush, so an empty one after
            // this relaunch shows that emptiness is saved too.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = FashionShopMakeupTableTests.Load(t.Relaunch());
            Assert.False(Brush().HasData);
            Assert.False(Brush()._powder!.SceneObject.ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_received_dose_message_acts_only_on_a_face_of_this_room_and_a_stray_or_malformed_one_is_logged()
    {
        using var t = FashionShopMakeupTableTests.Load(TestEngine.Create());
        var brush = Brush();
        var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
        var apply = new Trov.Multiplayer.MPEventIdentifierData(brush.Multiplayer_ComponentIndex, LevelMakeupBrushItemHandler.APPLY_KEY, null);

        // Three bad messages: a guid that belongs to nothing here, a payload that is not a string,
        // and an unknown key with a valid guid. Each must log one error and leave the dose on the
        // brush.
        brush.Multiplayer_ReceiveMessage(apply, "no-such-guid");
        brush.Multiplayer_ReceiveMessage(apply, 42);
        brush.Multiplayer_ReceiveMessage(new Trov.Multiplayer.MPEventIdentifierData(brush.Multiplayer_ComponentIndex, "Unheard_Of", null), noor.GetComponent<PDSceneObject>()!.SceneGuid);
        Assert.True(brush.HasData);
        Assert.Equal(3, t.Errors.Count(e => e.Message.Contains("Makeup brush message", StringComparison.Ordinal)));

        brush.Multiplayer_ReceiveMessage(apply, noor.GetComponent<PDSceneObject>()!.SceneGuid);
        Assert.Equal(FashionShopMakeupTable.BrushColor, FashionShopMakeupTableTests.Worn(noor, CharacterCategoryType.Face_Cheeks).Color);
        Assert.False(brush.HasData);
    }

    private static LevelMakeupBrushItemHandler Brush() => Objects.Find(FashionShopMakeupTable.BRUSH)!.GetComponent<LevelMakeupBrushItemHandler>()!;

    /// <summary>
    /// Walks the pressed finger to a world position in screen pixels, running frames after each
    /// step so the game sees the path and not a jump. A 30 pixel path becomes steps of 12, 12 and
    /// 6. The caller presses before and releases after; finger ends as the target, ready for the
    /// next leg.
    /// </summary>
    private static void MoveTo(TestEngine t, ref Vector2 finger, Vector2 target)
    {
        var screen = PointerGestures.ToScreen(finger);
        var end = PointerGestures.ToScreen(target);
        while (Vector2.Distance(screen, end) > 0.5f)
        {
            var way = end - screen;
            screen += way.Length() > STEP_PIXELS ? Vector2.Normalize(way) * STEP_PIXELS : way;
            t.Backend.PointerMove(screen);
            t.Frames();
        }

        finger = target;
    }
}
