/*
 * Holds the on, off and open states of the car's equipment and turns each change into skeleton
 * animation, sound and light. A toggle passes the opposite or next state to its setter, which
 * stores it before starting any effect. The three doors share DoorSetState, which writes their
 * fields by reference, while siren and radio step through lists and wrap round. Each kind of
 * equipment animates on its own track, but most one-shot sounds and the wiper loop share the
 * effects player. Missing skeleton tracks do not stop a state from changing.
 */
using System.Globalization;
using Engine;
using Engine.Skeletal;

namespace Game.Level;

/// <summary>The car's equipment: lights, top sign, siren, doors, baggage door, wipers, windows, engine, horn and radio.</summary>
public sealed partial class LevelPlayerVehicle
{
    /// <summary>
    /// These fields are the truth the toggles read. They change at once, even while the matching
    /// animation is still running.
    /// </summary>
    private bool _headlightsState;
    private bool _topSignState;
    private bool _frontdoorOpenState;
    private bool _centralDoorOpenState;
    private bool _backDoorOpenState;
    private bool _baggageDoorOpenState;
    private bool _windowsOpenState;
    private bool _wipersOnState;
    private int _currentRadioStationIndex;
    private int _sirenState;

    public bool HeadlightsState => _headlightsState;

    public bool TopSignState => _topSignState;

    public bool FrontDoorOpenState => _frontdoorOpenState;

    public bool CentralDoorOpenState => _centralDoorOpenState;

    public bool BackDoorOpenState => _backDoorOpenState;

    public bool BaggageDoorOpenState => _baggageDoorOpenState;

    public bool WindowsOpenState => _windowsOpenState;

    public bool WipersOnState => _wipersOnState;

    public int CurrentRadioStationIndex => _currentRadioStationIndex;

    public int SirenState => _sirenState;

    public void HeadlightSetState(bool on)
    {
        // There is no check for an unchanged state: setting the same value again repeats the
        // animation request and the sound. The same holds for the other setters here except the
        // doors.
        _headlightsState = on;
        if (on)
        {
            Queue(VehicleAnimationTracks.HeadLight, "Lights/Headlights_On", true);
            PlaySound(_vehicleEffectsSoundPlayer, CAR_LIGHTS_ON_SOUND, false);
        }
        else
        {
            // Off has no animation of its own; fading the track out takes the glow away. The top
            // sign differs, with a looping animation for each state.
            Tracks()?.FadeOut((int)VehicleAnimationTracks.HeadLight, TRACK_MIX);
            PlaySound(_vehicleEffectsSoundPlayer, CAR_LIGHTS_OFF_SOUND, false);
        }

        SetShown(_headlightsLightSource, on);
    }

    public void ToggleHeadlightState() => HeadlightSetState(!_headlightsState);

    public void TopSignSetState(bool on)
    {
        _topSignState = on;
        Queue(VehicleAnimationTracks.TopSign, on ? "Lights/Top_Sign_On" : "Lights/Top_Sign_Off", true);
        PlaySound(_vehicleEffectsSoundPlayer, on ? CAR_LIGHTS_ON_SOUND : CAR_LIGHTS_OFF_SOUND, false);
        SetShown(_topSignLightSource, on);
    }

    public void ToggleTopSignState() => TopSignSetState(!_topSignState);

    /// <summary>The siren's next state, one per animation of its skeleton.</summary>
    public void ToggleSirenState()
    {
        var animations = _siren?.Data?.Animations;
        // No siren or no animations: the state and the sound stay as they are, and the modulo
        // below cannot divide by zero.
        if (animations is not { Count: > 0 })
        {
            return;
        }

        // With three animations the states run 0, 1, 2, 0, so the first toggle from the initial
        // state shows the second animation.
        _sirenState = (_sirenState + 1) % animations.Count;
        _siren!.Tracks?.Play(0, animations[_sirenState], true);
        SetSirenSound();
    }

