/*
 * Inflates flat balloons that are dropped on its drop area. OnCreate runs SetUp, which subscribes
 * OnItemEndDropAction to the area; that handler picks out items carrying a
 * LevelDeflatedBalloonItemHandler and passes them to Inflate, and OnDestroy unsubscribes. A
 * subclass that overrides SetUp must still call the base version, or no drop is heard.
 */
using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A pump that blows up a flat balloon let go on it, with its hiss.</summary>
public class LevelAutoPump : Component
{
    public LevelDropArea? _dropArea;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    protected override void OnCreate() => SetUp();

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemEndDropAction;
        }
    }

    protected virtual void SetUp()
    {
        if (_dropArea is null)
        {
            TrovUtils.LogErrorWithInfo("No DropArea found!", this);
            return;
        }

        _dropArea.OnItemEndDropAction += OnItemEndDropAction;
    }

    protected virtual void OnItemEndDropAction(LevelItem item)
    {
        if (item.GetComponent<LevelDeflatedBalloonItemHandler>() is { } balloon)
        {
            Inflate(balloon);
        }
    }

    protected void Inflate(LevelDeflatedBalloonItemHandler balloon)
    {
        balloon.Inflate();
        // The hiss is optional: without a player or a sound name the balloon inflates silently.
        if (_soundPlayer is not null && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer.Play(_soundName, false, 1f);
        }
    }
}
