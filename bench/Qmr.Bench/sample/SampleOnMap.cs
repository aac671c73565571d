using Qmr.Dev;

namespace Qmr.Bench;

/// <summary>The sample, packed and served on loopback, and a player who goes onto its map by the tour's way.</summary>
public sealed class SampleOnMap : IDisposable
{
    public TestGame Game { get; } = TestGame.Sample().Pack();

    /// <summary>The player's folder, which every start shares: the first start downloads, the later ones find all in place.</summary>
    public TemporaryFolder Player { get; } = new();

    /// <summary>Starts the package and plays the tour's stops until the player stands on the map.</summary>
    /// <param name="equip">Gives the machine further parts, after the tour's own.</param>
    /// <param name="reaching">Told of each stop before it is played.</param>
    public Tour Enter(int width = 1280, int height = 720, Func<Machine, Machine>? equip = null, Action<Tour, TourStop>? reaching = null)
    {
        var tour = Start(width, height, equip);
        try
        {
            foreach (var stop in Dev.SampleTour.ToTheMap)
            {
                reaching?.Invoke(tour, stop);
                stop.Reach(tour);
            }
            return tour;
        }
        catch
        {
            tour.Dispose();
            throw;
        }
    }

    /// <summary>Starts the package and loads its first scene.</summary>
    public Tour Start(int width = 1280, int height = 720, Func<Machine, Machine>? equip = null)
    {
        var options = new WindowlessOptions { PersistentFolder = Player.Root, Width = width, Height = height };
        var tour = new Tour(Game.Hosted, equip is null ? options : options with { Equip = equip });
        try
        {
            tour.LoadFirstScene();
            return tour;
        }
        catch
        {
            tour.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Player.Dispose();
    }
}
