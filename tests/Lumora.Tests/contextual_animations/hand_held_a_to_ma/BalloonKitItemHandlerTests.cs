/*
 * Follows the girls' room balloon kits and magician's hat from Lina's hand through the menu to the
 * item she ends up holding. Twist carries the shared path: it drops a kit on her right hand, taps
 * a picture and waits until the kit is gone. Load prepares the scene and the sounds, and the
 * calling test disposes the engine. CopyOfKit supplies more kits once the room's own run out, tied
 * to the same spawner so that their animals count together.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The girls' room balloon kits and magician's hat in Lina's hands.</summary>
public sealed class BalloonKitItemHandlerTests
{
    /// <summary>
    /// The pictures of a kit's menu share this name, so Twist tells them apart by their position
    /// among the slots that carry it.
    /// </summary>
    private const string TWIST = "Crafting_General";

    /// <summary>
    /// Each row pairs a kit with a different animal index, so the colour is seen to come from the
    /// kit and the shape from the picked picture. Row (1, 0), for instance, expects the second
    /// kit's colour on the first animal.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    public void A_kit_twists_the_picked_animal_in_its_colour_into_the_right_hand_and_is_used_up(int kitIndex, int animal)
    {
        using var t = Load();
        var lina = Person("Lina");
        var (name, _, type, color) = GirlsRoomBalloons.Kits[kitIndex];
        var kit = Item(name);
        var handler = kit.GetComponent<LevelCALongBalloonAnimalShapingItemHandler>()!;
        Assert.Equal(type, handler._balloonType);

        var made = Twist(t, lina, kit, animal);

        Assert.Equal(GirlsRoomBalloons.Animals[animal].Guid, made.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Equal(color, made.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
        Assert.Equal(WembSpriteColorType.Overlay, made.GetComponent<LevelRuntimeColoredSpriteHandler>()!.ColorType);
        Assert.False(kit.IsAlive());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_sixth_animal_of_one_spawner_takes_the_oldest_away()
    {
        using var t = Load();
        var lina = Person("Lina");
        var first = Item(GirlsRoomBalloons.Kits[0].Name);
        // These parts are read from the first kit before the loop, because twisting uses the kit
        // up and the later copies still need them.
        var (sprite, shape, model) = (first.GetComponent<Engine.Rendering.SpriteView>()!.Sprite, first.GetComponent<CShape>()!.cShapeModel, first.GetComponent<LevelCALongBalloonAnimalShapingItemHandler>()!);
        var (spawner, balloons) = (model._spawner, model._balloons);
        var made = new List<LevelItem>();
        for (var i = 0; i < 6; i++)
        {
            // The room's own kits are used first and copies after them. The animal index wraps
            // around, so the loop can outrun the number of animals.
            var kit = i < GirlsRoomBalloons.Kits.Length ? Item(GirlsRoomBalloons.Kits[i].Name) : CopyOfKit(sprite, shape, spawner, balloons, lina, i);
            made.Add(Twist(t, lina, kit, i % GirlsRoomBalloons.Animals.Length));
            // The finished animal is let go so that the right hand is free for the next kit.
            lina.FreeHand(AvatarHandType.RightHand);
            t.Frames(60);
        }

        // Six animals were made and the one at index 0 must be gone, while those at indexes 1 to 5
        // live on. The spawner's own count has to agree with its limit.
        Assert.False(made[0].IsAlive());
        Assert.All(made.Skip(1), animal => Assert.True(animal.IsAlive()));
        Assert.Equal(LevelCALongBalloonAnimalShapingItemHandler.MAX_ANIMALS, Objects.Find(GirlsRoomBalloons.SPAWNER)!.GetComponent<Trov.SceneObjects.LevelSpawner>()!.GetInstancesCount());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_hat_pulls_a_bouquet_into_the_emptied_right_hand()
    {
        using var t = Load();
        var lina = Person("Lina");
        // The hat goes into the left hand, which leaves the right one open for the bouquet.
        DropOnHand(t, Item(GirlsRoomBalloons.HAT), lina, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Hat_Magic").Tap();
        // The bouquet is looked for only once the trick's animation has left the track, within a
        // limit of 200.
        Assert.True(RunUntil(t, () => Track0(lina) != "CA/Magician_Hat/Hat_Magic", 200));

        Assert.True(lina.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var bouquet));
        Assert.Equal(GirlsRoomBalloons.BOUQUET_GUID, bouquet!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Same(lina, Item(GirlsRoomBalloons.HAT).InAvatar);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // Given the kit, the girl twists the animal of the menu's picture at the index; the animal she holds afterwards.
    private static LevelItem Twist(TestEngine t, LevelCharacter girl, LevelItem kit, int animal)
    {
        DropOnHand(t, kit, girl, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slots(menu).Where(s => s.Config?.name == TWIST).ElementAt(animal).Tap();
        // The kit's disappearance marks the end of the twisting, so the hand is read after it and
        // yields the animal, not the kit. On a timeout the message shows the engine's errors and
        // the girl's current animation.
        Assert.True(RunUntil(t, () => !kit.IsAlive(), 200), string.Join("; ", t.Errors.Select(e => e.Message)) + Track0(girl));
        Assert.True(girl.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held));
        return held!;
    }

    // One more kit like the first, sharing its spawner, lying beside the girl.
    private static LevelItem CopyOfKit(Engine.Rendering.Sprite? sprite, CShapeModel? shape, Trov.SceneObjects.LevelSpawner? spawner, PDPrefabReference[] balloons, LevelCharacter girl, int index)
    {
        using var build = Objects.BeginBuild();
        var obj = new SceneObject("Extra Kit " + index);
        obj.Transform.Position = new Vector3(girl.Position2D.X + 1.2f, girl.Position2D.Y, 0f);
        obj.AddComponent<Engine.Rendering.SpriteView>()!.Sprite = sprite;
        obj.AddComponent<CShape>()!.cShapeModel = shape;
        // Each copy gets a fresh scene guid, so that it does not share an identity with another
        // kit.
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(Guid.NewGuid().ToString());
        var item = obj.AddComponent<LevelItem>()!;
        var colored = obj.AddComponent<LevelRuntimeColoredSpriteHandler>()!;
        colored.SetMultiplyColor(ContentArt.Sky);
        var handler = obj.AddComponent<LevelCALongBalloonAnimalShapingItemHandler>()!;
        // The handler is given its spawner, balloons and colour source by hand, as no scene sets
        // them up for a copy. Sharing the spawner is what lets a copy's animal push out an older
        // one.
        handler._spawner = spawner;
        handler._balloons = balloons;
        handler._levelRuntimeColoredSprite = colored;
        return item;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(GirlsRoomScene.NAME);
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f),
            (LevelCALongBalloonAnimalShapingItemHandler.TWIST_SOUND, 0f, 0.1f));
        t.Frames(5);
        return t;
    }
}
