/*
 * Checks that a sleeping bag, a table and a book switch between two forms, and that whatever rests
 * in or on them follows. Load builds the trial scene and spreads the furniture out, Tap folds or
 * unfolds by a short press, and drags move the book. The bag and table tests also save, relaunch
 * the engine and load again, after which scene objects are looked up anew.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's sleeping bag, folding table and picture book.</summary>
public sealed class RoomFoldablesTests
{
    private const string TRIAL = "FoldablesTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Folding must break the link from both sides, the sleeper's rest area and the area's
    /// character, and disable the area. The reload then has to restore the folded form without
    /// another tap.
    /// </summary>
    [Fact]
    public void Rolling_up_the_sleeping_bag_rolls_its_sleeper_out_and_a_reload_keeps_it_rolled_up()
    {
        var t = Load();
        try
        {
            var bag = Objects.Find("Sleeping Bag")!.GetComponent<LevelFoldableSleepingBag>()!;
            var inside = Objects.Find("Sleeping Bag Inside")!.GetComponent<LevelSleepingBagSleepArea>()!;
            var mira = Person("Mira");
            DropOnRestArea(t, mira, inside);
            Assert.Same(inside, mira.CurrentRestArea);
            Assert.Same(mira, inside.CurrentCharacter);

            Tap(t, bag, 0.25f);
            Assert.True(bag.IsFolded);
            Assert.Null(mira.CurrentRestArea);
            Assert.Null(inside.CurrentCharacter);
            Assert.False(inside.Enabled);
            Assert.False(bag._front!.ActiveSelf);
            Assert.Same(bag._foldedSprite, bag.GetComponent<SpriteView>()!.Sprite);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            bag = Objects.Find("Sleeping Bag")!.GetComponent<LevelFoldableSleepingBag>()!;
            Assert.True(bag.IsFolded);
            Assert.False(Objects.Find("Sleeping Bag Inside")!.GetComponent<LevelSleepingBagSleepArea>()!.Enabled);
            Assert.False(bag._front!.ActiveSelf);

            // A second tap after the reload shows that the restored bag still unfolds and is not
            // stuck in its saved form.
            Tap(t, bag, 0.25f);
            Assert.False(bag.IsFolded);
            Assert.True(bag._front.ActiveSelf);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The cup stays on the same area throughout, so its height can change only by following the
    /// table top down.
    /// </summary>
    [Fact]
    public void Folding_the_table_brings_its_top_and_the_cup_on_it_down_and_a_reload_keeps_it_folded()
    {
        var t = Load();
        try
        {
            var table = Objects.Find("Folding Table")!.GetComponent<LevelFoldableTable>()!;
            var top = Objects.Find("Folding Table Top")!.GetComponent<LevelDropArea>()!;
            var cup = Item("Table Cup");
            Assert.Same(top, cup.CurrentDropArea);
            // Read before the tap, since it is the reference for how far the cup sinks.
            var cupHeight = cup.Transform.Position.Y;

            Tap(t, table, 0.2f);
            Assert.False(table.IsOn);
            // The expected centre lies half the area's thickness below the folded height: a height
            // of 0.4 and a thickness of 0.1 would give 0.35. It is compared to three decimals, in
            // the table's local space.
            Assert.Equal(RoomFoldables.FOLDED_TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f, top.Transform.LocalPosition.Y, 3);
            Assert.Same(top, cup.CurrentDropArea);
            Assert.True(cup.Transform.Position.Y < cupHeight - 0.5f, $"the cup stayed at {cup.Transform.Position.Y}");
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            table = Objects.Find("Folding Table")!.GetComponent<LevelFoldableTable>()!;
            Assert.False(table.IsOn);
            Assert.Equal(RoomFoldables.FOLDED_TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f, Objects.Find("Folding Table Top")!.Transform.LocalPosition.Y, 3);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The sprite follows the holder: open once the book hangs under Mira's transform, closed again
    /// after a drag takes it out of her hand.
    /// </summary>
    [Fact]
    public void The_book_opens_in_a_persons_hand_and_shuts_when_it_is_picked_up_again()
    {
        using var t = Load();
        var book = (LevelBook)Item("Picture Book");
        var view = book.GetComponent<SpriteView>()!;
        var mira = Person("Mira");
        Assert.Same(book._closedSprite, view.Sprite);

        DropOnHand(t, book, mira, AvatarHandType.RightHand);
        Assert.True(book.Transform.IsChildOf(mira.Transform));
        Assert.Same(book._openSprite, view.Sprite);

        // The target lies 1.5 units right of where the hand holds the book, on the ground, so the
        // book does not end up back with Mira.
        DragAndRelease(t, book, new Vector2(book.Position2D.X + 1.5f, GROUND));
        Assert.False(book.Transform.IsChildOf(mira.Transform));
        Assert.Same(book._closedSprite, view.Sprite);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Presses at an offset from the item's position, holds for one frame, releases, then runs 90
    /// frames so the folding can finish. With an item at (5.6, 0) and a height of 0.25 the press
    /// lands at (5.9, 0.25). The height has to fit the item's present form.
    /// </summary>
    private static void Tap(TestEngine t, LevelItem item, float height)
    {
        t.Backend.PointerDown(PointerGestures.ToScreen(item.Position2D + new Vector2(0.3f, height)));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames(90);
    }

    /// <summary>
    /// Creates an engine, or reuses the relaunched one, and registers the trial before loading it.
    /// The builders run first inside the callback, because the moves after them look the objects up
    /// by name.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            Beings.Build(GROUND);
            RoomFoldables.Build(GROUND);
            // Into the view, clear of the people and the shelf.
            Objects.Find("Mound")!.Transform.Position = new Vector3(40f, GROUND, 0f);
            Objects.Find("Sleeping Bag")!.Transform.Position = new Vector3(5.6f, GROUND, 0f);
            Objects.Find("Folding Table")!.Transform.Position = new Vector3(-0.9f, GROUND, 0f);
            Objects.Find("Picture Book")!.Transform.Position = new Vector3(-2.6f, GROUND, 0f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The sound manager is set up after the scene has loaded and before the first frames run,
        // on a first load and a relaunch alike.
        TestSoundManager.Create([(GameSounds.BOX_CLOSE, 0.1f, 5f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.3f)]);
        t.Frames(2);
        return t;
    }
}
