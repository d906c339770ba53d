using System.Text.Json.Nodes;

namespace Brindlecove.Platform;

/// <summary>One JSON tree that all installations share. Operations may finish on any thread.</summary>
public interface ICloudTree
{
    /// <summary>A copy of the node, or null when there is none.</summary>
    Task<JsonNode?> GetAsync(IReadOnlyList<string> path);

    /// <summary>Replaces the node, creating the levels above it.</summary>
    Task SetAsync(IReadOnlyList<string> path, JsonNode value);

    /// <summary>Whether the text can be one level of a path.</summary>
    static bool IsKey(string? text) => !string.IsNullOrEmpty(text) && !text.Any(c => char.IsControl(c) || "/.#$[]".Contains(c));
}
