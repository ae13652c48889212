/*
 * Turns sideways camera drags into a bend value for the sprite's shader. SetUp runs once the world
 * is ready, gives the sprite its material and subscribes to the camera. During a drag each
 * position change adds to the bend, and a pause or the drag's end starts a tween back to zero.
 * Both paths go through Write, so the stored amount and the shader value stay equal.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov.Level.Toys;

/// <summary>Bends a world-map sprite as the camera is dragged sideways, through its wobble shader, and springs it back at the end.</summary>
public sealed class WobbleEffect : Component
{
    public const string WORLD_POSITION = "_worldPosition";
    public const string WOBBLE_AMOUNT = "_wobbleAmount";
    public const float MAX_WOBBLE = 0.3f;
    public const float WOBBLE_PER_UNIT = 0.03f;
    public const float MIN_STEP = 0.1f;
    public const float SPRING_SECONDS = 0.5f;

    private SpriteView? _spriteRenderer;
    private Material? _material;
    private GameCameraBase? _camera;
    private Vector2 _lastCameraPosition;
    private float _wobbleAmount;
    /// <summary>
    /// Zero means that no spring-back is running; OnCameraPositionChange relies on this to decide
    /// whether to start one.
    /// </summary>
    private int _tweenId;
    private bool _isCameraDragging;
    private bool _didSetUp;

    public float WobbleAmount => _wobbleAmount;

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteView>();
        if (WorldManager.IsManagerPostInit)
        {
            SetUp();
        }
        else
        {
            WorldManager.OnPostInitAction += SetUp;
        }
    }

    protected override void OnDestroy()
    {
        // The component may be destroyed before the world is ready, with SetUp still waiting on
        // this static event.
        WorldManager.OnPostInitAction -= SetUp;
        Tweens.Cancel(_tweenId);
        if (_camera.IsAlive())
        {
            _camera.OnBeginDragAction -= OnCameraBeginDrag;
            _camera.OnEndDragAction -= OnCameraEndDrag;
            _camera.OnChangePositionAction -= OnCameraPositionChange;
        }
    }

    private void SetUp()
    {
        WorldManager.OnPostInitAction -= SetUp;
        if (_didSetUp)
        {
            return;
        }

        // Set before any subscribing, so a second call can't attach the camera handlers twice,
        // which would count each step double.
        _didSetUp = true;
        _camera = GameCameraBase.GetCurrentCamera(SceneObject);
        if (_spriteRenderer.IsAlive())
        {
            // A material of its own, so each building bends on its own.
            _material = _spriteRenderer.OwnMaterial();
            var position = Transform.Position;
            // Written only here, so the shader keeps the position the sprite had at set-up.
            _material.SetVector(WORLD_POSITION, new Vector4(position, 0f));
            _material.SetFloat(WOBBLE_AMOUNT, 0f);
        }

        if (!_camera.IsAlive())
        {
            return;
        }

        _camera.OnBeginDragAction += OnCameraBeginDrag;
        _camera.OnEndDragAction += OnCameraEndDrag;
        _camera.OnChangePositionAction += OnCameraPositionChange;
        var cameraPosition = _camera.Transform.Position;
        _lastCameraPosition = new Vector2(cameraPosition.X, cameraPosition.Y);
    }

    private void OnCameraBeginDrag() => _isCameraDragging = true;

    private void OnCameraEndDrag()
    {
        _isCameraDragging = false;
        SpringBack();
    }

    private void OnCameraPositionChange(Vector2 position)
    {
        if (!_isCameraDragging)
        {
            return;
        }

        var step = position - _lastCameraPosition;
        // The limit is on the squared length, so it means a move under 0.00001 units: the camera
        // is held still in mid-drag. A spring already running is left to finish instead of being
        // restarted by each such call.
        if (step.LengthSquared() < 0.0000000001f)
        {
            if (_tweenId == 0)
            {
                _lastCameraPosition = position;
                SpringBack();
            }

            return;
        }

        // Smaller sideways steps, and purely vertical ones, leave the bend and any running spring
        // alone, yet the last position still advances, so slow steps don't add up to a large one.
        if (MathF.Abs(step.X) >= MIN_STEP)
        {
            Tweens.Cancel(_tweenId);
            _tweenId = 0;
            // A step of 2 units adds 0.06; from rest, 10 units in one direction reach the limit of
            // 0.3.
            Write(Math.Clamp(_wobbleAmount + (WOBBLE_PER_UNIT * step.X), -MAX_WOBBLE, MAX_WOBBLE));
        }

        _lastCameraPosition = position;
    }

    private void SpringBack()
    {
        Tweens.Cancel(_tweenId);
        // The elastic ease overshoots, so the amount swings past zero before settling. A drag step
        // that interrupts it goes on from the bend shown at that moment.
        _tweenId = Tweens.Value(this, _wobbleAmount, 0f, Write, SPRING_SECONDS).WithEase(Ease.OutElastic).OnDone(() => _tweenId = 0).Id;
    }

    private void Write(float amount)
    {
        _wobbleAmount = amount;
        _material?.SetFloat(WOBBLE_AMOUNT, amount);
    }
}
