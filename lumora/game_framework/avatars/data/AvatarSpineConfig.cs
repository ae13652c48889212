namespace Trov.Avatars;

[Serializable]
public sealed class AvatarSpineConfig
{
    /// <summary>Whether the avatar is listed among the contacts of the in-level phone.</summary>
    public bool isDisplayInPhone;
}
