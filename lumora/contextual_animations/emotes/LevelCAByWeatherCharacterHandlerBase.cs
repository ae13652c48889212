using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Emotes a weather brings: listed while their being stands where their flags allow, indoors or outdoors, as the
/// location's weather manager tells it. The weather adder sets the flags right after adding the handler.
/// </summary>
public abstract class LevelCAByWeatherCharacterHandlerBase : LevelCAHandlerBase
{
    private static bool s_didLogMissingManager;

    private bool _isActiveIndoor;
    private bool _isActiveOutdoor;

    public bool IsActiveIndoor
    {
        get => _isActiveIndoor;
        set => _isActiveIndoor = value;
    }

    public bool IsActiveOutdoor
    {
        get => _isActiveOutdoor;
        set => _isActiveOutdoor = value;
    }

    public override List<LevelCAConfig> GetAnimations() => throw new NotImplementedException();

    public override string GetFolderName() => throw new NotImplementedException();

    public override SpineType GetSpineType() => throw new NotImplementedException();

    /// <summary>
    /// Outdoors by the weather manager's ranges the outdoor flag decides, indoors the indoor flag. Without a manager no
    /// weather reaches the place, so the emotes do not belong: logged once, and not listed.
    /// </summary>
    public override bool IsRelevantForTarget(ICATarget target)
    {
        if (LevelWeatherManager.Instance is not { } weather)
        {
            if (!s_didLogMissingManager)
            {
                s_didLogMissingManager = true;
                Log.Info("No weather manager in this place: weather emotes are not listed");
            }

            return false;
        }

        return target.GetTransform() is { } transform && weather.IsOutdoor(transform) ? _isActiveOutdoor : _isActiveIndoor;
    }
}
