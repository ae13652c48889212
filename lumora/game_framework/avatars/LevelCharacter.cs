using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>
/// A person of a level as the level runtime sees one: an item that is also a consumer, its own entity, counted
/// against the level's character cap. The skeleton, hands and animations come with the characters themselves.
/// </summary>
public class LevelCharacter : LevelItem, ILevelConsumer, ILevelLivingBeing
{
    /// <summary>The enabled characters of the level, in the order they registered.</summary>
    public static readonly List<LevelCharacter> List = new();

    /// <summary>Every character of the level, inactive ones included, oldest first.</summary>
    public static readonly List<LevelCharacter> ListIncludeInactive = new();

    [Saved]
    private int _id;

    /// <summary>Scene data: the character is set up by other code, not by the level's init.</summary>
    public bool useManualInit;

    /// <summary>Whether the phone can call the character back; the level's cap only takes away characters it can.</summary>
    public bool isDisplayInPhone = true;

    public int ID => _id;

    /// <summary>Sets the character up as the avatar <paramref name="id"/>; -1 keeps the one set in the scene.</summary>
    public virtual void Init(int id)
    {
        if (id != -1)
        {
            _id = id;
        }
    }

    /// <summary>Puts the item into a free hand; no hand holds anything yet.</summary>
    public virtual bool TryPutInHand(LevelItem item) => false;

    public ILevelEntity? GetEntity() => this;

    public GameShape? GetGameShape() => MyGameShape;

    public virtual bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        List.Add(this);
        ListIncludeInactive.Add(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LevelConsumers.List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelConsumers.List.Remove(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        List.Remove(this);
        ListIncludeInactive.Remove(this);
    }
}
