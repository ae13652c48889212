namespace Trov.AvatarMaker;

/// <summary>A maker that always edits the avatar of one fixed identifier.</summary>
public sealed class AnimalsMakerManager : AvatarMakerManager
{
    public int _id;

    public override void Init()
    {
        CurrentCharacterID = _id;
        base.Init();
    }
}
