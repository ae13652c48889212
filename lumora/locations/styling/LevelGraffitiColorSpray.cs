/*
 * Turns a dragged can into a brush for the walls beneath it. OnTargetEnter enables painting on a
 * wall and starts the Painting routine, which each frame either asks IsInPlaceFlag whether
 * spraying may begin or paints every wall in _currentTargets. _canStartPainting is the switch
 * between the two: BeginPainting sets it; leaving the walls, ending the drag or stamping a shape
 * clears it. Shake and EndShake must pair up, because _isShaking and _delayedCallTweenID tell the
 * later frames whether a shake is running. Nozzles change the brush, its position and
 * _hasShapedMask through the drop area's events.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using KelmPaint;
using Trov;
using Trov.Level;
using Trov.Level.Paint;
using Trov.LevelMaker;

namespace Game.Level;

/// <summary>
/// A graffiti can: held still over a wall it shakes once with a rattle, then sprays its colour for as long as it stays
/// over the wall. A nozzle put on it changes the brush; a shape nozzle stamps one shape per stand-still.
/// </summary>
public class LevelGraffitiColorSpray : LevelDragActionItemHandlerBase, ILevelMakerUIMenuItem
{
    public const float SHAKE_HEIGHT = 0.5f;
    public const float SHAKE_SECONDS = 0.125f;
    public const float SETTLE_SECONDS = 0.075f;
    public const float REST_DELAY = 0.5f;
    public const float PARTICLE_ALPHA = 0.16f;
    public const string SPRAY_SOUND = "Graffiti_Spray_Loop";
    public const string SHAKE_SOUND = "Graffiti_Spray_Shake";
    public const string NOZZLE_SOUND = "Graffiti_Nozzle";

    private static readonly Vector3 s_nozzleBrushPosition = new(-0.5f, 1.05f, 0f);
    private static readonly Vector3 s_nozzleParticlesPosition = new(0f, 1.2f, 0f);
    private static readonly Vector3 s_baseBrushPosition = new(-0.333f, 0.85f, 0f);
    private static readonly Vector3 s_baseParticlesPosition = new(0f, 0.9f, 0f);

    public SpriteView? _spriteHolder;
    public SpriteView? _topSprite;
    public SpriteView? _bottomSprite;
    public Color _sprayColor = Color.White;
    public Color _decorativeColor = Color.White;
    public Sprite? _baseBursh;
    public LevelSingleItemDropArea? _nozzleDropArea;
    public SpriteView? _brushSpriteRenderer;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _gameSoundPlayer;
    public string _spraySoundName = SPRAY_SOUND;
    public string _shakeSoundName = SHAKE_SOUND;
    public string _nozzleSoundName = NOZZLE_SOUND;
    /// <summary>
    /// Used only as the pause after a shaped stamp; standing still is judged by distance in
    /// IsInPlaceFlag.
    /// </summary>
    public float _standStillTimeThreshold = 0.5f;

    /// <summary>
    /// Holds each wall once, while _targetsCounter counts entries; the routine paints from this
    /// list.
    /// </summary>
    private readonly List<LevelPaintableArea> _currentTargets = new();
    private Routine? _paintingCoroutine;
    private LTexture? _brush;
    /// <summary>
    /// The pointer's position when a move last started a shake, not its position in the last frame.
    /// </summary>
    private Vector2 _lastPlace;
    private bool _isShaking;
    private bool _didShakeOnce;
    private bool _canStartPainting;
    private bool _hasShapedMask;
    private bool _isDragged;
    /// <summary>
    /// Id of the running shake's tween or timer; 0 means a new shake may start.
    /// </summary>
    private int _delayedCallTweenID;
    private float _distanceSensetivityThreshold = 0.15f;
    private int _targetsCounter;

    public bool IsShaking => _isShaking;

    public bool DidShakeOnce => _didShakeOnce;

    public bool IsSpraying => _canStartPainting;

    public bool HasShapedMask => _hasShapedMask;

    public LTexture? Brush => _brush;

    public void OnCreatedInsideUIItem() => InitColor();

    public void InitColor()
    {
        if (_topSprite.IsAlive())
        {
            WembSpriteUtils.SetWembSpriteColor(_topSprite!, _sprayColor, WembSpriteColorType.Overlay, true);
        }

        if (_bottomSprite.IsAlive())
        {
            WembSpriteUtils.SetWembSpriteColor(_bottomSprite!, _decorativeColor, WembSpriteColorType.Overlay, true);
        }

        if (_particleSystem is { } particles)
        {
            particles.Main.StartColor = _sprayColor.WithAlpha(PARTICLE_ALPHA);
        }
    }

    public override void OnBeginDrag(PointerEvent? eventData)
    {
        base.OnBeginDrag(eventData);
        _isDragged = true;
    }

    public override void OnEndDrag(PointerEvent? eventData)
    {
        base.OnEndDrag(eventData);
        _isDragged = false;
        _canStartPainting = false;
        // Stops a pending shake from ending after the release. The holder may be left partway up,
        // so it is put back to zero after REST_DELAY.
        TrovUtils.TryCancelTween(Holder(), ref _delayedCallTweenID, false, false);
        _isShaking = false;
        if (Holder() is { } holder)
        {
            Tweens.Call(holder, REST_DELAY, () => holder.Transform.LocalPosition = Vector3.Zero);
        }
    }

    public void StartSprayEffects()
    {
        // Effects belong to a can in the hand, so a call that comes after the release does
        // nothing.
        if (!_isDragged)
        {
            return;
        }

        _particleSystem?.Play();
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Play(_spraySoundName, true, 1f);
        }
    }

    public void StopSprayEffects()
    {
        _particleSystem?.Stop();
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Stop();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Falls back to plain white when the tip has no live texture, so _brush is set from here
        // on.
        _brush = _brushSpriteRenderer?.Sprite is { } tip && tip.Texture.IsAlive()
            ? LTexture.CreateArrayOnly(tip.Texture, tip.Rect)
            : LTexture.CreateArrayOnly(Texture2D.White);
        if (_nozzleDropArea.IsAlive())
        {
            _nozzleDropArea!.OnItemBeginDropAction += OnItemBeginDrop;
            _nozzleDropArea.OnItemPickUpAction += OnItemPickUp;
        }

        // A nozzle already on the can is looked for only after the level has initialised, and goes
        // on without the nozzle sound.
        LevelManager.OnPostInitAction += InitNozzleIfNeeded;
        InitColor();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_nozzleDropArea.IsAlive())
        {
            _nozzleDropArea!.OnItemBeginDropAction -= OnItemBeginDrop;
            _nozzleDropArea.OnItemPickUpAction -= OnItemPickUp;
        }

        LevelManager.OnPostInitAction -= InitNozzleIfNeeded;
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelPaintableArea or LevelStencilItemHandler;

    protected override bool IsStrictInteractionTest() => false;

    // A stencil is touched too, so it counts as under the can, but only a wall takes paint.
    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (!_isDragged || target is not LevelPaintableArea area || _brush is null)
        {
            return;
        }

        _targetsCounter++;
        area.EnablePainting(_sprayColor, _brush);
        if (!_currentTargets.Contains(area))
        {
            _currentTargets.Add(area);
        }

        // Several walls share one routine; the field returns to null only in OnTargetExit, when no
        // wall is left.
        _paintingCoroutine ??= this.StartRoutine(Painting());
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not LevelPaintableArea area)
        {
            return;
        }

        _targetsCounter--;
        area.DisablePainting();
        // Entries are ignored while the can is not dragged but exits still count down, so a count
        // of -1 is brought back to 0.
        if (_targetsCounter <= 0)
        {
            _targetsCounter = 0;
            _canStartPainting = false;
            StopSprayEffects();
        }

        _currentTargets.Remove(area);
        if (_currentTargets.Count > 0)
        {
            return;
        }

        // The shake's callback checks the drag and the distance but not the walls, so left running
        // it could begin spraying with no wall under the can.
        if (_isShaking)
        {
            TrovUtils.TryCancelTween(Holder(), ref _delayedCallTweenID, false, false);
            _isShaking = false;
            ResetHolder();
            _canStartPainting = false;
        }

        _paintingCoroutine?.Stop();
        _paintingCoroutine = null;
    }

    private IEnumerator Painting()
    {
        while (_isDragged)
        {
            // Not spraying yet: check once per frame. The yield before continue keeps this loop
            // from spinning without end, and paint begins on the frame after the check succeeds.
            if (!_canStartPainting)
            {
                IsInPlaceFlag(Input.PointerPosition);
                yield return null;
                continue;
            }

            var point = PaintPoint();
            foreach (var area in _currentTargets)
            {
                area.Paint(point);
            }

            if (_hasShapedMask)
            {
                // One stamp, then a pause before the next stand-still may stamp again.
                _canStartPainting = false;
                foreach (var area in _currentTargets)
                {
                    area.DisablePainting();
                }

                // The wait sits between the loops, not inside one, so walls may enter or leave the
                // list meanwhile. Only those still listed are enabled again. _didShakeOnce stays
                // set, so a can that has not moved may stamp again without a new shake.
                yield return new WaitSeconds(_standStillTimeThreshold);
                StopSprayEffects();
                foreach (var area in _currentTargets)
                {
                    if (_brush is not null)
                    {
                        area.EnablePainting(_sprayColor, _brush);
                    }
                }
            }

            yield return null;
        }
    }

    private void IsInPlaceFlag(Vector2 pointer)
    {
        if (_canStartPainting)
        {
            return;
        }

        // Distance is measured from where the last shake began, so small moves add up: with a
        // limit of 0.15, going from (1, 1) to (1.1, 1) counts as still, and on to (1.2, 1) counts
        // as moved.
        if (Vector2.Distance(_lastPlace, pointer) >= _distanceSensetivityThreshold)
        {
            // A running shake is not restarted, and _lastPlace is kept, so coming back near it
            // counts as still again.
            if (_delayedCallTweenID != 0)
            {
                return;
            }

            _lastPlace = pointer;
            Shake(() => EndShake(false));
            return;
        }

        if (_didShakeOnce)
        {
            // Reads the id before EndShake clears it: a shake still running is cut short and
            // settles, while a finished one just has its holder reset.
            EndShake(_delayedCallTweenID != 0 && Tweens.Exists(_delayedCallTweenID));
            BeginPainting();
        }
        else if (!_isShaking)
        {
            // Reached when the pointer is still near the last place but no shake has finished, for
            // example after a nozzle was taken off. If the pointer moves away during the shake,
            // spraying does not begin, but the shake still counts as done.
            Shake(() =>
            {
                if (_isDragged && Vector2.Distance(_lastPlace, Input.PointerPosition) < _distanceSensetivityThreshold)
                {
                    BeginPainting();
                }

                EndShake(false);
            });
        }
    }

    /// <summary>
    /// Both ways must run onEnd, since EndShake inside it is what clears _isShaking and the id;
    /// without that no later move could shake the can.
    /// </summary>
    private void Shake(Action onEnd)
    {
        _isShaking = true;
        LevelMakeupUtils.PlaySound(_shakeSoundName);

        if (Holder() is not { } holder)
        {
            // With no sprite to move, a timer of 0.125 * 4 = 0.5 seconds stands in for the
            // movement.
            _delayedCallTweenID = Tweens.Call(SceneObject, SHAKE_SECONDS * 4f, onEnd).Id;
            return;
        }

        _delayedCallTweenID = Tweens.MoveLocalY(holder.Transform, SHAKE_HEIGHT, SHAKE_SECONDS).Repeat(2, TweenLoop.PingPong).OnDone(onEnd).Id;
    }

    /// <summary>
    /// With settle true the running tween is cancelled and the holder glides down; otherwise it
    /// jumps to zero. Either way the can counts as shaken and a new shake may start.
    /// </summary>
    private void EndShake(bool settle)
    {
        if (settle)
        {
            TrovUtils.TryCancelTween(Holder(), ref _delayedCallTweenID, false, false);
            if (Holder() is { } holder)
            {
                Tweens.MoveLocalY(holder.Transform, 0f, SETTLE_SECONDS);
            }
        }
        else
        {
            ResetHolder();
        }

        _didShakeOnce = true;
        _isShaking = false;
        _delayedCallTweenID = 0;
    }

    private void BeginPainting()
    {
        _canStartPainting = true;
        StartSprayEffects();
    }

    /// <summary>
    /// Prefers the centre of the brush sprite, which Place moves with the nozzle, then the hit
    /// shape, then the can's own position.
    /// </summary>
    private Vector2 PaintPoint()
    {
        if (_brushSpriteRenderer.IsAlive())
        {
            var center = _brushSpriteRenderer!.Bounds.Center;
            return new Vector2(center.X, center.Y);
        }

        var shape = HitShape.IsAlive() ? HitShape!.Transform.Position : Transform.Position;
        return new Vector2(shape.X, shape.Y);
    }

    private void InitNozzleIfNeeded()
    {
        if (_nozzleDropArea.IsAlive() && _nozzleDropArea!.SceneObject.GetComponentInChildren<LevelSprayNozzleItemHandler>() is { } nozzle)
        {
            PutNozzle(nozzle);
        }
    }

    private void OnItemBeginDrop(LevelItem item)
    {
        if (item.GetComponent<LevelSprayNozzleItemHandler>() is not { } nozzle)
        {
            return;
        }

        PutNozzle(nozzle);
        PlayNozzleSound();
    }

    private void OnItemPickUp(LevelItem item)
    {
        _hasShapedMask = false;
        // Taking a nozzle off demands a fresh shake before the next spray; putting one on does
        // not.
        _didShakeOnce = false;
        Place(s_baseBrushPosition, s_baseParticlesPosition);
        // The plain brush comes back from _baseBursh, not from the tip sprite that OnCreate read.
        _brush = Texture(_baseBursh);
        PlayNozzleSound();
    }

    private void PutNozzle(LevelSprayNozzleItemHandler nozzle)
    {
        _hasShapedMask = nozzle.IsAShapeNozzle;
        Place(s_nozzleBrushPosition, s_nozzleParticlesPosition);
        // Walls receive the brush through EnablePainting, so one changed over a wall is used from
        // the next entry or after the next stamp.
        _brush = Texture(nozzle.BrushSprite);
    }

    private void Place(Vector3 brush, Vector3 particles)
    {
        if (_brushSpriteRenderer.IsAlive())
        {
            _brushSpriteRenderer!.Transform.LocalPosition = brush;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Transform.LocalPosition = particles;
        }
    }

    // One-shots go past the can's own player, which keeps the spray's loop.
    private void PlayNozzleSound() => LevelMakeupUtils.PlaySound(_nozzleSoundName);

    private void ResetHolder()
    {
        if (Holder() is { } holder)
        {
            holder.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private SceneObject? Holder() => _spriteHolder.IsAlive() ? _spriteHolder!.SceneObject : null;

    private static LTexture Texture(Sprite? sprite) => sprite is { } s && s.Texture.IsAlive() ? LTexture.CreateArrayOnly(s.Texture, s.Rect) : LTexture.CreateArrayOnly(Texture2D.White);
}
