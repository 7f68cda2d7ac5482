namespace Project.Infrastructure.Analytics;

/// <summary>One analytics event parameter: its name and its value as text.</summary>
public readonly struct Parameter
{
    /// <summary>The parameter's name.</summary>
    public readonly string key;

    /// <summary>The value's text form.</summary>
    public readonly string value;

    /// <summary>Makes a parameter from its name and text.</summary>
    public Parameter(string key, string value)
    {
        this.key = key;
        this.value = value;
    }

    /// <summary>"key=value", for logs and test failures.</summary>
    public override string ToString() => key + "=" + value;
}
