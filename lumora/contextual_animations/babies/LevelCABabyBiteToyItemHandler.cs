using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bite toy in a baby's mouth: it rattles each time one of its animations starts.</summary>
public class LevelCABabyBiteToyItemHandler : LevelCABabyMouthItemHandlerBase
{
    public const string RATTLE_SOUND = "Bite_Toy_Rattle";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bite_And_Enjoy", 0),
        new("Bite_And_Upset", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bite_Toy";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        KelmCore.SoundManager.Instance?.Play(RATTLE_SOUND, 1f, 1f, 0);
    }
}
