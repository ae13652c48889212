using System.Text.Json;

namespace Engine.Skeletal;

/// <summary>
/// One value of a parsed skeleton or atlas document, with the way to it for fault messages. A missing field is a node whose
/// <see cref="IsMissing"/> is set: it counts no items and no members, so optional lists need no null checks.
/// </summary>
internal readonly struct RigNode
{
    // Objects and lists carry their own path link, handed to their children; plain values only their parent's.
    private readonly RigNodePath? _parent;
    private readonly RigNodePath? _self;
    private readonly string? _name;
    private readonly int _index;

    private RigNode(JsonElement element, RigNodePath? parent, string? name, int index)
    {
        Element = element;
        _parent = parent;
        _name = name;
        _index = index;
        _self = element.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? new RigNodePath(parent, name, index) : null;
    }

    public static RigNode Root(JsonElement element) => new(element, null, null, -1);

    public JsonElement Element { get; }

    public JsonValueKind Kind => Element.ValueKind;

    public bool IsMissing => Element.ValueKind == JsonValueKind.Undefined;

    /// <summary>The JSON path of this value, e.g. "bones[1].name"; empty at the root.</summary>
    public string Path => _self?.ToString() ?? RigNodePath.Write(_parent, _name, _index);

    /// <summary>The JSON path of a field of this object, present or not.</summary>
    public string FieldPath(string name) => RigNodePath.Write(_self, name, -1);

    /// <summary>The number of items of a list; 0 for a missing field.</summary>
    public int Count => Kind == JsonValueKind.Array ? Element.GetArrayLength() : 0;

    public RigNode this[int index] => new(Element[index], _self, null, index);

    /// <summary>The field of an object; false when it is missing or null.</summary>
    public bool TryGetField(string name, out RigNode value)
    {
        if (Kind == JsonValueKind.Object && Element.TryGetProperty(name, out var element) && element.ValueKind != JsonValueKind.Null)
        {
            value = new RigNode(element, _self, name, -1);
            return true;
        }

        value = default;
        return false;
    }

    public bool Has(string name) => Kind == JsonValueKind.Object && Element.TryGetProperty(name, out _);

    public IEnumerable<RigNode> Items()
    {
        if (Kind != JsonValueKind.Array)
        {
            yield break;
        }

        var index = 0;
        foreach (var element in Element.EnumerateArray())
        {
            yield return new RigNode(element, _self, null, index++);
        }
    }

    public IEnumerable<(string Name, RigNode Value)> Members()
    {
        if (Kind != JsonValueKind.Object)
        {
            yield break;
        }

        foreach (var property in Element.EnumerateObject())
        {
            yield return (property.Name, new RigNode(property.Value, _self, property.Name, -1));
        }
    }
}
