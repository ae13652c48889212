using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Playground;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The playground's paper toys in Mira's hand: carried there from the craft table by the finger.</summary>
public sealed class OrigamiTests
{
    [Fact]
    public void The_boat_and_the_flower_list_their_own_move_first_then_the_four_general_ones()
    {
        using var t = Load();
        string[] general = ["Looks_At_And_Gets_Excited", "My_Precious", "Showing_Off_Item", "Unsure_How_To_Use"];
        Assert.Equal(["Put_On_Floor_And_Watch", .. general], Toy<LevelCAOrigamiBoatItemHandler>(PlaygroundOrigami.BOAT).GetAnimations().Select(c => c.name));
        Assert.Equal(["Smell_Laugh", .. general], Toy<LevelCAOrigamiFlowerItemHandler>(PlaygroundOrigami.FLOWER).GetAnimations().Select(c => c.name));
        Assert.Equal([.. general, "Move_Tail"], Toy<LevelCAOrigamiBirdItemHandler>(PlaygroundOrigami.BIRD).GetAnimations().Select(c => c.name));
    }

    public static TheoryData<string> ToysOnTable() => [.. PlaygroundOrigami.OnTable.Select(toy => toy.Name)];

    // On the table too, where a thing standing on another is not looked at by the places' own check.
    [Theory]
    [MemberData(nameof(ToysOnTable))]
    public void Each_toy_on_the_craft_table_is_pressed_where_it_is_drawn(string toyName)
    {
        using var t = Load();
        t.AssertPressedWhereDrawn(Item(toyName));
    }

    // The step of the throw moves the copy too: 24 steps in it is halfway, 48 steps in (0.8 s) it has arrived.
    [Fact]
    public void A_thrown_plane_copy_flies_five_units_ahead_in_0_8_s_and_the_held_plane_is_retired_and_then_gone()
    {
        using var t = Load();
        var (mira, plane) = InHand<LevelCAOrigamiPlaneItemHandler>(t, PlaygroundOrigami.PLANE);
        var from = plane.Transform.Position.X;
        mira.PlayContextualAnimation(plane, plane.GetAnimations()[0]);
        Assert.True(RunUntil(t, () => plane.DetachedItem is not null, 120));
        var copy = plane.DetachedItem!;
        Assert.Equal(TrovConstants.Tags.DESTROYED, plane.SceneObject.Tag);
        Assert.False(plane.SceneObject.ActiveSelf);
        Assert.Null(plane.GetComponent<PDSceneObject>());

        var steps = (int)MathF.Round(LevelCAOrigamiPlaneItemHandler.FLIGHT_SECONDS * 60f);
        var ahead = mira.IsFlipped ? 1f : -1f;
        t.Frames(steps / 2 - 1);
        var halfway = copy.Transform.Position.X;
        t.Frames(steps / 2);
        Assert.InRange((copy.Transform.Position.X - halfway) * ahead, LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE / 2f - 0.05f, LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE / 2f + 0.05f);
        Assert.InRange((copy.Transform.Position.X - from) * ahead, LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE - 0.2f, LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE + 0.05f);

        Assert.True(RunUntil(t, () => !plane.IsAlive(), 300));
        Assert.Empty(t.Errors);
    }

