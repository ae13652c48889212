namespace Trov.LevelMaker;

/// <summary>The rotation the options menu's rotate button asks for.</summary>
public class LevelMakerRotatingItemHandler : LevelMakerRotatingItemHandlerBase, ILevelMakerRotatableByUIItem
{
    public void RotateByUIButton() => RotateItem();

    public void ForceRotateItem() => RotateItem();

    /// <summary>Furniture that carries other furniture cannot turn by the button.</summary>
    public bool CanRotateNow() => SceneObject.GetComponentsInChildren<LevelMakerItem>(includeInactive: true).All(item => item == Item);

    protected override void OnItemRotated(LevelMakerRotatingItemHandlerBase next)
    {
        base.OnItemRotated(next);
        if (ILevelMakerRotatableByUIItem.HasRotatingSubscribers)
        {
            ILevelMakerRotatableByUIItem.RaiseRotatingItemByUIButton(next as LevelMakerRotatingItemHandler);
        }
    }
}
