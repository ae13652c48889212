/*
 * Paints a small animated board with quads and one line of text. OnCreate makes the textures and
 * loads the font, OnUpdate advances the clock and records the mouse, and Draw turns that state
 * into draw list entries without changing it. Positions are fractions of the list's size, so the
 * layout follows the window, while the shapes keep their pixel size.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;

namespace Lumora.Desktop;

/// <summary>
/// The demonstration scene's only component: a few rounded shapes, a title, one shape that sways every frame and one that
/// follows the mouse while its left button is held. It draws itself straight into the draw list; the real scene renderer
/// replaces this together with the demo.
/// </summary>
public sealed class DemoBoard : Component
{
    private const float TITLE_SIZE = 48f;
    private const float SWAY_SPEED = 1.3f;
    private const float SPIN_DEGREES_PER_SECOND = 40f;

    private static readonly Vector4 s_fullUv = new(0f, 0f, 1f, 1f);
    private static readonly Color s_cream = Color.FromHex("#FFF4E0");
    private static readonly Color s_ink = Color.FromHex("#2E3A59");

    /// <summary>
    /// Holds what Keep was given, so OnDestroy can release the textures without naming them.
    /// </summary>
    private readonly List<Texture2D> _textures = new();
    private Texture2D? _coral;
    private Texture2D? _sky;
    private Texture2D? _leaf;
    private Texture2D? _berry;
    private Texture2D? _lemon;
    private Font? _font;
    private float _time;
    /// <summary>
    /// Null until the first press, then the last held mouse position; releasing the button leaves
    /// the shape where it is.
    /// </summary>
    private Vector2? _follower;

    protected override void OnCreate()
    {
        _coral = Keep(DemoShapes.RoundedRect(180, 140, 28f, 3f, Color.FromHex("#FF7F6E"), "Demo Coral"));
        _sky = Keep(DemoShapes.RoundedRect(160, 160, 32f, 3f, Color.FromHex("#7EC8F2"), "Demo Sky"));
        _leaf = Keep(DemoShapes.RoundedRect(220, 120, 24f, 3f, Color.FromHex("#8CD27A"), "Demo Leaf"));
        _berry = Keep(DemoShapes.RoundedRect(120, 120, 24f, 3f, Color.FromHex("#D9486B"), "Demo Berry"));
        // RoundedRect caps the radius at 46, half the side less its margin of 2, so this comes out
        // as a circle.
        _lemon = Keep(DemoShapes.RoundedRect(96, 96, 48f, 3f, Color.FromHex("#FFE066"), "Demo Lemon"));
        _font = DemoFont.Load();
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        var input = GameEngine.Current.RawInput;
        if (input.MouseButtons[0])
        {
            _follower = input.MousePosition;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var texture in _textures)
        {
            Objects.Destroy(texture);
        }

        _textures.Clear();
    }

    /// <summary>Draws the board for a screen of the list's size.</summary>
    public void Draw(DrawList list)
    {
        float w = list.ScreenWidth;
        float h = list.ScreenHeight;
        list.AddClear(s_cream);

        AddBox(list, _coral, new Vector2(w * 0.18f, h * 0.3f), 0f);
        AddBox(list, _sky, new Vector2(w * 0.5f, h * 0.25f), 0f);
        AddBox(list, _leaf, new Vector2(w * 0.8f, h * 0.32f), 0f);

        // The sine starts at 0, so the shape begins at mid-width and swings 0.3 of the width each
        // way: between 256 and 1024 on a width of 1280.
        var sway = new Vector2(w * 0.5f + MathF.Sin(_time * SWAY_SPEED) * w * 0.3f, h * 0.58f);
        AddBox(list, _berry, sway, _time * SPIN_DEGREES_PER_SECOND);

        AddBox(list, _lemon, _follower ?? new Vector2(w * 0.5f, h * 0.45f), 0f);

        if (_font is not null)
        {
            list.AddText("Lumora", _font, TITLE_SIZE, new Vector2(w * 0.06f, h - h * 0.08f), 0f, s_ink);
        }
    }

    private Texture2D Keep(Texture2D texture)
    {
        _textures.Add(texture);
        return texture;
    }

    private static void AddBox(DrawList list, Texture2D? texture, Vector2 centre, float degrees)
    {
        if (texture is null)
        {
            return;
        }

        // Half-width and half-height vectors, turned by the angle, reach the corners from the
        // centre. At 0 degrees a 180 by 140 texture gives right (90, 0) and up (0, 70).
        var angle = degrees * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (texture.Width * 0.5f);
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * (texture.Height * 0.5f);
        list.AddQuad(texture, centre - right - up, centre - right + up, centre + right + up, centre + right - up, s_fullUv, Color.White);
    }
}
