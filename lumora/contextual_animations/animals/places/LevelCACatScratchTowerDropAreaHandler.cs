using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A scratching post: a cat beside it goes up to the post to sharpen its claws, and back where it stood after.</summary>
public sealed class LevelCACatScratchTowerDropAreaHandler : LevelCACatPlaceHandlerBase
{
    /// <summary>Set on the template: the spot in front of the post.</summary>
    public Transform? _towerScratchCatPoint;

    private Vector2 _catBeforeScratchPosition;

    private readonly List<LevelCAConfig> _configs = [new("Device_Scratching", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Scratcher";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCat cat)
        {
            return;
        }

        _catBeforeScratchPosition = cat.Position2D;
        if (_towerScratchCatPoint is not null)
        {
            var spot = _towerScratchCatPoint.Position;
            Tweens.Move(cat.Transform, new Vector3(spot.X, spot.Y, cat.Transform.Position.Z), MOVE_SECONDS);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCat { IsMoving: false } cat)
        {
            Tweens.Move(cat.Transform, new Vector3(_catBeforeScratchPosition, cat.Transform.Position.Z), MOVE_SECONDS);
        }
    }
}
