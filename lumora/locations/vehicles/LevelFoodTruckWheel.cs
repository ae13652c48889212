using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A food truck's flat wheel: the pump's first two strokes make it swell and sag back, the third blows it up full with
/// a puff. Being full is saved; the stroke count starts again on every visit.
/// </summary>
public class LevelFoodTruckWheel : LevelPumpableItemHandler
{
    public const int PUMPS_TO_FILL = 3;
    public const float SWELL_SCALE = 1.1f;
    public const float SWELL_SECONDS = 0.25f;
    public const int PUFF_PARTICLES = 50;

    public SpriteView? _spriteRenderer;
    public Sprite? _blownSprite;

    private int _pumpCounter;

    public int PumpCounter => _pumpCounter;

    public override void OnPumped()
    {
        _pumpCounter++;
        if (_pumpCounter < PUMPS_TO_FILL)
        {
            Tweens.Scale(Transform, Vector3.One * SWELL_SCALE, SWELL_SECONDS).Repeat(2, TweenLoop.PingPong);
            return;
        }

        base.OnPumped();
        if (_spriteRenderer.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_spriteRenderer!, null, null, new Color(0f, 0f, 0f, 0f), PUFF_PARTICLES, isSpriteRendererDestroyed: false);
            _spriteRenderer!.Sprite = _blownSprite;
        }
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (IsPumped && _spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _blownSprite;
        }
    }
}
