using Engine;
using Engine.Input;
using Engine.Particles;

namespace Trov.Level;

/// <summary>
/// Particles that stream from an item while it is carried. Only the emission is switched, so what was already emitted
/// drifts on; held-item animations reuse the same switch.
/// </summary>
public class LevelParticleSystemOnDragItemHandler : Component
{
    public ParticleEmitter? _particleSystem;

    private LevelItem? _levelItem;

    public ParticleEmitter? GetParticleSystem() => _particleSystem;

    public void PlayParticles() => SetEmitting(true);

    public void StopParticles() => SetEmitting(false);

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnItemBeginDrag;
            _levelItem.OnEndDragAction += OnItemEndDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.OnBeginDragAction -= OnItemBeginDrag;
            _levelItem.OnEndDragAction -= OnItemEndDrag;
        }
    }

    private void OnItemBeginDrag(DragDropItemBase item, PointerEvent e) => PlayParticles();

    private void OnItemEndDrag(DragDropItemBase item, PointerEvent e) => StopParticles();

    private void SetEmitting(bool isOn)
    {
        if (_particleSystem is not { } particles)
        {
            return;
        }

        particles.Emission.Enabled = isOn;
        if (isOn && !particles.Emitting)
        {
            particles.Play();
        }
    }
}
