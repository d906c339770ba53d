namespace Brindlecove.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tellmoor.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside their checkout.");
        return folder.FullName;
    }
}
