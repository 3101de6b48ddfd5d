namespace Glimmerfall.Engine;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole reply came: a bad address, a refused or lost connection, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>The reply has a status outside 200 to 299.</summary>
    ProtocolError,

    /// <summary>The body could not be kept or decoded.</summary>
    DataProcessingError,
}
