using System.Text.Json.Nodes;

namespace Project.Test.BackendTrial;

/// <summary>The answer of one back-end call: success, a status code and message, and what the call returns.</summary>
public sealed record BackendResult(bool IsSuccess, string StatusCode, string Message)
{
    /// <summary>The key of a row just inserted.</summary>
    public string? InDate { get; init; }

    /// <summary>The rows a read returned.</summary>
    public IReadOnlyList<JsonObject> Rows { get; init; } = [];

    /// <summary>A success.</summary>
    public static BackendResult Ok(string message = "OK") => new(true, "200", message);

    /// <summary>A failure with its code.</summary>
    public static BackendResult Fail(string code, string message) => new(false, code, message);

    /// <inheritdoc />
    public override string ToString() => StatusCode + " / " + Message;
}
