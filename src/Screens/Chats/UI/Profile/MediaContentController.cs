/*
 * Fills a gallery tab each time it is enabled and empties it again when it is disabled. OnEnable
 * takes the content service's list for the tab's kind, has the factory add a tile per medium to
 * the grid, then sets the counter and shows either the grid or the empty notice. OnDisable
 * destroys the tiles, and the next enable counts on that: without it the grid would hold the old
 * tiles beside the new ones.
 */
using Brindlecove.Tellmoor.Offers;

namespace Brindlecove.Tellmoor.Chats.UI.Profile;

/// <summary>One tab of the gallery. Its tiles live while it is shown, so each visit sees what the chat has sent since.</summary>
public sealed class MediaContentController : Column
{
    private readonly MediaType _contentType;
    private readonly IChatStory _chatStory;
    private readonly MediaItem.Factory _mediaItemFactory;
    private readonly IOfferService _offerService;
    private readonly Grid _mediaContainer;
    private readonly Label _counter = new("", Theme.SmallStrong);
    private readonly Node _container;
    private readonly Paragraph _empty = new("Gallery.Empty") { Margin = (0, 2 * Theme.Margin) };

    public MediaContentController(
        MediaType contentType, IChatStory chatStory, MediaItem.Factory mediaItemFactory, IOfferService offerService)
    {
        (_contentType, _chatStory, _mediaItemFactory, _offerService) = (contentType, chatStory, mediaItemFactory, offerService);
        // Dates go one to a row because their tiles have an aspect ratio of 2.2; the square tiles
        // of the other kinds go three to a row.
        _mediaContainer = new Grid(contentType == MediaType.Rendezvous ? 1 : 3, Theme.Gap);
        _container = new Column(Theme.Gap)
        {
            new Row(Theme.SmallGap) { new Caption("Gallery.Received", Theme.Small), _counter }.Padded((Theme.SmallGap, 0)),
            _mediaContainer,
        };
        Add([_container, _empty]);
    }

    protected override void OnEnable()
    {
        var medias = GetMedias();
        foreach (var media in medias)
            _mediaItemFactory.Create(_contentType, media, _mediaContainer);
        // The pattern fails for a medium without a message, so only one that was sent with a price
        // asks for the offer.
        if (medias.Any(media => media.Message is { Cost: > 0 }))
            _offerService.CheckOffer(OfferType.Offer_SecretsDistance, 0).Forget();
        // Locked media count as received too: 5 sent out of 12 reads "5/12", whatever is still
        // unpaid.
        _counter.Text = $"{medias.Count(media => media.Message is not null)}/{medias.Count}";
        (_container.Active, _empty.Active) = (medias.Count > 0, medias.Count == 0);
    }

    protected override void OnDisable() => _mediaContainer.DestroyChildren();

    private IReadOnlyList<IMedia> GetMedias() => _contentType switch
    {
        MediaType.Image => _chatStory.ContentService.Images,
        MediaType.Audio => _chatStory.ContentService.Audios,
        MediaType.Video => _chatStory.ContentService.Videos,
        MediaType.Rendezvous => _chatStory.ContentService.Rendezvous,
        _ => throw new ArgumentOutOfRangeException(null, $"Invalid MediaType {_contentType}"),
    };
}
