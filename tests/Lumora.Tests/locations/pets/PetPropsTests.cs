/*
 * Runs the pet shop's pompom, hay container, sliding shelf and pose starter in a small trial level
 * and checks them from outside, by taps, drags and frame counts. Each test gets its engine from
 * Load, which builds the scene around a given x and lets it settle, and then finds its objects by
 * name. World points go through PointerGestures.ToScreen before a click, while drags take world
 * points directly. Waiting means stepping frames at 60 to the second, so the numbers of frames are
 * part of what is tested.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.PetShop;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.pets;

public sealed class PetPropsTests
{
    private const string TRIAL = "PetPropsTrial";
    private const float GROUND = PetShopScene.GROUND_TOP;

    /// <summary>A tap swings the pompom out and back a little less each time for 2.75 s; taps while it swings change nothing.</summary>
    [Fact]
    public void A_tapped_pompom_swings_for_two_and_three_quarter_seconds_and_ignores_taps_meanwhile()
    {
        using var t = Load(PetShopPetProps.CAT_TREE_X);
        var pompom = Objects.Find(PetShopPetProps.POMPOM_NAME)!.GetComponent<LevelCatTreePompom>()!;
        // Worked out once, before the swing, so both taps go to the same spot 0.9 below the
        // pompom's position at rest.
        var at = new Vector2(pompom.Transform.Position.X, pompom.Transform.Position.Y - 0.9f);
        t.Click(PointerGestures.ToScreen(at));
        Assert.False(pompom.IsInteractable);
        t.Engine.RunFrames(25);
        var swungOut = Angle(pompom);
        Assert.InRange(swungOut, 8f, 20.1f);
        t.Click(PointerGestures.ToScreen(at));
        t.Engine.RunFrames(30);
        // Below zero means past the middle to the other side; Angle's signed result makes this
        // comparison possible.
        Assert.True(Angle(pompom) < 0f, $"back the other way, at {Angle(pompom)}");

        // The swing lasts 165 frames. This step runs 165 - 60 = 105, which with the 25 and 30
        // above makes 160, just short of the end; the 8 below pass it. A second tap that restarted
        // the swing would leave the pompom still busy then.
        t.Engine.RunFrames((int)(2.75f * 60f) - 60);
        Assert.False(pompom.IsInteractable);
        t.Engine.RunFrames(8);
        Assert.True(pompom.IsInteractable);
        Assert.Equal(0f, Angle(pompom), 2);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Each tap on the hay container hands out a stack until it is empty and can no longer be tapped; hay put back
    /// refills two at a time up to its most, and a full container still swallows hay without counting it.
    /// </summary>
    [Fact]
    public void The_hay_container_hands_out_its_stacks_and_takes_hay_back_two_at_a_time()
    {
        using var t = Load(PetShopPetProps.HAY_X);
        var hay = Objects.Find(PetShopPetProps.HAY_NAME)!.GetComponent<LevelHayContainerHandler>()!;
        var at = new Vector2(hay.Transform.Position.X, hay.Transform.Position.Y + 0.5f);
        // One tap more than there are stacks, so the last one meets an empty container and must
        // hand out nothing.
        for (var i = 0; i < 5; i++)
        {
            t.Click(PointerGestures.ToScreen(at));
            t.Frames(20);
        }

        var stacks = Stacks();
        Assert.Equal(LevelHayContainerHandler.START_STACKS, stacks.Count);
        Assert.Equal(0, hay.CurrentNumberOfStacks);
        Assert.False(hay.GetComponent<CShape>()!.Enabled);

        var top = Objects.Find("Hay Container Top")!.Transform.Position;
        TestKit.DragAndRelease(t, stacks[0], new Vector2(top.X, top.Y + 0.05f));
        // Each stack given back counts as two: 0 to 2, then 2 to 4, and the third leaves it at 4.
        // The stack is used up every time, so the loose ones go from 4 to 3, 2 and 1.
        Assert.Equal(2, hay.CurrentNumberOfStacks);
        Assert.Equal(3, Stacks().Count(stack => !TrovUtils.IsDestroyed(stack)));
        Assert.True(hay.GetComponent<CShape>()!.Enabled);
        // Looked up afresh, because the stacks found earlier include the one the container has
        // just swallowed.
        TestKit.DragAndRelease(t, Stacks().First(stack => !TrovUtils.IsDestroyed(stack)), new Vector2(top.X, top.Y + 0.05f));
        Assert.Equal(4, hay.CurrentNumberOfStacks);
        TestKit.DragAndRelease(t, Stacks().First(stack => !TrovUtils.IsDestroyed(stack)), new Vector2(top.X, top.Y + 0.05f));
        Assert.Equal(4, hay.CurrentNumberOfStacks);
        Assert.Equal(1, Stacks().Count(stack => !TrovUtils.IsDestroyed(stack)));
        Assert.Empty(t.Errors);
    }

    /// <summary>A light thing lowers the shelf by its weight; the kettlebell takes it down to its lowest and opens the shelf inside; off again, the shelf rises.</summary>
    [Fact]
    public void The_sliding_shelf_sinks_under_what_is_put_on_it_and_rises_when_it_is_taken_off()
    {
        using var t = Load(PetShopPetProps.SHELF_X);
        var shelf = Objects.Find(PetShopPetProps.SHELF_NAME)!.GetComponent<LevelSlidingCatShelf>()!;
        // The inner shelf starts inactive, so the search has to include inactive objects.
        var inner = Objects.FindAll<LevelDropArea>(true).Single(a => a.Name == "Inner Cat Shelf");
        Assert.False(inner.SceneObject.ActiveSelf);
        var kettlebell = TestKit.Item(PetShopPetProps.KETTLEBELL_NAME);
        var top = Objects.Find("Sliding Cat Shelf Top")!.GetComponent<LevelDropArea>()!;

        TestKit.DragAndRelease(t, kettlebell, () => new Vector2(top.Transform.Position.X, top.Transform.Position.Y + 0.05f));
        Assert.Same(top, kettlebell.CurrentDropArea);
        // The height is compared only once the shelf has come to rest; one still moving after 120
        // frames fails here.
        Assert.True(TestKit.RunUntil(t, () => !shelf.IsMoving, 120));
        Assert.Equal(PetShopPetProps.SHELF_DOWN_WITH_KETTLEBELL, shelf.Transform.LocalPosition.Y, 2);
        Assert.True(inner.SceneObject.ActiveSelf);

        TestKit.DragAndRelease(t, kettlebell, new Vector2(PetShopPetProps.SHELF_X - 1.5f, GROUND));
        Assert.True(TestKit.RunUntil(t, () => !shelf.IsMoving, 120));
        Assert.Equal(PetShopPetProps.SHELF_UP, shelf.Transform.LocalPosition.Y, 2);
        Assert.False(inner.SceneObject.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A pack's cat goes into the chosen pose of its own emotes at the level's start and the starter goes; an index
    /// past its emotes is logged and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99, false)]
    public void A_pose_starter_puts_its_cat_into_a_pose_of_its_own_once(int index, bool poses)
    {
        // Declared out here so that the build action can fill it in; Load runs that action while
        // loading the scene, so it is set once Load returns.
        LevelInitAnimalStateOnPack? starter = null;
        using var t = Load(PetShopPets.CAT_X, () =>
        {
            PetShopPets.Build(GROUND);
            starter = new SceneObject("Pose Starter").AddComponent<LevelInitAnimalStateOnPack>()!;
            starter._animal = Objects.Find(PetShopPets.CAT_NAME)!.GetComponent<Trov.Avatars.LevelCat>();
            starter._isSpecificAnimation = true;
            starter._animationIndex = index;
        });
        var cat = Objects.Find(PetShopPets.CAT_NAME)!.GetComponent<Trov.Avatars.LevelCat>()!;
        var handler = cat.GetComponent<Game.Level.ContextualAnimation.LevelCACatHandler>()!;
        t.Frames(10);
        // The expected name comes from the handler's first animation, the one that index 0 picks.
        // With index 99 the cat must not be in that pose, the starter must still exist and an
        // error must name it.
        var pose = Trov.ContextualAnimation.LevelCAConfig.CreateAnimationName(handler, handler.GetAnimations()[0]);
        Assert.Equal(poses, cat.GetCurrentAnimationName() == pose);
        Assert.Equal(poses, Trov.TrovUtils.IsDestroyed(starter));
        Assert.Equal(poses, !t.Errors.Any(e => e.Message.Contains("LevelInitAnimalStateOnPack", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Finds hay by its prefab GUID and may still list destroyed stacks, so callers that count
    /// after a drop filter those out themselves.
    /// </summary>
    private static List<LevelItem> Stacks() =>
        [.. Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == PetShopPetProps.HAY_GUID).Select(p => p.GetComponent<LevelItem>()!)];

    /// <summary>
    /// Turns the Euler angle into a signed one around zero: 350 becomes -10, while 15 stays 15.
    /// </summary>
    private static float Angle(Component pompom)
    {
        var z = pompom.Transform.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>
    /// Without a build action the level gets the pet props; with one it gets only what that action
    /// builds on the common setting.
    /// </summary>
    private static TestEngine Load(float x, Action? build = null)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PetShopRightWing.Register();
            PlaceSetting.Build(5f, x, PetShopScene.CAMERA_GUID, indoors: true);
            PlaceFurniture.AddLevel(GROUND);
            using (Objects.BeginBuild())
            {
                if (build is null)
                {
                    PetShopPetProps.Build(GROUND);
                }
                else
                {
                    build();
                }
            }
        });
        // Has to come before the load, so that the saved-data manager and the sounds exist when
        // the scene's objects are built. The action registered above runs only at LoadImmediate.
        PetShopTrial.Start();

        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
}
