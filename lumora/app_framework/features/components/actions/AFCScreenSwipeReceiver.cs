using System.Numerics;
using Engine;
using Engine.Input;

namespace KelmCore;

/// <summary>
/// Turns a stroke of the finger across the screen into the view's swipe events: the longer way of travel decides, and
/// it must be longer than the threshold (in pixels of a 160-dots-per-inch screen, so a finger's stroke counts alike on
/// every screen). A stroke that ends left of its start is a right swipe (the content follows the finger); one that
/// ends above its start is an up swipe.
/// </summary>
public sealed class AFCScreenSwipeReceiver : Component
{
    public const float REFERENCE_DPI = 160f;

    internal bool _canSwipeLeft = true;
    internal bool _canSwipeRight = true;
    internal bool _canSwipeUp = true;
    internal bool _canSwipeDown = true;
    internal float _dragThreshold = 40f;

    private Vector2 _beginSwipePosition;
    private Vector2 _endSwipePosition;
    private bool _isPressed;

    public SceneEvent LeftSwipeActions { get; } = new();

    public SceneEvent RightSwipeActions { get; } = new();

    public SceneEvent UpSwipeActions { get; } = new();

    public SceneEvent DownSwipeActions { get; } = new();

    public float DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = value;
    }

    public void SetAllowed(bool left, bool right, bool up, bool down) => (_canSwipeLeft, _canSwipeRight, _canSwipeUp, _canSwipeDown) = (left, right, up, down);

    protected override void OnStart()
    {
        var dpi = Screen.Dpi;
        if (dpi > 0f)
        {
            _dragThreshold = MathF.Max(_dragThreshold, _dragThreshold * dpi / REFERENCE_DPI);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.PointerDown)
        {
            _beginSwipePosition = Input.PointerPosition;
            _isPressed = true;
        }

        if (Input.PointerUp && _isPressed)
        {
            _isPressed = false;
            _endSwipePosition = Input.PointerPosition;
            Classify(_beginSwipePosition, _endSwipePosition);
        }
    }

    /// <summary>The swipe of a stroke from <paramref name="begin"/> to <paramref name="end"/> (screen pixels, y downwards).</summary>
    public void Classify(Vector2 begin, Vector2 end)
    {
        var dx = begin.X - end.X;
        // Upwards positive, as a finger reads it.
        var dy = end.Y - begin.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx > _dragThreshold && _canSwipeRight)
            {
                RightSwipeActions.Invoke();
            }
            else if (-dx > _dragThreshold && _canSwipeLeft)
            {
                LeftSwipeActions.Invoke();
            }
        }
        else if (MathF.Abs(dx) < MathF.Abs(dy))
        {
            if (-dy > _dragThreshold && _canSwipeUp)
            {
                UpSwipeActions.Invoke();
            }
            else if (dy > _dragThreshold && _canSwipeDown)
            {
                DownSwipeActions.Invoke();
            }
        }
    }
}
