/*
 * Checks the small pictures of the animation menu as lists of vector shapes, without rendering
 * them. Signs come from PlaceAnimationMenu by animation name; fuller pictures come from
 * PlaceAnimationPictures, which first turns a row's path into a description and then that
 * description into shapes. The tests follow the same split: some compare descriptions, others
 * measure or count the shapes drawn. Nothing is loaded or launched, and the only shared state is a
 * fixed centre point, so the tests can run in any order.
 */
using System.Numerics;
using Engine.Imaging;
using Lumora.Content;

namespace Lumora.Tests.content.places.shared;

public sealed class PlaceAnimationMenuArtTests
{
    /// <summary>
    /// The signs and pictures are drawn around this point. The heart test measures from it, so its
    /// distances are pixels from the drawing's middle.
    /// </summary>
    private static readonly Vector2 s_centre = new(60f, 60f);

    [Fact]
    public void The_enjoy_thumbnails_heart_has_its_point_at_the_bottom_and_two_lobes_on_top()
    {
        // Single also demands that the sign is one shape; a heart put together from several pieces
        // would fail here.
        var shape = Assert.Single(PlaceAnimationMenu.Sign(s_centre, "Tastes_And_Enjoys"));
        // The shape's points are relative to its own centre, so the centre is added to get
        // positions that can be compared with s_centre.
        var heart = shape.Points.Select(p => p + shape.Center).ToList();

        // Pixels, y down: the point is the lowest vertex, on the middle line; the top is two lobes with a dip between.
        var point = heart.MaxBy(p => p.Y);
        // The last argument is a number of decimal places: the point must match the middle line
        // once both are rounded to a tenth of a pixel.
        Assert.Equal(s_centre.X, point.X, 1);
        // With y running down, a larger value is lower: the point must be below 75 for a centre of
        // 60.
        Assert.True(point.Y > s_centre.Y + 15f);
        var top = heart.MinBy(p => p.Y);
        // Either lobe may hold the topmost vertex, so only its distance from the middle line
        // counts. With the centre at 60, its x must be below 50 or above 70; a single peak in the
        // middle fails.
        Assert.True(MathF.Abs(top.X - s_centre.X) > 10f);
        // The dip is found as the vertex nearest the middle line among those above the centre. The
        // filter on y is needed because the bottom point lies on the middle line too and could be
        // picked instead.
        var dip = heart.Where(p => p.Y < s_centre.Y).MinBy(p => MathF.Abs(p.X - s_centre.X));
        // The dip must lie more than 5 pixels under the lobes' top, so with a top at 40 it has to
        // be below 45. A flat top edge would fail.
        Assert.True(dip.Y > top.Y + 5f);

        // Round lobes make it widest well above its middle; a wedge with flat corners is widest halfway and reads upside down.
        var widest = heart.MaxBy(p => MathF.Abs(p.X - s_centre.X));
        // The limit is the middle height raised by 15% of the heart's full height. With a top at
        // 40 and a point at 80, the middle is 60 and the raise is 6, so the widest vertex must be
        // above 54. The message gives the three heights, since a bare true or false would not show
        // how far off the shape is.
        Assert.True(widest.Y < (top.Y + point.Y) / 2f - 0.15f * (point.Y - top.Y), $"widest at {widest.Y}, from {top.Y} to {point.Y}");
    }

    /// <summary>
    /// An animation that gets its own sign belongs in this list. The name must match what
    /// PlaceAnimationMenu looks up, or the test meets the fallback sign and fails.
    /// </summary>
    [Theory]
    [InlineData("Hold_The_Hand")]
    [InlineData("Tastes_And_Enjoys")]
    [InlineData("Drinks_And_Enjoys")]
    [InlineData("Checks_The_Product")]
    [InlineData("Glasses_Like")]
    [InlineData("Glasses_Dislike")]
    [InlineData("Put_On_Glasses")]
    [InlineData("Hat_Trying_On_Pose")]
    [InlineData("Holding_Tops_Thinking")]
    public void An_animation_with_its_own_sign_never_shows_the_plain_square(string animationName)
    {
        // A name that no animation has, used to get the sign drawn when nothing matches. It must
        // stay unknown to the menu, or the comparison below loses its meaning.
        var blank = PlaceAnimationMenu.Sign(s_centre, "No_Such_Animation");

        Assert.NotEqual(blank, PlaceAnimationMenu.Sign(s_centre, animationName));
        // Being different from the fallback is not enough, as a sign could add something to the
        // square and still pass. So no rounded rectangle may appear in it at all, which also means
        // that a new sign in the list above can't use that shape.
        Assert.DoesNotContain(PlaceAnimationMenu.Sign(s_centre, animationName), shape => shape.Kind == VectorShapeKind.RoundedRectangle);
    }

