using System.Text;
using Brindlecove.Shared;

namespace Brindlecove.Engine.Assets;

/// <summary>
/// Where an asset's file lies, and the one way to read it: a file of the shipped content folder, or one named by its address, is read
/// as a placed file by its path; a copy in the cache is read through the cache's root, so that no link there is followed. Only a
/// library that must be given a path (ffmpeg) is given one, checked as the root checks it.
/// </summary>
internal abstract class AssetFile
{
    public static AssetFile Placed(string path) => new PlacedAsset(path);

    public static AssetFile Kept(FolderRoot root, string name) => new KeptAsset(root, name);

    /// <summary>Whether this is a copy in the cache, which the next try may download anew.</summary>
    public abstract bool IsKept { get; }

    /// <summary>The path, for a library that must be given one.</summary>
    public abstract string Path { get; }

    /// <summary>The path of a regular file that is there, for a library that must be given one, checked as a reading would be.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">Something other than a regular file stands there.</exception>
    public abstract string PathForLibrary();

    /// <summary>The file's name, less its folder.</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    public abstract byte[] Read(long maxBytes);

    public string ReadText(long maxBytes) => Encoding.UTF8.GetString(Read(maxBytes)).TrimStart('\uFEFF');

    /// <summary>For what is too large to be read whole.</summary>
    public abstract FileStream OpenRead(long maxBytes);

    private sealed class PlacedAsset(string path) : AssetFile
    {
        public override bool IsKept => false;

        public override string Path => path;

        public override string PathForLibrary()
        {
            using (PlacedFile.OpenHandle(path, new FileKind(long.MaxValue)))
                return path;
        }

        public override byte[] Read(long maxBytes) => SafeFile.Read(path, maxBytes);

        public override FileStream OpenRead(long maxBytes) => SafeFile.OpenRead(path, maxBytes);
    }

    private sealed class KeptAsset(FolderRoot root, string name) : AssetFile
    {
        public override bool IsKept => true;

        public override string Path => root.Resolve(name);

        public override string PathForLibrary() =>
            root.Stat(name) is null ? throw new FileNotFoundException($"{root.PathOf(name)} is missing.") : root.Resolve(name);

        public override byte[] Read(long maxBytes) => root.Read(name, maxBytes);

        public override FileStream OpenRead(long maxBytes) => root.OpenRead(name, maxBytes);
    }
}
