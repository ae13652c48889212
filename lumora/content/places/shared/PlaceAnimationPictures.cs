using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;

namespace Lumora.Content;

/// <summary>
/// The animation menu's pictures: a small person (or the being the row is for) in the pose the animation plays, with
/// the thing it plays with and a sign of how it feels, read from the row's thumbnail name
/// ("ContextualAnimationMenu/&lt;kind&gt;/&lt;folder&gt;/&lt;name&gt;"). A name the rules do not know still shows the being
/// standing, holding the thing of its folder.
/// </summary>
public static class PlaceAnimationPictures
{
    public enum Pose { Stand, Hold, ToMouth, ToNose, ToFace, ArmUp, ArmsUp, Wave, Sit, SitChin, SitAsleep, Lie, Asleep, SitUpInBed, Pair }

    public enum Prop { None, Food, Cup, Hat, Glasses, Shirt, Trousers, Jacket, Ball, Frisbee, Wand, Pompoms, WaterGun, Popper, Thing }

    public enum Mark { None, Heart, Cross, Question, Smell, Stink, Sleep, Star, Down, Up, Sparkles, Drops }

    public enum Being { Person, Little, Animal }

    /// <summary>What a picture shows; <paramref name="Worn"/> puts the thing on the body instead of in the hand.</summary>
    public readonly record struct Picture(Being Being, Pose Pose, Prop Prop, Mark Mark, bool Worn = false)
    {
        /// <summary>Nothing read from the name: a person holding some thing, feeling nothing in particular.</summary>
        public bool IsBlank => Being == Being.Person && Pose == Pose.Hold && Prop == Prop.Thing && Mark == Mark.None && !Worn;
    }

    private static readonly Color s_skin = ContentArt.Peach;
    private static readonly Color s_hair = ContentArt.Cocoa;

    private static readonly Vector2[] s_shirt =
        [new(-20f, 38f), new(20f, 38f), new(20f, -6f), new(34f, 4f), new(44f, -18f), new(16f, -38f), new(-16f, -38f), new(-44f, -18f), new(-34f, 4f), new(-20f, -6f)];

    private static readonly Vector2[] s_trousers = [new(-22f, -36f), new(22f, -36f), new(26f, 38f), new(6f, 38f), new(0f, -6f), new(-6f, 38f), new(-26f, 38f)];

