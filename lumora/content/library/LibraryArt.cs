/*
 * Draws the library's pictures as vector shapes and returns them as PNG bytes. Each Draw method
 * checks its arguments, lays a backdrop, adds shapes from the shared Motif method, then rasterizes
 * and encodes; an unknown id, kind or name gives null. WriteFiles walks the tables of games,
 * strips, rocket places and clips and passes each drawing to Write as a callback, so a picture
 * whose file exists is not drawn again. After a change to the art, the old files must therefore be
 * deleted before new ones appear. The tables are fixed and the drawing methods keep no state
 * between calls.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;


namespace Lumora.Content.Library;

/// <summary>
/// The pictures of the library's catalogue, drawn from shapes: per game a square, a round, a wide cover, an icon and
/// a short looping clip of frames where the catalogue names one. The game carries them for its built-in catalogue
/// (written by the tools' "library-art"), and the local cloud draws and serves the same pictures.
/// </summary>
public static class LibraryArt
{
    public const string GAMES_FOLDER = "Library/Games";
    public const string CLIPS_FOLDER = "Library/Clips";
    public const string STRIPS_FOLDER = "Library/Strips";
    /// <summary>
    /// Sets both the number of files per clip and the step of the motion: 12 frames make 30 degrees
    /// of phase each, so the last frame leads back into the first.
    /// </summary>
    public const int CLIP_FRAMES = 12;

    /// <summary>The strips above and below the rocket game's row of places: a night-sky banner, its sky tile, a ground tile.</summary>
    public static readonly IReadOnlyList<string> Strips = ["space_header", "space_tile", "ground_tile"];

    /// <summary>The places inside the rocket game its row shows: their motifs, the last one without a round picture.</summary>
    private static readonly (int Id, string Motif, Color Colour, bool Round)[] s_rocketPlaces =
    [
        (1, "moon", ContentArt.Slate, true),
        (2, "star", ContentArt.Lilac, true),
        (3, "drop", ContentArt.Teal, false),
    ];

    /// <summary>
    /// Must stay the key of the rocket's entry in s_games; WriteFiles also puts it at the front of
    /// the place pictures' names, as in "6_place_1_cover.png".
    /// </summary>
    public const int ROCKET_GAME_ID = 6;

    /// <summary>
    /// Each kind needs a size in Draw's switch as well. Without one Draw returns null, and
    /// WriteFiles leaves that file out without a log line.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["regular", "round", "cover", "icon"];

    /// <summary>
    /// Maps a game id to its main colour and the motif name that Motif switches on. Ids need not be
    /// consecutive: 1 and 2 have no entry, so Draw returns null for them. "bundle" has no case of
    /// its own in Motif and gets the default stack of tiles.
    /// </summary>
    private static readonly Dictionary<int, (Color Colour, string Motif)> s_games = new()
    {
        [0] = (ContentArt.Lilac, "star"),
        [3] = (ContentArt.Sky, "bubbles"),
        [4] = (ContentArt.Peach, "heart"),
        [5] = (ContentArt.Leaf, "flower"),
        [6] = (ContentArt.Slate, "rocket"),
        [7] = (ContentArt.Lemon, "house"),
        [8] = (ContentArt.Sand, "paw"),
        [9] = (ContentArt.Teal, "drop"),
        [10] = (ContentArt.Berry, "crown"),
        [11] = (ContentArt.Sky, "fish"),
        [12] = (ContentArt.Leaf, "leaf"),
        [13] = (ContentArt.Coral, "candy"),
        [14] = (ContentArt.Slate, "moon"),
        [1000001] = (ContentArt.Teal, "bundle"),
        [1000002] = (ContentArt.Peach, "bundle"),
    };

    /// <summary>
    /// WriteFiles draws every kind for each of these, 15 games by 4 kinds or 60 pictures, so a new
    /// entry in s_games needs no other change to be written.
    /// </summary>
    public static IReadOnlyCollection<int> GameIds => s_games.Keys;

    /// <summary>The clips the built-in catalogue names.</summary>
    public static IReadOnlyList<int> ClipGameIds => [3, 4, 6];

    /// <summary>A PNG of <paramref name="kind"/> for the game; null for a game or kind it does not know.</summary>
    public static byte[]? Draw(int gameId, string kind)
    {
        if (!s_games.TryGetValue(gameId, out var look))
        {
            return null;
        }

        // Doubles as the check of the kind: an unknown one falls to (0, 0), and the zero width
        // below turns into null before a drawing of no size is made.
        var (width, height) = kind switch
        {
            "regular" => (240, 240),
            "round" => (220, 220),
            "cover" => (640, 320),
            "icon" => (128, 128),
            _ => (0, 0),
        };
        if (width == 0)
        {
            return null;
        }

        var drawing = new VectorDrawing(width, height);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        // Lighter than the game's colour so that motifs drawn in that colour stand out. The moon
        // motif repeats the 0.35 to paint its bite, so the two belong together.
        var back = look.Colour.Lighten(0.35f);
        if (kind == "round")
        {
            // The radius stops 4 units short of the edge to leave room for the outline: 220 * 0.5
            // - 4 = 106. The rounded rectangle below loses 8 units in width and height for the
            // same reason.
            drawing.Add(ContentArt.Styled(VectorShape.Circle(centre, width * 0.5f - 4f, back), 4f));
        }
        else if (kind == "cover")
        {
            drawing.Add(VectorShape.VerticalGradient(centre, new Vector2(width, height), back, ContentArt.Cream));
            // A low hill centred near the bottom edge and wider than the picture, so its sides and
            // lower part are cut off and it reads as ground.
            drawing.Add(VectorShape.Ellipse(new Vector2(width * 0.5f, height * 0.95f), new Vector2(width * 1.2f, height * 0.5f), look.Colour.Lighten(0.15f)));
        }
        else
        {
            drawing.Add(ContentArt.Styled(VectorShape.RoundedRectangle(centre, new Vector2(width - 8f, height - 8f), back), 4f));
        }

        // Measured on the shorter side so that the wide cover doesn't blow the motif up: 320 *
        // 0.55 = 176 on a cover, 240 * 0.5 = 120 on a square, 64 on an icon.
        var size = MathF.Min(width, height) * (kind == "cover" ? 0.55f : 0.5f);
        foreach (var shape in Motif(look.Motif, centre, size, look.Colour, 0f))
        {
            drawing.Add(shape);
        }

        return PngCodec.Encode(width, height, VectorRasterizer.Rasterize(drawing));
    }

    /// <summary>One frame of the game's clip: its motif bobbing over its cover.</summary>
    public static byte[]? DrawClipFrame(int gameId, int frame)
    {
        // Accepts any game of s_games, not just those in ClipGameIds; that list decides which
        // clips WriteFiles writes.
        if (!s_games.TryGetValue(gameId, out var look))
        {
            return null;
        }

        const int width = 640;
        const int height = 320;
        var drawing = new VectorDrawing(width, height);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        drawing.Add(VectorShape.VerticalGradient(centre, new Vector2(width, height), look.Colour.Lighten(0.35f), ContentArt.Cream));
        // The frame number is not range-checked. Sine and cosine repeat after a full turn, so
        // frame 12 shows the same pose as frame 0, apart from float rounding.
        var phase = frame / (float)CLIP_FRAMES * MathF.Tau;
        // The vertical wave runs at twice the speed of the horizontal one, which makes a swing:
        // low in the middle and high at both ends, as y grows downwards. Frame 0 gives (0, 24),
        // frame 3 gives (150, -24), frame 6 is back at (0, 24) and frame 9 gives (-150, -24).
        var bob = new Vector2(MathF.Sin(phase) * 150f, MathF.Cos(phase * 2f) * 24f);
        // The tilt follows the sideways swing, up to 12 degrees at either end. Of the motifs in
        // ClipGameIds the rocket uses it; the bubbles and the heart just move.
        foreach (var shape in Motif(look.Motif, centre + bob, 150f, look.Colour, MathF.Sin(phase) * 12f))
        {
            drawing.Add(shape);
        }

        return PngCodec.Encode(width, height, VectorRasterizer.Rasterize(drawing));
    }

    /// <summary>One of <see cref="Strips"/> as a PNG; null for a name it does not know.</summary>
    public static byte[]? DrawStrip(string name)
    {
        // As in Draw, a zero width marks an unknown name. The header and the sky tile share the
        // height of 110 and the gradient below, so their skies match where they meet; change both
        // heights together.
        var (width, height) = name switch
        {
            "space_header" => (520, 110),
            "space_tile" => (64, 110),
            "ground_tile" => (96, 44),
            _ => (0, 0),
        };
        if (width == 0)
        {
            return null;
        }

        var drawing = new VectorDrawing(width, height);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var night = ContentArt.Slate.Darken(0.15f);
        if (name == "ground_tile")
        {
            // Soft hills that meet at the tile's edges, so the tile repeats without a seam.
            drawing.Add(VectorShape.VerticalGradient(centre, new Vector2(width, height), ContentArt.Leaf.Lighten(0.25f), ContentArt.Leaf));
            drawing.Add(VectorShape.Ellipse(new Vector2(width * 0.5f, 0f), new Vector2(width * 0.9f, 26f), ContentArt.Leaf.Lighten(0.4f)));
            // This hill and the next are centred on the left and right edges, at x 0 and 96, so
            // each tile shows half of one and its neighbour the other half. Their height, size and
            // colour must stay equal or the seam shows.
            drawing.Add(VectorShape.Ellipse(new Vector2(0f, 2f), new Vector2(width * 0.5f, 14f), ContentArt.Leaf.Lighten(0.4f)));
            drawing.Add(VectorShape.Ellipse(new Vector2(width, 2f), new Vector2(width * 0.5f, 14f), ContentArt.Leaf.Lighten(0.4f)));
            drawing.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(width * 0.5f, height * 0.62f), 5f, ContentArt.Lemon), 2f));
        }
        else
        {
            drawing.Add(VectorShape.VerticalGradient(centre, new Vector2(width, height), night, ContentArt.Lilac.Darken(0.1f)));
            // The star and the dot are placed by fractions of the width, so they land in both sky
            // strips; in the header the planets and the rocket are painted over them afterwards.
            drawing.Add(ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(width * 0.5f, height * 0.3f), 8f, 3.5f), ContentArt.Lemon, 1f), 2f));
            drawing.Add(VectorShape.Circle(new Vector2(width * 0.2f, height * 0.72f), 2.5f, ContentArt.Cream));
            if (name == "space_header")
            {
                drawing.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(width * 0.18f, height * 0.5f), 30f, ContentArt.Peach), 4f));
                // Added after its planet so that the ring passes in front of it.
                drawing.Add(ContentArt.Styled(VectorShape.Ellipse(new Vector2(width * 0.18f, height * 0.5f), new Vector2(90f, 16f), ContentArt.Lemon) with { RotationDegrees = -15f }, 3f));
                drawing.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(width * 0.82f, height * 0.45f), 22f, ContentArt.Sky), 4f));
                foreach (var shape in Motif("rocket", new Vector2(width * 0.5f, height * 0.52f), 92f, ContentArt.Slate, 20f))
                {
                    drawing.Add(shape);
                }
            }
        }

        return PngCodec.Encode(width, height, VectorRasterizer.Rasterize(drawing));
    }

    /// <summary>A picture of a place inside the rocket game: "cover" or "round"; null for one it does not know.</summary>
    public static byte[]? DrawRocketPlace(int placeId, string kind)
    {
        var index = Array.FindIndex(s_rocketPlaces, place => place.Id == placeId);
        // The index test has to come first: FindIndex gives -1 for an unknown place, and the next
        // test would read the array with it. Place 3 has a cover but no round picture, so (3,
        // "round") returns null while (3, "cover") draws.
        if (index < 0 || (kind == "round" && !s_rocketPlaces[index].Round) || kind is not ("cover" or "round"))
        {
            return null;
        }

        var (_, motif, colour, _) = s_rocketPlaces[index];
        var (width, height) = kind == "cover" ? (640, 320) : (120, 120);
        var drawing = new VectorDrawing(width, height);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        if (kind == "round")
        {
            // Unlike the games' round pictures this one has no outline, so a margin of 2 is
            // enough: radius 58 in a picture of 120.
            drawing.Add(VectorShape.Circle(centre, width * 0.5f - 2f, colour.Lighten(0.35f)));
        }
        else
        {
            drawing.Add(VectorShape.VerticalGradient(centre, new Vector2(width, height), ContentArt.Slate.Darken(0.1f), colour.Lighten(0.3f)));
            drawing.Add(VectorShape.Ellipse(new Vector2(width * 0.5f, height), new Vector2(width * 1.3f, height * 0.45f), colour.Lighten(0.15f)));
            // The small rocket marks the cover as a place within the rocket game. It sits at the
            // right, at x 499, clear of the place's own motif centred at x 288; the round picture
            // has no room for both and goes without it.
            foreach (var shape in Motif("rocket", new Vector2(width * 0.78f, height * 0.4f), 110f, ContentArt.Slate, 25f))
            {
                drawing.Add(shape);
            }
        }

        foreach (var shape in Motif(motif, kind == "cover" ? new Vector2(width * 0.45f, height * 0.5f) : centre, kind == "cover" ? 170f : 70f, colour, 0f))
        {
            drawing.Add(shape);
        }

        return PngCodec.Encode(width, height, VectorRasterizer.Rasterize(drawing));
    }

    /// <summary>Writes every picture and clip frame the built-in catalogue names under <paramref name="root"/>; files that stand are kept.</summary>
    public static void WriteFiles(string root)
    {
        // One try spans all the files, so the first failed write ends the run and is logged
        // instead of thrown. Files already written stay, and the next run skips them and goes on
        // with the missing ones. Exceptions of other types reach the caller.
        try
        {
            foreach (var id in GameIds)
            {
                foreach (var kind in Kinds)
                {
                    Write(Path.Combine(root, GAMES_FOLDER, $"{id}_{kind}.png"), () => Draw(id, kind));
                }
            }

            foreach (var strip in Strips)
            {
                Write(Path.Combine(root, STRIPS_FOLDER, $"{strip}.png"), () => DrawStrip(strip));
            }

            foreach (var (place, _, _, round) in s_rocketPlaces)
            {
                Write(Path.Combine(root, GAMES_FOLDER, $"{ROCKET_GAME_ID}_place_{place}_cover.png"), () => DrawRocketPlace(place, "cover"));
                // Follows the same flag that DrawRocketPlace checks, so no round picture is asked
                // for where none can be drawn.
                if (round)
                {
                    Write(Path.Combine(root, GAMES_FOLDER, $"{ROCKET_GAME_ID}_place_{place}_round.png"), () => DrawRocketPlace(place, "round"));
                }
            }

            foreach (var id in ClipGameIds)
            {
                for (var frame = 0; frame < CLIP_FRAMES; frame++)
                {
                    // The callback captures the loop variable itself, not its value. That works
                    // because Write calls it before returning; if the drawing were put off, each
                    // callback would see frame 12. Names are padded to three digits, as in
                    // "6/003.png", which keeps the frames in order when sorted by name.
                    Write(Path.Combine(root, CLIPS_FOLDER, id.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{frame:D3}.png"), () => DrawClipFrame(id, frame));
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LibraryArt: the library's pictures could not be written under root[{root}] ({ex.Message})");
        }
    }

    /// <summary>
    /// Creates one file unless it exists, and calls draw after that check, since rasterizing is
    /// wasted work for a file that stands. A null drawing creates neither file nor folder.
    /// </summary>
    private static void Write(string path, Func<byte[]?> draw)
    {
        if (File.Exists(path))
        {
            return;
        }

        var bytes = draw();
        if (bytes is null)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Writing beside the target and then moving keeps a half-written picture from ever
        // standing under the final name, where the check for an existing file would keep it for
        // good. A leftover temporary file is overwritten by the next attempt.
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Yields the shapes of one motif from back to front, so the order of the yields decides what
    /// covers what. Offsets and sizes are fractions of s around the centre c, with y growing
    /// downwards, which lets one motif serve a small icon and a wide cover. The tilt is in degrees
    /// and is used by star, flower, rocket, fish and leaf; the others ignore it. The colour matters
    /// to bubbles, leaf and moon, while the rest have fixed colours.
    /// </summary>
    private static IEnumerable<VectorShape> Motif(string motif, Vector2 c, float s, Color colour, float tilt)
    {
        var white = ContentArt.Cream;
        var dark = colour.Darken(0.2f);
        switch (motif)
        {
            case "star":
                yield return ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, s * 0.5f, s * 0.22f), ContentArt.Lemon, 4f) with { RotationDegrees = tilt }, 4f);
                break;
            case "bubbles":
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-s * 0.2f, s * 0.1f), s * 0.3f, colour), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(s * 0.25f, -s * 0.15f), s * 0.2f, colour.Lighten(0.2f)), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(s * 0.15f, s * 0.3f), s * 0.12f, white), 3f);
                break;
            case "heart":
                // A triangle pointing down makes the lower half. The two circles that follow hide
                // its flat top and form the lobes, overlapping slightly in the middle because
                // their radius of 0.25 exceeds their offset of 0.22.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-s * 0.45f, -s * 0.05f), c + new Vector2(s * 0.45f, -s * 0.05f), c + new Vector2(0f, s * 0.45f)], ContentArt.Coral, 8f), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-s * 0.22f, -s * 0.12f), s * 0.25f, ContentArt.Coral), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(s * 0.22f, -s * 0.12f), s * 0.25f, ContentArt.Coral), 3f);
                break;
            case "flower":
                for (var i = 0; i < 5; i++)
                {
                    // Five petals 72 degrees apart. The tilt is converted to radians and added to
                    // each angle, which turns the whole ring of petals about the centre; the lemon
                    // disc comes last to cover their inner ends.
                    var angle = (i * MathF.Tau / 5f) + (tilt * MathF.PI / 180f);
                    yield return ContentArt.Styled(VectorShape.Circle(c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s * 0.28f), s * 0.2f, ContentArt.Coral.Lighten(0.2f)), 3f);
                }

                yield return ContentArt.Styled(VectorShape.Circle(c, s * 0.18f, ContentArt.Lemon), 3f);
                break;
            case "rocket":
                // The flame goes first so that the body hides its tip, which lies at 0.1 of the
                // size while the body's axis runs down to 0.25.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-s * 0.3f, s * 0.4f), c + new Vector2(s * 0.3f, s * 0.4f), c + new Vector2(0f, s * 0.1f)], ContentArt.Coral, 4f), 3f);
                yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -s * 0.35f), c + new Vector2(0f, s * 0.25f), s * 0.18f, white) with { RotationDegrees = 90f + tilt }, 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -s * 0.1f), s * 0.08f, ContentArt.Sky), 3f);
                break;
            case "house":
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, s * 0.15f), new Vector2(s * 0.7f, s * 0.5f), ContentArt.Cream), 3f);
                // Drawn after the wall, whose top edge at -0.1 it covers down to -0.05, so no gap
                // shows beneath the roof. The door's lower edge at 0.4 is level with the wall's.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-s * 0.48f, -s * 0.05f), c + new Vector2(s * 0.48f, -s * 0.05f), c + new Vector2(0f, -s * 0.45f)], ContentArt.Coral, 6f), 3f);
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, s * 0.25f), new Vector2(s * 0.18f, s * 0.3f), ContentArt.Cocoa), 3f);
                break;
            case "paw":
                yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, s * 0.15f), new Vector2(s * 0.5f, s * 0.4f), ContentArt.Cocoa), 3f);
                for (var i = -1; i <= 2; i++)
                {
                    // Subtracting 0.5 centres the four toes: i from -1 to 2 gives x of -0.33,
                    // -0.11, 0.11 and 0.33 of the size. The middle two pass the test below 1 and
                    // sit 0.08 higher, which makes the arch.
                    var x = (i - 0.5f) * s * 0.22f;
                    yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, -s * 0.18f - (MathF.Abs(i - 0.5f) < 1f ? s * 0.08f : 0f)), s * 0.1f, ContentArt.Cocoa), 3f);
                }

                break;
            case "drop":
                // The triangle's base is just narrower than the circle at that height, 0.28
                // against about 0.283 of the size, so the circle covers the base corners and the
                // sides run smoothly into the round part.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-s * 0.28f, s * 0.05f), c + new Vector2(s * 0.28f, s * 0.05f), c + new Vector2(0f, -s * 0.45f)], ContentArt.Sky, 6f), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, s * 0.15f), s * 0.3f, ContentArt.Sky), 3f);
                break;
            case "crown":
                // The outline runs from the lower left corner over three peaks and two valleys to
                // the lower right; the middle peak is the tallest, at -0.38 against -0.3.
                yield return ContentArt.Styled(VectorShape.Polygon(
                [
                    c + new Vector2(-s * 0.45f, s * 0.3f), c + new Vector2(-s * 0.45f, -s * 0.3f), c + new Vector2(-s * 0.2f, 0f), c + new Vector2(0f, -s * 0.38f),
                    c + new Vector2(s * 0.2f, 0f), c + new Vector2(s * 0.45f, -s * 0.3f), c + new Vector2(s * 0.45f, s * 0.3f),
                ], ContentArt.Lemon, 6f), 4f);
                break;
            case "fish":
                // The tail comes first so that the body covers its tip. The eye lies on the other
                // side, so the fish faces left, and it comes last to stay on top of the body.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(s * 0.15f, 0f), c + new Vector2(s * 0.5f, -s * 0.25f), c + new Vector2(s * 0.5f, s * 0.25f)], ContentArt.Coral, 6f), 3f);
                yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-s * 0.08f, 0f), new Vector2(s * 0.6f, s * 0.42f), ContentArt.Coral) with { RotationDegrees = tilt }, 3f);
                yield return VectorShape.Circle(c + new Vector2(-s * 0.22f, -s * 0.05f), s * 0.05f, ContentArt.Ink);
                break;
            case "leaf":
                yield return ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(s * 0.9f, s * 0.45f), dark) with { RotationDegrees = -35f + tilt }, 3f);
                break;
            case "candy":
                // Both wrapper ends point inwards to 0.2 of the size, inside the sweet's radius of
                // 0.26, so the circle drawn last hides the tips.
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-s * 0.5f, -s * 0.2f), c + new Vector2(-s * 0.5f, s * 0.2f), c + new Vector2(-s * 0.2f, 0f)], ContentArt.Lilac, 4f), 3f);
                yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(s * 0.5f, -s * 0.2f), c + new Vector2(s * 0.5f, s * 0.2f), c + new Vector2(s * 0.2f, 0f)], ContentArt.Lilac, 4f), 3f);
                yield return ContentArt.Styled(VectorShape.Circle(c, s * 0.26f, ContentArt.Berry), 3f);
                break;
            case "moon":
                yield return ContentArt.Styled(VectorShape.Circle(c, s * 0.38f, ContentArt.Lemon), 3f);
                // The crescent is a full disc with a second disc painted over it, not a real
                // cut-out. Its shade equals the backdrop of the square, round and icon pictures,
                // so the bite looks like background there; change the 0.35 in those places too.
                yield return VectorShape.Circle(c + new Vector2(s * 0.2f, -s * 0.12f), s * 0.3f, colour.Lighten(0.35f));
                break;
            // Used by the bundles: three overlapping tiles for several games in one. A misspelt
            // motif name also ends here and draws this stack instead of failing.
            default:
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-s * 0.18f, -s * 0.12f), new Vector2(s * 0.45f), ContentArt.Lemon), 3f);
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(s * 0.2f, -s * 0.05f), new Vector2(s * 0.45f), ContentArt.Coral), 3f);
                yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, s * 0.2f), new Vector2(s * 0.45f), ContentArt.Sky), 3f);
                break;
        }
    }
}
