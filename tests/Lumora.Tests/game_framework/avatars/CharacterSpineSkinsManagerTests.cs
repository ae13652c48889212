/*
 * Exercises the skins managers on generated skeletons: putting skins on and off, recolouring,
 * saving and reloading, and the animation names the skeletons must carry. xUnit builds a new
 * instance of the class for each test case, so each case gets its own engine in _engine and
 * disposes it afterwards. Most tests start from NewPerson, change the person by category number,
 * and then look at the combined skin on the rig or at the material copies. What is drawn is read
 * from CustomMaterials.View after running a frame, because the submeshes and their materials are
 * compared as the frame left them. Several tests end by asserting that the engine logged no
 * errors, which catches skins that were silently missing.
 */
using Engine;
using Engine.Rendering;
using Engine.Serialization;
using Lumora.Content;
using Trov.Avatars;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>Dressing the generated person skeleton: its twelve defaults, one-pieces, recolours and shared parts.</summary>
public sealed class CharacterSpineSkinsManagerTests : IDisposable
{
    /// <summary>
    /// Created before the test body runs, so avatars and saved records are made while an engine
    /// exists. Its Errors list collects what the managers log during the case.
    /// </summary>
    private readonly TestEngine _engine = TestEngine.Create();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Create attaches the manager to a skeleton, and Init then dresses it for the given id. Tests
    /// that save use ids of their own (12, 14 and 15), so the record they read back is the one they
    /// wrote.
    /// </summary>
    private static CharacterSpineSkinsManager NewPerson(int id = 7)
    {
        var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Person", SpineType.Character, "Idle_Stand_1")!;
        person.Init(id);
        return person;
    }

    [Fact]
    public void A_new_person_wears_the_twelve_defaults_on_its_skeleton()
    {
        var person = NewPerson();

        // Both sides are sorted by category before comparing, so the order in which the manager
        // stores its skins does not matter, while a missing, extra or differently named skin still
        // fails.
        var expected = SpineTypeUtils.GetCharacterDefaultSkinDatas();
        Assert.Equal(expected.Select(s => (s.CategoryType, s.SkinName)).OrderBy(p => p.CategoryType),
            person.GetSkinNameByCategoryType().Select(p => (p.Key, p.Value)).OrderBy(p => p.Key));
        var rig = person.GetSkeletonAnimation()!.Rig!;
        // The rig must hold the very object the manager combined. A copy would look right here but
        // would miss later changes made to CombinedSkin.
        Assert.Same(person.CombinedSkin, rig.Skin);
        var shirt = rig.Data.FindSlotIndex("Shirt_Casual");
        Assert.NotNull(rig.Skin!.GetAttachment(shirt, "Shirt_Casual"));
        Assert.Empty(_engine.Errors);
    }

    /// <summary>
    /// Category 42 is the one-piece, 46 the casual shirt and 14 the casual bottom, as the skin
    /// names used with them show. Adding 42 deactivates the other two. Removing it restores both
    /// defaults within the same call, with no AddSkin for them.
    /// </summary>
    [Fact]
    public void A_one_piece_takes_shirt_and_bottom_off_and_taking_it_off_brings_them_back()
    {
        var person = NewPerson();

        Assert.True(person.AddSkin(42, "Onepiece_Casual/1"));
        Assert.False(person.IsCategoryTypeActive(46));
        Assert.False(person.IsCategoryTypeActive(14));
        var rig = person.GetSkeletonAnimation()!.Rig!;
        // The manager's bookkeeping and the skin on the rig are separate, so the attachment is
        // checked as well: a shirt marked inactive but still attached would show through the
        // one-piece.
        Assert.Null(rig.Skin!.GetAttachment(rig.Data.FindSlotIndex("Shirt_Casual"), "Shirt_Casual"));

        Assert.True(person.RemoveSkin(42, true));
        Assert.True(person.TryGetSkinName(46, out var shirt));
        Assert.Equal("Shirt_Casual/1", shirt);
        Assert.True(person.TryGetSkinName(14, out var bottom));
        Assert.Equal("Bottom_Casual/1", bottom);
    }