    /// <summary>The picture of a row, drawn on a tile of <paramref name="tile"/>; cached per name and colour.</summary>
    public static Sprite? Draw(string thumbName, Color tile, float size)
    {
        var picture = Describe(thumbName);
        var key = string.Create(CultureInfo.InvariantCulture, $"ui/ca-picture-{thumbName}-{tile.R:0.00}-{tile.G:0.00}-{tile.B:0.00}");
        return ContentArt.Sprite(key, (int)size, (int)size, c =>
            Shapes(c, picture).Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(size), tile, 20f), ContentArt.LARGE_OUTLINE)));
    }

    /// <summary>Reads what to draw from the words of a thumbnail name.</summary>
    public static Picture Describe(string thumbName)
    {
        var parts = thumbName.Split('/');
        var kind = parts.Length > 1 ? parts[1] : string.Empty;
        var folder = parts.Length > 3 ? parts[^2] : string.Empty;
        var name = parts[^1];
        var being = kind switch
        {
            "Cat" or "Dog" or "Horse" or "Bird" or "Chicken" or "Cow" or "Fish" or "Hamster" or "Lizard" or "Rabbit" or "Snake" or "Turtle" => Being.Animal,
            "Toddler" or "Baby" => Being.Little,
            _ => Being.Person,
        };
        var prop = PropOf(folder, name);
        return new Picture(being, PoseOf(folder, name, prop), prop, MarkOf(folder, name), IsWorn(folder, name));
    }

    private static bool Has(string text, params string[] words) => words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    private static Prop PropOf(string folder, string name) => folder switch
    {
        "Edibles" => Prop.Food,
        "Drinkables" => Prop.Cup,
        "Hats" => Prop.Hat,
        "Glasses" => Prop.Glasses,
        "Tops" => Prop.Shirt,
        "Bottoms" => Prop.Trousers,
        "Jackets_Worn" or "Hoody" or "Jackets" => Prop.Jacket,
        "Frisbee" => Prop.Frisbee,
        "Pet_Toy" => Prop.Ball,
        "Magic_Wand" => Prop.Wand,
        "Pompoms" => Prop.Pompoms,
        "Water_Gun" => Prop.WaterGun,
        "Confetti_Cannon" => Prop.Popper,
        _ when Has(folder, "Sitting", "Laying", "Sleeping", "Bed") => Prop.None,
        _ when Has(name, "Throw", "Catch", "Shakes", "Showing_Off") => Prop.Ball,
        _ when Has(name, "Hand_Framing", "Wave", "Jump", "Look_Around", "Excited", "Likes", "Chilling", "Asleep", "Sleep", "Hold_The_Hand", "Play") => Prop.None,
        _ => Prop.Thing,
    };

    private static Pose PoseOf(string folder, string name, Prop prop) => name switch
    {
        _ when Has(name, "Hold_The_Hand", "Hand_In_Hand", "Play_Together", "Plays_With") => Pose.Pair,
        _ when Has(folder, "Bed", "Tent", "Laying") || Has(name, "Laying") =>
            Has(name, "Sitting_Up", "Wake_Up") ? Pose.SitUpInBed : Has(name, "Sleep", "Sleping", "Asleep", "Dream", "Idle") ? Pose.Asleep : Pose.Lie,
        _ when Has(name, "Sleeping_Idle", "Falling_Asleep") => Pose.Asleep,
        _ when Has(name, "Chilling") && !Has(folder, "Sitting") => Pose.Lie,
        _ when Has(folder, "Sitting") || Has(name, "Sit_", "Sitting") =>
            Has(name, "Sleep", "Nap") ? Pose.SitAsleep : Has(name, "Head_On_Hand") ? Pose.SitChin : Pose.Sit,
        _ when Has(name, "Tastes", "Drinks", "Eat") => Pose.ToMouth,
        _ when Has(name, "Smells") => Pose.ToNose,
        _ when Has(name, "Put_On_Glasses", "Glasses_Funny") || (prop == Prop.Glasses && !Has(name, "Dislike", "Like")) => Pose.ToFace,
        _ when Has(name, "Throw", "Catch", "Shoots_Up", "Waving_The_Wand", "Woosh", "Pops") => Pose.ArmUp,
        _ when Has(name, "Jump", "Excite", "Cheer", "Pose", "Showing_Off", "Hand_Framing", "Love") => Pose.ArmsUp,
        _ when Has(name, "Wave", "Attention") => Pose.Wave,
        _ when prop == Prop.None => Pose.Stand,
        _ => Pose.Hold,
    };

    private static Mark MarkOf(string folder, string name) => name switch
    {
        _ when Has(name, "Stinky", "Nightmare") => Mark.Stink,
        _ when Has(name, "Pops", "Explodes") => Mark.Sparkles,
        _ when Has(name, "Dislike", "Disappointed", "Meh", "Fail", "Ignores") => Mark.Cross,
        _ when Has(name, "Drops", "Remove", "Land_On_Head") => Mark.Down,
        _ when Has(name, "Smells") => Mark.Smell,
        _ when Has(name, "Sleep", "Sleping", "Asleep", "Nap", "Dream") || Has(folder, "Sleeping") => Mark.Sleep,
        _ when Has(name, "Enjoys", "Like", "Love", "Hold_The_Hand") => Mark.Heart,
        _ when Has(name, "Put_On", "Trying_On") || name.EndsWith("_On", StringComparison.Ordinal) => Mark.Up,
        _ when Has(name, "Checks", "Thinking", "Looking", "Investigate", "Looks_At", "Bored") => Mark.Question,
        _ when Has(name, "Shoots") => Mark.Drops,
        _ when Has(name, "Woosh", "Waving_The_Wand", "Dust_Off", "Fixing_Collar", "Cheer") => Mark.Sparkles,
        _ when Has(name, "Pose", "Showing_Off", "Excite", "Funny", "Jump") => Mark.Star,
        _ => Mark.None,
    };

    private static bool IsWorn(string folder, string name) =>
        Has(folder, "Jackets_Worn", "Hoody") || Has(name, "Put_On", "Trying_On") || name.EndsWith("_On", StringComparison.Ordinal);

    /// <summary>The shapes of a picture around <paramref name="c"/> (pixels, y down, a 96-pixel tile).</summary>
    public static IEnumerable<VectorShape> Shapes(Vector2 c, Picture picture)
    {
        var shapes = new List<VectorShape>();
        switch (picture.Being == Being.Animal ? Pose.Stand : picture.Pose)
        {
            case Pose.Lie or Pose.Asleep or Pose.SitUpInBed:
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 26f), new Vector2(76f, 18f), ContentArt.Sky)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-27f, 13f), new Vector2(22f, 10f), ContentArt.Cream)));
                break;
            case Pose.Sit or Pose.SitChin or Pose.SitAsleep:
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 6f), new Vector2(8f, 50f), ContentArt.Sand)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-2f, 26f), new Vector2(34f, 8f), ContentArt.Sand)));
                break;
        }

        if (picture.Pose == Pose.Pair)
        {
            shapes.AddRange(Figure(c + new Vector2(-17f, 2f), picture with { Pose = Pose.Stand, Prop = Prop.None }, 0.8f, reachRight: true));
            shapes.AddRange(Figure(c + new Vector2(17f, 2f), picture with { Being = Being.Person, Pose = Pose.Stand, Prop = Prop.None }, 0.8f, reachRight: false));
        }
        else
        {
            shapes.AddRange(Figure(c, picture, picture.Being == Being.Little ? 0.85f : 1f, reachRight: true));
        }

        shapes.AddRange(MarkShapes(c + new Vector2(29f, -29f), picture.Mark));
        return shapes;
    }

    // The being at c, in its pose, with its thing.
    private static IEnumerable<VectorShape> Figure(Vector2 c, Picture picture, float scale, bool reachRight)
    {
        if (picture.Being == Being.Animal)
        {
            return Animal(c, picture.Pose is Pose.Asleep or Pose.SitAsleep);
        }

        var lying = picture.Pose is Pose.Lie or Pose.Asleep;
        var turn = lying ? -90f : 0f;
        var origin = lying ? c + new Vector2(2f, 10f) : picture.Pose == Pose.SitUpInBed ? c + new Vector2(-6f, 2f) : c;
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(origin);
        VectorShape Put(VectorShape s) => s with { Center = Vector2.Transform(s.Center, matrix), Size = s.Size * scale, RotationDegrees = s.RotationDegrees + turn };
        VectorShape Limb(Vector2 from, Vector2 to, Color colour) => Put(ContentArt.Styled(VectorShape.Capsule(from, to, 4.5f, colour)));

        var little = picture.Being == Being.Little;
        var headRadius = little ? 16f : 14f;
        var head = new Vector2(0f, little ? -16f : -20f);
        var body = picture.Prop == Prop.Jacket && picture.Worn ? ContentArt.Lilac : ContentArt.Coral;
        var hands = Hands(picture.Pose, reachRight);
        var sitting = picture.Pose is Pose.Sit or Pose.SitChin or Pose.SitAsleep;
        var shapes = new List<VectorShape>();

        if (picture.Pose != Pose.SitUpInBed)
        {
            var legColour = picture.Prop == Prop.Trousers && picture.Worn ? ContentArt.Sky : ContentArt.Slate;
            foreach (var side in new[] { -6f, 6f })
            {
                shapes.Add(sitting
                    ? Limb(new Vector2(side * 0.5f, 18f), new Vector2(side * 0.5f + 14f, 20f), legColour)
                    : Limb(new Vector2(side, 18f), new Vector2(side, 34f), legColour));
                if (sitting)
                {
                    shapes.Add(Limb(new Vector2(side * 0.5f + 14f, 20f), new Vector2(side * 0.5f + 14f, 34f), legColour));
                }
            }
        }

        shapes.Add(Put(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(0f, 6f), new Vector2(26f, 28f), body), ContentArt.LARGE_OUTLINE)));
        if (picture.Prop == Prop.Jacket && picture.Worn)
        {
            shapes.Add(Put(VectorShape.RoundedRectangle(new Vector2(0f, 8f), new Vector2(4f, 22f), ContentArt.Cream, 2f) with { OutlineWidth = 0f }));
        }

        if (picture.Prop == Prop.Shirt && picture.Worn)
        {
            shapes.Add(Put(ContentArt.Styled(VectorShape.Polygon(s_shirt.Select(p => new Vector2(0f, 6f) + p * 0.38f), ContentArt.Leaf))));
        }

        shapes.Add(Limb(new Vector2(-11f, -3f), hands.Left, body));
        shapes.Add(Limb(new Vector2(11f, -3f), hands.Right, body));
        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(hands.Left, 4.5f, s_skin))));
        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(hands.Right, 4.5f, s_skin))));

        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(head, headRadius, s_skin), ContentArt.LARGE_OUTLINE)));
        shapes.Add(Put(ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(0f, -headRadius * 0.62f), new Vector2(headRadius * 2f, headRadius * 0.9f), s_hair))));
        var asleep = picture.Pose is Pose.Asleep or Pose.SitAsleep;
        foreach (var side in new[] { -5f, 5f })
        {
            var eye = head + new Vector2(side, 1f);
            shapes.Add(Put(asleep
                ? VectorShape.Capsule(eye - new Vector2(3f, 0f), eye + new Vector2(3f, 0f), 1.2f, ContentArt.Ink) with { OutlineWidth = 0f }
                : VectorShape.Ellipse(eye, new Vector2(4.5f, 6f), ContentArt.Ink) with { OutlineWidth = 0f }));
        }

        shapes.Add(Put(VectorShape.Capsule(head + new Vector2(-3f, 8f), head + new Vector2(3f, 8f), 1.3f, ContentArt.Berry) with { OutlineWidth = 0f }));

        if (picture.Worn && picture.Prop is Prop.Hat or Prop.Glasses)
        {
            shapes.AddRange(PropShapes(picture.Prop == Prop.Hat ? head + new Vector2(0f, -headRadius) : head + new Vector2(0f, 1f), picture.Prop).Select(Put));
        }
        else if (!picture.Worn || picture.Prop is not (Prop.Jacket or Prop.Shirt or Prop.Trousers))
        {
            var at = picture.Mark == Mark.Down ? new Vector2(24f, 30f) : picture.Pose == Pose.ArmUp ? hands.Right + new Vector2(2f, -12f) : hands.Right + new Vector2(4f, -4f);
            shapes.AddRange(PropShapes(at, picture.Prop).Select(Put));
        }

        return shapes;
    }

    // Where the two hands are (figure pixels; the right one holds the thing).
    private static (Vector2 Left, Vector2 Right) Hands(Pose pose, bool reachRight) => pose switch
    {
        Pose.Hold => (new Vector2(-15f, 18f), new Vector2(20f, 6f)),
        Pose.ToMouth => (new Vector2(-15f, 18f), new Vector2(8f, -10f)),
        Pose.ToNose => (new Vector2(-15f, 18f), new Vector2(6f, -16f)),
        Pose.ToFace => (new Vector2(-15f, 18f), new Vector2(12f, -22f)),
        Pose.ArmUp => (new Vector2(-15f, 18f), new Vector2(18f, -26f)),
        Pose.ArmsUp => (new Vector2(-19f, -26f), new Vector2(19f, -26f)),
        Pose.Wave => (new Vector2(-15f, 18f), new Vector2(22f, -24f)),
        Pose.SitChin => (new Vector2(-15f, 16f), new Vector2(6f, -8f)),
        Pose.SitUpInBed => (new Vector2(-17f, 14f), new Vector2(20f, -20f)),
        Pose.Pair => reachRight ? (new Vector2(-15f, 18f), new Vector2(20f, 14f)) : (new Vector2(-20f, 14f), new Vector2(15f, 18f)),
        _ => (new Vector2(-15f, 18f), new Vector2(15f, 18f)),
    };

    // A round cat or dog: a body, a big head, ears and short legs; eyes shut when asleep.
    private static IEnumerable<VectorShape> Animal(Vector2 c, bool asleep)
    {
        var fur = ContentArt.Sand;
        var head = c + new Vector2(14f, -6f);
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-6f, 26f), new Vector2(74f, 16f), ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-16f, 20f), c + new Vector2(-16f, 28f), 4.5f, fur)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(4f, 20f), c + new Vector2(4f, 28f), 4.5f, fur)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-8f, 12f), new Vector2(44f, 28f), fur), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([head + new Vector2(-14f, -8f), head + new Vector2(-8f, -26f), head + new Vector2(-1f, -12f)], fur)),
            ContentArt.Styled(VectorShape.Polygon([head + new Vector2(1f, -12f), head + new Vector2(8f, -26f), head + new Vector2(14f, -8f)], fur)),
            ContentArt.Styled(VectorShape.Circle(head, 17f, fur), ContentArt.LARGE_OUTLINE),
        };
        foreach (var side in new[] { -6f, 6f })
        {
            var eye = head + new Vector2(side, -1f);
            shapes.Add(asleep
                ? VectorShape.Capsule(eye - new Vector2(3f, 0f), eye + new Vector2(3f, 0f), 1.2f, ContentArt.Ink) with { OutlineWidth = 0f }
                : VectorShape.Ellipse(eye, new Vector2(4.5f, 6f), ContentArt.Ink) with { OutlineWidth = 0f });
        }

        shapes.Add(VectorShape.Circle(head + new Vector2(0f, 6f), 2.5f, ContentArt.Berry) with { OutlineWidth = 0f });
        return shapes;
    }

    // The thing a row plays with, centred at p.
    private static IEnumerable<VectorShape> PropShapes(Vector2 p, Prop prop) => prop switch
    {
        Prop.Food =>
        [
            ContentArt.Styled(VectorShape.Circle(p, 9f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Ellipse(p + new Vector2(4f, -10f), new Vector2(8f, 5f), ContentArt.Leaf)),
        ],
        Prop.Cup =>
        [
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(7f, 0f), 5f, ContentArt.Coral.Darken(0.1f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(p, new Vector2(14f, 18f), ContentArt.Teal, 4f)),
        ],
        Prop.Hat =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(p + new Vector2(0f, 2f), new Vector2(34f, 6f), ContentArt.Coral, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(p + new Vector2(0f, -6f), new Vector2(20f, 14f), ContentArt.Coral, 5f)),
        ],
        Prop.Glasses =>
        [
            VectorShape.Capsule(p + new Vector2(-3f, 0f), p + new Vector2(3f, 0f), 1.2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(p + new Vector2(-6f, 0f), 5.5f, ContentArt.Sky.Lighten(0.3f)) with { Outline = ContentArt.Ink, OutlineWidth = 2f },
            VectorShape.Circle(p + new Vector2(6f, 0f), 5.5f, ContentArt.Sky.Lighten(0.3f)) with { Outline = ContentArt.Ink, OutlineWidth = 2f },
        ],
        Prop.Shirt => [ContentArt.Styled(VectorShape.Polygon(s_shirt.Select(q => p + q * 0.34f), ContentArt.Leaf))],
        Prop.Trousers => [ContentArt.Styled(VectorShape.Polygon(s_trousers.Select(q => p + q * 0.34f), ContentArt.Sky))],
        Prop.Jacket => [ContentArt.Styled(VectorShape.Polygon(s_shirt.Select(q => p + q * 0.34f), ContentArt.Lilac))],
        Prop.Ball or Prop.Thing => [ContentArt.Styled(VectorShape.Circle(p, 8f, ContentArt.Lemon))],
        Prop.Frisbee => [ContentArt.Styled(VectorShape.Ellipse(p, new Vector2(24f, 9f), ContentArt.Coral))],
        Prop.Popper => [ContentArt.Styled(VectorShape.Polygon([p + new Vector2(-3f, 8f), p + new Vector2(3f, 8f), p + new Vector2(7f, -10f), p + new Vector2(-7f, -10f)], ContentArt.Berry))],
        Prop.Wand =>
        [
            ContentArt.Styled(VectorShape.Capsule(p + new Vector2(-6f, 10f), p + new Vector2(4f, -6f), 2f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(p + new Vector2(5f, -9f), 8f, 3.5f), ContentArt.Lemon)),
        ],
        Prop.Pompoms => [ContentArt.Styled(VectorShape.Circle(p, 9f, ContentArt.Berry)), ContentArt.Styled(VectorShape.Circle(p + new Vector2(-40f, 0f), 9f, ContentArt.Berry))],
        Prop.WaterGun =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(p + new Vector2(4f, 0f), new Vector2(20f, 9f), ContentArt.Teal, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(p + new Vector2(-1f, 7f), new Vector2(6f, 10f), ContentArt.Teal, 2f)),
        ],
        _ => [],
    };

    // How the row feels, in the tile's top right corner.
    private static IEnumerable<VectorShape> MarkShapes(Vector2 p, Mark mark) => mark switch
    {
        Mark.Heart => [ContentArt.Styled(VectorShape.Polygon(ParkPlayground.HeartPoints(p, 0.7f), ContentArt.Berry))],
        Mark.Cross =>
        [
            ContentArt.Styled(VectorShape.Capsule(p + new Vector2(-7f, -7f), p + new Vector2(7f, 7f), 3.5f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Capsule(p + new Vector2(7f, -7f), p + new Vector2(-7f, 7f), 3.5f, ContentArt.Coral)),
        ],
        Mark.Question =>
        [
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(-12f, 14f), 3f, Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(p, new Vector2(24f, 18f), Color.White)),
            VectorShape.Circle(p + new Vector2(-6f, 0f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(p, 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(p + new Vector2(6f, 0f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        Mark.Smell or Mark.Stink => Waves(p, mark == Mark.Smell ? ContentArt.Lilac : ContentArt.Leaf.Darken(0.2f)),
        Mark.Sleep => [Zed(p + new Vector2(-6f, 4f), 7f), Zed(p + new Vector2(5f, -6f), 5f)],
        Mark.Star => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(p, 11f, 5f), ContentArt.Lemon))],
        Mark.Sparkles =>
        [
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(p, 8f, 3.5f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(p + new Vector2(-12f, 12f), 5f, 2.2f), ContentArt.Lemon)),
        ],
        Mark.Drops =>
        [
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(-6f, 8f), 3.5f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(2f, 0f), 3.5f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(9f, -8f), 3.5f, ContentArt.Sky)),
        ],
        Mark.Down => [ContentArt.Styled(VectorShape.Polygon(Arrow(p, down: true), ContentArt.Sky))],
        Mark.Up => [ContentArt.Styled(VectorShape.Polygon(Arrow(p, down: false), ContentArt.Leaf))],
        _ => [],
    };

    private static VectorShape[] Waves(Vector2 p, Color colour) =>
        [.. new[] { -7f, 0f, 7f }.Select(dx => ContentArt.Styled(VectorShape.Capsule(p + new Vector2(dx - 2f, 8f), p + new Vector2(dx + 2f, -8f), 2f, colour)))];

    private static VectorShape Zed(Vector2 p, float half) => VectorShape.Polygon(
        [p + new Vector2(-half, -half), p + new Vector2(half, -half), p + new Vector2(half, -half * 0.55f), p + new Vector2(-half * 0.3f, half * 0.6f),
         p + new Vector2(half, half * 0.6f), p + new Vector2(half, half), p + new Vector2(-half, half), p + new Vector2(-half, half * 0.55f),
         p + new Vector2(half * 0.3f, -half * 0.6f), p + new Vector2(-half, -half * 0.6f)], ContentArt.Ink) with
    { OutlineWidth = 0f };

    private static Vector2[] Arrow(Vector2 p, bool down)
    {
        Vector2[] up = [new(0f, -11f), new(10f, 0f), new(4f, 0f), new(4f, 11f), new(-4f, 11f), new(-4f, 0f), new(-10f, 0f)];
        return [.. up.Select(q => p + (down ? new Vector2(q.X, -q.Y) : q))];
    }
}
