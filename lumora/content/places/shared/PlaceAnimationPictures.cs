/*
 * Turns an animation row's thumbnail path into a small vector picture. Draw has Describe match the
 * path's words into a Picture record, then gives ContentArt.Sprite the tile followed by what
 * Shapes builds from that record. Shapes adds the furniture, then the figure or figures, then the
 * mark in the corner; Figure passes animals and the robot on to their own methods and builds
 * people itself. The shapes are painted in list order, later ones on top, so the order of the Add
 * calls matters as much as the coordinates. The word rules are ordered too: the first arm that
 * matches decides, so a new word has to be placed with the arms above it in mind.
 */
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
    /// <summary>
    /// The pose sets the hands (Hands), the bed or chair (Shapes) and whether a person is turned on
    /// their side (Figure). An animal takes little from it: closed eyes for Asleep and SitAsleep,
    /// and a companion for Pair.
    /// </summary>
    public enum Pose { Stand, Hold, ToMouth, ToNose, ToFace, ArmUp, ArmsUp, Wave, Sit, SitChin, SitAsleep, Lie, Asleep, SitUpInBed, Pair, Cradle }

    /// <summary>
    /// None draws nothing. Thing is what PropOf answers when no rule matches; it looks the same as
    /// Ball but has to stay a separate value, because Picture.IsBlank tests for it. Pet has no arm
    /// in PropShapes: Figure draws it with Animal.
    /// </summary>
    public enum Prop { None, Food, Cup, Hat, Glasses, Shirt, Trousers, Jacket, Ball, Frisbee, Wand, Pompoms, WaterGun, Popper, Thing, Baby, Pet, Phone }

    /// <summary>
    /// Down does more than add an arrow: Figure also moves the held thing from the hand to the
    /// floor beside the feet. The other marks only change what MarkShapes puts in the corner.
    /// </summary>
    public enum Mark { None, Heart, Cross, Question, Smell, Stink, Sleep, Star, Down, Up, Sparkles, Drops, Exclaim }

    /// <summary>
    /// Little changes the proportions as well as the scale. Animal and Robot leave Figure early for
    /// their own drawing methods, so the prop and Worn have no effect on how they look.
    /// </summary>
    public enum Being { Person, Little, Animal, Robot }

    /// <summary>
    /// What a picture shows; <paramref name="Worn"/> puts the thing on the body instead of in the hand, and
    /// <paramref name="Animal"/> names the kind of animal shown or held.
    /// </summary>
    public readonly record struct Picture(Being Being, Pose Pose, Prop Prop, Mark Mark, bool Worn = false, string Animal = "")
    {
        /// <summary>Nothing read from the name: a person holding some thing, feeling nothing in particular.</summary>
        public bool IsBlank => Being == Being.Person && Pose == Pose.Hold && Prop == Prop.Thing && Mark == Mark.None && !Worn;
    }

    // A pet in the arms, at its size beside a person.
    private const float HELD_PET_SCALE = 0.45f;

    /// <summary>
    /// Shared by faces, hands, a little one's bare legs and the head of the baby in PropShapes, so
    /// a change here recolours them together.
    /// </summary>
    private static readonly Color s_skin = ContentArt.Peach;
    private static readonly Color s_hair = ContentArt.Cocoa;

    /// <summary>
    /// An outline around (0, 0), y down, 88 wide and 76 high, with its points in order round the
    /// edge. Worn, it is scaled by 0.38 to about 33 by 29, a little wider than the 26 by 28 body it
    /// covers; in the hand, by 0.34 to about 30 by 26. The held jacket uses the same outline in
    /// another colour.
    /// </summary>
    private static readonly Vector2[] s_shirt =
        [new(-20f, 38f), new(20f, 38f), new(20f, -6f), new(34f, 4f), new(44f, -18f), new(16f, -38f), new(-16f, -38f), new(-44f, -18f), new(-34f, 4f), new(-20f, -6f)];

    /// <summary>
    /// Used only for trousers in the hand, where 0.34 makes them about 18 by 25 pixels. Worn
    /// trousers are shown by the colour of the legs in Figure instead.
    /// </summary>
    private static readonly Vector2[] s_trousers = [new(-22f, -36f), new(22f, -36f), new(26f, 38f), new(6f, 38f), new(0f, -6f), new(-6f, 38f), new(-26f, 38f)];

    /// <summary>The picture of a row, drawn on a tile of <paramref name="tile"/>; cached per name and colour.</summary>
    public static Sprite? Draw(string thumbName, Color tile, float size)
    {
        // The name is read outside the drawing callback, so the callback only has to turn a
        // finished Picture into shapes.
        var picture = Describe(thumbName);
        // The tile's colour is part of the key because the same row can be asked for on different
        // tiles. The invariant culture keeps the decimal point, so a channel of 0.5 gives "0.50"
        // and not "0,50" on a machine with other settings, and the key stays the same everywhere.
        var key = string.Create(CultureInfo.InvariantCulture, $"ui/ca-picture-{thumbName}-{tile.R:0.00}-{tile.G:0.00}-{tile.B:0.00}");
        // The tile is put in front of the list so that it is painted first, under the bed, the
        // figure and the mark. Appended instead, it would cover them.
        return ContentArt.Sprite(key, (int)size, (int)size, c =>
            Shapes(c, picture).Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(size), tile, 20f), ContentArt.LARGE_OUTLINE)));
    }

    /// <summary>Reads what to draw from the words of a thumbnail name.</summary>
    public static Picture Describe(string thumbName)
    {
        // For "ContextualAnimationMenu/Dog/Standing/Dog_Wave" the kind is "Dog", the folder
        // "Standing" and the name "Dog_Wave". Split returns at least one part, so the last one can
        // be read even from a text without a slash; the kind is then empty and the being falls
        // back to a person.
        var parts = thumbName.Split('/');
        var kind = parts.Length > 1 ? parts[1] : string.Empty;
        // With only three parts the one before the last is the kind, not a folder, so the folder
        // counts only from four parts on. Without this check "ContextualAnimationMenu/Dog/Wave"
        // would use "Dog" as its folder too.
        var folder = parts.Length > 3 ? parts[^2] : string.Empty;
        var name = parts[^1];
        // The sign robot's skeleton is one of the "Other" kind; its own folder tells it apart.
        var being = folder == Game.Level.ContextualAnimation.LevelCASignRobotHandler.FOLDER_NAME ? Being.Robot : kind switch
        {
            "Cat" or "Dog" or "Horse" or "Bird" or "Chicken" or "Cow" or "Fish" or "Hamster" or "Lizard" or "Rabbit" or "Snake" or "Turtle" => Being.Animal,
            "Toddler" or "Baby" => Being.Little,
            _ => Being.Person,
        };
        // A robot has nothing to hold.
        var prop = being == Being.Robot ? Prop.None : PropOf(folder, name);
        // A held pet's rows name it in their folder: "Pet_Dog_Interactions".
        var animal = being == Being.Animal ? kind : prop == Prop.Pet ? folder["Pet_".Length..^"_Interactions".Length] : string.Empty;
        // The prop has to be known first: PoseOf cradles a baby or a pet before it looks at any
        // word, chooses ToFace for glasses, and falls back to Stand or Hold depending on whether
        // there is a thing at all.
        var picture = new Picture(being, PoseOf(folder, name, prop), prop, MarkOf(folder, name), IsWorn(folder, name), animal);
        // Only a picture the ordinary rules could say nothing about gets a second try, and this
        // one searches the whole path, so words of the folder count as well. When that finds no
        // mark either, the picture stays blank, and PlaceAnimationMenu.Thumb then draws a plain
        // sign in place of a figure.
        return picture.IsBlank ? picture with { Mark = MarkOfTool(thumbName) } : picture;
    }

    // What a person holding a thing does with it, where the words above found nothing: said by the mark beside them.
    private static Mark MarkOfTool(string words) => words switch
    {
        _ when Has(words, "Smelling") => Mark.Smell,
        _ when Has(words, "Alarm", "Honking", "Barking", "Meowing", "Howl", "Boo", "Stop_", "Warns", "Scare", "Stressed", "Smack", "Almost_Falls", "Stuck",
            "Cant_Hear", "Balance", "_Bad", "Gong", "Honk", "Holding_Tears") => Mark.Exclaim,
        _ when Has(words, "Smooch", "Kiss", "Aisle", "Precious", "Admiring", "Proposing", "Gift", "Belly", "Scan", "Giving_Paw", "Tamagotchi", "Enjoy", "Vibing",
            "Head_Bob", "Relief") => Mark.Heart,
        _ when Has(words, "Wedding_Ring", "Magic", "Comb", "Brush", "Curling", "Makeup", "EyeShadow", "Hypnotize", "Bubbles", "Swan", "Scrubbing", "Crafting",
            "Tighten", "Clean", "Keys", "Rolling_Pin", "Sautes", "Petals", "Diaper") => Mark.Sparkles,
        _ when Has(words, "Dunking", "Poors", "Salt", "Squeez", "Dispenser", "Paste", "Nose", "Dabbing", "Wipers", "Umbrella", "Extinguisher", "Coffee", "Ink",
            "Embaressed", "Sipping", "Aiming") => Mark.Drops,
        _ when Has(words, "Bends_Down", "To_Floor", "Slice_Down", "Empty_Dust", "Take_Out", "Take_Item", "Pack_The_Bag", "Donate", "Paying", "Cutting", "Exausted", "Duck", "Sigh",
            "Something_Below") => Mark.Down,
        _ when Has(words, "Get_Up", "Kneel", "Suitcase", "Inflating", "Starting_Engine", "Climbing", "Something_Above") => Mark.Up,
        _ when Has(words, "Asks", "Explains", "Interview", "Measur", "Where_To_Put", "Counting", "Examines", "Tap", "Reciting", "Newspaper", "Sniffing",
            "Opening", "Tuning", "Windows", "Button", "Move_Tail", "Turning_Off", "Pulling", "Walk", "Sharpen", "Try_To_Touch") => Mark.Question,
        _ when Has(words, "Flying", "Rock", "Drumming", "Guitar", "Running", "Cycling", "Diving", "Leap", "Goof", "Bow", "Pictures", "Shot", "Action", "Jet",
            "Spinning", "Loop", "Press", "Paddle", "Ready", "Position", "Guarding", "Lunge", "Rolling", "Scratch", "Wiggle", "Resting", "Air_Chair", "Feet_Step",
            "Arabesque", "Cabriole", "Pas_De_Bourree") => Mark.Star,
        // A horn's toot, a lid thrown open, a lazy float in a ring and lying upside down on a table.
        _ when Has(words, "Doot", "Upside_Down") => Mark.Exclaim,
        _ when Has(words, "Trash_Lid") => Mark.Up,
        _ when Has(words, "Float_Ring") => Mark.Heart,
        // Rolling out the back and legs on a foam roller.
        _ when Has(words, "Foam_Roller") => Mark.Star,
        _ => Mark.None,
    };

    /// <summary>
    /// True when any one of the words occurs anywhere in the text, in any letter case, also inside
    /// a longer word: "Like" is found in "Dislike" and "Ball" in "Basketball". That is why the
    /// order of the arms matters in the methods that use it.
    /// </summary>
    private static bool Has(string text, params string[] words) => words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));

    // A nap is a word of its own: a napkin folded or wiped with is no sleep.
    private static bool IsNap(string text) => text.Split('_').Contains("Nap", StringComparer.OrdinalIgnoreCase);

    // "Playing" holds "laying" too, and a piano player is not in bed.
    private static bool IsLaying(string text) => text.Replace("Playing", string.Empty, StringComparison.OrdinalIgnoreCase).Contains("Laying", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The folder decides before the name: a row in "Hats" holds a hat whatever its name says.
    /// Folder names in the first arms must match exactly, letter case included; the later arms look
    /// for words. Hunger is tested before the emoji folders, so a "Hungry" row there still shows
    /// food. "Ball" is tested before "Play", so "Play_Ball" in a folder without its own arm gets a
    /// ball, not empty hands. The None arms keep a dance or a wave from ending up as Thing, which
    /// is the last resort.
    /// </summary>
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
        "Pet_Toy" or "Basketball" => Prop.Ball,
        "Magic_Wand" => Prop.Wand,
        "Pompoms" => Prop.Pompoms,
        "Water_Gun" => Prop.WaterGun,
        "Confetti_Cannon" => Prop.Popper,
        "Phone" or "Bed_Phone" => Prop.Phone,
        "Baby_Interactions" or "Toddler_Interactions" => Prop.Baby,
        _ when folder.StartsWith("Pet_", StringComparison.Ordinal) && folder.EndsWith("_Interactions", StringComparison.Ordinal) => Prop.Pet,
        _ when Has(name, "Hunger", "Hungry") => Prop.Food,
        _ when folder.StartsWith("Emojis", StringComparison.Ordinal) || folder == "Standing" => Prop.None,
        _ when Has(folder, "Sitting", "Laying", "Sleeping", "Bed") => Prop.None,
        _ when Has(name, "Throw", "Catch", "Shakes", "Showing_Off", "Ball", "Dribbl", "Bounc", "Serve", "Pass_To") => Prop.Ball,
        _ when Has(name, "Hand_Framing", "Wave", "Jump", "Look_Around", "Excited", "Likes", "Chilling", "Asleep", "Sleep", "Hold_The_Hand", "Play") => Prop.None,
        _ when Has(name, "Dance", "Dancing", "Yoga", "Clap", "Applause", "Stretch", "Curtsy", "Pirouette", "Penche", "Frappe", "Squats", "High_Knees", "Photo_", "Waiting",
            "Faint", "Toilet", "Arrogant", "Mount", "Lose_Balance", "Tie_Shoe", "Wipes_Shoes", "Try_To_Touch") => Prop.None,
        _ => Prop.Thing,
    };

    /// <summary>
    /// A baby or a pet in the arms comes first, so a sleeping pet is still cradled instead of
    /// putting its holder to bed. Bed and lying rows come before sitting ones: "Wake_Up" in "Bed"
    /// gives SitUpInBed, "Sleep" gives Asleep, and a name with none of those words gives Lie.
    /// Glasses go to the face unless the row is about liking or disliking them; those are held. The
    /// spelling "Sleping" is matched as written, so removing it would lose the names that contain
    /// it. Without any match the prop decides between Stand and Hold.
    /// </summary>
    private static Pose PoseOf(string folder, string name, Prop prop) => name switch
    {
        _ when prop is Prop.Baby or Prop.Pet => Has(name, "Lift") ? Pose.ArmsUp : Pose.Cradle,
        _ when Has(name, "Hold_The_Hand", "Hand_In_Hand", "Play_Together", "Plays_With") => Pose.Pair,
        _ when Has(folder, "Bed", "Tent") || IsLaying(folder) || IsLaying(name) =>
            Has(name, "Sitting_Up", "Wake_Up") ? Pose.SitUpInBed : Has(name, "Sleep", "Sleping", "Asleep", "Dream", "Idle") ? Pose.Asleep : Pose.Lie,
        _ when Has(name, "Sleeping_Idle", "Falling_Asleep") => Pose.Asleep,
        _ when Has(name, "Chilling") && !Has(folder, "Sitting") => Pose.Lie,
        _ when Has(folder, "Sitting") || Has(name, "Sit_", "Sitting") =>
            Has(name, "Sleep") || IsNap(name) ? Pose.SitAsleep : Has(name, "Head_On_Hand") ? Pose.SitChin : Pose.Sit,
        _ when Has(name, "Tastes", "Drinks", "Eat") => Pose.ToMouth,
        _ when Has(name, "Smells") => Pose.ToNose,
        _ when Has(name, "Put_On_Glasses", "Glasses_Funny") || (prop == Prop.Glasses && !Has(name, "Dislike", "Like")) => Pose.ToFace,
        _ when Has(name, "Throw", "Catch", "Shoot", "Waving_The_Wand", "Woosh", "Pops", "Serve", "Pass_To", "Fly_Plane") => Pose.ArmUp,
        _ when Has(name, "Jump", "Excite", "Cheer", "Pose", "Showing_Off", "Hand_Framing", "Love") => Pose.ArmsUp,
        _ when Has(name, "Wave", "Attention", "Hello", "Greet") => Pose.Wave,

        // Moves of places and sports that the words above do not name.
        _ when Has(name, "Faint", "Toilet") => Has(name, "Faint") ? Pose.Lie : Pose.Sit,
        _ when Has(name, "Taste", "Sip_", "Stuffing", "Stuffed", "Whistl", "Drinking", "Bite", "Drooling", "Blow_Out") => Pose.ToMouth,
        _ when Has(name, "Smell_") => Pose.ToNose,
        _ when Has(name, "Selfie", "Calling", "Speak_", "Washing_Face", "Cleaning_Face", "Shaving", "Eye_Shadow", "Wink", "Glance", "Dry_Hair") => Pose.ToFace,
        _ when Has(name, "Kick", "Punch", "Attack", "Spiking", "Swing", "Trick", "Dribbl", "Bounc", "Toss", "Shake", "Spray", "Juggling", "Flip", "Aiming", "Swipe",
            "Squirt", "Push", "Point", "Pin_", "Fight", "Show_", "Offer", "Presenting", "Announce", "Invite", "Conducting") => Pose.ArmUp,
        _ when Has(name, "Dance", "Dancing", "Applause", "Clap", "Stretch", "Raise", "Celebration", "Pirouette", "Penche", "Routine", "Combo", "Yoga", "Bosu", "Balances",
            "Squats", "High_Knees", "Frappe", "Modelling", "Come_On", "Howling", "Surfing", "Shrug", "Photo") => Pose.ArmsUp,
        _ when prop == Prop.None => Pose.Stand,
        _ => Pose.Hold,
    };

    /// <summary>
    /// Words that contain or accompany others need the earlier arm. "Dislike" is tested before
    /// "Like", or a disliked thing would get a heart; "Falling_Asleep" is caught by "Sleep" long
    /// before "Falling" could make it an exclamation mark. The folder is looked at only for
    /// "Sleeping". None at the end does not have to be final: for a picture that is otherwise
    /// blank, Describe asks MarkOfTool next.
    /// </summary>
    private static Mark MarkOf(string folder, string name) => name switch
    {
        _ when Has(name, "Stinky", "Nightmare") => Mark.Stink,
        _ when Has(name, "Pops", "Explodes") => Mark.Sparkles,
        _ when Has(name, "Dislike", "Disappointed", "Meh", "Fail", "Ignores") => Mark.Cross,
        _ when Has(name, "Drops", "Remove", "Land_On_Head") => Mark.Down,
        _ when Has(name, "Smells") => Mark.Smell,
        _ when Has(name, "Sleep", "Sleping", "Asleep", "Dream") || IsNap(name) || Has(folder, "Sleeping") => Mark.Sleep,
        _ when Has(name, "Enjoys", "Like", "Love", "Hold_The_Hand") => Mark.Heart,
        _ when Has(name, "Put_On", "Trying_On") || name.EndsWith("_On", StringComparison.Ordinal) => Mark.Up,
        _ when Has(name, "Checks", "Thinking", "Looking", "Investigate", "Looks_At", "Bored") => Mark.Question,
        _ when Has(name, "Shoots") => Mark.Drops,
        _ when Has(name, "Woosh", "Waving_The_Wand", "Dust_Off", "Fixing_Collar", "Cheer", "Origami") => Mark.Sparkles,
        _ when Has(name, "Pose", "Showing_Off", "Excite", "Funny", "Jump", "Arrogant") => Mark.Star,

        // Feelings and what is done to a little one or a pet in the arms.
        _ when Has(name, "Sick", "Smelly", "Bathroom") => Mark.Stink,
        _ when Has(name, "Burp") => Mark.Smell,
        _ when Has(name, "Angry", "Mad") => Mark.Cross,
        _ when Has(name, "Tired", "Goes_To_Sleep") => Mark.Sleep,
        _ when Has(name, "Confused", "Talking", "Points_At") => Mark.Question,
        _ when Has(name, "Loving", "Petting", "Hugging", "Licking", "Cute", "Calm", "Emotion") => Mark.Heart,
        _ when Has(name, "Cry", "Cries", "Sad", "Worried") => Mark.Drops,
        _ when Has(name, "Scared", "Afraid", "Grabs") => Mark.Exclaim,
        _ when Has(name, "Happy", "Playing", "Lift") => Mark.Star,
        _ when Has(name, "Laugh") => Mark.Sparkles,
        _ when Has(name, "Sit_To_Stand", "Try_To_Stand", "Mount") => Mark.Up,
        _ when Has(name, "Fall_On_Butt", "Loses_Balance", "Lose_Balance", "Exhausted", "Tie_Shoe") => Mark.Down,

        // How the moves of places and sports feel, so their pictures say more than a plain tile.
        _ when Has(name, "Idea") => Mark.Exclaim,
        _ when Has(name, "Bag_Holding") => Mark.Heart,
        _ when Has(name, "Startled") => Mark.Exclaim,
        _ when Has(name, "Bummed") => Mark.Drops,
        _ when Has(name, "Speaking") => Mark.Question,
        _ when Has(name, "Quick_Fix") => Mark.Sparkles,
        _ when Has(name, "Calling", "Texting") => Mark.Question,
        _ when Has(name, "Scrolling") => Mark.Up,
        _ when Has(name, "Gaming", "Shared_Selfie") => Mark.Star,
        _ when Has(name, "Whistle_Hard") => Mark.Exclaim,
        _ when Has(name, "Whistle_Weak") => Mark.Smell,
        _ when Has(name, "Fast") => Mark.Sparkles,
        _ when Has(name, "Driving") => Mark.Star,
        _ when Has(name, "Ring_Bell", "Nervous") => Mark.Exclaim,
        _ when Has(name, "Rocking") => Mark.Heart,
        _ when Has(name, "Pick_Up") => Mark.Up,
        _ when Has(name, "Bad_", "Wrong", "Mistake", "Gross", "Yuck", "Disapproving", "Not_Coming", "Miss", "Trip", "Can_Not", "No_", "Burn", "Annoyed", "Indifferent",
            "Whatever", "Too_Strong", "Slips", "Noob") => Mark.Cross,
        _ when Has(name, "Wash", "Water", "Pouring", "Spray", "Shower", "Sanitize", "Gel_", "Cleaning", "Soap", "Splash", "Squirt") => Mark.Drops,
        _ when Has(name, "Is_Hot", "Fever", "Pain", "Falling", "Freaks", "Surprised", "Anxious", "Wobbly", "Panic", "Shocked", "Scary", "Fearful", "Sneeze", "Halt",
            "Serious", "Intense", "Zombie", "Howling") => Mark.Exclaim,
        _ when Has(name, "Look", "Check", "Considering", "Unsure", "Wonder", "Reading", "Read_", "Turns_Page", "Waiting", "Impatient", "Talks", "Search", "Peeking",
            "Explaining", "Typing", "Interested", "Steering", "Working", "Write", "Using") => Mark.Question,
        _ when Has(name, "Good", "Purring", "Kneading", "Kneeding", "Satisfied", "Hug", "Soothing", "Vows", "Pets", "Approve") => Mark.Heart,
        _ when Has(name, "Dance", "Dancing", "Routine", "Combo", "Pirouette", "Penche", "Curtsy", "Frappe", "Singing", "Cooking") => Mark.Sparkles,
        _ when Has(name, "Trick", "Celebration", "Applause", "Clap", "Fun", "Amazed", "Awe", "Confident", "Kick", "Punch", "Attack", "Spiking", "Win_", "Success",
            "Expert", "Exciting", "Happily", "Photo", "Modelling", "Presenting", "Bounc", "Dribbl", "Yoga", "Bosu") => Mark.Star,
        _ => Mark.None,
    };

    /// <summary>
    /// A row in the worn jacket or hoody folders counts as worn whatever its name; elsewhere the
    /// name has to say so. "_On" counts only at the very end and in this letter case, so "Hat_On"
    /// is worn while "Fall_On_Butt" is not.
    /// </summary>
    private static bool IsWorn(string folder, string name) =>
        Has(folder, "Jackets_Worn", "Hoody") || Has(name, "Put_On", "Trying_On") || name.EndsWith("_On", StringComparison.Ordinal);

    /// <summary>The shapes of a picture around <paramref name="c"/> (pixels, y down, a 96-pixel tile).</summary>
    public static IEnumerable<VectorShape> Shapes(Vector2 c, Picture picture)
    {
        // The scenery goes in before the figure and the mark after it, which puts the being in
        // front of its bed or chair and keeps the mark uncovered.
        var shapes = new List<VectorShape>();
        // An animal is treated as standing here, so it gets no bed or chair even when its row is
        // about sleeping. Poses without a case simply add no furniture.
        switch (picture.Being == Being.Animal ? Pose.Stand : picture.Pose)
        {
            case Pose.Lie or Pose.Asleep or Pose.SitUpInBed:
                // The bed spans x -38 to 38 and y 17 to 35 around the centre. The pillow that
                // follows is on the left because Figure turns a lying person a quarter to the
                // left, which brings the head to about (-18, 10).
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 26f), new Vector2(76f, 18f), ContentArt.Sky)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-27f, 13f), new Vector2(22f, 10f), ContentArt.Cream)));
                break;
            // A little one sits on the floor; only a grown-up gets a chair.
            case Pose.Sit or Pose.SitChin or Pose.SitAsleep when picture.Being == Being.Person:
                // The back of the chair stands at the left and the seat reaches to the right,
                // since the thighs of a sitting figure point right. Moving one without the other
                // would leave the person sitting beside the chair.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 6f), new Vector2(8f, 50f), ContentArt.Sand)));
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-2f, 26f), new Vector2(34f, 8f), ContentArt.Sand)));
                break;
        }

        // A pair is two standing figures with nothing in their hands, 17 pixels to each side of
        // the centre. At scale 0.8 a person's outer hand ends at 17 + 0.8 × 19.5, about 33 pixels
        // from the middle, well inside the 48 of half a tile.
        if (picture.Pose == Pose.Pair)
        {
            shapes.AddRange(Figure(c + new Vector2(-17f, 2f), picture with { Pose = Pose.Stand, Prop = Prop.None }, 0.8f, reachRight: true));
            // The companion is a person whatever the row's being is, so an animal's row shows the
            // animal with a person, and a little one's row shows it with a grown-up.
            shapes.AddRange(Figure(c + new Vector2(17f, 2f), picture with { Being = Being.Person, Pose = Pose.Stand, Prop = Prop.None }, 0.8f, reachRight: false));
        }
        else
        {
            // The 0.85 comes on top of the shorter body and legs that Figure gives a little one,
            // so it looks small as well as young.
            shapes.AddRange(Figure(c, picture, picture.Being == Being.Little ? 0.85f : 1f, reachRight: true));
        }

        // Added last, so a raised hand or a hat cannot cover it. At (29, -29) it has 19 pixels
        // left to the top and right edges of a 96-pixel tile; larger marks would run over the
        // edge.
        shapes.AddRange(MarkShapes(c + new Vector2(29f, -29f), picture.Mark));
        return shapes;
    }

    // The being at c, in its pose, with its thing.
    private static IEnumerable<VectorShape> Figure(Vector2 c, Picture picture, float scale, bool reachRight)
    {
        // Only the closed eyes and the kind are passed on. The scale is not, so an animal is drawn
        // at its full size, also when it stands in a pair.
        if (picture.Being == Being.Animal)
        {
            return Animal(c, picture.Pose is Pose.Asleep or Pose.SitAsleep, picture.Animal);
        }

        // The robot takes its place and its pose only; it keeps its size and stays upright in a
        // lying pose.
        if (picture.Being == Being.Robot)
        {
            return Robot(c, picture.Pose);
        }

        // Sitting up in bed does not count as lying: that figure stays upright and is only moved a
        // little to the left, towards the pillow.
        var lying = picture.Pose is Pose.Lie or Pose.Asleep;
        var turn = lying ? -90f : 0f;
        var little = picture.Being == Being.Little;
        var sitting = picture.Pose is Pose.Sit or Pose.SitChin or Pose.SitAsleep;
        var onFloor = little && sitting;
        // Each pose brings the figure to its furniture. A little one sitting on the floor moves
        // down by 12, because it has no lower legs to reach the ground: its legs at y 20 end up at
        // 20 × 0.85 + 12 = 29.
        var origin = lying ? c + new Vector2(2f, 10f) : picture.Pose == Pose.SitUpInBed ? c + new Vector2(-6f, 2f) : onFloor ? c + new Vector2(0f, 12f) : c;
        // System.Numerics applies these from left to right: scale, turn, then move. A lying
        // person's head at (0, -20) turns to (-20, 0) and moves by (2, 10) to (-18, 10), on the
        // pillow. With the move first, the offset itself would be turned and scaled.
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn * MathF.PI / 180f) * Matrix3x2.CreateTranslation(origin);
        // Everything in this method is laid out in figure coordinates and has to go through Put
        // exactly once, the hands and the held thing included. The outline width is left alone, so
        // a smaller figure keeps lines as thick as a big one's.
        VectorShape Put(VectorShape s) => s with { Center = Vector2.Transform(s.Center, matrix), Size = s.Size * scale, RotationDegrees = s.RotationDegrees + turn };
        VectorShape Limb(Vector2 from, Vector2 to, Color colour) => Put(ContentArt.Styled(VectorShape.Capsule(from, to, 4.5f, colour)));

        // A little one reads as one by a big head over a short body, short bare legs under a nappy, and a tuft of hair.
        var headRadius = little ? 18f : 14f;
        // Head and body are chosen to overlap, so no neck is needed. A grown-up's head ends at y
        // -6 over a body that starts at -8; a little one's ends at 6 over a body that starts at
        // -2.
        var head = new Vector2(0f, little ? -12f : -20f);
        var legEnd = little ? 28f : 34f;
        // A worn jacket is shown by colouring the body. The arms use the same colour, which gives
        // the jacket its sleeves.
        var body = picture.Prop == Prop.Jacket && picture.Worn ? ContentArt.Lilac : ContentArt.Coral;
        var hands = Hands(picture.Pose, reachRight);
        var shapes = new List<VectorShape>();

        // The bed is already in the list, so legs added here would lie on top of it; someone
        // sitting up in bed is therefore drawn without any.
        if (picture.Pose != Pose.SitUpInBed)
        {
            // Worn trousers are not drawn as a thing further down, so this colour is the only sign
            // of them. They also win over a little one's bare skin.
            var legColour = picture.Prop == Prop.Trousers && picture.Worn ? ContentArt.Sky : little ? s_skin : ContentArt.Slate;
            foreach (var side in new[] { -6f, 6f })
            {
                // A sitting leg starts with a thigh to the right: for the sides -6 and 6 it runs
                // from x -3 to 11 and from x 3 to 17, nearly level. The halved side keeps both
                // legs close together, as seen from the side.
                shapes.Add(sitting
                    ? Limb(new Vector2(side * 0.5f, 18f), new Vector2(side * 0.5f + 14f, 20f), legColour)
                    : Limb(new Vector2(side, 18f), new Vector2(side, legEnd), legColour));
                // The lower leg starts where the thigh ends and goes down to y 34, the same height
                // as a standing grown-up's feet. On the floor there is no room below the thigh, so
                // it is left out.
                if (sitting && !onFloor)
                {
                    shapes.Add(Limb(new Vector2(side * 0.5f + 14f, 20f), new Vector2(side * 0.5f + 14f, 34f), legColour));
                }
            }
        }

        // Added after the legs, so it hides their upper ends: they start at y 18 and both bodies
        // reach down to 20.
        shapes.Add(Put(ContentArt.Styled(little ? VectorShape.RoundedRectangle(new Vector2(0f, 9f), new Vector2(24f, 22f), body) : VectorShape.RoundedRectangle(new Vector2(0f, 6f), new Vector2(26f, 28f), body), ContentArt.LARGE_OUTLINE)));
        // The nappy covers the lower edge of the body and gives way to worn trousers, which would
        // otherwise show a cream band at the waist.
        if (little && !(picture.Prop == Prop.Trousers && picture.Worn))
        {
            shapes.Add(Put(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(0f, 18f), new Vector2(22f, 9f), ContentArt.Cream, 4f))));
        }
        if (picture.Prop == Prop.Jacket && picture.Worn)
        {
            // A narrow strip down the front, without an outline, tells a jacket from a body that
            // merely has another colour.
            shapes.Add(Put(VectorShape.RoundedRectangle(new Vector2(0f, 8f), new Vector2(4f, 22f), ContentArt.Cream, 2f) with { OutlineWidth = 0f }));
        }

        if (picture.Prop == Prop.Shirt && picture.Worn)
        {
            // It goes on before the arms, so they lie in front of the shirt. They keep the body's
            // colour and do not turn green with it.
            shapes.Add(Put(ContentArt.Styled(VectorShape.Polygon(s_shirt.Select(p => new Vector2(0f, 6f) + p * 0.38f), ContentArt.Leaf))));
        }

        // Arms and hands go in before the head, so a hand raised to the face is partly hidden
        // behind it. The thing in the hand is added at the end and stays in full view in front of
        // the face.
        shapes.Add(Limb(new Vector2(-11f, -3f), hands.Left, body));
        shapes.Add(Limb(new Vector2(11f, -3f), hands.Right, body));
        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(hands.Left, 4.5f, s_skin))));
        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(hands.Right, 4.5f, s_skin))));

        shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(head, headRadius, s_skin), ContentArt.LARGE_OUTLINE)));
        // A grown-up's hair is as wide as the head and ends about 2.4 above its centre, just clear
        // of the eyes, whose tops are at 2. A little one's tuft is only about 14 by 8 pixels and
        // sits on the crown.
        shapes.Add(Put(ContentArt.Styled(little
            ? VectorShape.Ellipse(head + new Vector2(0f, -headRadius * 0.9f), new Vector2(headRadius * 0.8f, headRadius * 0.45f), s_hair)
            : VectorShape.Ellipse(head + new Vector2(0f, -headRadius * 0.62f), new Vector2(headRadius * 2f, headRadius * 0.9f), s_hair))));
        // Lie is left out on purpose of this test: someone just lying down keeps their eyes open,
        // and only the two sleeping poses turn them into short flat lines.
        var asleep = picture.Pose is Pose.Asleep or Pose.SitAsleep;
        foreach (var side in new[] { -5f, 5f })
        {
            var eye = head + new Vector2(side, 1f);
            shapes.Add(Put(asleep
                ? VectorShape.Capsule(eye - new Vector2(3f, 0f), eye + new Vector2(3f, 0f), 1.2f, ContentArt.Ink) with { OutlineWidth = 0f }
                : VectorShape.Ellipse(eye, new Vector2(4.5f, 6f), ContentArt.Ink) with { OutlineWidth = 0f }));
        }

        shapes.Add(Put(VectorShape.Capsule(head + new Vector2(-3f, 8f), head + new Vector2(3f, 8f), 1.3f, ContentArt.Berry) with { OutlineWidth = 0f }));

        // The "or" belongs to the pattern, so Worn is required for the hat and the glasses alike.
        // The hat sits on the top of the head, and the glasses share the eyes' height, with lenses
        // at -6 and 6 over eyes at -5 and 5. Being added after the face, they lie over it.
        if (picture.Worn && picture.Prop is Prop.Hat or Prop.Glasses)
        {
            shapes.AddRange(PropShapes(picture.Prop == Prop.Hat ? head + new Vector2(0f, -headRadius) : head + new Vector2(0f, 1f), picture.Prop).Select(Put));
        }
        else if (!picture.Worn || picture.Prop is not (Prop.Jacket or Prop.Shirt or Prop.Trousers))
        {
            // A baby or a pet lies at the chest when cradled and is held above the head otherwise.
            // For the other things a Down mark comes first, so something dropped lies at (24, 30)
            // by the feet even when the arm is up. A thing that is marked worn but is no clothing,
            // such as a cup, still gets here and is drawn at the hand.
            var at = picture.Prop is Prop.Baby or Prop.Pet ? (picture.Pose == Pose.Cradle ? new Vector2(0f, 8f) : new Vector2(0f, -36f))
                : picture.Mark == Mark.Down ? new Vector2(24f, 30f) : picture.Pose == Pose.ArmUp ? hands.Right + new Vector2(2f, -12f) : hands.Right + new Vector2(4f, -4f);
            // The pet is built in figure coordinates and then goes through Put like the rest, so a
            // little one's pet shrinks twice: 0.45 × 0.85, about 0.38. It has no shadow, since it
            // does not stand on the floor. For Prop.None nothing is added.
            shapes.AddRange((picture.Prop == Prop.Pet ? Animal(at, false, picture.Animal, HELD_PET_SCALE, shadow: false) : PropShapes(at, picture.Prop)).Select(Put));
        }

        return shapes;
    }

    // The sign robot as it stands in the mall: a box of a head with round eyes on a box of a body, blue arms, no hair.
    private static IEnumerable<VectorShape> Robot(Vector2 c, Pose pose)
    {
        // The robot's parts are only moved to their place, neither turned nor scaled; what its
        // pose changes is where the hands are.
        VectorShape Put(VectorShape s) => s with { Center = s.Center + c };
        var hands = Hands(pose, reachRight: true);
        var shapes = new List<VectorShape>();
        foreach (var side in new[] { -6f, 6f })
        {
            shapes.Add(Put(ContentArt.Styled(VectorShape.Capsule(new Vector2(side, 18f), new Vector2(side, 34f), 4.5f, ContentArt.Ink))));
        }

        shapes.Add(Put(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(0f, 6f), new Vector2(28f, 28f), ContentArt.Coral), ContentArt.LARGE_OUTLINE)));
        // The shoulders sit one pixel further out than a person's, to suit the wider box of the
        // body. As with a person, the arms come before the head, so a hand at the face goes behind
        // it.
        foreach (var (shoulder, hand) in new[] { (new Vector2(-12f, -3f), hands.Left), (new Vector2(12f, -3f), hands.Right) })
        {
            shapes.Add(Put(ContentArt.Styled(VectorShape.Capsule(shoulder, hand, 4.5f, ContentArt.Sky))));
            shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(hand, 4.5f, ContentArt.Sky))));
        }

        shapes.Add(Put(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(0f, -22f), new Vector2(30f, 26f), ContentArt.Coral), ContentArt.LARGE_OUTLINE)));
        foreach (var side in new[] { -6f, 6f })
        {
            shapes.Add(Put(ContentArt.Styled(VectorShape.Circle(new Vector2(side, -24f), 4.5f, ContentArt.Cream))));
            shapes.Add(Put(VectorShape.Circle(new Vector2(side, -24f), 2f, ContentArt.Ink) with { OutlineWidth = 0f }));
        }

        shapes.Add(Put(VectorShape.Capsule(new Vector2(-4f, -14f), new Vector2(4f, -14f), 1.3f, ContentArt.Ink) with { OutlineWidth = 0f }));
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
        Pose.Cradle => (new Vector2(-12f, 12f), new Vector2(12f, 12f)),
        Pose.Pair => reachRight ? (new Vector2(-15f, 18f), new Vector2(20f, 14f)) : (new Vector2(-20f, 14f), new Vector2(15f, 18f)),
        _ => (new Vector2(-15f, 18f), new Vector2(15f, 18f)),
    };

    // Each kind of animal by its own shape: ears, tail, shell, beak, fins. Drawn around c at the scale; the floor's
    // shadow only when it stands on its own.
    private static IEnumerable<VectorShape> Animal(Vector2 c, bool asleep, string kind, float scale = 1f, bool shadow = true)
    {
        var fur = FurOf(kind);
        // The parts are collected around (0, 0) at full size; the place and the scale are applied
        // once, in the last line. All coordinates until then are unscaled, and using c in them
        // would shift a part twice.
        var local = new List<VectorShape>();
        VectorShape Part(VectorShape shape) => ContentArt.Styled(shape);
        // Feet hang from y 20 and end at 20 plus the length: 34 for a horse, 23 for a hamster. The
        // body is added after the call, so it covers the upper ends.
        void Legs(float length, params float[] xs)
        {
            foreach (var x in xs)
            {
                local.Add(Part(VectorShape.Capsule(new Vector2(x, 20f), new Vector2(x, 20f + length), 4.5f, kind is "Chicken" or "Bird" ? ContentArt.Lemon : fur)));
            }
        }

        // A fish swims: no floor under it.
        if (shadow && kind != "Fish")
        {
            local.Add(Part(VectorShape.Ellipse(new Vector2(-6f, 26f), new Vector2(74f, 16f), ContentArt.Cocoa.Lighten(0.2f))));
        }

        // A starting place that the cases below may change. Ears, eyes and nose are all placed
        // from these two values, so a kind has to set its head before the ears are drawn.
        var head = new Vector2(14f, -6f);
        var headRadius = 17f;
        switch (kind)
        {
            case "Fish":
                head = new Vector2(10f, 4f);
                // Zero means that the body is the head: no head circle is drawn, and the eyes take
                // a position of their own further down.
                headRadius = 0f;
                local.Add(Part(VectorShape.Polygon([new(-18f, 4f), new(-36f, -10f), new(-36f, 18f)], ContentArt.Lemon)));
                local.Add(Part(VectorShape.Polygon([new(-6f, -10f), new(6f, -22f), new(10f, -10f)], ContentArt.Lemon)));
                local.Add(Part(VectorShape.Ellipse(new Vector2(0f, 4f), new Vector2(50f, 34f), fur)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
                local.Add(VectorShape.Circle(new Vector2(-28f, -24f), 4f, ContentArt.Sky.Lighten(0.4f)) with { Outline = ContentArt.Sky, OutlineWidth = 1.5f });
                local.Add(VectorShape.Circle(new Vector2(-20f, -32f), 2.5f, ContentArt.Sky.Lighten(0.4f)) with { Outline = ContentArt.Sky, OutlineWidth = 1.5f });
                break;
            case "Snake":
                head = new Vector2(12f, -12f);
                headRadius = 12f;
                local.Add(Part(VectorShape.Ellipse(new Vector2(-4f, 18f), new Vector2(58f, 18f), fur)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
                local.Add(Part(VectorShape.Ellipse(new Vector2(-2f, 6f), new Vector2(40f, 14f), fur.Lighten(0.15f))));
                local.Add(Part(VectorShape.Capsule(new Vector2(4f, 2f), head + new Vector2(0f, 6f), 6f, fur)));
                // The tongue starts about 11.7 from the head's centre, just inside its radius of
                // 12, so the head, which is added later, covers its root.
                local.Add(VectorShape.Capsule(head + new Vector2(10f, 6f), head + new Vector2(18f, 8f), 1.2f, ContentArt.Berry) with { OutlineWidth = 0f });
                break;
            case "Turtle":
                head = new Vector2(24f, 2f);
                headRadius = 11f;
                // The legs go in before the shell, so only the feet show beneath it.
                Legs(6f, -18f, 10f);
                local.Add(Part(VectorShape.Ellipse(new Vector2(-4f, 10f), new Vector2(52f, 34f), ContentArt.Teal)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
                local.Add(VectorShape.Circle(new Vector2(-4f, 6f), 6f, ContentArt.Teal.Lighten(0.35f)) with { OutlineWidth = 0f });
                local.Add(VectorShape.Circle(new Vector2(-16f, 12f), 4f, ContentArt.Teal.Lighten(0.35f)) with { OutlineWidth = 0f });
                local.Add(VectorShape.Circle(new Vector2(8f, 12f), 4f, ContentArt.Teal.Lighten(0.35f)) with { OutlineWidth = 0f });
                break;
            case "Bird" or "Chicken":
                head = new Vector2(10f, -10f);
                headRadius = 13f;
                Legs(8f, -8f, 2f);
                local.Add(Part(VectorShape.Polygon([new(-20f, 6f), new(-36f, -8f), new(-32f, 12f)], kind == "Bird" ? ContentArt.Sky.Darken(0.15f) : ContentArt.Cream.Darken(0.1f))));
                local.Add(Part(VectorShape.Ellipse(new Vector2(-4f, 8f), new Vector2(40f, 30f), fur)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
                local.Add(Part(VectorShape.Ellipse(new Vector2(-8f, 8f), new Vector2(20f, 12f), fur.Darken(0.1f))));
                if (kind == "Chicken")
                {
                    // The comb's circles lie about on the edge of the head. The head is painted
                    // over them later and leaves roughly their outer halves showing; the same goes
                    // for the piece under the beak.
                    local.Add(Part(VectorShape.Circle(head + new Vector2(-4f, -13f), 5f, ContentArt.Berry)));
                    local.Add(Part(VectorShape.Circle(head + new Vector2(3f, -14f), 5f, ContentArt.Berry)));
                    local.Add(Part(VectorShape.Ellipse(head + new Vector2(9f, 10f), new Vector2(6f, 9f), ContentArt.Berry)));
                }

                break;
            // Cat, dog, horse, cow, hamster, lizard and rabbit share this build. So does any other
            // name, which can come from a held pet's folder, since Describe does not check that
            // name against the known kinds: it becomes a plain sand-coloured animal without tail
            // or ears.
            default:
                var lizard = kind == "Lizard";
                var legLength = kind == "Horse" ? 14f : kind == "Hamster" ? 3f : 8f;
                Legs(legLength, -16f, 4f);
                var bodySize = kind switch { "Hamster" => new Vector2(46f, 36f), "Lizard" => new Vector2(50f, 18f), "Horse" => new Vector2(50f, 28f), _ => new Vector2(44f, 28f) };
                // Start, end and thickness of the tail. A thickness of zero means no tail of this
                // sort, which is the case for the hamster, the rabbit and unknown kinds; the
                // rabbit gets a round one below.
                var tail = kind switch
                {
                    "Cat" => (new Vector2(-28f, 8f), new Vector2(-38f, -12f), 4f),
                    "Dog" => (new Vector2(-28f, 6f), new Vector2(-36f, -4f), 4f),
                    "Horse" => (new Vector2(-30f, 6f), new Vector2(-36f, 22f), 5f),
                    "Cow" => (new Vector2(-28f, 8f), new Vector2(-34f, 22f), 2.5f),
                    "Lizard" => (new Vector2(-26f, 14f), new Vector2(-44f, 22f), 4.5f),
                    _ => (Vector2.Zero, Vector2.Zero, 0f),
                };
                if (tail.Item3 > 0f)
                {
                    local.Add(Part(VectorShape.Capsule(tail.Item1, tail.Item2, tail.Item3, kind == "Horse" ? fur.Darken(0.3f) : fur)));
                }

                // The lizard's flat body is centred 4 lower, so it stays close to its feet: it
                // spans y 7 to 25, where a cat's spans -2 to 26.
                local.Add(Part(VectorShape.Ellipse(new Vector2(-8f, lizard ? 16f : 12f), bodySize, fur)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
                if (kind == "Cow")
                {
                    local.Add(VectorShape.Ellipse(new Vector2(-14f, 8f), new Vector2(12f, 9f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f });
                    local.Add(VectorShape.Ellipse(new Vector2(0f, 16f), new Vector2(9f, 7f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f });
                }

                if (kind == "Rabbit")
                {
                    local.Add(Part(VectorShape.Circle(new Vector2(-30f, 10f), 6f, ContentArt.Cream)));
                }

                if (lizard)
                {
                    head = new Vector2(20f, 8f);
                    headRadius = 12f;
                }
                else if (kind == "Horse")
                {
                    // The neck and the mane are drawn towards the head, so the new head position
                    // has to be set before them. The head circle later covers the place where they
                    // meet it.
                    head = new Vector2(16f, -10f);
                    headRadius = 14f;
                    local.Add(Part(VectorShape.Capsule(new Vector2(6f, 4f), head, 8f, fur)));
                    local.Add(Part(VectorShape.Capsule(head + new Vector2(-10f, -8f), new Vector2(0f, 4f), 4f, fur.Darken(0.3f))));
                }

                break;
        }

        // Ears go behind the head.
        switch (kind)
        {
            case "Cat" or "Horse":
                // A cat's ear tips are 26 above the centre of a head with radius 17, so they stand
                // out by about 9. Most of each triangle's base lies inside the circle and is
                // covered by it.
                var tall = kind == "Cat" ? 26f : 22f;
                local.Add(Part(VectorShape.Polygon([head + new Vector2(-14f, -8f), head + new Vector2(-8f, -tall), head + new Vector2(-1f, -12f)], fur)));
                local.Add(Part(VectorShape.Polygon([head + new Vector2(1f, -12f), head + new Vector2(8f, -tall), head + new Vector2(14f, -8f)], fur)));
                break;
            case "Rabbit":
                local.Add(Part(VectorShape.Capsule(head + new Vector2(-6f, -12f), head + new Vector2(-9f, -34f), 4.5f, fur)));
                local.Add(Part(VectorShape.Capsule(head + new Vector2(6f, -12f), head + new Vector2(9f, -34f), 4.5f, fur)));
                break;
            case "Hamster" or "Cow":
                local.Add(Part(VectorShape.Circle(head + new Vector2(-13f, -11f), 6f, fur)));
                local.Add(Part(VectorShape.Circle(head + new Vector2(13f, -11f), 6f, fur)));
                if (kind == "Cow")
                {
                    local.Add(Part(VectorShape.Capsule(head + new Vector2(-6f, -14f), head + new Vector2(-9f, -22f), 2.5f, ContentArt.Sand)));
                    local.Add(Part(VectorShape.Capsule(head + new Vector2(6f, -14f), head + new Vector2(9f, -22f), 2.5f, ContentArt.Sand)));
                }

                break;
        }

        // This circle hides the roots of the ears, the neck and the comb, so whatever should be
        // behind the head has to be added above here, and whatever belongs on the face below.
        if (headRadius > 0f)
        {
            local.Add(Part(VectorShape.Circle(head, headRadius, fur)) with { OutlineWidth = ContentArt.LARGE_OUTLINE });
        }

        // Floppy ears hang over the head's sides.
        if (kind == "Dog")
        {
            local.Add(Part(VectorShape.Ellipse(head + new Vector2(-15f, 2f), new Vector2(9f, 20f), fur.Darken(0.25f))));
            local.Add(Part(VectorShape.Ellipse(head + new Vector2(15f, 2f), new Vector2(9f, 20f), fur.Darken(0.25f))));
        }

        // The eyes keep their proportion to the head: 0.36 × 17 puts them about 6 to each side,
        // 0.36 × 13 about 4.7 for a bird. For the fish the spread is zero, so both eyes fall on
        // the same spot, 8 to the right of its head point, and look like the single eye of a side
        // view.
        var eyeSpread = headRadius > 0f ? headRadius * 0.36f : 0f;
        foreach (var side in new[] { -eyeSpread, eyeSpread })
        {
            var eye = head + new Vector2(headRadius > 0f ? side : 8f + side, -1f);
            local.Add(asleep
                ? VectorShape.Capsule(eye - new Vector2(3f, 0f), eye + new Vector2(3f, 0f), 1.2f, ContentArt.Ink) with { OutlineWidth = 0f }
                : VectorShape.Ellipse(eye, new Vector2(4.5f, 6f), ContentArt.Ink) with { OutlineWidth = 0f });
        }

        switch (kind)
        {
            case "Bird" or "Chicken":
                local.Add(Part(VectorShape.Polygon([head + new Vector2(10f, 0f), head + new Vector2(22f, 4f), head + new Vector2(10f, 8f)], ContentArt.Lemon)));
                break;
            case "Cow" or "Horse":
                local.Add(Part(VectorShape.Ellipse(head + new Vector2(0f, 9f), new Vector2(18f, 10f), ContentArt.Peach)));
                break;
            // These four have no nose of their own. They need this empty case, because the default
            // below would give them the small round nose that suits a cat, a dog, a hamster, a
            // rabbit or an unknown kind.
            case "Fish" or "Snake" or "Turtle" or "Lizard":
                break;
            default:
                local.Add(VectorShape.Circle(head + new Vector2(0f, 6f), 2.5f, ContentArt.Berry) with { OutlineWidth = 0f });
                break;
        }

        // Scaling the centre as well as the size keeps the parts together: at 0.45 a head of
        // radius 17 becomes one of about 7.7, and its distance from the body shrinks by the same
        // factor. Outlines keep their width, so a held pet has relatively bolder lines.
        return local.Select(shape => shape with { Center = c + (shape.Center * scale), Size = shape.Size * scale });
    }

    /// <summary>
    /// The main colour of head and body, except for the turtle, whose shell is coloured in Animal
    /// and which shows this one on its head and legs. A cat has no arm and gets the default, as
    /// does an unknown kind.
    /// </summary>
    private static Color FurOf(string kind) => kind switch
    {
        "Dog" => ContentArt.Cocoa.Lighten(0.45f),
        "Horse" => ContentArt.Cocoa.Lighten(0.15f),
        "Cow" or "Rabbit" or "Chicken" => ContentArt.Cream,
        "Hamster" => ContentArt.Peach,
        "Bird" => ContentArt.Sky,
        "Fish" => ContentArt.Coral,
        "Lizard" or "Snake" => ContentArt.Leaf,
        "Turtle" => ContentArt.Leaf.Darken(0.1f),
        _ => ContentArt.Sand,
    };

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
        Prop.Baby =>
        [
            ContentArt.Styled(VectorShape.Ellipse(p + new Vector2(4f, 0f), new Vector2(28f, 15f), ContentArt.Sky.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(-10f, -2f), 8f, s_skin)),
            VectorShape.Capsule(p + new Vector2(-13f, -2f), p + new Vector2(-11f, -2f), 1f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(p + new Vector2(-9f, -2f), p + new Vector2(-7f, -2f), 1f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        Prop.Ball or Prop.Thing => [ContentArt.Styled(VectorShape.Circle(p, 8f, ContentArt.Lemon))],
        Prop.Phone =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(p, new Vector2(11f, 19f), ContentArt.Ink, 3f)),
            VectorShape.RoundedRectangle(p + new Vector2(0f, -1f), new Vector2(7f, 12f), ContentArt.Sky, 1.5f) with { OutlineWidth = 0f },
        ],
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
        Mark.Exclaim =>
        [
            ContentArt.Styled(VectorShape.Capsule(p + new Vector2(0f, -10f), p + new Vector2(0f, 3f), 3.5f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(p + new Vector2(0f, 11f), 3.5f, ContentArt.Lemon)),
        ],
        _ => [],
    };

    /// <summary>
    /// Three strokes 7 pixels apart, each leaning to the right on its way up, since y grows
    /// downwards. Smell and stink share this shape and differ only by the colour passed in.
    /// </summary>
    private static VectorShape[] Waves(Vector2 p, Color colour) =>
        [.. new[] { -7f, 0f, 7f }.Select(dx => ContentArt.Styled(VectorShape.Capsule(p + new Vector2(dx - 2f, 8f), p + new Vector2(dx + 2f, -8f), 2f, colour)))];

    /// <summary>
    /// Ten points round the edge of a Z. The last five are the first five in the same order
    /// mirrored through p, so a point has to be changed together with its partner to keep the
    /// letter even. With a half of 7 the upper bar is about 3 pixels thick.
    /// </summary>
    private static VectorShape Zed(Vector2 p, float half) => VectorShape.Polygon(
        [p + new Vector2(-half, -half), p + new Vector2(half, -half), p + new Vector2(half, -half * 0.55f), p + new Vector2(-half * 0.3f, half * 0.6f),
         p + new Vector2(half, half * 0.6f), p + new Vector2(half, half), p + new Vector2(-half, half), p + new Vector2(-half, half * 0.55f),
         p + new Vector2(half * 0.3f, -half * 0.6f), p + new Vector2(-half, -half * 0.6f)], ContentArt.Ink) with
    { OutlineWidth = 0f };

    private static Vector2[] Arrow(Vector2 p, bool down)
    {
        // The arrow is stored once, pointing up: its tip is at y -11, which is above the centre
        // because y grows downwards.
        Vector2[] up = [new(0f, -11f), new(10f, 0f), new(4f, 0f), new(4f, 11f), new(-4f, 11f), new(-4f, 0f), new(-10f, 0f)];
        // Turning the sign of y puts the tip at 11, below the centre, so both arrows keep the same
        // shape and a change to the points above affects the two alike.
        return [.. up.Select(q => p + (down ? new Vector2(q.X, -q.Y) : q))];
    }
}