    /// <summary>States beyond the sound list are silent.</summary>
    public void SetSirenSound()
    {
        if (!_vehicleSirenSoundPlayer.IsAlive())
        {
            return;
        }

        // With two sounds and three states, state 2 has no entry and stops the player; an empty
        // entry does the same.
        var sound = _sirenState < _sirensSounds.Count ? _sirensSounds[_sirenState] : string.Empty;
        if (string.IsNullOrEmpty(sound))
        {
            _vehicleSirenSoundPlayer.Stop();
        }
        else
        {
            _vehicleSirenSoundPlayer.Play(sound, true, 1f);
        }
    }

    /// <summary>
    /// The id is one less than the number in the animation name: front is Door_1, back is Door_2
    /// and central is Door_3. Changing an id therefore changes which door moves.
    /// </summary>
    public void FrontDoorSetState(bool open, bool isAnimate) => DoorSetState(0, VehicleAnimationTracks.FrontDoor, open, ref _frontdoorOpenState, isAnimate, null);

    public void ToggleFrontDoorState() => FrontDoorSetState(!_frontdoorOpenState, true);

    public void BackDoorSetState(bool open, bool isAnimate) => DoorSetState(1, VehicleAnimationTracks.BackDoor, open, ref _backDoorOpenState, isAnimate, null);

    public void ToggleBackDoorState() => BackDoorSetState(!_backDoorOpenState, true);

    /// <summary>
    /// The completion is passed for opening only, so closing raises no action, nor does opening a
    /// door that is already open.
    /// </summary>
    public void CentralDoorSetState(bool open, bool isAnimate) =>
        DoorSetState(2, VehicleAnimationTracks.CentralDoor, open, ref _centralDoorOpenState, isAnimate, open ? OnCentralDoorOpen : null);

    public void ToggleCentralDoorState() => CentralDoorSetState(!_centralDoorOpenState, true);

    /// <summary>
    /// The entry is null when the door was opened without a play to wait for; it is ignored either
    /// way.
    /// </summary>
    public void OnCentralDoorOpen(TrackPlay? entry) => onCentralDoorOpenAction.Invoke();

    public void BaggageDoorSetState(bool open)
    {
        _baggageDoorOpenState = open;
        if (open)
        {
            // Order matters: the open pose is queued second so that it follows the opening move.
            Queue(VehicleAnimationTracks.Baggage, "Baggage/Baggage_Open", false);
            Queue(VehicleAnimationTracks.Baggage, "Baggage/Baggage_Open_Idle", false);
        }
        else
        {
            Queue(VehicleAnimationTracks.Baggage, "Baggage/Baggage_Close", false);
        }
    }

    public void ToggleBaggageDoorState() => BaggageDoorSetState(!_baggageDoorOpenState);

    public void WipersSetState(bool on)
    {
        _wipersOnState = on;
        // The wiper loop plays on the shared effects player, so it has to be stopped there; that
        // also cuts short any other effect sounding on it. Stopping and fading happen for both
        // states, and on then starts the loop anew.
        if (_vehicleEffectsSoundPlayer.IsAlive())
        {
            _vehicleEffectsSoundPlayer.Stop();
        }

        Tracks()?.FadeOut((int)VehicleAnimationTracks.Wipers, TRACK_MIX);
        if (on)
        {
            Queue(VehicleAnimationTracks.Wipers, "Wipers/Wipers_On", true);
            PlaySound(_vehicleEffectsSoundPlayer, CAR_WIPERS_LOOP_SOUND, true);
        }
    }

    public void ToggleWipersState() => WipersSetState(!_wipersOnState);

    public void OnWipersLoopEnd(TrackPlay? entry) => Tracks()?.FadeOut((int)VehicleAnimationTracks.Wipers, TRACK_MIX);

    public void WindowsSetState(bool open)
    {
        _windowsOpenState = open;
        if (open)
        {
            Queue(VehicleAnimationTracks.Windows, "Windows/Windows_Open", false);
            Queue(VehicleAnimationTracks.Windows, "Windows/Windows_Open_Idle", true);
            // The driver's window has a track and animations of its own, moved together with the
            // others when the car has one.
            if (_hasDriversWindow)
            {
                Queue(VehicleAnimationTracks.DriversWindows, "Drivers_Window/Windows_Open", false);
                Queue(VehicleAnimationTracks.DriversWindows, "Drivers_Window/Windows_Open_Idle", true);
            }

            PlaySound(_vehicleEffectsSoundPlayer, CAR_WINDOW_OPEN_SOUND, false);
        }
        else
        {
            Queue(VehicleAnimationTracks.Windows, "Windows/Windows_Close", false);
            if (_hasDriversWindow)
            {
                Queue(VehicleAnimationTracks.DriversWindows, "Drivers_Window/Windows_Close", false);
            }

            PlaySound(_vehicleEffectsSoundPlayer, CAR_WINDOW_CLOSE_SOUND, false);
        }
    }

