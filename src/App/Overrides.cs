using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.Chats;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.PaidStories;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.Tasks;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// What a test or a tool puts in the place of the game's own services: each one left null keeps the game's. They are arguments of
/// the application's composition, so that every scope under it sees the same replacement.
/// </summary>
public sealed record Overrides
{
    public UiConfig? UiConfig { get; init; }

    public AppConfig? AppConfig { get; init; }

    public AssetLoader.Limits? AssetLimits { get; init; }

    public IErrorLogger? ErrorLogger { get; init; }

    public ITasksService? Tasks { get; init; }

    public ICommunityGroupService? CommunityGroup { get; init; }

    public ILinkOpener? LinkOpener { get; init; }

    /// <summary>One more back end, beside the game's, that every analytics event goes to.</summary>
    public IAnalytics? Analytics { get; init; }

    public ILiveOpsBannerController? LiveOpsBanner { get; init; }

    public Func<IStories, IPaidStoryService>? PaidStories { get; init; }

    /// <summary>Builds each chat story's own script in the place of the compiled story.</summary>
    public Func<IStory>? Story { get; init; }

    /// <summary>Each chat story sells its adult content, which the stories of this build do not.</summary>
    public bool SellsAdultContent { get; init; }

    /// <summary>The services of a build whose store offers none, whatever store this build is for.</summary>
    public bool WithoutStoreServices { get; init; }

    /// <summary>Told of the saved game's manager as soon as it is built.</summary>
    public Action<SQLiteManager>? SavedGameBuilt { get; init; }
}
