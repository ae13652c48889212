using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;

namespace Lumora.Bench;

/// <summary>
/// The caps level's 2,500 items with 50 characters all in view, in five rows across the middle screen, ten of them
/// carried to and fro as a finger drags a person: once as dressed, animating people and once as sprite stand-ins at the
/// same places, each set under a root of its own so that one shows while the other is put away. The idle room holds
/// 100 people standing idle in ten tighter rows, none carried; held still, their players stand frozen in a pose.
/// </summary>
public sealed class PeopleRoom
{
    public const int PEOPLE = 50;
    public const int DRAGGED = 10;
    public const int IDLE_PEOPLE = 100;
    private const string IDLE = "Idle_Stand_1";
    private const string LIFTED = "Lift_Idle";

    private readonly SceneObject _people = new("people");
    private readonly SceneObject _standIns = new("stand-ins");
    private readonly List<Carried> _carriedPeople = new();
    private readonly List<Carried> _carriedStandIns = new();
    private int _frame;

    /// <summary>
    /// The room of <see cref="PEOPLE"/>, <see cref="DRAGGED"/> of them carried, or with <paramref name="idle"/>
    /// <see cref="IDLE_PEOPLE"/> standing idle, with <paramref name="still"/> their animations stopped where they stand.
    /// </summary>
    public PeopleRoom(bool idle = false, bool still = false)
    {
        CapsLevel.Build(standIns: false);
        Count = idle ? IDLE_PEOPLE : PEOPLE;
        var rowStep = idle ? 0.9f : 1.8f;
        for (var i = 0; i < Count; i++)
        {
            var lifted = !idle && i % (PEOPLE / DRAGGED) == 0;
            var place = new Vector3(i % 10 * 1.6f - 7.2f, i / 10 * rowStep - 4f, 0f);
            var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>($"person {i}", SpineType.Character, lifted ? LIFTED : IDLE, _people.Transform)
                ?? throw new InvalidOperationException("no person skeleton in the resources");
            person.Transform.LocalPosition = place;
            person.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            person.Init(1000 + i);
            var player = person.SceneObject.GetComponent<RigPlayer>()!;
            player.Tracks!.Current(0)!.Time = i * 0.037f;
            if (still)
            {
                player.Speed = 0f;
            }

            var standIn = CapsLevel.StandIn($"stand-in {i}", place + new Vector3(0f, -0.6f, 0f), i, _standIns.Transform);
            if (lifted)
            {
                _carriedPeople.Add(new Carried(person.Transform, person.Transform.LocalPosition));
                _carriedStandIns.Add(new Carried(standIn, standIn.LocalPosition));
            }
        }

        _standIns.SetActive(false);
    }

    /// <summary>How many people (and stand-ins) the room holds.</summary>
    public int Count { get; }

    /// <summary>Whether the people show (true) or their stand-ins.</summary>
    public bool ShowsPeople
    {
        get => _people.ActiveSelf;
        set
        {
            _people.SetActive(value);
            _standIns.SetActive(!value);
        }
    }

    /// <summary>Carries the dragged ones of the set in view a step along their small circles.</summary>
    public void Carry()
    {
        _frame++;
        var carried = ShowsPeople ? _carriedPeople : _carriedStandIns;
        for (var i = 0; i < carried.Count; i++)
        {
            var angle = (_frame + i * 17) * 0.08f;
            carried[i].Transform.LocalPosition = carried[i].Home + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.6f;
        }
    }

    private readonly record struct Carried(Transform Transform, Vector3 Home);
}
