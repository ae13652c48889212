/*
 * Builds the rhythm cabinet as a tree of objects and wires them to the components that run the
 * game; the play itself happens in those components. Build makes the cabinet and its screen, then
 * one child object for each stage of play, and fills the fields of a single LevelRhythmGameManager
 * as the parts come into being. The order matters: the hearts and the songs exist before the two
 * lanes that share them, and the lanes before the buttons that point at them. Positions inside a
 * stage are measured from the screen's centre, while the buttons' are measured from the cabinet's
 * base.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Game.Level.Arcade.RhythmGame;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's rhythm cabinet past the dance corner: a tap on its screen opens the song menu, a song counts down and
/// its notes fall down two lanes; the two buttons under the screen catch them in the glowing zone. Three hearts show
/// the lives, and the screen keeps each song's best score.
/// </summary>
public static class MallArcadeRhythm
{
    public const float CABINET_X = 42.6f;
    public const float SCREEN_Y = 2.75f;
    public const float SCREEN_WIDTH = 2.6f;
    public const float SCREEN_HEIGHT = 2.3f;
    /// <summary>
    /// Half the distance between the lanes, negated for the left one. Lanes, zones, note paths and
    /// buttons all take it, so each button stays straight under its lane when this changes.
    /// </summary>
    public const float LANE_X = 0.45f;
    public const float LANE_Y = -0.75f;
    /// <summary>
    /// Notes run from this height to NOTE_BOTTOM, both in the game stage's space: 0.75 down to -1
    /// is 1.75 units. Both ends lie inside the screen, which reaches 1.15 above and below its
    /// centre.
    /// </summary>
    public const float NOTE_TOP = 0.75f;
    public const float NOTE_BOTTOM = -1f;
    public const float BUTTON_Y = 1f;
    public const float BUTTON_RADIUS = 0.34f;
    public const int LIVES = 3;
    public const string CABINET_NAME = "Rhythm Cabinet";
    public const string SCREEN_GUID = "9fc260a5-b17d-4eda-84c9-50d3ae61c2b7";
    /// <summary>
    /// Two entries, as in Songs, with the menu's two badges built by hand in Build. A further song
    /// needs its sound here, its beats in Songs and another SongChoice call, at the same index in
    /// all three.
    /// </summary>
    public static readonly string[] SongSounds = ["Rhythm_Song_1", "Rhythm_Song_2"];

    /// <summary>Each song's beats: the left lane's times and the right lane's, in seconds from the music's start.</summary>
    public static readonly (float[] Left, float[] Right)[] Songs =
    [
        ([1.5f, 2.5f, 3.5f, 4.5f, 6f, 7f, 8f, 9.5f], [2f, 3f, 5f, 5.5f, 6.5f, 7.5f, 9f, 9.5f]),
        ([1.5f, 2f, 3.5f, 4f, 5.5f, 6.5f, 8f, 8.5f, 9.5f], [2.5f, 3f, 4.5f, 5f, 6f, 7f, 7.5f, 9f, 9.5f]),
    ];

    private static readonly Color s_screenColor = ContentArt.Ink.Lighten(0.12f);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // Pixel y grows downwards in these drawings, so bottom - 275 lies above the base. That is
        // the centre of the drawn screen panel, and SCREEN_Y places the screen object over it;
        // move one without the other and the stages and the touch box slide off the picture.
        var cabinet = PlaceFurniture.Furniture(CABINET_NAME, new Vector2(CABINET_X, groundTop), PlaceFurniture.StandingSprite("arcade/rhythm-cabinet", 300, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 210f), new Vector2(290f, 420f), ContentArt.Teal, 22f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(270f, 80f), ContentArt.Teal.Darken(0.2f), 14f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 275f), new Vector2(266f, 236f), s_screenColor, 12f) with { OutlineWidth = 3f },
        ]));
        // This relies on Furniture having put a sorting group on the object: the exclamation mark
        // adds no check, and a missing group would throw here.
        cabinet.GetComponent<TrovSortingGroup>()!.SortingOrder = -18;
        var screen = new SceneObject("Rhythm Screen", cabinet.Transform);
        screen.Transform.LocalPosition = new Vector3(0f, SCREEN_Y, 0f);
        screen.AddComponent<PDSceneObject>().SetSceneGuid(SCREEN_GUID);
        var shape = screen.AddComponent<CShape>();
        // The touch box covers the whole screen, including the song badges, which also carry
        // circles of their own.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SCREEN_WIDTH, height = SCREEN_HEIGHT };
        var manager = screen.AddComponent<LevelRhythmGameManager>();
        manager._screenCShape = shape;
        manager._soundPlayer = cabinet.AddComponent<GameSoundPlayer>();
        manager._soundNames = SongSounds;

        var start = Stage(screen, "Rhythm Start Screen", true);
        manager._startGameHighScoreText = Text(start, "Rhythm High Scores", new Vector2(0f, 0.25f), 15f, ContentArt.Cream);
        Picture(start, "Rhythm Play Sign", new Vector2(0f, -0.7f), ContentArt.Sprite("arcade/rhythm-play", 60, 60, c => [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-16f, -22f), c + new Vector2(24f, 0f), c + new Vector2(-16f, 22f)], ContentArt.Lemon))]), 2);

        var menu = Stage(screen, "Rhythm Song Menu", false);
        manager._songs = [SongChoice(menu, manager, 0, new Vector2(-0.5f, 0f), ContentArt.Coral), SongChoice(menu, manager, 1, new Vector2(0.5f, 0f), ContentArt.Sky)];

        var countdown = Stage(screen, "Rhythm Countdown", false);
        manager._countText = Text(countdown, "Rhythm Count", Vector2.Zero, 64f, ContentArt.Lemon);

        var game = Stage(screen, "Rhythm Game", false);
        var lives = screen.AddComponent<LevelLifesRhythmGame>();
        // Both heart sprites are set before the row is made, because each picture below reads
        // _fullLifeSprite at the moment it is created.
        lives._fullLifeSprite = Heart(true);
        lives._emptyLifeSprite = Heart(false);
        // LIVES sets the number of hearts: three stand at x -1, -0.76 and -0.52, all starting
        // full. The spread runs the query once, right here, so each heart object is created
        // exactly once.
        lives._Lifes = [.. Enumerable.Range(0, LIVES).Select(i => Picture(game, $"Rhythm Heart {i + 1}", new Vector2(-1f + (0.24f * i), 0.95f), lives._fullLifeSprite, 4))];
        manager._scoreText = Text(game, "Rhythm Score", new Vector2(0.9f, 0.93f), 22f, ContentArt.Lemon);
        manager._scoreText.Text = "00";
        // Turned into an array so that both lanes receive the same ArcadeSong objects; a bare
        // query would build new ones on each pass.
        var songs = Songs.Select(song => Song(song.Left, song.Right)).ToArray();
        var left = Lane(game, lives, songs, isLeft: true);
        var right = Lane(game, lives, songs, isLeft: false);
        manager._lines = [left, right];
        // Listed in the order of play: start, menu, countdown, game. Only the start stage begins
        // active. The end panel is not in this list; the manager gets it separately through
        // _GameWonGame.
        manager._Stages = [start.SceneObject, menu.SceneObject, countdown.SceneObject, game.SceneObject];

        var end = Stage(screen, "Rhythm End Panel", false);
        manager._GameWonGame = end.SceneObject;
        manager._wonText = Text(end, "Rhythm Result", new Vector2(0f, 0.2f), 24f, ContentArt.Lemon);
        manager._endGameScoreText = Text(end, "Rhythm End Score", new Vector2(0f, -0.3f), 20f, ContentArt.Cream);
        var best = Picture(end, "Rhythm New Best", new Vector2(0f, 0.75f), ContentArt.Sprite("arcade/rhythm-best", 70, 70, c => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 30f, 13f), ContentArt.Lemon))]), 4);
        // The star is hidden on its own, inside a panel that is hidden too, so showing the end
        // panel does not bring it up. Despite its name, _highScoreText holds this star's object,
        // not a text.
        best.SceneObject.SetActive(false);
        manager._highScoreText = best.SceneObject;

        // The sign of x must agree with the lane passed, since TapButton takes the button's side
        // from x alone.
        TapButton(cabinet, left, -LANE_X, ContentArt.Coral);
        TapButton(cabinet, right, LANE_X, ContentArt.Sky);
    }

    /// <summary>
    /// Makes an empty holder under the screen for everything one stage shows, so a whole stage can
    /// be switched by activating one object. It returns the transform because the stage's contents
    /// are attached to that.
    /// </summary>
    private static Transform Stage(SceneObject screen, string name, bool isShown)
    {
        var stage = new SceneObject(name, screen.Transform);
        stage.SetActive(isShown);
        return stage.Transform;
    }

    private static TextView Text(Transform owner, string name, Vector2 local, float size, Color color)
    {
        var text = PlaceKit.Digits(owner.SceneObject, name, local, size, color, 4);
        return text;
    }

    /// <summary>
    /// Sprite order is relative within the cabinet: zones use 2, hearts and badges 4. A null sprite
    /// is accepted and handed to the view as it is.
    /// </summary>
    private static SpriteView Picture(Transform owner, string name, Vector2 local, Sprite? sprite, int order)
    {
        var obj = new SceneObject(name, owner);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>
    /// Two circles and a triangle pointing down make the heart. They have no outline, so the three
    /// pieces of one colour merge without seams; full and empty differ in colour and in sprite
    /// name.
    /// </summary>
    private static Sprite? Heart(bool isFull) => ContentArt.Sprite(isFull ? "arcade/rhythm-heart" : "arcade/rhythm-heart-empty", 34, 30, c =>
    [
        VectorShape.Circle(c + new Vector2(-7f, -4f), 8f, isFull ? ContentArt.Berry : ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(7f, -4f), 8f, isFull ? ContentArt.Berry : ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-14f, -1f), c + new Vector2(14f, -1f), c + new Vector2(0f, 13f)], isFull ? ContentArt.Berry : ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // A song of the menu: a round badge with a note and the song's number of dots, a finger wide.
    private static SceneObject SongChoice(Transform menu, LevelRhythmGameManager manager, int index, Vector2 local, Color color)
    {
        // The dots count from one while the index counts from zero: index 1 gives two dots, at 14
        // and 4 pixels above the centre.
        var choice = Picture(menu, $"Rhythm Song {index + 1}", local, ContentArt.Sprite("arcade/rhythm-song-" + index, 80, 80, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 36f, color)),
            VectorShape.Circle(c + new Vector2(-6f, 10f), 9f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(2f, -6f), new Vector2(4f, 32f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
            .. Enumerable.Range(0, index + 1).Select(i => VectorShape.Circle(c + new Vector2(14f, -14f + (i * 10f)), 4f, ContentArt.Cream) with { OutlineWidth = 0f }),
        ]), 4).SceneObject;
        // The badges stand at x -0.5 and 0.5, so circles of radius 0.4 leave a gap of 0.2 between
        // them and a touch can't hit both.
        choice.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.4f };
        choice.AddComponent<LevelRhythmGameSongChoice>()._manager = manager;
        return choice;
    }

    /// <summary>
    /// Appends the beats to a new ArcadeSong in the order given, with no sorting or checking; the
    /// tables in Songs are already in rising order.
    /// </summary>
    private static ArcadeSong Song(float[] left, float[] right)
    {
        var song = new ArcadeSong();
        song.Left.AddRange(left);
        song.Right.AddRange(right);
        return song;
    }

    // A lane: its notes fall from the top of the screen to the glowing tap zone above the lane's button and on down.
    private static LevelLineRhythmGame Lane(Transform game, LevelLifesRhythmGame lives, ArcadeSong[] songs, bool isLeft)
    {
        var side = isLeft ? -1f : 1f;
        var color = isLeft ? ContentArt.Coral : ContentArt.Sky;
        var laneObject = new SceneObject(isLeft ? "Rhythm Left Lane" : "Rhythm Right Lane", game);
        laneObject.Transform.LocalPosition = new Vector3(side * LANE_X, LANE_Y, 0f);
        var lane = laneObject.AddComponent<LevelLineRhythmGame>();
        lane._isLeft = isLeft;
        lane._songFiles = songs;
        lane._levelLifes = lives;
        lane._notesSpeed = 1f;
        lane._tapHeight = 0.25f;
        // The zone is drawn 0.25 above the lane object, at height -0.5, repeating the number in
        // _tapHeight. Change the two together to keep the picture in step with that setting.
        Picture(game, laneObject.Name + " Zone", new Vector2(side * LANE_X, LANE_Y + 0.25f), ContentArt.Sprite("arcade/rhythm-zone-" + (isLeft ? "left" : "right"), 80, 30, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(70f, 22f), color.WithAlpha(0.45f), 8f) with { OutlineWidth = 2f },
        ]), 2);
        // A sibling of the lane object, not its child: the lane is itself moved to its side and
        // down by 0.75, and a parent there would shift the notes by the same amount.
        var notes = new SceneObject(laneObject.Name + " Notes", game);
        notes.Transform.LocalPosition = Vector3.Zero;
        lane._notesParent = notes.Transform;
        lane._startPoint = Point(game, laneObject.Name + " Top", new Vector2(side * LANE_X, NOTE_TOP));
        lane._endPoint = Point(game, laneObject.Name + " Bottom", new Vector2(side * LANE_X, NOTE_BOTTOM));
        lane._notePrefab = ContentArt.Sprite("arcade/rhythm-note-" + (isLeft ? "left" : "right"), 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, color.Lighten(0.2f)))]);
        return lane;
    }

    // The notes' parent sits at the game stage's origin, so these points are in the notes' own space.
    private static Transform Point(Transform owner, string name, Vector2 local)
    {
        var point = new SceneObject(name, owner);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    /// <summary>
    /// Hangs the button on the cabinet, not the screen, and ties it to its lane. An x below zero
    /// picks the left sprite name; zero or more picks the right.
    /// </summary>
    private static void TapButton(SceneObject cabinet, LevelLineRhythmGame lane, float x, Color color)
    {
        var button = new SceneObject(lane.SceneObject.Name + " Button", cabinet.Transform);
        button.Transform.LocalPosition = new Vector3(x, BUTTON_Y, 0f);
        // The diameter in whole pixels, with any fraction cut off. The canvas below is 8 pixels
        // larger, leaving 4 on each side of the circle.
        var pixels = (int)(BUTTON_RADIUS * 2f * ContentArt.PIXELS_PER_UNIT);
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("arcade/rhythm-button-" + (x < 0f ? "left" : "right"), pixels + 8, pixels + 8, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, pixels / 2f, Color.White)),
            VectorShape.Circle(c, pixels / 2f - 10f, color) with { OutlineWidth = 0f },
        ]);
        view.Color = LevelTapButtonRhythmGame.RestColor;
        view.SortingOrder = 2;
        // The touch circle never falls below the smallest touch radius, even if BUTTON_RADIUS is
        // made smaller for looks.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = MathF.Max(BUTTON_RADIUS, PlaceKit.MIN_TOUCH_RADIUS) };
        var tap = button.AddComponent<LevelTapButtonRhythmGame>();
        tap._line = lane;
        tap._spriteRenderer = view;
    }
}
