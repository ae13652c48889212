namespace Trov;

/// <summary>The slide scene's camera: it follows the ride, so the finger cannot drag it.</summary>
public class LevelSlideCamera : LevelCamera
{
    protected override void OnUpdate()
    {
        isDraggable = false;
        base.OnUpdate();
    }
}
