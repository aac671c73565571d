namespace Qmr.Client;

/// <summary>Whether a broadcast that nobody listens to is worth a warning.</summary>
public enum MessengerMode
{
    DONT_REQUIRE_LISTENER,
    REQUIRE_LISTENER,
}
