namespace Lifeline.Bench;

/// <summary>One benchmark; found by reflection and run by name from the command line.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>One line on what it measures and its goal.</summary>
    string Description { get; }

    /// <summary>Runs the measurement and prints its figures.</summary>
    void Run(string[] args);
}
