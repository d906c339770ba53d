namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>A story's tags as chips that cannot be pressed; those that the player has chosen too are lit.</summary>
public sealed class GenresContainer(IPlayer player, GenreItem.Factory factory, Alignment justify = Alignment.Start) : WrapRow(16, justify)
{
    public IEnumerable<GenreItem> Items => Children.OfType<GenreItem>().Where(chip => chip.Active);

    public void SetGenres(IEnumerable<Tag>? tags)
    {
        DestroyChildren();
        foreach (var tag in tags ?? [])
        {
            var chip = factory.Create(tag, this).Untouchable();
            chip.Toggle.Interactable = false;
            chip.Toggle.SetWithoutNotify(player.Tags.Contains(tag));
        }
    }
}
