using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>Asks for a review on a sheet and keeps it in the data folder. Like a store, it does not ask someone who has answered.</summary>
internal sealed class LocalReview(LocalContext context) : IReviewClient
{
    // Only whether it is there is read; a review is a few lines.
    private static readonly FileKind Kind = new(MaxBytes: 1 << 20);

    private readonly string _path = context.NameOf("review.json");

    public async Task<ReviewError> RequestFlowAsync()
    {
        await context.NextFrame();
        return context.Settings is { Offline: true } or { Review: ReviewError.ErrorRequestingFlow }
            ? ReviewError.ErrorRequestingFlow
            : ReviewError.NoError;
    }

    public async Task<ReviewError> LaunchFlowAsync()
    {
        if (context.Settings.Review == ReviewError.ErrorLaunchingFlow)
            return ReviewError.ErrorLaunchingFlow;

        if (!context.Root.HoldsFile(_path))
        {
            var sheet = new ReviewSheet();
            await context.Sheets.Show(sheet);
            if (sheet.Review is { } review)
                context.Save(_path, review, JsonFile.Types.Review, Kind);
        }

        return ReviewError.NoError;
    }
}
