using Trov.Avatars;

namespace Skiv;

/// <summary>Something that must hold for the avatar when a task's step counts.</summary>
public abstract class SkivConditionBase
{
    public virtual bool IsValid(ILevelAvatar avatar) => true;
}
