/*
 * Reads and writes single branches of a JSON tree by a path of keys, running the file work through
 * CloudFolder.Reach. A write holds the lock from before the load until the new file is in place,
 * so that two writers cannot undo each other's changes; a read takes no lock.
 */
using System.Text.Json.Nodes;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>Keeps the tree in one file of the cloud folder, which a writer locks and replaces whole.</summary>
internal sealed class LocalCloudTree(CloudFolder cloud) : ICloudTree
{
    private const string FileName = "tree.json";
    /// <summary>
    /// With the 10 ms pause this waits about 5 s in all; the failure of the last attempt goes to
    /// the caller.
    /// </summary>
    private const int LockAttempts = 500;

    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(10);

    // Everyone's invitations, a few dozen bytes each.
    private static readonly FileKind Kind = new(MaxBytes: 256 << 20);

    public Task<JsonNode?> GetAsync(IReadOnlyList<string> path)
    {
        var keys = Checked(path);
        // A missing key, or a value on the way that is not an object, makes the answer null.
        return cloud.Reach(root => keys.Aggregate((JsonNode?)Load(root), (node, key) => (node as JsonObject)?[key])?.DeepClone());
    }

    public Task SetAsync(IReadOnlyList<string> path, JsonNode value)
    {
        var keys = Checked(path);
        // Copied before the work starts, so the caller may change the value afterwards; a node
        // that already has a parent could not be put in the tree either.
        var copy = value.DeepClone();
        return cloud.Reach(root =>
        {
            using var held = Lock(root);
            var tree = Load(root);
            // For a/b/c, Branch steps to a and then b, and c is set there. A path of one key is
            // set on the root.
            keys[..^1].Aggregate(tree, Branch)[keys[^1]] = copy;
            JsonFile.Write(root, FileName, tree, JsonFile.Types.JsonObject, Kind, deletesStaleCopies: true,
                $"a partial write of the tree that nobody had made for over {AtomicFile.Unchanged.TotalHours:0} h");
        });
    }

    private static string[] Checked(IReadOnlyList<string> path) => path.Count > 0 && path.All(ICloudTree.IsKey)
        ? [.. path]
        : throw new ArgumentException($"'{string.Join('/', path)}' is not a path of the tree.", nameof(path));

    /// <summary>
    /// A value in the way that is not an object is replaced by an empty one.
    /// </summary>
    private static JsonObject Branch(JsonObject parent, string key)
    {
        if (parent[key] is not JsonObject branch)
            parent[key] = branch = [];

        return branch;
    }

    // A damaged file fails the operation: read as empty, it would be replaced by the next write, with everyone's entries in it.
    private static JsonObject Load(FolderRoot root)
    {
        try
        {
            return JsonFile.Read(root, FileName, JsonFile.Types.JsonObject, Kind);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }

    private static FileStream Lock(FolderRoot root)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return root.OpenExclusive(FileName + ".lock");
            }
            catch (IOException e) when (e is not FileRefusedException && attempt < LockAttempts)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }
}
