/*
 * Moves a band sideways across the placeholder, frame by frame, while the object is active. Show
 * measures the placeholder and band through Init before activating the object, and OnUpdate moves
 * nothing until that has happened. Hide only deactivates the object, so the next Show continues
 * from where the band stopped.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>The loading shimmer: a light band that sweeps across the placeholder once a second while shown.</summary>
public sealed class TextureLoading : Component
{
    private UiRect? _shine;
    private float _width;
    private Vector2 _shineStartPosition;
    private Vector2 _shineEndPosition;
    private float _speed;
    private bool _isInited;

    /// <summary>The band that sweeps; a child rectangle of the placeholder.</summary>
    public UiRect? Shine
    {
        get => _shine;
        set
        {
            _shine = value;
            // The path depends on the band's width, so a new band stays still until the next Show
            // measures again.
            _isInited = false;
        }
    }

    public Vector2 GetShineStartPosition() => _shineStartPosition;

    public Vector2 GetShineEndPosition() => _shineEndPosition;

    public void Show()
    {
        Init();
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isInited || !_shine.IsAlive())
        {
            return;
        }

        var position = _shine.AnchoredPosition + new Vector2(Time.DeltaTime * _speed, 0f);
        _shine.AnchoredPosition = position.X >= _shineEndPosition.X ? _shineStartPosition : position;
    }

    private void Init()
    {
        if (_isInited)
        {
            return;
        }

        var placeholder = SceneObject.GetComponent<UiRect>();
        _width = placeholder.IsAlive() ? placeholder.Width : 0f;
        var bandWidth = _shine.IsAlive() ? _shine.Width : 0f;
        // Half of both widths puts the band just outside the edge: placeholder 200 and band 40
        // give an end of 120, a start of -120 and a speed of 240 per second.
        _shineEndPosition = new Vector2((_width / 2f) + (bandWidth / 2f), 0f);
        _shineStartPosition = -_shineEndPosition;
        // One sweep a second.
        _speed = Vector2.Distance(_shineStartPosition, _shineEndPosition);
        _isInited = true;
    }
}