    /// <summary>
    /// Both names are about the same glasses, so only the feeling can set the two signs apart; a
    /// lookup that stopped at the glasses would give the same sign twice.
    /// </summary>
    [Fact]
    public void Liked_and_not_liked_wear_different_signs() =>
        Assert.NotEqual(PlaceAnimationMenu.Sign(s_centre, "Glasses_Like"), PlaceAnimationMenu.Sign(s_centre, "Glasses_Dislike"));
    /// <summary>Rows a child must tell apart by their picture alone, read from the rows' thumbnail names.</summary>
    [Theory]
    [InlineData("Character/Bed_Laying/Falling_Asleep", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Asleep, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Sleep, false)]
    [InlineData("Character/Bed_Laying/Sitting_Up_On_Bed", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.SitUpInBed, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Hats/Hat_Trying_On_Like", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Hat, PlaceAnimationPictures.Mark.Heart, true)]
    [InlineData("Character/Hats/Throw_On_Hat", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Hat, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Edibles/Tastes_And_Enjoys", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToMouth, PlaceAnimationPictures.Prop.Food, PlaceAnimationPictures.Mark.Heart, false)]
    [InlineData("Character/Drinkables/Drinks_And_Enjoys", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToMouth, PlaceAnimationPictures.Prop.Cup, PlaceAnimationPictures.Mark.Heart, false)]
    [InlineData("Character/Smelling/Smells_Something_Stinky", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToNose, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Stink, false)]
    [InlineData("Character/General/Drops_And_Picks_Up", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Down, false)]
    [InlineData("Character/Chair_Sitting/Sitting_Sleeping", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.SitAsleep, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Sleep, false)]
    [InlineData("Character/Chair_Sitting/Sit_Leg_On_Knee", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Sit, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Tops/Put_On_Shirt", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Shirt, PlaceAnimationPictures.Mark.Up, true)]
    [InlineData("Character/Jackets_Worn/Remove_Jacket", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Jacket, PlaceAnimationPictures.Mark.Down, true)]
    [InlineData("Character/General/Hold_The_Hand", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Pair, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Heart, false)]
    [InlineData("Cat/General/Sleeping_Idle", PlaceAnimationPictures.Being.Animal, PlaceAnimationPictures.Pose.Asleep, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Sleep, false)]
    [InlineData("Cat/General/Chilling", PlaceAnimationPictures.Being.Animal, PlaceAnimationPictures.Pose.Lie, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Baby_Interactions/Rocking_Baby_To_Sleep", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Cradle, PlaceAnimationPictures.Prop.Baby, PlaceAnimationPictures.Mark.Sleep, false)]
    [InlineData("Character/Baby_Interactions/Calm_Crying_Baby", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Cradle, PlaceAnimationPictures.Prop.Baby, PlaceAnimationPictures.Mark.Heart, false)]
    [InlineData("Character/Baby_Interactions/Smelly_Baby", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Cradle, PlaceAnimationPictures.Prop.Baby, PlaceAnimationPictures.Mark.Stink, false)]
    [InlineData("Character/Toddler_Interactions/Lift_In_Air", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmsUp, PlaceAnimationPictures.Prop.Baby, PlaceAnimationPictures.Mark.Star, false)]
    [InlineData("Character/Pet_Dog_Interactions/Petting_Dog_Held", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Cradle, PlaceAnimationPictures.Prop.Pet, PlaceAnimationPictures.Mark.Heart, false)]
    [InlineData("Character/Pet_Dog_Interactions/Talking_To_Dog_Held", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Cradle, PlaceAnimationPictures.Prop.Pet, PlaceAnimationPictures.Mark.Question, false)]
    [InlineData("Toddler/Emojis_Sitting/Hello_Sitting", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Sit, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Toddler/Emojis_Standing/Hello_Standing", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Wave, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Toddler/Emojis_Standing/Hungry_Standing", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Food, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Toddler/Emojis_Standing/Scared_Standing", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Exclaim, false)]
    [InlineData("Toddler/Sitting/Sit_To_Stand", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Sit, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Up, false)]
    [InlineData("Toddler/Standing/Fall_On_Butt", PlaceAnimationPictures.Being.Little, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Down, false)]
    [InlineData("Cat/Emojis/Angry", PlaceAnimationPictures.Being.Animal, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Cross, false)]
    [InlineData("Dog/Emojis/Afraid", PlaceAnimationPictures.Being.Animal, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Exclaim, false)]
    [InlineData("Character/Dancing/Dance_Routine_2", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmsUp, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Sparkles, false)]
    [InlineData("Character/Basketball/Ball_Dribbling_1", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Ball, PlaceAnimationPictures.Mark.Star, false)]
    [InlineData("Character/General/Look_And_Have_Idea", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Exclaim, false)]
    [InlineData("Character/Pouring/Pouring_To_Cup_Mistake_R", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Cross, false)]
    [InlineData("Character/Bus_Stop/Waiting_Impatient", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Question, false)]
    [InlineData("Character/Piano/Piano_Playing_Happily", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Star, false)]
    [InlineData("Character/Skateboard_Ramp/Arrogant_Before_Slide", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Star, false)]
    [InlineData("Character/Skateboard_Ramp/Skateboard_Cycle_Mount", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Up, false)]
    [InlineData("Character/Roller_Skates/Lose_Balance_Not_Fall", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Down, false)]
    [InlineData("Character/Shoes_Worn/Tie_Shoe_Laces", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Stand, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Down, false)]
    [InlineData("Character/Volleyball_Serve/Strong_Serve", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Ball, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Beach_Ball/Pass_To_Avatar", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Ball, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Basketball/Shoot_2", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Ball, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Phone/Calling", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToFace, PlaceAnimationPictures.Prop.Phone, PlaceAnimationPictures.Mark.Question, false)]
    [InlineData("Character/Bicycle/Driving_Fast", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Sparkles, false)]
    [InlineData("Character/Bicycle/Ring_Bell_Angry", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Cross, false)]
    [InlineData("Character/Conductor/Conducting_Slow", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Poop_Bag/Pick_Up_Poop", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Up, false)]
    [InlineData("Character/Baby_Stroller/Rocking_Baby_Nervousley", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Exclaim, false)]
    [InlineData("Character/Dog_Whistle/Blowing_Whistle_Weak", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToMouth, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Smell, false)]
    [InlineData("Character/Dog_Whistle/Blowing_Whistle_Hard", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ToMouth, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Exclaim, false)]
    [InlineData("Character/Paper_Plane/Fly_Plane", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.ArmUp, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.None, false)]
    [InlineData("Character/Napkin_Origami/Napkin_Origami_01", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.Hold, PlaceAnimationPictures.Prop.Thing, PlaceAnimationPictures.Mark.Sparkles, false)]
    [InlineData("Character/Sofa_Sitting/Sitting_And_Taking_A_Nap", PlaceAnimationPictures.Being.Person, PlaceAnimationPictures.Pose.SitAsleep, PlaceAnimationPictures.Prop.None, PlaceAnimationPictures.Mark.Sleep, false)]
    public void A_rows_picture_shows_the_being_its_pose_its_thing_and_how_it_feels(
        string row, PlaceAnimationPictures.Being being, PlaceAnimationPictures.Pose pose, PlaceAnimationPictures.Prop prop, PlaceAnimationPictures.Mark mark, bool worn)
    {
        // A row's path has three parts: who acts, the group, and the animation. All can matter.
        // Sleeping gives Asleep under Bed_Laying but SitAsleep under Chair_Sitting, Hello gives
        // Wave standing but Sit when sitting, and the same whistle gets Smell when blown weakly
        // and Exclaim when blown hard. When a matching rule is changed, these rows show which
        // neighbours it also caught.
        var picture = PlaceAnimationPictures.Describe("ContextualAnimationMenu/" + row);

        // The animal's name is blanked before comparing because the rows do not state it, so Cat
        // and Dog rows pass on the five listed values alone; the kind of animal is covered by the
        // next test. The last value, worn, is true for trying on the hat, putting on the shirt and
        // removing the jacket, but false for Throw_On_Hat, where the hat goes with a raised arm.
        Assert.Equal(new PlaceAnimationPictures.Picture(being, pose, prop, mark, worn), picture with { Animal = string.Empty });
        // Holds even for rows with neither a prop nor a mark, such as Cat/General/Chilling: a
        // being in a pose already counts as a picture.
        Assert.False(picture.IsBlank);
    }

    /// <summary>
    /// Every kind of animal, on its own and in a person's arms, has a picture of its own: a rabbit's emotes and a held
    /// dog once showed a cat. Asleep, each closes its two eyes.
    /// </summary>
    [Fact]
    public void Each_kind_of_animal_is_pictured_as_itself_also_in_the_arms()
    {
        // These names serve as the first folder of a row, so each must be spelled as the menu's
        // paths spell it. A new kind of animal needs adding here to be covered.
        string[] kinds = ["Cat", "Dog", "Horse", "Bird", "Chicken", "Cow", "Fish", "Hamster", "Lizard", "Rabbit", "Snake", "Turtle"];
        // Turns a picture into one string by joining the text of its shapes in drawing order, so
        // that whole pictures can be compared with Distinct. That text has to carry the shapes'
        // values: if it did not, different animals would come out alike and the counts below would
        // fail.
        static string Drawn(string row) => string.Join(";", PlaceAnimationPictures.Shapes(s_centre, PlaceAnimationPictures.Describe("ContextualAnimationMenu/" + row)));

        // Twelve kinds must give twelve different drawings. If two share one, Distinct leaves
        // eleven and the check fails; it reports the numbers only, so the matching pair has to be
        // looked for.
        Assert.Equal(kinds.Length, kinds.Select(kind => Drawn($"{kind}/Emojis/Happy")).Distinct().Count());
        // A shorter list than the one above, for the animals checked in a person's arms. Each name
        // goes into the middle of a group's name, as in Pet_Dog_Interactions.
        string[] held = ["Cat", "Dog", "Bird", "Chicken", "Snake", "Hamster"];
        // The person, the pose and the action are the same in all six rows, so the animal has to
        // make the difference.
        Assert.Equal(held.Length, held.Select(kind => Drawn($"Character/Pet_{kind}_Interactions/Petting")).Distinct().Count());
        // Checks the description as well as the drawing: the row starts with Character, so the
        // kind has to be read from the group's name, and not from the first folder as for an
        // animal's own rows.
        Assert.Equal("Dog", PlaceAnimationPictures.Describe("ContextualAnimationMenu/Character/Pet_Dog_Interactions/Hugging_Dog").Animal);
        foreach (var kind in kinds)
        {
            var asleep = PlaceAnimationPictures.Shapes(s_centre, PlaceAnimationPictures.Describe($"ContextualAnimationMenu/{kind}/General/Sleeping_Idle"));
            // A shut eye is recognised by how it is drawn: an ink-filled capsule less than 3
            // pixels high. The count must be exactly two, so another thin ink capsule in a
            // sleeping animal, a mouth for instance, would break this check as surely as a missing
            // eye.
            Assert.Equal(2, asleep.Count(s => s.Kind == VectorShapeKind.Capsule && s.Fill == ContentArt.Ink && s.Size.Y < 3f));
        }
    }

    [Fact]
    public void A_sleepers_eyes_are_drawn_shut_and_an_awake_ones_open()
    {
        // Counts shut eyes by the same three marks as the animal test above: capsule, ink, under 3
        // pixels high. If the way shut eyes are drawn changes, both places need the new measure.
        static int ShutEyes(string row) => PlaceAnimationPictures.Shapes(s_centre, PlaceAnimationPictures.Describe("ContextualAnimationMenu/" + row))
            .Count(s => s.Kind == VectorShapeKind.Capsule && s.Fill == ContentArt.Ink && s.Size.Y < 3f);

        // A person and an animal are both tried, so the closed eyes are checked for either kind of
        // being.
        Assert.Equal(2, ShutEyes("Character/Bed_Laying/Falling_Asleep"));
        Assert.Equal(2, ShutEyes("Cat/General/Sleeping_Idle"));
        // The same Bed_Laying group as the first row, but awake, so lying in bed must not be what
        // shuts the eyes. Open means here that no shape fits the measure of a shut eye.
        Assert.Equal(0, ShutEyes("Character/Bed_Laying/Laying_Bored"));
    }
}
