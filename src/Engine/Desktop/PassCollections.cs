namespace Brindlecove.Engine.Desktop;

/// <summary>The collections that came in one pass of the window's loop, from the runtime's own counts at either end of it.</summary>
/// <param name="Young">Collections of gen0 alone.</param>
/// <param name="Gen1">Collections of gen1 and younger, which stop the game's threads for the whole of their work.</param>
/// <param name="Gen2">Collections of the whole heap, in the background or not.</param>
/// <param name="BlockingGen2">Of those, the ones that stopped the game's threads for the whole of their work.</param>
public readonly record struct PassCollections(int Young, int Gen1, int Gen2, int BlockingGen2)
{
    /// <summary>The collections that stopped the threads for longer than a young one does.</summary>
    public int Blocking => Gen1 + BlockingGen2;
}
