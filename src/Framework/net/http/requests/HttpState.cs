namespace Zorvo.Tool.Http;

/// <summary>Where an <see cref="HttpObject"/> stands.</summary>
public enum HttpState
{
    none = 0,

    /// <summary>Queued, to be sent at the manager's next pass.</summary>
    waitSend = 1,
    sending = 2,

    /// <summary>For derived requests: the SDK's own never enter it.</summary>
    finish = 3,

    /// <summary>Still sending, past the slow limit.</summary>
    timeTooLong = 4,
    done = 5,

    /// <summary>Failed unsent, to be reported at the manager's next pass.</summary>
    pamarsInvalid = 6,
}
