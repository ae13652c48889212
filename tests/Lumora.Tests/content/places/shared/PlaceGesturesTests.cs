using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// The room's gestures played as a child plays them in the window: the finger goes down on the thing where it is
/// drawn, carries it (lifted and enlarged, as it is drawn while carried) and lets go with the finger on the hand, the
/// mouth, the body or the seat it aims at.
/// </summary>
public sealed class PlaceGesturesTests
{
    public enum Aim
    {
        RightHand,
        LeftHand,
        Mouth,
        Body,
        Head,
        Face,
    }

    [Theory]
    [InlineData(ModernHouseScene.NAME, "Scissors", "Tomo", Aim.RightHand)]
    [InlineData(ModernHouseScene.NAME, "Scissors", "Tomo", Aim.LeftHand)]
    [InlineData(ModernHouseScene.NAME, "Cardboard", "Tomo", Aim.LeftHand)]
    [InlineData(ModernHouseScene.NAME, "Berry Apple", "Mira", Aim.RightHand)]
    [InlineData(ModernHouseScene.NAME, "Coral Cup", "Mira", Aim.LeftHand)]
    [InlineData(ModernHouseScene.NAME, "Hat 1", "Mira", Aim.RightHand)]
    [InlineData(ModernHouseScene.NAME, "Accessories_Face_Glasses 1", "Tomo", Aim.LeftHand)]
    [InlineData(ModernHouseScene.NAME, "Toddler Stamp", "Toddler", Aim.RightHand)]
    [InlineData(ModernHouseScene.NAME, "Toddler Paper", "Toddler", Aim.LeftHand)]
    [InlineData(FashionShopScene.NAME, "Hat_A 1", "Ada", Aim.RightHand)]
    public void A_thing_let_go_with_the_finger_on_a_hand_is_held_in_that_hand_also_after_a_relaunch(string scene, string thing, string being, Aim aim)
    {
        var t = Load(scene);
        try
        {
            var item = Item(thing);
            var avatar = Being(being);

            t.Carry(item, () => AimAt(avatar, aim));

            Assert.True(item.Transform.IsChildOf(avatar.Transform), $"{thing} is under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            Assert.Equal(aim == Aim.RightHand ? ItemOnAvatarType.RightHand : ItemOnAvatarType.LeftHand, item.MyItemOnAvatarType);
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, scene, thing, being);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A person, standing or seated, takes a thing from the finger into a hand a thing was taken out of before: the
    /// hand lets go of its hold when its thing goes, so it is free for the next. Seated, a thing let go on the chest
    /// goes into a free hand too.
    /// </summary>
    [Theory]
    [InlineData("Tomo", Aim.RightHand, null)]
    [InlineData("Tomo", Aim.LeftHand, null)]
    [InlineData("Tomo", Aim.RightHand, "Chair Seat")]
    [InlineData("Tomo", Aim.Body, "Chair Seat")]
    [InlineData("Mira", Aim.LeftHand, "Chair Seat")]
    [InlineData("Mira", Aim.Body, "Chair Seat")]
    public void A_hand_a_thing_was_taken_out_of_takes_the_next_thing_let_go_on_it_also_after_a_relaunch(string being, Aim aim, string? seat)
    {
        var t = Load(ModernHouseScene.NAME);
        try
        {
            var avatar = (LevelCharacter)Being(being);
            if (seat is not null)
            {
                var area = Objects.Find(seat)!.GetComponent<LevelAvatarRestAreaBase>()!;
                var middle = area.GetWorldBounds().Center;
                t.Carry(avatar, AimAt(avatar, Aim.Body), () => new Vector2(middle.X, middle.Y) + AimAt(avatar, Aim.Body) - SitPoint(avatar));
                Assert.Same(area, avatar.CurrentRestArea);
                t.Click(PointerGestures.ToScreen(new Vector2(middle.X, middle.Y + 4f)), 30);
            }

            var scissors = Item("Scissors");
            t.Carry(scissors, () => AimAt(avatar, aim));
            Assert.Same(avatar, scissors.InAvatar);
            var floor = new Vector2(avatar.Position2D.X - 2.5f, avatar.Position2D.Y);
            t.Carry(scissors, () => floor);
            Assert.Null(scissors.InAvatar);
            var cup = Item("Coral Cup");

            t.Carry(cup, () => AimAt(avatar, aim));

            Assert.True(avatar == cup.InAvatar, $"the cup lies at {cup.Position2D} under {cup.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, ModernHouseScene.NAME, "Scissors", "Coral Cup", being);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData(Aim.RightHand)]
    [InlineData(Aim.LeftHand)]
    public void A_hand_the_finger_lets_go_on_wins_over_the_dog_standing_in_front_also_after_a_relaunch(Aim aim)
    {
        var t = Load(ModernHouseScene.NAME);
        try
        {
            var tomo = Being("Tomo");
            var dog = Being("Dog");
            var hand = AimAt(tomo, aim);
            var grab = AimAt(dog, Aim.Body);
            var to = grab + new Vector2(hand.X - dog.Position2D.X, 0f);
            t.Carry(dog, grab, () => to);
            Assert.True(dog.MyGameShape!.GetWorldXBounds().Contains(hand.X), $"the dog stands at {dog.Position2D}, the hand at {hand}");
            var scissors = Item("Scissors");

            t.Carry(scissors, () => AimAt(tomo, aim));

            Assert.Equal(aim == Aim.RightHand ? ItemOnAvatarType.RightHand : ItemOnAvatarType.LeftHand, scissors.MyItemOnAvatarType);
            Assert.True(scissors.Transform.IsChildOf(tomo.Transform));
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, ModernHouseScene.NAME, "Scissors", "Tomo", "Dog");
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData("Cookie", "Toddler", true)]
    [InlineData("Berry Apple", "Toddler", true)]
    [InlineData("Milk Bottle", "Baby", false)]
    public void Food_let_go_with_the_finger_on_the_mouth_is_eaten_or_drunk_also_after_a_relaunch(string thing, string being, bool eaten)
    {
        var t = Load(ModernHouseScene.NAME);
        try
        {
            var item = Item(thing);
            var avatar = Being(being);
            var atStart = RoomSnapshot(thing);

            t.Carry(item, () => AimAt(avatar, Aim.Mouth), settleFrames: 2);

            // Eaten, it goes from the hand to the mouth and is gone; drunk, it stays at the mouth while the being drinks.
            Assert.True(item.IsDestroyed || item.Transform.IsChildOf(avatar.Transform), $"{thing} is under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            if (eaten)
            {
                for (var frame = 0; frame < 300 && !item.IsDestroyed; frame++)
                {
                    t.Frames();
                }

                Assert.True(item.IsDestroyed, $"{thing} is still at {item.Position2D}");
            }

            Assert.Empty(t.Errors);
            if (eaten)
            {
                // The room's own food is laid again where it lay at the start, once.
                AfterARelaunchTheRoomIs(ref t, ModernHouseScene.NAME, atStart, thing);
            }
            else
            {
                AfterARelaunchTheRoomIsAsLeft(ref t, ModernHouseScene.NAME, thing, being);
            }
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData("Tomo", "Chair Seat")]
    [InlineData("Mira", "Bed Mattress")]
    [InlineData("Toddler", "High Chair Seat")]
    public void A_being_carried_by_the_chest_and_let_go_over_a_seat_sits_or_lies_there_also_after_a_relaunch(string being, string seat)
    {
        var t = Load(ModernHouseScene.NAME);
        try
        {
            var avatar = Being(being);
            var area = Objects.Find(seat)!.GetComponent<LevelAvatarRestAreaBase>()!;
            var middle = area.GetWorldBounds().Center;
            var grab = AimAt(avatar, Aim.Body);

            // The finger, on the chest, goes where the being's seat, as it hangs from the finger, comes over the seat's middle.
            t.Carry(avatar, grab, () => new Vector2(middle.X, middle.Y) + AimAt(avatar, Aim.Body) - SitPoint(avatar));

            Assert.Same(area, avatar is LevelCharacter person ? person.CurrentRestArea : ((LevelSmallAvatarBase)avatar).CurrentRestArea);
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, ModernHouseScene.NAME, seat, being);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Wherever over the drawn bed a child lets go a person held by the chest (head end, middle, foot, low or high over
    /// it, just past its post), the person lies down in it.
    /// </summary>
    [Theory]
    [InlineData("Tomo", -8.3f, 1.2f)]
    [InlineData("Tomo", -6.9f, 1.2f)]
    [InlineData("Tomo", -5.6f, 1.2f)]
    [InlineData("Tomo", -6.9f, 2.4f)]
    [InlineData("Tomo", -8.0f, 0.4f)]
    [InlineData("Mira", -7.5f, 1.2f)]
    [InlineData("Tomo", -8.7f, 1.2f)]
    [InlineData("Tomo", -5.3f, 1.2f)]
    public void A_person_let_go_with_the_chest_over_the_bed_lies_in_it_also_after_a_relaunch(string being, float x, float height)
    {
        var t = Load(ModernHouseScene.NAME);
        try
        {
            var avatar = (LevelCharacter)Being(being);
            var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;

            t.Carry(avatar, AimAt(avatar, Aim.Body), () => new Vector2(x, Lumora.Content.Places.Park.ParkScene.GROUND_TOP + height) + AimAt(avatar, Aim.Body) - SitPoint(avatar));
            t.Frames(60);

            Assert.True(bed == avatar.CurrentRestArea, $"{being} let go with the seat at {x}, {height} up rests on {avatar.CurrentRestArea?.SceneObject.Name ?? "nothing"} at {avatar.Position2D}");
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, ModernHouseScene.NAME, "Bed Mattress", being);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The bed has a place for a person and one for the baby at its foot: a person laid in it is drawn clear of the
    /// baby standing by the bed, and the baby let go over the bed's foot lies in its own place beside the sleeper.
    /// </summary>
    [Fact]
    public void A_person_laid_in_the_bed_and_the_baby_keep_apart()
    {
        using var t = Load(ModernHouseScene.NAME);
        var mira = (LevelCharacter)Being("Mira");
        var baby = (LevelBaby)Being("Baby");
        var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;
        var middle = bed.GetWorldBounds().Center;

        t.Carry(mira, AimAt(mira, Aim.Body), () => new Vector2(middle.X, middle.Y) + AimAt(mira, Aim.Body) - SitPoint(mira));
        t.Frames(120);
        Assert.Same(bed, mira.CurrentRestArea);
        Assert.False(Drawn(mira).Intersects(Drawn(baby)), $"Mira lies over {Drawn(mira)}, the baby stands over {Drawn(baby)}");

        var foot = Objects.Find("Bed Baby Place")!.GetComponent<LevelBabyDropArea>()!;
        var footMiddle = new Vector2(foot.Transform.Position.X, foot.Transform.Position.Y);
        // A tap on the wall rolls the bed's menu up, off the baby's feet.
        t.Click(PointerGestures.ToScreen(new Vector2(middle.X, middle.Y + 4f)), 30);

        // Taken low, by the feet, the baby hangs half a unit under the finger; the finger lets go above the bed's foot.
        t.Carry(baby, baby.Position2D + new Vector2(0f, 0.1f), () => new Vector2(footMiddle.X, footMiddle.Y + 0.8f));
        t.Frames(30);
        Assert.True(baby.CurrentDropArea == foot, $"{baby.CurrentDropArea?.Name} at {baby.Position2D}");
        Assert.False(Drawn(mira).Intersects(Drawn(baby)), $"Mira lies over {Drawn(mira)}, the baby lies over {Drawn(baby)}");
        Assert.Empty(t.Errors);
    }

    /// <summary>A child aims the baby at the bed, not at its foot: let go over the mattress or the pillow, it lies in its place at the foot.</summary>
    [Theory]
    [InlineData(-0.55f)]
    [InlineData(-1.8f)]
    public void The_baby_let_go_anywhere_over_the_bed_lies_at_its_foot(float fromBedMiddle)
    {
        using var t = Load(ModernHouseScene.NAME);
        var baby = (LevelBaby)Being("Baby");
        var foot = Objects.Find("Bed Baby Place")!.GetComponent<LevelBabyDropArea>()!;
        var bed = foot.Transform.Parent!.Position;

        t.Carry(baby, baby.Position2D + new Vector2(0f, 0.1f), () => new Vector2(bed.X + fromBedMiddle, bed.Y + PlacePeople.MATTRESS_HEIGHT + 0.8f));
        t.Frames(30);
        Assert.True(baby.CurrentDropArea == foot, $"{baby.CurrentDropArea?.Name ?? "nothing"} at {baby.Position2D}");
        Assert.Empty(t.Errors);
    }

    // What the being's body draws over, its clothes and held things left out.
    private static Bounds Drawn(LevelItem being)
    {
        var meshes = being.SceneObject.GetComponentsInChildren<MeshView>().Where(m => m.IsActiveAndEnabled && m.Mesh is not null).Select(m => m.Bounds).ToList();
        return meshes.Aggregate((a, b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
    }

    [Theory]
    [InlineData(FashionShopScene.NAME, "Jacket 3", "Ada", Aim.Body)]
    [InlineData(FashionShopScene.NAME, "Shirt_Casual 2_Color", "Ada", Aim.Body)]
    [InlineData(FashionShopScene.NAME, "Hat_A 1", "Ada", Aim.Head)]
    [InlineData(FashionShopScene.NAME, "Toddler Shirt", "Visiting Toddler", Aim.Body)]
    [InlineData(ModernHouseScene.NAME, "Accessories_Face_Glasses 1", "Tomo", Aim.Face)]
    public void A_piece_let_go_with_the_finger_on_its_place_on_the_body_is_worn_also_after_a_relaunch(string scene, string thing, string being, Aim aim)
    {
        var t = Load(scene);
        try
        {
            var piece = Assert.IsAssignableFrom<LevelClothingItem>(Item(thing));
            var skin = piece.GetSkinName();
            var avatar = Being(being);

            t.Carry(piece, () => AimAt(avatar, aim));

            Assert.True(piece.IsDestroyed, $"{thing} lies at {piece.Position2D}");
            Assert.Contains(skin, ((ILevelHasClothingHandler)avatar).GetLevelAvatarClothingHandler()!.CurrentSkins.Values);
            Assert.Empty(t.Errors);

            // The visiting toddler comes back in its own clothes at every visit.
            if (being != FashionShopToddler.NAME)
            {
                AfterARelaunchTheRoomIsAsLeft(ref t, scene, thing, being);
            }
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_cape_let_go_on_a_person_is_worn_behind_the_body()
    {
        using var t = Load(FashionShopScene.NAME);
        var cape = Item("Star Cape");
        var ada = Being("Ada");

        t.Carry(cape, () => AimAt(ada, Aim.Body));

        Assert.Equal(ItemOnAvatarType.Root, cape.MyItemOnAvatarType);
        Assert.True(cape.Transform.IsChildOf(ada.Transform));

        // In the frame as drawn, the cape comes before every part of the body.
        t.Frames(2);
        var frame = t.Backend.LastFrame;
        var capeTexture = ((SpriteView)cape.MyRenderer!).Sprite!.Texture;
        var body = ada.SceneObject.GetComponentsInChildren<MeshView>().Where(m => !m.Transform.IsChildOf(cape.Transform)).Select(m => m.Mesh).ToHashSet();
        var capeAt = Array.FindIndex(frame, c => c.Texture == capeTexture);
        var bodyAt = Array.FindIndex(frame, c => c.Mesh is { } mesh && body.Contains(mesh));
        Assert.True(capeAt >= 0 && bodyAt >= 0 && capeAt < bodyAt, $"cape drawn at {capeAt}, body from {bodyAt}");
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(ModernHouseScene.NAME, "Tomo", 1.5f, 1f)]
    [InlineData(ModernHouseScene.NAME, "Mira", 1.5f, 1f)]
    [InlineData(FashionShopScene.NAME, "Ada", 1.5f, 1f)]
    [InlineData(ModernHouseScene.NAME, "Toddler", -1.5f, 1f)]
    [InlineData(ModernHouseScene.NAME, "Baby", -1.5f, 0.2f)]
    [InlineData(ModernHouseScene.NAME, "Cat", 1.5f, 1f)]
    [InlineData(ModernHouseScene.NAME, "Dog", 1.5f, 1f)]
    public void A_being_grabbed_by_the_chest_is_carried_in_what_it_wears(string scene, string being, float across, float up)
    {
        using var t = Load(scene);
        var avatar = Being(being);
        var worn = ((ILevelHasClothingHandler)avatar).GetLevelAvatarClothingHandler()!.CurrentSkins.Values.ToList();
        var chest = AimAt(avatar, Aim.Body);
        var before = avatar.Position2D;

        // The baby is carried away from the person beside it, who would take it into her arms, low in front of the bed,
        // which would lay it at its foot; the seated toddler away from the pouf, which would seat it.
        t.Carry(avatar, chest, () => chest + new Vector2(across, up));

        Assert.InRange(avatar.Position2D.X - before.X, across - 0.3f, across + 0.3f);
        Assert.Equal(worn, ((ILevelHasClothingHandler)avatar).GetLevelAvatarClothingHandler()!.CurrentSkins.Values.ToList());
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]
    [InlineData(0f, 1.5f, false)]
    [InlineData(-1.5f, 0.5f, false)]
    public void A_jacket_comes_off_only_when_pulled_by_a_sleeve_away_from_the_body_also_after_a_relaunch(float dx, float dy, bool pulledOff)
    {
        var t = Load(FashionShopScene.NAME);
        try
        {
            var ada = (LevelCharacter)Being("Ada");
            var sleeve = Sleeve(ada);
            var before = ada.Position2D;

            t.Carry(ada, sleeve, () => sleeve + new Vector2(dx, dy));

            Assert.Equal(!pulledOff, ada.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
            Assert.Equal(pulledOff, ada.Position2D == before);
            Assert.Empty(t.Errors);
            AfterARelaunchTheRoomIsAsLeft(ref t, FashionShopScene.NAME, "Ada");
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// In a narrow view a person stands inside the band where a carried thing scrolls the view: the hand nearest the
    /// side still takes the thing, and the view holds while the finger is on it or on its way there, also at a mouse's
    /// pace, a move every third frame, where the finger rests between its moves. In a wide view, its band wider, the
    /// same for Lina by the side of the girls' room's start.
    /// </summary>
    [Theory]
    [InlineData("modern", "Hat 1", 720, 1280, 1)]
    [InlineData("modern", "Hat 1", 1024, 1366, 1)]
    [InlineData("modern", "Hat 1", 720, 1280, 3)]
    [InlineData("girls", "Bobble Toy", 1280, 720, 1)]
    [InlineData("girls", "Bobble Toy", 1280, 720, 3)]
    public void A_hand_near_the_side_of_a_narrow_view_takes_what_is_carried_to_it_without_scrolling_the_room(string place, string thing, int width, int height, int framesPerStep)
    {
        using var t = Load(place == "modern" ? ModernHouseScene.NAME : Lumora.Content.Places.GirlsHouse.GirlsRoomScene.NAME, width, height);
        var item = Item(thing);
        Trov.GameCamera.Current!.FocusOnXPosition(float.MinValue);
        t.Frames(30);
        var (person, aim) = Objects.FindAll<LevelCharacter>()
            .SelectMany(p => new[] { (Person: (LevelItem)p, Aim: Aim.RightHand), (Person: (LevelItem)p, Aim: Aim.LeftHand) })
            .Where(pair => PointerGestures.ToScreen(AimAt(pair.Person, pair.Aim)).X < width)
            .MaxBy(pair => PointerGestures.ToScreen(AimAt(pair.Person, pair.Aim)).X);
        var hand = PointerGestures.ToScreen(AimAt(person, aim));
        Assert.True(hand.X > width * 0.8f && hand.X < width, $"{person.SceneObject.Name}'s hand shows at {hand}, out of the band");
        var cameraX = Camera.Main!.Transform.Position.X;

        t.Carry(item, () => AimAt(person, aim), framesPerStep: framesPerStep);

        Assert.Equal(cameraX, Camera.Main!.Transform.Position.X, 3);
        Assert.True(item.Transform.IsChildOf(person.Transform), $"{thing} is under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A thing carried to the screen's side and held there two seconds scrolls the room in every shape of the view,
    /// also where a being stands across the side (in a tall view the room's toddler stands there) or the scroll brings
    /// one under the held finger (in the girls' room, Maya at the height the finger holds the hat): only a hand, mouth
    /// or place the finger or the thing comes to, or still on the finger's way to the side, holds the view.
    /// </summary>
    [Theory]
    [InlineData("modern", "Berry Apple", null, 1280, 720)]
    [InlineData("modern", "Berry Apple", null, 720, 1280)]
    [InlineData("modern", "Berry Apple", null, 1024, 1366)]
    [InlineData("girls", "Magician Hat", "Maya", 720, 1280)]
    [InlineData("girls", "Magician Hat", "Maya", 1280, 720)]
    public void A_thing_carried_to_the_side_of_the_screen_and_held_there_scrolls_the_room(string place, string thing, string? headHeightOf, int width, int height)
    {
        var scene = place == "modern" ? ModernHouseScene.NAME : Lumora.Content.Places.GirlsHouse.GirlsRoomScene.NAME;
        using var t = Load(scene, width, height);
        var item = Item(thing);
        Trov.GameCamera.Current!.FocusOnXPosition(item.Position2D.X - 1.5f);
        t.Frames(30);
        var cameraX = Camera.Main!.Transform.Position.X;
        var press = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        var side = new Vector2(width - 20f, headHeightOf is null ? press.Y - 100f
            : PointerGestures.ToScreen(((LevelCharacter)Being(headHeightOf)).InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter()).Y);

        t.PressAndMove(press, side);
        t.Frames(120);
        t.Backend.PointerUp();
        t.Frames(30);

        Assert.True(Camera.Main!.Transform.Position.X > cameraX + 5f, $"the room scrolled from {cameraX} to {Camera.Main.Transform.Position.X} only");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The mouth of a person standing by the screen's side still holds the view for what she eats: the apple carried to
    /// it is eaten and the room stays still.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Food_carried_to_the_mouth_of_a_person_by_the_side_is_eaten_without_scrolling_the_room(int width, int height)
    {
        using var t = Load(ModernHouseScene.NAME, width, height);
        var apple = Item("Berry Apple");
        var tomo = (LevelCharacter)Being("Tomo");
        ShowAt(t, AimAt(tomo, Aim.Mouth).X, 40f);
        var mouth = PointerGestures.ToScreen(AimAt(tomo, Aim.Mouth));
        Assert.True(mouth.X > 0f && mouth.X < width * 0.1f, $"Tomo's mouth shows at {mouth}, out of the band");
        var cameraX = Camera.Main!.Transform.Position.X;

        t.Carry(apple, () => AimAt(tomo, Aim.Mouth), settleFrames: 10);

        Assert.Equal(cameraX, Camera.Main!.Transform.Position.X, 3);
        Assert.True(!apple.IsAlive() || apple.Transform.IsChildOf(tomo.Transform), $"the apple is under {apple.Transform.Parent?.SceneObject.Name ?? "nothing"}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A toy carried at a hand's pace (a move every other frame, as a mouse reports) to a person standing by the
    /// screen's side and held there scrolls the room on: on her face, as a person's mouth takes no toy; or short of
    /// her hand, which lies ahead of the finger: a finger come to rest is on its way nowhere.
    /// </summary>
    [Theory]
    [InlineData("Robot", "Lina", true, 720, 1280)]
    [InlineData("Robot", "Lina", false, 720, 1280)]
    [InlineData("Robot", "Lina", true, 1280, 720)]
    [InlineData("Robot", "Lina", false, 1280, 720)]
    public void A_toy_held_at_a_person_by_the_side_where_nothing_takes_it_scrolls_the_room_on(string thing, string name, bool onFace, int width, int height)
    {
        using var t = Load(Lumora.Content.Places.GirlsHouse.GirlsRoomScene.NAME, width, height);
        var item = Item(thing);
        var person = Being(name);
        Vector2 Part() => onFace ? AimAt(person, Aim.Mouth) : new[] { AimAt(person, Aim.RightHand), AimAt(person, Aim.LeftHand) }.MaxBy(h => h.X);

        // The part by the right side, 30 pixels from it where the room goes on so far, the toy in view.
        ShowAt(t, Part().X, width - 30f);
        var cameraX = Camera.Main!.Transform.Position.X;
        var from = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        Assert.True(from.X > 0f && from.X < width * 0.75f, $"the toy shows at {from}, the part at {PointerGestures.ToScreen(Part())}, the camera at {cameraX}");
        var rest = PointerGestures.ToScreen(Part()) + (onFace ? Vector2.Zero : new Vector2(-50f, -150f));

        // Held in the screen's outer band, where a carry scrolls the room.
        rest.X = MathF.Max(rest.X, width * 0.97f);
        t.PressAndMove(from, rest, steps: 20, framesPerStep: 2);
        t.Frames(120);
        var scrolled = Camera.Main!.Transform.Position.X - cameraX;
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.True(scrolled > 5f, $"the room scrolled {scrolled} only, from {cameraX}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The room scrolls while the finger pushes at the side: held there, it scrolls on; drawn back, even slowly and still
    /// inside the band, it stops at once, though the scroll carries the finger on through the room.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_finger_drawn_back_from_the_side_stops_the_scroll(int width, int height)
    {
        using var t = Load(ModernHouseScene.NAME, width, height);
        var item = Item("Berry Apple");
        Trov.GameCamera.Current!.FocusOnXPosition(item.Position2D.X - 1.5f);
        t.Frames(30);
        var press = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        var side = new Vector2(width - 10f, press.Y - 100f);
        t.PressAndMove(press, side);
        var before = Camera.Main!.Transform.Position.X;
        t.Frames(60);
        var held = Camera.Main.Transform.Position.X;
        for (var i = 1; i <= 15; i++)
        {
            t.Backend.PointerMove(side - new Vector2(2f * i, 0f));
            t.Frames();
        }

        var drawnBack = Camera.Main.Transform.Position.X;
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.True(held > before + 2f, $"held at the side, the room scrolled from {before} to {held} only");
        Assert.Equal(held, drawnBack, 3);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A mouse held down goes on past the window's side: the thing carried on out goes on scrolling the room until the
    /// people standing beyond that side come into view; nothing off the screen holds the view.
    /// </summary>
    [Theory]
    [InlineData("Lemon Shaker", -1, "Tomo", 1280, 720)]
    [InlineData("Lemon Shaker", -1, "Tomo", 720, 1280)]
    [InlineData("Bucket", 1, "Ines", 1280, 720)]
    public void A_thing_carried_on_past_the_window_side_goes_on_scrolling_the_room(string thing, int direction, string beyond, int width, int height)
    {
        using var t = Load(ModernHouseScene.NAME, width, height);
        var item = Item(thing);
        var person = Being(beyond);
        Trov.GameCamera.Current!.FocusOnXPosition(item.Position2D.X - direction * 1.5f);
        t.Frames(30);
        Assert.True(PointerGestures.ToScreen(person.Position2D).X * direction > (direction > 0 ? width : 0f), $"{beyond} is in view before the carry");
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        var side = new Vector2(direction > 0 ? width - 20f : 20f, finger.Y - 100f);
        t.PressAndMove(finger, side);

        // On out, a few pixels a frame, as a hand slowly pulls the mouse further.
        for (var i = 1; i <= 300; i++)
        {
            t.Backend.PointerMove(side + new Vector2(direction * 1.5f * i, 0f));
            t.Frames();
        }

        var shown = PointerGestures.ToScreen(person.Position2D).X;
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.True(shown > 0f && shown < width, $"the room stopped with {beyond} at {shown}, out of view");
        Assert.Empty(t.Errors);
    }

    // Where a being sits: a person's sitting point, a small being's feet.
    internal static Vector2 SitPoint(LevelItem being) => being is LevelCharacter { InteractionHandler: { } hands }
        ? hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter()
        : being.Position2D;

    /// <summary>Where a person's sleeve is drawn: in the jacket's place, beside the chest, on the screen's right.</summary>
    internal static Vector2 Sleeve(LevelCharacter person)
    {
        var chest = person.InteractionHandler!.GetBehaviorItemInteractionArea();
        var jacketArea = person.ClothingAreaComponents.Single(a => a.SceneObject.Name == "Jacket Clothing Area");
        Assert.True(jacketArea.TryGetOutlineBounds(out _, out var jacketMax));
        return new Vector2((chest.GetWorldCenter().X + chest.WorldSize.X / 2f + jacketMax.X) / 2f, chest.GetWorldCenter().Y);
    }

    /// <summary>Saved, quit and started again: the things and beings named are held, worn, seated and lying as they were left.</summary>
    private static void AfterARelaunchTheRoomIsAsLeft(ref TestEngine t, string scene, params string[] names)
    {
        t.Frames(30);
        AfterARelaunchTheRoomIs(ref t, scene, RoomSnapshot(names), names);
    }

    /// <summary>Saved, quit and started again: the things and beings named are as <paramref name="expected"/> lists them.</summary>
    private static void AfterARelaunchTheRoomIs(ref TestEngine t, string scene, List<string> expected, params string[] names)
    {
        PersistentDataManager.Instance!.SaveProgressInAllScenes();
        t = Load(scene, t.Relaunch());
        t.Frames(30);
        var after = RoomSnapshot(names);
        Assert.True(expected.SequenceEqual(after), $"gone: {string.Join(" | ", expected.Except(after))}; new: {string.Join(" | ", after.Except(expected))}");
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(string scene, int width = 1280, int height = 720) => Load(scene, TestEngine.Create(width, height));

    private static TestEngine Load(string scene, TestEngine t)
    {
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        return t;
    }

    // Scrolls the room so that the world's x shows at the screen's x, as far as the room goes.
    private static void ShowAt(TestEngine t, float worldX, float screenX)
    {
        var pixel = Camera.Main!.ScreenToWorldPoint(Vector2.UnitX).X - Camera.Main.ScreenToWorldPoint(Vector2.Zero).X;
        Trov.GameCamera.Current!.FocusOnXPosition(worldX - (screenX - Camera.Main.PixelWidth / 2f) * pixel);
        t.Frames(30);
    }

    private static LevelItem Item(string name) => Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == name && i is not (LevelCharacter or LevelBeingBase));

    private static LevelItem Being(string name) => Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == name && i is LevelCharacter or LevelBeingBase);

    /// <summary>Where the aimed-at part of the being is drawn now.</summary>
    internal static Vector2 AimAt(LevelItem being, Aim aim)
    {
        if (being is LevelCharacter { InteractionHandler: { } hands } person)
        {
            return aim switch
            {
                Aim.RightHand => PointerGestures.DrawnBone(person, hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand)),
                Aim.LeftHand => PointerGestures.DrawnBone(person, hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand)),
                Aim.Mouth => PointerGestures.DrawnBone(person, hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Mouth)),
                Aim.Head => hands.ClothingAreas[CharacterClothingType.Hat].GetWorldCenter(),
                Aim.Face => hands.ClothingAreas[CharacterClothingType.Glasses].GetWorldCenter(),
                _ => hands.GetBehaviorItemInteractionArea().GetWorldCenter(),
            };
        }

        var small = Assert.IsAssignableFrom<LevelBeingBase>(being);
        LevelConsumerAreaBase? part = aim switch
        {
            Aim.RightHand => (small as LevelToddler)?.RightHand,
            Aim.LeftHand => (small as LevelToddler)?.LeftHand,
            Aim.Mouth => (small as LevelSmallAvatarBase)?.MouthDropArea,
            _ => null,
        };
        if (part is not null)
        {
            Assert.True(part.TryGetOutlineBounds(out var min, out var max));
            return (min + max) / 2f;
        }

        if (aim == Aim.Mouth && LevelBeingEating.TryGetMouthPosition(small, LevelAnimal.MOUTH_BONE, out var mouth))
        {
            return mouth;
        }

        if (small is LevelToddler && small.GetComponent<Engine.Skeletal.RigPlayer>()!.Rig!.TryGetBoneWorldPosition("Torso", out var torso))
        {
            return torso;
        }

        // The baby's belly is drawn over the bed's mattress, which takes a press there; a child takes her higher up.
        var bounds = small.MyRenderer!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y + (small is LevelBaby ? bounds.Extents.Y * 0.4f : 0f));
    }
}
