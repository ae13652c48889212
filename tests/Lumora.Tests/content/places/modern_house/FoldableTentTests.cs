/*
 * Folds and pitches the tent by tapping it and checks what becomes of its sleeper and of the
 * things lying in or on it. The tent has three areas: a bed and a floor for when it is pitched,
 * and a bundle top for when it is folded. Tapping switches between the two states, and whatever
 * lay on an area that goes out of use must leave it for one that is in use. The first test also
 * saves, relaunches and loads the trial again to show that the fold is kept.
 */
using System.Numerics;
using Engine;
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

public sealed class FoldableTentTests
{
    private const string TRIAL = "TentTrial";
    private const float TENT_TRIAL_X = 6f;
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void Folding_the_tent_rolls_its_sleeper_out_unmasked_and_drops_what_lay_inside_and_a_reload_keeps_it_folded()
    {
        var t = Load();
        try
        {
            var tent = Tent();
            var bed = Objects.Find("Tent Inside")!.GetComponent<LevelTentSleepArea>()!;
            var lantern = Item("Tent Lantern");
            var mira = Person("Mira");
            var materials = mira.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true)!;
            Assert.Same(Objects.Find("Tent Floor")!.GetComponent<LevelTentDropArea>(), lantern.CurrentDropArea);

            DropOnRestArea(t, mira, bed);
            Assert.Same(bed, mira.CurrentRestArea);
            Assert.Same(mira, bed.CurrentCharacter);
            // A person in the tent is drawn through a mask; it has to be lifted when they leave,
            // or they would still be clipped by the tent outside it.
            Assert.True(materials.IsMaskedInLevel);

            Tap(t, tent);
            Assert.True(tent.IsFolded);
            Assert.Null(mira.CurrentRestArea);
            // Clearing the rest area alone would not do: if Mira stayed a child of the tent, she
            // would go on moving with it.
            Assert.False(mira.Transform.IsChildOf(tent.Transform));
            Assert.False(materials.IsMaskedInLevel);
            Assert.Null(bed.CurrentCharacter);
            // The lantern falls from where it lay, onto the bundle that is now under it.
            Assert.Same(Objects.Find("Tent Bundle Top")!.GetComponent<LevelDropArea>(), lantern.CurrentDropArea);
            Assert.False(bed.Enabled);

            // A pick-up after the fold finds no sleeper to hand back.
            DragAndRelease(t, mira, () => new Vector2(TENT_TRIAL_X - 3f, GROUND), grabHeight: 1f);
            Assert.False(materials.IsMaskedInLevel);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            // The new engine builds the tent from scratch, so its folded state can come only from
            // the progress saved above; the sprite and both areas must agree with it.
            t = Load(t.Relaunch());
            tent = Tent();
            Assert.True(tent.IsFolded);
            Assert.Same(tent._foldedSprite, tent.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
            Assert.False(Objects.Find("Tent Inside")!.GetComponent<LevelTentSleepArea>()!.Enabled);
            Assert.True(Objects.Find("Tent Bundle Top")!.GetComponent<LevelDropArea>()!.Enabled);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Pitching_the_tent_drops_what_lay_on_the_bundle()
    {
        using var t = Load();
        var tent = Tent();
        Tap(t, tent);
        Assert.True(tent.IsFolded);
        var lantern = Item("Tent Lantern");
        var top = Objects.Find("Tent Bundle Top")!.GetComponent<LevelDropArea>()!;
        // Lets go 0.1 above the bundle's top, so that the lantern settles on that area and not on
        // the ground.
        DragAndRelease(t, lantern, new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.1f));
        Assert.Same(top, lantern.CurrentDropArea);

        Tap(t, tent);
        Assert.False(tent.IsFolded);
        // The bundle top is switched off by the pitching, so the lantern ends on the tent floor,
        // where it lay at the start.
        Assert.Same(Objects.Find("Tent Floor")!.GetComponent<LevelTentDropArea>(), lantern.CurrentDropArea);
        Assert.False(top.Enabled);
        Assert.Empty(t.Errors);
    }

    private static LevelFoldableTent Tent() => Objects.Find("Tent")!.GetComponent<LevelFoldableTent>()!;

    private static void Tap(TestEngine t, LevelItem item)
    {
        // The item's position is at its foot on the ground, so the press is made 1.6 higher, on
        // the drawn tent.
        t.Backend.PointerDown(PointerGestures.ToScreen(item.Position2D + new Vector2(0f, 1.6f)));
        t.Frames();
        // The finger is lifted without having moved, which makes this a tap and not a drag; the
        // frames after it let the fold and any falling items come to rest.
        t.Backend.PointerUp();
        t.Frames(90);
    }

    private static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            // Needs the full name, because inside this class the plain name Tent means the helper
            // method above.
            Lumora.Content.Places.ModernHouse.Tent.Build(GROUND);
            // Beside the trial's furniture, where the camera sees it.
            Objects.Find("Tent")!.Transform.Position = new Vector3(TENT_TRIAL_X, GROUND, 0f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        TestSoundManager.Create([(GameSounds.BOX_CLOSE, 0.1f, 5f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.3f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.3f)]);
        t.Frames(2);
        return t;
    }
}
