namespace Qmr.Dev;

/// <summary>One stop of a tour, at which a picture is taken.</summary>
/// <param name="Name">For the progress line and the picture's file.</param>
/// <param name="Reach">Plays from the stop before to this one, and throws when it does not get there.</param>
public sealed record TourStop(string Name, Action<Tour> Reach);
