namespace Qmr.Client;

/// <summary>What the searches of <see cref="AStarHelper"/> need of a node.</summary>
public interface IPathNode<T> where T : class, IPathNode<T>
{
    List<T> Connections { get; }

    /// <summary>Column and row.</summary>
    Vector2 Position { get; }

    /// <summary>True for a wall.</summary>
    bool Invalid { get; }

    /// <summary>How many of the connections are walls.</summary>
    int invalidConNum { get; }

    /// <summary>The cost from the start.</summary>
    float gn { get; set; }

    /// <summary>The cost from the start plus the estimate of the rest.</summary>
    float fn { get; }

    /// <summary>A small number that no other node of the graph has. Searches keep their tables in arrays under it.</summary>
    int Number { get; }

    float DistanceTo(T goal);

    /// <summary>Takes the straight distance to the goal as the estimate of the rest.</summary>
    void sethn(T goal);
}
