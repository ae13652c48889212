/*
 * Checks held things that change their holder's skins when an animation reaches a named event:
 * shampoo, a stethoscope, and makeup taken from a template or a spawner. The tests send the events
 * to the handlers themselves instead of playing the animations through, so they control the order
 * and can repeat or leave out an event. Thing builds the item with its handler, and
 * RegisterTemplates supplies one template with makeup and one without. Whatever a handler changes
 * is then read back from the person's skins.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FashionShop;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>Held things that change the holder's look at the moments of their animations: made-up, washed, worn.</summary>
public sealed class LookChangingItemHandlersTests
{
    /// <summary>
    /// A template is registered under its path but referred to by its guid; RegisterTemplates ties
    /// each pair together.
    /// </summary>
    private const string MAKEUP_TEMPLATE = "Trial/Makeup";
    private const string MAKEUP_GUID = "8d2f4a6c-1e3b-4c57-9a08-b6e1d3f5a792";
    private const string PLAIN_TEMPLATE = "Trial/Plain";
    private const string PLAIN_GUID = "2a6c8e0f-4b1d-4e39-8c75-d0f2a4b6c813";

    [Fact]
    public void The_shampoo_washes_its_makeup_on_and_a_category_off_once_per_animation()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var skins = Skins(lou);
        var shampoo = Thing<LevelCAShampooSkinChangeItemHandler>("Trial Shampoo", h =>
        {
            // The makeup is borrowed from the table's eye shadow, and the check below finds it
            // worn as an eyebrow skin.
            h._makeupDataItemHandler = Objects.Find(FashionShopMakeupTable.EYE_SHADOW)!.GetComponentInChildren<LevelMakeupDataItemHandler>();
            h._skinToRemove = CharacterCategoryType.Face_Cheeks;
        });
        // The cheek colour is put on first, because its removal could not be seen on a bare face.
        skins.AddSkin((int)CharacterCategoryType.Face_Cheeks, "Face_Cheeks/2_Color");
        var play = lou.Animator!.SetAnimation("CA/Shampoo/Using_Shampoo", false, 0)!;

        shampoo.OnAnimationEvent(lou, play, Event("Add_Skin"));
        Assert.Equal("Eyebrows/2_Color", Worn(lou, CharacterCategoryType.Eyebrows).Skin);
        Assert.False(skins.IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));

        // Puts the cheek colour back within the same animation. The repeated event must do
        // nothing, so the colour is still there afterwards.
        skins.AddSkin((int)CharacterCategoryType.Face_Cheeks, "Face_Cheeks/2_Color");
        shampoo.OnAnimationEvent(lou, play, Event("Add_Skin"));
        Assert.True(skins.IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));

        // The end of the animation lifts the once-only limit, so the next event removes the cheek
        // colour again.
        shampoo.OnAnimationEnd(lou, shampoo.GetAnimations()[0]);
        shampoo.OnAnimationEvent(lou, play, Event("Add_Skin"));
        Assert.False(skins.IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_stethoscope_is_worn_from_add_skin_and_taken_off_at_the_end_when_no_remove_skin_came()
    {
        using var t = Load(TestEngine.Create());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        LevelCAWithSkinHelper? helper = null;
        // One assignment fills both the handler's field and the local, so the test can watch the
        // helper that the handler switches.
        var stethoscope = Thing<LevelCAStethoscopeItemHandler>("Trial Stethoscope", h => h._caWithSkinHelper = helper = h.SceneObject.AddComponent<LevelCAWithSkinHelper>());
        // Only supplies the track entry that the event call needs; which animation it is does not
        // matter here.
        var play = lou.Animator!.SetAnimation("CA/Shampoo/Using_Shampoo", false, 0)!;
        var config = new LevelCAConfig("Listen", 1);
        stethoscope.OnAddedToTarget(lou);

        // The second round shows that ending an animation leaves the handler ready to put the skin
        // on again, not just that it takes it off.
        for (var round = 0; round < 2; round++)
        {
            stethoscope.OnAnimationEvent(lou, play, Event(LevelCAStethoscopeItemHandler.EVENT_NAME_FOR_ADDING_SKIN));
            Assert.True(helper!.IsSkinOn, $"round {round}");
            stethoscope.OnAnimationEnd(lou, config);
            Assert.False(helper.IsSkinOn, $"round {round}");
        }

        // Taken off at "Remove_Skin", it stays off for the rest of that animation.
        stethoscope.OnAnimationEvent(lou, play, Event(LevelCAStethoscopeItemHandler.EVENT_NAME_FOR_ADDING_SKIN));
        stethoscope.OnAnimationEvent(lou, play, Event(LevelCAStethoscopeItemHandler.EVENT_NAME_FOR_REMOVING_SKIN));
        Assert.False(helper!.IsSkinOn);
        stethoscope.OnAnimationEvent(lou, play, Event(LevelCAStethoscopeItemHandler.EVENT_NAME_FOR_ADDING_SKIN));
        Assert.False(helper.IsSkinOn);
        Assert.Empty(t.Errors);
    }

    /// <summary>The transformable makeup is used up only once its makeup is on; a template without makeup is logged, removed, and the item stays in the hand.</summary>
    [Theory]
    [InlineData(MAKEUP_GUID, true)]
    [InlineData(PLAIN_GUID, false)]
    [InlineData("", false)]
    public void A_transformable_makeup_is_used_up_only_once_its_makeup_is_on(string template, bool madeUp)
    {
        using var t = Load(TestEngine.Create());
        // Must come before the event, when the guid in the transformable's reference has to lead
        // to a template.
        RegisterTemplates();
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var handler = Thing<LevelCAPutOnMakeupFromTransformableItemHandlerWithData>("Trial Powder Box", h =>
        {
            var transformable = h.SceneObject.AddComponent<LevelTransformableItemHandler>()!;
            transformable._prefabReference = new PDPrefabReference { prefabGuid = template };
            h._transformableItemHandler = transformable;
        });
        var item = handler.GetComponent<LevelItem>()!;
        lou.PutInHand(item, AvatarHandType.RightHand, true);
        t.Frames(2);
        var play = lou.Animator!.SetAnimation("CA/Shampoo/Using_Shampoo", false, 0)!;

        handler.OnAnimationEvent(lou, play, Event(LevelCAPutOnMakeupFromTransformableItemHandlerWithData.ADD_SKIN_EVENT));
        t.Frames(2);

        // Each check compares a fact with madeUp, so it works in both directions: the cheek skin
        // is on only in the first case, and the item is still in the hand only in the other two.
        Assert.Equal(madeUp, Worn(lou, CharacterCategoryType.Face_Cheeks).Skin == "Face_Cheeks/2_Color");
        Assert.Equal(!madeUp, item.IsAlive() && item.InAvatar == lou);
        // In no case may the object made from the template stay in the scene, whether its makeup
        // was used or it had none to give.
        Assert.DoesNotContain(Objects.FindAll<LevelItem>(), i => !i.IsDestroyed && i.SceneObject.Name is "Trial Makeup" or "Trial Plain");
        // An error is expected exactly when no makeup was applied; a silent failure would fail
        // here as well.
        Assert.Equal(madeUp, !t.Errors.Any());
    }

    [Fact]
    public void The_spawner_makeup_goes_on_the_holder_and_a_spawn_that_failed_leaves_nobody_waiting()
    {
        using var t = Load(TestEngine.Create());
        RegisterTemplates();
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
        var spawnerObject = new SceneObject("Trial Spawner");
        TrialSpawner spawner;
        using (Objects.BeginBuild())
        {
            spawnerObject.AddComponent<Trov.SceneObjects.LevelSpawner>();
            // No template is set yet, so the first spawn the handler asks for makes nothing.
            spawner = spawnerObject.AddComponent<TrialSpawner>()!;
            spawner._maxInstances = 5;
        }

        var handler = Thing<LevelCAPutOnMakeupFromSpawnerItemHandlerWithData>("Trial Compact", h => h._spawner = spawner);
        var play = lou.Animator!.SetAnimation("CA/Shampoo/Using_Shampoo", false, 0)!;
        var addSkin = Event(LevelCAPutOnMakeupFromSpawnerItemHandlerWithData.ADD_SKIN_EVENT);

        // No template: the spawner makes nothing, so a tap's later spawn is nobody's makeup.
        handler.OnAnimationEvent(lou, play, addSkin);
        // If Lou were still remembered after the failed spawn, the makeup from the tap below would
        // go on her face.
        Assert.Null(handler.WaitingCharacter);
        spawner.Template = TemplateRegistry.Find(MAKEUP_TEMPLATE);
        spawner.SpawnOnClick();
        Assert.False(Skins(lou).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));

        // The same event now finds a template. The skin is on as soon as the call returns, with no
        // frames stepped, and nobody is left waiting.
        handler.OnAnimationEvent(lou, play, addSkin);
        Assert.Equal("Face_Cheeks/2_Color", Worn(lou, CharacterCategoryType.Face_Cheeks).Skin);
        Assert.Null(handler.WaitingCharacter);
        // One error in all, for the attempt without a template; the two later spawns must log
        // nothing.
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// The category and the skin name are set apart here, and together they are what the tests read
    /// back as Face_Cheeks/2_Color.
    /// </summary>
    private static void AddMakeup(SceneObject obj)
    {
        var makeup = obj.AddComponent<LevelMakeupDropItemHandler>()!;
        makeup._categoryType = CharacterCategoryType.Face_Cheeks;
        makeup._skinName = FashionShopMakeupTable.COLOR_SKIN;
        makeup._color = FashionShopMakeupTable.CheekColor;
    }

    /// <summary>
    /// Builds an item around a handler of the given type. The setup runs inside the build scope,
    /// after the handler is added, so its references are filled in before the scope closes. The new
    /// guid keeps two things from sharing an identity. The box is 0.3 high and raised by 0.15, so
    /// its bottom edge lies at the object's own height.
    /// </summary>
    private static T Thing<T>(string name, Action<T> setUp)
        where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(FashionShopMakeupTable.TABLE_X, 0f, 0f);
        T handler;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<Engine.Rendering.SpriteView>();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f, offset = new Vector2(0f, 0.15f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(Guid.NewGuid().ToString());
            obj.AddComponent<LevelItem>();
            handler = obj.AddComponent<T>()!;
            setUp(handler);
        }

        return handler;
    }

    private static void RegisterTemplates()
    {
        // Registering at this path replaces the whole list, so the shipped entries are copied in
        // first; otherwise other prefabs could no longer be found by guid. A missing list counts
        // as empty.
        var shipped = Engine.Resources.Resources.Load<PrefabGuidPaths>(PrefabGuidPaths.PREFAB_GUIDS_PATH)?.paths ?? [];
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                .. shipped,
                new PrefabGuidPaths.PrefabGuidPath { guid = MAKEUP_GUID, path = MAKEUP_TEMPLATE, flags = LevelPDPrefabFlags.LevelItem },
                new PrefabGuidPaths.PrefabGuidPath { guid = PLAIN_GUID, path = PLAIN_TEMPLATE, flags = LevelPDPrefabFlags.LevelItem },
            ],
        });
        Template(MAKEUP_TEMPLATE, MAKEUP_GUID, "Trial Makeup", AddMakeup);
        Template(PLAIN_TEMPLATE, PLAIN_GUID, "Trial Plain", _ => { });
    }

    /// <summary>
    /// The guid given here must match the one listed for the same path, since the item carries it
    /// in its PDPrefab. The extra step runs last, once the root has its item and prefab components.
    /// The sprite is borrowed from the table's cheek powder and stays null if that is not in the
    /// scene.
    /// </summary>
    private static void Template(string path, string guid, string name, Action<SceneObject> extra) => TemplateRegistry.Register(path, root =>
    {
        root.Name = name;
        root.AddComponent<Engine.Rendering.SpriteView>().Sprite = Objects.Find(FashionShopMakeupTable.CHEEK_POWDER)?.GetComponent<Engine.Rendering.SpriteView>()?.Sprite;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
        root.AddComponent<Trov.SceneObjects.LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
        root.AddComponent<LevelItem>();
        extra(root);
    });

    /// <summary>A spawner of whatever template the test gives it.</summary>
    private sealed class TrialSpawner : Trov.SceneObjects.LevelSimpleSpawnerBase
    {
        public IObjectTemplate? Template { get; set; }

        /// <summary>
        /// Template is read at each request, so a test can change it between two spawns; null means
        /// there is nothing to spawn.
        /// </summary>
        public override IObjectTemplate? GetPrefabToSpawn() => Template;
    }
}
