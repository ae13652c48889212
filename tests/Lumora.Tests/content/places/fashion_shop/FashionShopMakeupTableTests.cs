/*
 * Carries make-up tools and powders over faces in the dressing room and checks the skin, the
 * colour and, for the tools, the loudness of the sound played. Load builds the room on a bare test
 * engine with a save manager, so a test can save, relaunch and load again to see what a face
 * keeps. Sounds are told apart by level: the test sound manager gives each effect a known
 * loudness, and the capture device reports the peak since a mark. Head, Skins and Worn are the
 * shared ways to aim at a person and read the result.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The dressing room's make-up table, played with the finger: tools over faces, a powder let go on a cheek, the puff.</summary>
public sealed class FashionShopMakeupTableTests
{
    /// <summary>
    /// The paint and puff levels must stay different by more than the comparison's precision, since
    /// the peak is the only sign of which effect was heard.
    /// </summary>
    private const float PAINT_LEVEL = 0.05f;
    private const float PUFF_LEVEL = 0.1f;
    /// <summary>
    /// Decimal places used when comparing peaks, so 0.05 and 0.1 cannot be mistaken for each other.
    /// </summary>
    private const int PRECISION = 3;

    [Fact]
    public void A_lipstick_carried_over_a_face_paints_the_lips_the_puff_wipes_the_powders_and_a_relaunch_keeps_the_face()
    {
        var capture = new CaptureAudioDevice();
        var t = Load(TestEngine.CreateWithAudio(capture));
        try
        {
            var noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
            var lipstick = Item(FashionShopMakeupTable.LIPSTICK);
            // Remembers how many samples exist before the carry, so the peak below covers only
            // what was played from here on.
            var mark = capture.Samples.Count;
            t.Carry(lipstick, () => Head(noor));
            Assert.Equal(("Mouth/2_Color", FashionShopMakeupTable.LipstickColor), Worn(noor, CharacterCategoryType.Mouth));
            Assert.Equal(PAINT_LEVEL, capture.PeakSince(mark), PRECISION);

            // The brush powders the cheeks on its way over; the puff wipes them and leaves the lips.
            t.Carry(Item(FashionShopMakeupTable.BRUSH), () => Head(noor));
            Assert.Equal(("Face_Cheeks/2_Color", FashionShopMakeupTable.BrushColor), Worn(noor, CharacterCategoryType.Face_Cheeks));
            // A fresh mark leaves the lipstick's and the brush's sounds out of the puff's peak.
            mark = capture.Samples.Count;
            t.Carry(Item(FashionShopMakeupTable.PUFF), () => Head(noor));
            Assert.False(Skins(noor).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
            Assert.Equal(PUFF_LEVEL, capture.PeakSince(mark), PRECISION);
            Assert.Equal(("Mouth/2_Color", FashionShopMakeupTable.LipstickColor), Worn(noor, CharacterCategoryType.Mouth));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            // People are looked up again after each relaunch, because the old references belong to
            // the previous engine's scene.
            noor = Person(FashionShopMakeupTable.RIGHT_FRIEND);
            Assert.Equal(("Mouth/2_Color", FashionShopMakeupTable.LipstickColor), Worn(noor, CharacterCategoryType.Mouth));
            Assert.False(Skins(noor).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_cheek_powder_let_go_on_the_body_stays_and_on_the_face_is_worn_used_up_and_kept_after_a_relaunch()
    {
        var t = Load(TestEngine.Create());
        try
        {
            var lou = Person(FashionShopMakeupTable.LEFT_FRIEND);
            var powder = Item(FashionShopMakeupTable.CHEEK_POWDER);
            // The sitting area serves as a point on the body away from the face: a release there
            // must neither use the powder up nor colour the cheeks.
            var belly = lou.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter();
            t.Carry(powder, () => belly);
            Assert.True(powder.IsAlive());
            Assert.False(Skins(lou).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));

            // The same powder is carried a second time, which works only because the miss left it
            // alive.
            t.Carry(powder, () => Head(lou));
            Assert.False(powder.IsAlive());
            Assert.Equal(("Face_Cheeks/2_Color", FashionShopMakeupTable.CheekColor), Worn(lou, CharacterCategoryType.Face_Cheeks));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            Assert.Equal(("Face_Cheeks/2_Color", FashionShopMakeupTable.CheekColor), Worn(Person(FashionShopMakeupTable.LEFT_FRIEND), CharacterCategoryType.Face_Cheeks));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The order matters: the save manager has to exist before the scene loads for the room to come
    /// back as saved, and the camera can be moved only once the scene has made one. The engine
    /// passed in is returned, so calls can be chained with Relaunch.
    /// </summary>
    internal static TestEngine Load(TestEngine t, float paintLevel = PAINT_LEVEL, float dataPaintLevel = 0f)
    {
        Engine.Storage.Preferences.SetInt(Trov.ContextualAnimation.LevelContextualAnimationMenu.MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, 1);

        // As the game's start does: the saves outlive the places, so the room comes back as it was left.
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(FashionShopScene.NAME);
        // Pick-up sounds get level 0, so lifting an item adds nothing to a measured peak. The data
        // paint sound is silent too unless the caller gives it a level.
        TestSoundManager.Create((LevelMakeupUtils.PAINT_SOUND, paintLevel, 0.3f), (LevelMakeupUtils.REMOVER_SOUND, PUFF_LEVEL, 0.3f), (LevelMakeupUtils.DATA_PAINT_SOUND, dataPaintLevel, 0.3f),
            (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        GameCamera.Current!.FocusOnXPosition(FashionShopMakeupTable.TABLE_X);
        t.Frames(5);
        return t;
    }

    internal static Vector2 Head(LevelCharacter person) => person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter();

    internal static CharacterSpineSkinsManager Skins(LevelCharacter person) => person.GetComponent<CharacterSpineSkinsManager>()!;

    /// <summary>
    /// Returns skin and colour as one pair, so a test compares both at once. Only the first of the
    /// two colours is read, and Color.Clear stands for no colour found. To check that nothing is
    /// worn, the tests ask IsCategoryTypeActive instead.
    /// </summary>
    internal static (string? Skin, Color Color) Worn(LevelCharacter person, CharacterCategoryType category)
    {
        var skins = Skins(person);
        skins.TryGetSkinName((int)category, out var name);
        return (name, skins.TryGetSkinColor((int)category, out var colors) ? colors.A : Color.Clear);
    }
}
