using Engine;
using Trov.Avatars;

namespace Game.Level;

/// <summary>A baby's bottle: in a mouth it shows its drinking look, and a baby drinks from it for as long as it is there.</summary>
public class LevelBabyBottleHandler : LevelItemOnAvatarMouthHandlerBase
{
    public const string DRINK_MILK_ANIMATION = "General/Drink_Milk";

    public SceneObject? _offMouth;
    public SceneObject? _onMouth;

    public override void SetState(bool isOnMouth)
    {
        base.SetState(isOnMouth);
        _onMouth?.SetActive(isOnMouth);
        _offMouth?.SetActive(!isOnMouth);
    }

    public override string GetOnMouthAnimationName(out bool isLoop)
    {
        isLoop = true;
        return CurrentHolderSpineType == SpineType.Baby ? DRINK_MILK_ANIMATION : string.Empty;
    }

    protected override void OnReadyPostLoad() => SetState(IsOnMouth);
}