    public void ToggleWindowsState() => WindowsSetState(!_windowsOpenState);

    public void StartEngine()
    {
        // Uses the same track as the standing and driving loops, so the start takes its turn among
        // them.
        Queue(VehicleAnimationTracks.VehicleIdle, "Idles/Engine_Starts", false);
        PlaySound(_vehicleEffectsSoundPlayer, CAR_ENGINE_ON_SOUND, false);
    }

    public void Honk() => PlaySound(_vehicleEffectsSoundPlayer, CAR_HONKING_SOUND, false);

    /// <summary>The next station; station 0 is the radio switched off.</summary>
    public void ToggleRadioStation()
    {
        var count = _radioStations.Count;
        // With four entries the index runs 0, 1, 2, 3, 0. Entry 0 is never played, so the list
        // needs a slot there before the first real station; an empty list stays at 0.
        _currentRadioStationIndex = count == 0 ? 0 : (_currentRadioStationIndex + 1) % count;
        // The old station stops before the index is judged, so switching off needs nothing more
        // than the click.
        if (_vehicleMusicSoundPlayer.IsAlive())
        {
            _vehicleMusicSoundPlayer.Stop();
        }

        if (_currentRadioStationIndex == 0)
        {
            PlaySound(_vehicleEffectsSoundPlayer, CAR_RADIO_OFF_SOUND, false);
            return;
        }

        PlaySound(_vehicleEffectsSoundPlayer, CAR_RADIO_ON_SOUND, false);
        if (_vehicleMusicSoundPlayer.IsAlive())
        {
            _vehicleMusicSoundPlayer.Play(_radioStations[_currentRadioStationIndex], true, 1f);
        }
    }

    // A door opens or shuts, animated or at once; a door already so does nothing at all.
    private void DoorSetState(int doorId, VehicleAnimationTracks track, bool newState, ref bool oldState, bool isAnimate, Action<TrackPlay?>? onComplete)
    {
        // Returning here also skips onComplete, so a repeated request raises no second completion.
        if (newState == oldState)
        {
            return;
        }

        // Stored before the animation starts, so a toggle during the move already sees the new
        // state and reverses it.
        oldState = newState;
        // Door id 0 opening gives Doors/Door_1_Open followed by Doors/Door_1_Open_Idle.
        var n = (doorId + 1).ToString(CultureInfo.InvariantCulture);
        var suffix = newState ? "_Open" : "_Close";
        var idle = "Doors/Door_" + n + suffix + "_Idle";
        var tracks = Tracks();
        // Goes straight to the resting pose and reports completion at once, with null since no
        // play was waited for.
        if (!isAnimate)
        {
            tracks?.Play((int)track, idle, false);
            onComplete?.Invoke(null);
            return;
        }

        tracks?.Play((int)track, "Doors/Door_" + n + suffix, false);
        // Completion hangs on the queued idle, so it comes when that idle finishes a cycle, not
        // when the move ends. With no live entry to wait for, the callback runs immediately
        // instead of being lost.
        if (tracks?.Queue((int)track, idle, false, 0f) is { IsDetached: false } queued && onComplete is not null)
        {
            void Done(TrackPlay play)
            {
                // Unsubscribes first, so the callback runs once even if the entry reports further
                // cycles.
                queued.CycleDone -= Done;
                onComplete(play);
            }

            queued.CycleDone += Done;
        }
        else
        {
            onComplete?.Invoke(null);
        }
    }

    /// <summary>
    /// Adds no delay, and does nothing when there are no tracks.
    /// </summary>
    private void Queue(VehicleAnimationTracks track, string animation, bool loop) => Tracks()?.Queue((int)track, animation, loop, 0f);
}