    [Fact]
    public void A_recolour_reaches_the_shirts_own_material_copy_only()
    {
        var person = NewPerson();
        var red = new Color(1f, 0f, 0f, 1f);

        person.ColorSkin(46, red, red);

        var copies = person.CustomMaterials!.Copies;
        // Material copies are keyed by atlas page, so the shirt's copy is found through the page
        // its skin draws from. Single also asserts that the skin uses exactly one page; with two,
        // a recolour would have to reach two copies.
        var shirtPage = AvatarSpineUtils.GetSkinPages(person.GetSkeletonAnimation()!.Data!.Skins.First(s => s.Name == "Shirt_Casual/1")).Single();
        Assert.Equal(red, copies[shirtPage].GetColor("_SingleColor"));
        // The hair keeps its tint in _TopColor, while the shirt uses _SingleColor, hence the
        // different property names. Reading the hair's copy shows that the recolour did not spread
        // to another page.
        var hairPage = AvatarSpineUtils.GetSkinPages(person.GetSkeletonAnimation()!.Data!.Skins.First(s => s.Name == "Hair_Front/1_Color")).Single();
        Assert.NotEqual(red, copies[hairPage].GetColor("_TopColor"));
        Assert.Equal(GameShaders.SKELETON_SINGLE_COLOR, copies[shirtPage].Shader.Name);

        // The view's submeshes are compared after a frame has been drawn with the new colour. The
        // submesh is then looked up by page, since its position in the draw order is not fixed by
        // the test.
        _engine.Frames(1);
        var view = person.CustomMaterials.View!;
        var shirtSubmesh = Enumerable.Range(0, view.Instructions.Count).First(i => view.Instructions[i].Material.Page == shirtPage);
        Assert.Same(copies[shirtPage], view.SharedMaterials[shirtSubmesh]);
    }

    // Frames that only move the idling person's vertices keep the materials handed out; a change between them reaches
    // every submesh it touches by the next frame.
    [Theory]
    [InlineData("none")]
    [InlineData("recolour")]
    [InlineData("one-piece on")]
    [InlineData("one-piece off")]
    [InlineData("hair")]
    public void An_idling_person_changed_between_frames_draws_every_submesh_with_its_pages_copy(string change)
    {
        var person = NewPerson();
        var red = new Color(1f, 0f, 0f, 1f);
        // The one-piece has to be worn before the first frames run, so that taking it off is the
        // change made between frames.
        if (change == "one-piece off")
        {
            person.AddSkin(42, "Onepiece_Casual/1");
        }

        // Several unchanged frames come first, so that the change below arrives while the
        // materials already handed out are being kept. The "none" row matches no case in the
        // switch and checks that idling alone leaves them right.
        _engine.Frames(5);
        DrawsEachPageWithItsCopy(person);
        switch (change)
        {
            case "recolour":
                person.ColorSkin(46, red, red);
                break;
            case "one-piece on":
                Assert.True(person.AddSkin(42, "Onepiece_Casual/1"));
                break;
            case "one-piece off":
                Assert.True(person.RemoveSkin(42, true));
                break;
            case "hair":
                // The skin is swapped before it is coloured, because the colour has to land on the
                // new hair, not on the one being replaced.
                Assert.True(person.AddSkin(25, "Hair_Front/2_Color"));
                person.ColorSkin(25, red, red);
                break;
        }

        // Exactly one frame separates the change from the check: a refresh arriving a frame late
        // would fail here. The five frames after it check that the new materials stay in place.
        _engine.Frames(1);
        DrawsEachPageWithItsCopy(person);
        _engine.Frames(5);
        DrawsEachPageWithItsCopy(person);
        Assert.Empty(_engine.Errors);
    }

    private static void DrawsEachPageWithItsCopy(CharacterSpineSkinsManager person)
    {
        var view = person.CustomMaterials!.View!;
        var copies = person.CustomMaterials.Copies;
        // Without this, a person that draws nothing would pass, since the loop below would have no
        // submesh to compare.
        Assert.NotEmpty(view.Instructions);
        for (var i = 0; i < view.Instructions.Count; i++)
        {
            var page = view.Instructions[i].Material.Page;
            // A submesh with no page, or whose page has no copy, is expected to have no shared
            // material. ElementAtOrDefault gives null both for an empty entry and for a list
            // shorter than the instructions, so either form counts as no override.
            var expected = page is not null && copies.TryGetValue(page, out var copy) ? copy : null;
            Assert.Same(expected, view.SharedMaterials.ElementAtOrDefault(i));
        }
    }

