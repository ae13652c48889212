using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content;

/// <summary>
/// Shrinks the animation menu on a canvas narrower than the menu's full width, so a tall window shows it whole, and
/// stands it beside the one it belongs to: from its lower left corner it moves above them, under them or to the side
/// of the screen away from them, shrinking to fit, so a child still sees the person or animal and the thing just given.
/// </summary>
public sealed class PlaceAnimationMenuFitter : Component
{
    /// <summary>The top of the screen stays for the way back and the hint, in canvas units.</summary>
    public const float TOP_BAND = 220f;

    /// <summary>The screen's left edge under that band keeps the phone's button; a menu above someone starts past it.</summary>
    public const float LEFT_COLUMN = 170f;

    /// <summary>Smaller than this the pictures grow too small for a finger; it then covers a little rather than shrink.</summary>
    public const float MIN_SCALE = 0.5f;

    /// <summary>The least a pressable part of the menu is across on the screen, in pixels.</summary>
    private const float FINGER = 44f;

    /// <summary>How long after a let-go the thing let go counts as just given, in seconds.</summary>
    public const float JUST_GIVEN_SECONDS = 2f;

    private float _neededWidth;
    private ICATarget? _placedFor;
    private bool _placedOpen;
    private Vector2 _placedCanvas;
    private bool _placedCovering;
    private LevelItem? _letGo;
    private float _letGoTime = float.NegativeInfinity;

    public void Init(float neededWidth) => _neededWidth = neededWidth;

    /// <summary>The scale at which something <paramref name="needed"/> wide fits in <paramref name="available"/>; never above 1.</summary>
    public static float ScaleToFit(float available, float needed) => MathF.Min(1f, available / needed);

    /// <summary>
    /// Where the menu's lower left corner goes and its scale, on a canvas of <paramref name="canvas"/> units with its
    /// origin at the lower left, for a menu <paramref name="menu"/> big at scale 1 (its insets left out), kept clear of
    /// <paramref name="keepClear"/> (x, y, right, top; null: nothing to keep clear). The lower left corner at full size
    /// wins when it is clear; else the spot clear of them that covers the fewest of <paramref name="others"/> (the other
    /// beings on screen, so the next one a child reaches for is free), the biggest of those.
    /// </summary>
    public static (Vector2 Position, float Scale) Spot(Vector2 canvas, Vector2 menu, Vector4? keepClear, IReadOnlyList<Vector4>? others = null)
    {
        var inset = PlaceAnimationMenu.SCREEN_INSET;
        var fit = ScaleToFit(canvas.X - 2f * inset, menu.X);
        var corner = new Vector2(inset, inset);
        if (keepClear is not { } clear || !Overlaps(corner, menu * fit, clear))
        {
            return (corner, fit);
        }

        var highest = canvas.Y - TOP_BAND;
        (Vector2 Position, float Scale)[] spots =
        [
            // Above them, past the left column, up to the band at the top.
            (new Vector2(LEFT_COLUMN, clear.W + inset), MathF.Min(ScaleToFit(canvas.X - LEFT_COLUMN - inset, menu.X), (highest - clear.W - inset) / menu.Y)),
            // Under them, where they stand high.
            (corner, MathF.Min(fit, (clear.Y - 2f * inset) / menu.Y)),
            // On the screen's side away from them: left of them it ends before them, right of them it starts after them.
            (corner, MathF.Min(fit, (clear.X - 2f * inset) / menu.X)),
            (new Vector2(clear.Z + inset, inset), MathF.Min(MathF.Min(fit, (canvas.X - clear.Z - 2f * inset) / menu.X), (highest - inset) / menu.Y)),
        ];

        (Vector2 Position, float Scale)? best = null;
        var bestCovered = int.MaxValue;
        foreach (var spot in spots)
        {
            if (spot.Scale < MIN_SCALE)
            {
                continue;
            }

            var covered = others?.Count(o => Overlaps(spot.Position, menu * spot.Scale, o)) ?? 0;
            if (covered < bestCovered || (covered == bestCovered && spot.Scale > best!.Value.Scale + 0.001f))
            {
                best = spot;
                bestCovered = covered;
            }
        }

        return best ?? (corner, MathF.Min(fit, MIN_SCALE));
    }

    private static bool Overlaps(Vector2 position, Vector2 size, Vector4 clear) =>
        position.X < clear.Z && position.X + size.X > clear.X && position.Y < clear.W && position.Y + size.Y > clear.Y;

    protected override void OnEnable() => LevelItem.OnItemEndDragAction += OnItemEndDrag;

    protected override void OnDisable() => LevelItem.OnItemEndDragAction -= OnItemEndDrag;

    private void OnItemEndDrag(LevelItem item)
    {
        _letGo = item;
        _letGoTime = Time.UnscaledTime;
    }

