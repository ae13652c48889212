using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Lumora.Content.Places.WaterPark;

/// <summary>Scales the picture shown to fit its frame, whatever size of window the photo was taken in.</summary>
public sealed class WaterParkPhotoFit : Component
{
    public Vector2 _size = Vector2.One;

    private SpriteView? _view;
    private Sprite? _fitted;

    protected override void OnCreate() => _view = GetComponent<SpriteView>();

    protected override void OnLateUpdate()
    {
        if (_view?.Sprite is not { } sprite || ReferenceEquals(sprite, _fitted))
        {
            return;
        }

        _fitted = sprite;
        var size = sprite.WorldSize;
        var scale = size.X > 0f && size.Y > 0f ? MathF.Min(_size.X / size.X, _size.Y / size.Y) : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
