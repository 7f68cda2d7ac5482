namespace Project.Domain.Calculaters;

/// <summary>Where the total-stat calculator writes its step-by-step trace lines.</summary>
public interface ICalculaterTrace
{
    /// <summary>Whether lines are wanted now; when false the calculator does not even build them.</summary>
    bool Enabled { get; }

    /// <summary>Writes one finished line.</summary>
    void Write(string line);
}