    // A thing landing on the flying copy (here on a drop area the copy is given for the test) is not the copy being
    // picked up: the thrower still follows the copy, its facing is left alone, and a save lays the copy on the floor.
    [Fact]
    public void Something_landing_on_the_flying_plane_copy_leaves_it_followed_and_a_save_lays_it_on_the_floor()
    {
        using var t = Load();
        var (mira, plane) = InHand<LevelCAOrigamiPlaneItemHandler>(t, PlaygroundOrigami.PLANE);
        mira.SetFlipped(true, true);
        mira.PlayContextualAnimation(plane, plane.GetAnimations()[0]);
        Assert.True(RunUntil(t, () => plane.DetachedItem is not null, 120));
        var copy = plane.DetachedItem!;
        Assert.True(copy.IsFlipped);
        LevelDropArea back;
        using (Objects.BeginBuild())
        {
            back = PlaceFurniture.Area<LevelDropArea>("Plane Back", copy.SceneObject, null, new Vector2(0f, 0.2f), new Vector2(0.5f, 0.1f));
        }

        Assert.Same(copy, back.OwnerEntity);
        t.Frames(5);

        var flower = Item(PlaygroundOrigami.FLOWER);
        flower.SnapToDropArea(back, null);
        Assert.Same(back, flower.CurrentDropArea);

        Assert.Same(copy, plane.DetachedItem);
        Assert.True(copy.IsFlipped);
        Assert.Null(copy.CurrentDropArea);
        Assert.True(copy.Transform.Position.Y > PlaygroundScene.GROUND_TOP + 0.2f, $"in flight at {copy.Position2D}");

        new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        Assert.IsType<LevelFloorArea>(copy.CurrentCandidateDropArea ?? copy.CurrentDropArea);
        Assert.True(RunUntil(t, () => copy.CurrentDropArea is LevelFloorArea, 120), $"at {copy.Position2D}");
        Assert.InRange(copy.Transform.Position.Y, PlaygroundScene.GROUND_TOP - 1.6f, PlaygroundScene.GROUND_TOP + 0.05f);
        Assert.Empty(t.Errors);
    }

    // A child catches the plane in mid-flight, soon after the throw or once the held plane is gone, and puts it on the
    // craft table: it is hers now, and a save leaves it there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plane_copy_taken_up_in_flight_and_put_on_the_table_stays_there_at_a_save(bool afterTheHeldPlaneIsGone)
    {
        using var t = Load();
        var (plane, copy) = ThrowPlane(t, afterTheHeldPlaneIsGone);

        Assert.Null(copy.CurrentDropArea);
        var table = Objects.Find("Craft Table Top")!.GetComponent<LevelDropArea>()!;
        t.Carry(copy, () => new Vector2(table.Transform.Position.X + 0.6f, table.Transform.Position.Y + 0.3f));
        Assert.Null(plane.DetachedItem);
        Assert.Same(table, copy.CurrentDropArea);
        var onTable = copy.Position2D;

        new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Frames(30);
        Assert.Same(table, copy.CurrentDropArea);
        Assert.Equal(onTable, copy.Position2D);
        Assert.Empty(t.Errors);
    }

    // Quit soon after the throw, and late in the flight when the thrown plane's holder has let the held one go: the
    // copy is saved lying on the floor and is found there again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_during_the_flight_and_started_again_the_plane_copy_lies_on_the_floor(bool afterTheHeldPlaneIsGone)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        GameCamera.Current!.FocusOnXPosition(PlaygroundOrigami.TABLE_X);
        t.Frames(5);
        var (plane, copy) = ThrowPlane(t, afterTheHeldPlaneIsGone);

        Assert.Null(copy.CurrentDropArea);
        Assert.True(copy.Transform.Position.Y > PlaygroundScene.GROUND_TOP + 0.2f, $"in flight at {copy.Position2D}");

