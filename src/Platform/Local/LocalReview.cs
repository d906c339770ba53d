namespace Brindlecove.Platform.Local;

/// <summary>Asks for a review on a sheet and keeps it in the data folder. Like a store, it does not ask someone who has answered.</summary>
internal sealed class LocalReview(LocalContext context) : IReviewClient
{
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
                context.Save(_path, review, JsonFile.Types.Review);
        }

        return ReviewError.NoError;
    }
}
