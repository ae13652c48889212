namespace Trov.Avatars;

/// <summary>A component that knows the avatar identifier its being bears before the being is dressed.</summary>
public interface IHasTempID
{
    int GetTempID();
}
