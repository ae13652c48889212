/*
 * Pins down the fixed tables behind locations, new avatars, crafting tools and pick-up sounds.
 * Several tests compare enum members with literal numbers, because saved data holds the numbers
 * and a shifted member would change what old data means. Others turn a name or kind into its
 * result and check the logged error when there is none. The last test builds an item with a
 * picture of a given size and asks which sound it makes.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.scenes;

/// <summary>The static tables of locations: their names and saved numbers, the scene of a new avatar, the tools' saved numbers and the pick-up sounds.</summary>
public sealed class LevelTablesTests
{
    /// <summary>
    /// The prefix has to stand at the very start and the rest has to match a member name in exact
    /// case, so xxLevel_Stable_L150 and Level_stable_L150 both give None. Level_72 matters because
    /// enum parsing in .NET also accepts digits: a plain parse of 72 would give a location with
    /// that number, where None is wanted.
    /// </summary>
    [Theory]
    [InlineData("Level_Stable_L150", LevelType.Stable_L150)]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1", LevelType.GirlsLivingRoom_Z1B1L1)]
    [InlineData("Stable_L150", LevelType.None)]
    [InlineData("Level_stable_L150", LevelType.None)]
    [InlineData("xxLevel_Stable_L150", LevelType.None)]
    [InlineData("Level_72", LevelType.None)]
    [InlineData("", LevelType.None)]
    public void A_scene_names_its_location_only_as_Level_and_the_exact_member_name(string sceneName, LevelType expected) =>
        Assert.Equal(expected, TrovLevelTypeUtils.GetLevelTypeFromSceneName(sceneName));

    // Saved building data and hints keep these numbers; the two ends of the list and the places the game has.
    [Theory]
    [InlineData(LevelType.GirlsLivingRoom_Z1B1L1, 1)]
    [InlineData(LevelType.GirlsRoom_Z1B1L2, 2)]
    [InlineData(LevelType.Cabin_Z2B5L1, 7)]
    [InlineData(LevelType.Fashionshop_L2, 20)]
    [InlineData(LevelType.ModernHouse_F1_L30, 43)]
    [InlineData(LevelType.MetroStation_L58, 73)]
    [InlineData(LevelType.StorageUnit_L125, 107)]
    [InlineData(LevelType.MoviePremiere_Entrance_L116, 116)]
    [InlineData(LevelType.Park_L40, 154)]
    [InlineData(LevelType.Basketball_LM1, 163)]
    public void Locations_keep_their_saved_numbers(LevelType levelType, int number)
    {
        // The number does not follow from the name: Park_L40 is 154 and StorageUnit_L125 is 107. A
        // member inserted without a number of its own takes the one after its predecessor and
        // shifts the unnumbered members behind it, which these rows would catch.
        Assert.Equal(number, (int)levelType);
        // GetValues repeats a number that two members share, so Distinct counts different numbers,
        // with None among them. Adding a location with a new number means raising this count.
        Assert.Equal(152, Enum.GetValues<LevelType>().Distinct().Count());
    }

    /// <summary>
    /// Cats and dogs share the pet shelter. A toddler is shown in the avatar maker's lobby, which
    /// is a scene but not a level, so the flag is false although a name is given. Bird stands for a
    /// kind without a scene: empty name, false flag and a logged error.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, "Level_TrainStation_Z1B2", true)]
    [InlineData(SpineType.Baby, "Level_DoctorOffice_L17", true)]
    [InlineData(SpineType.Cat, "Level_PetShelter_L22", true)]
    [InlineData(SpineType.Dog, "Level_PetShelter_L22", true)]
    [InlineData(SpineType.Horse, "Level_Stable_L150", true)]
    [InlineData(SpineType.Toddler, "AvatarMakerLobby", false)]
    [InlineData(SpineType.Bird, "", false)]
    public void A_new_avatar_is_shown_in_the_scene_of_its_kind(SpineType spineType, string scene, bool isLevel)
    {
        using var t = TestEngine.Create();
        Assert.Equal(scene, GameLevelInfo.GetSceneNameForNewAvatar(spineType, out var level));
        Assert.Equal(isLevel, level);
        // Both sides are booleans, so this checks two directions at once: the error must be there
        // for Bird, whose scene is empty, and must be absent for a kind that has a scene.
        Assert.Equal(scene.Length == 0, t.Errors.Any(e => e.Message == $"No scene name for SpineType: [{spineType}]"));
    }

    // Saved hint states key on the tools' numbers: the brush and the scissors keep theirs.
    [Theory]
    [InlineData(LevelCraftingToolType.IceCreamBursh, 1)]
    [InlineData(LevelCraftingToolType.Scissors, 2)]
    [InlineData(LevelCraftingToolType.PetGlue, 4)]
    [InlineData(LevelCraftingToolType.GreenStamp, 10)]
    [InlineData(LevelCraftingToolType.PaintBrush, 15)]
    public void Crafting_tools_keep_their_saved_numbers(LevelCraftingToolType tool, int number)
    {
        Assert.Equal(number, (int)tool);
        // Sixteen is None and the fifteen tools used in the crafting table below. A new tool
        // raises the count, and it needs a number that leaves the existing ones as they are.
        Assert.Equal(16, Enum.GetValues<LevelCraftingToolType>().Length);
    }

    /// <summary>Every crafting type but None, with the tool its name begins with.</summary>
    public static TheoryData<LevelCraftingType, LevelCraftingToolType, string> EveryCraftingType => new()
    {
        { LevelCraftingType.Scissors_Cardboard, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Bottle, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Ribbon, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.IceCreamBursh_Cone, LevelCraftingToolType.IceCreamBursh, "" },
        { LevelCraftingType.Scissors_Fabric_Blue, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Fabric_Yellow, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Fabric_Pink, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Rose, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Wedding_Light, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Wedding_Letters, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.KnittingNeedle_Yarn, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.KnittingNeedle_Wool, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.Scissors_CottonBall, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Hairball, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_YarnBallGreen, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_YarnBallPink, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_Conch, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.PetGlue_Pearl, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.PetGlue_SeaShell, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.PipingBag_Croissant, LevelCraftingToolType.PipingBag, "" },
        { LevelCraftingType.Scissors_Dark_Crystal, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_FairyLights, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.Scissors_Color_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_BD_Card, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Confetti_Cannon, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PipingBag_Cream, LevelCraftingToolType.PipingBag, "" },
        { LevelCraftingType.BirthDayPipingBag_Cake, LevelCraftingToolType.BirthDayPipingBag, "" },
        { LevelCraftingType.BirthDayPipingBag_Cupcake, LevelCraftingToolType.BirthDayPipingBag, "" },
        { LevelCraftingType.PetGlue_Pinata, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.Scissors_Pumpkin, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Toilet_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Color_Paper_Spooky, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Crumpled_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Luxury_Dogs_Thread, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Luxury_Dogs_Cotton, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Shoe_Box, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.KnittingNeedle_Yarn_Pastel, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.Scissors_Plastic_Xmas, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.KnittingNeedle_Yarn_Xmas, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.KnittingNeedle_Velvet_Xmas, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.Scissors_Card_Xmas, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Color_Paper_Xmas, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_Lightbulb_Xmas, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.PipingBag_Gingerbread_Xmas, LevelCraftingToolType.PipingBag, "" },
        { LevelCraftingType.Scissors_Luxury_Cats_Thread, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Luxury_Cats_Cotton, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Screwdriver_Train_Cabin_Cog, LevelCraftingToolType.Screwdriver, "" },
        { LevelCraftingType.Scissors_Card_NewYear, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PipingBag_Popsicles, LevelCraftingToolType.PipingBag, "" },
        { LevelCraftingType.Scissors_Origami_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.TapeGun_Skateboard, LevelCraftingToolType.TapeGun, "" },
        { LevelCraftingType.Scissors_PB_Color_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_PB_FairyLights, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.KnittingNeedle_SweetBaby_Wool, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.KnittingNeedle_SweetBaby_Yarn, LevelCraftingToolType.KnittingNeedle, "" },
        { LevelCraftingType.Scissors_Wedding_Beach_Flower, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Wedding_Beach_Light, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.Scissors_Wedding_Beach_Letters, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.RedStamp_Contract, LevelCraftingToolType.RedStamp, "" },
        { LevelCraftingType.GreenStamp_Contract, LevelCraftingToolType.GreenStamp, "" },
        { LevelCraftingType.YarnBall_PinkPearl, LevelCraftingToolType.YarnBall, "" },
        { LevelCraftingType.YarnBall_TurqoiseShell, LevelCraftingToolType.YarnBall, "" },
        { LevelCraftingType.PetGlue_Pasta, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.Scissors_DB_Color_Paper, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_DB_FairyLights, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.PrincessBirthDayPipingBag_Cake, LevelCraftingToolType.PrincessBirthDayPipingBag, "" },
        { LevelCraftingType.PrincessBirthDayPipingBag_Cupcake, LevelCraftingToolType.PrincessBirthDayPipingBag, "" },
        { LevelCraftingType.DinoBirthDayPipingBag_Cake, LevelCraftingToolType.DinoBirthDayPipingBag, "" },
        { LevelCraftingType.DinoBirthDayPipingBag_Cupcake, LevelCraftingToolType.DinoBirthDayPipingBag, "" },
        { LevelCraftingType.Scissors_Card_NewYear_P78, LevelCraftingToolType.Scissors, "" },
        { LevelCraftingType.PetGlue_WoodenModels, LevelCraftingToolType.PetGlue, "" },
        { LevelCraftingType.SewingNeedle_Hay, LevelCraftingToolType.SewingNeedle, "" },
        { LevelCraftingType.PaintBrush_Egg, LevelCraftingToolType.PaintBrush, "" },
    };

    // The tool is read from the name, whatever the tools' numbers; None and an unknown number name none.
    [Theory]
    [MemberData(nameof(EveryCraftingType))]
    [InlineData(LevelCraftingType.None, LevelCraftingToolType.None, "No index found for _! type[None]")]
    [InlineData((LevelCraftingType)999, LevelCraftingToolType.None, "No index found for _! type[999]")]
    public void A_crafting_type_names_its_tool(LevelCraftingType type, LevelCraftingToolType tool, string error)
    {
        // Each row gets an engine of its own, so the error list compared below holds nothing from
        // another row.
        using var t = TestEngine.Create();
        // In every row of the table the tool is the part before the first underscore. Matching
        // anywhere in the name would go wrong: PrincessBirthDayPipingBag_Cake also contains
        // BirthDayPipingBag and PipingBag, which are tools themselves.
        Assert.Equal(tool, type.GetToolType());
        // The whole list of messages is compared, so an empty error text means that nothing at all
        // may be logged, and a second message fails the row too. An enum value without a member
        // prints as its number, which is why the message for 999 ends in type[999].
        Assert.Equal(error.Length == 0 ? [] : [error], t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The table above lists the types in the order of these numbers, starting at 1:
    /// Screwdriver_Train_Cabin_Cog is its row 47 and PaintBrush_Egg its row 73. A type added in the
    /// middle must not move the ones after it.
    /// </summary>
    [Theory]
    [InlineData(LevelCraftingType.Scissors_Cardboard, 1)]
    [InlineData(LevelCraftingType.Scissors_Bottle, 2)]
    [InlineData(LevelCraftingType.Scissors_Ribbon, 3)]
    [InlineData(LevelCraftingType.Screwdriver_Train_Cabin_Cog, 47)]
    [InlineData(LevelCraftingType.RedStamp_Contract, 59)]
    [InlineData(LevelCraftingType.GreenStamp_Contract, 60)]
    [InlineData(LevelCraftingType.IceCreamBursh_Cone, 4)]
    [InlineData(LevelCraftingType.TapeGun_Skateboard, 51)]
    [InlineData(LevelCraftingType.PaintBrush_Egg, 73)]
    public void Crafting_types_keep_their_saved_numbers(LevelCraftingType type, int number) => Assert.Equal(number, (int)type);

    /// <summary>
    /// The rows also fix which rule wins. Clothing is soft at either size, so its kind goes before
    /// its size. A container of 0.5 by 0.5 still sounds small, and only at 1.2 by 1.2 does it
    /// differ from a plain item. Plain items go from small through medium to stiff as the picture
    /// grows from 0.5 by 0.5 to 2 by 1.5.
    /// </summary>
    [Theory]
    [InlineData("plain", 0.5f, 0.5f, TrovGameLevelUtils.PICKUP_SMALL_ITEM)]
    [InlineData("container", 0.5f, 0.5f, TrovGameLevelUtils.PICKUP_SMALL_ITEM)]
    [InlineData("container", 1.2f, 1.2f, TrovGameLevelUtils.PICKUP_CONTAIN_ITEM)]
    [InlineData("plain", 1.2f, 1.2f, TrovGameLevelUtils.PICKUP_MEDIUM_ITEM)]
    [InlineData("plain", 2f, 1.5f, TrovGameLevelUtils.PICKUP_STIFF_ITEM)]
    [InlineData("clothing", 0.5f, 0.5f, TrovGameLevelUtils.PICKUP_SOFT_ITEM)]
    [InlineData("clothing", 2f, 1.5f, TrovGameLevelUtils.PICKUP_SOFT_ITEM)]
    public void An_item_sounds_by_what_it_is_and_the_size_of_its_picture(string kind, float width, float height, string sound)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Thing");
        LevelItem item;
        // The object is put together inside one build scope and the sound is asked for only after
        // the scope has closed, when picture, shape, item and any container area are all in place.
        using (Objects.BeginBuild())
        {
            // The sizes in the rows are world units. They are multiplied by the pixels per unit
            // here and the sprite is created with the same ratio, so the picture measures width by
            // height again. At a ratio of 100, for example, 1.2 units would be 120 pixels.
            var pixels = new Vector2(width, height) * ContentArt.PIXELS_PER_UNIT;
            // The rectangle is centred in the drawing and fills it completely, so the visible
            // picture and the drawing have the same size.
            var drawing = new VectorDrawing((int)pixels.X, (int)pixels.Y) { VectorShape.RoundedRectangle(pixels / 2f, pixels, ContentArt.Sand) };
            // The size is part of the key because sprites are looked up by it: with one shared
            // key, a row could be handed the picture of another size and get the wrong sound. Rows
            // of equal size may share a sprite, as their drawings are the same.
            obj.AddComponent<SpriteView>().Sprite = SpriteFactory.GetOrCreate($"level-tables/{width}x{height}", drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT);
            // The shape gets the same size as the picture, so the two cannot disagree about how
            // big the item is.
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };
            // Clothing is told by the type of the component. A container has no item type of its
            // own here: it starts as the same LevelItem as a plain thing.
            item = kind == "clothing" ? obj.AddComponent<LevelClothingItem>() : obj.AddComponent<LevelItem>();
            if (kind == "container")
            {
                // What makes the item a container is a child object carrying a LevelContainerArea.
                // Its box is half as wide and half as high as the item, so for 1.2 by 1.2 it is
                // 0.6 by 0.6 and lies within the outer shape.
                var inside = new SceneObject("Inside", obj.Transform);
                inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width / 2f, height = height / 2f };
                inside.AddComponent<LevelContainerArea>();
            }
        }

        Assert.Equal(sound, TrovGameLevelUtils.GetLevelItemPickUpSoundName(item));
    }
}
