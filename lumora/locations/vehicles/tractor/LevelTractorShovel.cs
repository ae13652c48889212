/*
 * Digs once each time the shovel enters a patch that can be dug. OnTargetEnter remembers the patch
 * and calls Dig, which works on the remembered one; OnTargetExit forgets it.
 */
using Engine;
using Engine.Particles;
using Trov.Level;

namespace Game.Level;

/// <summary>A tractor's shovel: dragged over a patch of the digging game that takes digging, it digs there with a puff of dirt.</summary>
public class LevelTractorShovel : LevelDragActionItemHandlerBase
{
    public ParticleEmitter? _dirtParticles;
    public readonly SceneEvent OnDig = new();

    private LevelDigArea? _currentDigArea;

    public LevelDigArea? CurrentDigArea => _currentDigArea;

    public void Dig()
    {
        if (!_currentDigArea.IsAlive())
        {
            return;
        }

        // The puff is a copy without a parent, placed at the patch, so it stays there while the
        // shovel moves on.
        if (_dirtParticles.IsAlive() && Objects.Instantiate(_dirtParticles!.SceneObject, null) is { } puff)
        {
            puff.Transform.Position = _currentDigArea!.Transform.Position;
            puff.GetComponent<ParticleEmitter>()?.Play();
        }

        OnDig.Invoke();
        _currentDigArea!.OnShovelDig();
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDigArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelDigArea { IsInteractable: true } area)
        {
            _currentDigArea = area;
            Dig();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        // Entering patch B before leaving A makes B the current one, so A's late exit must not
        // clear it.
        if (target is LevelDigArea && ReferenceEquals(target, _currentDigArea))
        {
            _currentDigArea = null;
        }
    }
}
