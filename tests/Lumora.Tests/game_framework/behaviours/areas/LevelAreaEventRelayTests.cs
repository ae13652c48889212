/*
 * Checks the relay that turns a drop area's arrivals and departures into four events: first, drop,
 * pickup and empty. Load builds a shelf with a relay and two blocks, one labelled and one not, and
 * hooks listeners that write each event's name to a shared static log. The tests drag blocks on
 * and off, or load with a block already lying there, and compare the log's exact order. Load
 * empties the log before building, and tests of live drops clear it again, because loading raises
 * events of its own.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.areas;

public sealed class LevelAreaEventRelayTests
{
    private const string TRIAL = "RelayTrial";
    private const string LABEL = "Gem";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float SHELF_X = 3f;
    private const float SHELF_TOP = GROUND + 1.2f;

    [Fact]
    public void Things_put_on_and_taken_off_raise_first_arrival_and_empty_once_each()
    {
        using var t = Load(isLabelNeeded: false, lyingAtLoad: null);
        var (relay, log) = Relay();
        // Loading with an empty shelf has already logged "empty" and "pickup"; without this they
        // would stand before the live events.
        log.Clear();

        DragAndRelease(t, Item("Gem Block"), new Vector2(SHELF_X - 0.3f, SHELF_TOP + 0.2f));
        DragAndRelease(t, Item("Plain Block"), new Vector2(SHELF_X + 0.3f, SHELF_TOP + 0.2f));
        // The first block logs "first" and then "drop"; the second finds the shelf occupied and
        // adds only "drop".
        Assert.Equal(["first", "drop", "drop"], log);

        log.Clear();
        DragAndRelease(t, Item("Gem Block"), new Vector2(SHELF_X - 2f, GROUND));
        DragAndRelease(t, Item("Plain Block"), new Vector2(SHELF_X + 2f, GROUND));
        // The gem block leaves the plain one behind, so it logs only "pickup". The plain block
        // leaves the shelf bare, and "empty" comes before its "pickup".
        Assert.Equal(["pickup", "empty", "pickup"], log);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_labelled_relay_ignores_an_unlabelled_thing_coming_and_going()
    {
        using var t = Load(isLabelNeeded: true, lyingAtLoad: null);
        var (_, log) = Relay();
        log.Clear();

        DragAndRelease(t, Item("Plain Block"), new Vector2(SHELF_X + 0.3f, SHELF_TOP + 0.2f));
        // The block really lies on the shelf, so the empty log below comes from the missing label
        // and not from a missed drop.
        Assert.Same(Shelf(), Item("Plain Block").CurrentDropArea);
        DragAndRelease(t, Item("Plain Block"), new Vector2(SHELF_X + 2f, GROUND));
        Assert.Empty(log);

        DragAndRelease(t, Item("Gem Block"), new Vector2(SHELF_X, SHELF_TOP + 0.2f));
        // The plain block has been taken off again, so the gem block is the first arrival here.
        Assert.Equal(["first", "drop"], log);
        Assert.Empty(t.Errors);
    }

    // After a load the relay repeats what matches the shelf's state once; a labelled relay with only an unlabelled
    // thing lying there raises nothing, as that thing's live drop would not.
    [Theory]
    [InlineData(false, null, new[] { "empty", "pickup" })]
    [InlineData(false, "Plain Block", new[] { "first", "drop" })]
    [InlineData(true, "Gem Block", new[] { "first", "drop" })]
    [InlineData(true, "Plain Block", new string[0])]
    public void After_a_load_the_relay_repeats_the_events_of_what_lies_there(bool isLabelNeeded, string? lyingAtLoad, string[] expected)
    {
        using var t = Load(isLabelNeeded, lyingAtLoad);
        var (_, log) = Relay();
        Assert.Equal(expected, log);
        if (lyingAtLoad is not null)
        {
            Assert.Same(Shelf(), Item(lyingAtLoad).CurrentDropArea);
        }

        // Half a hundred frames are not needed to raise the events, which are in the log already;
        // these 30 show that they are not repeated later.
        t.Frames(30);
        Assert.Equal(expected, log);
        Assert.Empty(t.Errors);
    }

    private static LevelDropArea Shelf() => Objects.Find("Relay Shelf")!.GetComponent<LevelDropArea>()!;

    /// <summary>
    /// The log is the shared static list, not a copy, so clearing it in a test also clears what the
    /// listeners write to.
    /// </summary>
    private static (LevelDropAreaEventOnItemDropHandler Relay, List<string> Log) Relay()
    {
        var relay = Shelf().GetComponent<LevelDropAreaEventOnItemDropHandler>()!;
        return (relay, s_log);
    }

    // Filled from the scene events as the scene is built, so the post-load events are heard too.
    private static readonly List<string> s_log = [];

    private static TestEngine Load(bool isLabelNeeded, string? lyingAtLoad)
    {
        // The list outlives a single test, so entries of an earlier one must go before the new
        // scene starts logging.
        s_log.Clear();
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            using var build = Objects.BeginBuild();
            // Owned by furniture, as a shelf's board is, so what lies on it is its child.
            var furniture = new SceneObject("Relay Furniture");
            furniture.AddComponent<LevelEntity>();
            var shelf = new SceneObject("Relay Shelf", furniture.Transform);
            // The board is 0.1 high and centred on its object, so 0.05 below SHELF_TOP puts its
            // upper face exactly at SHELF_TOP.
            shelf.Transform.Position = new Vector3(SHELF_X, SHELF_TOP - 0.05f, 0f);
            shelf.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.1f };
            shelf.AddComponent<PDSceneObject>().SetSceneGuid("relay-shelf");
            shelf.AddComponent<LevelDropArea>();
            var relay = shelf.AddComponent<LevelDropAreaEventOnItemDropHandler>();
            // Filter and listeners are set while the scene is still being built, before the load
            // can raise its events.
            relay._IsLabelNeeded = isLabelNeeded;
            relay._label = LABEL;
            relay.OnFirstItemDropAction.AddListener(() => s_log.Add("first"));
            relay.OnItemDropAction.AddListener(() => s_log.Add("drop"));
            relay.OnItemPickUpAction.AddListener(() => s_log.Add("pickup"));
            relay.OnDropAreaEmptyAction.AddListener(() => s_log.Add("empty"));

            // A block named by lyingAtLoad starts as the shelf's child. Otherwise it stands on the
            // ground at x -1 or 7, clear of the shelf, which spans 2 to 4.
            Block("Gem Block", LABEL, lyingAtLoad == "Gem Block" ? shelf : null, SHELF_X - 4f);
            Block("Plain Block", null, lyingAtLoad == "Plain Block" ? shelf : null, SHELF_X + 4f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The theory compares the log as soon as this returns, so the events of the load must have
        // been raised within these frames.
        t.Frames(2);
        return t;
    }

    private static void Block(string name, string? label, SceneObject? lyingOn, float x)
    {
        // With nothing to lie on the parent is null, and the block is a root object placed in
        // world coordinates.
        var block = new SceneObject(name, lyingOn?.Transform);
        if (lyingOn is null)
        {
            block.Transform.Position = new Vector3(x, GROUND, 0f);
        }
        else
        {
            // Half the board's height of 0.1, which sets the block's base on the board's upper
            // face.
            block.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        }

        block.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/relay-block", 40, 40, c => [VectorShape.RoundedRectangle(c, new Vector2(40f, 40f), ContentArt.Sky)]);
        // The offset is half the height, so the box reaches from the block's origin up to 0.4 and
        // the origin is its base.
        block.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        block.AddComponent<PDSceneObject>().SetSceneGuid("relay-" + name);
        // An unlabelled block has no label component at all, rather than one with an empty label.
        if (label is not null)
        {
            block.AddComponent<LevelLabelHandler>().Label = label;
        }

        // Added last, when shape, guid and label are already on the object.
        block.AddComponent<LevelItem>();
    }
}
