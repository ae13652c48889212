namespace Game.Level;

/// <summary>A thing an animal carries in its mouth; it changes nothing of its own look.</summary>
public class LevelItemOnAnimalMouthHandler : LevelItemOnAvatarMouthHandlerBase
{
    public new const string PD_KEY = "LevelItemOnAnimalMouthHandler";

    protected override string PersistentDataKey => PD_KEY;

    protected override void OnReadyPostLoad()
    {
    }
}
