namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>A story's tags as chips that cannot be pressed; those that the player has chosen too are lit.</summary>
public sealed class GenresContainer(IPlayer player, GenreItem.Factory factory, Alignment justify = Alignment.Start) : WrapRow(16, justify)
{
    public IEnumerable<GenreItem> Items => Children.OfType<GenreItem>().Where(chip => chip.Active);

    /// <summary>
    /// The same tags keep their chips, at rest, and so leave the print that holds them as it is unless the player's choice of tags
    /// has changed.
    /// </summary>
    public void SetGenres(IEnumerable<Tag>? tags)
    {
        Tag[] shown = [.. tags ?? []];
        if (!shown.SequenceEqual(Items.Select(chip => chip.Genre)))
        {
            DestroyChildren();
            foreach (var tag in shown)
                factory.Create(tag, this).Untouchable().Toggle.Interactable = false;
        }
        foreach (var chip in Items)
        {
            chip.Pulse.Stop();
            chip.Toggle.SetWithoutNotify(player.Tags.Contains(chip.Genre));
        }
    }
}
