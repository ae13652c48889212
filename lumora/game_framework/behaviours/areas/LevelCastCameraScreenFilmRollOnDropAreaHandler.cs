/*
 * Runs a slide show of a film roll's photos on a mesh while the roll lies in the drop area. A drop
 * or the post-init pass stores the roll and then calls CastCurrentFilmRollToScreen, whose routine
 * reads that roll, so this order matters. _isCasting says that a show is wanted, while _slideShow
 * holds its routine; the two differ while the object is inactive, and OnEnable uses that to start
 * the show. A pick-up clears the roll, rewinds to the first photo and blanks the screen.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace Trov.Level;

/// <summary>
/// Beside a projector's or a screen's single-item area: a film roll put on it shows its photos one after another on
/// the screen, changing in real time so a paused game keeps the show going; taken away, the screen goes blank.
/// </summary>
public sealed class LevelCastCameraScreenFilmRollOnDropAreaHandler : Component
{
    public const string MAIN_TEX = "_MainTex";
    public const float PROJECTOR_ALPHA = 0.7f;

    /// <summary>
    /// Created on first use and shared by all handlers, so changing it would alter every blank
    /// screen.
    /// </summary>
    private static Texture2D? s_transparent;

    [Saved]
    private MeshView? _castPreview;

    [Saved]
    private bool _isPlaybleProjector;

    [Saved]
    private float _secondsBetweenPhotos = 3f;

    private bool _isCasting;
    private int _currentIndex;
    private LevelCameraScreenFilmRoll? _currentFilmRoll;
    private LevelSingleItemDropArea? _dropArea;
    private Routine? _slideShow;

    public MeshView? CastPreview
    {
        get => _castPreview;
        set => _castPreview = value;
    }

    public bool IsPlaybleProjector
    {
        get => _isPlaybleProjector;
        set => _isPlaybleProjector = value;
    }

    public float SecondsBetweenPhotos
    {
        get => _secondsBetweenPhotos;
        set => _secondsBetweenPhotos = value;
    }

    /// <summary>Scene event: a roll with no free slot was put on the area.</summary>
    public SceneEvent OnPutFullMovieAction { get; } = new();

    public bool IsCasting => _isCasting;

    public int CurrentIndex => _currentIndex;

    public LevelCameraScreenFilmRoll? CurrentFilmRoll => _currentFilmRoll;

    /// <summary>The texture the screen shows now.</summary>
    public Texture2D? ShownTexture => _castPreview.IsAlive() ? _castPreview!.SharedMaterial.MainTexture : null;

    public void CastCurrentFilmRollToScreen()
    {
        if (_isCasting)
        {
            return;
        }

        // Set even when the object is inactive and no routine can start yet; OnEnable relies on it
        // to begin the show later.
        _isCasting = true;
        if (SceneObject.ActiveInHierarchy)
        {
            _slideShow = StartRoutine(SlideShow());
        }
    }

    public void StopCastingToScreen()
    {
        _isCasting = false;
        _currentIndex = 0;
        StopRoutine(_slideShow);
        _slideShow = null;
        SetTextureOnCastPreview(GetTransparentTexture2D(), null);
    }

    public void SetTextureOnCastPreview(Texture2D? texture, Material? material)
    {
        // A null texture leaves the screen untouched, so a photo slot without a sprite keeps the
        // previous picture up for its turn.
        if (!_castPreview.IsAlive() || texture is null)
        {
            return;
        }

        var screen = _castPreview!;
        if (material is not null)
        {
            // The material is swapped before OwnMaterial is called, so that the texture, colour
            // and scale below go to the new one.
            screen.SharedMaterial = material;
        }

        var own = screen.OwnMaterial();
        own.MainTexture = texture;
        if (_isPlaybleProjector)
        {
            own.Color = new Color(1f, 1f, 1f, PROJECTOR_ALPHA);
        }

        // Fill the screen without stretching: the picture is cut at its right or top edge.
        var a = texture.Width / (float)Math.Max(1, texture.Height);
        var scale = screen.Transform.LocalScale;
        var s = scale.Y == 0f ? 1f : scale.X / scale.Y;
        // A 200 by 100 picture on a square screen has a = 2 and s = 1, giving (0.5, 1): half its
        // width is shown. A 100 by 200 picture gives (1, 0.5), half its height.
        own.SetUvScale(MAIN_TEX, a > s ? new Vector2(s / a, 1f) : new Vector2(1f, a / s));
    }

    public static Texture2D GetTransparentTexture2D() => s_transparent ??= new Texture2D(1, 1, new byte[4], "Transparent");

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelSingleItemDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemEndDrop;
            _dropArea.OnItemPickUpAction += OnItemPickUp;
        }

        // Blanks the screen at the start, before the post-init pass can find a roll and begin a
        // show.
        StopCastingToScreen();
        LevelManager.OnPostInitAction += OnLevelPostInitHandler;
    }

    // A roll put on the screen while it was switched off starts its show once the screen is on again.
    protected override void OnEnable()
    {
        if (_isCasting && _slideShow is null && _currentFilmRoll.IsAlive())
        {
            _slideShow = StartRoutine(SlideShow());
        }
    }

    /// <summary>
    /// Clearing the handle lets OnEnable start a new routine. _currentIndex is kept, so the show
    /// goes on from the photo it had reached.
    /// </summary>
    protected override void OnDisable() => _slideShow = null;

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInitHandler;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _dropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnLevelPostInitHandler()
    {
        if (_dropArea.IsAlive() && _dropArea!.GetSingleLevelItem()?.GetComponent<LevelCameraScreenFilmRoll>() is { } roll)
        {
            _currentFilmRoll = roll;
            CastCurrentFilmRollToScreen();
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (item.GetComponent<LevelCameraScreenFilmRoll>() is not { } roll)
        {
            return;
        }

        _currentFilmRoll = roll;
        CastCurrentFilmRollToScreen();
        // Checked on a drop only; a full roll found by the post-init pass does not raise this
        // event.
        if (roll.AvailableSpriteRenderers.Count == 0)
        {
            OnPutFullMovieAction.Invoke();
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (item.GetComponent<LevelCameraScreenFilmRoll>() is null)
        {
            return;
        }

        _currentFilmRoll = null;
        StopCastingToScreen();
    }

    private IEnumerator SlideShow()
    {
        if (!_currentFilmRoll.IsAlive())
        {
            yield break;
        }

        var photos = _currentFilmRoll!.OccupiedSpriteRenderers;
        // An empty roll ends the routine before anything is drawn, leaving the screen as it was,
        // with _isCasting still true.
        if (photos.Count == 0)
        {
            yield break;
        }

        while (_isCasting)
        {
            var slot = photos[_currentIndex % photos.Count];
            SetTextureOnCastPreview(slot.Sprite?.Texture, null);
            // A single photo needs no changing, so the routine ends and the picture stays until
            // the roll is taken away.
            if (photos.Count == 1)
            {
                yield break;
            }

            yield return new WaitUnscaledSeconds(_secondsBetweenPhotos);
            // Three photos run 0, 1, 2, 0. The index lives in a field so that a restarted routine
            // can continue from it.
            _currentIndex = (_currentIndex + 1) % photos.Count;
        }
    }
}
