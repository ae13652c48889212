/*
 * Dresses a small avatar, built from an inline atlas and skeleton, and checks what
 * CharacterSpineSkinsManager and its helpers do with materials, bones and stencil references. Wear
 * adds a skin of the skeleton; SUTUtils.TryAddSkin instead lays registered textures onto the
 * "Templates/" skins. Both feed one combined skin, whose bones and material copies must last as
 * long as something worn uses them. The stencil tests share a counter in AvatarSpineUtils that
 * outlives a single test, so the constructor resets it.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.LevelPhone;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>Material copies of worn parts: shared pages and bones, painting, and the stencil references of eyes and the phone.</summary>
public sealed class AvatarSpineMaterialsManagerTests : IDisposable
{
    /// <summary>
    /// Both regions lie on one page, so any difference between material copies below comes from the
    /// skin's folder and not from its texture.
    /// </summary>
    private const string ATLAS = """
        { "format": 1, "pages": [ { "texture": "Parts.png", "width": 64, "height": 64 } ],
          "regions": [ { "name": "a", "page": "Parts.png", "x": 0, "y": 0, "width": 16, "height": 16 },
                       { "name": "b", "page": "Parts.png", "x": 16, "y": 0, "width": 16, "height": 16 } ] }
        """;

    /// <summary>
    /// The strap bone is skin-only: it is active only while a worn skin lists it. Both Bag skins
    /// list it, although only the slot "back" hangs from it. The Templates skins reuse the slot and
    /// attachment names "front" and "back", which the run-time textures are matched against.
    /// </summary>
    private const string SKELETON = """
        { "format": 1,
          "bones": [ { "name": "root" }, { "name": "strap", "parent": "root", "skinOnly": true } ],
          "slots": [ { "name": "front", "bone": "root" }, { "name": "back", "bone": "strap" } ],
          "skins": [ { "name": "Bag/1", "bones": ["strap"], "attachments": { "front": { "front": { "region": "a" } } } },
                     { "name": "Bag/2_R_", "bones": ["strap"], "attachments": { "back": { "back": { "region": "b" } } } },
                     { "name": "Hat/1", "attachments": { "front": { "hat": { "region": "a" } } } },
                     { "name": "Templates/front", "attachments": { "front": { "front": { "region": "b" } } } },
                     { "name": "Templates/back", "bones": ["strap"], "attachments": { "back": { "back": { "region": "b" } } } } ],
          "animations": [ { "name": "Idle", "duration": 1 } ] }
        """;

    private readonly TestEngine _engine = TestEngine.Create();
    private readonly CharacterSpineSkinsManager _avatar;
    private readonly RigData _data;

    public AvatarSpineMaterialsManagerTests()
    {
        var atlas = RigAtlas.Load(ATLAS, "Parts.atlas.json")!;
        // The page gets a blank image of the size the atlas declares, so no Parts.png has to
        // exist.
        atlas.Pages[0].Image = new Texture2D(64, 64, "Parts");
        _data = RigData.Load(SKELETON, "Parts.skeleton.json", atlas)!;
        var obj = new SceneObject("Avatar");
        obj.AddComponent<RigPlayer>()!.Data = _data;
        obj.AddComponent<RigMeshView>();
        _avatar = obj.AddComponent<CharacterSpineSkinsManager>()!;
        _avatar.InitImplement();
        // The counter is static and would otherwise go on from where another test left it; the eye
        // test expects its first value to be 2.
        AvatarSpineUtils.ResetEyeStencilRefCount();
    }

    public void Dispose() => _engine.Dispose();

    private RigSkin Skin(string name) => _data.Skins.First(s => s.Name == name);

    /// <summary>
    /// Adds to what is already worn, since nothing is taken off first. PrepareToAddSkin has to come
    /// before the add.
    /// </summary>
    private void Wear(string name)
    {
        _avatar.PrepareToAddSkin();
        _avatar.AddSkinImplement(Skin(name), false, WembSpriteColorType.Multiply, SpineType.Character);
    }

    [Fact]
    public void Two_parts_of_one_folder_share_one_copy_and_a_bone_until_both_are_off()
    {
        var strap = _data.Bones.First(b => b.Name == "strap");
        Wear("Bag/1");
        Wear("Bag/2_R_");
        // Copies are keyed by page, and parts of one folder yield the same page, so this key taken
        // from Bag/1 also finds the copy used by Bag/2_R_.
        var page = AvatarSpineUtils.GetSkinPages(Skin("Bag/1")).Single();
        Assert.Single(_avatar.CustomMaterials!.Copies);
        var copy = _avatar.CustomMaterials.Copies[page];

        _avatar.RemoveSkinImplement(SpineType.Character, Skin("Bag/1"), true);
        Assert.Contains(strap, _avatar.CombinedSkin!.Bones);
        // It must be the same instance: a copy made anew would lose the colours painted on the old
        // one.
        Assert.Same(copy, _avatar.CustomMaterials.Copies[page]);
        // The combined skin only lists bones; this looks at the live rig, where the bone must
        // still be active.
        Assert.True(_avatar.GetSkeletonAnimation()!.Rig!.Bones.First(b => b.Data == strap).Active);

        // The last user is gone, so both the bone and the copy must go.
        _avatar.RemoveSkinImplement(SpineType.Character, Skin("Bag/2_R_"), true);
        Assert.DoesNotContain(strap, _avatar.CombinedSkin.Bones);
        Assert.Empty(_avatar.CustomMaterials.Copies);
    }

    [Fact]
    public void Parts_of_other_folders_get_copies_of_their_own()
    {
        Wear("Bag/1");
        Wear("Hat/1");

        Assert.Equal(2, _avatar.CustomMaterials!.Copies.Count);
        // Bag/1 and Hat/1 draw the very same region "a", so their pages can differ only through
        // the folder, which lets each part be painted by itself.
        Assert.NotEqual(AvatarSpineUtils.GetSkinPages(Skin("Bag/1")).Single(), AvatarSpineUtils.GetSkinPages(Skin("Hat/1")).Single());
    }

    [Fact]
    public void A_painted_gradient_follows_its_rotation_and_copies_made_while_masked_follow_the_mask()
    {
        // The mask is set before anything is worn, so the copy has to take it over when it is
        // made.
        _avatar.SetMaskedInLevel(true, true);
        Wear("Bag/1");
        var copy = _avatar.CustomMaterials!.Copies.Values.Single();
        Assert.Equal(1f, copy.GetFloat(Shaders.STENCIL_REF));
        Assert.Equal(3f, copy.GetFloat(Shaders.STENCIL_COMPARE));

        // The name matters to the result: with "_R_" in it and alternateDirection set, the sine
        // changes sign, so -0.31 goes in and 0.31 is expected below.
        copy.Name = "Bag_R_";
        var rotation = new AvatarSpineRotationConfig { useRotation = true, alternateDirection = true, angleSin = -0.31f };
        AvatarSpineMaterialsManager.ColorMaterial(copy, true, rotation, Color.Red, Color.Blue);
        Assert.Equal(0.31f, copy.GetFloat("_AngleSin"), 3);
        Assert.Equal(Color.Red, copy.GetColor("_TopColor"));
        Assert.True(copy.HasKeyword(GameShaders.USE_ROTATION));
    }

    [Fact]
    public void Eye_references_cycle_below_the_ui_reference_and_stay_out_of_the_phones_while_it_is_open()
    {
        // The range 2 to 254 holds 253 values, so 600 draws go round more than twice and the
        // minimum and maximum also cover the wrap. The value 1, which masked copies carry in the
        // level test above, must not turn up.
        var seen = Enumerable.Range(0, 600).Select(_ => AvatarSpineUtils.TakeNextEyeStencilRef()).ToList();
        Assert.Equal(2, seen[0]);
        Assert.Equal(254, seen.Max());
        Assert.Equal(2, seen.Min());

        var phone = new SceneObject("Phone").AddComponent<Phone>()!;
        phone.BeginAnimate(true);
        // 300 draws exceed one full round of 253, so a value in the phone's range would show up if
        // it were still handed out.
        var whileOpen = Enumerable.Range(0, 300).Select(_ => AvatarSpineUtils.TakeNextEyeStencilRef()).ToList();
        phone.BeginAnimate(false);
        Assert.True(whileOpen.Max() < AvatarSpineUtils.FIRST_PHONE_STENCIL_REF);

        // A phone destroyed while out (its level left) gives the eyes their whole range back.
        phone.BeginAnimate(true);
        Objects.DestroyImmediate(phone.SceneObject);
        Assert.Contains(254, Enumerable.Range(0, 300).Select(_ => AvatarSpineUtils.TakeNextEyeStencilRef()));

        // The reference is 129 plus both arguments: 129 + 10 + 2 = 141.
        Assert.Equal(141, AvatarSpineUtils.GetPhoneStencilRef(10, 2));
        // The plain sum would be 129 + 200 + 90 = 419, more than an 8-bit stencil holds, so large
        // arguments must be brought back into the phone's range.
        Assert.InRange(AvatarSpineUtils.GetPhoneStencilRef(200, 90), AvatarSpineUtils.FIRST_PHONE_STENCIL_REF, 254);
    }

    [Fact]
    public void A_phone_contact_copy_gets_its_slots_reference()
    {
        Wear("Bag/1");
        // Here the mask comes after the part is worn, the reverse of the level test, so a copy
        // that already exists must be updated.
        _avatar.SetMaskedInPhone(10);

        var copy = _avatar.CustomMaterials!.Copies.Values.Single();
        Assert.Equal(129f + 10f + 0f, copy.GetFloat(Shaders.STENCIL_REF));
        Assert.Equal(3f, copy.GetFloat(Shaders.STENCIL_COMPARE));
    }

    [Fact]
    public void Textures_are_counted_per_user_and_one_pixel_wide_ones_never()
    {
        // UpdateCounter returns the count after the change, so the steps read 1, 2, 1, 0. At 0 the
        // texture must no longer be found by name.
        var texture = new Texture2D(8, 8, "Counted");
        Assert.Equal(1, AvatarSpineTexturesManager.UpdateCounter(true, texture, SpineType.Dog));
        Assert.Equal(2, AvatarSpineTexturesManager.UpdateCounter(true, texture, SpineType.Dog));
        Assert.Equal(1, AvatarSpineTexturesManager.UpdateCounter(false, texture, SpineType.Dog));
        Assert.Equal(0, AvatarSpineTexturesManager.UpdateCounter(false, texture, SpineType.Dog));
        Assert.False(AvatarSpineTexturesManager.IsTextureExist(SpineType.Dog, "Counted", out _));
        // A texture one pixel wide stays at 0 even when a user is added.
        Assert.Equal(0, AvatarSpineTexturesManager.UpdateCounter(true, new Texture2D(1, 8, "Thin"), SpineType.Dog));
    }

    [Fact]
    public void A_run_time_skin_lays_its_textures_onto_the_templates_or_leaves_the_lists_alone()
    {
        // The list starts with a skin in it so that the failed call, for a name that was never
        // registered, can be seen to leave it alone.
        var skins = new List<RigSkin> { Skin("Hat/1") };
        var materials = new List<Material>();
        Assert.False(SUTUtils.TryAddSkin("Character", "Scarf_404", _avatar, m => _avatar.SUTInitMaterial(m, false), skins, materials, true, null));
        Assert.Equal([Skin("Hat/1")], skins);

        var texture = new Texture2D(8, 8, "front");
        // A texture is matched by its name to the skin "Templates/" plus that name. "front" has
        // such a skin and "missing" has none.
        SUTUtils.RegisterSkinTextures("Character", "Scarf_1", [texture, new Texture2D(8, 8, "missing")]);
        Assert.True(SUTUtils.TryAddSkin("Character", "Scarf_1", _avatar, m => _avatar.SUTInitMaterial(m, false), skins, materials, true, null));

        // Success replaces the list's contents, so Hat/1 is gone. The texture without a template
        // adds no entry; it only logs the error checked below and does not make the call fail.
        Assert.Equal([Skin("Templates/front")], skins);
        Assert.Same(texture, materials.Single().MainTexture);
        Assert.Equal(GameShaders.SKELETON_SINGLE_COLOR, materials[0].Shader.Name);
        Assert.NotNull(_avatar.CombinedSkin!.GetAttachment(_data.FindSlotIndex("front"), "front"));
        Assert.Contains(_engine.Errors, e => e.Message.Contains("skinToAdd is null skin[Templates/missing]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_time_skin_taken_off_takes_its_bones_but_keeps_one_a_worn_part_still_uses()
    {
        var strap = _data.Bones.First(b => b.Name == "strap");
        // The name "back" leads to Templates/back, the template that lists the strap bone.
        SUTUtils.RegisterSkinTextures("Character", "Strap_1", [new Texture2D(8, 8, "back")]);
        var skins = new List<RigSkin>();
        Assert.True(SUTUtils.TryAddSkin("Character", "Strap_1", _avatar, m => _avatar.SUTInitMaterial(m, false), skins, [], true, null));
        Assert.Contains(strap, _avatar.CombinedSkin!.Bones);

        // Removal works from the list TryAddSkin filled, so a caller has to keep that list for as
        // long as the skin is worn.
        _avatar.SUTRemoveSkinsImplement(skins, true);
        Assert.DoesNotContain(strap, _avatar.CombinedSkin.Bones);
        Assert.Equal(0, _avatar.CombinedSkin.AttachmentCount);

        Wear("Bag/1");
        SUTUtils.TryAddSkin("Character", "Strap_1", _avatar, m => _avatar.SUTInitMaterial(m, false), skins, [], true, null);
        _avatar.SUTRemoveSkinsImplement(skins, true);
        // Bag/1 lists the strap although its own attachment sits on the root bone, so the listing
        // alone must keep the bone.
        Assert.Contains(strap, _avatar.CombinedSkin.Bones);
        Assert.True(_avatar.GetSkeletonAnimation()!.Rig!.Bones.First(b => b.Data == strap).Active);
        Assert.NotNull(_avatar.CombinedSkin.GetAttachment(_data.FindSlotIndex("front"), "front"));
    }
}
