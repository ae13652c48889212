/*
 * Runs the room's people through what they do as level avatars: holding and eating items,
 * animating, resting, receiving messages from other devices, spawning and being dragged. Load
 * builds the shared trial scene with Tomo, Mira and the furniture, and most tests fetch their
 * people and items from it by name. Tests that need sounds or an extra resource prepare an engine
 * first and hand it to Load, since these must be registered before the scene is built. Tests that
 * spawn people call SaveRecord beforehand, because spawning an id without a record returns null.
 * The private helpers at the end move items, walk a person, put up a cupboard and save records.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.avatars;

/// <summary>The room's people as level avatars: what they hold and how it faces, how they animate, rest, share and come and go.</summary>
public sealed class LevelCharacterAvatarTests
{
    private const string TRIAL = "PersonAvatarTrial";

    /// <summary>
    /// screenSign is the sign of the item's world X scale, which multiplies the item's own flip by
    /// the avatar's. In the second row an unflipped item keeps its own side under a flipped avatar,
    /// so 1 times -1 gives -1. In the first row the item may flip, so its look on screen stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 1f)]
    [InlineData(true, false, false, -1f)]
    [InlineData(false, true, true, -1f)]
    [InlineData(false, false, true, -1f)]
    public void An_item_put_in_a_hand_faces_its_way_by_its_flip_rule_and_keeps_its_size(bool avatarFlipped, bool allowsFlip, bool itemFlipped, float screenSign)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        tomo.SetFlipped(avatarFlipped, true);
        var flippable = cup.GetComponent<LevelFlippableItemHandler>()!;
        flippable.AllowFlipWhileDragging = allowsFlip;

        // Only the bone's own flip rule: the handler's follow-the-holder state is left out.
        flippable.SetOnBoneState(LevelFlippableItemHandler.OnBoneStateType.None);
        cup.SetFlipped(itemFlipped, true);
        t.Frames();

        tomo.PutInHand(cup, AvatarHandType.RightHand, true);

        // The flip that may follow the drag keeps the item's look on screen; any other keeps the item's own side.
        var scale = cup.Transform.LossyScale;
        // The sign and the size are checked apart: the flip may change the sign of X, but
        // parenting to a hand bone must not stretch or shrink the item, and Y must stay upright.
        Assert.Equal(screenSign, MathF.Sign(scale.X));
        Assert.Equal(1f, MathF.Abs(scale.X), 3);
        Assert.Equal(1f, scale.Y, 3);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_avatar_put_in_bone_places_an_item_by_its_pivot_and_raises_its_events()
    {
        using var t = Load();
        // The interface type is used on purpose, so that the call goes through ILevelAvatar as
        // callers that do not know the concrete class would make it.
        ILevelAvatar tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        var raised = new List<LevelItem>();
        tomo.OnPutItemInBoneAction = raised.Add;

        tomo.PutInBone(apple, "Hold_Point_R", ItemOnAvatarType.Other, out var follower, true, false, false, true, new Vector2(0.5f, 0.5f));

        Assert.NotNull(follower);
        Assert.Same(follower!.Transform, apple.Transform.Parent);
        // The pivot (0.5, 0.5) is the middle of the item, so the centre of its drawn bounds must
        // meet the bone follower. Its transform position would be the wrong thing to compare when
        // the art is not centred on it.
        var middle = apple.GetRendererWorldBounds().Center;
        Assert.Equal(follower.Transform.Position.X, middle.X, 3);
        Assert.Equal(follower.Transform.Position.Y, middle.Y, 3);
        Assert.Equal([apple], raised);
        Assert.Equal(ItemOnAvatarType.Other, apple.MyItemOnAvatarType);
        // Holding the apple also adds its eatable handler to Tomo's handlers, which is how its
        // animations become available to him.
        Assert.Contains(apple.GetComponent<LevelCAEatableItemHandler>()!, Person("Tomo").CAHandlers);
    }

    [Fact]
    public void The_people_register_as_avatars_and_one_whose_species_changed_goes_with_what_it_holds_at_the_pre_post_init()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        Assert.Contains(tomo, LevelAvatars.ListIncludeInactive);
        Assert.Contains(mira, LevelAvatars.ListIncludeInactive);

        var cup = Item("Coral Cup");
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        // The argument decides the outcome: false leaves Mira alone and returns false, while true
        // removes Tomo and returns true. Tomo holds the cup at that moment, so the checks below
        // can show what becomes of a held item.
        Assert.False(mira.DestroyIfNeeded(false));
        Assert.True(tomo.DestroyIfNeeded(true));
        // The removal is given 30 frames to finish before the lists are read.
        t.Frames(30);

        Assert.True(tomo.IsDestroyed);
        Assert.DoesNotContain(tomo, LevelAvatars.ListIncludeInactive);
        Assert.DoesNotContain(tomo, LevelCharacter.ListIncludeInactive);
        // The cup outlives its holder: it is alive and no longer sits under a person, so removing
        // an avatar must let go of its items first.
        Assert.True(cup.IsAlive());
        Assert.Null(cup.GetComponentInParent<LevelCharacter>());
        Assert.False(mira.IsDestroyed);
    }

    [Fact]
    public void Playing_once_and_returning_to_previous_empties_the_overlay_and_restores_the_body_animation()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var animator = tomo.Animator!;
        // A looping animation on track 0 gives the body something to return to. Eat then plays on
        // track 1, over it.
        animator.SetAnimation(LevelCharacterAnimations.Lift_Idle, true, 0);

        var entry = animator.PlayAnimationAndReturnToPrevious(LevelCharacterAnimations.Eat, 1);
        Assert.Equal(LevelCharacterAnimations.Eat, Tracks(tomo).CurrentAnimationName(1));
        Assert.True(RunUntil(t, () => Tracks(tomo).CurrentAnimationName(1) != LevelCharacterAnimations.Eat, 600));

        Assert.NotNull(entry);
        // Both the name and the loop flag are checked, since restoring the animation as a single
        // run would look right at first and then freeze.
        Assert.Equal(LevelCharacterAnimations.Lift_Idle, Tracks(tomo).CurrentAnimationName(0));
        Assert.True(Tracks(tomo).Current(0)!.Looping);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Top_bones_mode_plays_only_the_upper_body_and_an_unknown_animation_plays_nothing()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var data = tomo.GetSkeletonAnimation()!.Data!;
        var upper = new HashSet<int>();
        // The three bones are the roots of the upper body. CollectBonesBelow adds the indices
        // under each to one set, which the animated bones are compared with.
        foreach (var name in (string[])["Spine1", "Hold_Connector_L", "Hold_Connector_R"])
        {
            data.CollectBonesBelow(data.FindBoneIndex(name), upper);
        }

        var entry = tomo.Animator!.SetAnimation("CA/General/Checks_The_Product", false, 0, useTopBonesOnly: true);
        var bones = entry!.Animation.Timelines.OfType<RigBoneTimeline>().Select(timeline => timeline.BoneIndex).Distinct().ToList();
        Assert.NotEmpty(bones);
        Assert.All(bones, bone => Assert.Contains(bone, upper));
        // Spine1 itself must not be animated, only what hangs below it, because moving it would
        // shift the upper body against the legs. This needs its own check, as the set above does
        // not show whether a root is included.
        Assert.DoesNotContain(data.FindBoneIndex("Spine1"), bones);

        using var probe = new LogProbe();
        var missing = tomo.Animator.SetAnimation("No_Such_Animation", true, 0);
        // An unknown name still returns an entry, so callers can use the result without a null
        // check, but the entry is detached and plays on no track.
        Assert.True(missing!.IsDetached);
        Assert.Contains(probe.Errors, e => e.Message.Contains("No animation found for animationName[No_Such_Animation]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_person_walks_with_a_held_items_walk_and_keeps_a_playing_pose_on_the_body_while_walking()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        // The override rides on the cup, not on the person, so the walk changes for as long as the
        // cup is held.
        cup.SceneObject.AddComponent<LevelCharacterMovementOverrideHandler>()!.MovementCyclesWalkOverride = "Movement_Cycles/Run";
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        Walk(t, tomo);
        Assert.Equal("Movement_Cycles/Run", Tracks(tomo).CurrentAnimationName(0));
        // The first walk is ended before the pose starts; otherwise the animator would still be in
        // its movement when the pose is requested.
        tomo.Animator!.OnEndMovement();

        // A pose of the cup's animations goes on on the body while the legs walk beneath it.
        var handler = cup.GetComponent<LevelCADrinkableItemHandler>()!;
        tomo.PlayContextualAnimation(handler, handler.GetAnimations().First(c => c.name == "Checks_The_Product"));
        t.Frames(5);
        var pose = Tracks(tomo).CurrentAnimationName(0);
        Walk(t, tomo);
        Assert.Equal(pose, Tracks(tomo).CurrentAnimationName(0));
        // With a pose on track 0, the legs' walk moves to track 1. The pose must keep its track,
        // or walking would cut it short.
        Assert.Equal(LevelCharacterAnimations.Forced_To_Walk, Tracks(tomo).CurrentAnimationName(1));
    }

    /// <summary>Eating and drinking lift the left hand, the one holding the food or the cup, up to the mouth; the right one stays down.</summary>
    [Theory]
    [InlineData(LevelCharacterAnimations.Drink)]
    [InlineData(LevelCharacterAnimations.Eat)]
    [InlineData("CA/Drinkables/Drinks_And_Enjoys")]
    [InlineData("CA/Edibles/Tastes_And_Enjoys")]
    public void Eating_and_drinking_bring_the_left_hand_to_the_mouth(string animation)
    {
        using var t = Load();
        var rig = Person("Tomo").GetSkeletonAnimation()!;
        var play = rig.Tracks!.Play(0, animation, false);
        // Runs to the middle of the animation, when the hand should be at the mouth, at 60 frames
        // a second: an animation of 2 seconds runs for 60 frames.
        t.Frames((int)(play.Animation.Duration * 0.5f * 60f));

        var mouth = rig.Rig!.FindBone("Mouth")!.WorldPosition;
        var left = rig.Rig.FindBone("Hold_Point_L")!.WorldPosition;
        var right = rig.Rig.FindBone("Hold_Point_R")!.WorldPosition;
        // The two limits lie far apart, 0.6 for the left hand and 1.5 for the right, so swapped
        // hands fail both checks rather than passing on a near miss.
        Assert.True(Vector2.Distance(left, mouth) < 0.6f, $"the left hand is {Vector2.Distance(left, mouth)} from the mouth");
        Assert.True(Vector2.Distance(right, mouth) > 1.5f, $"the right hand is {Vector2.Distance(right, mouth)} from the mouth");
    }

    [Theory]
    [InlineData("CA/Bed_Sleeping/Sleeping_Loop")]
    [InlineData("CA/Bed_Sleeping/Sleping_Good_Dream")]
    [InlineData("CA/Chair_Sitting/Sitting_Sleeping")]
    [InlineData("CA/Sleeping/Falling_Asleep_Standing")]
    public void A_sleeper_shuts_its_eyes(string animation)
    {
        using var t = Load();
        var rig = Person("Tomo").GetSkeletonAnimation()!;
        rig.Tracks!.Play(0, animation, true);
        t.Frames(30);

        // A shut eye is an eye bone squashed vertically. Up to 0.2 is accepted, and half a second
        // has passed by now, so the blend into the pose has time to take effect.
        Assert.InRange(rig.Rig!.FindBone("Eye_R")!.ScaleY, 0f, 0.2f);
    }

    /// <summary>A hat tried on stays on the head for a good while before it comes off again.</summary>
    [Theory]
    [InlineData("CA/Hats/Hat_Trying_On_Like")]
    [InlineData("CA/Hats/Hat_Trying_On_Dislike")]
    [InlineData("CA/Hats/Hat_Trying_On_Pose")]
    public void A_hat_tried_on_is_worn_long_enough_to_see(string animation)
    {
        using var t = Load();
        var play = Person("Tomo").GetSkeletonAnimation()!.Tracks!.Play(0, animation, false);
        // The times are read from the animation's event timeline, so no frames need to run. Single
        // demands exactly one on event and one off event, and the gap between them must be at
        // least 1.2 seconds.
        var events = play.Animation.EventTimeline!.Events;

        var on = events.Single(e => e.Name == "Hats_Try_On").Time;
        Assert.InRange(events.Single(e => e.Name == "Hats_Try_Off").Time - on, 1.2f, float.MaxValue);
    }

    /// <summary>
    /// x and y are offsets from the head bone in skeleton units. A hat is grabbed 2 above the bone
    /// but not 6 below it, and a mask is missed 3 to the side.
    /// </summary>
    public static TheoryData<string, float, float, bool> ClothingPickUps => new()
    {
        { "Hat", 0f, 2f, true },
        { "Hat", 0f, -6f, false },
        { "Glasses", -0.15f, 0.7f, true },
        { "Mask", 3f, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(ClothingPickUps))]
    public void Worn_pieces_are_grabbed_from_their_head_areas_which_follow_the_persons_scale(string type, float x, float y, bool expected)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var head = tomo.GetSkeletonAnimation()!.Rig!.FindBone("Head")!;
        var skeleton = tomo.GetSkeletonAnimation()!.Transform;
        // The point is taken from skeleton space into world space through the skeleton's matrix,
        // so the person's scale and flip apply to it as they do to the areas it is tested against.
        var point = Vector3.Transform(new Vector3(bone(head).X + x, bone(head).Y + y, 0f), skeleton.LocalToWorld);

        Assert.Equal(expected, tomo.CanPickUpClothingFromCharacter(Enum.Parse<CharacterClothingType>(type), new Vector2(point.X, point.Y)));
        var headArea = tomo.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head);
        // The head area has a radius of 1 in skeleton units, so its world radius equals the
        // skeleton's scale. The absolute value is needed because a flipped skeleton has a negative
        // X scale.
        Assert.Equal(MathF.Abs(skeleton.LossyScale.X), headArea.WorldRadius, 3);
        Assert.True(tomo.InteractionHandler.TryGetClothingArea(CharacterClothingType.Shoes, out _));

        static Vector2 bone(RigBone b) => new(b.WorldX, b.WorldY);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_person_lying_in_bed_takes_only_items_whose_handlers_allow_a_sleeper(bool allowed, bool expected)
    {
        using var t = Load();
        var mira = Person("Mira");
        // Mira must be lying down before the books are offered, because the handler's sleeper rule
        // is what this test sets apart.
        mira.InteractionHandler!.SleepOn(Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!, true, null);
        var books = Item("Lilac Books");
        books.SceneObject.AddComponent<SleeperRule>()!.Allowed = allowed;
        // The books are placed right on her hand, so the distance cannot be the reason for a
        // refusal and the rule alone separates the two rows.
        MoveOnto(books, mira.InteractionHandler.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter());
        t.Frames();

        Assert.Equal(expected, mira.TryPutInHand(books));
        Assert.False(mira.TryPutInHand(Person("Tomo")));
    }

    [Fact]
    public void Only_what_touches_the_mouth_is_eaten_through_it()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        // The apple is tried first where it stands, away from the mouth, which shows that the
        // later success comes from the contact.
        Assert.False(tomo.InteractionHandler!.TryEat(apple));

        var mouth = tomo.InteractionHandler.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Mouth).GetWorldCenter();
        MoveOnto(apple, mouth);
        t.Frames();
        Assert.True(tomo.InteractionHandler.TryEat(apple));

        // Eaten at the mouth bite by bite, crumbs spilling there, rather than gone at once.
        t.Frames((int)((LevelCharacterInteractionHandler.EAT_DELAY + LevelCharacterInteractionHandler.EAT_SHRINK_SECONDS * 0.5f) * 60f));
        Assert.True(apple.IsAlive());
        // Other emitters may be in the scene, so the crumbs are picked out by their DestroyTimer.
        // Single also fails if a second such burst were spawned.
        var crumbs = Objects.FindAll<Engine.Particles.ParticleEmitter>().Single(e => e.SceneObject.GetComponent<DestroyTimer>() is not null);
        Assert.True(crumbs.Count > 0);
        Assert.True(Vector2.Distance(mouth, new Vector2(crumbs.Transform.Position.X, crumbs.Transform.Position.Y)) < 0.5f);
        Assert.True(RunUntil(t, () => apple.IsDestroyed, 120));
        Assert.Empty(t.Errors);
    }

    /// <summary>The person's older sound events play their mapped sound, once, starting over at each event.</summary>
    [Theory]
    [InlineData("Avatar Eat", "Avatar_Eating")]
    [InlineData("Avatar Drink", "Avatar_Drinking")]
    [InlineData("Lean_On_Cane", CharacterOldSoundSystemHelper.NO_SOUND)]
    [InlineData("Some_Other_Sound", "Some_Other_Sound")]
    public void An_older_sound_event_names_its_sound_through_the_table(string eventName, string sound) =>
        Assert.Equal(sound, CharacterOldSoundSystemHelper.GetSoundNameFromEventName(eventName));

    [Fact]
    public void A_person_eating_plays_the_bite_its_eating_animation_names()
    {
        using var t = Load(WithSound());
        var tomo = Person("Tomo");
        var player = tomo.GetComponent<GameSoundPlayer>()!;

        tomo.InteractionHandler!.Eat(Item("Berry Apple"));
        // The sound is started by an event in the eating animation, not by the call to Eat, so the
        // test runs frames until the player is busy.
        Assert.True(RunUntil(t, player.IsPlaying, 120));

        Assert.Equal(Lumora.Content.Sound.GameSounds.AVATAR_EATING, player.GetAudioSource().Clip?.Name);
        Assert.False(player.GetAudioSource().Loop);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Prepares an engine that can play sounds, for Load to build the room on. The clip paths are
    /// filled before they go into the settings, and the three managers are created before the
    /// room's people.
    /// </summary>
    private static TestEngine WithSound()
    {
        var t = TestEngine.Create();
        Lumora.Content.Sound.GameSounds.Register();
        var paths = new KelmCore.AudioClipPaths();
        Lumora.Content.Sound.GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            new SceneObject("FileManager").AddComponent<KelmCore.FileManager>();
            new SceneObject("SettingsManager").AddComponent<KelmCore.SettingsManager>()!.SetSettings(new KelmCore.GameSettings(), new KelmCore.GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<KelmCore.SoundManager>();
        }

        return t;
    }

    /// <summary>
    /// The key decides who handles the message and the argument which interaction it asks for. "1"
    /// seats the person and "0" logs an error, while a message under the key LevelItem is left
    /// without seating and without an error.
    /// </summary>
    [Theory]
    [InlineData("LevelCharacter", "1", true, null)]
    [InlineData("LevelCharacter", "0", false, "No case found for interactionType[None]")]
    [InlineData("LevelItem", "1", false, null)]
    public void A_drop_message_from_another_device_seats_the_person_only_for_its_own_key_and_a_known_kind(string key, string argument, bool seated, string? error)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        // The probe starts after loading, so that errors from building the room cannot satisfy or
        // spoil the checks on this message.
        using var probe = new LogProbe();

        tomo.Multiplayer_DropInteract(seat, new MPEventIdentifierData(0, key, argument));

        // One comparison covers both outcomes: with seated false it demands that the seat is not
        // Tomo's rest area.
        Assert.Equal(seated, tomo.CurrentRestArea == seat);
        if (error is null)
        {
            Assert.Empty(probe.Errors);
        }
        else
        {
            Assert.Contains(probe.Errors, e => e.Message.Contains(error, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The message is accepted when the index and the name point at the same config and the track
    /// is 0, 1 or 2. The second row has a real index with another name, the third uses track 3, and
    /// the fourth sends index 40, which does not match the name.
    /// </summary>
    [Theory]
    [InlineData(1, "Checks_The_Product", 0, true)]
    [InlineData(1, "Tastes_And_Enjoys", 0, false)]
    [InlineData(1, "Checks_The_Product", 3, false)]
    [InlineData(40, "Checks_The_Product", 0, false)]
    public void A_received_animation_plays_the_handlers_own_config_at_its_index_and_name_within_tracks_0_to_2(int index, string name, int track, bool plays)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        var handler = cup.GetComponent<LevelCADrinkableItemHandler>()!;
        var own = handler.GetAnimations();
        var at = own.FindIndex(c => c.name == "Checks_The_Product");
        // Index 1 in the rows is a marker, replaced by the place where Checks_The_Product really
        // sits in the handler's list; 40 goes through as it is.
        var received = new LevelCAConfig(name, 1, trackIndex: track) { index = index == 1 ? at : index, extraData = "from elsewhere" };

        MPDataHelper_CA.HandleData(new MPData_CA
        {
            targetSceneGuid = tomo.MyPDSceneObject!.SceneGuid,
            caSceneGuid = cup.MyPDSceneObject!.SceneGuid,
            caName = handler.GetHandlerName(),
            caConfig = received,
        });

        if (plays)
        {
            // The person must play the handler's own config object, not the received one, so
            // values sent along, such as extraData, do not take effect.
            Assert.Same(own[at], tomo.CurrentCAConfig);
        }
        else
        {
            Assert.Null(tomo.CurrentCAConfig);
        }
    }

    /// <summary>
    /// Spawns a person whose record says it lives in another room, then fills the room past its
    /// limit. The first half follows the scene bookkeeping, the second the choice of who has to
    /// leave.
    /// </summary>
    [Fact]
    public void Spawning_an_avatar_moves_it_out_of_the_scene_it_was_saved_in_and_the_cap_takes_the_oldest_removable_person()
    {
        using var t = Load();
        const int ID = 250_201;
        const string OTHER = "OtherRoom";
        SaveRecord(ID);
        var guid = LevelUtils.CreateSceneGuidForAvatar(ID);
        // A null JSON object gives a scene with no saved objects. The avatar's guid is then added,
        // so the other room claims it until the spawn takes it away.
        var other = new PDScene((Newtonsoft.Json.Linq.JObject?)null);
        other.AddSceneObject(guid, new Dictionary<string, string>());
        LevelUserData.SetLevelData(OTHER, "other.json", other);
        new LevelAvatarData { characterId = ID, gameSceneId = OTHER }.Save();

        var avatar = LevelUtils.SpawnAvatar(ID, new Vector2(2f, ParkScene.GROUND_TOP), null, null, null, true, null, false);

        Assert.True(avatar is not null, string.Join("\n", t.Errors.Select(e => e.Message)));
        Assert.Equal(ID, avatar!.ID);
        Assert.Equal(guid, avatar.GetLevelItem().MyPDSceneObject!.SceneGuid);
        Assert.True(LevelAvatarData.TryGetData(ID, out var data));
        // The move has two sides, and both are checked: the avatar's data names the active scene,
        // and the old scene no longer lists its guid. If the second were missed, the person would
        // turn up in two rooms.
        Assert.Equal(GameSceneManager.GetActiveSceneId(), data!.gameSceneId);
        Assert.False(LevelUserData.IsItemPartOfScene(OTHER, guid));
        Assert.True(LevelAvatarData.ShouldAvatarBeInGameObjectScene(avatar));
        Assert.False(avatar.DestroyIfNeeded(false));
        // No record was saved for this id, so there is nothing to dress and the call returns null.
        Assert.Null(LevelUtils.SpawnAvatar(999_999_999, Vector2.Zero, null, null, null, true, null, false));

        // Mira cannot be called back from the phone, so the cap passes her over for Tomo.
        Person("Mira").IsDisplayInPhone = false;
        var tomo = Person("Tomo");
        // Starts at the current number of people and includes the limit, so one more is spawned
        // than fits. If the limit were 10 and 3 were present, i would run from 3 to 10 and make 8,
        // reaching 11. Adding i also gives each one an id of its own.
        for (var i = LevelCharacter.ListIncludeInactive.Count; i <= LevelManager.MAX_CHARACTERS; i++)
        {
            SaveRecord(ID + i);
            Assert.NotNull(LevelUtils.SpawnAvatar(ID + i, new Vector2(2f, ParkScene.GROUND_TOP), null, null, null, false, null, false));
        }

        t.Frames(3);
        Assert.True(tomo.IsDestroyed);
        Assert.False(Person("Mira").IsDestroyed);
        // The count must come back to exactly the limit, which shows that one person left and no
        // more.
        Assert.Equal(LevelManager.MAX_CHARACTERS, LevelCharacter.ListIncludeInactive.Count);
    }

    [Theory]
    [InlineData("Avatar_Grandma", "Avatar_Grandma")]
    [InlineData("", "Avatar_250601")]
    [InlineData(null, "Avatar_250601")]
    public void A_spawned_person_takes_the_guid_its_location_map_gives_it_else_one_made_from_its_identity(string? mapped, string expected)
    {
        const int ID = 250_601;
        // With mapped null the map has no avatar entries at all, so the guid is made from the
        // identity: Avatar_ followed by 250601. Otherwise the map has one entry for this id.
        var mapJson = mapped is null ? "{\"avatars\":[]}" : $"{{\"avatars\":[{{\"id\":{ID},\"sceneGuid\":\"{mapped}\"}}]}}";
        // The map is registered before the room is loaded, so it can be found when the avatar is
        // spawned.
        using var t = Load(WithResource(LevelSceneAvatarMap.SCECNE_AVATAR_MAP_PATH + "Level_Grandmas", mapJson));
        SaveRecord(ID);

        var avatar = LevelUtils.SpawnAvatar(ID, new Vector2(2f, ParkScene.GROUND_TOP), null, null, null, true, null, false);

        Assert.Equal(expected, avatar!.GetLevelItem().MyPDSceneObject!.SceneGuid);
    }

    [Fact]
    public void A_spawned_person_comes_back_as_its_avatar_after_a_relaunch_and_stays_in_its_scene()
    {
        const int ID = 250_501;
        // Not a using declaration, because t is replaced by the relaunched engine; the finally
        // block disposes whichever engine t holds at the end.
        var t = Load();
        try
        {
            SaveRecord(ID);
            var spawned = LevelUtils.SpawnAvatar(ID, new Vector2(2.5f, ParkScene.GROUND_TOP), null, null, null, false, null, false)!;
            ((LevelCharacter)spawned).IsDynamicSpawn = true;
            t.Frames(2);
            // Progress is written out before the relaunch, as the second engine rebuilds the
            // person from what was saved.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            // Single fails both when the person did not come back and when it came back twice.
            var back = LevelCharacter.ListIncludeInactive.Single(c => c.ID == ID);
            Assert.False(back.IsDestroyed);
            Assert.True(back.IsDynamicSpawn);
            Assert.Equal(2.5f, back.Position2D.X, 2);
            Assert.Equal(LevelUtils.CreateSceneGuidForAvatar(ID), back.MyPDSceneObject!.SceneGuid);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_person_carried_in_from_a_bundle_is_replaced_by_a_fresh_one_started_once()
    {
        using var t = Load();
        const int ID = 250_301;
        SaveRecord(ID);
        var carried = LevelUtils.SpawnAvatar(ID, new Vector2(3f, ParkScene.GROUND_TOP), null, null, null, false, null, false)!;
        var starts = new List<LevelItem>();
        // Subscribed after the first spawn, so that spawn is not counted. The event is static and
        // outlives the engine, so the finally block must unsubscribe or later tests would call
        // into this list.
        LevelUtils.OnSpawnLevelItemDuringGameplayAction += Started;
        try
        {
            // The carried person is handed over as the prefab, and the method replaces it with a
            // newly spawned avatar of the same id.
            LevelUtils.UpdateAvatarsOnSpawnedBulkData([carried.GetPDPrefab()!], null);
        }
        finally
        {
            LevelUtils.OnSpawnLevelItemDuringGameplayAction -= Started;
        }

        t.Frames();
        // The carried one may still be listed, so the search also asks for a living avatar.
        var fresh = LevelAvatars.ListIncludeInactive.Single(a => a.ID == ID && a.IsAlive());
        Assert.NotSame(carried, fresh);
        // Other items may be started too, so the list is narrowed to people; exactly one start,
        // that of the fresh person, is accepted.
        Assert.Equal([fresh.GetLevelItem()], starts.Where(item => item is LevelCharacter));
        Assert.True(LevelAvatarData.TryGetData(ID, out var data));
        Assert.Equal(string.Empty, data!.gameSceneId);

        void Started(LevelItem item) => starts.Add(item);
    }

    [Fact]
    public void A_caller_spawns_a_missing_person_at_its_point_in_its_arrival_pose_and_leaves_one_in_view_where_it_is()
    {
        using var t = Load();
        const int ID = 250_401;
        SaveRecord(ID);
        var point = new SceneObject("Call Point");
        point.Transform.Position = new Vector3(1.5f, ParkScene.GROUND_TOP, 0f);
        var caller = new SceneObject("Bell").AddComponent<LevelCharacterCaller>()!;
        caller.CallPoint = point.Transform;
        // The person does not exist in the room yet, so the caller has to spawn it and then apply
        // the position, the flip and the looping arrival pose.
        caller.Config = new LevelCharacterCallerConfig { id = ID, animationOnArrivalName = "CA/General_Area/Sigh", animationOnArrivalLoop = true, isCharacterFlipped = true };

        caller.CallCharacter();

        var called = LevelCharacter.ListIncludeInactive.Single(c => c.ID == ID);
        Assert.Equal(point.Transform.Position.X, called.Transform.Position.X, 3);
        Assert.True(called.IsFlipped);
        Assert.Equal("CA/General_Area/Sigh", Tracks(called).CurrentAnimationName(0));
        // The pose is also recorded as the person's persistent animation name, in addition to
        // playing on the track.
        Assert.Equal("CA/General_Area/Sigh", called.PDAnimationName);

        // Tomo stands in view: asked only while out of sight, with nothing to play, he stays and plays nothing new.
        var tomo = Person("Tomo");
        var before = tomo.Transform.Position;
        var playing = Tracks(tomo).CurrentAnimationName(0);
        // No animation is named in this config, so both the position and the current track must
        // remain as they were.
        caller.Config = new LevelCharacterCallerConfig { id = tomo.ID, shouldCallOnlyIfOutOfCameraView = true };
        caller.CallCharacter();
        Assert.Equal(before, tomo.Transform.Position);
        Assert.Equal(playing, Tracks(tomo).CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_person_locked_to_its_place_stays_under_a_drag_and_lands_in_its_tween_time(bool locked)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        tomo.isCharacterLockedToPlace = locked;
        var start = tomo.Position2D;
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));

        // Pressed one unit above the feet, on the body. The ten moves after it take the pointer 1
        // to the side and 2 up, far enough for an unlocked person to leave its place clearly.
        t.Backend.PointerDown(Screen(start + new Vector2(0f, 1f)));
        t.Frames();
        for (var i = 1; i <= 10; i++)
        {
            t.Backend.PointerMove(Screen(start + new Vector2(0.1f * i, 1f + 0.2f * i)));
            t.Frames();
        }

        // The comparison holds in both directions: a locked person must stay within 0.01 of its
        // start, and an unlocked one must not.
        Assert.Equal(locked, Vector2.Distance(start, tomo.Position2D) < 0.01f);
        t.Backend.PointerUp();
        t.Frames(2);
        // The landing time does not depend on the lock: for an argument of 10 it is 0.8 in both
        // rows.
        Assert.Equal(0.8f, tomo.GetLandTweenDuration(10f), 3);
    }

    [Fact]
    public void A_persons_bubble_is_made_once_above_its_head_and_hides_when_the_person_is_picked_up()
    {
        using var t = Load();
        // The templates are registered before the first call to GetHintBubble, which creates the
        // bubble.
        ParkGadgets.RegisterTemplates();
        var tomo = Person("Tomo");
        var bubble = tomo.GetHintBubble()!;
        // A second call returns the same object, so callers may ask again without stacking bubbles
        // over the head.
        Assert.Same(bubble, tomo.GetHintBubble());
        Assert.Same(tomo.Transform, bubble.Transform.Parent);
        Assert.Equal(LevelCharacter.HINT_BUBBLE_LOCAL_POSITION, bubble.Transform.LocalPosition);
        bubble.Show();
        t.Frames(10);

        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var start = tomo.Position2D;
        t.Backend.PointerDown(Screen(start + new Vector2(0f, 1f)));
        t.Frames();
        for (var i = 1; i <= 5; i++)
        {
            t.Backend.PointerMove(Screen(start + new Vector2(0.2f * i, 1f + 0.2f * i)));
            t.Frames();
        }

        // The bubble is given 20 frames to disappear while the person is still held, so it is the
        // pick-up that hides it and not the release.
        t.Frames(20);
        Assert.False(bubble.SceneObject.ActiveSelf);
        t.Backend.PointerUp();
        t.Frames(2);
    }

    [Fact]
    public void Switching_pairing_off_disables_the_pair_area_and_lets_go_of_whoever_stood_on_it()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var area = new SceneObject("Pair Area", tomo.Transform);
        area.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 2f, height = 2f };
        var pairArea = area.AddComponent<LevelCharacterDropActionArea>()!;
        var mira = Person("Mira");
        // Mira becomes a child of the area, as a person standing on it would be, with her place in
        // the world kept. Turning pairing off must undo that parenting, or she would go on
        // following Tomo.
        mira.Transform.SetParent(area.Transform, keepWorldPose: true);

        tomo.TogglePairInteraction(false);

        Assert.False(tomo.CanPairWithActionArea);
        // The area is still known after being switched off, which is what lets the later call turn
        // the same one on again.
        Assert.Same(pairArea, tomo.PairInteractionDropArea);
        Assert.False(pairArea.Enabled);
        Assert.NotSame(area.Transform, mira.Transform.Parent);
        tomo.TogglePairInteraction(true);
        Assert.True(pairArea.Enabled);
    }

    [Theory]
    [InlineData(LevelCharacterInteractionHandler.AreaType.RightHand)]
    [InlineData(LevelCharacterInteractionHandler.AreaType.LeftHand)]
    public void A_person_let_go_on_anothers_hand_is_never_taken_into_it(LevelCharacterInteractionHandler.AreaType hand)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var grab = mira.Position2D + new Vector2(0f, 1f);
        var target = tomo.InteractionHandler!.GetAreaByType(hand).GetWorldCenter();

        t.Backend.PointerDown(Screen(grab));
        t.Frames();
        for (var i = 1; i <= 12; i++)
        {
            // Moves along a straight line in twelve equal parts: i = 6 is halfway and i = 12 lies
            // exactly on the hand, so the release happens at the target.
            t.Backend.PointerMove(Screen(Vector2.Lerp(grab, target, i / 12f)));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(40);
        // Both hands are checked, not just the one aimed at, since the person might have been
        // passed to the other.
        Assert.True(tomo.InteractionHandler.IsHandFree(AvatarHandType.RightHand) && tomo.InteractionHandler.IsHandFree(AvatarHandType.LeftHand));
        Assert.Null(mira.InAvatar);

        // A stage that forbids holding keeps even a thing that may be held out of the hands.
        var stage = new SceneObject("Stage");
        stage.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 8f, height = 0.2f };
        stage.AddComponent<LevelDropArea>();
        stage.AddComponent<LevelPreventHoldingItemsOnDropAreaHandler>();
        tomo.Transform.SetParent(stage.Transform, keepWorldPose: true);
        // Reparenting alone does not tell Tomo what he stands on, so the drop area is assigned
        // explicitly before the hands are tried.
        tomo.AssignCurrentDropAreaifExists();
        MoveOnto(mira, target);
        Assert.False(tomo.TryPutInHand(mira));
        // Only the forbidding handler is removed; the stage and its drop area stay. The same call
        // then succeeds, so the refusal came from that handler.
        Objects.DestroyImmediate(stage.GetComponent<LevelPreventHoldingItemsOnDropAreaHandler>()!);
        Assert.True(tomo.TryPutInHand(mira), "a hand itself may hold a being: babies and pets are carried so");
    }

    [Theory]
    [InlineData(LevelCharacterInteractionHandler.AreaType.Mouth)]
    [InlineData(LevelCharacterInteractionHandler.AreaType.Head)]
    [InlineData(LevelCharacterInteractionHandler.AreaType.Sit)]
    public void A_front_standing_before_a_persons_area_hides_it_so_nothing_reaches_it_there(LevelCharacterInteractionHandler.AreaType type)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var apple = Objects.Find("Berry Apple")!.GetComponent<LevelItem>()!;
        var handler = tomo.InteractionHandler!;
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        var area = handler.GetAreaByType(type);
        // Sitting is tested by bringing the person to the seat: the whole person is shifted by the
        // distance between the sit area and the seat's centre, so the two overlap.
        if (type == LevelCharacterInteractionHandler.AreaType.Sit)
        {
            var center = seat.GetWorldBounds().Center;
            tomo.Transform.Position += new Vector3(new Vector2(center.X, center.Y) - area.GetWorldCenter(), 0f);
        }

        var cupboard = Cupboard(tomo, area);
        // Places the apple again on each call and then tries the action that belongs to the area.
        // The head has no such action here, so the visibility test itself is asked.
        bool Reach()
        {
            MoveOnto(apple, area.GetWorldCenter());
            return type switch
            {
                LevelCharacterInteractionHandler.AreaType.Sit => handler.TrySitOn(seat),
                LevelCharacterInteractionHandler.AreaType.Mouth => handler.TryEat(apple),
                _ => area.IsLevelItemTouchingAreaVisibleToUser(apple, true),
            };
        }

        // The blocked attempt has to come first, because a success would change the person's
        // state. With the cupboard gone and nothing else changed, the same attempt must work.
        Assert.False(Reach());
        Objects.DestroyImmediate(cupboard);
        Assert.True(Reach());
    }

    /// <summary>
    /// An apple let go at a hand behind a cupboard's front is not taken; once the cupboard is gone it is, though the
    /// hand still lies in the front of the table, which stands level with the person.
    /// </summary>
    [Theory]
    [InlineData(AvatarHandType.RightHand)]
    [InlineData(AvatarHandType.LeftHand)]
    public void A_front_before_a_persons_hand_keeps_a_thing_let_go_there_out_of_it_and_a_front_level_with_the_person_does_not(AvatarHandType hand)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var apple = Objects.Find("Berry Apple")!.GetComponent<LevelItem>()!;
        var area = tomo.InteractionHandler!.GetAreaByType(hand == AvatarHandType.RightHand ? LevelCharacterInteractionHandler.AreaType.RightHand : LevelCharacterInteractionHandler.AreaType.LeftHand);
        var table = Objects.Find("Table Front")!.GetComponent<LevelUndroppableArea>()!;
        // These two checks confirm the setting: the hand really lies inside the table's front, and
        // the table compares as 0 with the person, meaning level with it. Without them, the
        // success at the end would say nothing about level fronts.
        Assert.True(table.MyCShape!.IsPointInsideShape(area.GetWorldCenter()));
        Assert.Equal(0, LevelConsumers.CompareConsumers(tomo, table));

        var cupboard = Cupboard(tomo, area);
        DropOnHand(t, apple, tomo, hand);
        Assert.True(tomo.InteractionHandler.IsHandFree(hand));
        Assert.Null(apple.InAvatar);

        Objects.DestroyImmediate(cupboard);
        DropOnHand(t, apple, tomo, hand);
        Assert.False(tomo.InteractionHandler.IsHandFree(hand));
        Assert.Same(tomo, apple.InAvatar);
        Assert.Empty(t.Errors);
    }

    // A cupboard standing nearer the player than the person, its front over the area.
    private static SceneObject Cupboard(LevelCharacter person, LevelCharacterInteractionHandler.Area area)
    {
        var cupboard = new SceneObject("Cupboard");
        // The cupboard stands 2 units lower than the person, which puts it nearer the player. Its
        // front is then set in world coordinates over the area, whatever its parent's position.
        cupboard.Transform.Position = new Vector3(area.GetWorldCenter().X, person.Transform.Position.Y - 2f, 0f);
        var front = new SceneObject("Cupboard Front", cupboard.Transform);
        front.Transform.Position = new Vector3(area.GetWorldCenter(), 0f);
        using (Objects.BeginBuild())
        {
            cupboard.AddComponent<Trov.Sorting.TrovSortingGroup>();
            cupboard.AddComponent<LevelEntity>();
            // A square of 1.5 centred on the area reaches 0.75 to each side, enough to cover the
            // area's centre, where the tests put things.
            front.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 1.5f, height = 1.5f };
            front.AddComponent<LevelUndroppableArea>();
        }

        return cupboard;
    }

    /// <summary>
    /// Walks the person 1.2 units to the right in four frames by driving the animator directly,
    /// without a pointer. The movement is left running, so the caller ends it with OnEndMovement
    /// when it needs to. The drop of 0.2 is not undone, so a second call starts lower still.
    /// </summary>
    private static void Walk(TestEngine t, LevelCharacter person)
    {
        // Carried just into the floor's band, as a person hangs from the finger over it.
        var animator = person.Animator!;
        person.Transform.Position += new Vector3(0f, -0.2f, 0f);
        animator.OnBeginMovement();
        for (var i = 0; i < 4; i++)
        {
            person.Transform.Position += new Vector3(0.3f, 0f, 0f);
            animator.OnMovement(1f / 60f);
            t.Frames();
        }
    }

    /// <summary>
    /// Moves an item so that the middle of its shape, not its transform, lies on the point. With
    /// the middle at (1, 2) and the point at (3, 5) the item shifts by (2, 3), and its depth stays
    /// as it was.
    /// </summary>
    private static void MoveOnto(LevelItem item, Vector2 point)
    {
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        item.Transform.Position += new Vector3(point - new Vector2(middle.X, middle.Y), 0f);
    }

    /// <summary>
    /// Saves a minimal record with an empty skin list, enough for SpawnAvatar to accept the id.
    /// Being shown in the phone matters for the people limit, which passes over those who are not.
    /// </summary>
    private static void SaveRecord(int id) =>
        AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);

    private static RigTracks Tracks(LevelCharacter person) => person.GetSkeletonAnimation()!.Tracks!;

    /// <summary>
    /// Registers a text resource on a new engine and returns it undisposed; the caller passes it to
    /// Load, and disposes the engine Load returns.
    /// </summary>
    private static TestEngine WithResource(string path, string json)
    {
        var t = TestEngine.Create();
        Engine.Resources.Resources.Register(path, new Engine.Resources.TextAsset(path, json));
        return t;
    }

    /// <summary>The room's people on furniture, on <paramref name="engine"/> or a new engine.</summary>
    internal static TestEngine Load(TestEngine? engine = null)
    {
        // An engine passed in is used and returned as it is, so the caller disposes one object in
        // either case.
        var t = engine ?? TestEngine.Create();
        Lumora.Content.Effects.VanishEffectContent.Register();
        Lumora.Content.Effects.FoodCrumbsContent.Register();
        // The effects and the avatar template are registered before the scene, so they are ready
        // when the room is built and when people are spawned later.
        PlacePeople.RegisterAvatarTemplate();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Two frames let the new objects start before a test reads their skeletons, handlers and
        // areas.
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// A handler whose one point of interest is its answer about sleeping avatars. It offers no
    /// animations, so adding it to an item brings the rule and nothing to play.
    /// </summary>
    private sealed class SleeperRule : LevelCAItemHandlerBase
    {
        public bool Allowed { get; set; }

        public override bool CanBePutOnSleepingAvatar() => Allowed;

        public override List<LevelCAConfig> GetAnimations() => [];

        public override string GetFolderName() => "Sleeper";

        public override SpineType GetSpineType() => SpineType.Character;
    }
}
