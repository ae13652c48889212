/*
 * Checks the umbrella item by driving it inside a running test engine. Each test gets the engine,
 * Tomo and a loose umbrella from Load, puts the umbrella into a left hand by a drag or directly,
 * lets frames pass, and then reads the state of the umbrella and its holder. Where it must be
 * open, Open plays the opening animation on Tomo, so the umbrella has to be closed at that point.
 * The key test needs neither hand nor frames and only renames the object.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.contextual_animation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.World;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The umbrella: its two lists, the holding pose while open, rain on it only outdoors in the rain, and its saved state.</summary>
public sealed class UmbrellaItemHandlerTests
{
    /// <summary>
    /// The caller owns the returned engine, so every test takes it into a using variable straight
    /// away.
    /// </summary>
    private static (TestEngine T, LevelCharacter Tomo, LevelCAUmbrellaItemHandler Umbrella) Load()
    {
        var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var umbrella = ParkUmbrella.Build(tomo.Transform.Position.Y);
        // Moved 1.5 units along x from Tomo before any frame runs, so both start frames already
        // see it at its final place.
        umbrella.Transform.Position = tomo.Transform.Position + new System.Numerics.Vector3(1.5f, 0f, 0f);
        t.Frames(2);
        return (t, tomo, umbrella);
    }

    private static int UmbrellaSlot(LevelCharacter person) => person.GetSkeletonAnimation()!.Data!.FindSlotIndex("Item_Umbrella");

    /// <summary>
    /// Takes the config from the list offered at that moment. An open umbrella no longer lists
    /// Open_Umbrella, so First would throw on a second call.
    /// </summary>
    private static void Open(TestEngine t, LevelCharacter tomo, LevelCAUmbrellaItemHandler umbrella)
    {
        tomo.PlayContextualAnimation(umbrella, umbrella.GetAnimations().First(c => c.name == LevelCAUmbrellaItemHandler.OPEN_UMBRELLA));
        // IsOpen turns true only some way into the animation, hence up to 300 frames of waiting
        // instead of a check right after the play call.
        Assert.True(RunUntil(t, () => umbrella.IsOpen, 300));
        t.Frames(2);
    }

    [Fact]
    public void Opened_it_offers_the_open_list_locks_its_holder_in_the_pose_on_track_three_and_taken_away_it_closes()
    {
        var (t, tomo, umbrella) = Load();
        using var engine = t;
        DropOnHand(t, umbrella.MyLevelItem!, tomo, AvatarHandType.LeftHand);
        // The umbrella joins its holder's handlers some frames after the drop, so the lists are
        // read only once it is there.
        Assert.True(RunUntil(t, () => tomo.CAHandlers.Contains(umbrella), 60));
        Assert.Equal(["Umbrella_Stuck", "Open_Umbrella"], umbrella.GetAnimations().Select(c => c.name));
        Assert.False(umbrella.IsLockedToTarget());
        // In the hand the umbrella is drawn as an attachment of the holder's combined skin, and
        // its own renderers are off so that it does not show twice.
        Assert.NotNull(tomo.GetSkinsManager()!.CombinedSkin!.GetAttachment(UmbrellaSlot(tomo), "Item_Umbrella"));
        Assert.All(umbrella.GetRenderers(), r => Assert.False(r.Enabled));

        Open(t, tomo, umbrella);
        Assert.Equal(["Wind_Blow", "Umbrella_Fly", "Close_Umbrella"], umbrella.GetAnimations().Select(c => c.name));
        Assert.True(umbrella.IsLockedToTarget());
        Assert.Equal(LevelCAUmbrellaItemHandler.HOLDING_UMBRELLA_ANIMATION, tomo.Animator!.GetCurrentAnimationName(LevelCAUmbrellaItemHandler.HOLDING_TRACK));

        // The hand is freed without playing Close_Umbrella, so the closing checked below comes
        // from losing the holder.
        tomo.FreeHand(AvatarHandType.LeftHand);
        t.Frames(30);
        Assert.False(umbrella.IsOpen);
        // Two entries mean the closed list is back, as the open one has three.
        Assert.Equal(2, umbrella.GetAnimations().Count);
        Assert.Null(tomo.GetSkinsManager()!.CombinedSkin!.GetAttachment(UmbrellaSlot(tomo), "Item_Umbrella"));
        Assert.All(umbrella.GetRenderers(), r => Assert.True(r.Enabled));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Rain_shows_on_it_only_while_it_is_open_it_rains_and_it_stands_outdoors()
    {
        var (t, tomo, umbrella) = Load();
        using var engine = t;
        var weather = new SceneObject("Weather").AddComponent<LevelWeatherManager>()!;
        // With this area in the list the umbrella counts as outdoors. The test clears and refills
        // the list to change that without moving anybody.
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-50f, 50f, 0f));
        var rain = umbrella._particles!.SceneObject;
        tomo.InteractionHandler!.PutInHand(umbrella.MyLevelItem!, AvatarHandType.LeftHand, true, true);
        t.Frames(2);

        WeatherManager.SetWeather("Test", WeatherManager.WeatherType.Rain);
        Assert.False(rain.ActiveSelf);
        Open(t, tomo, umbrella);
        Assert.True(rain.ActiveSelf);

        // Carried indoors: off at the next weather notice; clear weather outdoors: off too.
        weather.OutdoorAreas.Clear();
        // It is raining already, yet setting the same weather again still reaches the umbrella and
        // makes it look at the areas anew.
        WeatherManager.SetWeather("Test", WeatherManager.WeatherType.Rain);
        Assert.False(rain.ActiveSelf);
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-50f, 50f, 0f));
        WeatherManager.SetWeather("Test", WeatherManager.WeatherType.Clear);
        Assert.False(rain.ActiveSelf);
        WeatherManager.SetWeather("Test", WeatherManager.WeatherType.Rain);
        Assert.True(rain.ActiveSelf);
        // Weather is set through a static call, so the test ends on clear weather.
        WeatherManager.SetWeather("Test", WeatherManager.WeatherType.Clear);
    }

    [Fact]
    public void Its_open_state_is_saved_and_an_open_one_loaded_for_a_known_holder_takes_up_the_pose()
    {
        var (t, tomo, umbrella) = Load();
        using var engine = t;
        tomo.InteractionHandler!.PutInHand(umbrella.MyLevelItem!, AvatarHandType.LeftHand, true, true);
        t.Frames(2);
        Open(t, tomo, umbrella);
        var saved = umbrella.GetPersistentData();

        var other = ParkUmbrella.Build(tomo.Transform.Position.Y);
        // The second umbrella is in Mira's hand before the state is loaded, and no opening
        // animation is played on it: the pose can come only from the saved data.
        Person("Mira").InteractionHandler!.PutInHand(other.MyLevelItem!, AvatarHandType.LeftHand, true, true);
        t.Frames(2);
        other.SetPersistentData(saved, null);
        Assert.True(other.IsOpen);
        Assert.True(other.IsLockedToTarget());
        Assert.Equal(LevelCAUmbrellaItemHandler.HOLDING_UMBRELLA_ANIMATION, Person("Mira").Animator!.GetCurrentAnimationName(LevelCAUmbrellaItemHandler.HOLDING_TRACK));

        // Data without the open entry changes nothing: the umbrella stays open and is not reset to
        // closed.
        other.SetPersistentData(new Dictionary<string, string>(), null);
        Assert.True(other.IsOpen);
    }

    [Theory]
    [InlineData("Umbrella_Blue(Clone)", "Item_Umbrella_Blue")]
    [InlineData("Umbrella", "Item_Umbrella")]
    public void Its_run_time_skin_key_is_its_name_up_to_the_first_round_bracket(string objectName, string key)
    {
        var (t, _, umbrella) = Load();
        using var engine = t;
        umbrella.SceneObject.Name = objectName;
        // "Umbrella_Blue(Clone)" is cut at the bracket to "Umbrella_Blue" and gets "Item_" in
        // front; "Umbrella" has no bracket and is used whole.
        Assert.Equal(key, umbrella.GetItemKey());
    }
}