    [Fact]
    public void A_record_saved_and_read_back_dresses_the_same()
    {
        var person = NewPerson(12);
        var blue = new Color(0f, 0f, 1f, 1f);
        person.AddSkin(25, "Hair_Front/2_Color");
        person.ColorSkin(25, blue, blue);
        person.SaveData();
        // Dropping the cache forces the second person with id 12 to be dressed from the saved
        // record. With the cache kept, the test could pass on data that was never written.
        AvatarSpineDataManager.ClearCache();

        var again = NewPerson(12);

        Assert.True(again.TryGetSkinName(25, out var hair));
        Assert.Equal("Hair_Front/2_Color", hair);
        Assert.True(again.TryGetSkinColor(25, out var colors));
        Assert.Equal(blue, colors.A);
    }

    /// <summary>
    /// One person goes through a chain of changes while a second is loaded from a copy of the
    /// resulting record. Anything left over from an earlier step, such as the jacket's green and
    /// red after the jacket was replaced by Jacket_Casual/1, would make the two looks or the two
    /// records differ.
    /// </summary>
    [Fact]
    public void A_person_changed_many_times_draws_and_saves_as_one_loaded_fresh_from_its_record()
    {
        var person = NewPerson(14);
        var rig = person.GetSkeletonAnimation()!.Rig!;
        var shirtSlot = rig.Data.FindSlotIndex("Shirt_Casual");
        var red = new Color(1f, 0f, 0f, 1f);
        var green = new Color(0f, 0.5f, 0f, 1f);

        // Each change shows on the skeleton at once, before any frame.
        Assert.True(person.AddSkin(46, "Shirt_Casual/2_Color"));
        // The slot is compared with the combined skin directly after AddSkin. No frame has run
        // yet, so the manager itself must have refreshed the slot.
        Assert.Same(person.CombinedSkin!.GetAttachment(shirtSlot, "Shirt_Casual"), rig.Slots[shirtSlot].Attachment);
        person.ColorSkin(46, red, red);
        Assert.True(person.AddSkin(42, "Onepiece_Casual/1"));
        Assert.Null(rig.Slots[shirtSlot].Attachment);
        Assert.True(person.RemoveSkin(42, true));
        Assert.NotNull(rig.Slots[shirtSlot].Attachment);
        person.AddSkin(33, "Jacket_Casual/2_Color");
        person.ColorSkin(33, green, red);
        person.AddSkin(25, "Hair_Front/2_Color");
        person.RemoveSkin(33, true);
        person.AddSkin(33, "Jacket_Casual/1");
        person.SaveData();
        _engine.Frames(1);
        var saved = AvatarSpineDataManager.TryLoadAvatarSpineData(14, out var record) ? FieldJson.ToJson(record) : null;
        // The record is stored again under id 15 with its other values unchanged, so the fresh
        // person loads the same outfit without sharing an id with the first.
        AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(15, record!.SkinsData, record.SizeType, record.Config, record.SpineType, record.BuildNumber));

        var fresh = NewPerson(15);
        _engine.Frames(1);

