using Engine;
using Game.Level;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// A height on the slide's course: each rider coming down past it sets its booth's photo going (a crowd passing gives
/// one picture), and the first lane's rider passing it may send the lane's prize sliding after it.
/// </summary>
public sealed class WaterParkPhotoSpot : Component
{
    public LevelSlidePhotobooth? _booth;
    public int _photoId;
    public float _passY;
    public LevelSlideSpineHandler[] _lanes = [];
    public LevelSlideSpineHandler? _prizeLane;

    private readonly HashSet<LevelItem> _passed = new();

    protected override void OnUpdate()
    {
        for (var i = 0; i < _lanes.Length; i++)
        {
            var rider = _lanes[i].IsAlive() ? _lanes[i].SlideItem : null;
            if (!rider.IsAlive() || rider!.Transform.Position.Y > _passY || !_passed.Add(rider))
            {
                continue;
            }

            if (_booth.IsAlive())
            {
                _booth!.DelayTakePhoto(_photoId);
            }

            if (i == 0 && _prizeLane.IsAlive())
            {
                _prizeLane!.SpawnItemOnSlide(true);
            }
        }
    }
}
