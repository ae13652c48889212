/*
 * Drives one skeletal animation track through enter, idle and exit clips. Show plays the enter
 * clip and, once its cycle is done, starts the Idle routine; Hide stops that routine and plays the
 * exit clip. Both stop the old routine first through the shared _idleRoutine, so a pending idle
 * round cannot replace the clip they start. _type picks the set of clips, and OnStart scales and
 * places the cat for the screen unless _fitToScreen is off.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Skeletal;
using Engine.Ui;

namespace KelmCore;

/// <summary>The cartoon cat at the bottom of some windows: climbs in, idles with a little movement every 5 seconds, climbs out.</summary>
public sealed class BottomCat : Component
{
    public enum Type
    {
        Loving = 0,
        Thinking = 1,
        Hurray = 2,
    }

    public const string ENTER = "Enter";
    public const string IDLE = "Idle";
    public const string MOVEMENT = "Movement";
    public const string EXIT = "Exit";
    public const string HURRAY = "Hurray";
    public const float IDLE_REPEAT_SECONDS = 5f;

    internal Type _type;
    internal RigUiGraphic? _skeletonGraphic;
    internal bool _fitToScreen = true;
    private Routine? _idleRoutine;

    public Type CatType => _type;

    /// <summary>
    /// The enum member's name is part of the clip name: "Enter" with Type.Loving gives
    /// "Enter_Loving". Renaming a member therefore changes which clip is asked for.
    /// </summary>
    public string GetAnimationName(string nameBase) => nameBase + "_" + _type;

    public void Show()
    {
        StopIdle();
        var tracks = Tracks();
        if (tracks is null)
        {
            return;
        }

        var enter = tracks.Play(0, GetAnimationName(ENTER), false);
        enter.CycleDone += _ =>
        {
            // The clip may finish after the object is gone, and an idle loop may already be
            // running; either way no new one starts.
            if (IsAlive() && _idleRoutine is null)
            {
                _idleRoutine = StartRoutine(Idle());
            }
        };
    }

    public void Hide()
    {
        StopIdle();
        Tracks()?.Play(0, GetAnimationName(EXIT), false);
    }

    /// <summary>
    /// A screen type without a case here keeps the scale and position the object already has.
    /// </summary>
    public void FitToScreen()
    {
        var rect = SceneObject.GetComponent<UiRect>();
        switch (Utils.GetScreenType())
        {
            case ScreenType.LandscapeTablet:
                Place(rect, 0.516f, new Vector2(-520f, -179f));
                break;
            case ScreenType.Wide:
                Place(rect, 0.571f, new Vector2(-657f, -254f));
                break;
            case ScreenType.PortraitTablet:
                Place(rect, 0.82871f, new Vector2(-72f, -298f));
                break;
            case ScreenType.Tall:
            case ScreenType.VeryTall:
                Place(rect, 1f, new Vector2(-106f, -334f));
                break;
        }
    }

    protected override void OnStart()
    {
        if (_fitToScreen)
        {
            FitToScreen();
        }
    }

    private void Place(UiRect? rect, float scale, Vector2 anchoredPosition)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (rect is not null)
        {
            rect.AnchoredPosition = anchoredPosition;
        }
    }

    private bool IsAlive() => !IsDestroyed && SceneObject.IsAlive();

    private RigTracks? Tracks()
    {
        var tracks = _skeletonGraphic?.Player?.Tracks;
        if (tracks is null)
        {
            Log.Error("BottomCat: no skeleton to animate", this);
        }

        return tracks;
    }

    private IEnumerator Idle()
    {
        // Hurray runs once: the "Hurray" clip, which takes no type suffix, then "Idle_Hurray"
        // looping. The routine ends here, so the 5-second round below is not used.
        if (_type == Type.Hurray)
        {
            var tracks = Tracks();
            tracks?.Play(0, HURRAY, false);
            tracks?.Queue(0, GetAnimationName(IDLE), true, 0f);
            _idleRoutine = null;
            yield break;
        }

        while (true)
        {
            var tracks = Tracks();
            if (tracks is null)
            {
                yield break;
            }

            // Each round restarts track 0 with idle, movement, then a looping idle that fills the
            // time left until the next round.
            tracks.Play(0, GetAnimationName(IDLE), false);
            tracks.Queue(0, GetAnimationName(MOVEMENT), false, 0f);
            tracks.Queue(0, GetAnimationName(IDLE), true, 0f);
            yield return new WaitSeconds(IDLE_REPEAT_SECONDS);
        }
    }

    private void StopIdle()
    {
        _idleRoutine?.Stop();
        _idleRoutine = null;
    }
}
