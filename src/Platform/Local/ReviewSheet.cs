/*
 * Holds the player's review until whoever showed the sheet reads it after closing.
 */
namespace Brindlecove.Platform.Local;

/// <summary>Asks for one to five stars and a comment.</summary>
public sealed class ReviewSheet : Sheet
{
    public const int MaxStars = 5;

    internal Review? Review { get; private set; }

    public void Submit(int stars, string comment = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stars, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stars, MaxStars);
        if (!IsClosed)
        {
            // Set before Close, which completes the wait for the sheet, so the waiting code finds
            // the review there.
            Review = new Review(stars, comment.Trim());
            Close();
        }
    }
}

internal sealed record Review(int Stars, string Comment);