        t.Engine.Lifecycle.Quit();
        Assert.IsType<LevelFloorArea>(copy.CurrentCandidateDropArea ?? copy.CurrentDropArea);
        var guid = copy.GetComponent<PDSceneObject>()!.SceneGuid;
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        relaunched.Frames(60);
        var found = Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == guid).GetComponent<LevelItem>()!;
        Assert.True(LevelFloorArea.GetClosesetFloor(found.Position2D)!.MyCShape!.IsPointInsideShape(found.Position2D), $"found at {found.Position2D}");
        Assert.InRange(found.Transform.Position.Y, PlaygroundScene.GROUND_TOP - 1.6f, PlaygroundScene.GROUND_TOP + 0.05f);
        Assert.Empty(game.Errors);
    }

    // Retired only once its copy exists: a toy whose copy cannot be made stays in Mira's hand, still saved, and the
    // relaunched game finds it there.
    [Theory]
    [InlineData(PlaygroundOrigami.BOAT)]
    [InlineData(PlaygroundOrigami.PLANE)]
    public void A_copy_that_cannot_be_made_leaves_the_toy_in_the_hand_and_saved_there(string toyName)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        GameCamera.Current!.FocusOnXPosition(PlaygroundOrigami.TABLE_X);
        t.Frames(5);
        var (mira, toy) = InHand<LevelCAItemHandlerBase>(t, toyName);
        var prefab = toy.GetComponent<PDPrefab>()!;
        var template = prefab.PrefabGuid;
        prefab.PrefabGuid = "no such template";
        var things = Objects.FindAll<LevelItem>().Count;
        mira.PlayContextualAnimation(toy, toy.GetAnimations()[0]);
        Assert.True(RunUntil(t, () => mira.CurrentCAConfig is null, 600));

        Assert.True(toy.IsAlive());
        Assert.True(toy.SceneObject.ActiveSelf);
        Assert.NotEqual(TrovConstants.Tags.DESTROYED, toy.SceneObject.Tag);
        Assert.NotNull(toy.GetComponent<PDSceneObject>());
        Assert.Same(prefab, toy.GetComponent<PDPrefab>());
        Assert.Equal(toy.MyLevelItem, HeldLeft(mira));
        Assert.True(mira.Enabled, "she can be taken up again");
        Assert.Equal(things, Objects.FindAll<LevelItem>().Count);
        Assert.Contains(t.Errors, e => e.Message.Contains("stays in the hand", StringComparison.Ordinal));

        // Its template given back, the kept toy is saved as itself.
        prefab.PrefabGuid = template;
        var guid = toy.GetComponent<PDSceneObject>()!.SceneGuid;
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(PlaygroundScene.NAME);
        relaunched.Frames(60);
        var found = Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == guid).GetComponent<LevelItem>()!;
        Assert.Equal(found, HeldLeft(Person("Mira")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_third_fold_of_the_napkin_puts_the_third_shape_in_the_left_hand_and_the_napkin_goes()
    {
        using var t = Load();
        var (mira, napkin) = InHand<LevelCAOrigamiNupkinItemHandler>(t, PlaygroundOrigami.NAPKIN);
        var config = napkin.GetAnimations()[2];
        config.index = 2;
        mira.PlayContextualAnimation(napkin, config);
        Assert.True(RunUntil(t, () => !napkin.IsAlive(), 300));

        mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held);
        Assert.Equal(PlaygroundOrigami.NapkinShapes[2], held?.GetComponent<PDPrefab>()?.PrefabGuid);
        Assert.Empty(t.Errors);
    }

    // Mira throws the plane in her hand: its copy in flight, soon after the throw or once the held plane is gone.
    private static (LevelCAOrigamiPlaneItemHandler Plane, LevelItem Copy) ThrowPlane(TestEngine t, bool afterTheHeldPlaneIsGone)
    {
        var (mira, plane) = InHand<LevelCAOrigamiPlaneItemHandler>(t, PlaygroundOrigami.PLANE);
        mira.PlayContextualAnimation(plane, plane.GetAnimations()[0]);
        Assert.True(RunUntil(t, () => plane.DetachedItem is not null, 120));
        var copy = plane.DetachedItem!;
        if (afterTheHeldPlaneIsGone)
        {
            Assert.True(RunUntil(t, () => !plane.IsAlive(), 60));
        }
        else
        {
            t.Frames(10);
        }

        return (plane, copy);
    }

    private static LevelItem? HeldLeft(LevelCharacter person) =>
        person.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) ? held : null;

    private static T Toy<T>(string name)
        where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    private static (LevelCharacter Mira, T Handler) InHand<T>(TestEngine t, string toyName)
        where T : LevelCAItemHandlerBase
    {
        var mira = Person("Mira");
        var toy = Item(toyName);
        DropOnHand(t, toy, mira, AvatarHandType.LeftHand);
        Assert.True(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == toy);
        return (mira, toy.GetComponent<T>()!);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        PlacePeople.RegisterAvatarTemplate();
        PlaygroundScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(PlaygroundScene.NAME);
        // Once the room has set the camera's limits: focused before, the camera stays at the room's start, the table
        // off the screen.
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(PlaygroundOrigami.TABLE_X);
        t.Frames(5);
        return t;
    }
}
