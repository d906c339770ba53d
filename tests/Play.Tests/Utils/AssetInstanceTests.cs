/*
 * Checks how a node that takes time to build gets into its container, through AssetInstance and
 * through the loaders that follow a node's life. Build takes half a second, which leaves room to
 * interfere, and _builds counts its runs. xUnit creates a new object for each case, so the count
 * starts at zero.
 */
namespace Brindlecove.Tellmoor.Play.Utils;

public sealed class AssetInstanceTests
{
    private int _builds;

    [Fact]
    public void Overlapping_calls_share_one_build_and_a_failed_one_is_tried_again()
    {
        using var loop = new TestLoop();
        var container = new Node().AddedTo(loop.Stage);
        // The first call finds 0 and throws, but has counted itself, so later calls reach Build.
        var instance = new AssetInstance<Node>(container, () => _builds++ > 0 ? Build() : throw new IOException());

        Assert.Null(loop.Run(instance.Get()));
        loop.ExpectError("Prefab is null for Brindlecove.Engine.Node");
        // Both are asked for before the loop runs on, so the second meets a build under way.
        var (first, second) = (instance.Get(), instance.Get());

        Assert.Same(loop.Run(first), Assert.Single(container.Children));
        Assert.Same(first.Result, loop.Run(second));
        Assert.Same(first.Result, loop.Run(instance.Get()));
    }

    /// <summary>
    /// Without unloading, the first node is reused and one build is enough; with it, enabling
    /// builds a second.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_enable_loader_keeps_or_rebuilds_its_one_child(bool unload, int builds)
    {
        using var loop = new TestLoop();
        var loader = new AssetOnEnableLoader(Build, unload);
        var container = new Node { loader }.AddedTo(loop.Stage);
        var first = loop.Run(loader.Load<Node>())!;

        loader.Enabled = false;
        Assert.False(first.Active);
        loader.Enabled = true;
        loop.Pass(1);

        Assert.True(Assert.Single(container.Children).Active);
        Assert.Equal(builds, _builds);
    }

    [Fact]
    public void A_loader_that_is_destroyed_or_disabled_during_the_build_shows_nothing()
    {
        using var loop = new TestLoop();
        Behaviour[] doomed = [new AssetOnAwakeLoader(Build), new AssetOnEnableLoader(Build)];
        var disabled = new AssetOnEnableLoader(Build);
        var container = new Node { doomed[0], doomed[1], disabled }.AddedTo(loop.Stage);

        Array.ForEach(doomed, loader => loader.Destroy());
        disabled.Enabled = false;
        loop.Pass(1);

        // The one child belongs to the disabled loader and is inactive. The destroyed loaders
        // leave none.
        Assert.False(Assert.Single(container.Children).Active);
    }

    private async Task<Node> Build()
    {
        _builds++;
        await Wait.Seconds(0.5);
        return new Node();
    }
}
