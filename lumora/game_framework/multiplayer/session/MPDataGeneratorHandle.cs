namespace Trov.Multiplayer;

/// <summary>
/// The one-call generator data of one interaction and the generators made from it, kept so that every use of the
/// same handle continues the same sequences on every device.
/// </summary>
public sealed class MPDataGeneratorHandle
{
    private const int HANDLE_UID = -2;

    private readonly MPOneCallGeneratorData? _data;
    private MPPlayerGuid? _playerGuid;
    private MPPlayerRandom? _playerRandom;

    public MPDataGeneratorHandle(MPOneCallGeneratorData? data)
    {
        if (data is null)
        {
            Engine.Log.Error("MPOneCallGeneratorData is null!");
        }

        _data = data;
    }

    public bool HasOneCallGeneratorData => _data is not null;

    public MPOneCallGeneratorData? GetData() => _data;

    public MPPlayerRandom? GetRandomGenerator()
    {
        if (_data is null)
        {
            return null;
        }

        if (_playerRandom is null && _data.seed is { } seed)
        {
            _playerRandom = new MPPlayerRandom(HANDLE_UID, seed);
        }

        return _playerRandom;
    }

    public MPPlayerGuid? GetGuidGenerator()
    {
        if (_data is null)
        {
            return null;
        }

        if (_playerGuid is null && _data.guidPrefix is { } prefix)
        {
            _playerGuid = new MPPlayerGuid(HANDLE_UID, prefix);
        }

        return _playerGuid;
    }
}
