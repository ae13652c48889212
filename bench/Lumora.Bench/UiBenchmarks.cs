/*
 * Measures what UI changes cost, in two separate scenes. SetupCanvas builds ten panels of a
 * hundred graphics for the three canvas benchmarks, and SetupGrid builds a grid for
 * GridLayoutRebuild. BenchmarkDotNet runs the setup whose target names the benchmark, so the other
 * scene's fields stay unset there. Each benchmark advances the shared _step and lets its parity
 * pick one of two values, so that every invocation makes a real change. Cleanup disposes the
 * engine that either setup left in _bench.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;

namespace Lumora.Bench;

/// <summary>
/// A scaled overlay canvas of 1,000 graphics (panels of sliced, simple, filled and radial images, a label on every
/// tenth, inside clip rects and groups) drawn after one graphic changed, or after the whole canvas moved; and the
/// layout rebuild of a 500-cell grid of images.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int GRAPHICS = 1_000;
    private const int PANELS = 10;
    private const int GRID_CELLS = 500;

    private static readonly string[] s_palette = { "#FFF4E0", "#FFC9A3", "#FF7F6E", "#7EC8F2", "#3FB8AF", "#8CD27A", "#FFE066" };

    private BenchEngine _bench = null!;
    private UiCanvas _canvas = null!;
    private UiImage _changing = null!;
    private UiGridLayout _grid = null!;
    private UiRect _gridRect = null!;
    private int _step;

    [GlobalSetup(Targets = new[] { nameof(FrameAfterOneChange), nameof(FrameAfterCanvasMoved), nameof(DrawListAfterOneChange) })]
    public void SetupCanvas()
    {
        _bench = new BenchEngine();
        var sprites = MakeSprites();
        _canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        var scaler = _canvas.SceneObject.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        // The fixed seed makes the same canvas on every run. Each Next call below moves the
        // sequence on, so adding or reordering one changes the graphics after it.
        var random = new Random(2024);
        // Whole-number division: GRAPHICS must divide by PANELS, or the remainder is not built.
        // 1,005 graphics in 10 panels would give 1,000.
        var perPanel = GRAPHICS / PANELS;
        var count = 0;
        for (var p = 0; p < PANELS; p++)
        {
            // Five columns and two rows, as p / 5 is whole-number division. Panel 7 is column 2,
            // row 1, so it lands at (0, 170); steps of 250 by 340 leave 10 units between panels.
            var panel = AddRect(_canvas.SceneObject, $"panel {p}", new Vector2((p % 5 - 2) * 250f, (p / 5 - 0.5f) * 340f), new Vector2(240f, 330f));
            panel.SceneObject.AddComponent<UiClipRect>();
            panel.SceneObject.AddComponent<UiGroup>().Alpha = 0.9f;
            for (var i = 0; i < perPanel; i++, count++)
            {
                var position = new Vector2(random.Next(-110, 110), random.Next(-160, 160));
                var cell = AddRect(panel.SceneObject, $"graphic {count}", position, new Vector2(random.Next(20, 80), random.Next(20, 60)));
                if (count % 10 == 9)
                {
                    var label = cell.SceneObject.AddComponent<UiText>();
                    label.Text = $"Item {count} of the shelf";
                    label.FontSize = 14;
                    label.Color = Color.FromHex("#2E3A59");
                    continue;
                }

                var image = cell.SceneObject.AddComponent<UiImage>();
                image.Sprite = sprites[random.Next(sprites.Length)];
                // The type repeats every 4 graphics and the fill method every 3, so the pairing
                // shifts along: graphic 7 gets type 3 and method 1, graphic 8 type 0 and method 2.
                image.Type = (UiImageType)(count % 4);
                image.FillMethod = (UiFillMethod)(count % 3);
                image.FillAmount = 0.7f;
                // Overwritten by each image, so the last one stays: graphic 998, as 999 is a
                // label.
                _changing = image;
            }
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalSetup(Target = nameof(GridLayoutRebuild))]
    public void SetupGrid()
    {
        _bench = new BenchEngine();
        var sprites = MakeSprites();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        _gridRect = AddRect(canvas.SceneObject, "grid", Vector2.Zero, new Vector2(1200f, 700f));
        _grid = _gridRect.SceneObject.AddComponent<UiGridLayout>();
        _grid.CellSize = new Vector2(40f, 40f);
        _grid.Spacing = new Vector2(4f, 4f);
        _grid.Constraint = UiGridConstraint.FixedColumnCount;
        // 500 cells make 20 rows of 25. A row is 1,096 units wide at spacing 4 and 1,120 at
        // spacing 5, both within the grid's 1,200.
        _grid.ConstraintCount = 25;
        for (var i = 0; i < GRID_CELLS; i++)
        {
            AddRect(_gridRect.SceneObject, $"cell {i}", Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<UiImage>().Sprite = sprites[i % sprites.Length];
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "1,000-graphic canvas: frame after one image changed")]
    public void FrameAfterOneChange()
    {
        // Step 1 gives 0.6 and step 2 gives 0.4. Neither is the 0.7 from setup, so the first call
        // changes the image too.
        _changing.FillAmount = (++_step & 1) == 0 ? 0.4f : 0.6f;
        _bench.Frame();
    }

    [Benchmark(Description = "1,000-graphic canvas: draw list after one image changed")]
    public int DrawListAfterOneChange()
    {
        _changing.FillAmount = (++_step & 1) == 0 ? 0.4f : 0.6f;
        return _bench.BuildDrawList();
    }

    [Benchmark(Description = "1,000-graphic canvas: frame after every panel moved")]
    public void FrameAfterCanvasMoved()
    {
        // Shifts of -1 and +1 cancel out, so the panels do not drift however many times this runs.
        var shift = new Vector3((++_step & 1) == 0 ? 1f : -1f, 0f, 0f);
        for (var i = 0; i < PANELS; i++)
        {
            // Relies on the panels being the canvas's first children, as SetupCanvas adds them.
            _canvas.Transform.GetChild(i).LocalPosition += shift;
        }

        _bench.Frame();
    }

    [Benchmark(Description = "500-cell grid: layout rebuild")]
    public void GridLayoutRebuild()
    {
        // Setup left the spacing at 4, so step 1 picks 5 and already alters the layout.
        _grid.Spacing = new Vector2((++_step & 1) == 0 ? 4f : 5f, 4f);
        UiLayout.RebuildNow(_gridRect);
    }

    private static UiRect AddRect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Sprite[] MakeSprites()
    {
        var sprites = new Sprite[s_palette.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            var drawing = new VectorDrawing(48, 48) { VectorShape.RoundedRectangle(new Vector2(24f, 24f), new Vector2(44f, 44f), Color.FromHex(s_palette[i])) };
            var texture = SpriteFactory.GetOrCreate($"ui-bench-{i}", drawing, Sprite.CenterPivot)!.Texture;
            // A border of 12 on each side of the 48-unit sprite leaves a 24-unit middle between
            // the corners.
            sprites[i] = Sprite.Create(texture, new Vector4(0f, 0f, 48f, 48f), Sprite.CenterPivot, border: new Vector4(12f, 12f, 12f, 12f))!;
        }

        return sprites;
    }
}