    protected override void OnUpdate()
    {
        if (GetComponent<UiRect>() is not { } rect || rect.ParentRect is not { } canvas || _neededWidth <= 0f || canvas.Width <= 0f)
        {
            return;
        }

        // The spot is chosen when the menu comes for someone and when it opens, and again only when they come to stand
        // under it (carried, seated, the view scrolled), never while a finger is down, so it does not move under a finger.
        var menu = GetComponent<LevelContextualAnimationMenu>();
        var target = menu?.SelectedTarget;
        var isOpen = menu?.IsOpen ?? false;
        var canvasSize = new Vector2(canvas.Width, canvas.Height);
        var size = new Vector2(_neededWidth - 2f * PlaceAnimationMenu.SCREEN_INSET, rect.SizeDelta.Y);
        var keepClear = target.IsAlive() && (menu!.IsActive || isOpen) ? KeepClear(canvas, target) : null;
        var changed = target != _placedFor || isOpen != _placedOpen || canvasSize != _placedCanvas;
        // A spot that had to cover them (nowhere else was big enough) stays until it no longer does.
        var covers = keepClear is { } clear && Overlaps(rect.AnchoredPosition, size * Transform.LocalScale.X, clear);
        if (!changed && (!covers || _placedCovering || Input.PointerHeld))
        {
            _placedCovering &= covers;
            return;
        }

        _placedFor = target;
        _placedOpen = isOpen;
        _placedCanvas = canvasSize;
        var (position, scale) = Spot(canvasSize, size, keepClear, keepClear is null ? null : Others(canvas, target!));
        rect.AnchoredPosition = position;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        _placedCovering = keepClear is { } kept && Overlaps(position, size * scale, kept);
        KeepCategoryButtonFingerWide(menu, scale * Screen.Width / canvas.Width);
    }

    /// <summary>
    /// The category button sits half size on the button's shoulder; where the menu shrank, its holder grows it back to
    /// a finger's width (<paramref name="pixelsPerUnit"/>: screen pixels per unit of the menu's own size).
    /// </summary>
    private static void KeepCategoryButtonFingerWide(LevelContextualAnimationMenu? menu, float pixelsPerUnit)
    {
        if (menu?.CategoryButton is not { } button || button.Transform.Parent is not { } holder || button.GetComponent<UiRect>() is not { } rect
            || holder == menu.Button?.Transform || pixelsPerUnit <= 0f)
        {
            return;
        }

        var drawn = rect.SizeDelta.X * LevelContextualAnimationMenu.CATEGORY_BUTTON_SCALE * pixelsPerUnit;
        var grow = MathF.Max(1f, (FINGER + 1f) / drawn);
        holder.LocalScale = new Vector3(grow, grow, 1f);
    }

    /// <summary>Where the one the menu belongs to and the thing just given stand on the canvas, from its lower left.</summary>
    private Vector4? KeepClear(UiRect canvas, ICATarget? target)
    {
        if (Camera.Main is not { } camera || !target.IsAlive())
        {
            return null;
        }

        // What a child sees of them: their drawn picture (a person's head stands above their press shape), else that shape.
        var owner = target!.GetTransform().SceneObject;
        Vector4 clear;
        if (owner.GetComponent<LevelItem>()?.MyRenderer is { Enabled: true } drawn)
        {
            clear = OnCanvas(canvas, camera, drawn.Bounds);
        }
        else if (owner.GetComponent<InteractableItem>()?.MyGameShape is { } shape)
        {
            clear = OnCanvas(canvas, camera, shape.GetWorldBounds());
        }
        else
        {
            return null;
        }

        if (_letGo.IsAlive() && _letGo!.SceneObject.ActiveInHierarchy && _letGo.MyRenderer is { Enabled: true } renderer
            && Time.UnscaledTime - _letGoTime <= JUST_GIVEN_SECONDS)
        {
            var given = OnCanvas(canvas, camera, renderer.Bounds);
            clear = new Vector4(MathF.Min(clear.X, given.X), MathF.Min(clear.Y, given.Y), MathF.Max(clear.Z, given.Z), MathF.Max(clear.W, given.W));
        }

        return clear;
    }

    /// <summary>The other people and animals drawn on the canvas, where the menu would be in a child's way.</summary>
    private static List<Vector4> Others(UiRect canvas, ICATarget target)
    {
        var others = new List<Vector4>();
        if (Camera.Main is not { } camera)
        {
            return others;
        }

        var owner = target.GetTransform().SceneObject;
        foreach (var being in Objects.FindAll<LevelItem>())
        {
            if (being is (LevelCharacter or LevelBeingBase) && being.SceneObject != owner && being.SceneObject.ActiveInHierarchy
                && being.MyRenderer is { Enabled: true } drawn)
            {
                var rect = OnCanvas(canvas, camera, drawn.Bounds);
                if (rect.Z > 0f && rect.X < canvas.Width && rect.W > 0f && rect.Y < canvas.Height)
                {
                    others.Add(rect);
                }
            }
        }

        return others;
    }

    private static Vector4 OnCanvas(UiRect canvas, Camera camera, Bounds bounds)
    {
        canvas.ScreenPointToLocalPoint(camera.WorldToScreenPoint(bounds.Min), null, out var min);
        canvas.ScreenPointToLocalPoint(camera.WorldToScreenPoint(bounds.Max), null, out var max);
        var origin = new Vector2(canvas.Rect.X, canvas.Rect.Y);
        min -= origin;
        max -= origin;
        return new Vector4(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }
}
