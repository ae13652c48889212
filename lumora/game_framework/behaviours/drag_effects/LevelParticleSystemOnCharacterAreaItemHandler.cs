/*
 * Counts the people touched in the chosen body area and keeps the particles' emission on while the
 * count is above zero. Targets other than a LevelCharacter change nothing.
 */
using Engine.Particles;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A tool (scissors, a brush) whose particles stream while it touches one body area of a person, until the last person touched is left.</summary>
public class LevelParticleSystemOnCharacterAreaItemHandler : LevelDragActionCharacterAreaItemHandlerBase
{
    public LevelCharacterInteractionHandler.AreaType _areaType;
    public ParticleEmitter? _particleSystem;

    private int _numberOfCharacters;

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => _areaType;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelCharacter)
        {
            return;
        }

        _numberOfCharacters++;
        if (_particleSystem is { } particles)
        {
            particles.Emission.Enabled = true;
            if (!particles.Emitting)
            {
                particles.Play();
            }
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not LevelCharacter)
        {
            return;
        }

        // Touching A and then B gives 2; leaving A gives 1 and the stream goes on; leaving B gives
        // 0 and ends it. The floor at zero matters: after a stray exit to -1, the next enter and
        // exit would pass 0 and -1, and emission would stay on.
        _numberOfCharacters = Math.Max(0, _numberOfCharacters - 1);
        if (_numberOfCharacters == 0 && _particleSystem is { } particles)
        {
            particles.Emission.Enabled = false;
        }
    }
}
