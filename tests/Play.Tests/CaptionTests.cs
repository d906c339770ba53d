/*
 * Checks when a Caption reads its text again and how it trims it. Both tests put two captions
 * under a Node whose services are a Tables, a dictionary that plays the localization, so a test
 * can change a text with or without announcing a new language. xUnit creates the class anew for
 * each test, so edited entries do not carry over.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed class CaptionTests : IDisposable
{
    private readonly StageDriver _game = new();
    private readonly Tables _tables = new() { ["about"] = "\n  Keeps the lighthouse. \n", ["title"] = "Lighthouse" };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_trimmed_caption_drops_the_white_space_around_its_text()
    {
        var (trimmed, plain) = (new Caption("about", Theme.Body).Trimmed(), new Caption("about", Theme.Body));
        _game.Show(new Node { trimmed, plain }.Set(node => node.Services = _tables));

        Assert.Equal(("Keeps the lighthouse.", "\n  Keeps the lighthouse. \n"), (trimmed.Text, plain.Text));
    }

    [Fact]
    public void A_caption_is_written_again_only_after_the_language_changed()
    {
        var (shown, hidden) = (new Caption("title", Theme.Body), new Caption("title", Theme.Body));
        _game.Show(new Node { shown, hidden }.Set(node => node.Services = _tables));
        // Changes the text silently; only Switch raises the event.
        _tables["title"] = "Маяк";

        shown.Active = hidden.Active = false;
        shown.Active = true;
        Assert.Equal("Lighthouse", shown.Text);

        _tables.Switch(Language.Russian);
        // An inactive caption keeps its old text through the switch and catches up when activated.
        Assert.Equal(("Маяк", "Lighthouse"), (shown.Text, hidden.Text));
        hidden.Active = true;
        Assert.Equal("Маяк", hidden.Text);
    }

    private sealed class Tables : Dictionary<string, string>, ILocalization, IServiceProvider
    {
        public event Action<Language>? LanguageChanged;

        public bool Initialized => true;

        public Language Language { get; private set; } = Language.English;

        public string Get(string? key, params object?[] parameters) => key is not null && TryGetValue(key, out var text) ? text : key ?? "";

        public void Switch(Language language)
        {
            // Set before the event, so that handlers already read the new language.
            Language = language;
            LanguageChanged?.Invoke(language);
        }

        public object? GetService(Type serviceType) => serviceType == typeof(ILocalization) ? this : null;
    }
}