        Assert.Equal(Look(fresh), Look(person));
        fresh.SaveData();
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(15, out var freshRecord));
        // The id is the one permitted difference, so it is replaced in the first JSON before
        // comparing: "ID":14 becomes "ID":15. The rest must match character for character,
        // including the order of the skins.
        Assert.Equal(saved!.Replace("\"ID\":14", "\"ID\":15", StringComparison.Ordinal), FieldJson.ToJson(freshRecord));
        Assert.Empty(_engine.Errors);
    }

    // What the skeleton draws: each slot's attachment, each submesh's page, texture, shader and colours.
    private static List<string> Look(CharacterSpineSkinsManager person)
    {
        // Slots come first and submeshes after, both in rig order, so two lists are equal only
        // when the draw order matches too.
        var look = person.GetSkeletonAnimation()!.Rig!.Slots.Select(s => $"{s.Name}={s.AttachmentName}").ToList();
        var view = person.CustomMaterials!.View!;
        for (var i = 0; i < view.Instructions.Count; i++)
        {
            var instruction = view.Instructions[i];
            var material = view.SharedMaterials[i];
            // The tint is read from the property its shader uses: one colour for the single-colour
            // shader, a top and a bottom colour for the others. A submesh without an override is
            // written as "original".
            var colors = material is null ? "original"
                : material.Shader.Name == GameShaders.SKELETON_SINGLE_COLOR ? $"{material.GetColor("_SingleColor")}"
                : $"{material.GetColor("_TopColor")} {material.GetColor("_BottomColor")}";
            look.Add($"{instruction.Material.Page?.Texture} {instruction.Texture?.Name} {instruction.Shader} {instruction.VertexCount} {colors}");
        }

        return look;
    }

    /// <summary>
    /// AddSkin reports failure by returning false and logging an error, and changes nothing: both
    /// the stored name and the attachment on the rig stay those of Shirt_Casual/1. A version that
    /// removed the old skin before finding the new one would leave the person without a shirt.
    /// </summary>
    [Fact]
    public void A_run_time_skin_that_cannot_be_built_leaves_the_old_skin_on()
    {
        var person = NewPerson();
        var rig = person.GetSkeletonAnimation()!.Rig!;
        var shirtSlot = rig.Data.FindSlotIndex("Shirt_Casual");

        Assert.False(person.AddSkin(46, "Shirt_Casual/404"));

        Assert.True(person.TryGetSkinName(46, out var shirt));
        Assert.Equal("Shirt_Casual/1", shirt);
        Assert.NotNull(rig.Skin!.GetAttachment(shirtSlot, "Shirt_Casual"));
        Assert.Contains(_engine.Errors, e => e.Message.Contains("Skin not found! (SUT) skinName[Shirt_Casual/404]!", StringComparison.Ordinal));
    }

    [Fact]
    public void Pets_take_their_default_breed_and_eyes_clipped_to_their_own_reference()
    {
        // Eye stencil references are handed out from a shared counter, so it is reset first and
        // the order of the Init calls matters: the cat gets 2 and the dog 3. Swapping the two pets
        // would swap the expected values.
        AvatarSpineUtils.ResetEyeStencilRefCount();
        var cat = AvatarSpineSkeletons.Create<CatSpineSkinsManager>("Cat", SpineType.Cat, null)!;
        cat.Init(900_001);
        var dog = AvatarSpineSkeletons.Create<DogSpineSkinsManager>("Dog", SpineType.Dog, null)!;
        dog.Init(900_002);

        Assert.Equal("Breed_A", cat.Breed);
        Assert.True(cat.TryGetSkinName(8, out var catBody));
        Assert.Equal("Breed_A/Body/Body_Base_Color", catBody);
        Assert.Equal("Breed_B", dog.Breed);
        Assert.True(dog.TryGetSkinName(22, out var gradient));
        Assert.Equal("Eyes_Gradient/Eyes_Gradient_1_Color", gradient);
        // The pupils' copy is reached by way of the skin's single page, as the stencil reference
        // is set on the avatar's own material copy.
        var catPupils = cat.CustomMaterials!.Copies[AvatarSpineUtils.GetSkinPages(cat.GetSkeletonAnimation()!.Data!.Skins.First(k => k.Name == "Eyes_Pupils/Eyes_Pupils_1")).Single()];
        var dogPupils = dog.CustomMaterials!.Copies[AvatarSpineUtils.GetSkinPages(dog.GetSkeletonAnimation()!.Data!.Skins.First(k => k.Name == "Eyes_Pupils/Eyes_Pupils_1")).Single()];
        Assert.Equal(2f, catPupils.GetFloat("_StencilRef"));
        Assert.Equal(3f, dogPupils.GetFloat("_StencilRef"));
        Assert.Equal(3f, dogPupils.GetFloat("_StencilCompare"));
        Assert.Empty(_engine.Errors);
    }

    /// <summary>A table lists its names in the order they are declared, whatever order reflection hands the fields in.</summary>
    [Theory]
    [InlineData(typeof(LevelBabyAnimations), 12, "General/Idle", "CA/Emojis_Baby/Disgusted_Gesture")]
    [InlineData(typeof(LevelCatAnimations), 11, "General/Looking_Around", "Avatar_Interactions_Held/Looking_At_Sleepy_Cat")]
    [InlineData(typeof(LevelDogAnimations), 6, "General/Looking_Around", "General/Bark_Once")]
    [InlineData(typeof(LevelHorseAnimations), 3, "General/Looking_Around", "General/Tail_Swing")]
    [InlineData(typeof(LevelToddlerAnimations), 24, "Avatar_Interactions/Holding_Toddler", "CA/Pole/Slide_Loop")]
    [InlineData(typeof(LevelAnimalAnimations), 15, "General/Picked_Up_Loop", "Toilet/Peeing")]
    [InlineData(typeof(LevelChickenAnimations), 2, "General/Blinking", "Avatar_Interactions/Hugging")]
    [InlineData(typeof(LevelFishAnimations), 5, "General/Looking_Around", "Avatar_Interactions/Listening")]
    [InlineData(typeof(LevelTechRobotAnimations), 7, "Looking_Around", "Sitting_Idle")]
    public void A_species_table_lists_its_names_in_declaration_order(Type table, int count, string first, string last)
    {
        // The count and both ends are fixed per table, so adding, removing or moving an outer name
        // means updating its row. For chickens the two names sit at indices 0 and 1. The final
        // check rejects a name listed twice.
        var names = TrovStringConstants.GetValues(table);
        Assert.Equal(count, names.Length);
        Assert.Equal(first, names[0]);
        Assert.Equal(last, names[^1]);
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    /// <summary>Every animation a species' table names is on the skeleton generated for it, so none plays as a missing name.</summary>
    [Theory]
    [InlineData(SpineType.Character, typeof(LevelCharacterAnimations))]
    [InlineData(SpineType.Baby, typeof(LevelBabyAnimations))]
    [InlineData(SpineType.Toddler, typeof(LevelToddlerAnimations))]
    [InlineData(SpineType.Cat, typeof(LevelCatAnimations))]
    [InlineData(SpineType.Cat, typeof(LevelAnimalAnimations))]
    [InlineData(SpineType.Dog, typeof(LevelDogAnimations))]
    [InlineData(SpineType.Dog, typeof(LevelAnimalAnimations))]
    [InlineData(SpineType.Horse, typeof(LevelHorseAnimations))]
    [InlineData(SpineType.Horse, typeof(LevelAnimalAnimations))]
    [InlineData(SpineType.Rabbit, typeof(LevelRabbitAnimations))]
    [InlineData(SpineType.Rabbit, typeof(LevelAnimalAnimations))]
    [InlineData(SpineType.Bird, typeof(LevelBirdAnimations))]
    [InlineData(SpineType.Chicken, typeof(LevelChickenAnimations))]
    [InlineData(SpineType.Cow, typeof(LevelCowAnimations))]
    [InlineData(SpineType.Fish, typeof(LevelFishAnimations))]
    [InlineData(SpineType.Hamster, typeof(LevelHamsterAnimations))]
    [InlineData(SpineType.Lizard, typeof(LevelLizardAnimations))]
    [InlineData(SpineType.Snake, typeof(LevelSnakeAnimations))]
    [InlineData(SpineType.Turtle, typeof(LevelTurtleAnimations))]
    [InlineData(SpineType.Other, typeof(LevelTechCatAnimations))]
    [InlineData(SpineType.Other, typeof(LevelTechDogAnimations))]
    [InlineData(SpineType.Other, typeof(LevelTechRobotAnimations))]
    public void Every_name_of_a_species_animation_table_is_on_its_skeleton(SpineType spineType, Type table)
    {
        var data = Engine.Resources.Resources.Load<Engine.Skeletal.RigData>(AvatarSpineSkeletons.GetSkeletonPath(spineType));
        Assert.NotNull(data);
        // The missing names are gathered in a list, so a failure shows them together instead of
        // stopping at the first.
        var missing = TrovStringConstants.GetValues(table).Where(name => !data!.HasAnimation(name)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(SpineType.Character)]
    [InlineData(SpineType.Baby)]
    [InlineData(SpineType.Toddler)]
    [InlineData(SpineType.Cat)]
    [InlineData(SpineType.Dog)]
    [InlineData(SpineType.Horse)]
    public void Every_species_finds_all_its_default_skins_on_its_generated_skeleton(SpineType spineType)
    {
        // The base class variable lets the assertions below serve six manager types. Horse takes
        // the default arm, so a species added to the rows needs an arm of its own or it would be
        // built with the horse manager.
        AvatarSpineSkinsManagerBase? avatar = spineType switch
        {
            SpineType.Character => AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("A", spineType, null),
            SpineType.Baby => AvatarSpineSkeletons.Create<BabySpineSkinsManager>("A", spineType, null),
            SpineType.Toddler => AvatarSpineSkeletons.Create<ToddlerSpineSkinsManager>("A", spineType, null),
            SpineType.Cat => AvatarSpineSkeletons.Create<CatSpineSkinsManager>("A", spineType, null),
            SpineType.Dog => AvatarSpineSkeletons.Create<DogSpineSkinsManager>("A", spineType, null),
            _ => AvatarSpineSkeletons.Create<HorseSpineSkinsManager>("A", spineType, null),
        };

        avatar!.Init(900_100);

        // A default skin that could not be found would leave its category out of the worn set, so
        // equal counts together with an empty error list show that the defaults were applied.
        Assert.Equal(avatar.GetDefaultSkinNamesByCategoryType()!.Count, avatar.GetSkinNameByCategoryType().Count);
        Assert.Empty(_engine.Errors);
    }
}
