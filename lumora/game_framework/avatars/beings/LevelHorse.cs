using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The horse of a level; a person let go on its saddle rides it, and plays what the horse asks of its rider.</summary>
public class LevelHorse : LevelAnimal
{
    /// <summary>Scene data: the saddle, whose sitter is the rider.</summary>
    public LevelDropArea? _saddleDropArea;

    private static readonly string[] s_idles = [LevelHorseAnimations.General_Looking_Around, LevelHorseAnimations.General_Blinking, LevelHorseAnimations.General_Tail_Swing];

    public LevelHorse()
    {
        _animalType = AnimalType.Horse;
    }

    /// <summary>The kinds of horse; the numbers are saved and the names form picture paths.</summary>
    public enum HorseType
    {
        Horse_A = 0,
    }

    public LevelCharacter? Rider => _saddleDropArea.IsAlive() ? _saddleDropArea!.GetImmediateChildrenItems().OfType<LevelCharacter>().FirstOrDefault() : null;

    public override string[] GetIdleAnimations() => s_idles;

    protected override void AddIdentityRecord(Dictionary<string, string> data, int avatarId) => PDUtils.AddData(data, new LevelHorsePD { id = avatarId });

    protected override bool TryReadIdentityRecord(IReadOnlyDictionary<string, string>? allData, out int avatarId)
    {
        avatarId = PDUtils.TryGetData<LevelHorsePD>(allData, out var record, false) && record is not null ? record.id : 0;
        return avatarId != 0;
    }

    /// <summary>Plays <paramref name="animationName"/> on the rider's first track at once, when the horse has a rider.</summary>
    public void SetAnimationToRider(string animationName, bool loop)
    {
        if (Rider is ILevelAnimatable rider)
        {
            rider.SetAnimation(animationName, loop, 0);
        }
    }

    /// <summary>Queues <paramref name="animationName"/> on the rider's first track, when the horse has a rider.</summary>
    public void AddAnimationToRider(string animationName, bool loop)
    {
        if (Rider is { Animator: { } animator })
        {
            animator.AddAnimation(animationName, loop, 0);
        }
    }
}
