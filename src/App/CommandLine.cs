using System.CommandLine;
using System.CommandLine.Invocation;

namespace Brindlecove.Tellmoor.App;

public static class CommandLine
{
    private static readonly Option<string> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where progress and logs are kept (default: Tellmoor in your application-data folder)",
    };

    private static readonly Option<string> CloudFolder = new("--cloud-dir")
    {
        HelpName = "DIR",
        Description = "The folder that stands for the cloud (default: cloud in the data folder)",
    };

    private static readonly Option<string> Content = new("--content")
    {
        HelpName = "DIR|URL",
        Description = "Where the stories, pictures and sounds come from (default: those that ship with the game)",
    };

    private static readonly Option<string> Referrer = new("--referrer")
    {
        HelpName = "TEXT",
        Description = "The install referrer, as a store would report it",
    };

    private static readonly Option<string> Notification = new("--notification")
    {
        HelpName = "ID",
        Description = "Start as if this notification had been tapped",
    };

    private static readonly Argument<string> Link = new("link")
    {
        Arity = ArgumentArity.ZeroOrOne,
        Description = $"A {DeepLinkHandler.Scheme}:// link to open",
    };

    /// <summary>Reads the arguments and makes the folders that they name. Null after help or the version was printed.</summary>
    /// <exception cref="LaunchException">An argument is wrong or a folder cannot be used.</exception>
    public static LaunchOptions? Read(string[] arguments)
    {
        var command = new RootCommand("Tellmoor, a chat-story game.") { DataFolder, CloudFolder, Content, Referrer, Notification, Link };
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // The parser takes an unknown option for the link.
        var link = parsed.GetResult(Link)?.Tokens.FirstOrDefault()?.Value;
        if (link is not null && !link.StartsWith($"{DeepLinkHandler.Scheme}:", StringComparison.OrdinalIgnoreCase))
            throw new LaunchException($"'{link}' is neither an option nor a {DeepLinkHandler.Scheme}:// link. Try --help.");

        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");

        if (parsed.Action is SynchronousCommandLineAction helpOrVersion)
        {
            helpOrVersion.Invoke(parsed);
            return null;
        }

        // Whether the data folder can be written is told in the window, as the folder is claimed; the cloud in it is made as it is used.
        var data = Folder(parsed.GetValue(DataFolder) ?? DefaultDataFolder(), isWritten: false);
        var cloud = parsed.GetValue(CloudFolder) is { } chosen ? Folder(chosen, isWritten: true) : Path.Combine(data, "cloud");
        var options = new LaunchOptions(data, cloud)
        {
            Referrer = parsed.GetValue(Referrer),
            Notification = parsed.GetValue(Notification),
            Link = link,
        };
        return parsed.GetValue(Content) is { } content ? WithContent(options, content) : options;
    }

    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tellmoor");

    private static LaunchOptions WithContent(LaunchOptions options, string source)
    {
        if (Uri.TryCreate(source, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return options with { ContentHost = address };

        return Directory.Exists(source)
            ? options with { ContentFolder = Path.GetFullPath(source) }
            : throw new LaunchException($"'{source}' is neither a content folder nor an http(s) address.");
    }

    /// <param name="isWritten">Whether to make sure that a file can be made in it.</param>
    private static string Folder(string path, bool isWritten)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            if (isWritten)
                File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot use the folder '{path}': {error.Message}");
        }
    }
}
