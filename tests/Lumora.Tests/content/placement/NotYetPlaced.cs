namespace Lumora.Tests.content.placement;

/// <summary>
/// The components that stand in no place yet, grouped by what they wait for. A name is taken off as soon as its thing
/// stands in a place: the check fails on a name that is reached, or that names no component of the checked folders.
/// </summary>
internal static class NotYetPlaced
{
    private const string PEOPLE_AND_PETS = "waits for the seats, plain places, hiding spots and held things of people, toddlers and pets to stand in their places";
    private const string TOYS_AND_SECRETS = "waits for the tap toys, held props, secrets, spawners and trays to stand in their places";
    private const string HELD_PICTURE = "waits for the picture a person shows while holding it, which the person's skeleton does not have yet";
    private const string PLACE_PROPS = "waits for the room or yard of a place that needs it";
    private const string CORE_KINDS = "a kind of item or area no place has needed yet";
    private const string ANIMATION_HANDLERS = "waits for the person, seat or thing in a place that plays its animations";

    internal static readonly IReadOnlyDictionary<string, string> Reasons = Waiting(
        (PEOPLE_AND_PETS,
        [
        ]),
        (TOYS_AND_SECRETS,
        [
        ]),
        (HELD_PICTURE,
        [
        ]),
        (PLACE_PROPS,
        [
        ]),
        (CORE_KINDS,
        [
        ]),
        (ANIMATION_HANDLERS,
        [
        ]));

    private static Dictionary<string, string> Waiting(params (string Reason, string[] Names)[] groups)
    {
        var reasons = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (reason, names) in groups)
        {
            foreach (var name in names)
            {
                reasons.Add(name, reason);
            }
        }

        return reasons;
    }
}
