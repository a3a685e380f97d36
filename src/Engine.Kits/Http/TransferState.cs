namespace Engine.Kits.Http;

/// <summary>Where an <see cref="HttpTransfer"/> stands. Callers pass the numbers of the final states on as error codes.</summary>
public enum TransferState
{
    Unsent = 0,
    Running = 1,

    /// <summary>A whole reply has arrived, of whatever status.</summary>
    Finished = 3,
    Failed = 4,
    Aborted = 5,
    ConnectTimedOut = 6,
    TimedOut = 7,
}
