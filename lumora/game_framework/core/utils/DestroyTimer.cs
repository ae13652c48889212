using Engine;

namespace Trov;

/// <summary>Destroys its object, the safe way, once the set time after its creation has passed (the next frame when none is set).</summary>
public sealed class DestroyTimer : Component
{
    [Saved]
    private float _duration;
    private float _timeOnAwake;

    public void SetDuration(float duration) => _duration = duration;

    protected override void OnCreate() => _timeOnAwake = Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        if (Time.TimeSinceStart > _timeOnAwake + _duration)
        {
            TrovUtils.DestroyGeneric(SceneObject);
        }
    }
}
