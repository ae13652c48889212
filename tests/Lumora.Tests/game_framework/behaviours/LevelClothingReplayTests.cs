/*
 * Drops a tinted shirt on a person in one engine, turns the matching message into a string, and
 * applies it in a second engine. `Build` makes both scenes with the same GUIDs and person id, so
 * the ids in the message resolve on either side. Only the message string, the category and the
 * worn colours pass from the first half to the second. The receiver's shirt is left untinted, so
 * matching colours must have come through the message.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.behaviours;

/// <summary>A wear made on one device and its message replayed on another: both show and keep the same skin in the same colours.</summary>
public sealed class LevelClothingReplayTests
{
    private const string PERSON_GUID = "1f6b3d8e-4a2c-4e95-b7d1-0c3e5a7f9b28";
    private const string SHIRT_GUID = "8a2d6f1c-3e7b-4c58-9d04-b6e2a8c4f193";
    private const string SHIRT_SKIN = "Shirt_Casual/2_Color";
    private const int PERSON_ID = 262_001;

    [Theory]
    [InlineData(WembSpriteColorType.Multiply, "#FF7F6EFF", "#8E3B6AFF")]
    [InlineData(WembSpriteColorType.Overlay, "#3A7BD5FF", "#FFFFFFFF")]
    public void A_wear_replayed_on_another_engine_puts_on_the_same_skin_in_the_same_colours(WembSpriteColorType colorType, string top, string bottom)
    {
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, SHIRT_SKIN, out var category, true, null));
        string message;
        (Color A, Color B) wornColors;
        // The block disposes the sender before the receiver is created, so the two engines never
        // exist together.
        using (var sender = TestEngine.Create())
        {
            var (person, shirt) = Build(sender, (Color.FromHex(top), Color.FromHex(bottom)), colorType);
            // Taken before the drop, while the shirt still exists; a successful drop removes it
            // from the scene.
            var idData = shirt.CreateDressedIdentifierData();
            var center = person.InteractionHandler!.ClothingAreas[CharacterClothingType.Shirt].GetWorldCenter();
            // Half the folded height below the centre of the shirt area, so that the lying shirt
            // covers the area when it is dropped.
            shirt.Transform.Position = new Vector3(center - new Vector2(0f, PlaceClothes.FOLDED_HEIGHT / 2f), 0f);
            // No frame runs between the move and the drop, so the shape is told to take up its new
            // position here.
            shirt.MyCShape!.UpdateTransformDataIfNeeded(true);

            Assert.True(shirt.TryDropInteractionWithCharacter(person, out _));
            sender.Frames(2);
            Assert.False(shirt.IsAlive());
            // Read from the wearer, not taken from the test's input: the final comparison is
            // between what the two devices show.
            Assert.True(person.GetSkinsManager()!.TryGetSkinColor(category, out wornColors));
            message = MPUtils.GetDataAsString(new MPData_ItemDropCharacterInteraction { itemSceneGuid = SHIRT_GUID, targetSceneGuid = PERSON_GUID, idData = idData });
            Assert.Empty(sender.Errors);
        }

        using var receiver = TestEngine.Create();
        var (guest, copy) = Build(receiver, null, WembSpriteColorType.None);
        var data = Assert.IsType<MPData_ItemDropCharacterInteraction>(MPUtils.GetDataFromNetworkMessageString(message));
        // From here only the string is used. The ids in it must lead to the receiver's own shirt
        // and person, which the two `Same` checks confirm.
        Assert.True(MPUtils.TryGetSceneObject(data.itemSceneGuid, out var itemObject));
        Assert.True(MPUtils.TryGetSceneObject(data.targetSceneGuid, out var targetObject));
        Assert.Same(copy, itemObject!.GetComponent<LevelClothingItem>());
        Assert.Same(guest, targetObject!.GetComponent<LevelCharacter>());

        copy.Multiplayer_DropInteractWithCharacter(guest, data.idData);
        receiver.Frames(2);

        Assert.False(copy.IsAlive());
        Assert.Equal(SHIRT_SKIN, guest.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Shirt]);
        Assert.True(guest.GetSkinsManager()!.TryGetSkinColor(category, out var replayedColors));
        Assert.Equal(wornColors, replayedColors);
        // Showing the shirt is not enough: the wear must also be in the avatar data stored under
        // the person's id.
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(PERSON_ID, out var saved));
        Assert.Contains(saved!.SkinsData, s => s.SkinName == SHIRT_SKIN);
        Assert.Empty(receiver.Errors);
    }

    // The same small scene on each device: a person and a shirt lying beside it, tinted as given.
    private static (LevelCharacter Person, LevelHangableClothingItem Shirt) Build(TestEngine t, (Color Top, Color Bottom)? colors, WembSpriteColorType colorType)
    {
        // This cache is static and outlives an engine; without clearing it, the receiver could
        // read the wear the sender had just saved.
        LevelAvatarData.ClearCache();
        PlaceClothes.Register();
        LevelCharacter? person;
        LevelHangableClothingItem? shirt;
        using (Objects.BeginBuild())
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(20f);
            new SceneObject("Level Manager").AddComponent<LevelManager>();
            person = PlacePeople.Person("Ada", PERSON_GUID, PERSON_ID, new Vector2(0f, -3f));
            shirt = PlaceClothes.Place(SHIRT_SKIN, SHIRT_GUID, new Vector2(3f, -3f), null, null);
        }

        t.Frames(3);
        Assert.NotNull(person);
        Assert.NotNull(shirt);
        // Tinted only after the frames have run and the shirt is known to exist. Null leaves the
        // shirt as it was placed.
        if (colors is { } tint)
        {
            shirt.SetColors(colorType, tint);
        }

        return (person, shirt);
    }
}
