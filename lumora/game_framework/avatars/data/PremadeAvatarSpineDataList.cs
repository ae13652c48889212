namespace Trov.Avatars;

/// <summary>The shape of the premade characters that ship with the game.</summary>
[Serializable]
public sealed class PremadeAvatarSpineDataList
{
    public List<AvatarSpineData> AvatarSpineDatas = new();
}
