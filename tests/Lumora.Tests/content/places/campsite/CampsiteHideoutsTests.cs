using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Campsite;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The campers' hideouts: the camper carried by the finger into the bush or the bin, and the bush's leaves tapped.</summary>
public sealed class CampsiteHideoutsTests
{
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(CampsiteScene.NAME, CampsiteHideouts.START + 4f, engine);

    private static LevelCharacter CarryCamperInto(TestEngine t, string hideout, float x)
    {
        var camper = Person(CampsiteHideouts.CAMPER);
        camper.Transform.Position = new Vector3(x + 1.3f, CampsiteScene.GROUND_TOP, 0f);
        t.Frames(2);
        // The finger lets go over the hideout's picture, the camper hanging below it.
        DragAndRelease(t, camper, () => new Vector2(x, CampsiteScene.GROUND_TOP), grabHeight: 1.2f);
        Assert.True(camper.Transform.IsChildOf(Objects.Find(hideout)!.Transform), $"the camper is under {camper.Transform.Parent?.SceneObject.Name}, not in {hideout}");
        return camper;
    }

    /// <summary>Let go with the finger over the hideout's picture, the camper goes in, and the hideout plays along with her.</summary>
    [Theory]
    [InlineData(CampsiteHideouts.BUSH_INSIDE, CampsiteHideouts.BUSH_X, typeof(LevelCAPaparatzziBushDropAreaHandler), CampsiteHideouts.BUSH_NAME + " Leaves")]
    [InlineData(CampsiteHideouts.BIN_INSIDE, CampsiteHideouts.BIN_X, typeof(LevelCAPaparatzziTrushDropAreaHandler), CampsiteHideouts.BIN_NAME)]
    public void The_camper_let_go_over_a_hideout_hides_in_it_and_it_plays_along(string hideout, float x, Type handlerType, string hideoutRig)
    {
        using var t = Load();
        var camper = CarryCamperInto(t, hideout, x);

        PlayFirstAnimationOf(t, camper, handlerType);
        var played = camper.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0)!;
        Assert.EndsWith("/" + Objects.Find(hideoutRig)!.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0), played);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_bin_shuts_its_lid_over_a_camper_put_in()
    {
        using var t = Load();
        CarryCamperInto(t, CampsiteHideouts.BIN_INSIDE, CampsiteHideouts.BIN_X);
        Assert.Equal(LevelCAPaparatzziTrushDropAreaHandler.CLOSE_LID, Objects.Find(CampsiteHideouts.BIN_NAME)!.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Hidden, the camper is behind the leaves: a tap where she stands parts them; parted, a press there takes her out. Parted is kept over a relaunch.
    /// </summary>
    [Fact]
    public void A_tap_on_the_bush_brings_out_who_hides_there_and_parted_is_kept()
    {
        var t = Load();
        try
        {
            var camper = CarryCamperInto(t, CampsiteHideouts.BUSH_INSIDE, CampsiteHideouts.BUSH_X);
            var leaves = Objects.Find(CampsiteHideouts.BUSH_NAME + " Leaves")!;
            var onHer = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(camper));
            Assert.False(leaves.GetComponent<LevelDoor>()!.IsOpen);

            // The tap lands where she stands: the leaves drawn over her take it.
            t.Click(onHer, settleFrames: 30);
            Assert.True(leaves.GetComponent<LevelDoor>()!.IsOpen, "a tap did not part the leaves");
            var found = PressAt(t, onHer);
            Assert.True(found == camper.SceneObject, $"a press on the camper finds {found?.Name ?? "nothing"}");

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            leaves = Objects.Find(CampsiteHideouts.BUSH_NAME + " Leaves")!;
            Assert.True(leaves.GetComponent<LevelDoor>()!.IsOpen);
            Assert.Equal(HidingBushLeaves.OPEN_IDLE, leaves.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static SceneObject? PressAt(TestEngine t, Vector2 screen)
    {
        t.Backend.PointerDown(screen);
        t.Frames();
        var receiver = PointerGestures.PressedReceiver(out _);
        t.Backend.PointerUp();
        t.Frames(20);
        return receiver;
    }
}
