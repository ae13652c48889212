using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;

namespace Game.Level.Arcade.Dancing;

/// <summary>
/// The dance carpet's screen: it shows the dancer of the chosen song. A screen with a rig changes the rig's skin; one
/// drawn as pictures shows the dancer's picture and bobs it to the beat.
/// </summary>
public sealed class LevelArcadeDancingTelevision : Component
{
    public const float BOB_SECONDS = 0.3f;
    public const float BOB_HEIGHT = 0.08f;

    public RigPlayer? _skeletonAnimation;
    public SpriteView? _dancerView;
    public string[] _skinNames = [];
    public Sprite?[] _skinSprites = [];

    private Vector3 _dancerRest;

    public string? CurrentSkin { get; private set; }

    public void ShowSkin(string skinName)
    {
        CurrentSkin = skinName;
        if (_skeletonAnimation.IsAlive() && _skeletonAnimation!.Rig is { } rig)
        {
            rig.SetSkin(skinName);
            return;
        }

        var index = Array.IndexOf(_skinNames, skinName);
        if (!_dancerView.IsAlive() || index < 0 || index >= _skinSprites.Length)
        {
            return;
        }

        _dancerView!.Sprite = _skinSprites[index];
        _dancerView.SceneObject.SetActive(true);
        var dancer = _dancerView.Transform;
        Tweens.Cancel(_dancerView.SceneObject);
        dancer.LocalPosition = _dancerRest;
        Tweens.MoveLocalY(dancer, _dancerRest.Y + BOB_HEIGHT, BOB_SECONDS).Repeat(-1, TweenLoop.PingPong);
    }

    protected override void OnCreate()
    {
        if (_dancerView.IsAlive())
        {
            _dancerRest = _dancerView!.Transform.LocalPosition;
        }
    }
}
