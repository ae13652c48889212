namespace Skiv;

/// <summary>A group of extra animations of one handler kind, unlocked at once.</summary>
public sealed class AnimationGroupGift : SkivGiftBase
{
    public string _cAClassName = string.Empty;
    public int _level;

    public string CAClassName => _cAClassName;

    public int Level => _level;
}
