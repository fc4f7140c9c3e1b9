namespace Patience.Toolkit.Net;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Still running.</summary>
    InProgress,

    /// <summary>The server answered with a success status and the whole body arrived.</summary>
    Success,

    /// <summary>No answer: the connection failed or broke off.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The request ran past its time-out.</summary>
    TimedOut,

    /// <summary>The body grew past the allowed size and the request was stopped.</summary>
    TooLarge,

    /// <summary>The caller aborted it.</summary>
    Aborted,

    /// <summary>A redirect led to an address that the address rule refuses, or led on too many times.</summary>
    Refused,

    /// <summary>The body could not be written where it was to go.</summary>
    WriteFailed,
}
