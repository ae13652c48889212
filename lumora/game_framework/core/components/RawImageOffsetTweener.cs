using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Ui;

namespace Trov;

/// <summary>Scrolls a UI texture for ever by moving the part of it that the image shows.</summary>
public sealed class RawImageOffsetTweener : Component
{
    [Saved]
    private UiTextureImage? _rawImage;

    [Saved]
    private Vector2 _speed;

    private Routine? _routine;

    /// <summary>The image; the one on this object when none is set.</summary>
    public UiTextureImage? RawImage
    {
        get => _rawImage.IsAlive() ? _rawImage : _rawImage = GetComponent<UiTextureImage>();
        set => _rawImage = value;
    }

    /// <summary>Texture coordinates per second.</summary>
    public Vector2 Speed
    {
        get => _speed;
        set => _speed = value;
    }

    protected override void OnEnable()
    {
        _routine?.Stop();
        _routine = StartRoutine(Scroll());
    }

    protected override void OnDisable()
    {
        _routine?.Stop();
        _routine = null;
    }

    private IEnumerator Scroll()
    {
        while (true)
        {
            if (RawImage is { } image)
            {
                var rect = image.UvRect;
                image.UvRect = new Vector4(rect.X + _speed.X * Time.DeltaTime, rect.Y + _speed.Y * Time.DeltaTime, rect.Z, rect.W);
            }

            yield return null;
        }
    }
}
