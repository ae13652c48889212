namespace KelmCore;

/// <summary>Unlike the other kinds, the gate type goes out by name ("Date", "Math").</summary>
public class EventDataParentalGateBase : EventDataBase
{
    public ParentalGateType gateType;
    public string pgContext = string.Empty;

    public override Dictionary<string, object?> GetRequestObject()
    {
        var request = base.GetRequestObject();
        request["data"] = new[] { gateType.ToString(), pgContext };
        return request;
    }
}
