/*
 * Covers the handlers of many small held things: what animations each offers, which hand it is
 * played in, and what it does to people nearby. Lighter tests create a bare engine and one
 * component and read its configs. Others call Load, which registers and opens a trial scene with
 * furniture, people and a shelf, and then either go through the menu or call OnAnimationBegin and
 * OnAnimationEnd directly. Calling directly skips the menu, so those tests pick a config by its
 * index in GetAnimations and depend on that order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.BasketballSystem;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

public sealed class EverydayThingsHandlersTests
{
    /// <summary>
    /// Name under which Load both registers and opens the scene; the two must match.
    /// </summary>
    private const string TRIAL = "EverydayThingsTrial";
    private const float SHELF_X = 1.2f;

    /// <summary>
    /// The lists are comma separated and matched in order, one thumbnail for each animation. The
    /// two folders can differ for the same move: the skateboard's Try_To_Fix_Fail plays from
    /// CA/Crafting but has its thumbnail under BrokenSkateboard.
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelCABabyPacifierCharacterItemHandler), "CA/General/Clean_Item_On_Shirt,CA/General/Drops_And_Picks_Up",
        "Baby_Pacifier/Clean_Item_On_Shirt,Baby_Pacifier/Drops_And_Picks_Up")]
    [InlineData(typeof(LevelCABrokenSkateboardItemHandler), "CA/General/Unsure_How_To_Use,CA/Crafting/Try_To_Fix_Fail",
        "General/Unsure_How_To_Use,BrokenSkateboard/Try_To_Fix_Fail")]
    [InlineData(typeof(LevelCABadgeItemHandler), "CA/General/Unsure_How_To_Use,CA/General/Look_And_Have_Idea,CA/Coffee_Machine_Held/Excited_About_Machine",
        "General/Unsure_How_To_Use,General/Look_And_Have_Idea,Coffee_Machine_Held/Excited_About_Machine")]
    [InlineData(typeof(LevelCAMakeUpContainerItemHandler), "CA/General/Look_Investigate,CA/General/Check_If_Empty",
        "Makeup_Container/Look_Investigate,Makeup_Container/Check_If_Empty")]
    public void A_thing_names_its_animations_and_thumbnails_through_its_overrides(Type handlerType, string names, string thumbs)
    {
        using var t = TestEngine.Create();
        var handler = (LevelCAHandlerBase)new SceneObject("Thing").AddComponent(handlerType)!;

        Assert.Equal(names.Split(','), handler.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(handler, c)));
        // The common thumbnail folder is put in front here, so the case data holds only the part
        // that varies by handler.
        Assert.Equal(thumbs.Split(',').Select(p => "ContextualAnimationMenu/Character/" + p), handler.GetAnimations().Select(c => LevelCAConfig.GetAnimationThumbPath(handler, c)));
    }

    [Fact]
    public void The_statue_cane_sneezes_once_and_then_keeps_balancing()
    {
        using var t = TestEngine.Create();
        var cane = new SceneObject("Cane").AddComponent<LevelCACaneItemHandler>()!;

        // Single throws if the sneeze is missing or listed twice, so the checks below rest on
        // exactly one config.
        var sneeze = cane.GetAnimations().Single(c => c.name == "Balances_But_Sneeze");
        Assert.Equal(1, sneeze.repetitions);
        Assert.Equal("CA/Human_Statue/Balances", sneeze.alternateIdleAnimation);
        // The other balancing moves keep a repetition count of zero, which sets them apart from
        // the sneeze with its count of one.
        Assert.All(cane.GetAnimations().Where(c => c != sneeze), c => Assert.Equal(0, c.repetitions));
    }

    [Theory]
    [InlineData(0, "Ball_Dribbling_1,Ball_Dribbling_2,Ball_Dribbling_3")]
    [InlineData(1, "Ball_Dribbling_1,Ball_Dribbling_2,Ball_Dribbling_3,Shoot_1,Shoot_2,Shoot_3")]
    public void A_basketball_is_shot_only_where_there_is_a_hoop(int hoops, string animations)
    {
        using var t = TestEngine.Create();
        var ball = new SceneObject("Ball").AddComponent<LevelCABasketBallItemHandler>()!;
        // The hoop is added after the ball, so the ball has to look for hoops when its animations
        // are asked for, not when it is created.
        for (var i = 0; i < hoops; i++)
        {
            new SceneObject("Hoop").AddComponent<LevelBSHoop>();
        }

        Assert.Equal(animations.Split(','), ball.GetAnimations().Select(c => c.name));
    }

    /// <summary>
    /// Both cases start with the camera in the right hand. Only the selfie changes that, so the
    /// photo case guards against a move to the left for every animation.
    /// </summary>
    [Theory]
    [InlineData("Using_Camera", ItemOnAvatarType.RightHand)]
    [InlineData("Taking_A_Selfie", ItemOnAvatarType.LeftHand)]
    public void A_camera_stays_in_its_hand_for_a_photo_and_goes_to_the_left_for_a_selfie(string config, ItemOnAvatarType playedIn)
    {
        using var t = Load();
        var mira = Person("Mira");
        var camera = Item("Camera");
        DropOnHand(t, camera, mira, AvatarHandType.RightHand);
        Assert.Equal(ItemOnAvatarType.RightHand, camera.MyItemOnAvatarType);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, config).Tap();
        t.Frames(3);

        Assert.Equal("CA/Camera/" + config, Track0(mira));
        Assert.Equal(playedIn, camera.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("toy_plane_L35", true)]
    [InlineData("toy_plane_R35", false)]
    public void A_toy_airplane_flies_nose_first(string spriteName, bool flipped)
    {
        using var t = Load();
        var mira = Person("Mira");
        var plane = Item("Toy Airplane");
        // The drawing is the same circle in both cases and only the sprite's name differs, so the
        // flip can only follow from the name: the one with L is turned over and the one with R is
        // left as it is.
        plane.SetSprite(ContentArt.Sprite(spriteName, 40, 20, c => [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 9f, ContentArt.Sky))]));
        DropOnHand(t, plane, mira, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCAAirplaneToyItemHandler.PLAYING_WITH_AIRPLANE_ANIMATION_NAME).Tap();
        t.Frames(3);

        Assert.Equal(flipped, plane.IsFlipped);
        // The plane was dropped on the left hand, so this also shows that playing takes it to the
        // right.
        Assert.Equal(ItemOnAvatarType.RightHand, plane.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Two_paddle_games_in_a_row_leave_one_ball_on_the_bone()
    {
        using var t = Load();
        var mira = Person("Mira");
        var paddle = PaddleNear(mira);
        DropOnHand(t, paddle.MyLevelItem!, mira, AvatarHandType.RightHand);

        // The second game begins with no end call for the first, which is how a ball could be left
        // behind. The handler must clear or reuse the first ball by itself.
        paddle.OnAnimationBegin(mira, paddle.GetAnimations()[1]);
        paddle.OnAnimationBegin(mira, paddle.GetAnimations()[2]);
        t.Frames(2);

        // Balls are counted through the components that follow the ball bone, anywhere in the
        // scene, so a leftover that the handler no longer refers to would be found too.
        Assert.Single(Objects.FindAll<Engine.Skeletal.BoneFollow>(), f => f.BoneName == LevelCABeachPaddleItemHandler.BALL_BONE_NAME);
        Assert.NotNull(paddle.Ball);
        Assert.Equal(ItemOnAvatarType.LeftHand, paddle.MyLevelItem!.MyItemOnAvatarType);
        // A single end call, given the second game's config, has to leave no follower on the bone,
        // although two games were begun.
        paddle.OnAnimationEnd(mira, paddle.GetAnimations()[2]);
        t.Frames(2);
        Assert.DoesNotContain(Objects.FindAll<Engine.Skeletal.BoneFollow>(), f => f.BoneName == LevelCABeachPaddleItemHandler.BALL_BONE_NAME);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bathtub_offers_its_wash_only_with_a_baby_in_it(bool withBaby)
    {
        using var t = Load();
        var mira = Person("Mira");
        var tubObject = new SceneObject("Tub");
        // The drop area is a child of the tub and exists before the handler, which is given a
        // reference to it further down.
        var area = new SceneObject("Tub Place", tubObject.Transform).AddComponent<LevelBabyDropArea>()!;
        if (withBaby)
        {
            // This build scope ends with the if block, so the baby is finished before the tub's
            // handler is built in a scope of its own.
            using var build = Objects.BeginBuild();
            var baby = Content.Places.ModernHouse.Beings.Being<BabySpineSkinsManager, LevelBaby>("Baby", SpineType.Baby, LevelBabyAnimations.General_Idle,
                "6a1f2e3d-4c5b-4a69-8b7c-0d1e2f3a4b5c", 777001, Vector2.Zero, new Vector2(1.3f, 2.4f))!;
            // The baby counts as in the tub by being parented under the drop area; no drag or drop
            // is played.
            baby.Transform.SetParent(area.Transform, keepWorldPose: true);
        }

        LevelCABabyBathtubCharacterItemHandler tub;
        using (Objects.BeginBuild())
        {
            tub = tubObject.AddComponent<LevelCABabyBathtubCharacterItemHandler>()!;
            tub._babyDropArea = area;
        }

        Assert.Equal(withBaby, tub.HasBaby);
        if (!withBaby)
        {
            // An empty tub must refuse a person as its target, which keeps the wash from being
            // offered.
            Assert.False(tub.IsValidForTarget(mira));
        }
    }

    /// <summary>
    /// At 2.5 units Tomo is still reached and at 2.6 he is not. The config index chooses the pose:
    /// 0 gives the plain one, 1 the nervous one and 2 the casual one.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, "CA/Detector_Wand_Reaction/Scan_T_Pose")]
    [InlineData(1f, 1, "CA/Detector_Wand_Reaction/Scan_T_Pose_Nervous")]
    [InlineData(1f, 2, "CA/Detector_Wand_Reaction/Scan_T_Pose_Casual")]
    [InlineData(2.6f, 0, null)]
    public void A_security_wand_makes_the_person_within_reach_pose_as_its_thumbnail_shows(float distance, int config, string? pose)
    {
        using var t = Load();
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        // Tomo's track is read before the wand is used, because in the case out of reach he must
        // still be playing just that.
        var idleBefore = Track0(tomo);
        tomo.Transform.Position = mira.Transform.Position + new Vector3(distance, 0f, 0f);
        var wand = new SceneObject("Wand").AddComponent<LevelCAMetalDetectorWandItemHandler>()!;

        wand.OnAnimationBegin(mira, wand.GetAnimations()[config]);

        // No frame is stepped before this, so the pose has to be set during the begin call itself.
        Assert.Equal(pose ?? idleBefore, Track0(tomo));
    }

    [Fact]
    public void A_pillow_fight_is_fought_with_the_left_hand_free()
    {
        using var t = Load();
        var mira = Person("Mira");
        // The left hand is filled first; with an empty hand the final check would pass without the
        // pillow doing anything.
        DropOnHand(t, Item("Camera"), mira, AvatarHandType.LeftHand);
        var pillow = new SceneObject("Pillow").AddComponent<LevelCAPillowItemHandler>()!;

        pillow.OnAnimationBegin(mira, pillow.GetAnimations()[0]);

        Assert.False(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out _));
    }

    /// <summary>
    /// Builds a paddle in code, 1.5 units along x from the person. Its ball template makes only an
    /// empty object, which is enough for counting followers on the bone.
    /// </summary>
    private static LevelCABeachPaddleItemHandler PaddleNear(LevelCharacter person)
    {
        var template = new CodeTemplate("Test/PaddleBall", parent => new SceneObject("Paddle Ball", parent));
        var obj = new SceneObject("Paddle");
        obj.Transform.Position = person.Transform.Position + new Vector3(1.5f, 0f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/paddle", 40, 40, c => [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 18f, ContentArt.Coral))]);
            obj.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.4f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
            obj.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid("5d0f6b3e-2a51-4c7d-9e8a-1b2c3d4e5f60");
            obj.AddComponent<LevelItem>();
            obj.AddComponent<LevelCABeachPaddleItemHandler>()._ballPrefab = template;
        }

        return obj.GetComponent<LevelCABeachPaddleItemHandler>()!;
    }

    /// <summary>
    /// Opens the trial scene for the tests that need people. The build callback has to be
    /// registered before the load that runs it, and two frames are stepped before a test takes
    /// over. The caller owns the returned engine and must dispose it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            content.places.shared.PlaceFurnitureTests.BuildTrial(Content.Places.ModernHouse.ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            using var build = Objects.BeginBuild();
            MallShelf.Build("Trial Shelf", new Vector2(SHELF_X, ParkScene.GROUND_TOP), "8f1e0c52-7a3b-4d6e-9c21-5b4a3f2e1d0c",
                "2c7d9e1f-0a4b-4c3d-8e5f-6a7b8c9d0e1f", MallEverydayShelves.SecondThings);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
