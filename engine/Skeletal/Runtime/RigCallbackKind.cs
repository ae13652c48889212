/*
 * Tags a queued RigCallback with what is to be raised for its TrackPlay.
 */
namespace Engine.Skeletal;

internal enum RigCallbackKind
{
    Started = 0,
    Interrupted = 1,
    Ended = 2,
    CycleDone = 3,
    EventRaised = 4,
}
