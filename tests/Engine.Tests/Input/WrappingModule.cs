using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A replacement module that wraps begin-drag, end-drag and click, as a shared-play module does.</summary>
public sealed class WrappingModule : TouchMouseInputModule
{
    public List<string> Log { get; set; } = new();

    public int Preludes { get; private set; }

    public override bool DeliverBeginDrag(SceneObject target, PointerEvent pointer) => Wrap("begin", () => base.DeliverBeginDrag(target, pointer));

    public override bool DeliverEndDrag(SceneObject target, PointerEvent pointer) => Wrap("end", () => base.DeliverEndDrag(target, pointer));

    public override bool DeliverClick(SceneObject target, PointerEvent pointer) => Wrap("click", () => base.DeliverClick(target, pointer));

    protected override void RunFramePrelude() => Preludes++;

    private bool Wrap(string what, Func<bool> deliver)
    {
        Log.Add($"pre-{what}");
        var taken = deliver();
        Log.Add($"post-{what}");
        return taken;
    }
}
